namespace Tumblewick.Engine.Rendering;

/// <summary>
/// A texture a renderer owns, known to the game by its id and size in pixels.
/// The renderer that created it draws it and releases it.
/// </summary>
public sealed class Texture(int id, int width, int height, string name = "")
{
    public int Id { get; } = id;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public string Name { get; } = name;
    /// <summary>Set once the renderer has released it; drawing a released texture draws nothing.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Grows whenever the texture's pixels change (a kept target drawn into again).</summary>
    public int Version { get; private set; }

    /// <summary>Called by the renderer that released it.</summary>
    public void MarkReleased() => IsReleased = true;

    /// <summary>Called when the texture's pixels have been drawn again.</summary>
    public void MarkChanged() => Version++;

    public Rect Bounds => new(0, 0, Width, Height);

    /// <summary>
    /// A rectangle of texels known to be fully opaque (the body of a panel), or empty; set by the renderer when it
    /// learns the texels after it gave the texture out (a picture read back later).
    /// </summary>
    public Rect Opaque { get; set; }

    /// <summary>
    /// The rectangle outside which every texel is fully transparent (a creature in the middle of its picture), or
    /// empty when it is not known to be smaller than the texture; set later as <see cref="Opaque"/> can be.
    /// </summary>
    public Rect Visible { get; set; }

    public override string ToString() => $"Texture {Id} '{Name}' {Width}x{Height}";
}
