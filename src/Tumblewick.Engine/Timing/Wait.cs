namespace Tumblewick.Engine.Timing;

/// <summary>What a sequence waits for before its next step. A null step waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, scaled: false);
    public static Wait Frames(int frames) => new WaitFrames(frames);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());
    /// <summary>Resumes after every LateUpdate of the frame, before drawing.</summary>
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();

    internal abstract class Pending { public int BeganFrame; public abstract bool Ready(); }
    internal abstract Pending Begin();

    sealed class WaitSeconds(float seconds, bool scaled) : Wait
    {
        internal override Pending Begin() => new P(seconds, scaled);
        sealed class P(float left, bool scaled) : Pending
        {
            public override bool Ready()
            {
                left -= scaled ? Time.DeltaTime : Time.UnscaledDeltaTime;
                return left <= 1e-6f;
            }
        }
    }

    sealed class WaitFrames(int frames) : Wait
    {
        internal override Pending Begin() => new P(frames);
        sealed class P(int left) : Pending
        {
            public override bool Ready() => --left <= 0;
        }
    }

    sealed class WaitUntil(Func<bool> condition) : Wait
    {
        internal override Pending Begin() => new P(condition);
        sealed class P(Func<bool> condition) : Pending
        {
            public override bool Ready() => condition();
        }
    }

    internal sealed class WaitEndOfFrame : Wait
    {
        internal override Pending Begin() => throw new InvalidOperationException();
    }
}
