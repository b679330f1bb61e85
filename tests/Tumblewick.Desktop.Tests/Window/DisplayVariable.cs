using System.Runtime.InteropServices;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// Points DISPLAY at a display until disposed, then puts back what it was. GLFW reads DISPLAY from the native
/// environment, which Environment.SetEnvironmentVariable leaves alone, so both are set.
/// </summary>
sealed class DisplayVariable : IDisposable
{
    readonly string before = Environment.GetEnvironmentVariable("DISPLAY") ?? "";

    public DisplayVariable(string name) => Set(name);

    public void Dispose() => Set(before);

    static void Set(string value)
    {
        SetEnv("DISPLAY", value, 1);
        Environment.SetEnvironmentVariable("DISPLAY", value.Length == 0 ? null : value);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
