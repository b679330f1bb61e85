namespace Tumblewick.Engine.Hosting;

/// <summary>What a desktop run needs besides the window: where preferences live, and when to stop.</summary>
public sealed record GameHostOptions
{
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
}
