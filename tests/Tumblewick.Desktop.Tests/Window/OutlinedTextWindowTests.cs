using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// An outlined text comes out the same whichever way the raylib renderer draws it: as the eight outline copies and
/// the text (a text seen for the first time), glyph by glyph from kept outline pictures (a text that changes from
/// frame to frame, such as a rolling count) or as one kept picture of the whole text (a text drawn frame after frame),
/// and given as a string or as characters from a buffer written again every frame.
/// </summary>
[Collection(InProcess.Name)]
public sealed class OutlinedTextWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly Color Fill = new(255, 230, 90);
    static readonly Color Outline = new(140, 80, 20);
    static readonly Rect Area = new(100, 200, 500, 160);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_changing_and_a_steady_outlined_text_look_like_one_drawn_copy_by_copy(bool fromChars)
    {
        var work = DesktopProgram.NewWorkFolder("outlined-text");
        var viewport = new CanvasViewport(450, 900);
        using var shown = new DisplayVariable(display.Name);
        using var window = new RaylibWindow(Path.Combine(Assets.Root, "Fonts"), "NotoSansSC", redrawChanged: false);
        try
        {
            Assert.True(window.Open(new WindowOptions("outlined-text", 450, 900, Resizable: false), out var error), error);
            // Frame 1: nothing seen before, drawn copy by copy. Frames 2 and 3 change the text, so "2,048" in frame 4
            // (not seen for two frames) is drawn glyph by glyph, and so on until it has stayed the same long enough
            // to keep its picture.
            int steady = 4 + RaylibRenderer.TextSteadyFrames;
            string[] texts = ["2,048", "9,999", "7,777", .. Enumerable.Repeat("2,048", steady - 3)];
            var shots = new PngImage[texts.Length];
            var kept = new (int Glyphs, int Texts)[texts.Length];
            var renderer = window.NativeRenderer;
            var buffer = new char[16];
            for (int i = 0; i < texts.Length; i++)
            {
                var shot = Path.Combine(work, $"frame-{i + 1}{(fromChars ? "-chars" : "")}.png");
                bool screenshot = i is 0 or 3 || i >= steady - 2;
                window.BeginFrame(viewport);
                var r = window.Renderer;
                r.Clear(Color.White);
                // At a whole window pixel (the canvas is drawn at 0.625), where a kept picture of the whole text
                // stands where the copies would.
                var at = new Vector2(Area.X + 24, Area.Y + 24);
                if (!fromChars) r.DrawTextOutlined(texts[i], at, 96, Fill, Outline, 4f, r.Fonts.Bold);
                else
                {
                    texts[i].CopyTo(buffer);
                    r.DrawTextOutlined(buffer.AsSpan(0, texts[i].Length), at, 96, Fill, Outline, 4f, r.Fonts.Bold);
                }
                if (screenshot) Assert.True(window.SaveScreenshot(shot));
                window.EndFrame();
                kept[i] = (renderer.GlyphPictureCount, renderer.TextPictureCount);
                if (!screenshot) continue;
                shots[i] = PngImage.Load(shot);
                output.WriteLine($"Screenshot: {shot}");
            }

            // The ways the text was drawn: no pictures at first, outline pictures of the glyphs by frame 4 and until
            // the text has stayed the same long enough, then the whole text's picture.
            Assert.Equal((0, 0), kept[0]);
            Assert.True(kept[3].Glyphs >= 4 && kept[3].Texts == 0, $"Frame 4 kept {kept[3]}.");
            Assert.Equal(0, kept[steady - 2].Texts);
            Assert.Equal(1, kept[steady - 1].Texts);

            var px = viewport.ToWindow(Area);
            int ink = shots[0].Count(px, c => PngImage.Distance(c, Color.White) > 40);
            int outline = shots[0].Count(px, c => PngImage.Distance(c, Outline) < 40);
            Assert.True(ink > 1000 && outline > 300, $"Too little drawn: {ink} pixels, {outline} of the outline.");
            // Glyph by glyph, the copies' own pixels; the whole text's picture, its colours blended once inside the
            // picture and laid over the window, differs a little along the edge between outline and fill.
            foreach (var (i, share) in new[] { (3, 100), (steady - 2, 100), (steady - 1, 10) })
            {
                int differ = Differing(shots[0], shots[i], px);
                output.WriteLine($"frame {i + 1}: {differ} of {ink} pixels differ");
                Assert.True(differ <= ink / share, $"Frame {i + 1}: {differ} of {ink} drawn pixels differ from the text drawn copy by copy.");
            }
        }
        finally
        {
            window.Close();
        }
    }

    static int Differing(PngImage a, PngImage b, Rect region)
    {
        int n = 0;
        for (int y = (int)region.Y; y < (int)region.Bottom; y++)
            for (int x = (int)region.X; x < (int)region.Right; x++)
                if (PngImage.Distance(a[x, y], b[x, y]) > 60) n++;
        return n;
    }
}
