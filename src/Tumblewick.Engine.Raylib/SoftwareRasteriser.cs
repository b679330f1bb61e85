using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// Settings for Mesa's software rasteriser (llvmpipe), which draws the window where there is no GPU (a virtual
/// machine, a display without one). Other drivers do not read them. They are read when the GL context is made, so
/// they are set before the window opens, in the process's C environment (where the driver looks for them).
/// </summary>
internal static partial class SoftwareRasteriser
{
    const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>
    /// Asks for at most <paramref name="count"/> rasteriser threads, unless a number was given from outside. By
    /// default it starts one a core and wakes them all for every frame; the parts of the window a frame draws again
    /// are small, and a few threads shade them with far less time spent waking and waiting.
    /// </summary>
    public static void LimitThreads(int count)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!string.IsNullOrEmpty(Threads)) return;
        _ = SetEnv(ThreadsVariable, Math.Min(count, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    /// <summary>The thread count the rasteriser will read, or null when none is set.</summary>
    internal static string? Threads => Marshal.PtrToStringUTF8(GetEnv(ThreadsVariable));

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnv(string name);
}
