using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// The raylib renderer in a real window inside the test process: a texture drawn before the first frame, two drawn
/// one after the other in the middle of a frame (under the canvas scale, a pushed transform and a clip) and one drawn
/// inside another texture's drawing must all come out the same, and the frame must go on as it was.
/// </summary>
[Collection(InProcess.Name)]
public sealed class RenderToTextureWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    const int Size = 100;
    static readonly Color Red = new(230, 30, 40);
    static readonly Color Blue = new(30, 60, 220);
    static readonly Color Green = new(30, 200, 60);

    /// <summary>A texture filled edge to edge, with a blue square in its bottom-right quarter to show its placement.</summary>
    static void Paint(IRenderer r)
    {
        r.FillRect(new Rect(0, 0, Size, Size), Red);
        r.FillRect(new Rect(Size / 2, Size / 2, Size / 2, Size / 2), Blue);
    }

    [Fact]
    public void A_texture_made_during_a_frame_draws_like_one_made_before_it()
    {
        var shot = Path.Combine(DesktopProgram.NewWorkFolder("render-to-texture"), "render-to-texture.png");
        var viewport = new CanvasViewport(450, 900);
        using var shown = new DisplayVariable(display.Name);
        using var window = new RaylibWindow(Path.Combine(Assets.Root, "Fonts"), "NotoSansSC");
        try
        {
            Assert.True(window.Open(new WindowOptions("render-to-texture", 450, 900, Resizable: false), out var error), error);
            var r = window.Renderer;
            var early = r.RenderToTexture(Size, Size, Paint, "early");

            window.BeginFrame(viewport);
            r.Clear(Color.White);
            r.PushTransform(Matrix3x2.CreateTranslation(20, 30));
            r.PushClip(new Rect(0, 0, 400, 400));
            var late = r.RenderToTexture(Size, Size, Paint, "late");
            var later = r.RenderToTexture(Size, Size, Paint, "later");
            // After the texture, the frame's transform and clip hold again: the green square is cut at the clip's edge.
            r.FillRect(new Rect(300, 300, 200, 200), Green);
            r.PopClip();
            r.PopTransform();
            var nested = r.RenderToTexture(Size, Size, outer =>
            {
                outer.FillRect(new Rect(0, 0, Size, Size), Green);
                var inner = outer.RenderToTexture(Size, Size, Paint, "inner");
                outer.DrawTexture(inner, new Rect(0, 0, Size, Size), new Rect(0, 0, Size, Size), Color.White);
            }, "nested");

            var textures = new[] { early, late, later, nested };
            var dest = new[] { new Rect(40, 500, 300, 300), new Rect(380, 500, 300, 300), new Rect(40, 900, 300, 300), new Rect(380, 900, 300, 300) };
            for (int i = 0; i < textures.Length; i++) r.DrawTexture(textures[i], new Rect(0, 0, Size, Size), dest[i], Color.White);
            Assert.True(window.SaveScreenshot(shot));
            window.EndFrame();
            output.WriteLine($"Screenshot: {shot}");

            var png = PngImage.Load(shot);
            foreach (var d in dest)
            {
                var px = viewport.ToWindow(d);
                var (red, blue) = (Bounds(png, px, Red), Bounds(png, px, Blue));
                output.WriteLine($"{d}: red {red}, blue {blue}, expected {px}");
                AssertNear(px, red);
                AssertNear(new Rect(px.X + px.Width / 2, px.Y + px.Height / 2, px.Width / 2, px.Height / 2), blue);
            }
            // The clip moved with the transform to (20, 30)–(420, 430): 100 × 100 units of the green are left.
            AssertNear(viewport.ToWindow(new Rect(320, 330, 100, 100)), Bounds(png, viewport.ToWindow(new Rect(0, 0, 720, 480)), Green));
        }
        finally
        {
            window.Close();
        }
    }

    [Fact]
    public void A_picture_read_back_after_the_frame_gives_the_pixels_of_one_read_back_at_once_and_draws_in_its_frame()
    {
        var shot = Path.Combine(DesktopProgram.NewWorkFolder("picture-later"), "picture-later.png");
        var viewport = new CanvasViewport(450, 900);
        using var shown = new DisplayVariable(display.Name);
        using var window = new RaylibWindow(Path.Combine(Assets.Root, "Fonts"), "NotoSansSC");
        // Soft edges over transparency: unpremultiplied and bled when read back.
        static void Soft(IRenderer r)
        {
            r.FillCircle(new Vector2(Size / 2, Size / 2), Size * 0.4f, Red);
            r.FillRect(new Rect(Size / 2, Size / 2, Size / 2, Size / 2), Blue);
        }
        try
        {
            Assert.True(window.Open(new WindowOptions("picture-later", 450, 900, Resizable: false), out var error), error);
            var r = window.Renderer;
            var atOnce = r.RenderToPixels(Size, Size, Soft);

            window.BeginFrame(viewport);
            r.Clear(Color.White);
            byte[]? soft = null, painted = null;
            var later = r.RenderToTextureWithPixels(Size, Size, Soft, px => soft = px, "soft");
            var opaque = r.RenderToTextureWithPixels(Size, Size, Paint, px => painted = px, "painted");
            // Drawn, not yet read back: the frame goes on while the rasteriser draws them.
            Assert.Null(soft);
            Assert.True(opaque.Opaque.IsEmpty);
            var dest = new Rect(40, 500, 300, 300);
            r.DrawTexture(opaque, new Rect(0, 0, Size, Size), dest, Color.White);
            r.DrawTexture(later, new Rect(0, 0, Size, Size), new Rect(380, 500, 300, 300), Color.White);
            Assert.True(window.SaveScreenshot(shot));
            window.EndFrame();
            output.WriteLine($"Screenshot: {shot}");

            Assert.Equal(atOnce, soft);
            Assert.NotNull(painted);
            Assert.Equal(new Rect(0, 0, Size, Size), opaque.Opaque);
            var png = PngImage.Load(shot);
            var px = viewport.ToWindow(dest);
            AssertNear(px, Bounds(png, px, Red));
            AssertNear(new Rect(px.X + px.Width / 2, px.Y + px.Height / 2, px.Width / 2, px.Height / 2), Bounds(png, px, Blue));
        }
        finally
        {
            window.Close();
        }
    }

    /// <summary>The bounding box of the pixels near a colour within a region.</summary>
    static Rect Bounds(PngImage png, Rect region, Color colour)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = Math.Max(0, (int)region.Y); y < Math.Min(png.Height, (int)MathF.Ceiling(region.Bottom)); y++)
            for (int x = Math.Max(0, (int)region.X); x < Math.Min(png.Width, (int)MathF.Ceiling(region.Right)); x++)
            {
                if (PngImage.Distance(png[x, y], colour) > 40) continue;
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
        return x1 < 0 ? default : new Rect(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    static void AssertNear(Rect expected, Rect actual)
    {
        const float Slack = 2.5f;
        Assert.True(MathF.Abs(expected.X - actual.X) <= Slack && MathF.Abs(expected.Y - actual.Y) <= Slack
                    && MathF.Abs(expected.Width - actual.Width) <= Slack && MathF.Abs(expected.Height - actual.Height) <= Slack,
            $"Expected {expected}, got {actual}.");
    }
}
