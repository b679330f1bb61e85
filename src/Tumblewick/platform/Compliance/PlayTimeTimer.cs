using Tumblewick.Engine.Timing;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// A periodic timer whose ticks run on the main thread: a pool timer posts each tick to the frame loop.
/// A handler is added at most once. <see cref="Fire"/> runs one tick at once (tests, and the first check).
/// </summary>
public sealed class PlayTimeTimer : IDisposable
{
    readonly object gate = new();
    readonly List<Action> elapsed = new();
    Timer? timer;

    public PlayTimeTimer(double intervalMilliseconds) => Interval = intervalMilliseconds;

    public double Interval { get; }
    public bool AutoReset { get; set; }
    public bool Enabled { get; private set; }
    public int HandlerCount { get { lock (gate) return elapsed.Count; } }

    /// <summary>Adds <paramref name="handler"/> unless it is already there.</summary>
    public void AddElapsed(Action handler)
    {
        lock (gate) if (!elapsed.Contains(handler)) elapsed.Add(handler);
    }

    public void Start()
    {
        lock (gate)
        {
            Enabled = true;
            timer ??= new Timer(_ => MainThread.Post(Tick));
            var period = TimeSpan.FromMilliseconds(Interval);
            timer.Change(period, AutoReset ? period : Timeout.InfiniteTimeSpan);
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            Enabled = false;
            timer?.Change(Timeout.Infinite, Timeout.Infinite);
        }
    }

    /// <summary>Runs the handlers once now, on the calling thread.</summary>
    public void Fire()
    {
        Action[] handlers;
        lock (gate) handlers = elapsed.ToArray();
        foreach (var h in handlers) h();
    }

    void Tick()
    {
        if (!Enabled) return;
        if (!AutoReset) Enabled = false;
        Fire();
    }

    public void Dispose()
    {
        lock (gate) { Enabled = false; timer?.Dispose(); timer = null; }
    }
}
