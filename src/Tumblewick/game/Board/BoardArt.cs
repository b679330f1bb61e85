using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Rect = Tumblewick.Engine.Rendering.Rect;

namespace Tumblewick.Game.Board;

/// <summary>
/// The board screen's own pictures, drawn by code: the city backgrounds, slot tiles, the trash can,
/// the idle finger, the highlight glow and two button icons (city switch, auto-merge); the rest comes from the art kit. Sprite space is y-down, in canvas units.
/// </summary>
public static class BoardArt
{
    public const string Slot = "Sprites/Board/slot";
    public const string SlotExtra = "Sprites/Board/slot_extra";
    public const string SlotRebuilt = "Sprites/Board/slot_rebuilt";
    public const string SlotExtraRebuilt = "Sprites/Board/slot_extra_rebuilt";
    public const string Finger = "Sprites/Board/finger";
    public const string Glow = "Sprites/Board/glow";
    const string CreaturePrefix = "Sprites/Board/creature/";

    /// <summary>The creature of a city and level, as the board shows it.</summary>
    public static string Creature(string city, int level) => $"{CreaturePrefix}{city}_{level}";

    /// <summary>White icons for the round buttons that the art kit has no icon for (64 × 64).</summary>
    public static string Icon(string name) => "Sprites/Board/icon/" + name;

    public static readonly string[] SlotSprites = [Slot, SlotExtra, SlotRebuilt, SlotExtraRebuilt];

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        SpriteRegistry.Register(Slot, 64, 64, r => Tile(r, new Color(255, 250, 244), new Color(226, 206, 190)), 20);
        SpriteRegistry.Register(SlotRebuilt, 64, 64, r => Tile(r, new Color(255, 246, 226), new Color(232, 196, 140)), 20);
        SpriteRegistry.Register(SlotExtra, 64, 64, r => Tile(r, new Color(214, 240, 255), new Color(140, 190, 230)), 20);
        SpriteRegistry.Register(SlotExtraRebuilt, 64, 64, r => Tile(r, new Color(255, 232, 214), new Color(230, 160, 120)), 20);
        SpriteRegistry.Register(Finger, 80, 100, DrawFinger);
        // The art kit's creatures, drawn at two texture pixels per canvas unit: they are shown zoomed on the board.
        SpriteRegistry.RegisterPrefix(CreaturePrefix, name =>
        {
            var parts = name.Split('_');
            if (parts.Length != 2 || !int.TryParse(parts[1], out int level)) return null;
            return Foundation.Art.CreatureArt.Creature(level, parts[0] == "Guangzhou") with { PixelsPerUnit = 2f };
        });
        SpriteRegistry.Register(Icon("city"), 64, 64, IconPin);
        SpriteRegistry.Register(Icon("automerge"), 64, 64, IconMerge);
        SpriteRegistry.Register(Glow, 128, 128, r =>
        {
            for (int i = 10; i > 0; i--) r.FillCircle(new Vector2(64, 64), 64 * i / 10f, new Color(255, 240, 150, (byte)(24 + (10 - i) * 8)));
        });
    }

    static void Tile(IRenderer r, Color face, Color edge)
    {
        r.FillRoundedRect(new Rect(1, 4, 62, 60), 16, new Color(0, 0, 0, 40));
        r.FillRoundedRect(new Rect(1, 1, 62, 60), 16, edge);
        r.FillRoundedRect(new Rect(3, 2, 58, 54), 14, face);
        r.FillRoundedRect(new Rect(8, 6, 48, 10), 5, new Color(255, 255, 255, 90));
    }

    static void DrawFinger(IRenderer r)
    {
        var skin = new Color(255, 226, 200);
        var line = new Color(150, 100, 80);
        r.FillRoundedRect(new Rect(28, 2, 22, 60), 11, line);
        r.FillRoundedRect(new Rect(30, 4, 18, 58), 9, skin);
        r.FillRoundedRect(new Rect(14, 40, 56, 56), 20, line);
        r.FillRoundedRect(new Rect(16, 42, 52, 52), 18, skin);
    }

    static readonly Color IconWhite = Color.White;
    static readonly Color IconShade = new(0, 0, 0, 50);

    static void IconPin(IRenderer r)
    {
        r.FillCircle(new Vector2(32, 24), 18, IconWhite);
        r.FillTriangle(new Vector2(17, 32), new Vector2(47, 32), new Vector2(32, 60), IconWhite);
        r.FillCircle(new Vector2(32, 24), 7, IconShade);
    }

    static void IconMerge(IRenderer r)
    {
        var c = new Vector2(32, 32);
        r.FillRing(c, 15, 23, 200, 340, IconWhite);
        r.FillRing(c, 15, 23, 20, 160, IconWhite);
        r.FillTriangle(new Vector2(50, 20), new Vector2(62, 36), new Vector2(42, 38), IconWhite);
        r.FillTriangle(new Vector2(14, 44), new Vector2(2, 28), new Vector2(22, 26), IconWhite);
    }
}
