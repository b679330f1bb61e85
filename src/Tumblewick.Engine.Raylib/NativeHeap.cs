using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// The C heap raylib allocates from. Start-up frees tens of megabytes of glyph images and atlas copies spread over
/// the worker threads' heaps; glibc keeps such pages resident until asked to hand them back.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Returns the freed pages of every C heap to the system (glibc only; elsewhere nothing happens).</summary>
    public static void ReturnFreedPages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallocTrim(0); }
        catch (EntryPointNotFoundException) { }     // a C library without malloc_trim
        catch (DllNotFoundException) { }
    }

    /// <summary>
    /// Lets the threads started from now on share <paramref name="arenas"/> C heaps instead of one each (glibc only;
    /// elsewhere nothing happens). Each heap keeps pages of its own resident, and the graphics driver's and the runtime's
    /// threads allocate little once the window is up.
    /// </summary>
    public static void ShareArenas(int arenas)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = MallOpt(MArenaMax, arenas); }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    const int MArenaMax = -8;

    /// <summary>
    /// Hands the freed pages back on a pool thread, once at a time: a call while one is under way does nothing. It
    /// makes no garbage, so a frame may ask for it.
    /// </summary>
    public static void ReturnFreedPagesOnWorker()
    {
        if (Interlocked.Exchange(ref returning, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(Work, preferLocal: false);
    }

    static int returning;
    static readonly ReturnWork Work = new();

    sealed class ReturnWork : IThreadPoolWorkItem
    {
        public void Execute()
        {
            try { ReturnFreedPages(); }
            finally { Volatile.Write(ref returning, 0); }
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
