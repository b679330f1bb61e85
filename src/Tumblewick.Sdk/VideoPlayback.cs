namespace Tumblewick.Sdk;

/// <summary>A video the desktop SDK is playing: a countdown, after which the player may close it.</summary>
public sealed class VideoPlayback
{
    readonly Func<double> now;
    readonly double endsAt;
    readonly Func<VideoPlayback, bool> close;

    internal VideoPlayback(AdKind kind, int adSpace, double seconds, Func<double> now, Func<VideoPlayback, bool> close)
    {
        Kind = kind;
        AdSpace = adSpace;
        DurationSeconds = seconds;
        this.now = now;
        this.close = close;
        endsAt = now() + seconds;
    }

    public AdKind Kind { get; }
    public int AdSpace { get; }
    public double DurationSeconds { get; }

    /// <summary>Seconds until the video can be closed.</summary>
    public double SecondsLeft => Math.Max(0, endsAt - now());

    public bool Closable => SecondsLeft <= 0;

    /// <summary>Closes the video once it is closable; the SDK then reports the reward (rewarded videos) and the close.</summary>
    public bool Close() => Closable && close(this);
}
