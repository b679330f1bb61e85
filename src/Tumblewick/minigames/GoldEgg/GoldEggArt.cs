/*
 * Registers the mini-game's pictures as sprites drawn from simple shapes. Register ties each path
 * constant to a definition with a pixel size and a drawing callback, and has to run before the
 * paths are used. The Draw methods keep no state and work in the pixel coordinates of their own
 * canvas, with y growing downward, so a size in Register and the coordinates in its method must
 * change together. DrawEgg, DrawPhone and DrawEntry take parameters because several pictures share
 * them.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The gold egg's pictures, drawn by code: the egg and its outline, the cracked shell, the glow, the prizes.</summary>
public static class GoldEggArt
{
    /// <summary>
    /// These paths are the registry keys, so each must stay distinct.
    /// </summary>
    public const string Egg = "Sprites/GoldEgg/egg";
    public const string EggEmpty = "Sprites/GoldEgg/egg_empty";
    public const string Shell = "Sprites/GoldEgg/shell";
    public const string Rays = "Sprites/GoldEgg/rays";
    public const string Sparkle = "Sprites/GoldEgg/sparkle";
    public const string Rocket = "Sprites/GoldEgg/rocket";
    public const string Fragment = "Sprites/GoldEgg/fragment";
    public const string Phone = "Sprites/GoldEgg/phone";
    public const string Tv = "Sprites/GoldEgg/tv";
    public const string Thanks = "Sprites/GoldEgg/thanks";
    public const string Bubble = "Sprites/GoldEgg/bubble";
    public const string Entry = "Sprites/GoldEgg/phone_entry";
    public const string EntryG22 = "Sprites/GoldEgg/phone_entry_g22";

    static readonly Color Gold = Paint.Hex("#FFC531");
    static readonly Color GoldDark = Paint.Hex("#E08E0B");
    static readonly Color GoldLight = Paint.Hex("#FFE58A");
    static readonly Color Ink = Paint.Hex("#5A3B28");

    /// <summary>
    /// Keeps a repeated Register call from registering the pictures a second time.
    /// </summary>
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        SpriteRegistry.Register(Egg, new SpriteDefinition(200, 240, r => DrawEgg(r, Gold, GoldDark, true), PixelsPerUnit: 1f));
        // Same canvas and outline as the full egg, so the two line up when one is laid over the
        // other; only colours and shine differ.
        SpriteRegistry.Register(EggEmpty, new SpriteDefinition(200, 240, r => DrawEgg(r, Paint.Hex("#E8DDD0"), Paint.Hex("#C9B8A5"), false), PixelsPerUnit: 1f));
        SpriteRegistry.Register(Shell, new SpriteDefinition(200, 240, DrawShell, PixelsPerUnit: 1f));
        SpriteRegistry.Register(Rays, new SpriteDefinition(400, 400, DrawRays, PixelsPerUnit: 1f));
        SpriteRegistry.Register(Sparkle, new SpriteDefinition(60, 60, r => { Paint.Sparkle(r, new(30, 30), 26, GoldLight); Paint.Sparkle(r, new(30, 30), 14, Color.White); }, PixelsPerUnit: 1f));
        SpriteRegistry.Register(Rocket, new SpriteDefinition(200, 200, DrawRocket, PixelsPerUnit: 1f));
        SpriteRegistry.Register(Fragment, new SpriteDefinition(200, 200, DrawFragment, PixelsPerUnit: 1f));
        SpriteRegistry.Register(Phone, new SpriteDefinition(200, 200, r => DrawPhone(r, new Rect(60, 20, 80, 160)), PixelsPerUnit: 1f));
        SpriteRegistry.Register(Tv, new SpriteDefinition(200, 200, DrawTv, PixelsPerUnit: 1f));
        SpriteRegistry.Register(Thanks, new SpriteDefinition(200, 200, DrawThanks, PixelsPerUnit: 1f));
        // Gives a border for sliced stretching and leaves the pixels per unit at the default,
        // unlike its neighbours.
        SpriteRegistry.Register(Bubble, new SpriteDefinition(120, 60, r =>
        {
            r.FillRoundedRect(new Rect(4, 4, 112, 44), 22, Paint.Hex("#FF3B30"));
            r.FillTriangle(new(24, 46), new(40, 46), new(22, 58), Paint.Hex("#FF3B30"));
        }, Border: 24f));
        // 120 pixels at 1.25 per unit come to 96 units across. The two entries differ only in the
        // disc's face colour.
        SpriteRegistry.Register(Entry, new SpriteDefinition(120, 120, r => DrawEntry(r, Paint.Hex("#FF6F91")), PixelsPerUnit: 1.25f));
        SpriteRegistry.Register(EntryG22, new SpriteDefinition(120, 120, r => DrawEntry(r, Paint.Hex("#A46CF0")), PixelsPerUnit: 1.25f));
    }

    static void DrawEgg(IRenderer r, Color face, Color rim, bool shine)
    {
        r.FillEllipse(new(100, 228), 70, 10, new Color(0, 0, 0, 40));
        // The rim is 4 pixels larger and 4 lower than the face, so both tops meet at y = 24 and
        // the rim shows 8 pixels at the bottom.
        r.FillEllipse(new(100, 128), 86, 104, rim);
        r.FillEllipse(new(100, 124), 82, 100, face);
        // The empty egg ends here, as a plain face with its rim and shadow.
        if (!shine) return;
        r.FillEllipse(new(104, 132), 64, 80, Paint.Hex("#FFD44F"));
        r.FillEllipse(new(70, 80), 18, 28, Color.White.WithAlpha(0.55f));
        Paint.Sparkle(r, new(140, 70), 14, Color.White.WithAlpha(0.9f));
        // Five dots from x = 52 to 148; the remainder drops every second one by 8 pixels, giving a
        // zigzag.
        for (int i = 0; i < 5; i++) r.FillCircle(new(52 + i * 24, 150 + (i % 2) * 8), 5, GoldDark.WithAlpha(0.5f));
    }

    static void DrawShell(IRenderer r)
    {
        r.FillEllipse(new(100, 228), 70, 10, new Color(0, 0, 0, 40));
        // The first eight points zigzag between about y = 108 and 134 as the broken edge; the last
        // three close the bowl below.
        Vector2[] bottom = [new(18, 130), new(42, 112), new(64, 132), new(88, 108), new(112, 134), new(136, 110), new(160, 132), new(182, 118), new(176, 190), new(100, 226), new(24, 190)];
        r.FillPolygon(bottom, GoldDark);
        r.FillEllipse(new(100, 168), 74, 54, Gold);
        // Painted over the gold ellipse's upper part, so it reads as the shell's pale opening.
        r.FillEllipse(new(100, 146), 66, 16, Paint.Hex("#FFF6E8"));
        Paint.Sparkle(r, new(60, 70), 18, GoldLight);
        Paint.Sparkle(r, new(150, 56), 22, GoldLight);
        Paint.Sparkle(r, new(104, 30), 14, Color.White);
    }

    static void DrawRays(IRenderer r)
    {
        var c = new Vector2(200, 200);
        for (int i = 0; i < 12; i++)
        {
            // Twelve beams at 30-degree steps fill the circle; each is 14 degrees wide and leaves
            // a gap of 16.
            float a = i * 30f;
            r.FillCircleSector(c, 200, a, a + 14f, new Color(255, 220, 120, 90));
        }
        // Both discs are translucent and overlap, so the glow grows stronger toward the centre.
        r.FillCircle(c, 120, new Color(255, 235, 170, 80));
        r.FillCircle(c, 70, new Color(255, 250, 220, 70));
    }

    static void DrawRocket(IRenderer r)
    {
        Paint.GlossyDisc(r, new(100, 100), 86, Paint.Hex("#3FA8F4"), Paint.Hex("#1F6FB5"));
        // Two gold triangles, one pointing up and one down, make a zigzag bolt on the blue disc.
        r.FillTriangle(new(118, 24), new(56, 110), new(98, 110), Gold);
        r.FillTriangle(new(86, 178), new(146, 90), new(104, 90), Gold);
        Paint.Sparkle(r, new(150, 50), 16, Color.White);
    }

    /// <summary>
    /// Everything is placed relative to the body, so one method serves the large phone and the
    /// small one on the entry button.
    /// </summary>
    static void DrawPhone(IRenderer r, Rect body)
    {
        r.FillRoundedRect(body, 16, Ink);
        // The margins are fixed pixels and do not scale: an 80 by 160 body leaves a 66 by 126
        // screen, a 40 by 80 body only 26 by 46.
        r.FillRoundedRect(new Rect(body.X + 7, body.Y + 16, body.Width - 14, body.Height - 34), 6, Paint.Hex("#7FD1FF"));
        r.FillRoundedRect(new Rect(body.X + 10, body.Y + 20, body.Width * 0.4f, body.Height - 42), 4, Color.White.WithAlpha(0.35f));
        r.FillCircle(new(body.X + body.Width / 2, body.Y + body.Height - 9), 5, Color.White);
    }

    static void DrawFragment(IRenderer r)
    {
        Vector2[] piece = [new(52, 30), new(148, 22), new(160, 112), new(118, 178), new(40, 160)];
        r.FillPolygon(piece, Ink);
        // Repeats the outline's five corners moved inward, leaving a dark frame; a corner changed
        // above needs the same change here.
        Vector2[] glass = [new(62, 42), new(138, 36), new(148, 108), new(112, 164), new(52, 150)];
        r.FillPolygon(glass, Paint.Hex("#7FD1FF"));
        r.FillTriangle(new(70, 50), new(110, 46), new(64, 110), Color.White.WithAlpha(0.4f));
        Paint.Star(r, new(156, 40), 22, 10, Gold);
    }

    static void DrawTv(IRenderer r)
    {
        r.FillRoundedRect(new Rect(20, 40, 160, 110), 14, Ink);
        r.FillRoundedRect(new Rect(30, 50, 140, 90), 8, Paint.Hex("#7FD1FF"));
        // The neck starts where the body ends, at y = 150, and runs 2 pixels into the foot so that
        // no gap shows.
        r.FillRect(new Rect(80, 150, 40, 14), Ink);
        r.FillRoundedRect(new Rect(56, 162, 88, 12), 6, Ink);
        Paint.Star(r, new(100, 95), 26, 12, Gold);
    }

    static void DrawThanks(IRenderer r)
    {
        Paint.GlossyDisc(r, new(100, 100), 86, Paint.Hex("#FFB3C7"), Paint.Hex("#E07A98"));
        r.FillCircle(new(72, 88), 9, Ink);
        r.FillCircle(new(128, 88), 9, Ink);
        // The mouth is an arc of 140 degrees, centred on 270 and so even on both sides.
        r.FillRing(new(100, 150), 22, 30, 200, 340, Ink);
        r.FillEllipse(new(58, 118), 14, 9, Paint.Hex("#FF8FAB"));
        r.FillEllipse(new(142, 118), 14, 9, Paint.Hex("#FF8FAB"));
    }

    static void DrawEntry(IRenderer r, Color face)
    {
        Paint.GlossyDisc(r, new(60, 60), 54, face, Paint.Hex("#B3395C"));
        DrawPhone(r, new Rect(40, 18, 40, 80));
        // Drawn last, as the star overlaps the disc's edge at the upper right.
        Paint.Star(r, new(92, 26), 14, 6, Gold);
    }
}
