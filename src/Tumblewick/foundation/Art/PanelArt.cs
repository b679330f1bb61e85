using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;

namespace Tumblewick.Foundation.Art;

/// <summary>Nine-sliced panels and buttons: white rounded panels with a soft shadow, saturated buttons with a darker bottom edge.</summary>
public static class PanelArt
{
    /// <summary>The button colours by name (face colour; the edge is drawn darker).</summary>
    public static readonly IReadOnlyDictionary<string, Color> ButtonColors = new Dictionary<string, Color>
    {
        ["green"] = Paint.Hex("#5BCB4E"),
        ["orange"] = Paint.Hex("#FF9F2E"),
        ["blue"] = Paint.Hex("#3FA8F4"),
        ["red"] = Paint.Hex("#F55B5B"),
        ["purple"] = Paint.Hex("#A46CF0"),
        ["yellow"] = Paint.Hex("#FFC928"),
        ["pink"] = Paint.Hex("#FF7EB3"),
        ["grey"] = Paint.Hex("#B9B2AA"),
    };

    public static SpriteDefinition Panel(Color face, float radius = 36f) => new(120, 120, r =>
    {
        var rect = new Rect(12, 10, 96, 96);
        Paint.SoftShadow(r, rect, radius, 9f, new Color(90, 60, 40), 3f);
        r.FillRoundedRect(rect, radius, face);
    }, Border: 48f, PixelsPerUnit: 1.5f);

    /// <summary>A panel with a coloured header band (titles sit on it).</summary>
    public static SpriteDefinition Header(Color band) => new(120, 120, r =>
    {
        var rect = new Rect(6, 6, 108, 108);
        r.FillRoundedRect(rect.Offset(0, 6), 30f, band.Darken(0.25f));
        r.FillRoundedRect(rect, 30f, band);
        Paint.Gloss(r, rect, 24f, 0.25f);
    }, Border: 40f, PixelsPerUnit: 1.5f);

    public static SpriteDefinition Button(Color face) => new(120, 120, r =>
    {
        var body = new Rect(4, 6, 112, 104);
        r.FillRoundedRect(body.Offset(0, 8), 34f, face.Darken(0.32f));
        r.FillRoundedRect(body, 34f, face);
        r.FillRoundedRect(new Rect(14, 14, 92, 34), 17f, Color.White.WithAlpha(0.28f));
        r.DrawRoundedRectOutline(body, 34f, 2.5f, face.Darken(0.15f));
    }, Border: 44f, PixelsPerUnit: 1.5f);

    /// <summary>A round progress track and its fill.</summary>
    public static SpriteDefinition Bar(Color face) => new(60, 40, r =>
    {
        r.FillRoundedRect(new Rect(2, 2, 56, 36), 18f, face.Darken(0.25f));
        r.FillRoundedRect(new Rect(2, 2, 56, 32), 16f, face);
        r.FillRoundedRect(new Rect(8, 6, 44, 10), 5f, Color.White.WithAlpha(0.35f));
    }, Border: 19f, PixelsPerUnit: 2f);

    /// <summary>A switch track (on or off) for the settings screen.</summary>
    public static SpriteDefinition SwitchTrack(bool on) => new(120, 60, r =>
    {
        var c = on ? Paint.Hex("#5BCB4E") : Paint.Hex("#CFC6BD");
        r.FillRoundedRect(new Rect(2, 4, 116, 54), 27f, c.Darken(0.2f));
        r.FillRoundedRect(new Rect(2, 2, 116, 52), 26f, c);
    }, PixelsPerUnit: 1.5f);

    /// <summary>A board slot: a soft rounded tile (free, locked or lit up under a dragged house).</summary>
    public static SpriteDefinition Slot(string state) => new(130, 130, r =>
    {
        var tile = new Rect(6, 8, 118, 114);
        var face = state switch
        {
            "lock" => new Color(120, 100, 140, 120),
            "glow" => new Color(255, 245, 170, 235),
            _ => new Color(255, 255, 255, 120),
        };
        r.FillRoundedRect(tile.Offset(0, 5), 30, new Color(80, 60, 90, 60));
        r.FillRoundedRect(tile, 30, face);
        r.FillEllipse(new(65, 92), 40, 14, new Color(255, 255, 255, (byte)(state == "lock" ? 30 : 90)));
        if (state == "glow") r.DrawRoundedRectOutline(tile, 30, 5, Paint.Hex("#FFB300"));
    }, PixelsPerUnit: 1.2f);

    /// <summary>A translucent dark pill behind counters.</summary>
    public static SpriteDefinition Pill() => new(100, 60, r =>
    {
        r.FillRoundedRect(new Rect(2, 4, 96, 54), 27, new Color(60, 35, 30, 70));
        r.FillRoundedRect(new Rect(2, 2, 96, 52), 26, new Color(90, 60, 50, 150));
    }, Border: 28f, PixelsPerUnit: 1.5f);

    public static SpriteDefinition SwitchKnob() => new(60, 60, r =>
    {
        r.FillCircle(new(30, 33), 25f, new Color(0, 0, 0, 40));
        r.FillCircle(new(30, 30), 24f, Color.White);
        r.FillCircle(new(30, 30), 20f, Paint.Hex("#FFFDF8"));
    }, PixelsPerUnit: 1.5f);
}
