using System.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Resources;

/// <summary>
/// Makes queued sprites a few a frame, from the frame after they were queued and never in the first
/// <see cref="FramesSpared"/> frames (a scene's starts may queue them while the window opens), so that a picture first
/// shown in the middle of play is already made. Each frame makes at least one and stops once <see cref="FrameBudgetMilliseconds"/>
/// has been spent; a sprite already made costs nothing.
/// </summary>
public static class SpriteWarmUp
{
    static readonly Queue<string> Pending = new();
    static readonly HashSet<string> Queued = new(StringComparer.Ordinal);
    static readonly LoopHook Hook = new(FrameStage.EndOfFrame, Tick);
    static int queuedInFrame = -1;

    static SpriteWarmUp() => StaticState.RegisterReset(Reset);

    /// <summary>
    /// The frames at start that make no queued sprite: the first, and the second, which makes the pictures of the texts
    /// the first frame showed and is the longest of the first second.
    /// </summary>
    public const int FramesSpared = 2;

    /// <summary>Time a frame may spend making sprites.</summary>
    public static double FrameBudgetMilliseconds { get; set; } = 3.0;

    /// <summary>Sprites still to be made.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>Queues the sprites of <paramref name="paths"/> (a path already queued is skipped).</summary>
    public static void Enqueue(IEnumerable<string> paths)
    {
        foreach (var p in paths)
            if (Queued.Add(p)) Pending.Enqueue(p);
        queuedInFrame = Time.FrameCount;
        Hook.Ensure();
    }

    static void Tick()
    {
        // Never in the frame that queued them, nor in the first frames: the start is not held up.
        if (Pending.Count == 0 || Time.FrameCount <= Math.Max(queuedInFrame, FramesSpared)) return;
        var sw = Stopwatch.StartNew();
        do
        {
            var path = Pending.Dequeue();
            Queued.Remove(path);
            SpriteRegistry.Get(path);
            // Read back at once, so that the budget holds each picture's whole cost.
            Graphics.Renderer.FinishPictures();
        }
        while (Pending.Count > 0 && sw.Elapsed.TotalMilliseconds < FrameBudgetMilliseconds);
    }

    static void Reset()
    {
        Hook.Reset();
        Pending.Clear();
        Queued.Clear();
        queuedInFrame = -1;
        FrameBudgetMilliseconds = 3.0;
    }
}
