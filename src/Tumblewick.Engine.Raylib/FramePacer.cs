using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// Holds the window to its frame rate by sleeping out what is left of each frame's interval. Raylib's own wait ends
/// every interval spinning on the clock (a twentieth of the wait), a core kept busy for nothing a player sees.
/// Frames are due one interval after the last was due, so a late wake-up is made up on the next frame; a frame
/// that ran later than its interval starts the count again from its end rather than hurrying the ones after it.
/// </summary>
internal sealed partial class FramePacer
{
    long interval;     // Stopwatch ticks, 0 when uncapped
    long due;
    long lastBegin;

    /// <summary>Frames a second to hold to; 0 (or less) runs uncapped.</summary>
    public void SetRate(int framesPerSecond)
    {
        interval = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
        due = 0;
    }

    /// <summary>Seconds since the last frame began (0 for the first), noted as a frame begins.</summary>
    public float BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        float seconds = lastBegin == 0 ? 0f : (float)((now - lastBegin) / (double)Stopwatch.Frequency);
        lastBegin = now;
        return seconds;
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Wait()
    {
        if (interval == 0) return;
        long now = Stopwatch.GetTimestamp();
        due = NextDue(due == 0 ? lastBegin : due, now, interval);
        if (due > now) Sleep(Stopwatch.GetElapsedTime(now, due));
    }

    /// <summary>
    /// When the next frame is due at a frame's end (<paramref name="now"/>), the frame itself having been due at
    /// <paramref name="lastDue"/>: an interval after that, or at once when that has passed.
    /// </summary>
    internal static long NextDue(long lastDue, long now, long interval)
    {
        long next = lastDue + interval;
        return next > now ? next : now;
    }

    /// <summary>Sleeps for the given time without spinning (to the nanosecond where the system can).</summary>
    public static void Sleep(TimeSpan time)
    {
        if (time <= TimeSpan.Zero) return;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() && !OperatingSystem.IsMacOS())
        {
            Thread.Sleep(time);
            return;
        }
        long ns = time.Ticks * 100;
        var request = new SleepTime { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
        // Woken by a signal, the rest is slept; the remaining time comes back in the same structure.
        while (NanoSleep(ref request, ref request) != 0 && Marshal.GetLastPInvokeError() == Eintr) { }
    }

    const int Eintr = 4;

    [StructLayout(LayoutKind.Sequential)]
    struct SleepTime
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "nanosleep", SetLastError = true)]
    private static partial int NanoSleep(ref SleepTime request, ref SleepTime remaining);
}
