/*
 * Turns normalised time into progress through one switch over the ease. The higher powers share
 * OutPow and InOut, while the elastic and bounce families each rest on a single out-curve that
 * their other cases flip or halve. Nothing is stored, and t is not clamped on entry, so keeping it
 * within 0 to 1 falls to the caller.
 */
namespace Tumblewick.Engine.Tweening;

/// <summary>
/// The ease curves as functions of normalised time: 0 gives 0 and 1 gives 1; Back and Elastic overshoot in between.
/// </summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPow(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPow(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPow(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            // At t = 0 the power alone would give 2^-10, about 0.001, so the expo cases return the
            // ends they would miss exactly.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            // Max keeps a t just past 1 from putting a negative number under the root, which would
            // give NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: { float u = t - 1f; return MathF.Sqrt(MathF.Max(0f, 1f - u * u)); }
            case Ease.InOutCirc:
                if (t < 0.5f) { float u = 2f * t; return 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - u * u))); }
                else { float u = 2f * t - 2f; return 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - u * u)) + 1f); }
            // The bracket is negative below t = 0.63, which makes the dip: t = 0.5 gives 0.25 *
            // (1.35079 - 1.70158), about -0.088.
            case Ease.InBack: return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack: { float u = t - 1f; return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f; }
            case Ease.InOutBack:
                {
                    const float s = BackOvershoot * 1.525f;
                    float u = 2f * t;
                    if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                    u -= 2f;
                    return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
                }
            // An in-curve is its out-curve turned half round: time runs from the far end and the
            // result is taken from 1.
            case Ease.InElastic: return 1f - OutElasticCurve(1f - t);
            case Ease.OutElastic: return OutElasticCurve(t);
            case Ease.InOutElastic:
                if (t <= 0f) return 0f;
                if (t >= 1f) return 1f;
                return t < 0.5f ? 0.5f * (1f - OutElasticCurve(1f - 2f * t)) : 0.5f * OutElasticCurve(2f * t - 1f) + 0.5f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            default: return t;
        }
    }

    static float OutPow(float t, int p)
    {
        float u = 1f - t, r = u;
        for (int i = 1; i < p; i++) r *= u;
        return 1f - r;
    }

    /// <summary>
    /// Squeezes the in-power into the first half and OutPow into the second, meeting at 0.5. With p
    /// = 2, t = 0.25 gives 0.5 * 0.25 = 0.125 and t = 0.75 gives 0.5 + 0.5 * 0.75 = 0.875.
    /// </summary>
    static float InOut(float t, int p)
    {
        if (t < 0.5f)
        {
            float u = 2f * t, r = u;
            for (int i = 1; i < p; i++) r *= u;
            return 0.5f * r;
        }
        return 0.5f + 0.5f * OutPow(2f * t - 1f, p);
    }

    static float OutElasticCurve(float t)
    {
        if (t <= 0f) return 0f;
        // The decaying sine is still about 0.0005 above 1 here, so the end is pinned.
        if (t >= 1f) return 1f;
        const float period = 0.3f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
    }

    static float OutBounce(float t)
    {
        const float k = 7.5625f, d = 2.75f;
        // Four parabolas that meet at height 1, because k is d squared: the first reaches k / (d *
        // d) = 1 at t = 1 / d. Each later one is centred on its own low point, 0.75, 0.9375 and
        // 0.984375.
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
