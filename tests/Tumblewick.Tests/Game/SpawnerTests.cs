/*
 * Checks the box spawner: its countdown, the draw of box type and level, boxes owed for time away,
 * and prizes that wait when the board is full. Most tests use a fully open board with two starting
 * boxes, set the timer or queue random draws, run the host for just under and just over the
 * expected moment, and count the city's buildings. Waiting prizes go through BuildingStackManager,
 * which keeps a separate stack for each city, and the spawner takes from it when it checks the
 * grid.
 */
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Tests.Game;

public class SpawnerTests
{
    /// <summary>
    /// An empty slot may be null or a record with id 0; neither counts.
    /// </summary>
    static int Boxes(BoardFixture f) => f.City.buildings.Count(b => b is { id: not 0 });

    /// <summary>A board whose 25 slots are all usable (grid level 20 bought).</summary>
    static BoardFixture OpenBoard(FakeBuffs? buffs = null) =>
        new(() => { if (buffs is not null) GameSeams.Buffs = buffs; });

    [Theory]
    [InlineData(false, 9.5f)]
    [InlineData(true, 4.5f)]
    public void A_box_drops_half_a_second_before_zero(bool faster, float after)
    {
        var buffs = new FakeBuffs { FasterBox = faster };
        using var f = OpenBoard(buffs);
        // The countdown is 10 seconds, or 5 with the buff, so the drop comes at 9.5 or 4.5.
        if (faster) f.Parts.Spawner.timer = 5f;
        f.Host.Run(after - 0.05f);
        Assert.Equal(2, Boxes(f));
        f.Host.Run(0.1f);
        Assert.Equal(3, Boxes(f));
        // The first free slot is 0, and with the buff the box there is one level higher.
        Assert.Equal(faster ? 10002 : 10001, f.City.buildings[0]!.id);
    }

    [Fact]
    public void Each_tap_on_the_box_brings_the_drop_a_second_closer()
    {
        using var f = OpenBoard();
        f.Parts.Spawner.OnClickChest();
        f.Parts.Spawner.OnClickChest();
        // Two taps move the drop from 9.5 s to 7.5 s; the checks are at 7.45 s and 7.55 s.
        f.Host.Run(7.45f);
        Assert.Equal(2, Boxes(f));
        f.Host.Run(0.1f);
        Assert.Equal(3, Boxes(f));
    }

    /// <summary>
    /// Below level 5 even a low roll gives a normal box. From 5 on, 0.05 gives a mystery box and
    /// 0.5 does not. The buff gives one at level 4 despite a roll of 0.9.
    /// </summary>
    [Theory]
    [InlineData(4, 0.05f, false, ChestType.normal)]
    [InlineData(5, 0.05f, false, ChestType.mystery)]
    [InlineData(5, 0.5f, false, ChestType.normal)]
    [InlineData(4, 0.9f, true, ChestType.mystery)]
    public void The_timer_draws_mystery_boxes_from_level_5_and_the_better_box_buff_always_can(
        int discoverRebuild, float roll, bool betterBox, ChestType expected)
    {
        var buffs = new FakeBuffs { BetterBox = betterBox };
        using var f = OpenBoard(buffs);
        f.City.discoverRebuild = discoverRebuild;
        // Leaves 0.1 s until the drop, so the short run below contains exactly one.
        f.Parts.Spawner.timer = 0.6f;
        // the buff's 0..99 draw, then the box draw (and the mystery level's draws)
        f.Random.Push(0.9f, roll, 0.99f, 0.99f);
        f.Host.Run(0.2f);
        Assert.Equal(expected, f.City.buildings[0]!.type);
        // The counter rises in both level 5 rows, whichever type was drawn, and stays at 0 below
        // level 5 or when the buff decides.
        Assert.Equal(discoverRebuild >= 5 && !betterBox ? 1 : 0, Preferences.GetInt("notSpawnCollectCount"));
    }

    [Theory]
    [InlineData(10, 0.5f, 9)]
    [InlineData(16, 0.5f, 15)]
    [InlineData(2, 0.5f, 1)]
    public void The_first_mystery_level_is_one_below_the_best_once_per_installation(int d, float roll, int first)
    {
        using var f = OpenBoard();
        f.City.discoverRebuild = d;
        // The first call ignores the table, returns the best level minus one and clears the flag.
        Assert.Equal(first, f.Parts.Spawner.GetMysterySpawnLevelInExpGroup());
        Assert.Equal(0, Preferences.GetInt("is_first_mystery_box", 1));
        f.Random.Push(roll);
        // From the second call on the table applies: with a roll of 0.5, best level 10 gives 5 and
        // 16 gives 11, while 2 is lifted to the minimum of 3.
        Assert.Equal(Math.Max(3, d - 5), f.Parts.Spawner.GetMysterySpawnLevelInExpGroup());
    }

    /// <summary>
    /// The roll r is in percent. Low rolls give high levels: for best level 16, 0.5 gives 16
    /// itself, 1.5 gives 15 and 20 gives 12. Best level 17 starts one lower, at 16.
    /// </summary>
    [Theory]
    [InlineData(16, 0.5f, 16)]
    [InlineData(16, 1.5f, 15)]
    [InlineData(16, 6f, 14)]
    [InlineData(16, 20f, 12)]
    [InlineData(17, 0.5f, 16)]
    [InlineData(17, 10f, 14)]
    [InlineData(17, 26.5f, 12)]
    [InlineData(6, 80f, 3)]
    public void Mystery_levels_follow_the_table(int d, float r, int level)
    {
        using var f = OpenBoard();
        // Switches off the rule for the first mystery box, which would otherwise return before the
        // table is used.
        Preferences.SetInt("is_first_mystery_box", 0);
        f.City.discoverRebuild = d;
        f.Random.Push(r / 100f);
        Assert.Equal(level, f.Parts.Spawner.GetMysterySpawnLevelInExpGroup());
    }

    /// <summary>
    /// One box is owed per full 10 seconds, limited by the free slots: 95 s owes 9, but with 3 free
    /// only 3 drop; 20 s owes 2.
    /// </summary>
    [Theory]
    [InlineData(3, 95, 3)]
    [InlineData(20, 95, 9)]
    [InlineData(20, 20, 2)]
    public void Time_away_drops_the_owed_boxes_a_second_later(int free, int seconds, int dropped)
    {
        using var f = OpenBoard();
        for (int i = 0; Boxes(f) < 25 - free; i++)
            if (f.City.IsEmpty(i)) f.Cities.SetBuilding(i, new Building { id = 10001 });
        f.Host.Step();
        // The records were written straight to the city, so each slot is initialised again to show
        // them before free slots are counted.
        for (int i = 0; i < 25; i++) f.Slot(i).Init();
        f.Host.Step();
        Assert.Equal(free, f.Board.GetFreeItemSlotCount());
        EventManager.Instance.DispatchEvent(EventDefine.ReOpenGame, null, new ReOpenGameArgs { seconds = seconds });
        f.Host.Run(0.9f);
        Assert.Equal(25 - free, Boxes(f));
        f.Host.Run(0.2f);
        Assert.Equal(25 - free + dropped, Boxes(f));
    }

    [Fact]
    public void A_prize_won_on_a_full_board_waits_with_its_kind_and_drops_first_when_room_returns()
    {
        var notices = new List<string>();
        using var f = new BoardFixture(() => GameSeams.Feedback = new RecordingFeedback(notices), openBoard: false);
        var spawner = f.Parts.Spawner;
        // Only slots 3 and 7 are free on this board, so these two boxes fill it.
        Assert.True(spawner.SpawnNewHouseDirect(10002, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Time));
        Assert.True(spawner.SpawnNewHouseDirect(10002, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Time));
        Assert.True(spawner.isGridFull);
        // Turntable prizes are put on the stack although the call returns false; the two boxes
        // with the DEFAULT source below are dropped.
        Assert.False(spawner.SpawnNewHouseDirect(10004, ChestType.mystery, StatisticSource.TURNTABLE, SpawnSource.Time));
        Assert.False(spawner.SpawnNewHouseDirect(10005, ChestType.normal, StatisticSource.TURNTABLE, SpawnSource.Time));
        Assert.False(spawner.SpawnNewHouseDirect(10003, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Time));
        Assert.Empty(notices);
        // Only the shop tells the player that the board is full; timed boxes fail without a
        // notice.
        Assert.False(spawner.SpawnNewHouseDirect(10003, ChestType.normal, StatisticSource.DEFAULT, SpawnSource.Shop));
        Assert.Single(notices);
        Assert.Equal(2, BuildingStackManager.Instance.GetStack().Count);

        // Freeing a slot takes both steps, the city record and the house object, and then a grid
        // check to make the spawner look again.
        f.Cities.SetBuilding(3, null);
        f.House(3)!.SceneObject.Destroy();
        f.Host.Step();
        spawner.CheckGridState();
        f.Host.Step();
        // The stack gives back the newest prize first: 10005 drops and the mystery 10004 goes on
        // waiting.
        Assert.Equal(10005, f.City.buildings[3]!.id);
        Assert.Single(BuildingStackManager.Instance.GetStack());
        // One freed slot takes one prize; a further step must not take the next.
        f.Host.Step();
        Assert.Single(BuildingStackManager.Instance.GetStack());
        Assert.True(spawner.isGridFull);

        f.Cities.currentCityName = "Guangzhou";
        Assert.Empty(BuildingStackManager.Instance.GetStack());
        f.Cities.currentCityName = "Shanghai";
        var waiting = BuildingStackManager.Instance.GetStack().Peek();
        // The chest type has to survive the city switches, or the prize would come back as an
        // ordinary box.
        Assert.Equal(ChestType.mystery, waiting.type);
    }
}

/// <summary>
/// Checks that a waiting box is not retried on every frame when no slot can take it, using the
/// usage records sent to the SDK as a count of attempts.
/// </summary>
public class WaitingBoxTests
{
    [Fact]
    public void A_waiting_box_that_finds_no_slot_is_tried_again_only_at_the_next_grid_check()
    {
        using var w = new Tumblewick.Tests.Game.Cities.CitiesWorld();
        w.FillBoard();
        var spawner = w.Board.Parts.Spawner;
        // Pushed directly, as no spawn call is needed to get a box waiting.
        BuildingStackManager.Instance.GetStack().Push(new BuildingStackManager.PendingBox(10002, ChestType.normal));
        spawner.isGridFull = false;                 // as in the moments after a switch to a full city
        w.Sdk.ClearCalls();
        for (int i = 0; i < 6; i++) w.Step();
        int Shown() => w.Sdk.CallsOf("record").Count(c => c.Path == "Orvanel_Nolandpop_Show");
        // Six frames pass but only one attempt is recorded, although the box is still waiting.
        Assert.Equal(1, Shown());

        w.Cities.SetBuilding(4, null);
        w.Board.House(4)!.SceneObject.Destroy();
        w.Step();
        // This check allows the next attempt; the box then lands in slot 4 and adds no further
        // record.
        spawner.CheckGridState();
        w.Step();
        Assert.Equal(10002, w.City.buildings[4]!.id);
        Assert.Empty(BuildingStackManager.Instance.GetStack());
        Assert.Equal(1, Shown());
    }
}
