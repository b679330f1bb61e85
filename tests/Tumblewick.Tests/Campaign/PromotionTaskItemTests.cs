using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Cities;
using static Tumblewick.Campaign.LuckyPhone.PromotionTaskItem;

namespace Tumblewick.Tests.Campaign;

/// <summary>The older panel's first-version task rows against the local campaign server.</summary>
public class PromotionTaskItemTests
{
    sealed class World : IAsyncDisposable
    {
        public required CampaignTestBed Bed;
        /// <summary>
        /// Goes up with each PromotionUpdate event, which a granted claim raises and a refused one
        /// does not.
        /// </summary>
        public int Updates;

        public IReadOnlyList<ReceivedRequest> Puts => Bed.Server.Requests.Where(r => r.Method == "PUT").ToList();

        public PromotionTaskItem Row(ActionType kind, RewardType reward = RewardType.play, int count = 1)
        {
            var row = PromotionTaskItemView.Create(Ui.Canvas("Panel").SceneObject, kind, reward, count, kind.ToString());
            row.requestVideo = (name, close, _) => { Assert.Equal("VideoPromotionGetChance", name); close(); };
            Bed.Host.Step();
            return row;
        }

        /// <summary>
        /// Calls the row's handler directly, past the button's own state, so callers check
        /// Pressable themselves. The extra frame lets the row show the outcome before it is read.
        /// </summary>
        public void Click(PromotionTaskItem row)
        {
            row.OnGetClick();
            Bed.Host.StepUntil(() => !row.IsClaiming);
            Bed.Host.Step();
        }

        public ValueTask DisposeAsync() => Bed.DisposeAsync();
    }

    static async Task<World> Build(int shanghai = 1, int guangzhou = 1, params ScriptedAnswer[] scripted)
    {
        var bed = await CampaignTestBed.StartAsync(null, scripted);
        LanguageManger.ForcedChinese = true;
        CityManager.Instance.GetCity("Shanghai").discover = shanghai;
        CityManager.Instance.GetCity("Guangzhou").discover = guangzhou;
        // The levels are written straight into the cities, so the highest level is set to match
        // them by hand.
        CityManager.Instance.AllCityMaxLevel = Math.Max(shanghai, guangzhou);
        var w = new World { Bed = bed };
        EventManager.Instance.AddEventListener(EventDefine.PromotionUpdate, (_, _) => w.Updates++);
        return w;
    }

    /// <summary>
    /// A row can show its button and still take no press, during a cool-down or a running claim, so
    /// both conditions count. ShownDone is a third state, in which the button is gone.
    /// </summary>
    static bool Pressable(PromotionTaskItem row) => row.getButton!.ActiveSelf && row.getButton.GetComponent<Button>()!.Interactable;
    static bool ShownDone(PromotionTaskItem row) => row.alreadyGetButton!.ActiveSelf && !row.getButton!.ActiveSelf;

    /// <summary>
    /// Columns are the kind, the Shanghai and Guangzhou levels, whether the player has shared, then
    /// the action, city and click event expected. Level 5 for grade 6 is a row that must not be
    /// claimable, and level 6 is its boundary. The Guangzhou kind sends achieve_grade_12 with the
    /// city apart, so its action differs from its own name.
    /// </summary>
    [Theory]
    [InlineData(ActionType.achieve_grade_6, 5, 1, false, "achieve_grade_6", "shanghai", "Fragment_Luckphone_Sixget_Click")]
    [InlineData(ActionType.achieve_grade_6, 6, 1, false, "achieve_grade_6", "shanghai", "Fragment_Luckphone_Sixget_Click")]
    [InlineData(ActionType.achieve_grade_10, 10, 1, false, "achieve_grade_10", "shanghai", "Fragment_Luckphone_Tenget_Click")]
    [InlineData(ActionType.achieve_grade_25, 24, 1, false, "achieve_grade_25", "shanghai", "Fragment_Luckphone_Twenty_Click")]
    [InlineData(ActionType.achieve_grade_12_guangzhou, 20, 12, false, "achieve_grade_12", "guangzhou", "Fragment_Luckphone_Guangzhou_Click")]
    [InlineData(ActionType.share, 1, 1, false, "share", "shanghai", "Fragment_Luckphone_Show_Click")]
    [InlineData(ActionType.share, 1, 1, true, "share", "shanghai", "Fragment_Luckphone_Show_Click")]
    public async Task A_row_is_claimable_by_its_kind_and_a_granted_claim_marks_it_done(
        ActionType kind, int shanghai, int guangzhou, bool shared, string action, string city, string click)
    {
        await using var w = await Build(shanghai, guangzhou);
        var row = w.Row(kind);
        bool claimable = kind switch
        {
            ActionType.achieve_grade_6 => shanghai >= 6,
            ActionType.achieve_grade_25 => shanghai >= 25,
            ActionType.share => shared,
            _ => true,
        };
        if (kind == ActionType.share && shared)
        {
            // The flag is stored before the event goes out, so a row that looks again on the event
            // finds the new value.
            Preferences.SetInt("PROMOTION_SHARE", 1);
            EventManager.Instance.DispatchEvent(EventDefine.ShareStateChange);
        }
        Assert.Equal(claimable, Pressable(row));
        // A row that cannot be claimed ends here; its action, city and click columns are not used.
        if (!claimable) return;

        w.Click(row);
        var put = Assert.Single(w.Puts);
        Assert.Contains($"\"action\":\"{action}\",\"reason\":\"whatever\",\"city\":\"{city}\"", put.Body);
        Assert.Contains(w.Bed.Usage, u => u.Event == click);
        // The key is the action sent, not the row's kind: the Guangzhou row is stored as
        // achieve_grade_12.
        Assert.Equal(1, Preferences.GetInt(action));
        Assert.True(ShownDone(row));
        Assert.Equal(1, w.Updates);
    }

    [Fact]
    public async Task The_15_to_20_row_claims_one_level_at_a_time_and_is_done_once_15_and_20_are()
    {
        // Level 17 opens 15, 16 and 17 of this row's range, so exactly three claims are possible
        // and each press takes the lowest one left.
        await using var w = await Build(shanghai: 17);
        var row = w.Row(ActionType.achieve_grade_1520);
        w.Click(row);
        w.Click(row);
        w.Click(row);
        // Splitting the body at its quotes gives the opening brace, the word action, a colon and
        // then the action's value, at index 3.
        Assert.Equal(["achieve_grade_15", "achieve_grade_16", "achieve_grade_17"],
            w.Puts.Select(p => p.Body.Split('"')[3]).ToArray());
        Assert.False(Pressable(row), "no level left to claim");
        // The handler is called although the button is closed, and half a second passes, to show
        // that the row itself refuses a fourth claim.
        row.OnGetClick();
        w.Bed.Host.Run(0.5f);
        Assert.Equal(3, w.Puts.Count);
        Assert.Equal(3, w.Updates);

        // Done with 15 and 20 claimed, whatever became of 17.
        Preferences.SetInt("achieve_grade_17", 0);
        Preferences.SetInt("achieve_grade_20", 1);
        row.RefreshUI();
        Assert.True(ShownDone(row));
    }

    [Fact]
    public async Task A_video_cools_the_row_down_300_s_and_the_tenth_of_a_day_makes_it_done()
    {
        await using var w = await Build();
        var row = w.Row(ActionType.see_video);
        w.Click(row);
        Assert.Equal(1, TodayVideoWatchCount);
        Assert.True(row.isColding);
        Assert.False(Pressable(row));
        w.Bed.Host.Step(1f);
        // The frames stepped by Click have used a little of the 300 s already. After one more
        // second a bit less than 299 s remain, shown as 298 whole seconds.
        Assert.Equal("00:04:58", row.btnText!.Content);
        // The two runs stand on either side of the end: a little over 299 s is still cooling, a
        // little over 300.5 s is not.
        w.Bed.Host.Run(298f, 0.5f);
        Assert.True(row.isColding);
        w.Bed.Host.Run(1.5f, 0.5f);
        Assert.False(row.isColding);
        Assert.Equal("领取", row.btnText.Content);
        Assert.True(Pressable(row));

        // Setting the count to 9 avoids sitting through nine cool-downs. The server's entry for
        // the earlier video is removed below, so it judges the next claim as a first one.
        TodayVideoWatchCount = 9;
        w.Bed.Server.State.Change(CampaignTestBed.Token, p => { p.Actions.Remove("see_video"); return 0; });
        w.Click(row);
        Assert.Equal(10, TodayVideoWatchCount);
        Assert.True(ShownDone(row));

        // A new day starts the count again and ends the cool-down.
        row.ResetDate();
        w.Bed.Host.Step();
        Assert.Equal(0, TodayVideoWatchCount);
        Assert.True(Pressable(row));
    }

    [Fact]
    public async Task A_refused_claim_still_shows_the_row_done_without_a_refresh()
    {
        await using var w = await Build(shanghai: 10,
            scripted: new ScriptedAnswer("PUT", "/promotion/v3/*", Body: "{\"error_code\":4,\"message\":\"超过次数限制\"}"));
        var row = w.Row(ActionType.achieve_grade_10);
        w.Click(row);
        // The refusal counts as an end to the row: it shows done, but with no update raised the
        // rest of the campaign is not told to refresh.
        Assert.True(ShownDone(row));
        Assert.Equal(0, w.Updates);
    }

    [Fact]
    public async Task A_failed_request_changes_nothing_and_a_second_press_waits_for_the_first()
    {
        // The 200 ms delay keeps the first claim under way while the second press is made.
        await using var w = await Build(shanghai: 6,
            scripted: new ScriptedAnswer("PUT", "/promotion/v3/*", 503, "busy") { Delay = TimeSpan.FromMilliseconds(200) });
        var row = w.Row(ActionType.achieve_grade_6);
        row.OnGetClick();
        Assert.True(row.IsClaiming);
        Assert.False(Pressable(row), "the button takes no press while its claim is under way");
        row.OnGetClick();
        w.Bed.Host.StepUntil(() => !row.IsClaiming);
        // One request proves two things: the second press was dropped, and the failed claim was
        // not sent again by itself.
        Assert.Single(w.Puts);
        Assert.Equal(0, Preferences.GetInt("achieve_grade_6"));
        Assert.True(Pressable(row));
    }

    [Fact]
    public async Task The_fragment_counts_are_those_of_piece_rows_done_or_claimable()
    {
        // At level 10 the grade 6 row can be claimed and the grade 25 row cannot. The grade 10 row
        // could be, but it pays plays and so adds no pieces.
        await using var w = await Build(shanghai: 10);
        var six = w.Row(ActionType.achieve_grade_6, RewardType.piece, 2);
        var twentyFive = w.Row(ActionType.achieve_grade_25, RewardType.piece, 3);
        var play = w.Row(ActionType.achieve_grade_10, RewardType.play, 5);
        Assert.Equal("iPhone 11碎片*2", six.rewardText!.Content);
        Assert.Equal((0f, 2f), (six.PieceGetCount(), six.PieceCouldGetCount()));
        Assert.Equal((0f, 0f), (twentyFive.PieceGetCount(), twentyFive.PieceCouldGetCount()));
        Assert.Equal((0f, 0f), (play.PieceGetCount(), play.PieceCouldGetCount()));
        w.Click(six);
        // The claim moves the row's 2 pieces from claimable to received; they are not counted in
        // both.
        Assert.Equal((2f, 0f), (six.PieceGetCount(), six.PieceCouldGetCount()));
    }
}
