/*
 * Builds sprite definitions for city backdrops, welcome cards, postcards and goal icons; each
 * factory pairs a canvas size with a drawing callback, and painting happens only when that
 * callback is given a renderer. The callbacks paint back to front in fixed canvas coordinates, so
 * reordering calls changes what covers what. Background and Welcome share Skyline, while Postcard
 * draws its own small row of houses. Variation comes from arguments, loop indexes and name
 * characters instead of a random source, so equal arguments repeat the same drawing calls.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Foundation.Art;

/// <summary>City backgrounds and welcome pictures, postcards, and the icons of tasks and achievements.</summary>
public static class SceneryArt
{
    /// <summary>A 720 × 1440 background: Shanghai in dusk blues and neon pinks, Guangzhou in greens and warm oranges.</summary>
    public static SpriteDefinition Background(bool guangzhou, bool rebuilt) => new(720, 1440, r =>
    {
        var top = guangzhou ? Paint.Hex("#BFF0D4") : Paint.Hex("#8FA8FF");
        var bottom = guangzhou ? Paint.Hex("#FFE2B8") : Paint.Hex("#FFC7E6");
        // Only the two ends of the sky gradient get lighter in a rebuilt city; sun, skylines and
        // ground keep their colours.
        if (rebuilt) { top = top.Lighten(0.15f); bottom = bottom.Lighten(0.1f); }
        r.FillRectGradient(new Rect(0, 0, 720, 1440), top, bottom);
        r.FillCircle(new(560, 250), 90, Color.White.WithAlpha(0.35f));
        r.FillCircle(new(560, 250), 62, (guangzhou ? Paint.Hex("#FFB74D") : Paint.Hex("#FFE3F1")).WithAlpha(0.8f));
        for (int i = 0; i < 5; i++) Cloud(r, new Vector2(90 + i * 150, 140 + (i % 2) * 90), 0.7f + (i % 3) * 0.2f);
        // The back row goes first so the lower, paler row overlaps it. Both must come before the
        // ground, which hides the feet of the blocks.
        Skyline(r, 520, guangzhou, 0.55f, 0.0f);
        Skyline(r, 600, guangzhou, 0.8f, 0.25f);
        // The board's ground.
        r.FillRoundedRect(new Rect(-40, 640, 800, 900), 120, (guangzhou ? Paint.Hex("#9ADB8E") : Paint.Hex("#C9B8F5")).WithAlpha(0.85f));
        r.FillRoundedRect(new Rect(-40, 680, 800, 900), 120, guangzhou ? Paint.Hex("#B4E8A4") : Paint.Hex("#DCCFFA"));
        for (int i = 0; i < 40; i++)
        {
            // Stepping and wrapping scatters the dots repeatably: i = 8 gives x = 776 % 720 = 56
            // and y = 720 + 424 = 1144. y stays within 720 to 1419.
            float x = (i * 97) % 720, y = 720 + (i * 53) % 700;
            r.FillCircle(new(x, y), 4 + i % 3, Color.White.WithAlpha(0.25f));
        }
    }, PixelsPerUnit: 0.5f);

    /// <summary>
    /// Every offset and radius scales with s, so the cloud keeps its proportions around c. The
    /// puffs are translucent and look denser where they overlap; the bar flattens the underside.
    /// </summary>
    static void Cloud(IRenderer r, Vector2 c, float s)
    {
        var w = Color.White.WithAlpha(0.75f);
        r.FillCircle(c, 34 * s, w);
        r.FillCircle(c + new Vector2(36, 8) * s, 28 * s, w);
        r.FillCircle(c + new Vector2(-36, 10) * s, 24 * s, w);
        r.FillRoundedRect(new Rect(c.X - 60 * s, c.Y + 4 * s, 120 * s, 28 * s), 14 * s, w);
    }

    /// <summary>
    /// A higher shade gives paler blocks and tower but leaves the lit colour alone. The seed shifts
    /// the row sideways and reshuffles its heights, so two calls don't look like copies.
    /// </summary>
    static void Skyline(IRenderer r, float baseY, bool gz, float shade, float seed)
    {
        var col = (gz ? Paint.Hex("#3E8E6B") : Paint.Hex("#4B4C9E")).Lighten(shade * 0.5f);
        var lit = gz ? Paint.Hex("#FFD180") : Paint.Hex("#FF7AD9");
        int n = 12;
        for (int i = 0; i < n; i++)
        {
            // Twelve blocks at a 64 pitch run from -20 to 736 with seed 0, covering a 720-wide
            // canvas. A seed above 0.5 would uncover the left edge.
            float x = i * 64 - 20 + seed * 40;
            // The remainder picks one of seven heights from 90 to 258. With seed 0, i = 3 gives
            // 111 % 7 = 6, hence 258.
            float h = 90 + ((i * 37 + (int)(seed * 100)) % 7) * 28;
            r.FillRect(new Rect(x, baseY - h, 52, h + 200), col);
            // w % 2 is the column and w / 2 the row, making a 2 × 2 grid that ends 54 below the
            // roof and so fits the shortest block.
            for (int w = 0; w < 4; w++) r.FillRect(new Rect(x + 10 + (w % 2) * 20, baseY - h + 16 + (w / 2) * 26, 10, 12), lit.WithAlpha(0.7f));
        }
        // A tall tower in the middle of the skyline.
        float tx = 330 + seed * 60;
        r.FillRect(new Rect(tx, baseY - 330, 14, 330), col.Darken(0.1f));
        if (gz)
        {
            // The tapered body is centred on the mast at tx + 7 and stops at 300, leaving the top
            // 30 of the mast as a spire.
            r.FillPolygon([new(tx - 30, baseY), new(tx + 44, baseY), new(tx + 20, baseY - 300), new(tx - 6, baseY - 300)], col.Darken(0.05f));
        }
        else
        {
            r.FillCircle(new(tx + 7, baseY - 200), 30, col.Darken(0.05f));
            r.FillCircle(new(tx + 7, baseY - 290), 18, lit);
        }
    }

    /// <summary>The city-switch welcome picture: a framed card with the city's skyline and sun.</summary>
    public static SpriteDefinition Welcome(bool guangzhou) => new(600, 360, r =>
    {
        var frame = new Rect(10, 10, 580, 340);
        Paint.SoftShadow(r, frame, 40, 8, new Color(80, 50, 40), 4);
        r.FillRoundedRect(frame, 40, Color.White);
        var pic = new Rect(26, 26, 548, 308);
        r.FillRoundedRect(pic, 30, guangzhou ? Paint.Hex("#CFF5DD") : Paint.Hex("#BFD0FF"));
        // The clip is needed because the skyline is wider than the picture and its blocks run 200
        // below the base line, far past the card.
        r.PushClip(pic);
        r.FillCircle(new(440, 120), 60, guangzhou ? Paint.Hex("#FFB74D") : Paint.Hex("#FF9AD5"));
        Skyline(r, 330, guangzhou, 0.5f, 0.3f);
        // Popped before the banner, which reaches y = 346 and would otherwise be cut at the
        // picture's bottom, 334.
        r.PopClip();
        r.FillRoundedRect(new Rect(150, 296, 300, 50), 25, guangzhou ? Paint.Hex("#FF7A3D") : Paint.Hex("#FF5FA2"));
        Paint.Star(r, new(180, 321), 14, 6, Paint.Hex("#FFE066"));
        Paint.Star(r, new(420, 321), 14, 6, Paint.Hex("#FFE066"));
    }, PixelsPerUnit: 0.8f);

    /// <summary>A postcard: a picture of the card's place (its colours from the card's name), a stamp and lines.</summary>
    public static SpriteDefinition Postcard(string name) => new(220, 150, r =>
    {
        int h = 0;
        // A hand-written hash keeps a card's look the same between runs, which string.GetHashCode
        // does not promise. For "a", h is 97.
        foreach (char ch in name) h = h * 31 + ch;
        bool gz = name.Contains("_2", StringComparison.Ordinal);
        // Masking with 7 gives 0 to 7 even for a negative h, so the blend towards peach stays
        // between 0 and 0.7.
        var sky = Color.Lerp(gz ? Paint.Hex("#BFF0D4") : Paint.Hex("#BFD0FF"), Paint.Hex("#FFE0C7"), (h & 7) / 10f);
        r.FillRoundedRect(new Rect(4, 6, 212, 140), 14, new Color(0, 0, 0, 40));
        r.FillRoundedRect(new Rect(4, 4, 212, 140), 14, Paint.Hex("#FFFBF3"));
        var pic = new Rect(14, 14, 130, 120);
        r.FillRoundedRect(pic, 10, sky);
        r.PushClip(pic);
        r.FillCircle(new(110, 44), 16, Paint.Hex("#FFD36E"));
        for (int i = 0; i < 5; i++)
        {
            // Each house takes its own three bits of h, giving heights from 30 to 86. With h = 97
            // the first two are 38 and 62.
            float bh = 30 + ((h >> (i * 3)) & 7) * 8;
            r.FillRect(new Rect(16 + i * 26, 134 - bh, 22, bh), (gz ? Paint.Hex("#3E8E6B") : Paint.Hex("#4B4C9E")).Lighten(i * 0.08f));
        }
        // Drawn over the houses' lowest 16, so even the shortest still shows 14 above the band.
        r.FillRect(new Rect(14, 118, 130, 16), gz ? Paint.Hex("#7CC8F0") : Paint.Hex("#6F8CFF"));
        r.PopClip();
        r.FillRect(new Rect(166, 16, 38, 44), Paint.Hex("#FF9AB5"));
        r.FillRect(new Rect(170, 20, 30, 36), Color.White);
        r.FillCircle(new(185, 38), 9, gz ? Paint.Hex("#FF7A3D") : Paint.Hex("#FF5FA2"));
        for (int i = 0; i < 3; i++) r.FillRect(new Rect(156, 80 + i * 18, 50, 3), Paint.Hex("#D9CFC2"));
    }, PixelsPerUnit: 1.2f);

    /// <summary>Icons of tasks, quests and achievements by their table name ("task_merge", "achi_discover", …).</summary>
    public static SpriteDefinition GoalIcon(string name) => new(100, 100, r =>
    {
        Paint.GlossyDisc(r, new(50, 50), 46, Paint.Hex("#FFF3DC"), Paint.Hex("#E8C99A"));
        string n = name.ToLowerInvariant();
        // The first matching test wins, so order matters: "open_special" gets the mystery box
        // because "special" is tested before "open". Names matching nothing get a star.
        if (n.Contains("ad") || n.Contains("video"))
        {
            r.FillRoundedRect(new Rect(22, 32, 56, 38), 9, Paint.Hex("#FF5A5F"));
            r.FillTriangle(new(44, 40), new(44, 62), new(62, 51), Color.White);
        }
        else if (n.Contains("buy") || n.Contains("coin"))
        {
            r.FillCircle(new(50, 52), 26, Paint.Hex("#E08E0B"));
            r.FillCircle(new(50, 50), 26, Paint.Hex("#FFC531"));
            Paint.Star(r, new(50, 50), 13, 6, Paint.Hex("#E08E0B"));
        }
        else if (n.Contains("merge"))
        {
            r.FillCircle(new(36, 52), 16, Paint.Hex("#FFC4D6"));
            r.FillCircle(new(64, 52), 16, Paint.Hex("#CFE7FF"));
            Paint.Stroke(r, new(50, 30), new(50, 74), 6, Paint.Hex("#FF9F2E"));
            Paint.Stroke(r, new(28, 52), new(72, 52), 6, Paint.Hex("#FF9F2E"));
        }
        else if (n.Contains("mystery") || n.Contains("special"))
            BoxArt.DrawBox(r, new Rect(24, 32, 52, 46), BoxArt.Kinds["mystery"].Box, BoxArt.Kinds["mystery"].Ribbon);
        else if (n.Contains("open") || n.Contains("box"))
            BoxArt.DrawBox(r, new Rect(24, 32, 52, 46), BoxArt.Kinds["normal"].Box, BoxArt.Kinds["normal"].Ribbon);
        else if (n.Contains("discover") || n.Contains("level"))
        {
            r.FillCircle(new(46, 46), 18, Paint.Hex("#9ED8FF"));
            r.DrawCircleOutline(new(46, 46), 18, 6, Paint.Hex("#5A3B28"));
            Paint.Stroke(r, new(60, 60), new(74, 74), 8, Paint.Hex("#5A3B28"));
        }
        else Paint.Star(r, new(50, 52), 28, 12, Paint.Hex("#FFC531"));
    }, PixelsPerUnit: 1.28f);
}
