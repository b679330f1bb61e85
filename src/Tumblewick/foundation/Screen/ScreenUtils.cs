using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Foundation.Screen;

/// <summary>
/// The screen's safe-area insets in canvas units. Screen positions follow the engine's screen convention:
/// pixels with the origin at the bottom left; on the desktop the safe area is the whole window.
/// </summary>
public static class ScreenUtils
{
    public const int canvasHeight = 1440;

    static Rect? safeArea;

    static ScreenUtils() => StaticState.RegisterReset(() => safeArea = null);

    public static float ScreenWidth => Graphics.Viewport.WindowWidth;
    public static float ScreenHeight => Graphics.Viewport.WindowHeight;

    /// <summary>The safe area (x, y from the bottom left, width, height); the whole window unless set.</summary>
    public static Rect SafeArea
    {
        get => safeArea ?? new Rect(0, 0, ScreenWidth, ScreenHeight);
        set => safeArea = value;
    }

    public static float GetScreenMarginTop() => MarginTop(ScreenHeight, SafeArea);
    public static float GetScreenMarginBottom() => MarginBottom(ScreenHeight, SafeArea);

    public static float MarginTop(float screenHeight, Rect safe) =>
        (screenHeight - safe.Height - safe.Y) / screenHeight * canvasHeight;

    public static float MarginBottom(float screenHeight, Rect safe) => safe.Y / screenHeight * canvasHeight;

    /// <summary>How far a notch-aware element moves down: the top inset beyond 24 units.</summary>
    public static float NotchShift(float marginTop) => marginTop >= 24f ? marginTop - 24f : 0f;

    /// <summary>The canvas scaler's width-or-height match for a screen: the phone value for tall screens.</summary>
    public static float MatchFor(float width, float height, float marginTop, float phoneMatch, float padMatch) =>
        width / (height - marginTop) <= 0.5f ? phoneMatch : padMatch;

    /// <summary>Orthographic size of a width-keeping camera: 2.5 ÷ aspect, never below 4.25.</summary>
    public static float CameraSizeFor(float aspect) => MathF.Max(2.5f / aspect, 4.25f);

    /// <summary>The factor that makes an image of aspect <paramref name="imageAspect"/> cover a screen.</summary>
    public static float CoverScale(float screenWidth, float screenHeight, float imageAspect)
    {
        float s = screenWidth / screenHeight;
        return s > imageAspect ? screenWidth / (imageAspect * screenHeight) : screenHeight / (screenWidth / imageAspect);
    }
}
