using System.Diagnostics;

namespace Tumblewick.CampaignServer;

/// <summary>
/// Passes on at most <see cref="PerWindow"/> warnings every <see cref="Window"/>, and then one line that counts
/// those it held back: a client that floods the server with bad requests cannot flood the log with them.
/// </summary>
sealed class WarningThrottle(Action<string> warn)
{
    public const int PerWindow = 20;
    public static readonly TimeSpan Window = TimeSpan.FromSeconds(10);

    readonly object gate = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan windowStart;
    int passed, held;

    public void Warn(string message)
    {
        int heldBefore = 0;
        bool pass;
        lock (gate)
        {
            if (clock.Elapsed - windowStart >= Window)
            {
                heldBefore = held;
                windowStart = clock.Elapsed;
                passed = held = 0;
            }
            pass = passed < PerWindow;
            if (pass) passed++;
            else held++;
        }
        if (heldBefore > 0) warn($"Campaign server: {heldBefore} more warning(s) were not logged.");
        if (pass) warn(message);
    }
}
