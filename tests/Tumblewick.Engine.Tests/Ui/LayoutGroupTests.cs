/*
 * Checks the column, row and grid layout groups against positions worked out by hand. Each test
 * builds a box with children, sets the group up, calls UiSystem.Layout directly instead of
 * stepping a frame, and compares world corners or centres. The y axis points up, and of the
 * corners index 0 is the lower left and index 1 the upper left.
 */
using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Ui;

public class LayoutGroupTests
{
    [Fact]
    public void A_column_stacks_from_the_top_skips_hidden_children_and_fits_its_height()
    {
        using var host = new HeadlessHost();
        var box = UiKit.Node(UiKit.Canvas("Canvas").SceneObject, "box", 300, 100);
        var group = box.AddComponent<VerticalLayoutGroup>();
        group.SetPadding(10); group.Spacing = 5; group.FitContent = true;
        var a = UiKit.Node(box, "a", 100, 40);
        var hidden = UiKit.Node(box, "hidden", 100, 40);
        var b = UiKit.Node(box, "b", 200, 60);
        hidden.SetActive(false);
        UiSystem.Layout();
        // The box grows from 100 to 125. The hidden child adds neither its 40 nor a second gap of
        // 5.
        Assert.Equal(10 + 40 + 5 + 60 + 10, box.Rect.Size.Y, 3);
        // Read after the layout, because the box is centred and growing it by 25 moves its top
        // edge up by 12.5.
        float top = box.Rect.GetWorldCorners()[1].Y;
        Assert.Equal(top - 10, a.Rect.GetWorldCorners()[1].Y, 3);
        Assert.Equal(top - 10 - 40 - 5, b.Rect.GetWorldCorners()[1].Y, 3);
        Assert.Equal(box.Rect.Position.X, b.Rect.Position.X, 3);   // centred across
    }

    [Fact]
    public void A_row_lines_up_from_the_left_and_stretches_to_its_height_when_asked()
    {
        using var host = new HeadlessHost();
        var box = UiKit.Node(UiKit.Canvas("Canvas").SceneObject, "row", 400, 80);
        var group = box.AddComponent<HorizontalLayoutGroup>();
        group.PaddingLeft = 10; group.Spacing = 20; group.ControlChildHeight = true;
        var a = UiKit.Node(box, "a", 50, 10);
        var b = UiKit.Node(box, "b", 70, 10);
        UiSystem.Layout();
        float left = box.Rect.GetWorldCorners()[0].X;
        Assert.Equal(left + 10, a.Rect.GetWorldCorners()[0].X, 3);
        Assert.Equal(left + 10 + 50 + 20, b.Rect.GetWorldCorners()[0].X, 3);
        // The height goes from 10 to the full 80, as no top or bottom padding is set, while the
        // widths of 50 and 70 still decide where b starts.
        Assert.Equal(80f, b.Rect.Size.Y, 3);
    }

    [Fact]
    public void A_grid_fills_rows_left_to_right()
    {
        using var host = new HeadlessHost();
        // Three cells and two gaps take 320 of the 330, and a fourth would need 430, so a row
        // holds three.
        var box = UiKit.Node(UiKit.Canvas("Canvas").SceneObject, "grid", 330, 400);
        var grid = box.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100); grid.CellSpacing = new Vector2(10, 10);
        grid.ChildAlignment = TextAnchor.UpperLeft;
        var cells = Enumerable.Range(0, 5).Select(i => UiKit.Node(box, "c" + i)).ToArray();
        UiSystem.Layout();
        var origin = box.Rect.GetWorldCorners()[1];
        // Cell centres lie 50 in from the corner and then 110 apart. The third is at 50 + 2 x 110
        // = 270, and the fourth starts a new row at -(50 + 110) = -160.
        Assert.Equal(origin + new Vector2(50, -50), cells[0].Rect.Position);
        Assert.Equal(origin + new Vector2(270, -50), cells[2].Rect.Position);
        Assert.Equal(origin + new Vector2(50, -160), cells[3].Rect.Position);
    }
}
