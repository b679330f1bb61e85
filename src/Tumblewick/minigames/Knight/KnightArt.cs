/*
 * Turns sprite paths into pictures drawn from code. Register ties the path prefix to Make, which
 * strips the prefix, reads the rest as a numbered or a fixed name and returns the canvas size with
 * a drawing method. The path members above Make and the names it matches must stay in step, since
 * an unmatched name yields null. The drawing methods use pixel coordinates of their own canvas
 * with y growing downwards, and paint from back to front, so the order of calls decides what
 * covers what.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// The knight game's pictures, drawn by code under "Sprites/Knight/": the hamster knight in its idle and four strike
/// poses, the four lanes' monsters, the slash, the critical-hit light, the guiding hand, the arena and the reward icons.
/// </summary>
public static class KnightArt
{
    /// <summary>
    /// Shared by the path members, the registration and the stripping in Make, so a change here
    /// carries through all three.
    /// </summary>
    const string Root = "Sprites/Knight/";

    /// <summary>
    /// Pose 0 is idle; 1 to 4 point the sword left, up, right and down, as DrawKnight's switch sets
    /// out.
    /// </summary>
    public static string Knight(int pose) => Root + "knight_" + pose;
    public static string Monster(int lane) => Root + "monster_" + lane;
    public static string Light(int frame) => Root + "light_" + frame;
    public static string Entrance(int frame) => Root + "entrance_" + frame;
    public const string Shadow = Root + "shadow";
    public const string Slash = Root + "slash";
    public const string Burst = Root + "burst";
    public const string Hand = Root + "hand";
    public const string Arena = Root + "arena";
    public const string Lane = Root + "lane";
    public const string Shine = Root + "shine";
    public const string EntranceTitle = Root + "entrance_title";
    public const string CrazyMode = Root + "reward_crazy";
    public const string PhonePieceAndroid = Root + "reward_phone_android";
    public const string PhonePieceIos = Root + "reward_phone_ios";
    public const string MysteryBox = Root + "reward_mystery";
    public const string Hamster = Root + "reward_hamster";
    public const string Coin = Root + "reward_coin";
    public const string Treasure = Root + "reward_treasure";
    /// <summary>
    /// DrawLight divides by this count, so it sets both how many frames there are and how far the
    /// flash grows from one to the next.
    /// </summary>
    public const int LightFrames = 4;

    static readonly Color Ink = Paint.Hex("#4A3028");
    static readonly Color Gold = Paint.Hex("#FFC531");
    static readonly Color GoldDark = Paint.Hex("#E08E0B");
    static readonly Color Steel = Paint.Hex("#D6DEE8");
    static readonly Color SteelDark = Paint.Hex("#8C9AAD");
    /// <summary>
    /// One body colour per lane, indexed by lane number; DrawMonster clamps to 0..3, so its bounds
    /// must follow if an entry is added or removed.
    /// </summary>
    static readonly string[] MonsterBodies = ["#9B6CF0", "#5BC8F0", "#F26B8A", "#7CD65A"];

    /// <summary>Registers the generators (cheap: each picture is drawn on first use); safe to call again.</summary>
    public static void Register() => SpriteRegistry.RegisterPrefix(Root, Make);

    /// <summary>
    /// Numbered names are tried first, then the fixed ones. "Sprites/Knight/monster_2" becomes
    /// "monster_2", the text after the eight characters of "monster_" parses to 2, and lane 2 is
    /// drawn. The slice start in each test must equal the length of its prefix.
    /// </summary>
    static SpriteDefinition? Make(string path)
    {
        string name = path.StartsWith(Root, StringComparison.Ordinal) ? path[Root.Length..] : path;
        if (name.StartsWith("knight_", StringComparison.Ordinal) && int.TryParse(name[7..], out int pose))
            return new(160, 160, r => DrawKnight(r, pose), PixelsPerUnit: 1.5f);
        if (name.StartsWith("monster_", StringComparison.Ordinal) && int.TryParse(name[8..], out int lane))
            return new(120, 120, r => DrawMonster(r, lane), PixelsPerUnit: 1.5f);
        if (name.StartsWith("light_", StringComparison.Ordinal) && int.TryParse(name[6..], out int frame))
            return new(300, 300, r => DrawLight(r, frame), PixelsPerUnit: 1f);
        // "entrance_title" begins with the same prefix, but "title" is no number, so it falls
        // through to the switch below.
        if (name.StartsWith("entrance_", StringComparison.Ordinal) && int.TryParse(name[9..], out int e))
            return new(140, 140, r => DrawEntrance(r, e), PixelsPerUnit: 1.5f);
        return name switch
        {
            "shadow" => new(100, 30, r => r.FillEllipse(new(50, 15), 46, 12, new Color(40, 20, 30, 70))),
            "slash" => new(140, 140, DrawSlash),
            "burst" => new(240, 240, DrawBurst, PixelsPerUnit: 1f),
            "hand" => new(100, 100, DrawHand),
            "arena" => new(200, 200, DrawArena, Border: 60f),
            "lane" => new(120, 120, DrawLane, Border: 40f),
            "shine" => new(260, 260, DrawShine, PixelsPerUnit: 1f),
            "entrance_title" => new(160, 50, r => { r.FillRoundedRect(new Rect(4, 6, 152, 40), 18, Paint.Hex("#B3261E")); r.FillRoundedRect(new Rect(4, 2, 152, 40), 18, Paint.Hex("#FF5A4E")); Paint.Star(r, new(28, 22), 12, 5, Gold); Paint.Star(r, new(132, 22), 12, 5, Gold); }),
            "reward_crazy" => new(120, 120, DrawCrazy),
            "reward_phone_android" => new(120, 120, r => DrawPhonePiece(r, Paint.Hex("#5BCB4E"))),
            "reward_phone_ios" => new(120, 120, r => DrawPhonePiece(r, Paint.Hex("#B9C3CF"))),
            "reward_mystery" => new(120, 120, r => BoxArt.DrawBox(r, new Rect(18, 26, 84, 78), BoxArt.Kinds["mystery"].Box, BoxArt.Kinds["mystery"].Ribbon)),
            "reward_hamster" => new(120, 120, DrawHamster),
            "reward_coin" => new(120, 120, DrawCoins),
            "reward_treasure" => new(120, 120, DrawTreasure),
            _ => null,
        };
    }

    /// <summary>
    /// Paints one pose on a 160 × 160 canvas. Only the sword depends on the pose; most other shapes
    /// are placed relative to the body centre c and scaled by rad.
    /// </summary>
    static void DrawKnight(IRenderer r, int pose)
    {
        var c = new Vector2(80, 92);
        const float rad = 44f;
        var fur = Paint.Hex("#FFD9A8");
        var furDark = fur.Darken(0.3f);
        // Sword: idle rests on the side; a strike points into its lane.
        Vector2 dir = pose switch { 1 => new(-1, 0), 2 => new(0, -1), 3 => new(1, 0), 4 => new(0, 1), _ => Vector2.Normalize(new Vector2(0.7f, -0.7f)) };
        // A strike holds the hilt 30 px from the body centre along its direction: for pose 2 the
        // hilt is at (80, 62) and the tip at (80, 0), the top edge. The idle sword starts at the
        // side, at (114, 98), and is shorter.
        var hilt = c + (pose == 0 ? new Vector2(34, 6) : dir * 30f);
        var tip = hilt + dir * (pose == 0 ? 48f : 62f);
        // A local function, because the sword is painted either before the body or after it, with
        // the same hilt, tip and direction.
        void Sword()
        {
            Paint.Stroke(r, hilt, tip, 12, SteelDark);
            Paint.Stroke(r, hilt, tip, 8, Steel);
            // The direction turned by a quarter gives the cross-guard: for the upward strike (0,
            // −1) becomes (14, 0), so the guard runs from x 66 to 94.
            var across = new Vector2(-dir.Y, dir.X) * 14f;
            Paint.Stroke(r, hilt - across, hilt + across, 7, GoldDark);
            r.FillCircle(hilt - dir * 6f, 5, Gold);
        }
        // In the upward strike the sword goes behind the knight, so body and helmet cover the hilt
        // and the blade rises from behind the head. In the other poses it is painted last, over
        // everything else.
        bool swordBehind = pose == 2;
        if (swordBehind) Sword();
        r.FillEllipse(new(80, 140), 40, 8, new Color(40, 20, 30, 60));
        // Cape.
        r.FillPolygon([c + new Vector2(-30, -10), c + new Vector2(30, -10), c + new Vector2(48, 44), c + new Vector2(-48, 44)], Paint.Hex("#D7263D"));
        // Ears, body, belly.
        foreach (float sx in new[] { -1f, 1f })
        {
            // The darker, slightly larger circle goes first and is left showing as an outline
            // around the lighter one.
            r.FillCircle(c + new Vector2(sx * rad * 0.62f, -rad * 0.72f), rad * 0.28f, furDark);
            r.FillCircle(c + new Vector2(sx * rad * 0.62f, -rad * 0.72f), rad * 0.24f, fur);
        }
        // Larger by 2 px and lowered by 2 px, the dark ellipse is flush with the fur at the top,
        // but shows 4 px below it, which reads as shading.
        r.FillEllipse(c + new Vector2(0, 2), rad + 2, rad * 0.94f + 2, furDark);
        r.FillEllipse(c, rad, rad * 0.94f, fur);
        r.FillEllipse(c + new Vector2(0, rad * 0.38f), rad * 0.62f, rad * 0.42f, Color.White.WithAlpha(0.65f));
        // Helmet with a visor slot and a plume.
        var helm = new Rect(c.X - rad * 0.92f, c.Y - rad * 1.02f, rad * 1.84f, rad * 0.8f);
        // The same shape lowered by 3 px leaves a dark rim under the helmet. That rim ends near y
        // 85, just above the eyes, which start near y 88; a lower helmet would be covered by the
        // face.
        r.FillRoundedRect(helm.Offset(0, 3), 20, SteelDark);
        r.FillRoundedRect(helm, 20, Steel);
        r.FillRoundedRect(new Rect(helm.X + 8, helm.Bottom - 10, helm.Width - 16, 6), 3, SteelDark);
        r.FillEllipse(c + new Vector2(-rad * 0.3f, -rad * 0.85f), rad * 0.25f, rad * 0.1f, Color.White.WithAlpha(0.7f));
        r.FillEllipse(c + new Vector2(0, -rad * 1.18f), 10, 18, Paint.Hex("#FF5A4E"));
        // Face.
        float eye = rad * 0.12f;
        foreach (float sx in new[] { -1f, 1f })
        {
            var e = c + new Vector2(sx * rad * 0.34f, rad * 0.02f);
            r.FillCircle(e, eye, Ink);
            // The glint's offset isn't mirrored with sx, so both eyes catch the light at the upper
            // left.
            r.FillCircle(e + new Vector2(-eye * 0.3f, -eye * 0.35f), eye * 0.4f, Color.White);
            r.FillEllipse(c + new Vector2(sx * rad * 0.6f, rad * 0.26f), rad * 0.15f, rad * 0.09f, Paint.Hex("#FF8FA8").WithAlpha(0.8f));
        }
        r.FillEllipse(c + new Vector2(0, rad * 0.16f), rad * 0.07f, rad * 0.05f, Paint.Hex("#E0607A"));
        r.FillRing(c + new Vector2(0, rad * 0.22f), rad * 0.06f, rad * 0.1f, 0, 180, Ink);
        // Shield on the off side.
        var shield = c + new Vector2(pose == 3 ? -rad * 0.85f : -rad * 0.85f, rad * 0.45f);
        r.FillCircle(shield, 17, Paint.Hex("#2F6FD6").Darken(0.25f));
        r.FillCircle(shield, 15, Paint.Hex("#3F8CF4"));
        Paint.Star(r, shield, 9, 4, Gold);
        if (!swordBehind) Sword();
    }

    static void DrawMonster(IRenderer r, int lane)
    {
        // Clamping keeps a lane number outside the table drawable: −1 takes the first colour and 7
        // the last.
        var body = Paint.Hex(MonsterBodies[Math.Clamp(lane, 0, 3)]);
        var dark = body.Darken(0.35f);
        var c = new Vector2(60, 66);
        // Horns, body, a drip at the bottom edge.
        r.FillTriangle(c + new Vector2(-30, -26), c + new Vector2(-16, -34), c + new Vector2(-34, -50), Paint.Hex("#FFF1D6"));
        r.FillTriangle(c + new Vector2(30, -26), c + new Vector2(16, -34), c + new Vector2(34, -50), Paint.Hex("#FFF1D6"));
        r.FillEllipse(c + new Vector2(0, 3), 42, 38, dark);
        r.FillEllipse(c, 40, 36, body);
        r.FillEllipse(c + new Vector2(-14, -18), 12, 7, Color.White.WithAlpha(0.45f));
        // Angry eyes and fangs.
        foreach (float sx in new[] { -1f, 1f })
        {
            var e = c + new Vector2(sx * 15, -4);
            r.FillCircle(e, 10, Color.White);
            // Multiplying by −sx moves each pupil 2 px towards the middle of the face, so that the
            // monster looks straight ahead.
            r.FillCircle(e + new Vector2(sx * -2, 2), 5, Ink);
            Paint.Stroke(r, e + new Vector2(-sx * 12, -14), e + new Vector2(sx * 8, -9), 5, Ink);
        }
        r.FillRoundedRect(new Rect(c.X - 16, c.Y + 12, 32, 12), 6, Ink);
        // The fangs hang from the mouth's top edge and are 8 px long in a mouth 12 px high, so
        // they stay within it.
        r.FillTriangle(new(c.X - 12, c.Y + 12), new(c.X - 4, c.Y + 12), new(c.X - 8, c.Y + 20), Color.White);
        r.FillTriangle(new(c.X + 4, c.Y + 12), new(c.X + 12, c.Y + 12), new(c.X + 8, c.Y + 20), Color.White);
        r.FillEllipse(c + new Vector2(-22, 34), 10, 6, dark);
        r.FillEllipse(c + new Vector2(22, 34), 10, 6, dark);
    }

    /// <summary>
    /// Three arcs around the same middle angle, 270°, get narrower and shorter (140°, 120°, 100°),
    /// which leaves a soft edge around a bright core.
    /// </summary>
    static void DrawSlash(IRenderer r)
    {
        r.FillRing(new(70, 70), 44, 62, 200, 340, Color.White.WithAlpha(0.35f));
        r.FillRing(new(70, 70), 50, 60, 210, 330, Color.White);
        r.FillRing(new(70, 70), 54, 58, 220, 320, Paint.Hex("#FFF3A0"));
    }

    static void DrawLight(IRenderer r, int frame)
    {
        // Runs from 0.25 for frame 0 to 1 for frame 3, growing the shapes while they fade. At 1
        // the ring's outer radius is 148, just inside the 150 px half canvas. Frames have to stay
        // below LightFrames: at 4 the ring would leave the canvas and 1.1 − t would be negative.
        float t = (frame + 1) / (float)LightFrames;
        var c = new Vector2(150, 150);
        r.FillCircle(c, 60 + 80 * t, Paint.Hex("#FFF3A0").WithAlpha(0.35f * (1.2f - t)));
        r.FillRing(c, 40 + 90 * t, 52 + 96 * t, 0, 360, Color.White.WithAlpha(0.9f * (1.1f - t)));
        for (int i = 0; i < 8; i++)
        {
            // Eight rays 45° apart; adding t, in radians, turns them a little further with each
            // frame.
            float a = i * MathF.PI / 4f + t;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Paint.Stroke(r, c + d * (30 + 40 * t), c + d * (90 + 50 * t), 8, Gold.WithAlpha(1.1f - t));
        }
    }

    static void DrawBurst(IRenderer r)
    {
        var c = new Vector2(120, 120);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f;
            // Odd stars are white and sit 100 px out, even ones are gold at 70 px. The size cycles
            // through 14, 18 and 22, out of step with the colours, so the ring looks less regular.
            Paint.Star(r, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (70 + (i % 2) * 30), 14 + (i % 3) * 4, 6, i % 2 == 0 ? Gold : Color.White);
        }
        Paint.Sparkle(r, c, 40, Color.White);
    }

    static void DrawHand(IRenderer r)
    {
        var skin = Paint.Hex("#FFE2C4");
        var edge = Paint.Hex("#C98E6A");
        r.FillRoundedRect(new Rect(34, 8, 20, 56), 10, edge);
        r.FillRoundedRect(new Rect(36, 10, 16, 52), 8, skin);
        // The palm comes after the pointing finger and hides its lower end; the two knuckles come
        // last, without an edge, and interrupt the palm's outline.
        r.FillRoundedRect(new Rect(26, 44, 56, 48), 20, edge);
        r.FillRoundedRect(new Rect(28, 46, 52, 44), 18, skin);
        r.FillRoundedRect(new Rect(54, 40, 14, 18), 7, skin);
        r.FillRoundedRect(new Rect(66, 44, 14, 16), 7, skin);
    }

    static void DrawArena(IRenderer r)
    {
        // The face ends 6 px above this shape, which leaves a dark rim at the bottom. The corner
        // radius, 56, stays within the Border of 60 given in Make; keep it so when changing
        // either.
        r.FillRoundedRect(new Rect(0, 6, 200, 194), 56, Paint.Hex("#2E6B4A"));
        r.FillRoundedRect(new Rect(0, 0, 200, 194), 56, Paint.Hex("#7FCB7A"));
        r.FillRoundedRect(new Rect(10, 10, 180, 174), 48, Paint.Hex("#95D98A"));
    }

    static void DrawLane(IRenderer r)
    {
        // Built like the arena, with a 4 px rim; here the corner radius equals the Border of 40.
        r.FillRoundedRect(new Rect(0, 4, 120, 116), 40, Paint.Hex("#B89A72"));
        r.FillRoundedRect(new Rect(0, 0, 120, 116), 40, Paint.Hex("#E8D2A8"));
        r.FillRoundedRect(new Rect(8, 8, 104, 100), 34, Paint.Hex("#F2E0BC"));
    }

    static void DrawShine(IRenderer r)
    {
        var c = new Vector2(130, 130);
        r.FillCircle(c, 120, Paint.Hex("#FFF3A0").WithAlpha(0.25f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            // Angles are in degrees here, unlike the radians in DrawLight: 12 rays of 12° every
            // 30°, with gaps of 18°. The white disc painted afterwards softens the point where
            // they meet.
            r.FillCircleSector(c, 126, a, a + 12f, Paint.Hex("#FFE45C").WithAlpha(0.55f));
        }
        r.FillCircle(c, 70, Color.White.WithAlpha(0.5f));
    }

    static void DrawEntrance(IRenderer r, int frame)
    {
        // Even frames show the idle knight and odd ones the strike to the right, so looping them
        // swings the sword.
        DrawKnight(r, frame % 2 == 0 ? 0 : 3);
    }

    static void DrawCrazy(IRenderer r)
    {
        Paint.GlossyDisc(r, new(60, 60), 50, Paint.Hex("#FF7A3D"), Paint.Hex("#C2410C"));
        // The two triangles share the rows from y 52 to 66, side by side, which gives the bolt its
        // kink.
        r.FillTriangle(new(70, 16), new(34, 66), new(58, 66), Gold);
        r.FillTriangle(new(52, 104), new(86, 52), new(62, 52), Gold);
    }

    static void DrawPhonePiece(IRenderer r, Color back)
    {
        r.FillRoundedRect(new Rect(30, 10, 60, 100), 14, Ink);
        r.FillRoundedRect(new Rect(36, 20, 48, 78), 6, back);
        // Together with the next triangle this forms one slanted stripe. They meet along the line
        // from (30, 70) to (90, 56) without overlapping, so the translucent white isn't doubled.
        r.FillTriangle(new(30, 70), new(90, 40), new(90, 56), Color.White.WithAlpha(0.85f));
        r.FillTriangle(new(30, 70), new(30, 84), new(90, 56), Color.White.WithAlpha(0.85f));
        r.FillCircle(new(60, 104), 4, Color.White);
    }

    static void DrawHamster(IRenderer r)
    {
        var fur = Paint.Hex("#FFD0A0");
        var c = new Vector2(60, 66);
        // Ears go first, so that the body painted later covers their lower halves.
        r.FillCircle(c + new Vector2(-26, -30), 13, fur.Darken(0.3f));
        r.FillCircle(c + new Vector2(26, -30), 13, fur.Darken(0.3f));
        r.FillCircle(c + new Vector2(-26, -30), 7, Paint.Hex("#FF9EB5"));
        r.FillCircle(c + new Vector2(26, -30), 7, Paint.Hex("#FF9EB5"));
        r.FillEllipse(c + new Vector2(0, 2), 44, 40, fur.Darken(0.3f));
        r.FillEllipse(c, 42, 38, fur);
        r.FillEllipse(c + new Vector2(0, 16), 26, 18, Color.White.WithAlpha(0.6f));
        r.FillCircle(c + new Vector2(-14, -4), 5, Ink);
        r.FillCircle(c + new Vector2(14, -4), 5, Ink);
        r.FillEllipse(c + new Vector2(0, 6), 4, 3, Paint.Hex("#E0607A"));
        r.FillEllipse(c + new Vector2(-26, 8), 7, 4, Paint.Hex("#FF8FA8"));
        r.FillEllipse(c + new Vector2(26, 8), 7, 4, Paint.Hex("#FF8FA8"));
    }

    /// <summary>
    /// Face and star scale with rad, while the shaded edge stays 3 px deep at any size. DrawCoins
    /// and DrawTreasure share it.
    /// </summary>
    static void DrawCoin(IRenderer r, Vector2 c, float rad)
    {
        r.FillCircle(c + new Vector2(0, 3), rad, GoldDark);
        r.FillCircle(c, rad, Gold);
        r.FillCircle(c, rad * 0.72f, Paint.Hex("#FFD95A"));
        Paint.Star(r, c, rad * 0.42f, rad * 0.18f, GoldDark);
    }

    static void DrawCoins(IRenderer r)
    {
        DrawCoin(r, new(40, 78), 26);
        DrawCoin(r, new(80, 78), 26);
        // Painted last, so the larger coin lies on top of the two below.
        DrawCoin(r, new(60, 46), 28);
    }

    static void DrawTreasure(IRenderer r)
    {
        var wood = Paint.Hex("#B0652F");
        r.FillRoundedRect(new Rect(14, 50, 92, 56), 10, wood.Darken(0.3f));
        r.FillRoundedRect(new Rect(14, 46, 92, 56), 10, wood);
        // Coins stand at x 30, 50, 70 and 90, the odd ones 8 px higher. The bar painted next
        // starts at y 38 and hides their lower parts, so they seem to stick out of the chest.
        for (int i = 0; i < 4; i++) DrawCoin(r, new Vector2(30 + i * 20, 44 - (i % 2) * 8), 14);
        r.FillRoundedRect(new Rect(10, 38, 100, 20), 8, wood.Lighten(0.1f));
        r.FillRect(new Rect(54, 38, 12, 68), GoldDark);
        r.FillRoundedRect(new Rect(50, 56, 20, 18), 4, Gold);
    }
}
