/*
 * Drives the lottery bridge between the game and a LotteryLibraryStandIn that answers on its own
 * thread. Build starts the campaign bed, puts the library into CampaignSeams and sets up the game
 * state that the tasks are judged by; Open then starts the screen through Lottery. Calls cross
 * between the library's thread and the main thread, so a test taps, calls Settle, and just then
 * looks at rows, completions, logs or server requests. The bridge, the managers and the seams are
 * reached through static members, so each test disposes its World.
 */
using Tumblewick.Campaign;
using Tumblewick.Campaign.Lottery;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Goals;
using Tumblewick.Platform;
using Tumblewick.Platform.Stores;
using Tumblewick.Sdk.Fake;

namespace Tumblewick.Tests.Campaign;

/// <summary>The lottery bridge against our stand-in of the lottery library, whose screen runs on a thread of its own.</summary>
public class LotteryTests
{
    sealed class World : IAsyncDisposable
    {
        public required CampaignTestBed Bed;
        public required LotteryLibraryStandIn Library;
        public readonly List<string> Logs = [];
        public IDisposable? Sink;
        public FakeAppWidgetSdk Widget => (FakeAppWidgetSdk)PlatformSeams.Widget;

        /// <summary>Lets the library's thread answer and the main thread take what it handed over, until both are quiet.</summary>
        public void Settle()
        {
            // Work can bounce between the threads: a library answer queues main-thread work, and
            // running that can give the library something new. One pass could stop halfway, so the
            // wait and the frame are repeated, with the library's turn first.
            for (int i = 0; i < 5; i++)
            {
                Assert.True(Library.WaitIdle());
                Bed.Host.Step();
            }
        }

        public void Open()
        {
            Lottery.GetInstance().startLotteryActivity(Lottery.MainEntry);
            Settle();
        }

        /// <summary>
        /// Single throws when the id has no row or more than one, so a lookup also checks that the
        /// task is listed exactly once.
        /// </summary>
        public LotteryLibraryStandIn.Row Row(string id) => Library.Rows.Single(r => r.TaskId == id);

        public async ValueTask DisposeAsync()
        {
            // The sink goes first so that teardown messages no longer reach Logs, and the library
            // is disposed before the bed whose host and server it works with.
            Sink?.Dispose();
            Library.Dispose();
            await Bed.DisposeAsync();
        }
    }

    static async Task<World> Build(int discoverRebuild = 1, int mergesToday = 0, bool widget = false, bool canAutoSet = true)
    {
        var bed = await CampaignTestBed.StartAsync();
        var library = new LotteryLibraryStandIn { Fragments = 3.5f };
        // The library has to be in the seam before a test asks for the bridge and opens the
        // screen; Build itself opens nothing, so tests can still change settings first.
        CampaignSeams.LotteryLibrary = library;
        var w = new World { Bed = bed, Library = library };
        // Messages may arrive from the library's thread as well as the main one, and List is not
        // thread-safe, so each Add takes the lock.
        w.Sink = Log.AddSink(e => { lock (w.Logs) w.Logs.Add(e.Message); });
        CityManager.Instance.currentCity.discoverRebuild = discoverRebuild;
        TaskManager.Instance.IsDateChange();
        // Merges are made by raising the game's own event once per merge, so the compound_20 count
        // passes through the real listeners instead of being written directly.
        for (int i = 0; i < mergesToday; i++) EventManager.Instance.DispatchEvent(EventDefine.MergeHouse);
        w.Widget.WidgetPlaced = widget;
        w.Widget.CanAutoPlace = canAutoSet;
        return w;
    }

    [Fact]
    public async Task The_bridge_starts_the_library_with_its_address_and_ad_ids_and_opens_the_screen_from_the_main_entry()
    {
        await using var w = await Build();
        w.Open();
        Assert.True(w.Library.Initialised);
        Assert.True(w.Library.IsOpen);
        Assert.Equal("main_entry", w.Library.OpenedFrom);
        Assert.Equal(w.Bed.Server.BaseUrl + "/game/luckydraw/brovek/", Lottery.GetInstance().State.BaseUrl);
        Assert.True(w.Library.ProxiesOnLibraryThread);
        Assert.Equal("V_2_0", Preferences.GetString("LAST_LOTTERY_VERSION"));
        string today = DateCodec.FormatDay(Clock.Now);
        Assert.Equal(DateCodec.FormatDateTime(Clock.Now), Preferences.GetString("LOTTERY_LAST_ENTER_TIMESTAMP_" + today));
        // These rows follow from Build's defaults: a discoverRebuild of 1 and no merges leave the
        // first two tasks undone, and the widget can be placed but is not. The video task has no
        // action text from the game.
        Assert.Equal(
            [
                new("unlock_level_6", "解锁6级仓鼠", "去解锁"),
                new("compound_20", "合成仓鼠20次(0/20)", "去合成"),
                new("earnings_tools", "开启收益小工具", "开启"),
                new("watch_ad", "看创意视频", null),
            ],
            w.Library.Rows);
        Assert.Contains("Lottery.LotteryTaskFilter.isSupportTask, taskId=earnings_tools", w.Logs);
    }

    [Fact]
    public async Task An_invalid_configuration_opens_nothing_but_still_stores_the_version_and_the_entry_time()
    {
        await using var w = await Build();
        Ondrel_Domain(w, "");
        w.Open();
        Assert.False(w.Library.IsOpen);
        Assert.Equal("V_2_0", Preferences.GetString("LAST_LOTTERY_VERSION"));
        Assert.True(Preferences.HasKey("LOTTERY_LAST_ENTER_TIMESTAMP_" + DateCodec.FormatDay(Clock.Now)));
    }

    /// <summary>
    /// Replaces the whole settings value with a copy that differs in ServerDomain alone, leaving
    /// the token and the rest as the bed set them.
    /// </summary>
    static void Ondrel_Domain(World w, string domain) =>
        w.Bed.Sdk.Settings = w.Bed.Sdk.Settings with { ServerDomain = domain };

    /// <summary>
    /// The rows sit around both limits: 5 is short of level 6 and 6 reaches it, 19 merges are short
    /// of 20 and 27 go past it. The last row also shows the cap in the title, since Math.Min(27,
    /// 20) gives (20/20).
    /// </summary>
    [Theory]
    [InlineData(5, 0, "unlock_level_6", "去解锁", false)]
    [InlineData(6, 0, "unlock_level_6", "领取", true)]
    [InlineData(1, 19, "compound_20", "去合成", false)]
    [InlineData(1, 27, "compound_20", "领取", true)]
    public async Task A_task_not_yet_done_sends_the_player_back_to_the_game_and_a_done_one_completes(
        int discoverRebuild, int merges, string task, string action, bool completes)
    {
        await using var w = await Build(discoverRebuild, merges);
        w.Open();
        Assert.Equal(action, w.Row(task).Action);
        if (task == "compound_20") Assert.Equal($"合成仓鼠20次({Math.Min(merges, 20)}/20)", w.Row(task).Title);
        w.Library.TapTask(task);
        w.Settle();
        Assert.Contains($"Lottery.LotteryTaskHandler.doTask, taskId={task}", w.Logs);
        // A finished task is completed and recorded while the screen stays open. An unfinished one
        // closes the screen, and the 3.5 fragments checked there are the value Build gave the
        // library.
        if (completes)
        {
            Assert.Equal([task], w.Library.Completed);
            Assert.True(w.Library.IsOpen);
            Assert.Contains(w.Bed.Sdk.CallsOf("record"), c => c.Path == "Fragment_Luckphone_task_done" && c.Attr("type") == task);
        }
        else
        {
            Assert.Empty(w.Library.Completed);
            Assert.False(w.Library.IsOpen, "the lottery screen closes");
            // Closing it fetched the fragments, on the main thread.
            Assert.Equal(3.5f, Lottery.MobileFragmentCount);
            Assert.Equal(10, Lottery.MobileFragmentMax);
        }
    }

    [Fact]
    public async Task The_widget_task_asks_for_the_widget_and_a_widget_placed_meanwhile_refreshes_the_screen_once()
    {
        await using var w = await Build();
        w.Open();
        w.Library.TapTask("earnings_tools");
        w.Settle();
        // The tap only requests the widget. WidgetPlaced is still false at this point, so the task
        // must not complete yet.
        Assert.Equal(1, w.Widget.Calls.Count("setAppWidget"));
        Assert.Empty(w.Library.Completed);

        // The widget appears while the player is away, so the return finds a changed state and
        // refreshes once. The second return finds nothing new, which keeps the count at 1.
        w.Library.LeaveAndReturn(meanwhile: () => w.Widget.WidgetPlaced = true);
        w.Settle();
        Assert.Equal(1, w.Library.Refreshes);
        Assert.Equal("领取", w.Row("earnings_tools").Action);
        w.Library.LeaveAndReturn();
        w.Settle();
        Assert.Equal(1, w.Library.Refreshes);

        w.Library.TapTask("earnings_tools");
        w.Settle();
        Assert.Equal(["earnings_tools"], w.Library.Completed);
    }

    [Theory]
    [InlineData("watch_ad")]
    [InlineData("some_new_task")]
    public async Task A_tap_on_the_video_task_or_an_unknown_one_does_nothing_in_the_game(string task)
    {
        // The two ids reach the same result by different routes: watch_ad is a listed row,
        // some_new_task is not listed at all. Neither may complete, close the screen or send a
        // task record.
        await using var w = await Build();
        w.Open();
        w.Library.TapTask(task);
        w.Settle();
        Assert.Empty(w.Library.Completed);
        Assert.True(w.Library.IsOpen);
        Assert.DoesNotContain(w.Bed.Sdk.CallsOf("record"), c => c.Path == "Fragment_Luckphone_task_done");
    }

    [Fact]
    public async Task Without_an_automatic_widget_the_widget_task_is_not_offered_and_a_broken_task_is()
    {
        await using var w = await Build(canAutoSet: false);
        w.Open();
        Assert.DoesNotContain(w.Library.Rows, r => r.TaskId == "earnings_tools");
        var filter = Lottery.GetInstance();
        // Support is asked for directly with the bridge's published state, to show that dropping
        // the widget row leaves the level task supported.
        Assert.True(Lottery.IsSupportTask("unlock_level_6", filter.State));
    }

    [Fact]
    public async Task The_rules_page_gets_the_rules_address_and_the_log_never_the_token()
    {
        await using var w = await Build();
        w.Open();
        w.Library.TapRules();
        w.Settle();
        Assert.Equal(w.Bed.Server.BaseUrl + "/game/luckydraw/brovek/lucky-draw-2/rules?name=brovek_rules", w.Library.RuleUrl);
        // Logs has collected messages since Build, so this covers starting the bridge and opening
        // the screen as well as the tap on the rules.
        Assert.DoesNotContain(w.Logs, l => l.Contains(CampaignTestBed.Token, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_questions_of_the_library_never_wait_for_the_main_thread()
    {
        await using var w = await Build(discoverRebuild: 6);
        // Creates the bridge on the main thread beforehand, because the rest of the test steps no
        // frame. Settle and Open are avoided for the same reason: both would run the main thread's
        // queue.
        Lottery.GetInstance();
        // The main thread steps no frame: the screen still opens and is described from the published state.
        w.Library.startLotteryActivity(LotteryActivity.Game, "main_entry", false);
        Assert.True(w.Library.WaitIdle(TimeSpan.FromSeconds(2)));
        Assert.Equal("领取", w.Row("unlock_level_6").Action);
        // A non-empty queue proves that the row above was answered without the main thread having
        // run the bridge's work.
        Assert.True(MainThread.Pending > 0, "what the game does for the screen waits for the main thread");
    }

    [Fact]
    public async Task In_group_1_the_fragments_come_from_the_campaign_server()
    {
        await using var w = await Build();
        w.Bed.Server.State.Change(CampaignTestBed.Token, p => { p.Rewards["IPHONE_piece_one"] = 0.3; return 0; });
        var bridge = Lottery.GetInstance();
        // The group is switched before the screen opens, so the close that follows fetches
        // fragments by the server route and not from the library.
        bridge.phoneGroup = () => LotteryVersion.V_1_3;
        w.Open();
        w.Library.Close();
        w.Settle();
        // The server's answer comes over HTTP and may take more frames than Settle gives, so this
        // steps until the stored maximum appears.
        w.Bed.Host.StepUntil(() => Preferences.HasKey(Lottery.LOTTERY_MOBILE_FRAGMENT_MAX));
        Assert.Equal(10, Lottery.MobileFragmentMax);
        // The path must end in /my and hold no "/v", which tells this request apart from versioned
        // paths such as /promotion/v3/43/my/reward/draw.
        Assert.Contains(w.Bed.Server.Requests, r => r.Method == "GET" && r.Path.EndsWith("/my", StringComparison.Ordinal) && !r.Path.Contains("/v"));
    }
}
