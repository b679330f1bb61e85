/*
 * Checks the easing functions of BezierCurve, most of them called with a start, an end and a
 * progress from 0 to 1. Curves that meet both ends closely share one table and one test. Those
 * with rules of their own, such as the exponential curves, the angle blend clerp and punch, get
 * separate checks with worked values.
 */
using Tumblewick.Foundation;

namespace Tumblewick.Tests.Foundation;

public class BezierCurveTests
{
    static readonly Func<float, float, float, float>[] Curves =
    [
        BezierCurve.easeInQuad, BezierCurve.easeOutQuad, BezierCurve.easeInOutQuad,
        BezierCurve.easeInCubic, BezierCurve.easeOutCubic, BezierCurve.easeInOutCubic,
        BezierCurve.easeInQuart, BezierCurve.easeOutQuart, BezierCurve.easeInOutQuart,
        BezierCurve.easeInQuint, BezierCurve.easeOutQuint, BezierCurve.easeInOutQuint,
        BezierCurve.easeInSine, BezierCurve.easeOutSine, BezierCurve.easeInOutSine,
        BezierCurve.easeInCirc, BezierCurve.easeOutCirc, BezierCurve.easeInOutCirc,
        BezierCurve.easeInBounce, BezierCurve.easeOutBounce, BezierCurve.easeInOutBounce,
        BezierCurve.easeInBack, BezierCurve.easeOutBack, BezierCurve.easeInOutBack,
        BezierCurve.easeInElastic, BezierCurve.easeOutElastic, BezierCurve.easeInOutElastic,
        BezierCurve.linear, BezierCurve.spring,
    ];

    [Fact]
    public void Every_curve_runs_from_start_to_end()
    {
        foreach (var curve in Curves)
        {
            // With 2 and 10 as ends, a curve that forgot to add the start or to scale by the range
            // would miss.
            Assert.Equal(2f, curve(2f, 10f, 0f), 3);
            Assert.Equal(10f, curve(2f, 10f, 1f), 3);
        }
        // The exponential curves come within 2^-10 of their ends.
        Assert.Equal(2f, BezierCurve.easeInExpo(2f, 10f, 0f), 1);
        // 2^-10 of the range 8 is about 0.008: too far off for the three decimals used above, but
        // within one.
        Assert.Equal(10f, BezierCurve.easeOutExpo(2f, 10f, 1f), 1);
    }

    [Theory]
    [InlineData(1.5f, 10f)]
    [InlineData(-1f, 0f)]
    public void Linear_and_spring_clamp_the_progress(float value, float expected)
    {
        Assert.Equal(expected, BezierCurve.linear(0f, 10f, value));
        Assert.Equal(expected, BezierCurve.spring(0f, 10f, value), 4);
    }

    [Fact]
    public void Edge_values_match_the_curves_rules()
    {
        // 1.5 squared is 2.25, so the result is 20, well past the end value 10.
        Assert.Equal(2f + 2.25f * 8f, BezierCurve.easeInQuad(2f, 10f, 1.5f));   // no clamp
        // From 350 to 10 is 20 degrees through 0; half of that gives 360, which is not wrapped to
        // 0.
        Assert.Equal(360f, BezierCurve.clerp(350f, 10f, 0.5f));                // the short way through 0
        Assert.Equal(0f, BezierCurve.clerp(10f, 350f, 0.5f));
        Assert.Equal(45f, BezierCurve.clerp(0f, 90f, 0.5f));
        // A punch is zero at both ends and moves only in between, so it leaves no offset behind.
        Assert.Equal(0f, BezierCurve.punch(3f, 0f));
        Assert.Equal(0f, BezierCurve.punch(3f, 1f));
        Assert.NotEqual(0f, BezierCurve.punch(3f, 0.1f));
        Assert.Equal(1f, BezierCurve.easeOutElastic(0f, 1f, 1f));
        Assert.Equal(5f, BezierCurve.easeInOutBounce(0f, 10f, 0.5f), 4);
        Assert.True(BezierCurve.easeOutBack(0f, 1f, 0.8f) > 1f);                // overshoot
    }
}
