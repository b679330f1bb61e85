/*
 * Draws the creatures and their houses from circles, ellipses and polygons sized by the level.
 * ParseName turns a sprite name into a level and a city, and Creature wraps both in a definition
 * whose delegate calls Draw. Draw paints from back to front: house, shadow, things behind the
 * body, ears, body, face, paws, then the accessory. Body parts are placed as fractions of the
 * radius around one centre point, so they scale together when the level changes. DrawHouse also
 * works alone, and the house icon calls it directly.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Foundation.Art;

/// <summary>
/// The creature of each level in each city: a round hamster-like body with ears, eyes and cheeks in front of its house.
/// Every level has its own colour, size and accessory (the crown comes at the top), and the house grows with the level.
/// </summary>
public static class CreatureArt
{
    /// <summary>
    /// Both colour arrays below need this many entries, because Draw indexes them with level - 1.
    /// It also sets the upper clamp in ParseName and the end of the growth scale, so raising it
    /// makes the levels in between smaller.
    /// </summary>
    public const int Levels = 20;

    /// <summary>
    /// Body colours by level, level 1 first.
    /// </summary>
    static readonly string[] ShanghaiBodies =
    [
        "#FFE3C2", "#FFD0DD", "#E8DAFF", "#FFC4D6", "#CFE7FF", "#FFF2B3", "#D9F5E5", "#F6C9FF", "#BFD9FF", "#FFB8C8",
        "#FFE1A8", "#C9F0FF", "#E2C8FF", "#FFCFB0", "#B8F0E0", "#FFD6F0", "#D0C9FF", "#BDE3FF", "#FFE799", "#FFC9E9",
    ];

    static readonly string[] GuangzhouBodies =
    [
        "#F3E0C0", "#D8F2C8", "#FFD8B0", "#C8EBD0", "#FFE6A8", "#E4F7B8", "#FFC9A8", "#BFEAD8", "#F9DDA0", "#D2F0B0",
        "#FFCDB8", "#B8E6C4", "#FFE0B8", "#CBEFA8", "#FFD2A0", "#A8E8C8", "#F5E4A0", "#C0F0B8", "#FFDA80", "#FFC0A0",
    ];

    /// <summary>Level 1…20 and the city ("Guangzhou" or anything else for Shanghai) from a sprite name like "sh_07" or "gz_12".</summary>
    public static (int Level, bool Guangzhou) ParseName(string name)
    {
        // Either the short or the long form of the city marks Guangzhou, in any letter case, since
        // names come both as "gz_12" and as "Guangzhou_12".
        bool gz = name.Contains("gz", StringComparison.OrdinalIgnoreCase) || name.Contains("guangzhou", StringComparison.OrdinalIgnoreCase);
        int level = 1;
        // Takes the last run of digits in the name: reversed, "sh_07" starts with "70", which is
        // cut out and turned back into "07". Digits earlier in the name are ignored, so "a3_07"
        // also gives 7.
        var digits = new string(name.Reverse().SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit).Reverse().ToArray());
        // With no digits, or a number too big for an int, the parse fails and level 1 stands.
        // Other values are clamped, so "sh_00" gives 1 and "sh_99" gives 20.
        if (int.TryParse(digits, out var n)) level = Math.Clamp(n, 1, Levels);
        return (level, gz);
    }

    /// <summary>
    /// The level is not clamped here. It must lie between 1 and Levels, as ParseName ensures, or
    /// Draw fails on the colour lookup when the sprite is painted.
    /// </summary>
    public static SpriteDefinition Creature(int level, bool guangzhou, bool withHouse = true) =>
        new(200, 200, r => Draw(r, level, guangzhou, withHouse), PixelsPerUnit: 1.1f);

    /// <summary>A house whose base sits at <paramref name="bottom"/>; bigger and richer with the level.</summary>
    public static void DrawHouse(IRenderer r, Vector2 bottom, int level, bool guangzhou, float scale = 1f)
    {
        // Growth from 0 at level 1 to 1 at level 20. The cast keeps the division from being done
        // in whole numbers, which would give 0 for the levels below the top.
        float t = (level - 1) / (float)(Levels - 1);
        // At scale 1 the walls grow from 70 by 44 at level 1 to 160 by 94 at level 20. Offsets
        // further down are multiplied by scale too, so the house keeps its proportions at other
        // sizes.
        float w = (70f + 90f * t) * scale, h = (44f + 50f * t) * scale;
        var wall = guangzhou ? Color.Lerp(Paint.Hex("#F7E1C1"), Paint.Hex("#FFD29A"), t) : Color.Lerp(Paint.Hex("#EFE3D6"), Paint.Hex("#D9C7F2"), t);
        var roof = guangzhou ? Color.Lerp(Paint.Hex("#E97B4F"), Paint.Hex("#2FA36B"), t) : Color.Lerp(Paint.Hex("#8E6C5A"), Paint.Hex("#E5559A"), t);
        // The rectangle is built upward from the base point, so a growing house stays on the same
        // ground line.
        var body = new Rect(bottom.X - w / 2f, bottom.Y - h, w, h);
        r.FillRoundedRect(body.Offset(0, 3), 6 * scale, wall.Darken(0.25f));
        r.FillRoundedRect(body, 6 * scale, wall);
        // Roof: a triangle for small houses, a curved band and a second storey for bigger ones.
        float rh = (22f + 18f * t) * scale;
        // The dark triangle reaches 3 units further out on each side and 4 higher than the
        // coloured one drawn over it, which leaves a darker edge along the slopes.
        r.FillTriangle(new(body.X - 8 * scale, body.Y + 2), new(body.Right + 8 * scale, body.Y + 2), new(bottom.X, body.Y - rh), roof.Darken(0.2f));
        r.FillTriangle(new(body.X - 5 * scale, body.Y), new(body.Right + 5 * scale, body.Y), new(bottom.X, body.Y - rh + 4 * scale), roof);
        // Whole-number division adds a window at each multiple of four: one at level 3, two at
        // level 4, six at level 20.
        int windows = 1 + level / 4;
        float ww = 12f * scale;
        // Shares the free width evenly between the windows and both walls, hence one gap more than
        // there are windows. At level 20 and scale 1, 160 - 6 × 12 leaves 88, split into 7 gaps of
        // about 12.6.
        float gap = (w - windows * ww) / (windows + 1);
        for (int i = 0; i < windows; i++)
        {
            var win = new Rect(body.X + gap + i * (ww + gap), body.Y + h * 0.22f, ww, ww * 1.1f);
            // From level 10 the panes change from pale blue to warm yellow.
            r.FillRoundedRect(win, 3 * scale, level >= 10 ? Paint.Hex("#FFE680") : Paint.Hex("#9ED8FF"));
        }
        if (level >= 6)
        {
            // A chimney with a flag from level 6, lanterns from 12 (Guangzhou) or neon strips (Shanghai).
            r.FillRect(new Rect(body.Right - 22 * scale, body.Y - rh * 0.8f, 9 * scale, rh * 0.6f), roof.Darken(0.3f));
            // The pole ends at 1.1 times the roof height, just above the roof's tip, and the flag
            // hangs from its upper end. Both use fractions of the roof height, so they rise with
            // it.
            r.DrawLine(new(body.X + 10 * scale, body.Y - rh * 0.3f), new(body.X + 10 * scale, body.Y - rh * 1.1f), 2 * scale, Paint.Hex("#6B4B3A"));
            r.FillTriangle(new(body.X + 11 * scale, body.Y - rh * 1.1f), new(body.X + 26 * scale, body.Y - rh * 0.98f), new(body.X + 11 * scale, body.Y - rh * 0.86f), guangzhou ? Paint.Hex("#FF4D4D") : Paint.Hex("#FF5FA2"));
        }
        if (level >= 12)
        {
            // The strip sits at a fraction of the wall height while the door has a fixed height.
            // At level 12 the door, painted last, covers part of it; at level 20 the strip passes
            // above the door.
            var glow = guangzhou ? Paint.Hex("#FF5A3C") : Paint.Hex("#FF4FD8");
            r.FillRoundedRect(new Rect(body.X + 4 * scale, body.Bottom - h * 0.3f, w - 8 * scale, 4 * scale), 2 * scale, glow);
        }
        r.FillRoundedRect(new Rect(bottom.X - 9 * scale, bottom.Y - 20 * scale, 18 * scale, 20 * scale), 6 * scale, Paint.Hex("#8B5A3C"));
    }

    static void Draw(IRenderer r, int level, bool gz, bool withHouse)
    {
        float t = (level - 1) / (float)(Levels - 1);
        // The house stands right of the middle and is painted first, so the creature appears in
        // front of it.
        if (withHouse) DrawHouse(r, new Vector2(122, 138), level, gz, 0.9f);
        var color = Paint.Hex((gz ? GuangzhouBodies : ShanghaiBodies)[level - 1]);
        var dark = color.Darken(0.3f);
        // The radius grows from 46 at level 1 to 68 at level 20.
        float rad = 46f + 22f * t;
        // The centre moves up as the radius grows, from y 146 to y 124, so the feet stay near the
        // ground shadow at y 193 at each size.
        var c = new Vector2(100, 192 - rad);
        // Shadow, body and belly.
        r.FillEllipse(new(100, 193), rad * 0.9f, 6, new Color(60, 40, 30, 50));
        // Must come before the ears and body, which hide the middle of the wings, cape or glow.
        DrawBack(r, level, c, rad, gz);
        // Each ear is three circles on one centre: dark rim, body colour, pink inside. They are
        // painted before the body, which then covers their lower part and makes them look
        // attached.
        r.FillCircle(c + new Vector2(-rad * 0.62f, -rad * 0.72f), rad * 0.3f, dark);
        r.FillCircle(c + new Vector2(rad * 0.62f, -rad * 0.72f), rad * 0.3f, dark);
        r.FillCircle(c + new Vector2(-rad * 0.62f, -rad * 0.72f), rad * 0.26f, color);
        r.FillCircle(c + new Vector2(rad * 0.62f, -rad * 0.72f), rad * 0.26f, color);
        r.FillCircle(c + new Vector2(-rad * 0.62f, -rad * 0.72f), rad * 0.14f, Paint.Hex("#FF9EB5"));
        r.FillCircle(c + new Vector2(rad * 0.62f, -rad * 0.72f), rad * 0.14f, Paint.Hex("#FF9EB5"));
        // A dark ellipse 2 units larger all round forms the body's outline.
        r.FillEllipse(c + new Vector2(0, 2), rad + 2, rad * 0.94f + 2, dark);
        r.FillEllipse(c, rad, rad * 0.94f, color);
        r.FillEllipse(c + new Vector2(0, rad * 0.35f), rad * 0.62f, rad * 0.45f, Color.White.WithAlpha(0.6f));
        r.FillEllipse(c + new Vector2(-rad * 0.35f, -rad * 0.5f), rad * 0.25f, rad * 0.13f, Color.White.WithAlpha(0.55f));
        // Face.
        float eye = rad * 0.12f;
        // The eye offsets are repeated in the glasses of level 8, so move both together.
        var le = c + new Vector2(-rad * 0.34f, -rad * 0.08f);
        var re = c + new Vector2(rad * 0.34f, -rad * 0.08f);
        r.FillCircle(le, eye, Paint.Hex("#3A2A22"));
        r.FillCircle(re, eye, Paint.Hex("#3A2A22"));
        // Both highlights are shifted to the upper left, so the light seems to come from one side.
        r.FillCircle(le + new Vector2(-eye * 0.3f, -eye * 0.35f), eye * 0.38f, Color.White);
        r.FillCircle(re + new Vector2(-eye * 0.3f, -eye * 0.35f), eye * 0.38f, Color.White);
        r.FillEllipse(c + new Vector2(-rad * 0.58f, rad * 0.16f), rad * 0.16f, rad * 0.1f, Paint.Hex("#FF8FA8").WithAlpha(0.8f));
        r.FillEllipse(c + new Vector2(rad * 0.58f, rad * 0.16f), rad * 0.16f, rad * 0.1f, Paint.Hex("#FF8FA8").WithAlpha(0.8f));
        r.FillEllipse(c + new Vector2(0, rad * 0.06f), rad * 0.07f, rad * 0.05f, Paint.Hex("#E0607A"));
        // Two small lower half rings side by side form the mouth.
        r.FillRing(c + new Vector2(-rad * 0.08f, rad * 0.12f), rad * 0.06f, rad * 0.09f, 0, 180, Paint.Hex("#3A2A22"));
        r.FillRing(c + new Vector2(rad * 0.08f, rad * 0.12f), rad * 0.06f, rad * 0.09f, 0, 180, Paint.Hex("#3A2A22"));
        // Paws.
        r.FillEllipse(c + new Vector2(-rad * 0.3f, rad * 0.82f), rad * 0.2f, rad * 0.12f, dark);
        r.FillEllipse(c + new Vector2(rad * 0.3f, rad * 0.82f), rad * 0.2f, rad * 0.12f, dark);
        DrawAccessory(r, level, c, rad, gz);
    }

    /// <summary>Things behind the body (wings, a cape).</summary>
    static void DrawBack(IRenderer r, int level, Vector2 c, float rad, bool gz)
    {
        // Levels 17, 18 and 20 have something behind the body and the others draw nothing here.
        // Each has a matching piece in DrawAccessory: the antenna, the cloud cap and the great
        // crown.
        if (level == 18)
        {
            var w = Color.White.WithAlpha(0.95f);
            r.FillEllipse(c + new Vector2(-rad * 1.05f, -rad * 0.2f), rad * 0.45f, rad * 0.28f, w);
            r.FillEllipse(c + new Vector2(rad * 1.05f, -rad * 0.2f), rad * 0.45f, rad * 0.28f, w);
            r.FillEllipse(c + new Vector2(-rad * 0.95f, rad * 0.05f), rad * 0.35f, rad * 0.22f, w);
            r.FillEllipse(c + new Vector2(rad * 0.95f, rad * 0.05f), rad * 0.35f, rad * 0.22f, w);
        }
        if (level == 20)
        {
            var cape = gz ? Paint.Hex("#D7263D") : Paint.Hex("#7B2FF7");
            // The cape runs from the shoulders, at 0.7 of the radius, out to 1.15 at the hem, so
            // its lower corners show on both sides of the body.
            r.FillPolygon([c + new Vector2(-rad * 0.7f, -rad * 0.2f), c + new Vector2(rad * 0.7f, -rad * 0.2f), c + new Vector2(rad * 1.15f, rad * 0.95f), c + new Vector2(-rad * 1.15f, rad * 0.95f)], cape);
        }
        if (level == 17)
            r.FillCircle(c, rad * 1.25f, (gz ? Paint.Hex("#9CFF8A") : Paint.Hex("#8AE8FF")).WithAlpha(0.35f));
    }

    static void DrawAccessory(IRenderer r, int level, Vector2 c, float rad, bool gz)
    {
        // The anchor for headwear lies at 0.9 of the radius, just inside the top of the body at
        // 0.94, so hats overlap the head instead of floating above it.
        var top = c + new Vector2(0, -rad * 0.9f);
        var accent = gz ? Paint.Hex("#FF7A3D") : Paint.Hex("#FF5FA2");
        var accent2 = gz ? Paint.Hex("#2FA36B") : Paint.Hex("#4D7CFF");
        var gold = Paint.Hex("#FFC531");
        // One accessory for each level, painted over the finished creature. Sizes given as
        // multiples of rad grow with the body, while plain numbers stay the same.
        switch (level)
        {
            case 1: // a sprout
                Paint.Stroke(r, top + new Vector2(0, 6), top + new Vector2(0, -12), 3, Paint.Hex("#4CAF50"));
                r.FillEllipse(top + new Vector2(-7, -14), 8, 4, Paint.Hex("#6DD36F"));
                r.FillEllipse(top + new Vector2(7, -14), 8, 4, Paint.Hex("#6DD36F"));
                break;
            case 2: // a bow on one ear
                {
                    var p = c + new Vector2(rad * 0.55f, -rad * 0.8f);
                    r.FillTriangle(p, p + new Vector2(-12, -8), p + new Vector2(-12, 8), accent);
                    r.FillTriangle(p, p + new Vector2(12, -8), p + new Vector2(12, 8), accent);
                    r.FillCircle(p, 4, accent.Darken(0.2f));
                    break;
                }
            case 3: // a leaf on the head
                r.FillEllipse(top + new Vector2(4, -6), 16, 7, Paint.Hex("#56C271"));
                r.DrawLine(top + new Vector2(-10, -6), top + new Vector2(18, -6), 2, Paint.Hex("#2E8B57"));
                break;
            case 4: // a little hat
                // The brim goes first so that the hat's crown stands on it.
                r.FillEllipse(top + new Vector2(0, 2), rad * 0.55f, rad * 0.12f, accent.Darken(0.15f));
                r.FillRoundedRect(new Rect(top.X - rad * 0.32f, top.Y - rad * 0.38f, rad * 0.64f, rad * 0.42f), 8, accent);
                r.FillRect(new Rect(top.X - rad * 0.32f, top.Y - rad * 0.08f, rad * 0.64f, 5), Color.White);
                break;
            case 5: // a scarf
                Scarf(r, c, rad, accent2, Color.White);
                break;
            case 6: // headphones
                r.FillRing(top + new Vector2(0, rad * 0.2f), rad * 0.72f, rad * 0.82f, 180, 360, Paint.Hex("#444C5C"));
                r.FillRoundedRect(new Rect(c.X - rad * 0.98f, c.Y - rad * 0.55f, rad * 0.26f, rad * 0.45f), 6, accent);
                r.FillRoundedRect(new Rect(c.X + rad * 0.72f, c.Y - rad * 0.55f, rad * 0.26f, rad * 0.45f), 6, accent);
                break;
            case 7: // a flower
                {
                    var p = c + new Vector2(-rad * 0.55f, -rad * 0.75f);
                    for (int i = 0; i < 5; i++)
                    {
                        // Five petals stand 72 degrees apart, 8 units from the centre. With a
                        // radius of 6.5 they overlap, and the gold disc drawn last covers the
                        // place where they meet.
                        float a = i * MathF.PI * 2f / 5f;
                        r.FillCircle(p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 8, 6.5f, gz ? Paint.Hex("#FF6B4A") : Paint.Hex("#FF9AC8"));
                    }
                    r.FillCircle(p, 5, gold);
                    break;
                }
            case 8: // round glasses
                // The lenses share the eyes' centres. Their inner edges fall at 0.34 - 0.22 = 0.12
                // of the radius, exactly where the bridge begins and ends.
                r.DrawCircleOutline(c + new Vector2(-rad * 0.34f, -rad * 0.08f), rad * 0.22f, 3, Paint.Hex("#3A2A22"));
                r.DrawCircleOutline(c + new Vector2(rad * 0.34f, -rad * 0.08f), rad * 0.22f, 3, Paint.Hex("#3A2A22"));
                r.DrawLine(c + new Vector2(-rad * 0.12f, -rad * 0.1f), c + new Vector2(rad * 0.12f, -rad * 0.1f), 3, Paint.Hex("#3A2A22"));
                break;
            case 9: // a beret
                r.FillEllipse(top + new Vector2(-rad * 0.1f, -2), rad * 0.62f, rad * 0.22f, accent2);
                r.FillCircle(top + new Vector2(-rad * 0.1f, -rad * 0.22f), 4, accent2.Darken(0.3f));
                break;
            case 10: // a striped scarf
                Scarf(r, c, rad, accent, gold);
                break;
            case 11: // a star hair clip
                Paint.Star(r, c + new Vector2(rad * 0.5f, -rad * 0.78f), 13, 6, gold);
                break;
            case 12: // a top hat
                r.FillEllipse(top + new Vector2(0, 2), rad * 0.58f, rad * 0.12f, Paint.Hex("#2B2B38"));
                r.FillRect(new Rect(top.X - rad * 0.34f, top.Y - rad * 0.62f, rad * 0.68f, rad * 0.64f), Paint.Hex("#2B2B38"));
                r.FillRect(new Rect(top.X - rad * 0.34f, top.Y - rad * 0.18f, rad * 0.68f, 6), accent);
                break;
            case 13: // a bell collar
                r.FillRoundedRect(new Rect(c.X - rad * 0.6f, c.Y + rad * 0.45f, rad * 1.2f, 8), 4, Paint.Hex("#E53935"));
                r.FillCircle(c + new Vector2(0, rad * 0.62f), 8, gold);
                r.FillRect(new Rect(c.X - 5, c.Y + rad * 0.62f, 10, 2), gold.Darken(0.4f));
                break;
            case 14: // a bandana
                r.FillPolygon([top + new Vector2(-rad * 0.62f, rad * 0.15f), top + new Vector2(rad * 0.62f, rad * 0.15f), top + new Vector2(rad * 0.5f, -rad * 0.15f), top + new Vector2(-rad * 0.5f, -rad * 0.15f)], accent2);
                // Five dots, from -0.4 to 0.4 of the radius, stay within the bandana's narrower
                // upper edge.
                for (int i = -2; i <= 2; i++) r.FillCircle(top + new Vector2(i * rad * 0.2f, 0), 2.5f, Color.White);
                break;
            case 15: // a halo
                r.FillRing(top + new Vector2(0, -rad * 0.3f), rad * 0.34f, rad * 0.44f, 0, 360, gold.WithAlpha(0.9f));
                break;
            case 16: // a wizard hat
                r.FillTriangle(top + new Vector2(-rad * 0.5f, 4), top + new Vector2(rad * 0.5f, 4), top + new Vector2(rad * 0.15f, -rad * 0.95f), Paint.Hex("#5B3FD9"));
                Paint.Star(r, top + new Vector2(0, -rad * 0.3f), 7, 3, gold);
                break;
            case 17: // a glowing antenna
                Paint.Stroke(r, top, top + new Vector2(rad * 0.2f, -rad * 0.5f), 3, Paint.Hex("#6B4B3A"));
                // The bulb is painted after the stalk and hides its end.
                r.FillCircle(top + new Vector2(rad * 0.2f, -rad * 0.55f), 9, gz ? Paint.Hex("#C6FF7A") : Paint.Hex("#7AF3FF"));
                r.FillCircle(top + new Vector2(rad * 0.2f, -rad * 0.55f), 4, Color.White);
                break;
            case 18: // a little cloud cap
                r.FillCircle(top + new Vector2(-10, -4), 10, Color.White);
                r.FillCircle(top + new Vector2(6, -8), 13, Color.White);
                r.FillCircle(top + new Vector2(18, -2), 9, Color.White);
                break;
            case 19: // a gold crown
                Crown(r, top, rad * 0.75f, gold, accent);
                break;
            // Level 20 ends up here, as levels 1 to 19 have their own cases and Draw's colour
            // lookup fails first for levels out of range.
            default: // the king: a great crown with gems
                Crown(r, top + new Vector2(0, -2), rad * 0.95f, gold, Paint.Hex("#38B6FF"));
                Paint.Sparkle(r, top + new Vector2(rad * 0.8f, -rad * 0.3f), 8, Color.White);
                break;
        }
    }

    static void Scarf(IRenderer r, Vector2 c, float rad, Color main, Color stripe)
    {
        // The corner radius is half the band's height, which makes its ends fully round.
        r.FillRoundedRect(new Rect(c.X - rad * 0.7f, c.Y + rad * 0.36f, rad * 1.4f, rad * 0.24f), rad * 0.12f, main);
        r.FillRoundedRect(new Rect(c.X + rad * 0.25f, c.Y + rad * 0.45f, rad * 0.24f, rad * 0.5f), 5, main.Darken(0.1f));
        // Stripes come last, at -0.5, -0.1 and 0.3 of the radius; the third crosses the top of the
        // hanging end.
        for (int i = 0; i < 3; i++) r.FillRect(new Rect(c.X - rad * 0.5f + i * rad * 0.4f, c.Y + rad * 0.36f, 5, rad * 0.24f), stripe);
    }

    static void Crown(IRenderer r, Vector2 top, float w, Color gold, Color gem)
    {
        // Lowers the base by 4 units so that the crown sits on the head.
        var b = top + new Vector2(0, 4);
        r.FillPolygon([b + new Vector2(-w / 2, 0), b + new Vector2(w / 2, 0), b + new Vector2(w / 2, -w * 0.28f), b + new Vector2(-w / 2, -w * 0.28f)], gold);
        for (int i = 0; i < 3; i++)
        {
            // Points stand at the left edge, the middle and the right edge: for a width of 60, at
            // -30, 0 and 30. Their bases start at 0.26 of the width, slightly below the band's
            // upper edge at 0.28, so no seam shows.
            float x = -w / 2 + i * w / 2;
            r.FillTriangle(b + new Vector2(x - w * 0.18f, -w * 0.26f), b + new Vector2(x + w * 0.18f, -w * 0.26f), b + new Vector2(x, -w * 0.62f), gold);
            r.FillCircle(b + new Vector2(x, -w * 0.64f), 3.5f, gold.Lighten(0.4f));
        }
        r.FillCircle(b + new Vector2(0, -w * 0.14f), w * 0.08f, gem);
        r.FillRect(new Rect(b.X - w / 2, b.Y - 3, w, 3), gold.Darken(0.25f));
    }
}
