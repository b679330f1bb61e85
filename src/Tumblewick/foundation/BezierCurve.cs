/*
 * Computes eased values from closed formulas, with no control points and no stored state, so a
 * caller passes the progress afresh for each sample. Most methods scale a 0-to-1 shape by end -
 * start and add start; punch instead returns an offset around zero. The in-out forms double the
 * progress and join two half-height curves at the midpoint. The in and in-out bounces are built
 * from easeOutBounce, and the elastic curves share one period and phase.
 */
namespace Tumblewick.Foundation;

/// <summary>
/// Easing curves in 32-bit float: each takes a start, an end and a progress (normally 0 to 1) and runs from
/// start to end. Only <see cref="linear"/> and <see cref="spring"/> clamp the progress.
/// </summary>
public static class BezierCurve
{
    const float PI = MathF.PI;

    public static float linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0f, 1f);

    /// <summary>Angles in degrees along the shorter way round.</summary>
    public static float clerp(float start, float end, float value)
    {
        // Expects both angles within one turn. From 350 to 10 the span is -340, so it adds 20 ×
        // value and ends at 370; from 10 to 350 it ends at -10. The result is not wrapped back,
        // and a span of exactly 180 goes the direct way.
        const float max = 360f, half = 180f;
        float span = end - start;
        if (span < -half) return start + (max - start + end) * value;
        if (span > half) return start - (max - end + start) * value;
        return start + span * value;
    }

    public static float spring(float start, float end, float value)
    {
        // The clamp also protects the power below: past 1 its base would be negative, and a
        // fractional exponent would then give NaN.
        value = Math.Clamp(value, 0f, 1f);
        // The sine wobble fades out as value nears 1, where the whole expression is exactly 1. At
        // 0.5 it is already about 1.05, so results can pass end before settling.
        value = (MathF.Sin(value * PI * (0.2f + 2.5f * value * value * value)) * MathF.Pow(1f - value, 2.2f) + value)
                * (1f + 1.2f * (1f - value));
        return start + (end - start) * value;
    }

    public static float easeInQuad(float start, float end, float value) => (end - start) * value * value + start;

    /// <summary>
    /// Mirrors easeInQuad: from 0 to 100, halfway gives 75 here and 25 there.
    /// </summary>
    public static float easeOutQuad(float start, float end, float value) => -(end - start) * value * (value - 2) + start;

    public static float easeInOutQuad(float start, float end, float value)
    {
        float c = end - start;
        // Progress now runs from 0 to 2, one unit for each half. From 0 to 100 at 0.75, value
        // becomes 1.5, then 0.5, and the result is 87.5.
        value /= .5f;
        if (value < 1) return c / 2 * value * value + start;
        value--;
        return -c / 2 * (value * (value - 2) - 1) + start;
    }

    public static float easeInCubic(float start, float end, float value) => (end - start) * value * value * value + start;

    public static float easeOutCubic(float start, float end, float value)
    {
        // Shifts progress to -1 to 0, where the cube is negative; adding 1 lifts the curve to 0 to
        // 1. Halfway gives 1 - 0.125 = 0.875.
        value--;
        return (end - start) * (value * value * value + 1) + start;
    }

    public static float easeInOutCubic(float start, float end, float value)
    {
        float c = end - start;
        value /= .5f;
        if (value < 1) return c / 2 * value * value * value + start;
        // Moves the second half to -1 to 0, so both branches meet at c / 2 when the doubled
        // progress is 1.
        value -= 2;
        return c / 2 * (value * value * value + 2) + start;
    }

    public static float easeInQuart(float start, float end, float value) => (end - start) * value * value * value * value + start;

    public static float easeOutQuart(float start, float end, float value)
    {
        // An even power loses the sign of the shifted progress, hence the negated form, unlike the
        // cubic and quintic. Halfway gives 1 - 0.0625 = 0.9375.
        value--;
        return -(end - start) * (value * value * value * value - 1) + start;
    }

    public static float easeInOutQuart(float start, float end, float value)
    {
        float c = end - start;
        value /= .5f;
        if (value < 1) return c / 2 * value * value * value * value + start;
        value -= 2;
        return -c / 2 * (value * value * value * value - 2) + start;
    }

    public static float easeInQuint(float start, float end, float value) =>
        (end - start) * value * value * value * value * value + start;

    public static float easeOutQuint(float start, float end, float value)
    {
        // The odd power keeps the minus sign, so this follows the cubic pattern: halfway gives 1 -
        // 0.03125 = 0.96875.
        value--;
        return (end - start) * (value * value * value * value * value + 1) + start;
    }

    public static float easeInOutQuint(float start, float end, float value)
    {
        float c = end - start;
        value /= .5f;
        if (value < 1) return c / 2 * value * value * value * value * value + start;
        value -= 2;
        return c / 2 * (value * value * value * value * value + 2) + start;
    }

    public static float easeInSine(float start, float end, float value)
    {
        float c = end - start;
        // One minus a quarter cosine wave, so halfway covers about 29% of the distance.
        return -c * MathF.Cos(value * (PI / 2)) + c + start;
    }

    public static float easeOutSine(float start, float end, float value) => (end - start) * MathF.Sin(value * (PI / 2)) + start;

    public static float easeInOutSine(float start, float end, float value) =>
        -(end - start) / 2 * (MathF.Cos(PI * value) - 1) + start;

    /// <summary>
    /// At 0 the power is 2^-10, so the curve begins about 0.1% of the distance past start; at 1 it
    /// lands on end.
    /// </summary>
    public static float easeInExpo(float start, float end, float value) => (end - start) * MathF.Pow(2, 10 * (value - 1)) + start;

    /// <summary>
    /// The reverse of easeInExpo: it begins on start and at 1 is about 0.1% short of end.
    /// </summary>
    public static float easeOutExpo(float start, float end, float value) => (end - start) * (-MathF.Pow(2, -10 * value) + 1) + start;

    public static float easeInOutExpo(float start, float end, float value)
    {
        float c = end - start;
        value /= .5f;
        if (value < 1) return c / 2 * MathF.Pow(2, 10 * (value - 1)) + start;
        value--;
        return c / 2 * (-MathF.Pow(2, -10 * value) + 2) + start;
    }

    /// <summary>
    /// Progress must stay within -1 to 1, or the square root gets a negative number and returns
    /// NaN. At 0.6 the root is 0.8, so 20% is covered.
    /// </summary>
    public static float easeInCirc(float start, float end, float value) => -(end - start) * (MathF.Sqrt(1 - value * value) - 1) + start;

    public static float easeOutCirc(float start, float end, float value)
    {
        value--;
        return (end - start) * MathF.Sqrt(1 - value * value) + start;
    }

    public static float easeInOutCirc(float start, float end, float value)
    {
        float c = end - start;
        value /= .5f;
        if (value < 1) return -c / 2 * (MathF.Sqrt(1 - value * value) - 1) + start;
        value -= 2;
        return c / 2 * (MathF.Sqrt(1 - value * value) + 1) + start;
    }

    public static float easeInBounce(float start, float end, float value)
    {
        float c = end - start;
        // Plays easeOutBounce backwards and upside down. It runs from 0 to c so that start is
        // added only once.
        return c - easeOutBounce(0, c, 1f - value) + start;
    }

    public static float easeOutBounce(float start, float end, float value)
    {
        float c = end - start;
        // Four parabolas share the factor 7.5625, which is 2.75 squared, so each arc reaches
        // exactly c at its boundaries. The later branches centre value on their arc, and the added
        // constant is its lowest point: 0.75, 0.9375, then 0.984375.
        if (value < 1 / 2.75f) return c * (7.5625f * value * value) + start;
        if (value < 2 / 2.75f)
        {
            value -= 1.5f / 2.75f;
            return c * (7.5625f * value * value + .75f) + start;
        }
        if (value < 2.5f / 2.75f)
        {
            value -= 2.25f / 2.75f;
            return c * (7.5625f * value * value + .9375f) + start;
        }
        value -= 2.625f / 2.75f;
        return c * (7.5625f * value * value + .984375f) + start;
    }

    public static float easeInOutBounce(float start, float end, float value)
    {
        float c = end - start;
        // Each half plays a full bounce at half height; both give c / 2 at the midpoint.
        if (value < 0.5f) return easeInBounce(0, c, value * 2) * 0.5f + start;
        return easeOutBounce(0, c, value * 2 - 1f) * 0.5f + c * 0.5f + start;
    }

    public static float easeInBack(float start, float end, float value)
    {
        // This constant makes the curve dip about 10% of the distance below start, near 0.42, so
        // callers must accept values outside start to end.
        const float s = 1.70158f;
        return (end - start) * value * value * ((s + 1) * value - s) + start;
    }

    public static float easeOutBack(float start, float end, float value)
    {
        const float s = 1.70158f;
        value -= 1;
        return (end - start) * (value * value * ((s + 1) * value + s) + 1) + start;
    }

    public static float easeInOutBack(float start, float end, float value)
    {
        // The larger factor makes up for each half being scaled by one half, keeping the overshoot
        // near 10% at both ends.
        const float s = 1.70158f * 1.525f;
        float c = end - start;
        value /= .5f;
        if (value < 1) return c / 2 * (value * value * ((s + 1) * value - s)) + start;
        value -= 2;
        return c / 2 * (value * value * ((s + 1) * value + s) + 2) + start;
    }

    /// <summary>0 at 0 and at 1; otherwise amplitude × 2^(−10 × value) × sin(value × 2π / 0.3).</summary>
    public static float punch(float amplitude, float value)
    {
        // Without the test for 1 the sine would leave a small remainder, about 0.0008 × amplitude,
        // instead of coming to rest.
        if (value == 0 || value == 1) return 0;
        const float period = 0.3f;
        return amplitude * MathF.Pow(2, -10 * value) * MathF.Sin(value * (2 * PI) / period);
    }

    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter period makes the sine -1 when the progress term is 0, which lets easeOutElastic
    /// begin at start. It must follow any change of the period.
    /// </summary>
    const float ElasticPhase = ElasticPeriod / 4;

    public static float easeInElastic(float start, float end, float value)
    {
        float c = end - start;
        // The formula at 0 gives a small offset of about 0.05% of the distance, so the exact
        // endpoints are returned directly.
        if (value == 0) return start;
        if (value == 1) return start + c;
        value -= 1;
        return -(c * MathF.Pow(2, 10 * value) * MathF.Sin((value - ElasticPhase) * (2 * PI) / ElasticPeriod)) + start;
    }

    public static float easeOutElastic(float start, float end, float value)
    {
        float c = end - start;
        if (value == 0) return start;
        if (value == 1) return start + c;
        // The decaying wave swings around end: from 0 to 100 at 0.1 the result is 125.
        return c * MathF.Pow(2, -10 * value) * MathF.Sin((value - ElasticPhase) * (2 * PI) / ElasticPeriod) + c + start;
    }

    public static float easeInOutElastic(float start, float end, float value)
    {
        float c = end - start;
        if (value == 0) return start;
        value /= 0.5f;
        // Tested after doubling, so 2 here means a progress of 1.
        if (value == 2) return start + c;
        if (value < 1)
        {
            value -= 1;
            return -0.5f * (c * MathF.Pow(2, 10 * value) * MathF.Sin((value - ElasticPhase) * (2 * PI) / ElasticPeriod)) + start;
        }
        // At the midpoint this becomes 0 and the sine is -1, giving c / 2, where the first half
        // also ends.
        value -= 1;
        return c * MathF.Pow(2, -10 * value) * MathF.Sin((value - ElasticPhase) * (2 * PI) / ElasticPeriod) * 0.5f + c + start;
    }
}
