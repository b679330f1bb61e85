/*
 * Draws the creature and gift-box sprites in code and hands them to the sprite registry by path
 * prefix. Register installs one factory per prefix; a factory parses the rest of the path into a
 * city and level, or into a box number, and returns a definition whose callback runs DrawCreature
 * or DrawBox. CreaturePath and BoxPath build the matching paths and can be replaced, but a
 * replacement must keep the prefix and format that the factories parse. The creature colours come
 * from the level through Hue and Hsv, so a level looks the same wherever it is drawn.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Rect = Tumblewick.Engine.Rendering.Rect;

namespace Tumblewick.Game.View;

/// <summary>Sprite paths of the pieces: a creature per city and level, and a gift box per box kind.</summary>
public static class PieceArt
{
    /// <summary>The creature of a building row's city and level.</summary>
    public static Func<string, int, string> CreaturePath { get; set; } = (city, level) => $"Sprites/Board/creature/{city}/{level}";
    /// <summary>The box of a kind.</summary>
    public static Func<ChestType, string> BoxPath { get; set; } = type => $"Sprites/Board/box/{(int)type}";

    /// <summary>
    /// Set by the first Register call, so that later calls return before adding the two prefixes
    /// again.
    /// </summary>
    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        SpriteRegistry.RegisterPrefix("Sprites/Board/creature/", rest =>
        {
            // "Guangzhou/3" splits into two parts and gives level 3, while "Guangzhou" or
            // "Guangzhou/x" returns null, meaning no sprite. The level's range is not checked
            // here.
            var parts = rest.Split('/');
            if (parts.Length != 2 || !int.TryParse(parts[1], out int level)) return null;
            // The comparison is exact and case-sensitive; every other city name gets the same
            // second set of hues.
            bool gz = parts[0] == "Guangzhou";
            return new SpriteDefinition(128, 128, r => DrawCreature(r, level, gz));
        });
        // The number is cast without a range check. One that matches no named kind still gives a
        // box, in the colours of DrawBox's default arm.
        SpriteRegistry.RegisterPrefix("Sprites/Board/box/", rest =>
            int.TryParse(rest, out int t) ? new SpriteDefinition(128, 128, r => DrawBox(r, (ChestType)t)) : null);
    }

    /// <summary>
    /// Takes the hue in degrees, of either sign and any size, and saturation and value from 0 to 1.
    /// </summary>
    static Color Hsv(float h, float s, float v)
    {
        // The remainder keeps the sign of its left side, so 360 is added before the second one:
        // -30 becomes 330, then sector 5.5.
        h = (h % 360f + 360f) % 360f / 60f;
        // With h = 5.5, s = 0.5 and v = 1, c is 0.5, x is 0.25 and m is 0.5; the last arm then
        // gives red 1, green 0.5 and blue 0.75.
        float c = v * s, x = c * (1 - MathF.Abs(h % 2 - 1)), m = v - c;
        var (r, g, b) = h switch { < 1 => (c, x, 0f), < 2 => (x, c, 0f), < 3 => (0f, c, x), < 4 => (0f, x, c), < 5 => (x, 0f, c), _ => (c, 0f, x) };
        return Color.FromFloats(r + m, g + m, b + m);
    }

    /// <summary>
    /// Steps of 47 degrees share no factor with 360, so a city's hues repeat only after 360 levels.
    /// Level 1 gives 77 or 377; Hsv wraps the latter to 17.
    /// </summary>
    static float Hue(int level, bool guangzhou) => (guangzhou ? 30f : 330f) + level * 47f;

    /// <summary>The fur colour of a creature: each level has its own.</summary>
    public static Color FurColor(int level, bool guangzhou) => Hsv(Hue(level, guangzhou), 0.32f + (level % 3) * 0.08f, 1f);

    /// <summary>
    /// Paints from back to front on the 128 by 128 canvas: house, shadow, ears, body, face,
    /// accessory. Later shapes cover earlier ones, so the order matters.
    /// </summary>
    static void DrawCreature(IRenderer r, int level, bool guangzhou)
    {
        float hue = Hue(level, guangzhou);
        var fur = FurColor(level, guangzhou);
        var dark = Hsv(hue, 0.55f, 0.72f);
        var belly = Hsv(hue + 20, 0.12f, 1f);
        // Growth stops at level 20: level 1 gives 34.9, level 20 and above give 52. The face and
        // accessories are multiples of this size and scale along.
        float size = 34f + MathF.Min(level, 20) * 0.9f;
        var c = new Vector2(64, 72);
        // a little house behind, growing with the level
        float hw = 30 + level * 1.4f, hh = 22 + level * 1.2f;
        var wall = Hsv(hue + 180, 0.18f, 0.98f);
        var roof = Hsv(hue + 160, 0.5f, 0.85f);
        // The walls always stand on y = 96 and grow upward and sideways, without the cap that the
        // creature has. Level 10 spans x 20 to 108 and y 62 to 96.
        r.FillRoundedRect(new Rect(64 - hw, 96 - hh, hw * 2, hh), 6, wall);
        // The eaves reach 8 pixels past each wall and 2 below its top, which hides the join.
        r.FillTriangle(new Vector2(64 - hw - 8, 98 - hh), new Vector2(64 + hw + 8, 98 - hh), new Vector2(64, 98 - hh - 22 - level * 0.8f), roof);
        r.FillEllipse(new Vector2(64, 118), 48, 7, new Color(0, 0, 0, 45));
        // ears
        r.FillCircle(c + new Vector2(-size * 0.62f, -size * 0.72f), size * 0.3f, dark);
        // Ear centres lie almost on the body's edge, so the body drawn next hides their inner
        // part.
        r.FillCircle(c + new Vector2(size * 0.62f, -size * 0.72f), size * 0.3f, dark);
        r.FillCircle(c + new Vector2(-size * 0.62f, -size * 0.72f), size * 0.17f, new Color(255, 190, 200));
        r.FillCircle(c + new Vector2(size * 0.62f, -size * 0.72f), size * 0.17f, new Color(255, 190, 200));
        // body
        r.FillEllipse(c + new Vector2(0, 3), size + 3, size * 0.92f + 3, dark);
        // The dark ellipse beneath is 3 pixels larger and 3 lower, so its rim is nothing at the
        // top and 6 pixels at the bottom.
        r.FillEllipse(c, size, size * 0.92f, fur);
        r.FillEllipse(c + new Vector2(0, size * 0.35f), size * 0.62f, size * 0.48f, belly);
        // face
        var eye = new Color(50, 36, 40);
        r.FillCircle(c + new Vector2(-size * 0.36f, -size * 0.12f), size * 0.12f, eye);
        r.FillCircle(c + new Vector2(size * 0.36f, -size * 0.12f), size * 0.12f, eye);
        r.FillCircle(c + new Vector2(-size * 0.32f, -size * 0.17f), size * 0.045f, Color.White);
        r.FillCircle(c + new Vector2(size * 0.4f, -size * 0.17f), size * 0.045f, Color.White);
        r.FillCircle(c + new Vector2(-size * 0.58f, size * 0.12f), size * 0.14f, new Color(255, 140, 160, 160));
        r.FillCircle(c + new Vector2(size * 0.58f, size * 0.12f), size * 0.14f, new Color(255, 140, 160, 160));
        r.FillTriangle(c + new Vector2(-size * 0.08f, size * 0.02f), c + new Vector2(size * 0.08f, size * 0.02f), c + new Vector2(0, size * 0.12f), new Color(220, 100, 120));
        // one accessory per band of levels
        var acc = Hsv(hue + 120, 0.7f, 0.95f);
        // The remainder picks the accessory: levels 5 and 9 get the scarf, 2 and 6 the hat, 3 and
        // 7 the two discs, 4 and 8 the crown. Level 1 fails the guard and wears nothing.
        switch (level % 4)
        {
            case 1 when level > 1:
                r.FillRoundedRect(new Rect(c.X - size * 0.7f, c.Y + size * 0.38f, size * 1.4f, size * 0.2f), 6, acc);
                r.FillRoundedRect(new Rect(c.X + size * 0.3f, c.Y + size * 0.45f, size * 0.2f, size * 0.45f), 5, acc);
                break;
            case 2:
                r.FillTriangle(c + new Vector2(-size * 0.35f, -size * 0.75f), c + new Vector2(size * 0.35f, -size * 0.75f), c + new Vector2(0, -size * 1.35f), acc);
                r.FillCircle(c + new Vector2(0, -size * 1.35f), size * 0.1f, Color.White);
                break;
            case 3:
                r.FillCircle(c + new Vector2(size * 0.55f, -size * 0.6f), size * 0.16f, acc);
                r.FillCircle(c + new Vector2(size * 0.75f, -size * 0.5f), size * 0.16f, acc);
                break;
            case 0:
                r.FillRect(new Rect(c.X - size * 0.45f, c.Y - size * 1.05f, size * 0.9f, size * 0.22f), new Color(255, 200, 40));
                r.FillTriangle(c + new Vector2(-size * 0.45f, -size * 1.05f), c + new Vector2(-size * 0.25f, -size * 1.05f), c + new Vector2(-size * 0.45f, -size * 1.4f), new Color(255, 200, 40));
                r.FillTriangle(c + new Vector2(-size * 0.12f, -size * 1.05f), c + new Vector2(size * 0.12f, -size * 1.05f), c + new Vector2(0, -size * 1.45f), new Color(255, 200, 40));
                r.FillTriangle(c + new Vector2(size * 0.25f, -size * 1.05f), c + new Vector2(size * 0.45f, -size * 1.05f), c + new Vector2(size * 0.45f, -size * 1.4f), new Color(255, 200, 40));
                break;
        }
    }

    static void DrawBox(IRenderer r, ChestType type)
    {
        var (body, ribbon) = type switch
        {
            ChestType.mystery => (new Color(150, 100, 230), new Color(255, 220, 90)),
            ChestType.free => (new Color(90, 200, 120), new Color(255, 250, 240)),
            ChestType.golden => (new Color(255, 196, 40), new Color(230, 90, 60)),
            ChestType.postcard => (new Color(90, 170, 240), new Color(255, 140, 170)),
            _ => (new Color(240, 120, 120), new Color(255, 226, 110)),
        };
        var dark = Color.FromFloats(body.Rf * 0.75f, body.Gf * 0.75f, body.Bf * 0.75f);
        r.FillEllipse(new Vector2(64, 116), 44, 7, new Color(0, 0, 0, 50));
        r.FillRoundedRect(new Rect(22, 50, 84, 64), 10, dark);
        // Covers all but the lowest 6 pixels of the dark shape, which remain as a shaded bottom
        // edge.
        r.FillRoundedRect(new Rect(22, 48, 84, 60), 10, body);
        // The lid is the body colour brightened by a tenth; the minimum keeps channels such as the
        // golden box's full red from passing 1.
        r.FillRoundedRect(new Rect(14, 36, 100, 22), 8, Color.FromFloats(MathF.Min(1, body.Rf * 1.1f), MathF.Min(1, body.Gf * 1.1f), MathF.Min(1, body.Bf * 1.1f)));
        // Drawn after body and lid so that one strip crosses both, from the lid's top at 36 down
        // to 114.
        r.FillRect(new Rect(57, 36, 14, 78), ribbon);
        r.FillEllipse(new Vector2(50, 30), 16, 10, ribbon);
        r.FillEllipse(new Vector2(78, 30), 16, 10, ribbon);
        r.FillCircle(new Vector2(64, 33), 7, Color.FromFloats(ribbon.Rf * 0.9f, ribbon.Gf * 0.8f, ribbon.Bf * 0.6f));
        if (type == ChestType.mystery)
        {
            // a question mark in stars
            r.FillCircle(new Vector2(38, 72), 5, new Color(255, 255, 255, 200));
            r.FillCircle(new Vector2(90, 90), 4, new Color(255, 255, 255, 200));
        }
        r.FillRoundedRect(new Rect(28, 52, 22, 6), 3, new Color(255, 255, 255, 110));
    }
}
