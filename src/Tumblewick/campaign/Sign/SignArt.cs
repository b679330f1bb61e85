/*
 * Registers three vector-drawn sprites under fixed paths: two ticket pictures and a check mark.
 * Register hands SpriteRegistry a 100 by 100 definition per path, each with a callback that draws
 * through the given renderer. Both ticket pictures go through Ticket, which differs between calls
 * only by centre and face colour.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Campaign.Sign;

/// <summary>The calendar's pictures, drawn by code: a draw ticket for one chance, two fanned tickets for two.</summary>
public static class SignArt
{
    public const string OneChance = "Sprites/Sign/chance1";
    public const string TwoChances = "Sprites/Sign/chance2";
    public const string Check = "Sprites/Sign/check";

    static readonly Color Outline = Paint.Hex("#5A3B28");

    public static void Register()
    {
        // The first path stands for all three: they are registered together, so a repeated call
        // returns here.
        if (SpriteRegistry.IsKnown(OneChance)) return;
        SpriteRegistry.Register(OneChance, new SpriteDefinition(100, 100, r => Ticket(r, new Vector2(50, 52), Paint.Hex("#FF8A5B")), PixelsPerUnit: 1.6f));
        SpriteRegistry.Register(TwoChances, new SpriteDefinition(100, 100, r =>
        {
            // Drawn first, so the pink ticket overlaps it.
            Ticket(r, new Vector2(40, 58), Paint.Hex("#B58CFF"));
            Ticket(r, new Vector2(60, 46), Paint.Hex("#FF5C8A"));
        }, PixelsPerUnit: 1.6f));
        SpriteRegistry.Register(Check, new SpriteDefinition(100, 100, r =>
        {
            Paint.GlossyDisc(r, new(50, 50), 40, Paint.Hex("#6CD68A"), Paint.Hex("#3FA862"));
            Paint.Stroke(r, new(30, 52), new(45, 66), 9, Color.White);
            Paint.Stroke(r, new(45, 66), new(71, 36), 9, Color.White);
        }, PixelsPerUnit: 1.6f));
    }

    static void Ticket(IRenderer r, Vector2 c, Color face)
    {
        var rect = new Rect(c.X - 32, c.Y - 22, 64, 44);
        // The border is a larger rectangle under the face: 3 more on each side, so 70 by 50 around
        // 64 by 44.
        r.FillRoundedRect(new Rect(rect.X - 3, rect.Y - 3, rect.Width + 6, rect.Height + 6), 10, Outline);
        r.FillRoundedRect(rect, 8, face);
        r.FillCircle(new Vector2(rect.X, c.Y), 7, Outline);
        r.FillCircle(new Vector2(rect.X + rect.Width, c.Y), 7, Outline);
        Paint.Star(r, c, 14, 6, Paint.Hex("#FFE27A"));
        Paint.Gloss(r, rect, 8);
    }
}
