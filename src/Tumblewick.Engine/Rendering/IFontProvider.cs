namespace Tumblewick.Engine.Rendering;

/// <summary>The fonts a renderer can draw with.</summary>
public interface IFontProvider
{
    /// <summary>The font for ordinary text.</summary>
    Font Regular { get; }
    /// <summary>The font for titles and numbers (the regular one when there is no bold face).</summary>
    Font Bold { get; }
    Font Get(FontStyle style) => style == FontStyle.Bold ? Bold : Regular;
    /// <summary>A font by name, or null when none was loaded under it.</summary>
    Font? Find(string name);
    /// <summary>Whether <paramref name="font"/> (the regular one when null) has a glyph for the codepoint.</summary>
    bool HasGlyph(int codepoint, Font? font = null);
}
