using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Desktop.Tests;

/// <summary>The opaque body found in a texture's pixels: inside it nothing under the texture shows.</summary>
[Collection(InProcess.Name)]
public sealed class OpaqueRectTests
{
    /// <summary>A panel: a soft shadow around, a body with rounded corners (radius <paramref name="radius"/>), opaque inside.</summary>
    static byte[] Panel(int w, int h, int margin, int radius, byte body = 255)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int dx = Math.Max(0, Math.Max(margin + radius - x, x - (w - 1 - margin - radius)));
                int dy = Math.Max(0, Math.Max(margin + radius - y, y - (h - 1 - margin - radius)));
                bool inside = dx * dx + dy * dy <= radius * radius;
                px[(y * w + x) * 4 + 3] = inside ? body : (byte)60;
            }
        return px;
    }

    [Theory]
    [InlineData(200, 120, 8, 20)]
    [InlineData(96, 300, 0, 0)]
    [InlineData(64, 64, 4, 12)]
    public void The_opaque_rectangle_lies_inside_the_body_and_holds_most_of_it(int w, int h, int margin, int radius)
    {
        var px = Panel(w, h, margin, radius);
        var r = RaylibRenderer.OpaqueRect(px, w, h);
        Assert.False(r.IsEmpty);
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++)
                Assert.Equal(255, px[(y * w + x) * 4 + 3]);
        float body = (w - 2 * margin) * (h - 2 * margin);
        Assert.True(r.Width * r.Height >= body * 0.5f, $"{r} of a body of {body} texels.");
    }

    [Fact]
    public void A_see_through_or_small_texture_has_none()
    {
        Assert.True(RaylibRenderer.OpaqueRect(Panel(200, 120, 8, 20, body: 254), 200, 120).IsEmpty);
        Assert.True(RaylibRenderer.OpaqueRect(Panel(24, 24, 0, 0), 24, 24).IsEmpty);
    }

    [Theory]
    // A shape in the middle of a clear picture: the rectangle just around it (a faint texel counts).
    [InlineData(10, 20, 30, 5, 1, 10, 20, 30, 5)]
    [InlineData(0, 7, 64, 1, 40, 0, 7, 64, 1)]
    // Nothing clear around it, or nothing shown at all: no rectangle to go by.
    [InlineData(0, 0, 64, 48, 255, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, 0)]
    public void The_visible_rectangle_is_the_least_one_outside_which_all_is_clear(int x, int y, int w, int h, byte alpha, float ex, float ey, float ew, float eh)
    {
        const int W = 64, H = 48;
        var px = new byte[W * H * 4];
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) px[(j * W + i) * 4 + 3] = alpha;
        var r = RaylibRenderer.VisibleRect(px, W, H);
        if (ew == 0) Assert.True(r.IsEmpty, r.ToString());
        else Assert.Equal(new Rect(ex, ey, ew, eh), r);
    }
}
