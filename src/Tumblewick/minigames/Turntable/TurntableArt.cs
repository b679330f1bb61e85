using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Minigames.Turntable;

/// <summary>
/// The wheel's pictures, drawn by code: six sectors (sector i spans 60 × i to 60 × i + 60 degrees clockwise from the
/// top, so a wheel turned counter-clockwise by a sector's centre angle shows that sector under the pointer), a rim
/// with bulbs, the hub and the pointer.
/// </summary>
public static class TurntableArt
{
    public const string Wheel = "Sprites/Turntable/wheel";
    public const string Pointer = "Sprites/Turntable/pointer";
    public const string Hub = "Sprites/Turntable/hub";
    /// <summary>The home screen's wheel button.</summary>
    public const string Icon = "Sprites/Turntable/icon";

    /// <summary>Sector faces in wheel order: faster boxes, coins, a house, double income, coins, a house.</summary>
    public static readonly Color[] SectorColors =
    [
        Paint.Hex("#6EC6FF"), Paint.Hex("#FFE27A"), Paint.Hex("#9BE39A"),
        Paint.Hex("#FFB36B"), Paint.Hex("#FFE27A"), Paint.Hex("#FF9EC7"),
    ];

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        SpriteRegistry.Register(Wheel, new SpriteDefinition(520, 520, DrawWheel, PixelsPerUnit: 1.5f));
        SpriteRegistry.Register(Pointer, new SpriteDefinition(90, 110, DrawPointer));
        SpriteRegistry.Register(Hub, new SpriteDefinition(130, 130, DrawHub));
        SpriteRegistry.Register(Icon, new SpriteDefinition(100, 100, DrawIcon));
    }

    static void DrawWheel(IRenderer r)
    {
        var c = new Vector2(260, 260);
        r.FillCircle(c + new Vector2(0, 6), 258, new Color(90, 40, 60, 60));
        r.FillCircle(c, 258, Paint.Hex("#E0483E"));
        r.FillCircle(c, 236, Paint.Hex("#FFF3E0"));
        int n = SectorColors.Length;
        float step = 360f / n;
        for (int i = 0; i < n; i++)
        {
            float from = i * step - 90f, to = from + step;
            r.FillCircleSector(c, 228, from, to, SectorColors[i]);
            // a lighter inner band gives each sector some depth
            r.FillRing(c, 60, 120, from, to, Color.White.WithAlpha(0.18f));
        }
        for (int i = 0; i < n; i++)
        {
            float a = (i * step - 90f) * MathF.PI / 180f;
            Paint.Stroke(r, c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 230, 5, Color.White);
        }
        for (int i = 0; i < 18; i++)
        {
            float a = i * 20f * MathF.PI / 180f;
            var p = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 247;
            r.FillCircle(p, 7, i % 2 == 0 ? Paint.Hex("#FFF6C2") : Paint.Hex("#FFD93D"));
        }
    }

    static void DrawIcon(IRenderer r)
    {
        var c = new Vector2(50, 54);
        r.FillCircle(c + new Vector2(0, 3), 42, new Color(90, 40, 60, 60));
        r.FillCircle(c, 42, Paint.Hex("#E0483E"));
        for (int i = 0; i < SectorColors.Length; i++)
            r.FillCircleSector(c, 36, i * 60f - 90f, i * 60f - 30f, SectorColors[i]);
        r.FillCircle(c, 10, Paint.Hex("#FF9F2E"));
        r.FillTriangle(new Vector2(40, 4), new Vector2(60, 4), new Vector2(50, 22), Paint.Hex("#FFD93D"));
    }

    static void DrawPointer(IRenderer r)
    {
        r.FillTriangle(new Vector2(10, 14), new Vector2(80, 14), new Vector2(45, 104), new Color(90, 40, 60, 70));
        r.FillTriangle(new Vector2(8, 8), new Vector2(82, 8), new Vector2(45, 98), Paint.Hex("#E0483E"));
        r.FillTriangle(new Vector2(22, 16), new Vector2(68, 16), new Vector2(45, 76), Paint.Hex("#FF7A6B"));
        r.FillCircle(new Vector2(45, 22), 12, Paint.Hex("#FFD93D"));
    }

    static void DrawHub(IRenderer r)
    {
        var c = new Vector2(65, 65);
        Paint.GlossyDisc(r, c, 58, Paint.Hex("#FF9F2E"), Paint.Hex("#C9651A"));
        Paint.Star(r, c, 30, 13, Paint.Hex("#FFF6C2"));
    }
}
