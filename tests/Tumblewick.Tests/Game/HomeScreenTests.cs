/*
 * Checks the home screen through simulated pointer input, so that clicks and drags pass through
 * the UI to the board and its dialogs. Each test creates the screen in a HeadlessHost and steps a
 * few frames before the first input, so the slots are filled.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;

namespace Tumblewick.Tests.Game;

public class HomeScreenTests
{
    [Fact]
    public void Boxes_open_by_a_click_and_merge_by_a_drag_through_the_ui()
    {
        using var host = new HeadlessHost();
        var screen = HomeScreen.Create();
        host.StepFrames(3);
        var slots = screen.Parts.Board.itemSlots;
        var a = slots[1].Item!;
        var b = slots[2].Item!;
        host.Click(a.SceneObject);
        host.Step();
        host.Click(b.SceneObject);
        host.Step();
        Assert.True(a.isUnpacked);
        Assert.True(b.isUnpacked);
        // The merge needs time to finish after the release, so the result is read half a second
        // later.
        host.Drag(a.SceneObject, b.SceneObject, steps: 8);
        host.Run(0.5f);
        Assert.Null(slots[1].Item);
        // Two 10001 houses become one 10002 in the target slot, and the source slot is left empty.
        Assert.Equal(10002, slots[2].Item?.id);
        Assert.Equal(1, CityManager.Instance.currentCity.mergeCount);
        Assert.False(screen.Parts.Board.IsHouseSwapingOrMoving());
    }
}

public class HomeScreenDialogTests
{
    [Fact]
    public void A_click_on_an_offered_slot_opens_its_dialog_and_the_close_button_shuts_it()
    {
        using var host = new HeadlessHost();
        var screen = HomeScreen.Create();
        host.StepFrames(3);
        var offered = screen.Parts.Board.itemSlots.First(s => s.isADGrid);
        host.Click(offered.SceneObject);
        host.Step();
        var dialog = host.Scene.Find("ExtraSlotPanel")!;
        Assert.True(dialog.ActiveSelf);
        // The dialog must remember which slot was pressed, as its index decides what is being
        // offered.
        Assert.Equal(offered.index, screen.Parts.ExtraSlotDialog.index);
        host.Click(dialog.Find("Panel/CloseButton")!);
        host.Step();
        Assert.False(dialog.ActiveSelf);
    }
}
