/*
 * Checks drawing and input through the headless host, whose renderer records commands that the
 * tests read back after a step. Drawers are added to Graphics, run once per stepped frame, and are
 * taken out by disposing what AddDrawer returned. The input test also reads from inside a drawer,
 * because that is where a frame's state can be seen. The colour tests need no host.
 */
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Desktop.Tests;

/// <summary>The drawing and input seams as the headless host wires them.</summary>
[Collection(InProcess.Name)]
public class RenderingSeamTests
{
    [Fact]
    public void Drawers_run_in_order_after_the_clear_and_a_failing_one_does_not_stop_the_rest()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        using var sink = Log.AddSink(e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); });
        // The drawer of order 10 is added first and the one of order -10 last, so the expected
        // blue before red can only come from the order values, not from the order of adding.
        using var front = Graphics.AddDrawer(r => r.FillRect(new Rect(0, 0, 1, 1), Color.Red), order: 10);
        using var failing = Graphics.AddDrawer(_ => throw new InvalidOperationException("broken drawer"));
        using var back = Graphics.AddDrawer(r => r.FillRect(new Rect(0, 0, 1, 1), Color.Blue), order: -10);
        host.Step();
        Assert.Equal(["Clear", "Rect", "Rect"], host.Renderer.Commands.Select(c => c.Kind));
        Assert.Equal([Color.Blue, Color.Red], host.Renderer.Commands.Skip(1).Select(c => c.Color));
        Assert.Contains(errors, m => m.Contains("broken drawer"));

        // Once it is disposed, only the clear and the blue rectangle are left. The using disposes
        // it again at the end, so a second Dispose has to be harmless.
        front.Dispose();
        host.Step();
        Assert.Equal(2, host.Renderer.Commands.Count);
    }

    [Fact]
    public void Transforms_and_clips_apply_to_what_is_drawn_and_pop_back()
    {
        using var host = new HeadlessHost();
        using var d = Graphics.AddDrawer(r =>
        {
            // The scale applies before the move: x is 10 * 2 + 100 = 120, y is 10 * 2 = 20 and
            // each side is 10 * 2 = 20, the first bounds expected below.
            r.PushTransform(Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(100, 0));
            r.FillRect(new Rect(10, 10, 10, 10), Color.Red);
            r.PushClip(new Rect(0, 0, 5, 5));                 // 100..110 × 0..10 once transformed
            r.FillRect(new Rect(50, 50, 10, 10), Color.Green); // outside the clip: dropped
            r.PopClip();
            r.PopTransform();
            r.FillRect(new Rect(10, 10, 10, 10), Color.Blue);
        });
        host.Step();
        var rects = host.Renderer.Commands.Where(c => c.Kind == "Rect").ToList();
        Assert.Equal([new Rect(120, 20, 20, 20), new Rect(10, 10, 10, 10)], rects.Select(c => c.Bounds));
        Assert.Equal((0, 0), (host.Renderer.ClipDepth, host.Renderer.TransformDepth));
    }

    [Fact]
    public void A_scripted_press_and_release_show_for_one_frame_each()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        using var d = Graphics.AddDrawer(_ =>
        {
            var i = GameInput.Source;
            // One string per frame: pressed, down, released and Escape, with a dash for each that
            // is not so, then the typed text.
            seen.Add($"{(i.WasPointerPressed() ? "P" : "-")}{(i.IsPointerDown() ? "D" : "-")}{(i.WasPointerReleased() ? "R" : "-")}" +
                     $"{(i.WasKeyPressed(Key.Escape) ? "E" : "-")}{i.TypedText}");
        });
        host.Input.MoveTo(10, 20);
        host.Input.Press();
        host.Input.Type("合成");
        // What is scripted before a step shows in that step's frame. The second step gets nothing
        // new, so only the held button remains; the fourth shows that release and Escape do not
        // linger.
        host.Step();
        host.Step();
        host.Input.Release();
        host.Input.PressKey(Key.Escape);
        host.Step();
        host.Step();
        Assert.Equal(["PD--合成", "-D--", "--RE", "----"], seen);
        Assert.Equal(new Vector2(10, 20), GameInput.PointerCanvasPosition);
    }

    [Theory]
    [InlineData("#FFFFFF", 255, 255, 255, 255)]
    [InlineData("ff808040", 255, 128, 128, 64)]
    [InlineData("#5C488C", 92, 72, 140, 255)]
    public void Colours_read_from_hex(string hex, int r, int g, int b, int a)
    {
        // Six digits give an alpha of 255; with eight, the last pair is alpha, so 40 reads as 64.
        // The leading # is optional.
        var c = Color.FromHex(hex);
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), c);
        Assert.Equal(c, Color.FromHex(c.ToHex()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GGGGGG")]
    public void Bad_hex_colours_are_refused(string hex) => Assert.False(Color.TryParseHex(hex, out _));
}
