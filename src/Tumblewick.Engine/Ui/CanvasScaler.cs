using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Scales a canvas with the window: the reference resolution (720 × 1440) is matched by width (0), by height (1)
/// or in between; the other side of the canvas follows the window's aspect. On the desktop the safe area is the
/// whole window, so there are no insets.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    Vector2 reference = new(CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight);
    float match = 0.5f;

    public Vector2 ReferenceResolution { get => reference; set { reference = value; Apply(); } }
    /// <summary>0 matches the width, 1 the height; in between blends them (logarithmically).</summary>
    public float MatchWidthOrHeight { get => match; set { match = Math.Clamp(value, 0f, 1f); Apply(); } }

    void Apply() => SceneObject.GetComponent<Canvas>()?.Refresh();

    /// <summary>Window pixels per canvas unit for a window of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static float ScaleFactor(float width, float height, Vector2 reference, float match)
    {
        float lw = MathF.Log2(MathF.Max(width, 1f) / reference.X);
        float lh = MathF.Log2(MathF.Max(height, 1f) / reference.Y);
        return MathF.Pow(2f, lw + (lh - lw) * match);
    }

    /// <summary>The safe area in window pixels (origin at the lower left): the whole window on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Graphics.Viewport.WindowWidth, Graphics.Viewport.WindowHeight);
}
