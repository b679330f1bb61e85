/*
 * Checks two on-screen helpers: the frame-time overlay, by its own text and by what the renderer
 * received, and the corner calculation for a laid-out box. Both need a stepped frame before their
 * results can be read.
 */
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Screen;
using Tumblewick.Foundation.Settings;

namespace Tumblewick.Tests.Foundation.Screens;

public class OverlayTests
{
    [Fact]
    public void At_a_steady_60_fps_the_overlay_reads_16_7_ms_and_60_fps_and_draws_while_enabled()
    {
        using var host = new HeadlessHost();
        var fps = SceneObject.Create("MainCamera").AddComponent<ShowFPS>();
        host.StepFrames(300);
        // 1000 ms / 60 frames is 16.67 ms, shown with one decimal.
        Assert.Equal("16.7 ms (60 fps)", fps.Text);
        Assert.Contains("16.7 ms (60 fps)", host.Renderer.Texts);
        fps.Enabled = false;
        host.Step();
        Assert.DoesNotContain(host.Renderer.Texts, t => t.Contains(" ms ("));
    }

    [Fact]
    public void Corners_come_in_canvas_units_or_as_screen_pixels_from_the_bottom_left()
    {
        using var host = new HeadlessHost();
        var box = Ui.Node(Ui.Canvas("C").SceneObject, "Box", 100f, 50f);
        box.Rect.AnchoredPosition = new Vector2(0f, 100f);
        host.Step();
        var canvas = ScreenUtil.GetCorners(box.Rect, false);
        // The canvas is 720 × 1440, so its centre is (360, 720) and the box centre (360, 820).
        // Half of 100 × 50 either way gives bottom left (310, 795) at index 0 and top right (410,
        // 845) at index 2.
        Assert.Equal(new Vector3(310f, 795f, 0f), canvas[0]);
        Assert.Equal(new Vector3(410f, 845f, 0f), canvas[2]);
        var screen = ScreenUtil.GetCorners(box.Rect, true);
        Assert.Equal(canvas[0], screen[0]);   // a window the size of the canvas: pixels are canvas units
    }
}
