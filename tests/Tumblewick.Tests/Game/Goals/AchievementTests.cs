/*
 * Tests how achievement steps are measured, claimed and shown. The tests build a GoalsWorld, set
 * counts on the current city's record or claim flags in Preferences, and then ask
 * AchievementManager or the AchievementUI window. Progress comes from the city record, while
 * claims are stored under a key made of city name and step id, so the same chain can stand at
 * different steps in two cities. A chain shows its first unclaimed step, or its last one when all
 * are claimed.
 */
using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;

namespace Tumblewick.Tests.Game.Goals;

public class AchievementTests
{
    [Fact]
    public void Progress_by_type_reads_the_city_record()
    {
        using var w = new GoalsWorld();
        var c = w.City;
        // The values all differ, so a type that reads the wrong field gives a wrong number. In the
        // expected list 8 comes twice because MergeCount and TapTap both read mergeCount.
        // GotBuilding3 reads index 2, as the counts start from zero, and None gives 0.
        c.discoverRebuild = 4; c.maxLevel = 6; c.buyCount = 7; c.mergeCount = 8; c.openNormal = 9; c.openMystery = 10;
        c.watchVideoCount = 11; c.BuildingGot[2] = 12;
        var m = AchievementManager.Instance;
        Assert.Equal(
            [4, 6, 7, 8, 8, 9, 10, 11, 12, 0],
            new[] { AchievementType.Discover, AchievementType.Level, AchievementType.BuyCount, AchievementType.MergeCount,
                AchievementType.TapTap, AchievementType.OpenNormal, AchievementType.OpenMystery, AchievementType.WatchADs,
                AchievementType.GotBuilding3, AchievementType.None }.Select(m.GetAchiProgressByType));
    }

    [Fact]
    public void A_coin_claim_pays_reward_times_income_times_two_once_and_the_chain_moves_on()
    {
        using var w = new GoalsWorld();
        var m = AchievementManager.Instance;
        // Two discoveries are enough for step 101 but not for 102, so the red dot goes out after
        // the claim even though the chain moves on.
        w.City.discoverRebuild = 2;
        AchievementUI.increase = 50;
        Assert.True(m.shouldDisplayRedDot());
        var step = m.GetCurrentAchiList()[0];
        Assert.Equal(101, step.id);
        BigInteger before = w.Coins.coins;
        Assert.True(m.AchievementGet(step));
        // The reward of 30 times the income of 50, doubled, is 3,000. The second claim below
        // returns false and leaves the coins alone, so a repeated tap cannot pay twice.
        Assert.Equal(before + 30 * 50 * 2, w.Coins.coins);
        Assert.False(m.AchievementGet(step));
        Assert.Equal(before + 30 * 50 * 2, w.Coins.coins);
        Assert.Equal(102, m.GetCurrentAchiList()[0].id);
        Assert.False(m.shouldDisplayRedDot());
    }

    [Fact]
    public void The_red_dot_follows_the_current_city_and_agrees_with_the_current_list()
    {
        using var w = new GoalsWorld();
        var m = AchievementManager.Instance;
        bool ListSaysClaimable() => m.GetCurrentAchiList().Any(m.IsClaimable);
        w.City.discoverRebuild = 2;
        Assert.True(m.shouldDisplayRedDot());
        Assert.True(ListSaysClaimable());
        // Writing the flag marks the step as claimed without paying for it. The next check
        // compares the red dot with the list instead of with a fixed answer, so it holds whatever
        // the following step needs.
        Preferences.SetInt("Shanghai_achi_101", 1);
        Assert.Equal(ListSaysClaimable(), m.shouldDisplayRedDot());
        Assert.Equal("Shanghai_achi_101", m.GetAchiPrefKey(101));

        // Guangzhou keeps claims of its own: its first step is open there, under its own key.
        CityManager.Instance.ChangeCity("Guangzhou");
        Assert.Equal("Guangzhou_achi_101", m.GetAchiPrefKey(101));
        // City looks up the current city at each use, so after ChangeCity this sets the count for
        // Guangzhou.
        w.City.discoverRebuild = 2;
        Assert.True(m.shouldDisplayRedDot());
        Preferences.SetInt("Guangzhou_achi_101", 1);
        Assert.Equal(ListSaysClaimable(), m.shouldDisplayRedDot());
        w.City.discoverRebuild = 0;
        Assert.False(m.shouldDisplayRedDot());
        Assert.False(ListSaysClaimable());
    }

    /// <summary>
    /// Step 201 gives spawn level 2, or 5 when the defaultHamster preference is set. A city already
    /// at 9 keeps its level, yet the claim still succeeds.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(true, 1, 5)]
    [InlineData(false, 9, 9)]
    public void A_spawn_level_claim_sets_the_level_and_never_lowers_it(bool defaultHamster, int spawnBefore, int expected)
    {
        using var w = new GoalsWorld();
        if (defaultHamster) Preferences.SetInt("defaultHamster", 1);
        w.City.spawnLevel = spawnBefore;
        var step = new Achievement { id = 201 };            // reward 2, a spawn level
        Assert.True(AchievementManager.Instance.AchievementGet(step));
        Assert.Equal(expected, w.City.spawnLevel);
    }

    [Fact]
    public void Finished_chains_show_their_last_step_and_a_rebuild_reopens_only_current_steps()
    {
        using var w = new GoalsWorld();
        var m = AchievementManager.Instance;
        // With 101 to 105 claimed the first chain has no open step left and shows 105 as got. The
        // second chain has only 201 claimed and moves on to 202.
        foreach (int id in new[] { 101, 102, 103, 104, 105, 201 }) Preferences.SetInt("Shanghai_achi_" + id, 1);
        var list = m.GetCurrentAchiList();
        Assert.Equal((105, true), (list[0].id, list[0].isGet));
        Assert.Equal((202, false), (list[1].id, list[1].isGet));
        // The reset clears the flag of the step the chain is showing, here 105, while 104 and 201
        // stay claimed. The first chain therefore opens again at its last step and not at its
        // start.
        m.ResetAchi();
        Assert.Equal(0, Preferences.GetInt("Shanghai_achi_105"));
        Assert.Equal(1, Preferences.GetInt("Shanghai_achi_104"));
        Assert.Equal(1, Preferences.GetInt("Shanghai_achi_201"));
        Assert.Equal((105, false), (m.GetCurrentAchiList()[0].id, m.GetCurrentAchiList()[0].isGet));
    }

    [Fact]
    public void Default_hamster_fills_the_counts_below_the_level_and_never_lowers_one()
    {
        using var w = new GoalsWorld();
        // 90 is above the 72 that UpdateAchiGot fills in, so this entry has to survive. Index 11
        // lies beyond level 10 and stays 0.
        w.City.BuildingGot[5] = 90;
        AchievementManager.Instance.UpdateAchiGot(10);
        Assert.Equal(72, w.City.BuildingGot[2]);
        Assert.Equal(90, w.City.BuildingGot[5]);
        Assert.Equal(72, w.City.BuildingGot[8]);
        Assert.Equal(0, w.City.BuildingGot[11]);
    }

    [Fact]
    public void The_window_row_shows_stars_and_claims_move_it_to_the_next_step()
    {
        using var w = new GoalsWorld();
        Preferences.SetInt("Shanghai_achi_101", 1);
        Preferences.SetInt("Shanghai_achi_102", 1);
        // Ten discoveries cover step 103 but not 104, so the button works once and is off after
        // the row moves on. The stars count the steps already claimed: two at first, three after
        // the click.
        w.City.discoverRebuild = 10;
        var ui = AchievementUI.Build(Tumblewick.Engine.Ui.Ui.Canvas("Test").SceneObject);
        ui.OnOpen();
        var row = ui.rows[0];
        Assert.Equal(103, row.achievement!.id);
        Assert.Equal(2, row.levels.Count(s => s.SpritePath!.EndsWith("/star", StringComparison.Ordinal)));
        Assert.True(row.rewardBtn!.Interactable);
        row.OnClick();
        Assert.Equal(104, row.achievement!.id);
        Assert.False(row.rewardBtn.Interactable);
        Assert.Equal(3, row.levels.Count(s => s.SpritePath!.EndsWith("/star", StringComparison.Ordinal)));
    }
}
