/*
 * Makes the sprites for the flying gifts: each kind gets a balloon and a gift box, painted by
 * vector calls instead of loaded from image files. Register ties the path built by Balloon or Gift
 * to a definition whose delegate paints the picture, and GiftUIView asks for its button images by
 * those same paths. It therefore calls Register before it builds any gift.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Foundation.Art;
using Rect = Tumblewick.Engine.Rendering.Rect;

namespace Tumblewick.Minigames.Rewards;

/// <summary>The gift balloons' pictures, drawn by code: a glossy balloon on a string, and the gift hanging below it.</summary>
public static class GiftArt
{
    /// <summary>"Sprites/Gift/balloon_coin" and the other kinds.</summary>
    public static string Balloon(GiftUI.GiftType kind) => "Sprites/Gift/balloon_" + kind;
    /// <summary>"Sprites/Gift/gift_coin" and the other kinds.</summary>
    public static string Gift(GiftUI.GiftType kind) => "Sprites/Gift/gift_" + kind;

    static readonly Color Outline = Paint.Hex("#5A3B28");

    /// <summary>
    /// Any kind without its own arm shares the mystery colours, which come from BoxArt.
    /// </summary>
    static (Color Balloon, Color Box, Color Ribbon) Colors(GiftUI.GiftType kind) => kind switch
    {
        GiftUI.GiftType.coin => (Paint.Hex("#FFC531"), Paint.Hex("#FF9F2E"), Paint.Hex("#FFF1B8")),
        GiftUI.GiftType.speedUp => (Paint.Hex("#3FA8F4"), Paint.Hex("#6EC6FF"), Paint.Hex("#FFD93D")),
        _ => (Paint.Hex("#FF7EB3"), BoxArt.Kinds["mystery"].Box, BoxArt.Kinds["mystery"].Ribbon),
    };

    static bool registered;

    public static void Register()
    {
        // The flag makes repeated calls harmless, since each newly built GiftUIView calls this
        // again.
        if (registered) return;
        registered = true;
        foreach (var kind in Enum.GetValues<GiftUI.GiftType>())
        {
            var (balloon, box, ribbon) = Colors(kind);
            SpriteRegistry.Register(Balloon(kind), new SpriteDefinition(100, 150, r => DrawBalloon(r, balloon)));
            SpriteRegistry.Register(Gift(kind), new SpriteDefinition(100, 100, r => DrawGift(r, kind, box, ribbon)));
        }
    }

    static void DrawBalloon(IRenderer r, Color face)
    {
        // the string hangs from the knot to the bottom edge, where the gift's ribbon takes it
        Paint.Stroke(r, new Vector2(50, 104), new Vector2(46, 126), 3, Outline.WithAlpha(0.7f));
        Paint.Stroke(r, new Vector2(46, 126), new Vector2(52, 150), 3, Outline.WithAlpha(0.7f));
        // Reaches y 106 against the face's 102, so a faint rim shows below and at the sides but
        // not at the top.
        r.FillEllipse(new Vector2(50, 56), 42, 50, Outline.WithAlpha(0.25f));
        r.FillEllipse(new Vector2(50, 54), 40, 48, face);
        r.FillEllipse(new Vector2(58, 64), 28, 34, Color.Black.WithAlpha(0.08f));
        r.FillEllipse(new Vector2(36, 34), 10, 16, Color.White.WithAlpha(0.6f));
        // Painted last so that the knot, y 100 to 108, covers the string's upper end at 104 and
        // overlaps the face.
        r.FillTriangle(new Vector2(44, 108), new Vector2(56, 108), new Vector2(50, 100), face);
    }

    static void DrawGift(IRenderer r, GiftUI.GiftType kind, Color box, Color ribbon)
    {
        BoxArt.DrawBox(r, new Rect(12, 22, 76, 70), box, ribbon);
        var c = new Vector2(50, 62);
        switch (kind)
        {
            case GiftUI.GiftType.coin:
                r.FillCircle(c, 17, Paint.Hex("#E08E0B"));
                // Raised by 2, the face ends at y 76 and the darker disc at 79, which leaves a
                // thick lower edge.
                r.FillCircle(c - new Vector2(0, 2), 16, Paint.Hex("#FFD95A"));
                Paint.Star(r, c - new Vector2(0, 2), 9, 4, Paint.Hex("#E08E0B"));
                break;
            case GiftUI.GiftType.speedUp:
                // The two triangles overlap between y 58 and 66 and so read as one lightning bolt.
                r.FillTriangle(new Vector2(56, 42), new Vector2(38, 66), new Vector2(50, 66), Paint.Hex("#FFF6C2"));
                r.FillTriangle(new Vector2(46, 84), new Vector2(62, 58), new Vector2(50, 58), Paint.Hex("#FFF6C2"));
                break;
            default:
                r.DrawText("?", new Vector2(41, 42), 40, Color.White);
                break;
        }
    }
}
