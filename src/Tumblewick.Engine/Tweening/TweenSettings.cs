namespace Tumblewick.Engine.Tweening;

/// <summary>
/// The chainable settings of every tween; each returns the tween as its own type, so that
/// <c>rect.TweenScale(0f, 0.5f).SetEase(Ease.InOutCubic).SetDelay(0.02f).From()</c> reads in any order.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.SetEaseCore(ease); return t; }
    /// <summary>A custom curve of normalised time.</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween { t.SetEaseCore(curve); return t; }
    public static T SetDelay<T>(this T t, float seconds) where T : Tween { t.SetDelayCore(seconds); return t; }
    /// <summary>Number of rounds; -1 loops without end.</summary>
    public static T SetLoops<T>(this T t, int count, LoopType type = LoopType.Restart) where T : Tween { t.SetLoopsCore(count, type); return t; }
    /// <summary>Keep the tween after it completes, so that it can be restarted.</summary>
    public static T SetAutoKill<T>(this T t, bool value) where T : Tween { t.autoKill = value; return t; }
    /// <summary>Run on unscaled frame time (ignores the time scale).</summary>
    public static T SetUnscaled<T>(this T t, bool value = true) where T : Tween { t.unscaled = value; return t; }
    public static T SetTarget<T>(this T t, object target) where T : Tween { t.SetTargetCore(target); return t; }
    public static T OnStart<T>(this T t, Action action) where T : Tween { t.AddOnStart(action); return t; }
    public static T OnUpdate<T>(this T t, Action action) where T : Tween { t.AddOnUpdate(action); return t; }
    public static T OnComplete<T>(this T t, Action action) where T : Tween { t.AddOnComplete(action); return t; }
    public static T OnKill<T>(this T t, Action action) where T : Tween { t.AddOnKill(action); return t; }
    /// <summary>Called at the end of every round.</summary>
    public static T OnStepComplete<T>(this T t, Action action) where T : Tween { t.AddOnStepComplete(action); return t; }
}
