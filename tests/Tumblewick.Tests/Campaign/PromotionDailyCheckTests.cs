/*
 * Drives the seven-day check-in strip through its real window while a campaign server runs
 * locally. Build starts the test bed, seeds the local preferences and the server's player, then
 * creates and opens the window, in that order, so the strip meets the seeded values as it comes
 * up. A test then presses through World.Check, or calls the strip directly, and compares the dots,
 * the buttons, the stored preferences, the raised events and the notices with what the server
 * holds. The local count and the server's count are seeded separately, so tests can make them
 * disagree.
 */
using System.Globalization;
using Tumblewick.Campaign;
using Tumblewick.Campaign.Sign;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Tests.Game;

namespace Tumblewick.Tests.Campaign;

/// <summary>The seven-day check-in strip with its switch forced on (it is off in this build), on its window.</summary>
public class PromotionDailyCheckTests
{
    /// <summary>
    /// Holds one test's bed and window with what they gave off. Disposing it disposes the bed,
    /// which is why tests take it with await using.
    /// </summary>
    sealed class World : IAsyncDisposable
    {
        public required CampaignTestBed Bed;
        public required PromotionDailyCheckView View;
        public readonly List<string> Notices = [];
        public readonly List<string> Events = [];
        public PromotionDailyCheck Strip => View.Strip;

        /// <summary>
        /// Counts the check-ins the server received, whatever it answered, so one tap that is
        /// retried adds several.
        /// </summary>
        public IReadOnlyList<ReceivedRequest> CheckIns =>
            Bed.Server.Requests.Where(r => r.Method == "PUT" && r.Body.Contains("\"sign_in\"")).ToList();

        /// <summary>
        /// Presses the button and steps frames until the strip's request has ended. The last
        /// assertion makes a tap that sent nothing fail here, instead of letting the caller's
        /// checks pass on an unchanged strip.
        /// </summary>
        public void Check()
        {
            int before = CheckIns.Count;
            Strip.OnCheckClicked();
            Bed.Host.StepUntil(() => !Strip.IsChecking, frameSeconds: 0.1f, realSeconds: 10);
            Assert.True(CheckIns.Count > before);
        }

        /// <summary>Which dots show and with which sprite: "r" ready, "c" checked, "-" hidden.</summary>
        public string Dots => string.Concat(Strip.dots.Select(d =>
            !d.SceneObject.ActiveSelf ? "-" : d.SpritePath == PromotionDailyCheckView.CheckedDot ? "c" : "r"));

        /// <summary>
        /// The two buttons are read separately, so a test can catch both showing or neither.
        /// </summary>
        public bool CheckShown => Strip.checkBtn!.ActiveSelf;
        public bool CheckedShown => Strip.checkedBtn!.ActiveSelf;

        public ValueTask DisposeAsync() => Bed.DisposeAsync();
    }

    /// <summary>
    /// The server's day is written from the UTC system clock and the strip's day from the game's
    /// Clock, which tests can move. Advancing the host's clock therefore does not change this
    /// value.
    /// </summary>
    static string ServerToday => DateTime.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    static string Today => DateCodec.FormatDay(Clock.Now);

    /// <summary>The local mirror at <paramref name="localDays"/>, last checked yesterday; the server at <paramref name="serverDays"/>.</summary>
    static async Task<World> Build(bool switchOn = true, int? localDays = null, int serverDays = 0, bool serverCheckedToday = false,
        params ScriptedAnswer[] scripted)
    {
        var bed = await CampaignTestBed.StartAsync(null, scripted);
        LanguageManger.ForcedChinese = true;
        // Set before the window is created, so the strip finds the switch in place when it opens.
        CampaignSeams.HasPhoneCheckIn = () => switchOn;
        if (localDays is { } days)
        {
            // Yesterday's date leaves today's check open: with 3 days stored, three dots are
            // checked and the fourth is ready. Without localDays neither preference is written.
            Preferences.SetInt(PromotionDailyCheck.CHECKED_DAY, days);
            Preferences.SetString(PromotionDailyCheck.LAST_CHECKED_DATE, DateCodec.FormatDay(Clock.Now.AddDays(-1)));
        }
        // The server's count is set apart from the local one. An empty last day stands for a
        // player who has not checked in today; the returned 0 is not used.
        bed.Server.State.Change(CampaignTestBed.Token, p =>
        {
            p.SignInDays = serverDays;
            p.LastSignDay = serverCheckedToday ? ServerToday : "";
            return 0;
        });
        var notices = new List<string>();
        // World does not exist yet while the window opens, so notices from that time go to this
        // list, which no test reads. The recorder is swapped below, and w.Notices starts empty.
        GameSeams.Feedback = new RecordingFeedback(notices);
        var view = PromotionDailyCheckView.CreateWindow();
        view.Open();
        var w = new World { Bed = bed, View = view };
        GameSeams.Feedback = new RecordingFeedback(w.Notices);
        // One list takes all three events, so a test can assert their order as well as their
        // presence. Listening starts after the window is open, so events raised while opening are
        // left out.
        foreach (var e in new[] { EventDefine.PromotionCheckInFailed, EventDefine.GetDrawChanceAfter7Days, EventDefine.PromotionUpdate })
            EventManager.Instance.AddEventListener(e, (_, _) => w.Events.Add(e));
        bed.Host.Step();
        return w;
    }

    [Fact]
    public async Task With_the_switch_off_the_strip_hides_itself()
    {
        await using var w = await Build(switchOn: false);
        Assert.False(w.Strip.SceneObject.ActiveSelf);
    }

    [Fact]
    public async Task A_first_check_in_marks_the_first_dot_and_the_next_day_readies_the_second()
    {
        await using var w = await Build();
        // With no stored day the strip stands at 0: the first dot is ready and the other six are
        // hidden.
        Assert.Equal("r------", w.Dots);
        Assert.True(w.CheckShown);
        Assert.False(w.CheckedShown);
        Assert.True(w.Strip.box!.SceneObject.ActiveSelf);

        w.Check();
        var put = Assert.Single(w.CheckIns);
        Assert.Matches("^/promotion/v3/[^/]+/my$", put.Path);
        Assert.Contains("\"ez_tag\":\"", put.Body);
        Assert.Equal(1, Preferences.GetInt(PromotionDailyCheck.CHECKED_DAY));
        Assert.Equal(Today, Preferences.GetString(PromotionDailyCheck.LAST_CHECKED_DATE));
        Assert.Equal("c------", w.Dots);
        Assert.False(w.CheckShown);
        Assert.True(w.CheckedShown);
        Assert.Contains(("Fragment_Luckphone_Regist_Click", "1"), w.Bed.Usage);
        Assert.Contains(("Fragment_Luckphone_Regist_Sucess_Click", "1"), w.Bed.Usage);
        // An ordinary day raises none of the three recorded events; PromotionUpdate comes with the
        // seventh day.
        Assert.Empty(w.Events);
        Assert.Empty(w.Notices);

        // Only the date moves, and the strip is asked to look again. The stored date is then
        // yesterday's, so the second dot becomes ready while the count stays 1.
        w.Bed.Host.AdvanceClock(TimeSpan.FromDays(1));
        w.Strip.RefreshCheckUI();
        Assert.Equal("cr-----", w.Dots);
        Assert.True(w.CheckShown);
    }

    [Fact]
    public async Task A_check_in_the_server_has_for_today_already_says_so_and_closes_today()
    {
        // The two sides disagree about today: the local date says yesterday, so the fourth dot is
        // ready, but the server has already taken today's check-in.
        await using var w = await Build(localDays: 3, serverDays: 3, serverCheckedToday: true);
        Assert.Equal("cccr---", w.Dots);
        w.Check();
        Assert.Equal([EventDefine.PromotionCheckInFailed], w.Events);
        Assert.Equal(["您今天已经签到"], w.Notices);
        Assert.Equal(3, w.Strip.checkedDay);
        // The fourth dot goes from ready to hidden, not to checked: today is closed, yet the count
        // stays at 3 on both sides.
        Assert.Equal("ccc----", w.Dots);
        Assert.True(w.CheckedShown);
        Assert.False(w.CheckShown);
        Assert.Equal(3, w.Bed.Server.State.Read(CampaignTestBed.Token, p => p.SignInDays));
    }

    [Fact]
    public async Task The_sixth_day_leaves_the_seventh_dot_ready_and_the_seventh_check_in_grants_the_chances()
    {
        await using var w = await Build(localDays: 6, serverDays: 6);
        Assert.Equal("ccccccr", w.Dots);
        Assert.True(w.CheckShown);
        // Read before the check-in, so the chance count reported afterwards can be compared with
        // what the server held beforehand.
        int chances = w.Bed.Server.State.Read(CampaignTestBed.Token, p => p.RemainChance);
        w.Check();
        Assert.Equal(7, w.Strip.checkedDay);
        Assert.Equal("ccccccc", w.Dots);
        // The box is shown on a fresh strip and goes away once all seven days are checked.
        Assert.False(w.Strip.box!.SceneObject.ActiveSelf);
        Assert.True(w.CheckedShown);
        Assert.False(w.CheckShown);
        Assert.Equal([EventDefine.GetDrawChanceAfter7Days, EventDefine.PromotionUpdate], w.Events);
        Assert.Equal(["连续签到7天，获得7次抽奖机会"], w.Notices);
        // The stand-in's sign-in pays nothing by itself (the calendar's prize days do): the count is the server's as it stands.
        Assert.Contains(("Fragment_Chance_Update", chances.ToString(CultureInfo.InvariantCulture)), w.Bed.Usage);

        // The finished strip stays finished on later days.
        w.Bed.Host.AdvanceClock(TimeSpan.FromDays(1));
        w.Strip.RefreshCheckUI();
        Assert.Equal("ccccccc", w.Dots);
        Assert.False(w.CheckShown);
    }

    [Fact]
    public async Task The_servers_count_replaces_the_local_one_even_when_it_jumps()
    {
        // A local count plus one would give 2. The server goes from 4 to 5 and the strip takes
        // that, filling four dots at once.
        await using var w = await Build(localDays: 1, serverDays: 4);
        w.Check();
        Assert.Equal(5, w.Strip.checkedDay);
        Assert.Equal("ccccc--", w.Dots);
        Assert.Empty(w.Events);
    }

    /// <summary>
    /// Columns are the stored count, the server's answer, the count shown at opening and the count
    /// after a check-in. Stored 12 shows as 7, so that row ends before its answer is used; stored
    /// -4 shows as 0 and an answer of 9 becomes 7; an answer of -1 takes a stored 2 down to 0.
    /// </summary>
    [Theory]
    [InlineData(12, "{\"error_code\":0,\"sign_in_days\":3,\"remain_chance\":1}", 7, 3)]
    [InlineData(-4, "{\"error_code\":0,\"sign_in_days\":9,\"remain_chance\":1}", 0, 7)]
    [InlineData(2, "{\"error_code\":0,\"sign_in_days\":-1,\"remain_chance\":1}", 2, 0)]
    public async Task A_day_count_out_of_range_from_the_preferences_or_the_server_is_clamped(int stored, string answer, int shown, int after)
    {
        await using var w = await Build(localDays: stored, scripted: new ScriptedAnswer("PUT", "/promotion/v3/*", Body: answer));
        Assert.Equal(shown, w.Strip.checkedDay);
        if (shown == PromotionDailyCheck.Days) return;    // finished: nothing to check
        w.Check();
        Assert.Equal(after, w.Strip.checkedDay);
        // The clamped number is what gets stored, so the bad count does not come back at the next
        // start.
        Assert.Equal(after, Preferences.GetInt(PromotionDailyCheck.CHECKED_DAY));
        Assert.Equal(7, w.Dots.Length);
    }

    [Fact]
    public async Task A_refusal_shows_the_network_notice_and_leaves_today_open()
    {
        // Here the server does answer, but with a non-zero error_code. The player sees the network
        // notice all the same, and the third dot stays ready for another try.
        await using var w = await Build(localDays: 2, scripted: new ScriptedAnswer("PUT", "/promotion/v3/*", Body: "{\"error_code\":5,\"message\":\"busy\"}"));
        w.Check();
        Assert.Equal(["网络连接异常，请检查您的网络～"], w.Notices);
        Assert.Empty(w.Events);
        Assert.Equal(2, w.Strip.checkedDay);
        Assert.Equal("ccr----", w.Dots);
        Assert.True(w.CheckShown);
    }

    [Fact]
    public async Task A_lost_transfer_is_tried_again_and_the_retry_counts_once()
    {
        // The first two tries are answered 503 by the script and the third reaches the server's
        // own handling, hence three requests but one counted day.
        await using var w = await Build(scripted: new ScriptedAnswer("PUT", "/promotion/v3/*", 503, "busy") { Times = 2 });
        w.Check();
        Assert.Equal(3, w.CheckIns.Count);
        Assert.Equal(1, w.Strip.checkedDay);
        Assert.Equal(1, w.Bed.Server.State.Read(CampaignTestBed.Token, p => p.SignInDays));
    }

    [Fact]
    public async Task Offline_a_tap_sends_nothing_and_changes_nothing()
    {
        await using var w = await Build();
        // Switched off only after Build, so the window opened online and just the tap meets the
        // missing network.
        InternetReachability.Override = false;
        w.Strip.OnCheckClicked();
        // Two seconds of frames give a delayed send time to show up before its absence is
        // asserted.
        w.Bed.Host.Run(2f, 0.1f);
        Assert.DoesNotContain(w.Bed.Server.Requests, r => r.Method == "PUT");
        Assert.Equal("r------", w.Dots);
        Assert.Empty(w.Notices);
    }
}
