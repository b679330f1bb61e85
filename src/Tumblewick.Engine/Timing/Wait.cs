namespace Tumblewick.Engine.Timing;

/// <summary>
/// What a sequence waits for before its next step. A null step waits one frame. A wait holds no state of its own
/// (the sequence keeps the count), so one instance can be kept and yielded again and again without making garbage.
/// </summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);
    public static Wait Frames(int frames) => new WaitFrames(frames);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());
    /// <summary>Resumes after every LateUpdate of the frame, before drawing.</summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    /// <summary>The count a running wait keeps, held by the sequence that waits.</summary>
    internal struct Progress { public float SecondsLeft; public int FramesLeft; public int BeganFrame; }

    internal abstract void Begin(ref Progress progress);
    internal abstract bool Ready(ref Progress progress);

    sealed class WaitSeconds(float seconds, bool scaled) : Wait
    {
        internal override void Begin(ref Progress progress) => progress.SecondsLeft = seconds;

        internal override bool Ready(ref Progress progress)
        {
            progress.SecondsLeft -= scaled ? Time.DeltaTime : Time.UnscaledDeltaTime;
            return progress.SecondsLeft <= 1e-6f;
        }
    }

    sealed class WaitFrames(int frames) : Wait
    {
        internal override void Begin(ref Progress progress) => progress.FramesLeft = frames;
        internal override bool Ready(ref Progress progress) => --progress.FramesLeft <= 0;
    }

    sealed class WaitUntil(Func<bool> condition) : Wait
    {
        internal override void Begin(ref Progress progress) { }
        internal override bool Ready(ref Progress progress) => condition();
    }

    internal sealed class WaitEndOfFrame : Wait
    {
        internal override void Begin(ref Progress progress) => throw new InvalidOperationException();
        internal override bool Ready(ref Progress progress) => throw new InvalidOperationException();
    }
}
