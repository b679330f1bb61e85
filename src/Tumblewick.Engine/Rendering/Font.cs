namespace Tumblewick.Engine.Rendering;

/// <summary>A loaded font, known to the game by its id and name; text is drawn at any size from it.</summary>
public sealed class Font(int id, string name, int baseSize)
{
    public int Id { get; } = id;
    public string Name { get; } = name;
    /// <summary>The pixel size its glyphs were rasterised at.</summary>
    public int BaseSize { get; } = baseSize;

    public override string ToString() => $"Font {Id} '{Name}' @{BaseSize}";
}
