/*
 * Checks that pieces in motion stay with the city they belong to when the city changes. Each test
 * notes the building ids of Guangzhou, starts a drag in Shanghai, switches in the middle of it and
 * lets the host run until things settle. Both records are then compared, along with the board's
 * leftovers. The first two tests call the drag handlers directly, while the last goes through the
 * real home screen with clicks and drags.
 */
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;

namespace Tumblewick.Tests.Game.Cities;

/// <summary>A city switch never carries a piece, or a change of a record, from one city into the other.</summary>
public class SwitchDuringPlayTests
{
    /// <summary>
    /// Turns a record into one comparable line. A null slot and a building with id 0 both become 0,
    /// so the two forms of an empty slot count as equal.
    /// </summary>
    static string Ids(City c) => string.Join(",", c.buildings.Select(b => b?.id ?? 0));

    [Fact]
    public void A_house_lifted_when_the_city_changes_goes_back_to_its_own_slot_and_record()
    {
        using var f = new BoardFixture();
        f.Place(3, 10003);
        // Taken before the switch, so any piece carried over shows up as a difference.
        var guangzhou = Ids(f.Cities.GetCity("Guangzhou"));
        var handler = f.House(3)!.SceneObject.GetComponent<DragHandler>()!;
        handler.OnPointerDown(Vector2.Zero);
        f.Host.Step();
        Assert.True(handler.OnBeginDrag());
        handler.OnDrag(new Vector2(300, 300));

        f.Cities.currentCityName = "Guangzhou";
        f.Host.Run(0.5f);
        Assert.Equal(guangzhou, Ids(f.City));
        // Neither the drag layer nor a slot may still hold the lifted house, and the board must
        // not go on believing that a move is under way, or it could stay blocked.
        Assert.Empty(f.Board.dragParent!.Children);
        Assert.DoesNotContain(f.Board.itemSlots, s => s.Item is { id: 10003 });
        Assert.False(f.Board.IsHouseSwapingOrMoving());

        f.Cities.currentCityName = "Shanghai";
        f.Host.Run(0.5f);
        Assert.Equal(10003, f.City.buildings[3]!.id);
        Assert.Equal(10003, f.House(3)!.id);
    }

    [Fact]
    public void A_swap_in_flight_when_the_city_changes_lands_in_the_city_it_started_in()
    {
        using var f = new BoardFixture();
        f.Place(3, 10003);
        f.Place(5, 10007);
        var guangzhou = Ids(f.Cities.GetCity("Guangzhou"));
        var handler = f.House(3)!.SceneObject.GetComponent<DragHandler>()!;
        handler.OnPointerDown(Vector2.Zero);
        f.Host.Step();
        Assert.True(handler.OnBeginDrag());
        // Release, drop on the target and end of drag are called in this order; the drop is what
        // starts the swap of slots 3 and 5.
        handler.OnPointerUp();
        f.Slot(5).OnDrop();
        handler.OnEndDrag();

        f.Cities.currentCityName = "Guangzhou";      // the swap's pieces are still on their way
        f.Host.Run(0.5f);
        Assert.Equal(guangzhou, Ids(f.City));
        var shanghai = f.Cities.GetCity("Shanghai");
        // The swap is completed in the Shanghai record although that city is no longer shown:
        // 10007 and 10003 have changed places.
        Assert.Equal((10007, 10003), (shanghai.buildings[3]!.id, shanghai.buildings[5]!.id));
        Assert.False(f.Board.IsHouseSwapingOrMoving());
    }

    [Fact]
    public void While_the_welcome_shows_the_board_takes_no_drag()
    {
        using var host = new HeadlessHost();
        CitiesView.Install();
        var screen = HomeScreen.Create();
        host.StepFrames(3);
        var board = MergeManager._instance!;
        var cm = CityManager.Instance;
        cm.SetBuilding(6, new Building { id = 10003, isUnpacked = true });
        // SetBuilding changes the record; Init makes the slot show it, so that there is a house to
        // drag.
        board.itemSlots[6].Init();
        host.StepFrames(2);
        var guangzhou = Ids(cm.GetCity("Guangzhou"));

        // The switch goes through the button and not the property, because the welcome screen is
        // part of what is tested.
        host.Click(screen.SceneObject.FindDeep("GuangzhouButton")!);
        host.Step();
        host.Drag(board.itemSlots[6].SceneObject, board.itemSlots[7].SceneObject);
        host.Run(1.5f);
        Assert.Equal("Guangzhou", cm.currentCityName);
        Assert.Equal(guangzhou, Ids(cm.currentCity));
        var shanghai = cm.GetCity("Shanghai");
        Assert.Equal(10003, shanghai.buildings[6]!.id);
        // An empty slot may be null or hold id 0, so both are accepted.
        Assert.True(shanghai.buildings[7] is null || shanghai.buildings[7]!.id == 0);
    }
}
