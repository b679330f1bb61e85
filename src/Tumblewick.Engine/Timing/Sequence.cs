using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Timing;

/// <summary>A running timed sequence (an iterator of waits) owned by a behaviour.</summary>
public sealed class Sequence
{
    readonly IEnumerator<Wait?> steps;
    Wait? pending;
    Wait.Progress progress;
    internal bool AtEndOfFrame;
    internal int StartedFrame;

    internal Sequence(Behaviour owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs the first step at once, as a sequence does when it is started.</summary>
    internal void Begin() { StartedFrame = Time.FrameCount; Advance(); }

    /// <summary>Called once per frame in the sequence stage.</summary>
    internal void Tick()
    {
        if (IsDone || AtEndOfFrame) return;
        if (pending is null)
        {
            // A plain "next frame" step, or a step that was started this frame.
            if (StartedFrame == Time.FrameCount) return;
            Advance();
            return;
        }
        // The frame that started a wait does not count towards it.
        if (progress.BeganFrame == Time.FrameCount) return;
        if (pending.Ready(ref progress)) { pending = null; Advance(); }
    }

    internal void ResumeAtEndOfFrame()
    {
        if (IsDone || !AtEndOfFrame) return;
        AtEndOfFrame = false;
        Advance();
    }

    void Advance()
    {
        if (IsDone) return;
        StartedFrame = Time.FrameCount;
        bool more;
        try { more = steps.MoveNext(); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Sequence of {Owner.GetType().Name}");
            more = false;
        }
        if (!more) { IsDone = true; return; }
        var w = steps.Current;
        if (w is null) { pending = null; return; }
        if (w is Wait.WaitEndOfFrame) { AtEndOfFrame = true; pending = null; return; }
        pending = w;
        progress = default;
        w.Begin(ref progress);
        progress.BeganFrame = Time.FrameCount;
    }
}
