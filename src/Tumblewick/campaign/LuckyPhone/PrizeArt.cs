/*
 * Draws the campaign's prize pictures with vector shapes and files them in the sprite registry
 * under "Sprites/Promotion/" paths. Register ties each path to a drawing callback through Picture,
 * which gives them all the same canvas. The phone and fragment drawings take colours as arguments,
 * so one method serves two prizes each. Nothing is drawn during registration; the callbacks run
 * when a picture is needed.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>The campaign's prize pictures, drawn by code at the paths the reward-id helper names ("Sprites/Promotion/…").</summary>
public static class PrizeArt
{
    /// <summary>
    /// Register appends each picture's name to this. A changed prefix or name no longer matches the
    /// path the reward-id helper builds.
    /// </summary>
    public const string Prefix = "Sprites/Promotion/";
    public const string Thanks = Prefix + "thanks";

    static readonly Color Outline = Paint.Hex("#5A3B28");
    static readonly Color Gold = Paint.Hex("#FFC531");
    static readonly Color GoldDark = Paint.Hex("#E08E0B");

    /// <summary>
    /// The canvas is 100 by 100, so the coordinates in the drawing methods run from 0 to 100, with
    /// y growing downward.
    /// </summary>
    static SpriteDefinition Picture(Action<IRenderer> draw) => new(100, 100, draw, PixelsPerUnit: 1.6f);

    /// <summary>Registers every prize picture once.</summary>
    public static void Register()
    {
        // The thanks path stands for the whole set: once it is known, none of the others is looked
        // at.
        if (SpriteRegistry.IsKnown(Thanks)) return;
        SpriteRegistry.Register(Thanks, Picture(Smile));
        SpriteRegistry.Register(Prefix + "coins", Picture(Coins));
        SpriteRegistry.Register(Prefix + "lipstick", Picture(Lipstick));
        SpriteRegistry.Register(Prefix + "speedUp", Picture(SpeedUp));
        // The box colours are looked up when the picture is drawn, not here.
        SpriteRegistry.Register(Prefix + "mystery", Picture(r => BoxArt.DrawBox(r, new Rect(16, 24, 68, 64), BoxArt.Kinds["mystery"].Box, BoxArt.Kinds["mystery"].Ribbon)));
        SpriteRegistry.Register(Prefix + "redPacket", Picture(RedPacket));
        SpriteRegistry.Register(Prefix + "iPhone", Picture(r => Phone(r, Paint.Hex("#7FD1FF"), Paint.Hex("#B58CFF"))));
        SpriteRegistry.Register(Prefix + "mate30", Picture(r => Phone(r, Paint.Hex("#8EF0C0"), Paint.Hex("#3FA8F4"))));
        // Each fragment takes the top screen colour of its whole phone, so the two read as a pair.
        SpriteRegistry.Register(Prefix + "iPhonePiece", Picture(r => Piece(r, Paint.Hex("#7FD1FF"))));
        SpriteRegistry.Register(Prefix + "mate30Piece", Picture(r => Piece(r, Paint.Hex("#8EF0C0"))));
    }

    static void Smile(IRenderer r)
    {
        Paint.GlossyDisc(r, new(50, 52), 40, Paint.Hex("#FFB3C7"), Paint.Hex("#E07A98"));
        r.FillCircle(new(37, 46), 5, Outline);
        r.FillCircle(new(63, 46), 5, Outline);
        // The arc runs from 20 to 160 degrees, even about 90, which points down, so it curves
        // below its centre as a mouth.
        r.FillRing(new(50, 56), 13, 18, 20, 160, Outline);
        r.FillEllipse(new(28, 60), 7, 4, Paint.Hex("#FF7EA0"));
        r.FillEllipse(new(72, 60), 7, 4, Paint.Hex("#FF7EA0"));
    }

    static void Coins(IRenderer r)
    {
        // Counts down so that the lowest coin (y 68) is drawn first and the top one (y 36) last,
        // overlapping those beneath.
        for (int i = 2; i >= 0; i--)
        {
            var c = new Vector2(50, 36 + i * 16);
            // The darker ellipse, 5 lower, shows below the face as the coin's edge.
            r.FillEllipse(c + new Vector2(0, 5), 36, 14, GoldDark);
            r.FillEllipse(c, 36, 14, Gold);
            r.FillEllipse(c, 24, 8, Paint.Hex("#FFD95A"));
        }
        Paint.Sparkle(r, new(80, 20), 10, Color.White);
    }

    static void Lipstick(IRenderer r)
    {
        r.FillRoundedRect(new Rect(34, 52, 32, 40), 6, Paint.Hex("#3A3A48"));
        // Drawn after the case, because the band (y 46 to 56) covers its top edge at 52.
        r.FillRoundedRect(new Rect(36, 46, 28, 10), 3, Gold);
        r.FillPolygon([new(38, 46), new(38, 22), new(62, 10), new(62, 46)], Paint.Hex("#E8304F"));
        r.FillPolygon([new(42, 44), new(42, 24), new(48, 20), new(48, 44)], Color.White.WithAlpha(0.35f));
    }

    static void SpeedUp(IRenderer r)
    {
        Paint.GlossyDisc(r, new(50, 50), 42, Paint.Hex("#3FA8F4"), Paint.Hex("#1F6FB5"));
        // The two triangles overlap around the centre, between y 44 and 56, and so join into one
        // bolt.
        r.FillTriangle(new(58, 14), new(30, 56), new(50, 56), Gold);
        r.FillTriangle(new(44, 86), new(70, 44), new(50, 44), Gold);
    }

    static void RedPacket(IRenderer r)
    {
        r.FillRoundedRect(new Rect(22, 10, 56, 82), 8, Paint.Hex("#B3261E"));
        // Narrower by 2 on each side and shorter by 4 at the bottom, so the darker shape behind
        // shows as an edge.
        r.FillRoundedRect(new Rect(24, 10, 52, 78), 8, Paint.Hex("#E8402F"));
        r.FillEllipse(new(50, 30), 28, 14, Paint.Hex("#C4301F"));
        Paint.GlossyDisc(r, new(50, 44), 11, Gold, GoldDark);
    }

    static void Phone(IRenderer r, Color top, Color bottom)
    {
        r.FillRoundedRect(new Rect(27, 6, 46, 90), 11, Outline);
        // The screen leaves 8 of the body free above for the slot and 10 below for the dot.
        r.FillRectGradient(new Rect(31, 14, 38, 72), top, bottom);
        r.FillRoundedRect(new Rect(42, 9, 16, 3), 1.5f, Paint.Hex("#2A1E16"));
        r.FillCircle(new(50, 90), 2.5f, Color.White.WithAlpha(0.8f));
        r.FillTriangle(new(33, 16), new(50, 16), new(33, 40), Color.White.WithAlpha(0.35f));
        Paint.Sparkle(r, new(80, 18), 9, Gold);
    }

    static void Piece(IRenderer r, Color screen)
    {
        Vector2[] shard = [new(26, 20), new(66, 10), new(78, 52), new(58, 60), new(62, 86), new(24, 78)];
        r.FillPolygon(shard, Outline);
        // The same six corners in the same order, moved inward; the rim left over is the outline.
        // Move a corner in both lists.
        Vector2[] inner = [new(31, 25), new(63, 17), new(72, 50), new(53, 57), new(56, 80), new(29, 73)];
        r.FillPolygon(inner, screen);
        r.FillTriangle(new(33, 28), new(52, 22), new(34, 46), Color.White.WithAlpha(0.4f));
        Paint.Sparkle(r, new(82, 76), 10, Gold);
        Paint.Sparkle(r, new(18, 16), 7, Gold);
    }
}
