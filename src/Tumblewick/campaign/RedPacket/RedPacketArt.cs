/*
 * Draws the red-packet sprites from shapes at run time. Register gives the sprite registry a path,
 * a size and a draw callback for each picture, and RedPacketView.Create calls it before building
 * the images that use those paths. Each callback works in its own sprite's units with y downwards,
 * and later shapes cover earlier ones.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Foundation.Art;
using Rect = Tumblewick.Engine.Rendering.Rect;

namespace Tumblewick.Campaign.RedPacket;

/// <summary>The red envelope and the close button's countdown digits, drawn by code.</summary>
public static class RedPacketArt
{
    public const string Envelope = "Sprites/RedPacket/envelope";
    /// <summary>The popup's gold seal where the flap closes.</summary>
    public const string Seal = "Sprites/RedPacket/seal";
    /// <summary>"Sprites/RedPacket/close_1" … "close_3" and "close_x".</summary>
    public static string Close(string which) => "Sprites/RedPacket/close_" + which;

    static readonly Color Red = Paint.Hex("#E8413B"), DarkRed = Paint.Hex("#B8262A"), Gold = Paint.Hex("#FFD45C"), GoldRim = Paint.Hex("#D9951C");

    /// <summary>
    /// Set on the first Register; Create runs for each home screen, so later calls must return
    /// without registering the paths again.
    /// </summary>
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        SpriteRegistry.Register(Envelope, new SpriteDefinition(100, 130, DrawEnvelope));
        SpriteRegistry.Register(Seal, new SpriteDefinition(160, 160, DrawSeal));
        // The loop variable is new on each pass, so each callback keeps its own digit or cross.
        foreach (var which in new[] { "1", "2", "3", "x" })
            SpriteRegistry.Register(Close(which), new SpriteDefinition(64, 64, r => DrawClose(r, which)));
    }

    static void DrawEnvelope(IRenderer r)
    {
        // Leaves 8 units free on each side of the 100 x 130 sprite, which gives the shadow room.
        var body = new Rect(8, 8, 84, 114);
        Paint.SoftShadow(r, body, 12, 4, Color.Black.WithAlpha(0.25f));
        r.FillRoundedRect(body, 12, Red);
        // the flap folds over the top third
        r.FillPolygon([new Vector2(8, 20), new Vector2(92, 20), new Vector2(92, 40), new Vector2(50, 62), new Vector2(8, 40)], DarkRed);
        // Rounds the flap's top corners: the polygon starts at y 20, just where the 12-unit radius
        // from y 8 ends.
        r.FillRoundedRect(new Rect(8, 8, 84, 24), 12, DarkRed);
        // Centred on the flap's tip at (50, 62).
        Paint.GlossyDisc(r, new Vector2(50, 62), 15, Gold, GoldRim);
        Paint.Star(r, new Vector2(50, 62), 8, 3.5f, Red);
        Paint.Gloss(r, body, 12, 0.2f);
    }

    static void DrawSeal(IRenderer r)
    {
        r.FillCircle(new Vector2(80, 84), 74, Color.Black.WithAlpha(0.18f));
        Paint.GlossyDisc(r, new Vector2(80, 80), 72, Gold, GoldRim);
        r.DrawCircleOutline(new Vector2(80, 80), 56, 4, GoldRim.WithAlpha(0.6f));
        Paint.Star(r, new Vector2(80, 80), 38, 16, Red);
        Paint.Sparkle(r, new Vector2(124, 36), 12, Color.White);
    }

    static void DrawClose(IRenderer r, string which)
    {
        r.FillCircle(new Vector2(32, 32), 30, Color.Black.WithAlpha(0.35f));
        r.DrawCircleOutline(new Vector2(32, 32), 28, 3, Color.White);
        if (which == "x")
        {
            Paint.Stroke(r, new Vector2(21, 21), new Vector2(43, 43), 5, Color.White);
            Paint.Stroke(r, new Vector2(43, 21), new Vector2(21, 43), 5, Color.White);
            return;
        }
        // a seven-segment digit, readable at any size without a font
        var on = which switch { "1" => "bc", "2" => "abged", _ => "abgcd" };
        // Left, right, top, middle and bottom of the digit, centred on (32, 32). For "2", "abged"
        // strokes top, upper right, middle, lower left and bottom; no digit here needs an
        // upper-left segment.
        const float l = 23, rr = 41, t = 16, m = 32, b = 48, w = 5;
        void Seg(char s, Vector2 a, Vector2 z) { if (on.Contains(s)) Paint.Stroke(r, a, z, w, Color.White); }
        Seg('a', new(l, t), new(rr, t));
        Seg('b', new(rr, t), new(rr, m));
        Seg('c', new(rr, m), new(rr, b));
        Seg('d', new(l, b), new(rr, b));
        Seg('e', new(l, m), new(l, b));
        Seg('g', new(l, m), new(rr, m));
    }
}
