using System.Diagnostics;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Engine.Net;

/// <summary>For tests that talk to a server on loopback: step frames until the answers have come in.</summary>
public static class HeadlessNet
{
    /// <summary>Steps short frames, with a little real time between them, until the condition holds; throws after <paramref name="realSeconds"/>.</summary>
    public static void StepUntil(this HeadlessHost host, Func<bool> condition, float frameSeconds = 1f / 60f, double realSeconds = 5)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds) throw new TimeoutException("The condition did not come true in time.");
            Thread.Sleep(2);
            host.Step(frameSeconds);
        }
    }

    /// <summary>Waits in real time, without frames, until the condition holds; throws after <paramref name="realSeconds"/>.</summary>
    public static void WaitFor(Func<bool> condition, double realSeconds = 5)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds) throw new TimeoutException("The condition did not come true in time.");
            Thread.Sleep(2);
        }
    }
}
