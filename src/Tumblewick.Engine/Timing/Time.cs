namespace Tumblewick.Engine.Timing;

/// <summary>Frame time as the frame loop sets it; read-only for the game.</summary>
public static class Time
{
    /// <summary>Seconds of game time the current frame covers (scaled).</summary>
    public static float DeltaTime { get; internal set; }
    /// <summary>Seconds of the current frame, unscaled.</summary>
    public static float UnscaledDeltaTime { get; internal set; }
    /// <summary>Game time in seconds since start (scaled), at the start of the current frame.</summary>
    public static float GameTime { get; internal set; }
    /// <summary>Unscaled seconds since start.</summary>
    public static float RealtimeSinceStartup { get; internal set; }
    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public static int FrameCount { get; internal set; }
    public static float TimeScale { get; set; } = 1f;
    /// <summary>The frame rate the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = GameTime = RealtimeSinceStartup = 0f;
        FrameCount = 0;
        TimeScale = 1f;
        TargetFrameRate = 60;
    }
}
