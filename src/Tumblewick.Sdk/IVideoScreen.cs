namespace Tumblewick.Sdk;

/// <summary>An SDK that plays its videos inside the game's window: the view over the game draws what is playing.</summary>
public interface IVideoScreen
{
    /// <summary>The video on screen, or null.</summary>
    VideoPlayback? Playing { get; }
}
