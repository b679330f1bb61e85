namespace Tumblewick.Engine.Timing;

/// <summary>The wall clock, injected so that tests can set the date and time.</summary>
public interface IClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;
    public void Set(DateTime now) => Now = now;
    public void Advance(TimeSpan span) => Now += span;
    public void AdvanceSeconds(double seconds) => Now = Now.AddSeconds(seconds);
}

/// <summary>The clock the game reads; the host sets <see cref="Source"/>.</summary>
public static class Clock
{
    public static IClock Source { get; set; } = new SystemClock();
    public static DateTime Now => Source.Now;
    public static DateTime Today => Source.Now.Date;
}
