/*
 * Drives house drags on a board by calling the DragHandler and ItemSlot callbacks by hand, then
 * checks where the houses end up. Drag runs the whole gesture and returns the order in which
 * events and callbacks came. Tests that need a halfway state, a missing drop or a pause make the
 * calls themselves and watch the lock that IsHouseSwapingOrMoving reports. Returns and swaps take
 * host time, so the host has to run before the settled state is read.
 */
using System.Numerics;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;

namespace Tumblewick.Tests.Game;

public class DropRuleTests
{
    /// <summary>
    /// What waits under the release. StartCell is the cell the house came from and ExtraSlot is
    /// cell 4 with its AD state switched on; the others describe cell 3.
    /// </summary>
    public enum Target { EqualHouse, TopLevelTwin, OtherHouse, PackedTwin, GoldenEgg, Postcard, Empty, StartCell, ExtraSlot }

    /// <summary>Lifts the house of <paramref name="from"/>, drags it and releases it over <paramref name="to"/>, in the toolkit's order.</summary>
    internal static List<string> Drag(BoardFixture f, int from, ItemSlot to)
    {
        // The markers "up" and "drop" are added once their callback has returned, so an event
        // listed just before a marker was raised by the time that call ended.
        var order = new List<string>();
        EventManager.Instance.AddEventListener(EventDefine.EndDrag, (_, _) => order.Add("EndDrag"));
        EventManager.Instance.AddEventListener(EventDefine.MergeHouse, (_, _) => order.Add("MergeHouse"));
        var handler = f.House(from)!.SceneObject.GetComponent<DragHandler>()!;
        handler.OnPointerDown(Vector2.Zero);
        f.Host.Step();
        Assert.True(handler.OnBeginDrag());
        handler.OnDrag(new Vector2(10, 10));
        f.Host.Step();
        handler.OnPointerUp();
        order.Add("up");
        to.OnDrop();
        order.Add("drop");
        handler.OnEndDrag();
        // This outlasts the trip back to the cell, which the release test below finds still
        // running at 0.1 seconds and finished at 0.2.
        f.Host.Run(0.3f);
        return order;
    }

    /// <summary>
    /// Each row gives the ids expected in cell 3 and in the start cell, then the xp gained. Two
    /// 10003 houses merge into 10004 and free the start cell, a different house or a postcard box
    /// trades places, and a golden egg stays put while the house goes back. For StartCell and
    /// ExtraSlot the null target is not checked.
    /// </summary>
    [Theory]
    [InlineData(Target.EqualHouse, 10004, null, 3)]
    [InlineData(Target.TopLevelTwin, 0, 0, 0)]
    [InlineData(Target.OtherHouse, 10003, 10007, 0)]
    [InlineData(Target.PackedTwin, 10003, 10003, 0)]
    [InlineData(Target.GoldenEgg, 10009, 10003, 0)]
    [InlineData(Target.Postcard, 10003, 10006, 0)]
    [InlineData(Target.Empty, 10003, null, 0)]
    [InlineData(Target.StartCell, null, 10003, 0)]
    [InlineData(Target.ExtraSlot, null, 10003, 0)]
    public void Dropping_a_level_3_house_merges_swaps_moves_or_is_refused(Target target, int? targetAfter, int? startAfter, int xp)
    {
        using var f = new BoardFixture();
        int top = 10000 + f.Cities.TopLevel();
        int dragged = target == Target.TopLevelTwin ? top : 10003;
        // The top level is known only at run time, so the zeros in the row are replaced here. Two
        // houses of that level do not merge, and both ids stay.
        if (target == Target.TopLevelTwin) { targetAfter = top; startAfter = top; }
        f.Place(0, dragged);
        int to = target switch { Target.StartCell => 0, Target.ExtraSlot => 4, _ => 3 };
        switch (target)
        {
            case Target.EqualHouse: f.Place(3, 10003); break;
            case Target.TopLevelTwin: f.Place(3, dragged); break;
            case Target.OtherHouse: f.Place(3, 10007); break;
            // With the same id on both sides, a swap and a return look alike. The ids and the
            // unchanged xp prove only that no merge took place.
            case Target.PackedTwin: f.Place(3, 10003, unpacked: false); break;
            case Target.GoldenEgg: f.Place(3, 10009, unpacked: false, type: ChestType.golden); break;
            case Target.Postcard: f.Place(3, 10006, unpacked: false, type: ChestType.postcard); break;
        }
        if (target == Target.ExtraSlot) f.Slot(to).SetADGridState(true);
        long expBefore = f.City.exp;
        var order = Drag(f, 0, f.Slot(to));

        // The city record and the house in the cell are read separately, so a drop that updates
        // just one of them fails.
        Assert.Equal(startAfter, f.City.buildings[0]?.id);
        Assert.Equal(startAfter, f.House(0)?.id);
        if (to == 3)
        {
            Assert.Equal(targetAfter, f.City.buildings[3]?.id);
            Assert.Equal(targetAfter, f.House(3)?.id);
        }
        Assert.Equal(expBefore + xp, f.City.exp);
        Assert.False(f.Board.IsHouseSwapingOrMoving());
        // itemBeingDragged is static, so a value left here would outlive this drag.
        Assert.Null(DragHandler.itemBeingDragged);
        Assert.All(f.Board.itemSlots, s => Assert.Equal("Untagged", s.SceneObject.Tag));
        // Accepted means that the slot handled the drop, not that the house moved: the golden egg
        // counts too. A refused drop leaves a single EndDrag, and a handled one brings a second.
        bool accepted = target is not (Target.StartCell or Target.ExtraSlot);
        Assert.Equal(accepted ? 2 : 1, order.Count(o => o == "EndDrag"));
        if (target == Target.EqualHouse) Assert.Equal(new[] { "EndDrag", "up", "MergeHouse", "EndDrag", "drop" }, order);
        Assert.Empty(f.Board.dragParent!.Children);
    }

    [Fact]
    public void A_merge_counts_discovers_and_the_source_cell_frees()
    {
        using var f = new BoardFixture();
        f.Place(0, 10003);
        f.Place(3, 10003);
        BuildingSData? discovered = null;
        EventManager.Instance.AddEventListener(EventDefine.MergeDiscover, (_, a) => discovered = ((MergeDiscoverArgs)a!).building);
        Drag(f, 0, f.Slot(3));
        Assert.Equal(1, f.City.mergeCount);
        // BuildingGot counts from zero, so index 3 stands for level 4, the level of the new 10004.
        Assert.Equal(1, f.City.BuildingGot[3]);
        Assert.Equal(4, f.City.discoverRebuild);
        Assert.Equal(10004, discovered?.id);
        Assert.True(f.City.IsEmpty(0));
        Assert.Equal(3, f.City.exp);
    }

    [Fact]
    public void During_a_swap_the_start_cell_is_moving_and_the_lock_holds()
    {
        using var f = new BoardFixture();
        f.Place(0, 10003);
        f.Place(3, 10007);
        var handler = f.House(0)!.SceneObject.GetComponent<DragHandler>()!;
        handler.OnPointerDown(Vector2.Zero);
        f.Host.Step();
        handler.OnBeginDrag();
        handler.OnPointerUp();
        f.Slot(3).OnDrop();
        handler.OnEndDrag();
        f.Host.Step();
        // One frame after the drop the swap is still under way and cell 0 is tagged Moving.
        // GetFreeItemSlot has to pass over it, or another house could be put into a cell that is
        // about to be filled.
        Assert.Equal("Moving", f.Slot(0).SceneObject.Tag);
        Assert.True(f.Board.IsHouseSwapingOrMoving());
        Assert.NotSame(f.Slot(0), f.Board.GetFreeItemSlot());
        var other = f.House(3)!.SceneObject.GetComponent<DragHandler>()!;
        // The lock covers the whole board, so a press on the house in cell 3 cannot start a second
        // drag until the swap ends.
        other.OnPointerDown(Vector2.Zero);
        Assert.False(other.canDrag);
        f.Host.Run(0.2f);
        Assert.Equal("Untagged", f.Slot(0).SceneObject.Tag);
        Assert.False(f.Board.IsHouseSwapingOrMoving());
    }

    [Fact]
    public void A_release_without_a_drop_returns_the_house_and_clears_the_lock()
    {
        using var f = new BoardFixture();
        f.Place(0, 10003);
        var handler = f.House(0)!.SceneObject.GetComponent<DragHandler>()!;
        handler.OnPointerDown(Vector2.Zero);
        handler.OnPointerUp();
        // The lock stays on while the house travels back and clears between 0.1 and 0.2 seconds
        // after the release, although neither OnDrop nor OnEndDrag is called.
        Assert.True(f.Board.IsHouseSwapingOrMoving());
        f.Host.Run(0.1f);
        Assert.True(f.Board.IsHouseSwapingOrMoving());
        f.Host.Run(0.1f);
        Assert.False(f.Board.IsHouseSwapingOrMoving());
        Assert.Equal(10003, f.House(0)?.id);
    }

    [Fact]
    public void Dragging_a_packed_box_opens_it_and_pausing_puts_a_lifted_house_back()
    {
        using var f = new BoardFixture();
        var box = f.House(1)!;
        var handler = box.SceneObject.GetComponent<DragHandler>()!;
        // The first press on a packed box opens it instead of lifting it: canDrag stays false, and
        // the box is unpacked a frame later. The second press can then lift it.
        handler.OnPointerDown(Vector2.Zero);
        Assert.False(handler.canDrag);
        Assert.False(handler.OnBeginDrag());
        f.Host.Step();
        Assert.True(box.isUnpacked);

        f.Host.Step();
        handler.OnPointerDown(Vector2.Zero);
        handler.OnBeginDrag();
        // No pointer-up follows here, so the pause itself has to put the house back under its cell
        // and clear both the lock and the static item, with no further frame to do it in.
        f.Host.Pause();
        Assert.Same(f.Slot(1).SceneObject, box.SceneObject.Parent);
        Assert.False(f.Board.IsHouseSwapingOrMoving());
        Assert.Null(DragHandler.itemBeingDragged);
    }
}
