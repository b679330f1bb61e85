using Tumblewick.Engine.Hosting;

namespace Tumblewick.Engine.Rendering;

/// <summary>The picture encoder the game uses; the desktop host sets the backend's, a new host a recording one.</summary>
public static class ImageEncoding
{
    static ImageEncoding() => StaticState.RegisterReset(() => Encoder = new RecordingImageEncoder());

    public static IImageEncoder Encoder { get; set; } = new RecordingImageEncoder();
}
