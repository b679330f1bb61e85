using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Tweening;

/// <summary>
/// A timed change of a value: a duration, an ease, an optional delay and loops, and callbacks when it starts,
/// updates, completes and is killed. Tweens run in the frame's tween stage; a tween made during a frame gets its
/// first (zero-length) step in that frame's tween stage and advances from the next frame on.
/// Build them with <see cref="To(Func{float}, Action{float}, float, float)"/>, the extension methods on UI elements
/// (<see cref="UiTweens"/>) or <see cref="Sequence"/>.
/// </summary>
public abstract class Tween
{
    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    Ease ease = DefaultEase;
    Func<float, float>? customEase;
    internal bool autoKill = true;
    internal bool unscaled;
    internal bool started;
    bool completed;
    bool completeFired;
    bool killed;
    bool playing = true;
    internal float elapsed;
    internal float delayElapsed;
    internal int createdFrame;
    internal int lastUpdatedFrame = -1;
    internal TweenSequence? parentSequence;
    int stepsFired;
    Action? onStart, onComplete, onUpdate, onKill, onStepComplete;

    /// <summary>The ease of tweens that name none.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    static Tween() => Hosting.StaticState.RegisterReset(() => DefaultEase = Ease.OutQuad);

    protected Tween()
    {
        createdFrame = Time.FrameCount;
        TweenRunner.Add(this);
    }

    /// <summary>What the tween changes (an element, a rect, a group); tweens are killed by it.</summary>
    public object? Target { get; internal set; }
    /// <summary>The scene object the tween belongs to; its destruction kills the tween.</summary>
    public SceneObject? Owner { get; internal set; }
    public float Duration => duration;
    public float Delay => delay;
    public int Loops => loops;
    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => elapsed;
    public bool IsActive => !killed;
    public bool IsPlaying => !killed && playing && !completed;
    public bool IsComplete => completed;
    public bool IsStarted => started;

    // ---- settings (chained through TweenSettings, which keeps the tween's own type) ----

    internal void SetEaseCore(Ease value) { ease = value; customEase = null; }
    internal void SetEaseCore(Func<float, float> curve) => customEase = curve;
    internal void SetDelayCore(float seconds) => delay = MathF.Max(0f, seconds);
    internal void SetLoopsCore(int count, LoopType type)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
    }
    internal void SetTargetCore(object target) { Target = target; if (target is SceneObject o) Owner ??= o; }
    internal void AddOnStart(Action a) => onStart += a;
    internal void AddOnUpdate(Action a) => onUpdate += a;
    internal void AddOnComplete(Action a) => onComplete += a;
    internal void AddOnKill(Action a) => onKill += a;
    internal void AddOnStepComplete(Action a) => onStepComplete += a;

    // ---- control ----

    public void Pause() => playing = false;
    public void Play() => playing = true;

    /// <summary>Stops and discards the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) Complete();
        if (killed) return;
        killed = true;
        Fire(onKill, "OnKill");
        OnKilled();
    }

    /// <summary>Jumps to the end and runs the completion (an endless tween ends its current round).</summary>
    public void Complete()
    {
        if (killed || completed) return;
        EnsureStarted();
        int rounds = loops < 0 ? 1 : loops;
        elapsed = duration * rounds;
        delayElapsed = delay;
        Render(elapsed, forceEnd: true);
        Finish();
    }

    /// <summary>Back to the start (delay included) and playing again.</summary>
    public void Restart()
    {
        if (killed) return;
        completed = completeFired = false;
        elapsed = 0f;
        delayElapsed = 0f;
        stepsFired = 0;
        playing = true;
        if (started) { ResetChildren(); Apply(0f); }
        lastUpdatedFrame = Time.FrameCount;
    }

    /// <summary>Back to the start, paused.</summary>
    public void Rewind()
    {
        Restart();
        playing = false;
    }

    // ---- statics ----

    /// <summary>A float value from its current value (read by <paramref name="getter"/>) to <paramref name="end"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, Tweener<float>.LerpFloat, (a, b) => a + b);

    /// <summary>Any value with an interpolation of its own.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        new(getter, setter, end, duration, lerp, null);

    /// <summary>An empty sequence to append tweens, intervals and callbacks to.</summary>
    public static TweenSequence Sequence() => new();

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public static Tween DelayedCall(float seconds, Action action)
    {
        var s = new TweenSequence();
        s.AppendInterval(seconds).AppendCallback(action);
        return s;
    }

    /// <summary>Kills every running tween of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.KillTarget(target, complete);
    /// <summary>Kills every tween whose target is this object or one of its components.</summary>
    public static int KillAllOf(SceneObject owner, bool complete = false) => TweenRunner.KillOwner(owner, complete);
    public static bool IsTweening(object target) => TweenRunner.CountTarget(target) > 0;
    public static int ActiveCount => TweenRunner.Count;
    public static void KillAll(bool complete = false) => TweenRunner.KillAll(complete);

    // ---- internals ----

    internal bool IsKilled => killed;

    /// <summary>Captures start values; called when the tween first plays.</summary>
    protected virtual void Startup() { }
    /// <summary>Sets the animated value at eased progress <paramref name="eased"/> (usually 0..1).</summary>
    protected abstract void Apply(float eased);
    protected virtual void OnKilled() { }
    internal virtual void ResetChildren() { }

    /// <summary>Back to the start of the timeline for the next round of the sequence that owns this tween.</summary>
    internal void ResetForSequenceRound()
    {
        elapsed = 0f;
        completed = completeFired = false;
        stepsFired = 0;
        ResetChildren();
    }

    internal float Eased(float t) => customEase is not null ? customEase(t) : Easing.Evaluate(ease, t);

    /// <summary>Length of the tween with its delay and every round (endless rounds count once).</summary>
    internal float Span => delay + duration * (loops < 0 ? 1 : loops);

    internal void EnsureStarted()
    {
        if (started) return;
        started = true;
        Guarded(Startup, "start");
        Fire(onStart, "OnStart");
    }

    /// <summary>One frame step, from the runner.</summary>
    internal void Tick()
    {
        if (killed || !playing || completed || parentSequence is not null) return;
        if (Owner is { IsDestroyed: true }) { Kill(); return; }
        int frame = Time.FrameCount;
        if (lastUpdatedFrame == frame) return;
        lastUpdatedFrame = frame;
        float dt = frame == createdFrame ? 0f : (unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
        Advance(dt);
    }

    internal void Advance(float dt)
    {
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        EnsureStarted();
        if (killed) return;
        elapsed += dt;
        Render(elapsed, forceEnd: false);
        if (killed) return;
        Fire(onUpdate, "OnUpdate");
        if (IsAtEnd) Finish();
    }

    bool IsAtEnd => loops >= 0 && elapsed >= duration * loops - 1e-6f;

    /// <summary>Jumps to <paramref name="time"/> seconds after the delay (inside a sequence).</summary>
    internal void GotoFromSequence(float time)
    {
        if (killed) return;
        if (time < delay && !started) return;
        delayElapsed = delay;
        EnsureStarted();
        elapsed = MathF.Max(0f, time - delay);
        Render(elapsed, forceEnd: false);
        Fire(onUpdate, "OnUpdate");
        if (IsAtEnd && !completeFired) { completed = true; completeFired = true; Fire(onComplete, "OnComplete"); }
    }

    internal virtual void Render(float time, bool forceEnd)
    {
        float t;
        if (duration <= 0f) { t = 1f; FireSteps(loops < 0 ? 1 : loops); Apply(Eased(loopType == LoopType.Yoyo && loops % 2 == 0 ? 0f : 1f)); return; }
        int round = (int)MathF.Floor(time / duration);
        float local = time - round * duration;
        bool ended = forceEnd || (loops >= 0 && round >= loops);
        if (ended) { round = (loops < 0 ? 1 : loops) - 1; local = duration; }
        else if (round > 0 && local <= 1e-6f && time > 0f) { round -= 1; local = duration; }
        FireSteps(ended ? round + 1 : round);
        t = local / duration;
        bool forward = loopType != LoopType.Yoyo || round % 2 == 0;
        if (!forward) t = 1f - t;
        Apply(Eased(t));
    }

    void FireSteps(int roundsDone)
    {
        while (stepsFired < roundsDone)
        {
            stepsFired++;
            Fire(onStepComplete, "OnStepComplete");
            if (killed) return;
        }
    }

    void Finish()
    {
        if (killed) return;
        completed = true;
        if (!completeFired) { completeFired = true; Fire(onComplete, "OnComplete"); }
        if (autoKill && !killed) Kill();
    }

    internal void Fire(Action? action, string what)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, $"Tween {what}"); }
    }

    void Guarded(Action action, string what)
    {
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, $"Tween {what}"); }
    }
}
