/*
 * Spins the lucky wheel in a simulated city and checks its levels, prizes, timing and stored free
 * time. Build makes the world and the wheel, and each test then scripts the random draws, presses
 * a button and runs simulated time. The scripted values are used in the order pushed: the level
 * draw when the free page opens, then one sector for each of the three rolls, so they must be
 * pushed before ShowFreeTribble. Pick aims at the middle of a slice, for example 50 of 100 gives
 * 0.505, so float rounding can't tip a draw into its neighbour.
 */
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Minigames.Turntable;
using Tumblewick.Tests.Game.Cities;

namespace Tumblewick.Tests.Minigames;

public class TurntableTests
{
    /// <summary>
    /// The board with two opened houses that earn an income but produce nothing during the test, the countdown box
    /// and the idle hint held back (so the scripted draws reach the wheel), and the wheel; the city has discovered up to <paramref name="discovered"/>.
    /// </summary>
    static (CitiesWorld World, TurntableManager Wheel) Build(int discovered = 10, bool houses = true)
    {
        var w = new CitiesWorld();
        w.City.discoverRebuild = discovered;
        // The houses give the city an income for the coin prizes to multiply. Their huge
        // production time keeps them from paying out, so a change in coins during a test comes
        // from the wheel alone.
        if (houses)
            foreach (var (slot, id) in new[] { (20, 10008), (21, 10009) })
                w.Board.Place(slot, id).timeToProduceCoins = 1e9f;
        w.Board.Parts.Spawner.timer = 1e9f;
        w.Board.Parts.IdleHint.Enabled = false;
        var wheel = w.Host.Spawn<TurntableManager>();
        // One frame has to pass before the wheel is used: its coin texts, countdown text and day
        // counter are filled by then, and tests read them without stepping again.
        w.Step();
        return (w, wheel);
    }

    /// <summary>The scripted value that makes <c>Rand.Range(0, n)</c> return <paramref name="i"/>.</summary>
    static float Pick(int i, int n) => (i + 0.5f) / n;

    /// <summary>
    /// The second level is the discovered level less 5, 4, 3 or 2, as the draw falls in 0-25,
    /// 26-50, 51-75 or 76-99, and at least 3: level 20 with draw 26 gives 16, and level 4 with draw
    /// 99 gives 2, raised to 3. The first level ignores the draw; it is the discovered level at 16,
    /// one less in the rows above that, and 3 at the lowest. The rows sit on both sides of each
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 19, 15)]
    [InlineData(20, 25, 19, 15)]
    [InlineData(20, 26, 19, 16)]
    [InlineData(20, 50, 19, 16)]
    [InlineData(20, 51, 19, 17)]
    [InlineData(20, 75, 19, 17)]
    [InlineData(20, 76, 19, 18)]
    [InlineData(20, 99, 19, 18)]
    [InlineData(16, 99, 16, 14)]
    [InlineData(17, 99, 16, 15)]
    [InlineData(4, 99, 4, 3)]
    [InlineData(3, 99, 3, 3)]
    [InlineData(2, 0, 3, 3)]
    public void The_two_building_levels_come_from_the_discovered_level_and_one_draw(int discovered, int r, int first, int second)
    {
        var (w, wheel) = Build(discovered, houses: false);
        using var _ = w;
        w.Board.Random.Push(Pick(r, 100));
        wheel._randomRewardBuildingId();
        Assert.Equal(first, wheel._first_reward_build_id);
        Assert.Equal(second, wheel._second_reward_build_id);
    }

    /// <summary>
    /// Six sectors are 60 degrees each, so the centre of sector i lies at 60 × i + 30, and nine
    /// turns are 3240 degrees. Sector 1 gives -(3240 - 90) = -3150. The angle is negative, so a
    /// higher index ends closer to zero.
    /// </summary>
    [Theory]
    [InlineData(0, -3210f)]
    [InlineData(1, -3150f)]
    [InlineData(3, -3030f)]
    [InlineData(5, -2910f)]
    public void Sector_i_ends_nine_turns_less_its_centre(int index, float angle) =>
        Assert.Equal(angle, TurntableManager.RewardAngle(index, 6));

    [Fact]
    public void A_free_spin_rolls_three_times_shows_each_popup_two_seconds_pays_and_closes()
    {
        var (w, wheel) = Build(discovered: 10);
        using var _ = w;
        var income = CityManager.Instance.GetIncrease();
        Assert.True(income > 0);
        var coins = w.Coins;
        // The first value is the level draw made on opening; the other three choose sectors 1, 4
        // and 3 for the rolls. A value missing or out of order would shift the later prizes.
        w.Board.Random.Push(Pick(50, 100), Pick(1, 6), Pick(4, 6), Pick(3, 6));
        wheel.ShowFreeTribble();
        Assert.True(wheel.shown);
        Assert.True(wheel.turnOneButtonShown);
        Assert.False(wheel.turnFiveButtonShown);
        w.Step();
        wheel.turnOneRound();
        Assert.False(wheel.canTurn);
        Assert.False(wheel.CloseButtonInteractable);

        // Roll 1: sector 1 after five seconds of turning, 90 × income, popup for two seconds.
        w.Host.Run(4.9f);
        Assert.False(wheel.DGetMoneyAutoHide);
        w.Host.Run(0.2f);
        Assert.True(wheel.DGetMoneyAutoHide);
        Assert.Equal(TurntableManager.RewardAngle(1, 6), wheel.turntableRotation, 0.01f);
        Assert.Equal(income * 90, w.Coins - coins);
        w.Host.Run(1.9f);
        Assert.True(wheel.DGetMoneyAutoHide);
        w.Host.Run(0.2f);
        Assert.False(wheel.DGetMoneyAutoHide);

        // Roll 2: sector 4, 120 × income, in both coin texts.
        w.Host.Run(5f);
        Assert.True(wheel.DGetMoneyAutoHide);
        Assert.Equal(income * 210, w.Coins - coins);
        Assert.Equal(CurrencyManager.GetSuffix(income * 120), wheel.moneyText1);
        Assert.Equal(wheel.moneyText1, wheel.moneyText2);
        Assert.Equal(TurntableManager.RewardAngle(4, 6), wheel.turntableRotation, 0.01f);

        // Roll 3: sector 3, an hour of double income; then the screen closes.
        w.Host.Run(2f);
        w.Host.Run(5f);
        Assert.True(wheel.DDoubleIncomeAutoHide);
        // The hour starts when the prize is paid, about 0.2 s before this check, so slightly less
        // than 3600 s is left and the comparison needs its tolerance.
        Assert.Equal(3600, (w.Buffs.DoubleTimeTo - w.Now).TotalSeconds, 1.5);
        Assert.True(wheel.shown);
        w.Host.Run(2.1f);
        Assert.False(wheel.DDoubleIncomeAutoHide);
        Assert.False(wheel.shown);
        Assert.True(wheel.canTurn);
        Assert.True(wheel.CloseButtonInteractable);
        // The third prize pays no coins itself, so the total must still be that of the first two
        // rolls.
        Assert.Equal(income * 210, w.Coins - coins);
    }

    [Fact]
    public void The_first_free_spin_is_due_at_once_and_the_next_six_hours_later()
    {
        var (w, wheel) = Build();
        using var _ = w;
        Assert.True(wheel.NextFreeTime <= w.Now);
        Assert.Equal(MTimeUtil.FormatTwoWithUnit(0), wheel.directFreeLeftTimeText);
        wheel.ShowFreeTribble();
        wheel.turnOneRound();
        var start = w.Now;
        Assert.False(wheel.canTurn);
        // The six hours count from the press, not from the end of the rolls, and the new time is
        // already stored while the wheel is still turning.
        Assert.Equal(start.AddHours(6), wheel.NextFreeTime, TimeSpan.FromSeconds(1));
        Assert.Equal(DateCodec.FormatDateTime(wheel.NextFreeTime), w.Pref(TurntableManager.NextFreeTimeKey));
        // Three rolls with their popups take 3 × 7 = 21 s, so after 25 s the wheel is free again
        // and only the free time can hold back the next press.
        w.Host.Run(25f, 0.1f);
        Assert.True(wheel.canTurn);

        // Before the free time a press does nothing.
        float angle = wheel.turntableRotation;
        wheel.turnOneRound();
        w.Step();
        Assert.True(wheel.canTurn);
        Assert.Equal(angle, wheel.turntableRotation);

        // The clock has already moved on since the press, so only the remainder is added, landing
        // one second past the free time.
        w.Host.AdvanceClock(start.AddHours(6).AddSeconds(1) - w.Now);
        w.Step();
        wheel.turnOneRound();
        Assert.False(wheel.canTurn);
    }

    /// <summary>
    /// Neither a date text in another format nor plain rubbish may lock the player out: both must
    /// leave the free spin due, and the press must start it.
    /// </summary>
    [Theory]
    [InlineData("7/30/2026 4:05:00 PM")]
    [InlineData("damaged")]
    public void A_stored_free_time_that_does_not_read_back_is_due(string stored)
    {
        var (w, wheel) = Build(houses: false);
        using var _ = w;
        var fresh = w.Host.Spawn<TurntableManager>();
        // Build's wheel has already run its first frame, so a second one is spawned, and the text
        // is stored before that wheel's first step.
        Preferences.SetString(TurntableManager.NextFreeTimeKey, stored);
        w.Step();
        Assert.True(fresh.NextFreeTime <= w.Now);
        fresh.turnOneRound();
        Assert.False(fresh.canTurn);
    }

    [Fact]
    public void A_future_free_time_counts_down_and_reads_back_after_a_restart()
    {
        var (w, wheel) = Build(houses: false);
        using var _ = w;
        wheel.NextFreeTime = w.Now.AddMinutes(90);
        w.Step();
        // One step has used up a fraction of a second of the 90 minutes, and the text counts whole
        // seconds only, so it shows 5399 s and not 5400.
        Assert.Equal(MTimeUtil.FormatTwoWithUnit(89 * 60 + 59), wheel.directFreeLeftTimeText);
        var restarted = w.Host.Spawn<TurntableManager>();
        w.Step();
        Assert.Equal(wheel.NextFreeTime, restarted.NextFreeTime, TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// With 10 levels discovered and a draw of 60, the two building levels are 10 and 10 - 3 = 7.
    /// Sector 5 gives the first and sector 2 the second.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(2, 7)]
    public void A_building_sector_drops_a_normal_box_of_its_level(int index, int level)
    {
        var (w, wheel) = Build(discovered: 10);
        using var _ = w;
        w.Board.Random.Push(Pick(60, 100), Pick(index, 6), Pick(0, 6), Pick(0, 6));
        wheel.ShowFreeTribble();
        w.Step();
        wheel.turnOneRound();
        w.Host.Run(5.1f);
        Assert.True(wheel.DGetBuildAutoHide);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.rewardBuildLevelText);
        // The two houses from Build are opened, so the first item that is still packed is the box
        // just won.
        var box = w.Board.Board.itemSlots.Select(s => s.Item).First(h => h is { isUnpacked: false });
        Assert.Equal(10000 + level, box!.id);
        Assert.Equal(ChestType.normal, box.chestType);
    }

    [Fact]
    public void In_guangzhou_the_building_sectors_use_the_guangzhou_records()
    {
        var (w, wheel) = Build(houses: false);
        using var _ = w;
        w.Cities.currentCityName = "Guangzhou";
        w.Host.Run(1.2f);
        w.City.discoverRebuild = 8;
        // Level 8 with draw 0 gives the building levels 8 and 8 - 5 = 3, which the two pictures
        // show. The prefix 20000 plus level 8 makes the id 20008.
        w.Board.Random.Push(Pick(0, 100), Pick(5, 6), Pick(0, 6), Pick(0, 6));
        wheel.ShowFreeTribble();
        Assert.Equal(20000, wheel._city_prefix);
        Assert.EndsWith("/gz_08", wheel.item5Img);
        Assert.EndsWith("/gz_03", wheel.item2Img);
        w.Step();
        wheel.turnOneRound();
        w.Host.Run(5.1f);
        Assert.Contains(w.Board.Board.itemSlots, s => s.Item is { id: 20008, isUnpacked: false });
    }

    [Fact]
    public void A_box_won_on_a_full_board_waits_on_the_pending_stack_and_drops_when_room_returns()
    {
        var (w, wheel) = Build(discovered: 10);
        using var _ = w;
        w.FillBoard();
        // The filled board brings new houses, which need the same long production time as those
        // from Build.
        foreach (var slot in w.Board.Board.itemSlots)
            if (slot.Item is { } house) house.timeToProduceCoins = 1e9f;
        w.Board.Random.Push(Pick(60, 100), Pick(5, 6), Pick(0, 6), Pick(0, 6));
        wheel.ShowFreeTribble();
        w.Step();
        wheel.turnOneRound();
        w.Host.Run(5.1f);
        Assert.Equal([new BuildingStackManager.PendingBox(10010, ChestType.normal)], BuildingStackManager.Instance.GetStack());
        // Slot 3 is emptied twice, in the city's record and in the scene. It is then the one free
        // slot, so the waiting box must land there.
        w.Cities.SetBuilding(3, null);
        w.Board.House(3)!.SceneObject.Destroy();
        w.Step();
        w.Board.Parts.Spawner.CheckGridState();
        w.Host.StepFrames(3);
        Assert.Empty(BuildingStackManager.Instance.GetStack());
        Assert.Equal(10010, w.Board.House(3)?.id);
    }

    [Fact]
    public void The_home_page_shows_the_day_counter_and_the_three_spin_button_spins_nothing()
    {
        var (w, wheel) = Build(houses: false);
        using var _ = w;
        // The counter of the first day is written; the next day writes its own and removes it.
        string yesterday = TurntableManager.Today3TurnChanceKey + DateCodec.KeyDay(w.Now);
        // Build's single step has already written this counter, so the key exists before the clock
        // moves to the next day.
        Assert.True(Preferences.HasKey(yesterday));
        w.Host.AdvanceClock(TimeSpan.FromDays(1));
        wheel.Show();
        Assert.True(wheel.turnFiveButtonShown);
        Assert.False(wheel.turnOneButtonShown);
        w.Step();
        Assert.Equal("( 7/7 )", wheel.Today3TurnChanceLeftText);
        Assert.True(wheel.turnFiveButtonInteractable);
        Assert.False(Preferences.HasKey(yesterday));
        Assert.Equal(7, Preferences.GetInt(TurntableManager.Today3TurnChanceKey + DateCodec.KeyDay(w.Now)));
        float angle = wheel.turntableRotation;
        wheel.turnMultiRound();
        // Six seconds is longer than one roll, so a spin started by the press would show in the
        // angle or in the counter.
        w.Host.Run(6f);
        Assert.True(wheel.canTurn);
        Assert.Equal(angle, wheel.turntableRotation);
        Assert.Equal("( 7/7 )", wheel.Today3TurnChanceLeftText);
        Assert.True(wheel.shown);
        wheel.Hide();
        Assert.False(wheel.shown);
    }

    /// <summary>
    /// The wheel is never opened here: its sector texts must be right from the first frame on.
    /// </summary>
    [Fact]
    public void The_coin_sectors_show_90_and_120_times_the_income()
    {
        var (w, wheel) = Build();
        using var _ = w;
        var income = CityManager.Instance.GetIncrease();
        Assert.Equal(CurrencyManager.GetSuffix(income * 90), wheel.Text90Times);
        Assert.Equal(CurrencyManager.GetSuffix(income * 120), wheel.Text120Times);
        Assert.Equal(w.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.MainMoneyText);
    }
}
