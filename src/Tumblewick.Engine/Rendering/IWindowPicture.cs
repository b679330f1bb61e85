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
}
