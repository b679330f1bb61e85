using UiKit = Tumblewick.Engine.Ui.Ui;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Ui;

public class RecyclingListTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scrolling_a_long_list_reuses_its_rows(bool vertical)
    {
        using var host = new HeadlessHost();
        var scroll = UiKit.ScrollView(UiKit.Canvas("Canvas").SceneObject, "list", 600, 600, vertical);
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        var bound = new Dictionary<SceneObject, int>();
        list.RowSize = 100; list.Spacing = 0; list.Padding = 0; list.Overscan = 1;
        list.CreateRow = () => UiKit.Text(host.Scene.Find("Canvas")!, "row", "", 30, 500, 100).SceneObject;
        list.BindRow = (row, i) => { row.GetComponent<Text>()!.Content = "row " + i; bound[row] = i; };
        list.Count = 1000;
        host.Step();
        scroll.Offset = 250;
        host.Step();
        int made = list.RowsCreated;
        Assert.InRange(made, 7, 9);   // a view of six rows, a partly shown one, one spare each side
        for (int step = 0; step < 40; step++) { scroll.Offset += 230; host.Step(); }
        Assert.Equal(made, list.RowsCreated);
        Assert.True(list.BindCount > 40);
        int first = (int)(scroll.Offset / 100);
        Assert.True(list.VisibleRows.ContainsKey(first));
        Assert.Equal("row " + first, list.VisibleRows[first].GetComponent<Text>()!.Content);
        scroll.NormalizedPosition = 1f;
        host.Step();
        Assert.True(list.VisibleRows.ContainsKey(999));
        Assert.Equal(made, list.RowsCreated);
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_a_row_button_is_not_clicked_by_the_drag()
    {
        using var host = new HeadlessHost();
        var scroll = UiKit.ScrollView(UiKit.Canvas("Canvas").SceneObject, "list", 600, 600);
        var list = scroll.SceneObject.AddComponent<RecyclingList>();
        int clicks = 0;
        list.RowSize = 100; list.Padding = 0; list.Spacing = 0;
        list.CreateRow = () => UiKit.Button(host.Scene.Find("Canvas")!, "row", "go", () => clicks++, 500, 100).SceneObject;
        list.Count = 50;
        host.Step();
        var row = list.VisibleRows[2];
        var p = UiTestDriver.WindowPointOf(row);
        host.Input.MoveTo(p); host.Input.Press(); host.Step();
        Assert.Equal(row, EventSystem.PointerOver);
        Assert.Equal(scroll.SceneObject, EventSystem.CurrentPress!.PointerDrag);
        host.Input.MoveTo(p - new System.Numerics.Vector2(0, 100)); host.Step();
        Assert.True(EventSystem.CurrentPress!.Dragging);
        host.Input.MoveTo(p - new System.Numerics.Vector2(0, 200)); host.Step();
        host.Input.Release(); host.Step();
        Assert.Equal(0, clicks);
        Assert.InRange(scroll.Offset, 150f, 260f);
    }
}
