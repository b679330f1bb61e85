using System.Numerics;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tweening;

/// <summary>
/// A punch of one rect's scale that its owner keeps and steps each frame: up by a fraction in 40 % of the time
/// (out-quad), back to rest with an overshoot in the rest (out-back), as <see cref="UiTweens.TweenPunchScale"/> does.
/// Made once and started again and again, it makes no garbage (a bounce at every production, say).
/// </summary>
public sealed class ScalePunch(RectTransform rect)
{
    Vector2 rest;
    float amount, duration;
    float elapsed = -1f;

    public bool IsRunning => elapsed >= 0f;

    /// <summary>Starts from the rect's present scale, which is where it comes back to.</summary>
    public void Start(float amount, float duration)
    {
        rest = rect.Scale;
        this.amount = amount;
        this.duration = MathF.Max(duration, 1e-4f);
        elapsed = 0f;
        Apply();
    }

    /// <summary>Leaves the scale where it is now.</summary>
    public void Stop() => elapsed = -1f;

    public void Step(float seconds)
    {
        if (elapsed < 0f) return;
        elapsed += seconds;
        Apply();
        if (elapsed >= duration) elapsed = -1f;
    }

    void Apply()
    {
        var peak = rest * (1f + amount);
        float up = duration * 0.4f;
        if (elapsed < up) rect.Scale = Vector2.Lerp(rest, peak, Easing.Evaluate(Ease.OutQuad, elapsed / up));
        else if (elapsed < duration) rect.Scale = Vector2.Lerp(peak, rest, Easing.Evaluate(Ease.OutBack, (elapsed - up) / (duration - up)));
        else rect.Scale = rest;
    }
}
