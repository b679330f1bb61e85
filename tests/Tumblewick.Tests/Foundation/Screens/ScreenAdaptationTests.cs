/*
 * Checks how layouts adapt to notches and screen shapes. The theories call the pure calculations
 * with plain numbers, and the last test runs the same rules through real components in a window
 * with a simulated notch. Insets are expressed in units of a canvas 1440 high, whatever the height
 * in pixels.
 */
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Screen;

namespace Tumblewick.Tests.Foundation.Screens;

public class ScreenAdaptationTests
{
    [Theory]
    [InlineData(2340f, 2340f, 0f, 0f)]      // no notch: the safe area is the whole screen
    [InlineData(2340f, 2250f, 40f, 30.769230f)]
    [InlineData(1000f, 950f, 0f, 72f)]
    public void Insets_are_scaled_to_the_1440_unit_canvas(float h, float safeH, float safeY, float top)
    {
        // The safe area's y counts from the bottom, so the top inset is what remains above it. For
        // the second row that is 2340 - 40 - 2250 = 50 pixels, and 50 / 2340 × 1440 = 30.77 units.
        Assert.Equal(top, ScreenUtils.MarginTop(h, new Rect(0, safeY, 1080, safeH)), 3);
        Assert.Equal(safeY / h * 1440f, ScreenUtils.MarginBottom(h, new Rect(0, safeY, 1080, safeH)), 3);
    }

    /// <summary>
    /// The first 24 units are free: exactly 24 gives no shift, and 60 gives 60 - 24 = 36.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(24f, 0f)]
    [InlineData(60f, 36f)]
    public void Only_a_notch_deeper_than_24_units_moves_elements(float margin, float shift) =>
        Assert.Equal(shift, ScreenUtils.NotchShift(margin));

    /// <summary>
    /// Height over width is 2 and 2.17 for the phone rows but 1.33 for the tablet, which therefore
    /// takes the pad match of 0.5.
    /// </summary>
    [Theory]
    [InlineData(900f, 1800f, 0f, 0f)]     // 9 × 18: a phone
    [InlineData(1080f, 2340f, 0f, 0f)]
    [InlineData(1536f, 2048f, 0.5f, 0f)]  // 3 × 4: a tablet
    public void Tall_screens_take_the_phone_match_and_wide_ones_the_pad_match(float w, float h, float expected, float margin) =>
        Assert.Equal(expected, ScreenUtils.MatchFor(w, h, margin, phoneMatch: 0f, padMatch: 0.5f));

    /// <summary>
    /// The size is half the visible height. Keeping 5 units of width gives 2.5 / aspect: 5 at 0.5
    /// and 6.25 at 0.4. At aspect 2 that would be 1.25, so the minimum 8.5 / 2 = 4.25 applies.
    /// </summary>
    [Theory]
    [InlineData(2f, 4.25f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.4f, 6.25f)]
    public void A_width_keeping_camera_never_shows_less_than_8_5_units_of_height(float aspect, float size) =>
        Assert.Equal(size, ScreenUtils.CameraSizeFor(aspect), 4);

    [Fact]
    public void A_notched_window_pushes_marked_elements_down_and_widens_the_canvas_reference()
    {
        using var host = new HeadlessHost();
        // Set before the components are added and stepped, so their first layout already sees the
        // notch.
        ScreenUtils.SafeArea = new Rect(0, 0, 720, 1380);   // a 60-unit notch on a 720 × 1440 window
        var canvas = Ui.Canvas("C");
        var adapt = canvas.SceneObject.AddComponent<CanvasScalerAdapt>();
        adapt.root = Ui.Fill(canvas.SceneObject, "Root");
        var bar = Ui.Node(canvas.SceneObject, "Bar", 720f, 100f);
        bar.Rect.AnchoredPosition = new Vector2(0f, 600f);
        var down = bar.AddComponent<DownForNotch>();
        down.shouldScale = true;
        host.Step();
        var scaler = canvas.SceneObject.GetComponent<CanvasScaler>()!;
        // The 60-unit notch is added to the reference height, 1440 + 60, and the root's top edge
        // moves down by the same 60.
        Assert.Equal(new Vector2(720f, 1500f), scaler.ReferenceResolution);
        Assert.Equal(0.5f, scaler.MatchWidthOrHeight);
        Assert.Equal(new Vector2(0f, -60f), adapt.root.Rect.OffsetMax);
        // The bar moves by the part beyond 24 units, 600 - 36 = 564. With shouldScale set it also
        // grows by those 36, from 100 to 136.
        Assert.Equal(564f, bar.Rect.AnchoredPosition.Y, 3);
        Assert.Equal(136f, bar.Rect.Height, 3);
    }
}
