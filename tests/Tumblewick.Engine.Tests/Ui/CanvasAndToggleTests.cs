using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Ui;

public class CanvasAndToggleTests
{
    [Theory]
    [InlineData(450, 900, 0.5f, 720, 1440)]    // the desktop window: the reference exactly
    [InlineData(900, 900, 0f, 720, 720)]       // matched by width: the height follows the window
    [InlineData(900, 900, 1f, 1440, 1440)]     // matched by height
    [InlineData(1080, 2400, 0f, 720, 1600)]    // a tall phone matched by width
    public void The_scaler_matches_the_reference_by_width_height_or_between(int w, int h, float match, float cw, float ch)
    {
        using var host = new HeadlessHost();
        Graphics.Viewport = new CanvasViewport(w, h);
        var canvas = UiKit.Canvas("Canvas");
        canvas.SceneObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        Assert.Equal(cw, canvas.Size.X, 1);
        Assert.Equal(ch, canvas.Size.Y, 1);
        var full = UiKit.Fill(canvas.SceneObject, "full");
        Assert.Equal(new Vector2(cw, ch), full.Rect.Size);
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
        Assert.Equal(new[] { "aFalse", "bTrue" }, changes.Order());
        Assert.False(a.IsOn);
        Assert.False(a.Graphic!.ActiveSelf);
        host.Click(b.SceneObject);   // the only one on stays on
        Assert.True(b.IsOn);
    }
}
