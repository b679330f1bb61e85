using System.Numerics;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// What a graphic draws with: the renderer, the alpha of the canvas groups above it, and the scale from its
/// local units to renderer units (1 unless scaled). Rotated or unevenly scaled elements draw through a pushed transform.
/// </summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(IRenderer renderer) => Renderer = renderer;

    public IRenderer Renderer { get; }
    /// <summary>Product of the alphas of the canvas groups above the element.</summary>
    public float Alpha { get; internal set; } = 1f;
    /// <summary>Renderer units per local unit (for font sizes and line widths).</summary>
    public float Scale { get; internal set; } = 1f;
    internal CanvasSpace Space { get; set; } = CanvasSpace.Default;

    /// <summary>A canvas point (units, y upwards) in renderer units, for graphics that draw free of their rectangle.</summary>
    public Vector2 CanvasToRenderer(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, Space.ToRenderer);

    /// <summary>Renderer units per canvas unit.</summary>
    public float CanvasScale => Space.ToRenderer.M11;

    /// <summary>A colour with the group alpha applied.</summary>
    public Color Tint(Color c) => Alpha >= 0.999f ? c : c.Fade(Alpha);

    /// <summary>
    /// The element's rectangle in renderer units. Rotated, mirrored or unevenly scaled elements get a pushed
    /// transform (popped by <see cref="End"/>) and a rectangle in their own units.
    /// </summary>
    internal bool Begin(RectTransform rt, out Rect bounds)
    {
        var m = new Matrix3x2(1, 0, 0, -1, 0, 0) * rt.LocalToCanvas * Space.ToRenderer;
        var min = rt.RectMin;
        var size = rt.Size;
        var local = new Rect(min.X, -(min.Y + size.Y), size.X, size.Y);
        bool simple = MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f && m.M11 > 0 && m.M22 > 0 && MathF.Abs(m.M11 - m.M22) < 1e-4f;
        if (simple)
        {
            bounds = new Rect(local.X * m.M11 + m.M31, local.Y * m.M22 + m.M32, local.Width * m.M11, local.Height * m.M22);
            Scale = m.M22;
            return false;
        }
        Renderer.PushTransform(m);
        bounds = local;
        Scale = 1f;
        return true;
    }

    internal void End(bool pushed)
    {
        if (pushed) Renderer.PopTransform();
        Scale = 1f;
    }

    /// <summary>The renderer-space bounding box of a rectangle (for clipping).</summary>
    internal Rect BoundsOf(RectTransform rt)
    {
        var corners = rt.GetWorldCorners();
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, Space.ToRenderer);
            min = Vector2.Min(min, p); max = Vector2.Max(max, p);
        }
        return Rect.FromCorners(min, max);
    }
}
