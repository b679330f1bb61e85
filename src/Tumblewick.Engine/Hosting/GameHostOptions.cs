namespace Tumblewick.Engine.Hosting;

/// <summary>What a desktop run needs besides the window: where preferences live, and when to stop.</summary>
public sealed record GameHostOptions
{
    /// <summary>The step of a frame with <see cref="FixedStep"/>: one sixtieth of a second.</summary>
    public const float FixedStepSeconds = 1f / 60f;

    public WindowOptions Window { get; init; } = new("Pellavine");
    /// <summary>The preferences file; null keeps preferences in memory.</summary>
    public string? PreferencesFile { get; init; }
    /// <summary>Quit after this many frames (null: run until the window closes).</summary>
    public int? Frames { get; init; }
    /// <summary>Write a PNG of the last frame here.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>A frame rate that wins over the game's own (0: as fast as the machine draws), for measuring; null: the game's.</summary>
    public int? FrameRate { get; init; }
    /// <summary>The longest frame the game is told about, so a stall does not become one huge step.</summary>
    public float MaxFrameSeconds { get; init; } = 1f / 3f;
    /// <summary>
    /// Every frame advances game time by exactly <see cref="FixedStepSeconds"/>, however long it took, so frame N is
    /// the same moment of the game on any machine (the wall clock for dates stays real).
    /// </summary>
    public bool FixedStep { get; init; }
    /// <summary>Quit once a log line contains this text (<see cref="QuitLingerFrames"/> frames later).</summary>
    public string? QuitAtLine { get; init; }
    /// <summary>Frames to run after the line of <see cref="QuitAtLine"/> before quitting.</summary>
    public int QuitLingerFrames { get; init; }
    /// <summary>Log every pointer press, release and move while pressed, and every key press, in window pixels.</summary>
    public bool LogInput { get; init; }
}
