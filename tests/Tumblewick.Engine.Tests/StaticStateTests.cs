/*
 * Checks that ResetAll goes on to the resets after one that throws, and hands the failure on
 * inside an AggregateException.
 */
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Engine.Tests;

public class StaticStateTests
{
    static bool thrown;
    static int ranAfter;

    [Fact]
    public void A_failing_reset_does_not_stop_the_ones_after_it_and_the_failure_is_reported()
    {
        // Registered for good, so the failing one fails once only and later hosts are not disturbed.
        StaticState.RegisterReset(() =>
        {
            if (thrown) return;
            thrown = true;
            throw new InvalidOperationException("broken reset");
        });
        StaticState.RegisterReset(() => ranAfter++);
        ranAfter = 0;

        var failure = Assert.Throws<AggregateException>(StaticState.ResetAll);
        Assert.Equal("broken reset", Assert.Single(failure.InnerExceptions).Message);
        Assert.Equal(1, ranAfter);
        // Making and disposing a host runs the resets once more: the failing one returns early
        // because thrown is set, and ranAfter goes to 2.
        using (new HeadlessHost()) { }
        Assert.Equal(2, ranAfter);
    }
}
