/*
 * Supplies the icons as pairs of a name and a drawing, which GameArt registers under the icon
 * path. All builds the list, and the small helper Icon gives nearly all of them the same canvas;
 * simple drawings are written inline, longer ones have their own method. Drawings are layered from
 * back to front, often as a dark shape, a lighter one slightly smaller or higher, and a pale
 * highlight. Some borrow from BoxArt and CreatureArt, so changes there also alter icons here.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Foundation.Art;

/// <summary>The game's icons, each 100 × 100 units: coins, gems, stars, locks, buttons' symbols, red dots.</summary>
public static class IconArt
{
    /// <summary>
    /// Used for the lock's keyhole and the phone's case.
    /// </summary>
    static readonly Color Outline = Paint.Hex("#5A3B28");
    /// <summary>
    /// Gold is the lit face and GoldDark the shade or edge beneath it; changing them recolours the
    /// coin, lock, arrows, trophy and other golden icons together.
    /// </summary>
    static readonly Color Gold = Paint.Hex("#FFC531");
    static readonly Color GoldDark = Paint.Hex("#E08E0B");

    /// <summary>
    /// A canvas of 100 units at 1.28 pixels each gives 128 pixels a side. Coordinates in the
    /// drawing methods assume this canvas, with (50, 50) as its middle.
    /// </summary>
    static SpriteDefinition Icon(Action<IRenderer> draw) => new(100, 100, draw, PixelsPerUnit: 1.28f);

    /// <summary>Every icon by name.</summary>
    public static IEnumerable<(string Name, SpriteDefinition Art)> All()
    {
        // These names become the ends of sprite paths through GameArt.Icon, so a renamed entry
        // must be renamed wherever it is requested.
        yield return ("coin", Icon(Coin));
        yield return ("gem", Icon(Gem));
        // The dark star is 2 units larger and 4 lower, so it shows mainly as a lower edge.
        yield return ("star", Icon(r => { Paint.Star(r, new(50, 54), 44, 20, GoldDark); Paint.Star(r, new(50, 50), 42, 19, Gold); Paint.Star(r, new(44, 42), 12, 6, Color.White.WithAlpha(0.5f)); }));
        yield return ("star_empty", Icon(r => { Paint.Star(r, new(50, 52), 44, 20, Paint.Hex("#B9AFA6")); Paint.Star(r, new(50, 50), 36, 16, Paint.Hex("#E3DCD4")); }));
        yield return ("lock", Icon(Lock));
        yield return ("close", Icon(Close));
        yield return ("settings", Icon(Gear));
        yield return ("sound_on", Icon(r => Speaker(r, true)));
        yield return ("sound_off", Icon(r => Speaker(r, false)));
        yield return ("music_on", Icon(r => Music(r, true)));
        yield return ("music_off", Icon(r => Music(r, false)));
        yield return ("video", Icon(Video));
        // The bow rises 0.18 of the rectangle's height above it, here about 12 units, so the
        // rectangle starts at y 24 to leave room.
        yield return ("gift", Icon(r => BoxArt.DrawBox(r, new Rect(14, 24, 72, 66), Paint.Hex("#FF6F91"), Paint.Hex("#FFD93D"))));
        yield return ("trash", Icon(Trash));
        // Angles turn clockwise on the screen because y grows downward: 0 points right, 90 down,
        // -90 up.
        yield return ("arrow_left", Icon(r => Arrow(r, 180f)));
        yield return ("arrow_right", Icon(r => Arrow(r, 0f)));
        yield return ("arrow_up", Icon(r => Arrow(r, -90f)));
        yield return ("arrow_down", Icon(r => Arrow(r, 90f)));
        // Bypasses Icon for a smaller canvas of 40 units at 2 pixels each, so its coordinates
        // centre on 20, not 50.
        yield return ("red_dot", new SpriteDefinition(40, 40, r => { r.FillCircle(new(20, 21), 17, Paint.Hex("#B3261E")); r.FillCircle(new(20, 19), 16, Paint.Hex("#FF3B30")); r.FillCircle(new(15, 14), 5, Color.White.WithAlpha(0.5f)); }, PixelsPerUnit: 2f));
        yield return ("check", Icon(Check));
        yield return ("plus", Icon(r => { Paint.GlossyDisc(r, new(50, 50), 40, Paint.Hex("#5BCB4E"), Paint.Hex("#2F8F2A")); Paint.Stroke(r, new(50, 30), new(50, 70), 12, Color.White); Paint.Stroke(r, new(30, 50), new(70, 50), 12, Color.White); }));
        // Level 7 gives two windows, a chimney and a flag. With the eaves the house is about 97
        // units wide at this scale, so a higher level would need a smaller scale to fit.
        yield return ("house", Icon(r => CreatureArt.DrawHouse(r, new Vector2(50, 92), 7, false, 0.85f)));
        // Two triangles overlapping between y 44 and 56 form the lightning bolt.
        yield return ("speed", Icon(r => { Paint.GlossyDisc(r, new(50, 50), 42, Paint.Hex("#3FA8F4"), Paint.Hex("#1F6FB5")); r.FillTriangle(new(58, 14), new(30, 56), new(50, 56), Gold); r.FillTriangle(new(44, 86), new(70, 44), new(50, 44), Gold); }));
        yield return ("double", Icon(r => { Coin(r); r.DrawText("x2", new Vector2(52, 56), 34, Paint.Hex("#FF3B30")); }));
        yield return ("hammer", Icon(Hammer));
        // The arc runs from 200 to 470 degrees, which is 360 + 110, so it covers 270 degrees and
        // leaves a quarter open at the lower left.
        yield return ("automerge", Icon(r => { Paint.GlossyDisc(r, new(50, 50), 42, Paint.Hex("#A46CF0"), Paint.Hex("#6D3FB5")); r.FillRing(new(50, 50), 18, 26, 200, 470, Color.White); r.FillTriangle(new(70, 30), new(80, 50), new(60, 48), Color.White); }));
        // Reads the colours from the shared table when drawn, so this icon follows the mystery box
        // and fails if that entry is removed.
        yield return ("mystery_buff", Icon(r => BoxArt.DrawBox(r, new Rect(16, 26, 68, 62), BoxArt.Kinds["mystery"].Box, BoxArt.Kinds["mystery"].Ribbon)));
        yield return ("egg", Icon(r => { r.FillEllipse(new(50, 56), 34, 42, GoldDark); r.FillEllipse(new(50, 53), 32, 40, Gold); r.FillEllipse(new(40, 36), 9, 13, Color.White.WithAlpha(0.5f)); }));
        yield return ("phone", Icon(r => { r.FillRoundedRect(new Rect(28, 8, 44, 84), 10, Outline); r.FillRoundedRect(new Rect(32, 16, 36, 64), 4, Paint.Hex("#7FD1FF")); r.FillCircle(new(50, 86), 3, Color.White); }));
        yield return ("trophy", Icon(Trophy));
        yield return ("task", Icon(r => { r.FillRoundedRect(new Rect(20, 12, 60, 78), 10, Paint.Hex("#E9D3B5")); r.FillRoundedRect(new Rect(24, 16, 52, 70), 8, Color.White); for (int i = 0; i < 3; i++) { r.FillRoundedRect(new Rect(32, 28 + i * 18, 36, 7), 3, Paint.Hex("#C9B8A5")); } r.FillRoundedRect(new Rect(38, 6, 24, 14), 5, Paint.Hex("#FF9F2E")); }));
        // Four awning strips of 19 units span x 12 to 88, overhanging the wall by 4 on each side,
        // with red and white alternating.
        yield return ("shop", Icon(r => { r.FillRoundedRect(new Rect(16, 40, 68, 48), 8, Paint.Hex("#FFB347")); for (int i = 0; i < 4; i++) r.FillRoundedRect(new Rect(12 + i * 19, 20, 19, 26), 6, i % 2 == 0 ? Paint.Hex("#FF6F61") : Color.White); r.FillRoundedRect(new Rect(40, 58, 20, 30), 4, Paint.Hex("#8B5A3C")); }));
    }

    /// <summary>
    /// Also the base of the "double" icon, which writes its text over it.
    /// </summary>
    static void Coin(IRenderer r)
    {
        r.FillCircle(new(50, 54), 42, GoldDark);
        r.FillCircle(new(50, 50), 42, Gold);
        r.FillCircle(new(50, 50), 31, Paint.Hex("#FFD95A"));
        r.DrawCircleOutline(new(50, 50), 31, 3, GoldDark);
        Paint.Star(r, new(50, 51), 18, 8, GoldDark);
        r.FillEllipse(new(34, 30), 10, 6, Color.White.WithAlpha(0.55f));
    }

    static void Gem(IRenderer r)
    {
        var top = Paint.Hex("#7EE8FA");
        var mid = Paint.Hex("#38B6FF");
        var dark = Paint.Hex("#1E6FD9");
        // Corners run clockwise from the upper left, with d as the bottom tip. The second polygon
        // pulls them inward, so the dark one remains as an outline.
        Vector2 a = new(24, 20), b = new(76, 20), c = new(94, 42), d = new(50, 92), e = new(6, 42);
        r.FillPolygon([a, b, c, d, e], dark);
        r.FillPolygon([a + new Vector2(3, 3), b + new Vector2(-3, 3), c + new Vector2(-5, 1), new Vector2(50, 86), e + new Vector2(5, 1)], mid);
        r.FillPolygon([a + new Vector2(3, 3), b + new Vector2(-3, 3), new Vector2(84, 40), new Vector2(16, 40)], top);
        r.FillTriangle(new(30, 26), new(44, 26), new(36, 38), Color.White.WithAlpha(0.7f));
    }

    static void Lock(IRenderer r)
    {
        r.FillRing(new(50, 42), 16, 26, 180, 360, Paint.Hex("#8E8A86"));
        // The ring is the upper half only and ends at y 42. Its band spans 16 to 26 units from x
        // 50, so legs at x 24 to 34 and 66 to 76 continue it exactly down into the body, which is
        // painted over their ends.
        r.FillRect(new Rect(24, 40, 10, 8), Paint.Hex("#8E8A86"));
        r.FillRect(new Rect(66, 40, 10, 8), Paint.Hex("#8E8A86"));
        r.FillRoundedRect(new Rect(16, 46, 68, 48), 12, GoldDark);
        r.FillRoundedRect(new Rect(16, 44, 68, 46), 12, Gold);
        r.FillCircle(new(50, 64), 8, Outline);
        r.FillRect(new Rect(47, 66, 6, 14), Outline);
    }

    static void Close(IRenderer r)
    {
        Paint.GlossyDisc(r, new(50, 50), 42, Paint.Hex("#FF6B6B"), Paint.Hex("#C53B3B"));
        Paint.Stroke(r, new(34, 34), new(66, 66), 11, Color.White);
        Paint.Stroke(r, new(66, 34), new(34, 66), 11, Color.White);
    }

    static void Gear(IRenderer r)
    {
        var body = Paint.Hex("#8D99AE");
        var dark = Paint.Hex("#5C677D");
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The direction turned by a right angle, which gives the width of the tooth at
            // whatever angle it stands.
            var side = new Vector2(-dir.Y, dir.X);
            var c = new Vector2(50, 50);
            // Eight teeth, 45 degrees apart, narrow from 18 units wide to 14. They begin 30 units
            // from the centre, inside the discs painted next, so their bases are hidden.
            r.FillPolygon([c + dir * 30 - side * 9, c + dir * 44 - side * 7, c + dir * 44 + side * 7, c + dir * 30 + side * 9], dark);
        }
        r.FillCircle(new(50, 52), 33, dark);
        r.FillCircle(new(50, 50), 32, body);
        // The hole is a white disc, not a transparent opening.
        r.FillCircle(new(50, 50), 13, Color.White);
        r.DrawCircleOutline(new(50, 50), 13, 3, dark);
    }

    static void Speaker(IRenderer r, bool on)
    {
        // The flag picks blue or grey for the disc, and below it decides between sound waves and a
        // cross.
        Paint.GlossyDisc(r, new(50, 50), 44, on ? Paint.Hex("#3FA8F4") : Paint.Hex("#B9B2AA"), on ? Paint.Hex("#1F6FB5") : Paint.Hex("#857D75"));
        r.FillRect(new Rect(24, 40, 14, 20), Color.White);
        r.FillPolygon([new(36, 40), new(54, 26), new(54, 74), new(36, 60)], Color.White);
        if (on)
        {
            // Both arcs share a centre and cover 45 degrees either side of straight right, so they
            // open away from the cone.
            r.FillRing(new(56, 50), 10, 15, -45, 45, Color.White);
            r.FillRing(new(56, 50), 20, 25, -45, 45, Color.White);
        }
        else
        {
            Paint.Stroke(r, new(62, 40), new(76, 60), 6, Color.White);
            Paint.Stroke(r, new(76, 40), new(62, 60), 6, Color.White);
        }
    }

    static void Music(IRenderer r, bool on)
    {
        Paint.GlossyDisc(r, new(50, 50), 44, on ? Paint.Hex("#A46CF0") : Paint.Hex("#B9B2AA"), on ? Paint.Hex("#6D3FB5") : Paint.Hex("#857D75"));
        r.FillEllipse(new(38, 66), 10, 8, Color.White);
        r.FillEllipse(new(64, 60), 10, 8, Color.White);
        r.FillRect(new Rect(44, 28, 6, 38), Color.White);
        r.FillRect(new Rect(70, 22, 6, 38), Color.White);
        // The slanted beam is painted over the flat tops of both stems.
        r.FillPolygon([new(44, 28), new(76, 20), new(76, 30), new(44, 38)], Color.White);
        // The slash comes last so that it crosses the notes.
        if (!on) Paint.Stroke(r, new(22, 22), new(78, 78), 7, Paint.Hex("#F55B5B"));
    }

    static void Video(IRenderer r)
    {
        r.FillRoundedRect(new Rect(8, 24, 84, 58), 14, Paint.Hex("#C53B3B"));
        r.FillRoundedRect(new Rect(8, 20, 84, 58), 14, Paint.Hex("#FF5A5F"));
        r.FillTriangle(new(40, 34), new(40, 64), new(66, 49), Color.White);
        r.FillRoundedRect(new Rect(16, 26, 40, 10), 5, Color.White.WithAlpha(0.3f));
    }

    static void Trash(IRenderer r)
    {
        var body = Paint.Hex("#8D99AE");
        var dark = Paint.Hex("#5C677D");
        r.FillPolygon([new(22, 30), new(78, 30), new(72, 92), new(28, 92)], dark);
        // The lighter shape is inset on the sides and bottom, leaving the dark one visible as a
        // rim.
        r.FillPolygon([new(25, 30), new(75, 30), new(70, 88), new(30, 88)], body);
        for (int i = 0; i < 3; i++) r.FillRoundedRect(new Rect(36 + i * 12, 40, 5, 40), 2.5f, dark);
        r.FillRoundedRect(new Rect(14, 18, 72, 12), 6, dark);
        r.FillRoundedRect(new Rect(40, 10, 20, 12), 4, dark);
    }

    static void Arrow(IRenderer r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-dir.Y, dir.X);
        var c = new Vector2(50, 50);
        // The shaft is laid out along dir and side, so one set of numbers serves all four
        // directions. It ends 4 units past the centre, inside the head, so the dark parts join.
        Span<Vector2> shaft = [c - dir * 34 - side * 10, c + dir * 4 - side * 10, c + dir * 4 + side * 10, c - dir * 34 + side * 10];
        // For 90 degrees dir is (0, 1), so the tip lands at (50, 90).
        var tip = new Vector2[] { c + dir * 40, c - side * 30, c + side * 30 };
        r.FillPolygon(shaft, GoldDark);
        r.FillTriangle(tip[0], tip[1] + dir * 2, tip[2] + dir * 2, GoldDark);
        // The gold layer moves the same corners inward, leaving a dark border that follows the
        // arrow's direction.
        r.FillPolygon([shaft[0] + dir * 2 + side * 2, shaft[1] + side * 2, shaft[2] - side * 2, shaft[3] + dir * 2 - side * 2], Gold);
        r.FillTriangle(tip[0] - dir * 5, tip[1] + dir * 5 + side * 6, tip[2] + dir * 5 - side * 6, Gold);
    }

    static void Check(IRenderer r)
    {
        Paint.GlossyDisc(r, new(50, 50), 42, Paint.Hex("#5BCB4E"), Paint.Hex("#2F8F2A"));
        // Both strokes meet at (45, 66), so a change to that point must be made in both.
        Paint.Stroke(r, new(30, 52), new(45, 66), 11, Color.White);
        Paint.Stroke(r, new(45, 66), new(72, 36), 11, Color.White);
    }

    static void Hammer(IRenderer r)
    {
        Paint.Stroke(r, new(30, 84), new(58, 40), 10, Paint.Hex("#A0522D"));
        // Painted after the handle to cover its upper end.
        r.FillRoundedRect(new Rect(36, 14, 50, 30), 8, Paint.Hex("#5C677D"));
        r.FillRoundedRect(new Rect(36, 14, 50, 14), 7, Paint.Hex("#8D99AE"));
    }

    static void Trophy(IRenderer r)
    {
        // The left handle spans 90 to 270 degrees and the right one -90 to 90, so each bulges away
        // from the cup.
        r.FillRing(new(24, 36), 8, 14, 90, 270, GoldDark);
        r.FillRing(new(76, 36), 8, 14, -90, 90, GoldDark);
        r.FillPolygon([new(26, 16), new(74, 16), new(66, 56), new(34, 56)], Gold);
        r.FillRect(new Rect(44, 56, 12, 16), GoldDark);
        r.FillRoundedRect(new Rect(28, 72, 44, 16), 5, Paint.Hex("#8B5A3C"));
        Paint.Star(r, new(50, 34), 11, 5, Color.White.WithAlpha(0.8f));
    }
}
