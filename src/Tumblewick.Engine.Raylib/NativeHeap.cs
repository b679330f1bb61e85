using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// The C heap raylib allocates from. Start-up frees tens of megabytes of glyph images and atlas copies spread over
/// the worker threads' heaps; glibc keeps such pages resident until asked to hand them back.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Returns the freed pages of every C heap to the system (glibc only; elsewhere nothing happens).</summary>
    public static void ReturnFreedPages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); }
        catch (EntryPointNotFoundException) { }     // a C library without malloc_trim
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
