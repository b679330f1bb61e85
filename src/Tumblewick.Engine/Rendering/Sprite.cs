namespace Tumblewick.Engine.Rendering;

/// <summary>A named region of a texture (a whole texture, or one cell of an atlas).</summary>
public sealed class Sprite(Texture texture, Rect source, string name = "")
{
    public Sprite(Texture texture, string name = "") : this(texture, texture.Bounds, name) { }

    public Texture Texture { get; } = texture;
    /// <summary>The region of <see cref="Texture"/> in pixels.</summary>
    public Rect Source { get; } = source;
    public string Name { get; } = name;
    public float Width => Source.Width;
    public float Height => Source.Height;

    public override string ToString() => $"Sprite '{Name}' {Source.Width}x{Source.Height}";
}
