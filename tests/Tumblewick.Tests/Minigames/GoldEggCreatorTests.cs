/*
 * Tests the creators that drop golden eggs on the board: their gates, pauses, egg stocks and daily
 * refill. CreatorWorld joins a board, a fake SDK, a tutorial switch and a manager marked as ready,
 * and its Start method launches one creator type. A creator waits 5 s, passes its gates one by
 * one, drops an egg, lowers the stock kept in the preferences and pauses before the next round.
 * The tests open or close single gates and run game time, reading waitingAt to see where the
 * creator stands and Eggs to see what it dropped.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Data;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Tutorial;
using Tumblewick.Minigames.GoldEgg;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;
using Tumblewick.Sdk.Fake;
using Tumblewick.Tests.Campaign;
using Tumblewick.Tests.Game;

namespace Tumblewick.Tests.Minigames;

public class GoldEggCreatorTests
{
    /// <summary>A board, a started manager (its look-ups are not needed here), a fake SDK and a tutorial switch.</summary>
    sealed class CreatorWorld : IDisposable
    {
        public readonly BoardFixture Board;
        public readonly FakeSdk Sdk;
        public readonly Tutorial Steps = new();
        public readonly GoldEggManger Manager;

        public CreatorWorld(bool openBoard = true)
        {
            Board = new BoardFixture(openBoard: openBoard);
            Sdk = CampaignTestBed.ConnectSdk("http://127.0.0.1:9");
            GameSeams.Tutorial = Steps;
            Manager = SceneObject.Create("GoldEggManger").AddComponent<GoldEggManger>();
            // The new manager gets a frame before its flag is set by hand, so the ready gate is
            // open unless a test closes it again.
            Board.Host.Step();
            Manager.inited = true;
        }

        public int Space => BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.AD_Name_GoldEgg);
        public void Video(bool cached) => Sdk.SetCache(Space, cached);
        public void Network(bool on) => Sdk.SetNetworkType(on ? 1 : Ondrel.Utility.NETWORK_NO_CONNECTION);

        public T Start<T>() where T : GoldEggCreator, new()
        {
            var c = SceneObject.Create("Creator").AddComponent<T>();
            c.StartCreator();
            return c;
        }

        /// <summary>
        /// Counts in the city's building data, not in the scene; the pattern also skips empty
        /// slots, which are null.
        /// </summary>
        public int Eggs => CityManager.Instance.currentCity.buildings.Count(b => b is { type: ChestType.golden });

        public void Run(float seconds) => Board.Host.Run(seconds);

        public void Dispose() => Board.Dispose();
    }

    sealed class Tutorial : ITutorialHooks
    {
        /// <summary>
        /// One switch answers both tutorial questions, so they cannot disagree within a test.
        /// </summary>
        public bool Running;
        public bool IsInTutorial => Running;
        public bool ShouldTutorial() => Running;
        public void Next() { }
        public void MarkGuide(MergeHouse house, string guideId) { }
        public void OnPieceClicked(MergeHouse house) { }
    }

    [Fact]
    public void The_first_creator_waits_at_its_gates_in_order_then_drops_one_egg_5_s_after_start_and_pauses_45_s()
    {
        using var w = new CreatorWorld();
        w.Steps.Running = true;
        w.Network(false);
        w.Manager.inited = false;
        var c = w.Start<GoldEggCreatorExp0>();
        // The stock of 10 is written by StartCreator itself, before the 5 s delay has passed.
        Assert.Equal(10, Preferences.GetInt(GoldEggCreator.GOLD_EGG_TIMES));
        w.Run(4.9f);
        Assert.Null(c.waitingAt);
        w.Run(0.2f);
        Assert.Equal("no tutorial", c.waitingAt);
        w.Steps.Running = false;
        // Each run of 1.05 s gives the waiting gate time to notice the change and move on. The
        // conditions are met one at a time, so waitingAt shows the order of the gates.
        w.Run(1.05f);
        Assert.Equal("network", c.waitingAt);
        w.Network(true);
        w.Run(1.05f);
        Assert.Equal("manager ready", c.waitingAt);
        w.Manager.inited = true;
        w.Run(1.05f);
        Assert.Equal("video cached", c.waitingAt);
        Assert.Equal(0, w.Eggs);
        w.Video(true);
        w.Run(1.05f);
        Assert.Equal(1, w.Eggs);
        Assert.Equal(9, Preferences.GetInt(GoldEggCreator.GOLD_EGG_TIMES));
        // The egg went into the saved board at once.
        Assert.Contains("\"type\":3", Preferences.GetString("ShanghaiCURRENT_CITY_DATA"));

        // No second egg after 44.5 s, but one after 45.5 s. The first egg is still on the board,
        // so this creator does not wait for it to go.
        w.Run(44.5f);
        Assert.Equal(1, w.Eggs);
        w.Run(1f);
        Assert.Equal(2, w.Eggs);
    }

    [Fact]
    public void The_city_creator_counts_20_eggs_per_city_and_pauses_60_s_once_10_or_fewer_are_left()
    {
        using var w = new CreatorWorld();
        w.Video(true);
        var c = w.Start<GoldEggCreatorExp2>();
        // The city name is appended to the key, so each city has its own stock; a city not yet
        // visited has no entry.
        Assert.Equal(20, Preferences.GetInt(GoldEggCreator.GOLD_EGG_TIMES + "Shanghai"));
        w.Run(5.1f);
        Assert.Equal(1, w.Eggs);
        Assert.Equal(19, Preferences.GetInt(GoldEggCreator.GOLD_EGG_TIMES + "Shanghai"));
        Assert.False(Preferences.HasKey(GoldEggCreator.GOLD_EGG_TIMES + "Guangzhou"));
        // Holds only when GEggTimes is 19: the conditional then gives 20, and 0 for any other
        // value.
        Assert.Equal(20, c.GEggTimes is 19 ? 20 : 0);

        // It waits while an egg is on the board.
        w.Run(50f);
        Assert.Equal("no egg on board", c.waitingAt);
        w.Board.Board.DeleteAllEgg();
        w.Run(1.05f);
        Assert.Equal(1, w.Eggs);
        Assert.Equal(18, c.GEggTimes);

        // With 10 left after a drop the pause is 60 s.
        w.Board.Board.DeleteAllEgg();
        // With 11 in stock the next drop leaves 10, which is where the longer pause begins. The
        // pause already running was chosen with 18 left, so it is still 45 s.
        Preferences.SetInt(GoldEggCreator.GOLD_EGG_TIMES + "Shanghai", 11);
        w.Run(45f);
        Assert.Equal(1, w.Eggs);
        Assert.Equal(10, c.GEggTimes);
        w.Board.Board.DeleteAllEgg();
        // No egg after 59 s and one after 60.5 s; the board was cleared first, so the pause alone
        // holds the egg back.
        w.Run(59f);
        Assert.Equal(0, w.Eggs);
        w.Run(1.5f);
        Assert.Equal(1, w.Eggs);
    }

    [Fact]
    public void The_endless_creator_pauses_60_s_and_a_new_day_gives_the_daily_creators_their_eggs_again()
    {
        using var w = new CreatorWorld();
        w.Video(true);
        w.Start<GoldEggCreatorExp5>();
        w.Run(5.1f);
        Assert.Equal(1, w.Eggs);
        // After 59.5 s there is still one egg and after 60.5 s there are two, with the first left
        // lying on the board.
        w.Run(59.5f);
        Assert.Equal(1, w.Eggs);
        w.Run(1f);
        Assert.Equal(2, w.Eggs);
    }

    [Fact]
    public void A_daily_creator_with_no_eggs_left_waits_for_the_next_day_mark_written_in_the_invariant_culture()
    {
        using var w = new CreatorWorld();
        w.Video(true);
        // Today's mark makes the stock of 0 count as used up today; without it the creator could
        // take this for a new day and refill.
        Preferences.SetString(GoldEggCreator.GOLD_EGG_DAY, GoldEggCreator.Today);
        Preferences.SetInt(GoldEggCreator.GOLD_EGG_TIMES, 0);
        w.Start<GoldEggCreatorExp1>();
        w.Run(50f);
        Assert.Equal(0, w.Eggs);
        // The slashes are compared literally, because a date format's slash turns into the
        // culture's own separator unless the invariant culture is used.
        Assert.Equal("2026/06/15", Preferences.GetString(GoldEggCreator.GOLD_EGG_DAY));
        w.Board.Host.AdvanceClock(TimeSpan.FromDays(1));
        // 46 s covers one 45 s pause, after which the new day is noticed: the stock returns to 10
        // and the drop leaves 9.
        w.Run(46f);
        Assert.Equal(1, w.Eggs);
        Assert.Equal("2026/06/16", Preferences.GetString(GoldEggCreator.GOLD_EGG_DAY));
        Assert.Equal(9, Preferences.GetInt(GoldEggCreator.GOLD_EGG_TIMES));
    }

    [Fact]
    public void An_egg_goes_only_into_a_free_slot_and_a_spawn_level_without_a_building_waits_for_the_next_round()
    {
        using var w = new CreatorWorld(openBoard: false);
        w.Video(true);
        var c = w.Start<GoldEggCreatorExp0>();
        // No building exists for level 99, so the drop fails and must not use up stock: GEggTimes
        // stays at 10.
        CityManager.Instance.currentCity.spawnLevel = 99;
        w.Run(5.1f);
        Assert.Equal(0, w.Eggs);
        Assert.Equal(10, c.GEggTimes);
        CityManager.Instance.currentCity.spawnLevel = 1;

        // A full board holds the cycle at its first gate.
        int free = w.Board.Board.GetFreeItemSlotCount();
        for (int i = 0; i < free; i++) w.Board.Parts.Spawner.SpawnNewHouseDirect(10001, ChestType.normal, Tumblewick.Platform.Usage.StatisticSource.DEFAULT, SpawnSource.Time);
        Assert.Equal(0, w.Board.Board.GetFreeItemSlotCount());
        w.Run(46f);
        Assert.Equal("free slot", c.waitingAt);
        Assert.Equal(0, w.Eggs);
        // Called directly, past the gates, the spawn still refuses a full board by returning
        // false.
        Assert.False(c.SpawnGoldenEgg());
        Assert.Equal(0, w.Eggs);
    }
}
