namespace Tumblewick.Engine.Hosting;

/// <summary>How the desktop window opens: title, size in pixels, resizable, frame rate.</summary>
public sealed record WindowOptions(string Title, int Width = 450, int Height = 900, bool Resizable = true, int TargetFrameRate = 60);
