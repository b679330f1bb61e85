using System.Numerics;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Foundation.Art;

/// <summary>Drawing helpers the art generators share: soft shadows, gloss, stars, rounded glossy shapes.</summary>
public static class Paint
{
    /// <summary>A soft shadow under a rounded rectangle: layered translucent copies growing outwards.</summary>
    public static void SoftShadow(IRenderer r, Rect rect, float radius, float spread, Color color, float dy = 4f)
    {
        int layers = 6;
        for (int i = layers; i >= 1; i--)
        {
            float g = spread * i / layers;
            var c = color.Fade(0.22f / layers * (layers - i + 1));
            r.FillRoundedRect(new Rect(rect.X - g, rect.Y - g + dy, rect.Width + 2 * g, rect.Height + 2 * g), radius + g, c);
        }
    }

    /// <summary>A highlight band over the upper part of a rounded shape.</summary>
    public static void Gloss(IRenderer r, Rect rect, float radius, float strength = 0.35f)
    {
        var band = new Rect(rect.X + rect.Width * 0.08f, rect.Y + rect.Height * 0.08f, rect.Width * 0.84f, rect.Height * 0.32f);
        r.FillRoundedRect(band, MathF.Min(radius, band.Height / 2f), Color.White.WithAlpha(strength));
    }

    /// <summary>A five-pointed star around <paramref name="c"/> (drawn as triangles from the centre).</summary>
    public static void Star(IRenderer r, Vector2 c, float outer, float inner, Color color, float rotation = -90f)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (rotation + i * 36f) * MathF.PI / 180f;
            float rad = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
        }
        for (int i = 0; i < 10; i++) r.FillTriangle(c, pts[i], pts[(i + 1) % 10], color);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(IRenderer r, Vector2 c, float size, Color color)
    {
        r.FillTriangle(c + new Vector2(0, -size), c + new Vector2(size * 0.22f, 0), c + new Vector2(-size * 0.22f, 0), color);
        r.FillTriangle(c + new Vector2(0, size), c + new Vector2(size * 0.22f, 0), c + new Vector2(-size * 0.22f, 0), color);
        r.FillTriangle(c + new Vector2(-size, 0), c + new Vector2(0, size * 0.22f), c + new Vector2(0, -size * 0.22f), color);
        r.FillTriangle(c + new Vector2(size, 0), c + new Vector2(0, size * 0.22f), c + new Vector2(0, -size * 0.22f), color);
    }

    /// <summary>A glossy disc with a darker rim and a light spot (coins, gems' base, buttons).</summary>
    public static void GlossyDisc(IRenderer r, Vector2 c, float radius, Color face, Color rim)
    {
        r.FillCircle(c + new Vector2(0, radius * 0.08f), radius, rim);
        r.FillCircle(c, radius * 0.92f, face);
        r.FillEllipse(c + new Vector2(-radius * 0.25f, -radius * 0.35f), radius * 0.35f, radius * 0.2f, Color.White.WithAlpha(0.45f));
    }

    /// <summary>A thick line with round ends.</summary>
    public static void Stroke(IRenderer r, Vector2 a, Vector2 b, float width, Color color)
    {
        r.DrawLine(a, b, width, color);
        r.FillCircle(a, width / 2f, color);
        r.FillCircle(b, width / 2f, color);
    }

    /// <summary>A colour from "#RRGGBB".</summary>
    public static Color Hex(string hex) => Color.FromHex(hex);
}
