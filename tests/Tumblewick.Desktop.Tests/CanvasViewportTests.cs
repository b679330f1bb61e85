/*
 * Checks how CanvasViewport places the 720 by 1440 canvas inside a window of any size: the scale
 * and offset it picks, the mapping of points in both directions, and the matrix form of the same
 * mapping.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public class CanvasViewportTests
{
    [Theory]
    // window w, h → scale, offset x, offset y
    [InlineData(450, 900, 0.625f, 0f, 0f)]        // the default portrait window: exact fit
    [InlineData(720, 1440, 1f, 0f, 0f)]
    [InlineData(900, 900, 0.625f, 225f, 0f)]      // wider: bars left and right
    [InlineData(450, 1200, 0.625f, 0f, 150f)]     // taller: bars above and below
    [InlineData(1440, 1440, 1f, 360f, 0f)]
    public void The_canvas_fits_the_window_keeping_its_aspect_and_centred(int w, int h, float scale, float ox, float oy)
    {
        // The scale is the smaller of w/720 and h/1440. For 900 by 900 that is 0.625, so the
        // canvas is 450 wide and (900 - 450) / 2 = 225 is left on each side.
        var v = new CanvasViewport(w, h);
        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(new Vector2(ox, oy), v.Offset);
        var r = v.WindowRect;
        Assert.True(r.Right <= w + 0.01f && r.Bottom <= h + 0.01f);
        Assert.True(MathF.Abs(r.Width - w) < 0.01f || MathF.Abs(r.Height - h) < 0.01f, "one side fills the window");
    }

    [Theory]
    [InlineData(900, 900, 225, 0, 0, 0)]
    [InlineData(900, 900, 675, 900, 720, 1440)]
    [InlineData(900, 900, 100, 450, -200, 720)]    // on the left bar: outside the canvas
    [InlineData(450, 900, 225, 206.25f, 360, 330)]
    public void Window_points_map_to_canvas_units_and_back(int w, int h, float wx, float wy, float cx, float cy)
    {
        // For window point (100, 450) the canvas x is (100 - 225) / 0.625 = -200: points on a bar
        // are mapped, not clamped.
        var v = new CanvasViewport(w, h);
        var c = v.ToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, c.X, 3);
        Assert.Equal(cy, c.Y, 3);
        var back = v.ToWindow(c);
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        // The far edges are exclusive, so (720, 1440) is off the canvas while (0, 0) is on it.
        Assert.Equal(cx is >= 0 and < 720 && cy is >= 0 and < 1440, v.IsOnCanvas(new Vector2(wx, wy)));
    }

    [Fact]
    public void A_collapsed_window_gives_a_usable_mapping()
    {
        // Dividing by a zero scale would give infinite or NaN coordinates, so the scale must stay
        // positive.
        var v = new CanvasViewport(0, 0);
        Assert.True(v.Scale > 0 && float.IsFinite(v.Scale));
        Assert.True(float.IsFinite(v.ToCanvas(Vector2.Zero).X));
    }

    [Fact]
    public void The_transform_matches_the_point_mapping()
    {
        // This size gives both a fractional scale (1000/1440) and an x offset of 200, so a matrix
        // missing either part fails.
        var v = new CanvasViewport(900, 1000);
        var p = new Vector2(123, 456);
        Assert.Equal(v.ToWindow(p), Vector2.Transform(p, v.CanvasToWindow));
    }
}
