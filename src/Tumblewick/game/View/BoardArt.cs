/*
 * Supplies sprites as drawing callbacks instead of image files. Register gives SpriteRegistry a
 * key, a size and a callback for each picture; other code then refers to a picture by its key,
 * through the constants or Icon. Each callback paints back to front in its sprite's own
 * coordinates, so the order of the calls decides what covers what, and shadows and outlines come
 * before the fills. The callbacks keep no state and use fixed numbers, so a picture comes out the
 * same each time it is drawn.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Rect = Tumblewick.Engine.Rendering.Rect;

namespace Tumblewick.Game.View;

/// <summary>
/// The board screen's own pictures, drawn by code: the city backgrounds, slot tiles, the trash can,
/// the countdown box, the coin and the video mark. Sprite space is y-down, in canvas units.
/// </summary>
public static class BoardArt
{
    public const string Slot = "Sprites/Board/slot";
    public const string SlotExtra = "Sprites/Board/slot_extra";
    public const string SlotRebuilt = "Sprites/Board/slot_rebuilt";
    public const string SlotExtraRebuilt = "Sprites/Board/slot_extra_rebuilt";
    public const string Trash = "Sprites/Board/trash";
    public const string Coin = "Sprites/Board/coin";
    public const string Video = "Sprites/Board/video";
    public const string SpawnBox = "Sprites/Board/spawn_box";
    public const string Finger = "Sprites/Board/finger";
    public const string Glow = "Sprites/Board/glow";

    /// <summary>White icons for the round buttons (64 × 64).</summary>
    public static string Icon(string name) => "Sprites/Board/icon/" + name;

    /// <summary>
    /// Ordered so that the index is 1 for an extra slot plus 2 for a rebuilt one: a rebuilt extra
    /// slot is 1 + 2 = 3.
    /// </summary>
    public static readonly string[] SlotSprites = [Slot, SlotExtra, SlotRebuilt, SlotExtraRebuilt];

    /// <summary>
    /// Makes repeated calls to Register do nothing; nothing here clears it.
    /// </summary>
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        // Both Shanghai pictures share one skyline; the rebuilt one differs in its sky colours and
        // the light band that the last argument turns on.
        SpriteRegistry.Register("Sprites/GameScreen/Shanghai", 360, 720, r => City(r, ShanghaiSky, ShanghaiSkyline, false));
        SpriteRegistry.Register("Sprites/GameScreen/ShanghaiRebuild", 360, 720, r => City(r, RebuiltSky, ShanghaiSkyline, true));
        SpriteRegistry.Register("Sprites/GameScreen/Guangzhou", 360, 720, r => City(r, GuangzhouSky, GuangzhouSkyline, false));
        // The four slot tiles share one painter and differ only in their face and edge colours.
        SpriteRegistry.Register(Slot, 64, 64, r => Tile(r, new Color(255, 250, 244), new Color(226, 206, 190)), 20);
        SpriteRegistry.Register(SlotRebuilt, 64, 64, r => Tile(r, new Color(255, 246, 226), new Color(232, 196, 140)), 20);
        SpriteRegistry.Register(SlotExtra, 64, 64, r => Tile(r, new Color(214, 240, 255), new Color(140, 190, 230)), 20);
        SpriteRegistry.Register(SlotExtraRebuilt, 64, 64, r => Tile(r, new Color(255, 232, 214), new Color(230, 160, 120)), 20);
        SpriteRegistry.Register(Trash, 120, 130, DrawTrash);
        SpriteRegistry.Register(Coin, 64, 64, DrawCoin);
        SpriteRegistry.Register(Video, 64, 48, DrawVideo);
        SpriteRegistry.Register(SpawnBox, 140, 140, DrawSpawnBox);
        SpriteRegistry.Register(Finger, 80, 100, DrawFinger);
        // The names given to Icon here are the ones that have a picture; a new icon needs its own
        // registration.
        SpriteRegistry.Register(Icon("shop"), 64, 64, IconShop);
        SpriteRegistry.Register(Icon("quickshop"), 64, 64, IconQuick);
        SpriteRegistry.Register(Icon("tasks"), 64, 64, IconTasks);
        SpriteRegistry.Register(Icon("achievements"), 64, 64, IconTrophy);
        SpriteRegistry.Register(Icon("city"), 64, 64, IconPin);
        SpriteRegistry.Register(Icon("settings"), 64, 64, IconGear);
        SpriteRegistry.Register(Icon("automerge"), 64, 64, IconMerge);
        SpriteRegistry.Register(Glow, 128, 128, r =>
        {
            // Ten discs shrink from radius 64 to 6.4 while their alpha rises from 24 to 96. They
            // overlap at the centre, so the glow builds up there and fades towards the rim.
            for (int i = 10; i > 0; i--) r.FillCircle(new Vector2(64, 64), 64 * i / 10f, new Color(255, 240, 150, (byte)(24 + (10 - i) * 8)));
        });
    }

    static readonly (Color Top, Color Bottom, Color Glow) ShanghaiSky = (new Color(64, 70, 150), new Color(236, 150, 196), new Color(255, 120, 200));
    static readonly (Color Top, Color Bottom, Color Glow) RebuiltSky = (new Color(40, 96, 170), new Color(255, 196, 150), new Color(255, 210, 120));
    static readonly (Color Top, Color Bottom, Color Glow) GuangzhouSky = (new Color(80, 170, 140), new Color(255, 206, 140), new Color(255, 160, 80));

    /// <summary>
    /// Building heights in sprite units before scaling. The number of entries also sets the
    /// building width: 14 entries on 360 units give about 25.7 each.
    /// </summary>
    static readonly float[] ShanghaiSkyline = [40, 70, 55, 120, 60, 90, 150, 80, 100, 60, 135, 75, 50, 95];
    static readonly float[] GuangzhouSkyline = [60, 45, 80, 100, 70, 190, 85, 60, 110, 75, 55, 90, 65, 50];

    /// <summary>
    /// Paints from far to near: sky, stars, clouds, the glowing disc, two rows of buildings, then
    /// the ground. The ground comes last because it has to cover the feet of the buildings.
    /// </summary>
    static void City(IRenderer r, (Color Top, Color Bottom, Color Glow) sky, float[] skyline, bool rebuilt)
    {
        r.FillRectGradient(new Rect(0, 0, 360, 720), sky.Top, sky.Bottom);
        // soft clouds and stars
        for (int i = 0; i < 18; i++)
        {
            // Multiplying and wrapping scatters the stars without a random source, so they stay
            // put between drawings. For i = 5, x is 365 % 360 = 5 and y is 20 + 205 % 180 = 45.
            float x = (i * 73) % 360, y = 20 + (i * 41) % 180;
            r.FillCircle(new Vector2(x, y), 1.6f + (i % 3) * 0.6f, new Color(255, 255, 255, 150));
        }
        r.FillEllipse(new Vector2(80, 150), 70, 18, new Color(255, 255, 255, 40));
        r.FillEllipse(new Vector2(280, 110), 90, 20, new Color(255, 255, 255, 34));
        r.FillCircle(new Vector2(60, 215), 26, sky.Glow.WithAlpha((byte)90));
        r.FillCircle(new Vector2(60, 215), 18, new Color(255, 248, 230, 220));
        // two rows of buildings: far (pale) and near (deeper), with lit windows
        DrawSkyline(r, skyline, 300, sky.Bottom.Fade(1f) with { R = (byte)(sky.Top.R * 0.6 + 80), G = (byte)(sky.Top.G * 0.6 + 60), B = (byte)(sky.Top.B * 0.6 + 90) }, 0.6f, 8);
        // The near row reuses the heights in reverse so that it doesn't simply repeat the outline
        // behind it. It stands 30 units lower at full scale, and its colour is a darkened sky top
        // that keeps more of the blue.
        DrawSkyline(r, skyline.Reverse().ToArray(), 330, new Color((byte)(sky.Top.R * 0.55), (byte)(sky.Top.G * 0.55), (byte)(sky.Top.B * 0.7)), 1f, 0);
        // Has to follow the skylines to tint the buildings, and precede the ground, which overlaps
        // it from y 330 down.
        if (rebuilt) r.FillRectGradient(new Rect(0, 300, 360, 40), new Color(255, 220, 120, 0), new Color(255, 220, 120, 60));
        // ground fading into a warm floor under the board
        r.FillRectGradient(new Rect(0, 330, 360, 390), sky.Bottom.WithAlpha((byte)200), new Color(255, 240, 228));
    }

    /// <summary>
    /// Draws one row of buildings standing on baseY. As y grows downwards, a roof is at baseY - h.
    /// The far row's first Shanghai building has h = 40 * 0.6 = 24, so its roof is at y 276.
    /// </summary>
    static void DrawSkyline(IRenderer r, float[] heights, float baseY, Color color, float scale, float shift)
    {
        float w = 360f / heights.Length;
        for (int i = 0; i < heights.Length; i++)
        {
            float h = heights[i] * scale;
            float x = i * w + shift;
            // The 2 units taken off the width leave a gap between neighbours. The extra 40 units
            // of height run below baseY, so no sky shows between the buildings and the ground.
            r.FillRect(new Rect(x, baseY - h, w - 2, h + 40), color);
            // Buildings 1, 5, 9 and 13 get a spire, whose height shrinks with the scale of the
            // row.
            if (i % 4 == 1) r.FillTriangle(new Vector2(x + w / 2 - 1, baseY - h - 24 * scale), new Vector2(x, baseY - h), new Vector2(x + w - 2, baseY - h), color);
            // The scale also tells the rows apart: at 1 or more the windows are bright, below that
            // they are faint, as if distant.
            var lit = new Color(255, 226, 140, (byte)(scale >= 1f ? 200 : 90));
            // Windows sit on a grid of 8 by 12 units, starting below the roof and stopping above
            // baseY. The remainder test lights some of them in a fixed pattern: at x 12, y 267 the
            // sum is 84 + 801 = 885, remainder 0, so lit; at x 4, y 243 it is 757, remainder 2, so
            // dark.
            for (float wy = baseY - h + 8; wy < baseY - 6; wy += 12)
                for (float wx = x + 4; wx < x + w - 8; wx += 8)
                    if (((int)(wx * 7 + wy * 3) % 5) < 2) r.FillRect(new Rect(wx, wy, 3, 5), lit);
        }
    }

    /// <summary>
    /// The face leaves 1 unit of edge showing at the top but 5 at the bottom, which makes the tile
    /// look raised; the shadow reaches 3 units lower still.
    /// </summary>
    static void Tile(IRenderer r, Color face, Color edge)
    {
        r.FillRoundedRect(new Rect(1, 4, 62, 60), 16, new Color(0, 0, 0, 40));
        r.FillRoundedRect(new Rect(1, 1, 62, 60), 16, edge);
        r.FillRoundedRect(new Rect(3, 2, 58, 54), 14, face);
        r.FillRoundedRect(new Rect(8, 6, 48, 10), 5, new Color(255, 255, 255, 90));
    }

    static void DrawTrash(IRenderer r)
    {
        var body = new Color(120, 170, 210);
        var dark = new Color(80, 120, 170);
        r.FillEllipse(new Vector2(60, 124), 44, 6, new Color(0, 0, 0, 50));
        // The darker shape is slightly larger than the one painted over it, so its rim remains as
        // an outline.
        r.FillPolygon([new(22, 34), new(98, 34), new(90, 122), new(30, 122)], dark);
        r.FillPolygon([new(24, 34), new(96, 34), new(88, 118), new(32, 118)], body);
        for (int i = 0; i < 3; i++) r.FillRoundedRect(new Rect(40 + i * 16, 48, 7, 58), 3.5f, new Color(255, 255, 255, 90));
        r.FillRoundedRect(new Rect(14, 20, 92, 16), 8, dark);
        r.FillRoundedRect(new Rect(14, 18, 92, 14), 7, new Color(150, 196, 230));
        r.FillRoundedRect(new Rect(48, 8, 24, 12), 5, dark);
    }

    static void DrawCoin(IRenderer r)
    {
        // The same size as the disc above it but 3 units lower, so only a crescent shows as the
        // coin's thickness.
        r.FillCircle(new Vector2(32, 34), 28, new Color(214, 140, 20));
        r.FillCircle(new Vector2(32, 31), 28, new Color(255, 200, 40));
        r.FillCircle(new Vector2(32, 31), 21, new Color(255, 222, 90));
        r.FillRoundedRect(new Rect(27, 17, 10, 28), 4, new Color(230, 160, 20));
        r.FillCircle(new Vector2(22, 21), 5, new Color(255, 255, 255, 160));
    }

    static void DrawVideo(IRenderer r)
    {
        r.FillRoundedRect(new Rect(2, 4, 60, 42), 10, new Color(60, 160, 240));
        r.FillRoundedRect(new Rect(2, 2, 60, 40), 10, new Color(90, 190, 255));
        r.FillTriangle(new Vector2(26, 12), new Vector2(26, 32), new Vector2(44, 22), Color.White);
    }

    static void DrawSpawnBox(IRenderer r)
    {
        var red = new Color(236, 90, 110);
        r.FillEllipse(new Vector2(70, 128), 50, 8, new Color(0, 0, 0, 50));
        r.FillRoundedRect(new Rect(20, 52, 100, 72), 14, new Color(196, 60, 84));
        r.FillRoundedRect(new Rect(20, 50, 100, 68), 14, red);
        // The lid overlaps the top of the body, and the ribbon follows both because it runs across
        // them, from y 36 down to 124.
        r.FillRoundedRect(new Rect(12, 36, 116, 26), 10, new Color(250, 120, 136));
        r.FillRect(new Rect(62, 36, 16, 88), new Color(255, 214, 90));
        r.FillEllipse(new Vector2(56, 30), 18, 11, new Color(255, 214, 90));
        r.FillEllipse(new Vector2(84, 30), 18, 11, new Color(255, 214, 90));
        r.FillCircle(new Vector2(70, 34), 7, new Color(240, 180, 50));
    }

    static void DrawFinger(IRenderer r)
    {
        var skin = new Color(255, 226, 200);
        var line = new Color(150, 100, 80);
        // Each part is an outline shape with a fill 2 units smaller on every side. The fist comes
        // after the finger and hides its lower end; the fingertip is at the top, around x 39.
        r.FillRoundedRect(new Rect(28, 2, 22, 60), 11, line);
        r.FillRoundedRect(new Rect(30, 4, 18, 58), 9, skin);
        r.FillRoundedRect(new Rect(14, 40, 56, 56), 20, line);
        r.FillRoundedRect(new Rect(16, 42, 52, 52), 18, skin);
    }

    static readonly Color IconWhite = Color.White;
    /// <summary>
    /// Translucent, so details painted with it over the white shapes come out light grey.
    /// </summary>
    static readonly Color IconShade = new(0, 0, 0, 50);

    static void IconShop(IRenderer r)
    {
        r.FillRoundedRect(new Rect(10, 24, 44, 34), 8, IconWhite);
        r.DrawCircleOutline(new Vector2(32, 24), 11, 5, IconWhite);
        r.FillCircle(new Vector2(24, 36), 3, IconShade);
        r.FillCircle(new Vector2(40, 36), 3, IconShade);
    }

    /// <summary>
    /// The bolt's outline bends inwards at (30, 36) and (34, 26), so it relies on FillPolygon
    /// filling concave shapes.
    /// </summary>
    static void IconQuick(IRenderer r) =>
        r.FillPolygon([new(36, 4), new(14, 36), new(30, 36), new(26, 60), new(50, 26), new(34, 26), new(40, 4)], IconWhite);

    static void IconTasks(IRenderer r)
    {
        r.FillRoundedRect(new Rect(12, 8, 40, 52), 8, IconWhite);
        r.FillRoundedRect(new Rect(22, 4, 20, 10), 4, IconWhite);
        for (int i = 0; i < 3; i++) r.FillRoundedRect(new Rect(20, 22 + i * 12, 24, 5), 2.5f, IconShade);
    }

    static void IconTrophy(IRenderer r)
    {
        r.FillPolygon([new(16, 8), new(48, 8), new(44, 32), new(32, 40), new(20, 32)], IconWhite);
        // Each handle is a ring centred just outside the cup's rim; its inner part merges with the
        // white cup.
        r.DrawCircleOutline(new Vector2(15, 18), 8, 4, IconWhite);
        r.DrawCircleOutline(new Vector2(49, 18), 8, 4, IconWhite);
        r.FillRect(new Rect(28, 38, 8, 12), IconWhite);
        r.FillRoundedRect(new Rect(18, 48, 28, 10), 4, IconWhite);
    }

    static void IconPin(IRenderer r)
    {
        r.FillCircle(new Vector2(32, 24), 18, IconWhite);
        // The triangle's base, 30 units wide, lies inside the disc, which is about 32 wide at y
        // 32, so the two join into a drop without corners.
        r.FillTriangle(new Vector2(17, 32), new Vector2(47, 32), new Vector2(32, 60), IconWhite);
        r.FillCircle(new Vector2(32, 24), 7, IconShade);
    }

    static void IconGear(IRenderer r)
    {
        var c = new Vector2(32, 32);
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth, 45 degrees apart: d points outwards and n across the tooth. For i = 2,
            // d is (0, 1) and n is (-1, 0), so one side runs from (26, 48) to (27, 59).
            float a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            r.FillPolygon([c + d * 16 + n * 6, c + d * 27 + n * 5, c + d * 27 - n * 5, c + d * 16 - n * 6], IconWhite);
        }
        // Covers the roots of the teeth, which begin at radius 16, and joins them into one wheel.
        r.FillCircle(c, 18, IconWhite);
        r.FillCircle(c, 8, new Color(140, 120, 200));
    }

    static void IconMerge(IRenderer r)
    {
        var c = new Vector2(32, 32);
        // Two arcs of 140 degrees leave a 40-degree gap on either side for the arrowheads. The
        // second arrowhead is the first turned half way round the centre, (50, 20) becoming (14,
        // 44), so a change to one needs the same change to the other.
        r.FillRing(c, 15, 23, 200, 340, IconWhite);
        r.FillRing(c, 15, 23, 20, 160, IconWhite);
        r.FillTriangle(new Vector2(50, 20), new Vector2(62, 36), new Vector2(42, 38), IconWhite);
        r.FillTriangle(new Vector2(14, 44), new Vector2(2, 28), new Vector2(22, 26), IconWhite);
    }
}
