/*
 * Draws gift boxes from simple shapes on a canvas whose y axis grows downward, each shape covering
 * the ones before it. Box wraps the drawing in a sprite definition: it looks up the two colours
 * for a kind, lets DrawBox paint the box, then adds that kind's emblem on top. DrawBox takes any
 * rectangle and any colours, so the icons reuse it for their own small boxes.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Foundation.Art;

/// <summary>Packed boxes: a wrapped gift box whose colours tell its kind (normal, mystery, free, golden, postcard).</summary>
public static class BoxArt
{
    /// <summary>Box colour and ribbon colour by kind name.</summary>
    public static readonly IReadOnlyDictionary<string, (Color Box, Color Ribbon)> Kinds = new Dictionary<string, (Color, Color)>
    {
        // This entry is also the fallback in Box, so it must stay in the table.
        ["normal"] = (Paint.Hex("#D9A066"), Paint.Hex("#E0483E")),
        ["mystery"] = (Paint.Hex("#9B6CF0"), Paint.Hex("#FFD93D")),
        ["free"] = (Paint.Hex("#5BCB4E"), Paint.Hex("#FFFFFF")),
        ["golden"] = (Paint.Hex("#FFC531"), Paint.Hex("#E0483E")),
        ["postcard"] = (Paint.Hex("#6EC6FF"), Paint.Hex("#FF7EB3")),
    };

    public static SpriteDefinition Box(string kind) => new(140, 140, r =>
    {
        // An unknown kind gets the normal colours, and since the switch below has no case for it,
        // it stays without an emblem.
        var (box, ribbon) = Kinds.TryGetValue(kind, out var k) ? k : Kinds["normal"];
        r.FillEllipse(new(70, 130), 50, 7, new Color(60, 40, 30, 50));
        DrawBox(r, new Rect(20, 34, 100, 94), box, ribbon);
        switch (kind)
        {
            case "mystery":
                // The purple mark goes first, 2.5 units fatter and 2 lower, so it shows as a rim
                // around the white one.
                QuestionMark(r, new Vector2(70, 84), Paint.Hex("#5B34B8"), 2.5f);
                QuestionMark(r, new Vector2(70, 82), Color.White, 0f);
                break;
            case "golden":
                Paint.Sparkle(r, new(30, 36), 12, Color.White);
                Paint.Sparkle(r, new(112, 70), 9, Color.White);
                Paint.Sparkle(r, new(96, 26), 7, Color.White);
                break;
            case "free":
                Paint.Star(r, new(70, 90), 16, 7, Paint.Hex("#FFE066"));
                break;
            case "postcard":
                r.FillRoundedRect(new Rect(48, 76, 44, 30), 3, Color.White);
                r.FillTriangle(new(48, 76), new(92, 76), new(70, 94), Paint.Hex("#E3E9F2"));
                // The stamp comes after the flap because the two overlap in the upper right
                // corner.
                r.FillRect(new Rect(80, 79, 9, 9), Paint.Hex("#FF7EB3"));
                break;
        }
    }, PixelsPerUnit: 1.1f);

    static void QuestionMark(IRenderer r, Vector2 c, Color color, float grow)
    {
        // Angles start at the right and run through the bottom, so 180 to 405 goes from the left
        // over the top to the lower right.
        r.FillRing(c + new Vector2(0, -12), 8 - grow, 16 + grow, 180, 405, color);
        r.FillRoundedRect(new Rect(c.X - 4 - grow, c.Y - 2, 8 + 2 * grow, 12 + grow), 3, color);
        r.FillCircle(c + new Vector2(0, 18), 5 + grow, color);
    }

    /// <summary>A gift box with a lid, a ribbon cross and a bow, filling <paramref name="rect"/> (the bow rises above it).</summary>
    public static void DrawBox(IRenderer r, Rect rect, Color box, Color ribbon)
    {
        float lidH = rect.Height * 0.26f;
        // The body starts at 0.8 of the lid's height, so the lid painted later overlaps it and no
        // gap shows. For Box's rectangle the lid is 24.4 high, and the body runs from y 53.6 to
        // 128.
        var body = new Rect(rect.X + rect.Width * 0.06f, rect.Y + lidH * 0.8f, rect.Width * 0.88f, rect.Height - lidH * 0.8f);
        r.FillRoundedRect(body.Offset(0, 3), 8, box.Darken(0.3f));
        r.FillRoundedRect(body, 8, box);
        r.FillRect(new Rect(body.X, body.Y, body.Width, body.Height * 0.2f), box.Darken(0.12f));
        var lid = new Rect(rect.X, rect.Y, rect.Width, lidH);
        r.FillRoundedRect(lid.Offset(0, 3), 7, box.Darken(0.28f));
        r.FillRoundedRect(lid, 7, box.Lighten(0.12f));
        float rw = rect.Width * 0.16f;
        r.FillRect(new Rect(rect.Center.X - rw / 2, body.Y, rw, body.Height), ribbon);
        r.FillRect(new Rect(rect.Center.X - rw / 2, lid.Y, rw, lid.Height), ribbon.Darken(0.08f));
        var knot = new Vector2(rect.Center.X, rect.Y);
        r.FillEllipse(knot + new Vector2(-rect.Width * 0.17f, -rect.Height * 0.08f), rect.Width * 0.17f, rect.Height * 0.1f, ribbon.Darken(0.1f));
        r.FillEllipse(knot + new Vector2(rect.Width * 0.17f, -rect.Height * 0.08f), rect.Width * 0.17f, rect.Height * 0.1f, ribbon.Darken(0.1f));
        r.FillCircle(knot, rect.Width * 0.07f, ribbon);
        r.FillRoundedRect(new Rect(lid.X + 6, lid.Y + 3, lid.Width * 0.3f, lid.Height * 0.3f), 4, Color.White.WithAlpha(0.35f));
    }
}
