/*
 * Paints a ShareCard with fixed pixel positions, from back to front: gradient, header, white box,
 * picture, description and bottom strip. Paint runs the whole sequence and calls the helpers for
 * centred text, the glow and the picture. Later shapes cover earlier ones, so the order of calls
 * is part of the layout. Nothing is kept between calls; the card alone decides what appears.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Platform.Device;

/// <summary>Draws the share card into a 720 × 1280 target.</summary>
public static class ShareCardPainter
{
    public const int Width = 720;
    public const int Height = 1280;

    /// <summary>
    /// Each art table needs two entries, because Paint clamps its index to 0..1: -1 draws entry 0
    /// and 5 draws entry 1. A third entry would stay unreachable until the clamps change too.
    /// </summary>
    static readonly (Color top, Color bottom)[] Backgrounds =
    {
        (new Color(92, 112, 178), new Color(236, 138, 190)),   // Shanghai dusk
        (new Color(112, 190, 120), new Color(250, 180, 110)),  // Guangzhou greens and oranges
    };

    static readonly Color[] Headers = { new(255, 110, 170), new(255, 150, 70) };
    static readonly string[] Titles = { "幸运手机 等你来拿", "新发现！" };
    static readonly string[] Bottoms = { "扫码参加活动，赢取手机大奖", "快来和我一起玩吧" };

    public static void Paint(IRenderer r, ShareCard card)
    {
        var (top, bottom) = Backgrounds[Math.Clamp(card.Background, 0, 1)];
        r.FillRectGradient(new Rect(0, 0, Width, Height), top, bottom);

        var header = new Rect(60, 80, 600, 150);
        // The shadow is the same shape 10 pixels lower, drawn first so that only its lower rim
        // shows.
        r.FillRoundedRect(header with { Y = header.Y + 10 }, 40, Color.Black.WithAlpha(0.15f));
        r.FillRoundedRect(header, 40, Headers[Math.Clamp(card.Header, 0, 1)]);
        CenteredText(r, "Pellavine", header.Y + 20, 52, Color.White);
        CenteredText(r, Titles[Math.Clamp(card.Title, 0, 1)], header.Y + 88, 40, Color.White);

        var box = new Rect(60, 280, 600, 760);
        r.FillRoundedRect(box with { Y = box.Y + 14 }, 36, Color.Black.WithAlpha(0.18f));
        r.FillRoundedRect(box, 36, Color.White);
        r.DrawRoundedRectOutline(box, 36, 6, Headers[Math.Clamp(card.Box, 0, 1)]);

        var center = new Vector2(Width / 2f, 560);
        // The glow goes under the picture and the description; its rays reach y 810, past the
        // first text line at 790.
        if (card.Light) PaintLight(r, center);
        if (card.ImageLevel > 0) PaintCreature(r, center, card.ImageLevel);
        else PaintPrize(r, center);

        if (card.DescImg)
        {
            var plate = new Rect(130, 800, 460, 180);
            r.FillRoundedRect(plate, 24, new Color(255, 240, 200));
            CenteredText(r, "七天签到 · 抽手机", plate.Y + 62, 44, new Color(200, 90, 40));
        }
        if (card.DescText is { } text)
        {
            // Lines start at 790, 852, 914 and so on; a fifth would start at 1038, right at the
            // box's lower edge of 1040.
            float y = 790;
            foreach (var line in text.Split('\n'))
            {
                CenteredText(r, line, y, 44, new Color(90, 70, 80));
                y += 62;
            }
        }

        var strip = new Rect(0, 1100, Width, 180);
        r.FillRect(strip, Color.Black.WithAlpha(0.12f));
        CenteredText(r, Bottoms[Math.Clamp(card.Bottom, 0, 1)], strip.Y + 64, 40, Color.White);
    }

    static void CenteredText(IRenderer r, string text, float y, float size, Color color)
    {
        // Text is neither wrapped nor shrunk: 300 wide starts at x 210, while text wider than 720
        // runs off both sides equally.
        var m = r.MeasureText(text, size);
        r.DrawText(text, new Vector2((Width - m.X) / 2f, y), size, color);
    }

    static void PaintLight(IRenderer r, Vector2 c)
    {
        var glow = new Color(255, 230, 120, 120);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            // Twelve rays, each 12 degrees wide in a 30 degree step, leave gaps of 18; the disc
            // drawn afterwards hides their inner 170 pixels.
            r.FillCircleSector(c, 250, a, a + 12f, glow);
        }
        r.FillCircle(c, 170, new Color(255, 245, 190, 160));
    }

    /// <summary>A round creature whose colour and size follow its level.</summary>
    static void PaintCreature(IRenderer r, Vector2 c, int level)
    {
        // Level 5 gives 185 / 360, a hue of about 0.51; level 10 wraps from 370 to 10.
        float hue = (level * 37 % 360) / 360f;
        var body = Hsv(hue, 0.35f, 1f);
        var dark = Hsv(hue, 0.5f, 0.8f);
        // Growth stops at level 20: level 1 gives 112.5, level 20 and above 160, which keeps the
        // creature inside the box.
        float radius = 110 + Math.Min(level, 20) * 2.5f;
        // Ears come before the body, which covers their inner part.
        r.FillCircle(c + new Vector2(-radius * 0.62f, -radius * 0.72f), radius * 0.3f, dark);
        r.FillCircle(c + new Vector2(radius * 0.62f, -radius * 0.72f), radius * 0.3f, dark);
        r.FillCircle(c, radius, body);
        r.FillCircle(c + new Vector2(-radius * 0.35f, -radius * 0.1f), radius * 0.09f, new Color(60, 40, 40));
        r.FillCircle(c + new Vector2(radius * 0.35f, -radius * 0.1f), radius * 0.09f, new Color(60, 40, 40));
        r.FillEllipse(c + new Vector2(-radius * 0.55f, radius * 0.2f), radius * 0.16f, radius * 0.1f, new Color(255, 150, 160, 200));
        r.FillEllipse(c + new Vector2(radius * 0.55f, radius * 0.2f), radius * 0.16f, radius * 0.1f, new Color(255, 150, 160, 200));
        r.FillTriangle(c + new Vector2(-12, radius * 0.12f), c + new Vector2(12, radius * 0.12f), c + new Vector2(0, radius * 0.26f), new Color(230, 110, 120));
    }

    static void PaintPrize(IRenderer r, Vector2 c)
    {
        var phone = new Rect(c.X - 90, c.Y - 160, 180, 320);
        r.FillRoundedRect(phone, 28, new Color(60, 60, 80));
        // The screen spans y 430 to 680 for a centre at 560, leaving room for the button at 700.
        r.FillRoundedRect(new Rect(phone.X + 14, phone.Y + 30, phone.Width - 28, phone.Height - 70), 10, new Color(130, 200, 255));
        r.FillCircle(new Vector2(c.X, phone.Bottom - 20), 10, new Color(200, 200, 210));
    }

    static Color Hsv(float h, float s, float v)
    {
        // i is the sixth of the colour wheel and f the position within it: h 0.5, s 0.35, v 1
        // gives i 3, f 0 and the colour (0.65, 1, 1).
        float i = MathF.Floor(h * 6f), f = h * 6f - i;
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        var (rr, gg, bb) = ((int)i % 6) switch
        {
            0 => (v, t, p), 1 => (q, v, p), 2 => (p, v, t), 3 => (p, q, v), 4 => (t, p, v), _ => (v, p, q),
        };
        return Color.FromFloats(rr, gg, bb);
    }
}
