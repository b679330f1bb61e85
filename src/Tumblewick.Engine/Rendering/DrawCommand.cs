namespace Tumblewick.Engine.Rendering;

/// <summary>One call a <see cref="RecordingRenderer"/> received: its kind, where it drew, its colour and text.</summary>
public readonly record struct DrawCommand(string Kind, Rect Bounds, Color Color, string? Text = null, float FontSize = 0f, Texture? Texture = null);
