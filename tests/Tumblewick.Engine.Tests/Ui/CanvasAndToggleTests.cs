/*
 * Checks how a canvas with a reference size of 720 x 1440 fits windows of other shapes, and how
 * toggles behave in a group. The two window tests set the static Graphics.Viewport once the host
 * exists and before the canvas is built, then read sizes back from the rectangles. The toggle test
 * sends clicks through the host and collects what the callbacks report.
 */
using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Ui;

public class CanvasAndToggleTests
{
    /// <summary>
    /// The scale is the smaller of w / 720 and h / 1440, and half of what is left over becomes the
    /// bar. For 900 x 700 it is 700 / 1440, so the canvas is 350 wide and a side bar is (900 - 350)
    /// / 2 = 275.
    /// </summary>
    [Theory]
    [InlineData(450, 900, 0.5f, 0f, 0f)]       // the desktop window: the reference exactly
    [InlineData(900, 700, 0f, 275f, 0f)]       // landscape: bars left and right, whatever the match
    [InlineData(450, 600, 1f, 75f, 0f)]        // short: narrower, bars left and right
    [InlineData(1080, 2400, 0f, 0f, 120f)]     // a tall phone: bars above and below
    public void The_canvas_keeps_the_reference_whole_and_centred_in_any_window(int w, int h, float match, float barX, float barY)
    {
        using var host = new HeadlessHost();
        Graphics.Viewport = new CanvasViewport(w, h);
        var canvas = UiKit.Canvas("Canvas");
        canvas.SceneObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        Assert.Equal(new Vector2(720, 1440), canvas.Size);
        var full = UiKit.Fill(canvas.SceneObject, "full");
        Assert.Equal(new Vector2(720, 1440), full.Rect.Size);
        // The canvas's corners land inside the window, centred: equal bars on the short sides.
        var corner = Graphics.Viewport.ToWindow(new Vector2(0, 0));
        Assert.Equal(barX, corner.X, 1);
        Assert.Equal(barY, corner.Y, 1);
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(450, 600)]
    [InlineData(450, 900)]
    public void A_cover_picture_spans_the_whole_window_and_keeps_its_aspect(int w, int h)
    {
        using var host = new HeadlessHost();
        Graphics.Viewport = new CanvasViewport(w, h);
        var canvas = UiKit.Canvas("Canvas");
        var picture = UiKit.Fill(canvas.SceneObject, "picture");
        picture.AddComponent<CoverWindow>().Aspect = 0.5f;
        host.Step();
        var size = picture.Rect.Size;
        // Window units per canvas unit. At 900 x 700 this is about 0.486, so a picture of aspect
        // 0.5 must be some 1851 wide and 3703 tall, well beyond the canvas.
        float fit = MathF.Min(w / 720f, h / 1440f);
        Assert.True(size.X * fit >= w - 0.5f && size.Y * fit >= h - 0.5f, $"{size} does not cover {w} x {h}");
        Assert.Equal(0.5f, size.X / size.Y, 3);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var group = canvas.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var a = UiKit.Toggle(canvas, "a", true, on => changes.Add("a" + on));
        var b = UiKit.Toggle(canvas, "b", false, on => changes.Add("b" + on));
        b.SceneObject.Rect.AnchoredPosition = new Vector2(200, 0);
        a.Group = group; b.Group = group;
        host.Click(b.SceneObject);
        // Exactly two entries also means that building the toggles and joining the group reported
        // nothing. They are sorted because the order of the two callbacks is not part of the rule.
        Assert.Equal(new[] { "aFalse", "bTrue" }, changes.Order());
        Assert.False(a.IsOn);
        Assert.False(a.Graphic!.ActiveSelf);
        host.Click(b.SceneObject);   // the only one on stays on
        Assert.True(b.IsOn);
    }
}
