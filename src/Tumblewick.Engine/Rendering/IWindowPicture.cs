using System.Numerics;

namespace Tumblewick.Engine.Rendering;

/// <summary>
/// A backend's kept picture of the window, drawn again region by region and then copied onto the window: what a
/// <see cref="DamageRenderer"/> redraws the changed parts of a frame into.
/// </summary>
public interface IWindowPicture
{
    /// <summary>
    /// Readies the picture at the window's size for a frame's redraw; false when it does not hold the last frame
    /// (made just now, resized, lost), so that everything must be drawn.
    /// </summary>
    bool BeginPicture(int width, int height);

    /// <summary>
    /// Starts drawing into the picture within <paramref name="pixels"/> (whole window pixels): the renderer then
    /// draws in canvas units through <paramref name="viewport"/>, clipped to the region.
    /// </summary>
    void BeginRegion(Rect pixels, CanvasViewport viewport);

    void EndRegion();

    /// <summary>Copies the picture onto the window.</summary>
    void ShowPicture();

    /// <summary>
    /// Frames after a text's first on which the backend may start to draw it otherwise (from a kept picture of it),
    /// if it has been drawn the same on every frame since: on that frame the text is drawn again whole.
    /// </summary>
    int TextSteadyFrames => 1;

    /// <summary>
    /// Whether the backend starts to draw a text of this kind from kept pictures of its glyphs on the frame after its
    /// look first shows, if that look is drawn then too: on that frame the text is drawn again whole.
    /// </summary>
    bool KeepsGlyphPictures(bool outlined) => true;

    /// <summary>Told before a text is drawn into the picture: whether it has been drawn the same for <see cref="TextSteadyFrames"/> frames.</summary>
    void DrawingText(bool steady) { }

    /// <summary>
    /// Told of each text the frame's regions draw, before the first region is begun: through
    /// <paramref name="canvasToWindow"/> as it will be drawn, an outline width of 0 for a plain text, and whether it
    /// is <paramref name="steady"/> as <see cref="DrawingText"/> will say. What the backend keeps to draw such a text
    /// from is made then, all together, rather than one text at a time in the middle of the regions' drawing.
    /// </summary>
    void PrepareText(ReadOnlySpan<char> text, Matrix3x2 canvasToWindow, Vector2 position, float fontSize, Color color, Color outlineColor, float outlineWidth, float spacing, Font? font, bool steady) { }
}
