using Tumblewick.Engine.Hosting;

namespace Tumblewick.Engine.Tests.Net;

static class Pump
{
    /// <summary>Steps short frames (with a little real time between them) until the condition holds or 5 s of real time pass.</summary>
    public static void Until(HeadlessHost host, Func<bool> condition, float frameSeconds = 1f / 60f, double realSeconds = 5)
    {
        var end = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("The condition did not come true in time.");
            Thread.Sleep(2);
            host.Step(frameSeconds);
        }
    }

    /// <summary>Waits (real time, no frames) until the condition holds.</summary>
    public static void WaitFor(Func<bool> condition, double realSeconds = 5)
    {
        var end = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("The condition did not come true in time.");
            Thread.Sleep(2);
        }
    }
}
