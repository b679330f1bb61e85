/*
 * Tests the task rows of the newer lucky-phone panel, from their texts and done flags to the video
 * task that feeds the start button. Some tests build single rows under a headless host and hand
 * them statuses or move the clock; the others open a full panel against the local server with a
 * fake ad SDK. A watched video leads to a see_video claim, then to a fresh player state, and only
 * then to an automatic draw, and several tests break that chain at a chosen point. Claims and the
 * cool-down are kept in preferences, which rows, panel and later runs share.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Records;
using Tumblewick.Campaign.Tasks;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;
using Tumblewick.Sdk.Fake;
using Tumblewick.Tests.Campaign.LuckyPhone;
using static Tumblewick.Campaign.LuckyPhone.PromotionAlertDialog;

namespace Tumblewick.Tests.Campaign.Tasks;

public class TaskRowTests
{
    /// <summary>
    /// The claim route for task actions; the player's state is read from a different path, so a
    /// script for one does not touch the other.
    /// </summary>
    const string Put = "/promotion/v3/43/my";

    static string Title(PromotionTaskItemNew row) => row.titleText!.Content;
    static string Plate(PromotionTaskItemNew row) => row.alreadyGetButton!.Find("Text")!.GetComponent<Text>()!.Content;
    /// <summary>
    /// An active button is not enough: a row whose level is not reached shows the button but leaves
    /// it uninteractable.
    /// </summary>
    static bool Claimable(PromotionTaskItemNew row) => row.getButton!.ActiveSelf && row.getButton.GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Sets the level in the Shanghai city, the city that the claims name.
    /// </summary>
    static void Discover(int level) => CityManager.Instance.GetCity("Shanghai").discover = level;

    /// <summary>
    /// Makes the next ad show succeed without waiting: the space used by the task rows reports a
    /// cached ad, and showing it ends in Close, after which the tests expect the claim to be sent.
    /// </summary>
    static void VideoReady(FakeSdk sdk)
    {
        int space = BrisalRewardAdData.GetAdSpaceByName(PromotionTaskItemNew.AdName);
        sdk.SetCache(space, true);
        sdk.SetOutcome(space, ShowOutcome.Close);
    }

    [Theory]
    [InlineData(true, new[] { "观看视频", "6级灵兽奖励", "12级灵兽奖励", "18级灵兽奖励", "21级～29级灵兽奖励" },
        new[] { "5级灵兽奖励", "10级灵兽奖励", "30级灵兽奖励" }, "新用户专享")]
    [InlineData(false, new[] { "Watching Video", "Merge Award (Hamster Lv.6)", "Merge Award (Hamster Lv.12)", "Merge Award (Hamster Lv.18）", "Merge Award (Hamster Lv.21-Lv.29)" },
        new[] { "Merge Award (Hamster Lv.5)", "Merge Award (Hamster Lv.10)", "Merge Award (Hamster Lv.30)" }, "New User Only")]
    public async Task Rows_are_filled_from_the_built_in_list_and_show_as_claimed_until_the_statuses_come(bool chinese, string[] chances, string[] fragments, string plate)
    {
        await using var bed = await LuckyPhoneBed.StartAsync(chinese);
        // Switched off before the opening so that no statuses arrive and the rows keep what the
        // built-in list gave them.
        InternetReachability.Override = false;
        bed.Open();
        var panel = bed.Panel;
        Assert.Equal(chances, panel.ChanceTasks.Select(Title));
        Assert.Equal(fragments, panel.RewardTasks.Select(Title));
        // ADMission is the first chance row itself and not a copy, so changes to either show in
        // both.
        Assert.Same(panel.ChanceTasks[0], panel.ADMission);
        Assert.Equal(["achieve_grade_21", "achieve_grade_29"], new[] { panel.ChanceTasks[4].actionNames[0], panel.ChanceTasks[4].actionNames[^1] });
        // Levels 21 to 29 inclusive are 29 - 21 + 1 = 9 actions behind a single row.
        Assert.Equal(9, panel.ChanceTasks[4].actionNames.Count);
        Assert.All(panel.ChanceTasks.Concat(panel.RewardTasks), r => Assert.True(r.alreadyGetButton!.ActiveSelf && !r.getButton!.ActiveSelf));
        Assert.All(panel.ChanceTasks.Skip(1).Concat(panel.RewardTasks), r => Assert.Equal(plate, Plate(r)));
        // The video can be repeated daily, so its plate must not say that it is for new users.
        Assert.NotEqual(plate, Plate(panel.ADMission!));
        Assert.Equal(chinese ? "iPhone 11碎片*1" : "Fragment*1", panel.RewardTasks[0].rewardText!.Content);
    }

    [Fact]
    public void Tasks_are_sorted_by_show_order_and_hidden_or_unknown_kinds_fill_no_row()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var panel = Engine.Scene.SceneObject.Create("Panel").AddComponent<Tumblewick.Campaign.LuckyPhone.SlotMachineUINew>();
        var root = Engine.Scene.SceneObject.Create("Rows");
        // Three rows for five fitting tasks, so the test also shows that surplus tasks are dropped
        // without an error.
        panel.ChanceTasks = Enumerable.Range(0, 3).Select(i => PromotionTaskItemNewView.Build(root, "C" + i, 600f, PromotionTaskItemNew.ActionType.daily, PromotionTaskItemNew.RewardType.play)).ToArray();
        Task_list T(int order, string name, string kind = "chance", int show = 1) =>
            new() { show_order = order, name = name, action_name = name, reward_type = kind, is_show = show };
        // "hidden" and "odd" have the lowest order, 0, and would take the first row if they were
        // filtered after the rows were handed out. Sorted by order the rest are a, b, c, d, e, and
        // the first three fill the rows.
        panel.refreshTaskContext([T(3, "c"), T(1, "a"), T(0, "hidden", show: 0), T(2, "b"), T(0, "odd", kind: "other"), T(4, "d"), T(5, "e")]);
        Assert.Equal(["a", "b", "c"], panel.ChanceTasks.Select(Title));
    }

    /// <summary>
    /// Each case gives the row's actions joined by "|", the status entries from the server and the
    /// expected flag per action. In the second case, pairing entries by position would give false,
    /// true; matching by name gives true, false.
    /// </summary>
    public static TheoryData<string, (string Name, int Done)[], bool[]> Statuses => new()
    {
        // An action the list does not name counts as done.
        { "achieve_grade_21|achieve_grade_22", [("achieve_grade_21", 0)], [false, true] },
        // An action named twice counts once: done when any of its entries is, and the next one keeps its own status.
        { "achieve_grade_21|achieve_grade_22", [("achieve_grade_21", 0), ("achieve_grade_21", 1), ("achieve_grade_22", 0)], [true, false] },
        { "achieve_grade_21|achieve_grade_22", [("achieve_grade_21", 0), ("achieve_grade_21", 0), ("achieve_grade_22", 1)], [false, true] },
        { "see_video", [], [true] },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void Statuses_give_one_done_flag_per_action(string actions, (string Name, int Done)[] statuses, bool[] dones)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var row = PromotionTaskItemNewView.Build(Engine.Scene.SceneObject.Create("Rows"), "Row", 600f, PromotionTaskItemNew.ActionType.achieve_grade_21_29, PromotionTaskItemNew.RewardType.play);
        row.RefreshUI(new Task_list { name = "t", action_name = actions, reward_type = "chance", is_show = 1, is_group = 1 });
        row.RefreshBtn(statuses.Select(s => new Action_status { action_name = s.Name, is_done = s.Done, limit = 1 }).ToList());
        Assert.Equal(dones, row.isDones);
        // A group row shows its claimed plate once every action in it is done; one open action
        // keeps the plate away.
        Assert.Equal(dones.All(d => d), row.alreadyGetButton!.ActiveSelf);
        // The stored flag follows the same rule as the row: 1 when any entry of that name is done,
        // so a later entry with 0 does not clear it. Actions missing from the statuses are not
        // checked here.
        foreach (var (name, done) in statuses) Assert.Equal(statuses.Any(s => s.Name == name && s.Done == 1) ? 1 : 0, Preferences.GetInt(name));
    }

    [Fact]
    public async Task A_level_task_is_claimed_once_its_level_is_reached_and_the_limit_answer_marks_it_done()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        // Reached before the opening, so the rows are judged at level 12 when the statuses arrive.
        Discover(12);
        bed.Open();
        var rows = bed.Panel.ChanceTasks;
        Assert.True(Claimable(rows[1]) && Claimable(rows[2]));        // levels 6 and 12 reached
        Assert.False(Claimable(rows[3]));                              // level 18 not yet
        Assert.True(rows[3].getButton!.ActiveSelf);
        Assert.True(Claimable(rows[0]));                               // the video

        int before = bed.Panel.remainCount;
        rows[2].OnGetClick();
        bed.Settle();
        // Opening the panel sends PUTs of its own, so the claim is the last one and not the only
        // one.
        var claim = bed.Requests.Last(r => r.Method == "PUT");
        Assert.Equal(Put, claim.Path);
        Assert.Contains("\"action\":\"achieve_grade_12\"", claim.Body);
        Assert.Contains("\"city\":\"shanghai\"", claim.Body);
        Assert.Contains("\"reason\":\"whatever\"", claim.Body);
        Assert.Contains("\"lan\":\"cn\"", claim.Body);
        Assert.True(rows[2].alreadyGetButton!.ActiveSelf);             // the statuses came again
        Assert.Equal(before + 1, bed.Panel.remainCount);               // and so did the chances
        Assert.Equal(1, Preferences.GetInt("achieve_grade_12"));
        Assert.Equal(bed.Host.Clock.Now.ToString("yyyy-MM-dd"), Preferences.GetString(PromotionTaskItemNew.LastPopupDateKey));
        Assert.Contains((UsageConst.Fragment_Luckphone_Task_Get_Click, "achieve_grade_12"), bed.Usage);

        // The server says the limit is used up while its statuses still call the action open.
        bed.Server.Script(new ScriptedAnswer("PUT", Put, Body: "{\"error_code\":4,\"message\":\"超过次数限制\"}"));
        rows[1].OnGetClick();
        bed.Settle();
        // The refusal pays nothing, yet the action is stored as done, so the player is not left
        // with a claim that can only fail again.
        Assert.Equal(1, Preferences.GetInt("achieve_grade_6"));
    }

    [Fact]
    public async Task The_video_cool_down_is_kept_as_a_utc_second_that_survives_a_restart_and_counts_down()
    {
        // Two hosts in turn use this file, which stands for closing and restarting the game.
        string prefs = Path.Combine(Directory.CreateTempSubdirectory("tasks").FullName, "prefs.json");
        long end;
        using (var host = new Engine.Hosting.HeadlessHost(preferencesFile: prefs))
        {
            var row = PromotionTaskItemNewView.Build(Engine.Scene.SceneObject.Create("Rows"), "Row", 600f, PromotionTaskItemNew.ActionType.see_video, PromotionTaskItemNew.RewardType.play);
            host.Step();
            Assert.Equal(0, row.GetAdGap());
            row.UpdateTime();
            Assert.Equal(LuckyPhoneBed.L("promotion_get_it"), row.btnText!.Content);   // no cool-down ever started: nothing changes
            row.StartCold();
            end = long.Parse(Preferences.GetString(PromotionTaskItemNew.NextAdTimeKey));
            // The stored value is the end of the wait and not its length, so time spent with the
            // game closed counts towards it.
            Assert.Equal(PromotionTaskItemNew.GetCurrTimestamp() + 180, end);
            host.Quit();
        }
        using (var host = new Engine.Hosting.HeadlessHost(preferencesFile: prefs))
        {
            Assert.Equal(end.ToString(), Preferences.GetString(PromotionTaskItemNew.NextAdTimeKey));
            var row = PromotionTaskItemNewView.Build(Engine.Scene.SceneObject.Create("Rows"), "Row", 600f, PromotionTaskItemNew.ActionType.see_video, PromotionTaskItemNew.RewardType.play);
            global::Tumblewick.Foundation.Localisation.LanguageManger.isChineseVersion = true;
            // 55 s of the 180 have passed, leaving 125 s, which is shown as 00:02:05.
            host.Clock.AdvanceSeconds(55);
            host.Step();
            Assert.True(row.isColding);
            row.UpdateTime();
            Assert.Equal("00:02:05", row.btnText!.Content);

            // The clock set back an hour: the wait shown is still one cool-down at most.
            host.Clock.AdvanceSeconds(-3600);
            // Against the stored end, 125 + 3600 = 3725 s would remain; the wait is cut to 180 s.
            Assert.Equal(180, row.GetAdGap());
            row.UpdateTime();
            Assert.Equal("00:03:00", row.btnText.Content);
            // Measured from the first stored end, 3544 s would still be left, so the wait can end
            // here only because the cut also moved the end to 180 s after the set-back time.
            host.Clock.AdvanceSeconds(181);
            row.UpdateTime();
            Assert.False(row.isColding);
            Assert.Equal("领取", row.btnText.Content);
        }
    }

    [Fact]
    public async Task A_video_from_the_start_button_adds_a_chance_and_draws_by_itself()
    {
        // With no chances left, the start button offers the video in place of a plain draw.
        await using var bed = await LuckyPhoneBed.StartAsync(player: p => p.RemainChance = 0);
        bed.Open();
        var panel = bed.Panel;
        Assert.True(panel.StartBtnAD!.ActiveSelf);
        Assert.False(panel.StartBtnNormal!.ActiveSelf || panel.StartBtnTime!.ActiveSelf);

        VideoReady(bed.Campaign.Sdk);
        panel.OnStartWithAdClick();
        // No start press follows the video, so a turning ring can come only from the automatic
        // draw.
        bed.Host.StepUntil(() => panel.isRotating);
        bed.Settle();                                // the draw started without a press
        Assert.Single(bed.Requests, r => r.Path.EndsWith("/my/reward/draw"));
        Assert.Single(bed.Requests, r => r.Method == "PUT" && r.Body.Contains("\"action\":\"see_video\""));
        Assert.Equal(1, PromotionTaskItemNew.TodayVideoWatchCount);
        Assert.False(Preferences.HasKey(PromotionTaskItemNew.LastPopupDateKey));   // only the row's own claims write it
        // Game time for the laps to run out, after which the last answers are settled.
        bed.Host.Run(4f);
        bed.Settle();
        Assert.False(panel.isRotating);

        // Out of chances and the video cooling: the countdown button.
        bed.Alert.OnCloseClick();
        Assert.True(panel.ADMission!.isColding);
        // 0 chances, plus 1 for the video, minus 1 for the draw.
        Assert.Equal(0, panel.remainCount);
        Assert.True(panel.StartBtnTime!.ActiveSelf);
        Assert.False(panel.StartBtnAD.ActiveSelf);
        // A fresh cool-down starts at 3 minutes and a few seconds may already be gone, so 02 and
        // 03 are both accepted.
        Assert.Matches(@"^00:0[23]:\d\d$", panel.StartBtnTimeText!.Content);
    }

    [Fact]
    public async Task Closing_the_panel_or_a_failed_state_request_cancels_the_draw_after_a_video()
    {
        await using var bed = await LuckyPhoneBed.StartAsync(player: p => p.RemainChance = 0);
        bed.Open();
        var panel = bed.Panel;
        VideoReady(bed.Campaign.Sdk);
        // Scripted after the opening so that the single unreadable answer goes to the state
        // request that follows the video.
        bed.Server.Script(new ScriptedAnswer("GET", "/promotion/43/my", Body: "not json") { Times = 1 });
        panel.OnStartWithAdClick();
        // Both conditions are needed: IsAutoDrawPending is also false before the video has been
        // claimed, so on its own it would end the wait at once.
        bed.Settle(() => bed.Requests.Any(r => r.Body.Contains("see_video")) && !panel.IsAutoDrawPending);
        Assert.False(panel.waitUpdateTime);
        // Gives a draw that was wrongly left pending the time to be sent before the requests are
        // checked.
        bed.Host.Run(1f);
        Assert.DoesNotContain(bed.Requests, r => r.Path.EndsWith("/my/reward/draw"));

        // Moves past the 180 s cool-down that the first video started, so a second one can be
        // watched.
        bed.Host.Clock.AdvanceSeconds(200);
        VideoReady(bed.Campaign.Sdk);
        // This answer is valid and grants a chance, so nothing but the closing can stop the draw;
        // the 300 ms leave time to close while it is pending.
        bed.Server.Script(new ScriptedAnswer("GET", "/promotion/43/my", Body: "{\"error_code\":0,\"remain_chance\":1}") { Delay = TimeSpan.FromMilliseconds(300), Times = 1 });
        panel.OnStartWithAdClick();
        bed.Host.StepUntil(() => panel.IsAutoDrawPending);
        panel.ClosePanel();
        bed.Settle(() => !panel.IsAutoDrawPending);
        bed.Host.Run(1f);
        Assert.False(panel.isRotating);
        Assert.DoesNotContain(bed.Requests, r => r.Path.EndsWith("/my/reward/draw"));
    }

    [Fact]
    public async Task The_video_button_shows_the_network_dialog_until_the_statuses_are_known_and_the_limit_dialog_after()
    {
        // Five videos dated today use up the day's limit, where an older date would reset the
        // count. The first status request fails once, so the first opening does not learn of the
        // limit.
        await using var bed = await LuckyPhoneBed.StartAsync(player: p => { p.RemainChance = 0; p.Actions["see_video"] = 5; p.DailyDay = DateTime.UtcNow.ToString("yyyy-MM-dd"); },
            scripted: new ScriptedAnswer("GET", "/promotion/v3/43/action_status", Body: "{\"error_code\":3}") { Times = 1 });
        bed.Open();
        bed.Panel.OnStartWithAdClick();
        Assert.Equal((true, DialogInfo.NetworkError), (bed.Alert.IsOpen, bed.Alert.dialogInfo));
        bed.Alert.OnCloseClick();

        // Opening again asks for the statuses anew, and this time the server's real answer shows
        // the video as used up.
        bed.Open();
        bed.Panel.OnStartWithAdClick();
        Assert.Equal((true, DialogInfo.Limited), (bed.Alert.IsOpen, bed.Alert.dialogInfo));
        Assert.Equal("今日看视频得抽奖机会，次数已经耗尽，明日再来吧！", bed.DialogContent);
    }

    [Fact]
    public async Task The_red_dot_comes_on_once_when_the_cool_down_ends_while_the_panel_is_closed()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        var dot = Engine.Scene.SceneObject.Create("RedDot");
        dot.SetActive(false);
        bed.Panel.RedDot = dot;
        bed.Open();
        // Started by hand, so no video or claim is needed to begin the wait.
        bed.Panel.ADMission!.StartCold();
        bed.Panel.ClosePanel();
        bed.Host.Step();
        Assert.False(dot.ActiveSelf);
        bed.Host.Clock.AdvanceSeconds(181);
        // Moving the clock runs no frame, so a step is needed for the closed panel to notice that
        // the 180 s are over.
        bed.Host.Step();
        Assert.True(dot.ActiveSelf);
        // Cleared by hand so that the following frames would reveal a dot set from the expired
        // state instead of from the moment it expired.
        dot.SetActive(false);
        bed.Host.StepFrames(3);
        Assert.False(dot.ActiveSelf);                                  // not set again every frame
        bed.Open();
        Assert.False(dot.ActiveSelf);
    }
}
