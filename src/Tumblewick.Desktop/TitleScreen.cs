/*
 * Draws an animated title screen and reacts to pointer presses. Enabling registers Draw as a frame
 * drawer and disabling removes it, while Update runs separately and only changes the squash amount
 * that Draw reads. Draw paints back to front: sky, bubbles and stars, critter, then the panel with
 * its text. The critter is rendered into a texture on the first draw, kept through later
 * disabling, and released on destruction. Positions are in canvas units, the same space the
 * pointer position is compared in.
 */
using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Desktop;

/// <summary>
/// The first screen: a pastel sky, a round critter, and a white panel with the game's name in both editions
/// and its tagline. It draws through a frame drawer while enabled. Pressing the critter squashes it.
/// </summary>
public sealed class TitleScreen : Behaviour
{
    /// <summary>
    /// Spans x 70 to 650 and y 500 to 960. Static fields initialise in textual order, so this must
    /// stay above the bands that are computed from it.
    /// </summary>
    public static readonly Rect Panel = new(70, 500, 580, 460);
    /// <summary>Bands (canvas units) where each line of text is drawn, for checks of the drawn frame.</summary>
    public static readonly Rect TitleBand = new(Panel.X, Panel.Y + 50, Panel.Width, 130);
    public static readonly Rect OtherTitleBand = new(Panel.X, Panel.Y + 200, Panel.Width, 70);
    public static readonly Rect SubtitleBand = new(Panel.X, Panel.Y + 330, Panel.Width, 60);

    static readonly Color SkyTop = new(186, 222, 246);
    static readonly Color SkyBottom = new(252, 214, 228);
    static readonly Color Ink = new(92, 72, 140);
    static readonly Color SoftInk = new(150, 136, 186);
    static readonly Color Warm = new(128, 104, 92);
    static readonly Color Fur = new(247, 196, 140);
    static readonly Color Belly = new(255, 234, 205);
    static readonly Color Blush = new(255, 150, 170, 170);

    /// <summary>
    /// Both the drawing position and the centre of the press area, so moving it keeps the two
    /// together.
    /// </summary>
    public static readonly Vector2 CritterCentre = new(360, 330);
    const float CritterRadius = 130;

    /// <summary>
    /// Must hold the whole critter around its centre: 150 units each way, where the ground shadow
    /// reaches 140 down and the head 128 sideways. Larger offsets in DrawCritter would be cut off
    /// at the texture's edge.
    /// </summary>
    const int CritterTextureSize = 300;

    IDisposable? drawer;
    Texture? critter;   // drawn once by code, then reused every frame
    float squash;   // 0 at rest, 1 fully pressed

    /// <summary>
    /// Read on every draw, so a new value shows on the next frame. The empty default draws no text,
    /// because DrawCentred skips empty strings.
    /// </summary>
    public TitleLines Lines { get; set; } = new("", "", "");

    protected override void OnEnable() => drawer = Graphics.AddDrawer(Draw);

    protected override void OnDisable()
    {
        // Disposing the registration stops the drawing; a later OnEnable registers anew. The
        // critter texture stays, so it need not be rendered again.
        drawer?.Dispose();
        drawer = null;
    }

    protected override void OnDestroy()
    {
        if (critter is not null) Graphics.Renderer.Release(critter);
        critter = null;
    }

    protected override void Update()
    {
        var input = GameInput.Source;
        var p = GameInput.PointerCanvasPosition;
        if (input.WasPointerPressed())
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Title screen pressed at canvas {p.X:F0},{p.Y:F0}"));
        // True while the pointer is down inside the circle, wherever the press began; sliding off
        // lets the critter rise again. The circle keeps its size while the picture is squashed.
        bool held = input.IsPointerDown() && Vector2.Distance(p, CritterCentre) <= CritterRadius;
        float target = held ? 1f : 0f;
        // Moves a share of the remaining distance each frame: at 60 frames a second the share is
        // 0.3, so a press goes 0, 0.3, 0.51 and so on. The cap of 1 stops a frame longer than 1/18
        // second from overshooting the target.
        squash += (target - squash) * MathF.Min(1f, Time.UnscaledDeltaTime * 18f);
    }

    void Draw(IRenderer r)
    {
        var canvas = new Rect(0, 0, CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight);
        r.FillRectGradient(canvas, SkyTop, SkyBottom);
        DrawBubbles(r);
        // Squash about the critter's feet: wider and lower while pressed.
        var feet = CritterCentre + new Vector2(0, 110);
        // Fully pressed gives 1.12 times the width and 0.86 times the height. With the feet fixed
        // at y 440, the centre drops from 330 to about 345.
        var scale = new Vector2(1f + 0.12f * squash, 1f - 0.14f * squash);
        critter ??= r.RenderToTexture(CritterTextureSize, CritterTextureSize,
            t => DrawCritter(t, new Vector2(CritterTextureSize / 2f, CritterTextureSize / 2f)), "title-critter");
        // The push and pop must stay paired around the critter alone, otherwise the panel drawn
        // afterwards would be squashed too.
        r.PushTransform(Matrix3x2.CreateScale(scale, feet));
        r.DrawTexture(critter, critter.Bounds, Rect.FromCenter(CritterCentre, new Vector2(CritterTextureSize, CritterTextureSize)), Color.White);
        r.PopTransform();
        DrawPanel(r);
    }

    static void DrawBubbles(IRenderer r)
    {
        var white = Color.White.WithAlpha((byte)70);
        r.FillCircle(new Vector2(96, 150), 58, white);
        r.FillCircle(new Vector2(640, 220), 36, white);
        r.FillCircle(new Vector2(600, 1120), 84, white);
        r.FillCircle(new Vector2(120, 1240), 46, white);
        r.FillCircle(new Vector2(360, 1330), 24, white);
        // Little stars under the panel.
        DrawStar(r, new Vector2(220, 1080), 26, new Color(255, 214, 102));
        DrawStar(r, new Vector2(360, 1110), 34, new Color(255, 179, 186));
        DrawStar(r, new Vector2(500, 1080), 26, new Color(166, 214, 255));
    }

    static void DrawStar(IRenderer r, Vector2 c, float radius, Color color)
    {
        // Ten points, 36 degrees apart, starting at the top since y grows downwards. Even indices
        // are tips at the full radius and odd ones are notches at 0.45 of it, so a radius of 26
        // has notches at 11.7.
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rad = i % 2 == 0 ? radius : radius * 0.45f;
            pts[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rad;
        }
        // A star is not convex: draw it as five triangles around a centre pentagon.
        for (int i = 0; i < 10; i += 2)
            r.FillTriangle(pts[i], pts[(i + 1) % 10], pts[(i + 9) % 10], color);
        // The five notches form the centre pentagon that the tip triangles leave open.
        Span<Vector2> inner = stackalloc Vector2[5];
        for (int i = 0; i < 5; i++) inner[i] = pts[i * 2 + 1];
        r.FillPolygon(inner, color);
    }

    /// <summary>
    /// Everything is placed relative to c, and later shapes cover earlier ones, so the order of
    /// calls matters. In the paired loops s is -1 for the left side and 1 for the right.
    /// </summary>
    static void DrawCritter(IRenderer r, Vector2 c)
    {
        r.FillEllipse(c + new Vector2(0, 118), 110, 22, new Color(120, 90, 140, 45));
        // Ears behind the head.
        foreach (float s in new[] { -1f, 1f })
        {
            r.FillCircle(c + new Vector2(s * 82, -78), 40, Fur);
            r.FillCircle(c + new Vector2(s * 82, -78), 22, new Color(255, 182, 193));
        }
        r.FillEllipse(c, 128, 112, Fur);
        r.FillEllipse(c + new Vector2(0, 36), 80, 64, Belly);
        foreach (float s in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(s * 44, -16);
            r.FillCircle(eye, 13, new Color(60, 44, 52));
            // The highlight offset is not multiplied by s, so both eyes catch the light on the
            // same side.
            r.FillCircle(eye + new Vector2(-4, -5), 4.5f, Color.White);
            r.FillEllipse(c + new Vector2(s * 78, 18), 22, 13, Blush);
        }
        r.FillTriangle(c + new Vector2(-8, 6), c + new Vector2(8, 6), c + new Vector2(0, 15), new Color(220, 110, 130));
        r.DrawLine(c + new Vector2(0, 15), c + new Vector2(-9, 24), 3, new Color(120, 80, 80));
        r.DrawLine(c + new Vector2(0, 15), c + new Vector2(9, 24), 3, new Color(120, 80, 80));
        // A small leaf on the head.
        r.FillEllipse(c + new Vector2(10, -118), 16, 9, new Color(140, 204, 120));
        r.DrawLine(c + new Vector2(0, -112), c + new Vector2(-6, -100), 3, new Color(110, 160, 96));
    }

    void DrawPanel(IRenderer r)
    {
        r.FillRoundedRect(Panel.Offset(0, 14), 56, new Color(120, 90, 140, 50));
        r.FillRoundedRect(Panel, 56, Color.White);
        var fonts = r.Fonts;
        // Leaves a margin of 40 on each side, so text gets at most 500 units.
        float inner = Panel.Width - 80;
        DrawCentred(r, Lines.Title, TitleBand, 104, inner, Ink, fonts.Bold);
        DrawCentred(r, Lines.OtherTitle, OtherTitleBand, 48, inner, SoftInk, fonts.Regular);
        // Midway between the bottom of the other title's band at 770 and the top of the tagline's
        // at 830, giving a row of five dots at y 800.
        float y = (OtherTitleBand.Bottom + SubtitleBand.Y) / 2f;
        for (int i = -2; i <= 2; i++) r.FillCircle(new Vector2(Panel.Center.X + i * 28, y), 5, SkyBottom.Darken(0.1f));
        DrawCentred(r, Lines.Subtitle, SubtitleBand, 40, inner, Warm, fonts.Regular);
    }

    /// <summary>Text centred in a band, shrunk to fit <paramref name="maxWidth"/>.</summary>
    static void DrawCentred(IRenderer r, string text, Rect band, float size, float maxWidth, Color color, Font font)
    {
        if (string.IsNullOrEmpty(text)) return;
        var measured = r.MeasureText(text, size, font);
        if (measured.X > maxWidth && measured.X > 0)
        {
            // Scales the size by the overshoot: text of size 104 measuring 650 against a limit of
            // 500 becomes size 80. It is measured again because the centring below needs the new
            // width and height.
            size *= maxWidth / measured.X;
            measured = r.MeasureText(text, size, font);
        }
        var at = new Vector2(band.Center.X - measured.X / 2f, band.Center.Y - measured.Y / 2f);
        r.DrawText(text, at, size, color, font);
    }
}
