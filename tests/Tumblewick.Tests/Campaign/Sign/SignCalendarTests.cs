/*
 * Checks the daily sign-in of the lucky-phone panel at two levels. The async tests open a whole
 * panel against a local campaign server and judge it by the PUT bodies the server received and by
 * the calendar and dialog that result: a sign-in, then the prize claim, then a reload. The
 * synchronous tests build just the calendar and dialog under a headless host and feed them sign
 * data directly, so the day states and texts can be checked without requests. The language flag is
 * static, so those tests set it before they refresh or open anything.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Records;
using Tumblewick.Campaign.Sign;
using Tumblewick.Tests.Campaign.LuckyPhone;

namespace Tumblewick.Tests.Campaign.Sign;

public class SignCalendarTests
{
    const string SignPath = "/promotion/43/sign";

    /// <summary>
    /// Builds sign data with one reward entry per name, so day n sits at index n - 1 and is called
    /// "奖励n". In the lists used here "sign" marks a plain day and "1_chance" or "2_chance" a prize
    /// day. Prizes start unclaimed because is_reward is left at its default 0.
    /// </summary>
    static PromotionSignInfo Info(int signed, params string[] names) => new()
    {
        sign_days = signed,
        today_sign = 1,
        sign_rewards = names.Select((n, i) => new SignInData { name = n, name_zh = "奖励" + (i + 1) }).ToList(),
    };

    /// <summary>
    /// Joins the dialog to the calendar by hand, since no panel does it here. Both callers create a
    /// HeadlessHost first, because scene objects are made straight away.
    /// </summary>
    static (PromotionSign Calendar, PromotionSignDialog Dialog) Build()
    {
        var popups = Engine.Scene.SceneObject.Create("Popups");
        var calendar = PromotionSignView.BuildCalendar(Engine.Scene.SceneObject.Create("Panel"), 620f);
        var dialog = PromotionSignView.BuildDialog(popups);
        calendar.signDialog = dialog;
        return (calendar, dialog);
    }

    [Fact]
    public async Task The_first_opening_of_a_day_signs_in_opens_the_dialog_and_claims_the_days_prize()
    {
        // Two days signed before today; day 3 pays one chance.
        await using var bed = await LuckyPhoneBed.StartAsync(player: p => { p.SignInDays = 2; p.LastSignDay = "2000-01-01"; p.RemainChance = 0; });
        bed.Open();
        var sign = bed.Panel.sign!;
        var dialog = sign.signDialog!;
        var puts = bed.Requests.Where(r => r.Method == "PUT").Select(r => r.Body).ToArray();
        Assert.Contains(puts, b => b.Contains("\"action\":\"sign_in\"") && b.Contains("\"lan\":\"cn\""));
        Assert.Contains(puts, b => b.Contains("\"action\":\"sign_in_reward_3\""));
        Assert.True(dialog.IsOpen);
        Assert.Equal("获得抽奖机会*1", dialog.checkTipsText!.Content);
        Assert.Equal("已签到3天", dialog.checkedCountText!.Content);
        Assert.True(dialog.adBtn!.ActiveSelf && !dialog.confirmBtn!.ActiveSelf);
        Assert.Equal(1, bed.Panel.remainCount);                       // the prize day paid, and the panel heard of it
        Assert.Equal(1, sign.signData!.sign_rewards[2].is_reward);     // the calendar loaded again after the claim
        Assert.True(sign.itemList[2].signedObj!.ActiveSelf);

        // The back key closes the dialog before the panel.
        bed.Host.Input.PressKey(Engine.Input.Key.Escape);
        // The key is handled in a frame, so one step has to run before the dialog can be seen
        // closed.
        bed.Host.Step();
        Assert.False(dialog.IsOpen);
        Assert.True(bed.Panel.IsShown);

        // A second opening the same day sends no sign-in and opens no dialog.
        int before = bed.Requests.Count(r => r.Method == "PUT");
        bed.Open();
        Assert.Equal(before, bed.Requests.Count(r => r.Method == "PUT"));
        Assert.False(dialog.IsOpen);
    }

    [Fact]
    public async Task A_second_opening_while_the_sign_in_is_under_way_sends_no_second_sign_in()
    {
        // The 400 ms delay holds the sign-in open long enough for the second opening to fall
        // inside it.
        await using var bed = await LuckyPhoneBed.StartAsync(
            scripted: new ScriptedAnswer("PUT", "/promotion/v3/43/my", Body: "{\"error_code\":0,\"sign_in_days\":1}") { Delay = TimeSpan.FromMilliseconds(400), Times = 1 });
        bed.Panel.OpenPanel();
        // Waiting for IsSigningIn makes sure the first request has begun; otherwise the second
        // opening could come before there is anything to guard against.
        bed.Host.StepUntil(() => bed.Panel.sign!.IsSigningIn);
        bed.Panel.OpenPanel();
        bed.Settle();
        Assert.Single(bed.Requests, r => r.Body.Contains("\"action\":\"sign_in\""));
    }

    [Fact]
    public async Task A_finished_calendar_hides_itself_and_still_signs_in()
    {
        // sign_done 1 with an empty reward list is what the server reports for a completed
        // calendar, so this also covers a dialog opened with no prize days to look up.
        await using var bed = await LuckyPhoneBed.StartAsync(
            scripted: new ScriptedAnswer("GET", SignPath, Body: "{\"error_code\":0,\"sign_days\":15,\"today_sign\":0,\"sign_done\":1,\"sign_rewards\":[]}"));
        bed.Open();
        Assert.False(bed.Panel.sign!.SceneObject.Parent!.ActiveSelf);
        Assert.Contains(bed.Requests, r => r.Body.Contains("\"action\":\"sign_in\""));
        Assert.True(bed.Panel.sign.signDialog!.IsOpen);
    }

    [Fact]
    public void Days_show_signed_prize_and_plain_states_and_day_one_is_never_a_calendar_prize()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var (calendar, dialog) = Build();
        global::Tumblewick.Foundation.Localisation.LanguageManger.isChineseVersion = true;
        // Three of five days are signed, which makes index 2 today, index 3 a plain day ahead and
        // index 4 a prize day ahead. The list is shorter than the row of calendar items on
        // purpose.
        calendar.signData = Info(3, "2_chance", "sign", "1_chance", "sign", "2_chance");
        calendar.signData.sign_rewards[2].is_reward = 1;
        calendar.RefreshUI();
        var days = calendar.itemList;
        Assert.True(days[0].signedObj!.ActiveSelf);                    // day 1 "2_chance": plain on the calendar
        Assert.False(calendar.IsRewardType(0));
        dialog.signData = calendar.signData;
        Assert.True(dialog.IsRewardType(0));                           // while the dialog counts it
        Assert.True(days[2].signedObj!.ActiveSelf);                    // signed prize day, prize taken
        Assert.True(days[3].dayObj!.ActiveSelf);
        Assert.Equal("4天", days[3].dayText!.Content);
        Assert.True(days[4].rewardObj!.ActiveSelf && !days[4].dayObj!.ActiveSelf);
        Assert.Equal(SignArt.TwoChances, days[4].rewardObj!.GetComponent<Engine.Ui.Image>()!.SpritePath);
        // Items past the short list read nothing from it.
        Assert.True(days[10].dayObj!.ActiveSelf && !days[10].rewardObj!.ActiveSelf);
        Assert.True(calendar.getButton!.ActiveSelf);                   // today, day 3, is a prize day
        Assert.False(calendar.alreadyGetButton!.ActiveSelf);
    }

    /// <summary>
    /// Columns are: Chinese or English, days signed, reward names, expected tip, expected count
    /// line. With 3 signed and the next prize at index 4, the wait is 5 - 3 = 2 days; with 5
    /// signed, index 4 is today, so the tip names the prize instead.
    /// </summary>
    public static TheoryData<bool, int, string[], string, string> DialogTexts => new()
    {
        // Three days signed, prize days at indexes 4 and 6: two more days for the prize of day 5.
        { true, 3, ["sign", "sign", "sign", "sign", "1_chance", "sign", "2_chance"], "再签到2天可获得奖励5", "已签到3天" },
        { false, 3, ["sign", "sign", "sign", "sign", "1_chance", "sign", "2_chance"], "Check in 2 days to get 奖励5", "Checked in 3 days" },
        { true, 5, ["sign", "sign", "sign", "sign", "1_chance", "sign", "2_chance"], "获得奖励5", "已签到5天" },
        // Past the last prize day only the days signed show, never "再签到-1天".
        { true, 7, ["sign", "sign", "sign", "sign", "1_chance", "sign", "1_chance", "sign"], "获得奖励7", "已签到7天" },
        { true, 8, ["sign", "sign", "sign", "sign", "1_chance", "sign", "1_chance", "sign"], "", "已签到8天" },
        { true, 20, ["sign", "1_chance"], "", "已签到20天" },
        { true, 1, [], "", "已签到1天" },
    };

    [Theory]
    [MemberData(nameof(DialogTexts))]
    public void The_dialog_names_todays_prize_or_the_days_still_needed(bool chinese, int signed, string[] names, string tips, string count)
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var (calendar, dialog) = Build();
        global::Tumblewick.Foundation.Localisation.LanguageManger.isChineseVersion = chinese;
        // Null stands for an action that has not run, so the final check tells a call with false
        // apart from no call at all.
        bool? claimed = null;
        dialog.SetSignAction(old => claimed = old);
        var info = Info(signed, names);
        calendar.signData = info;
        calendar.RefreshUI();
        dialog.OpenPanel(info, false);
        Assert.Equal(tips, dialog.checkTipsText!.Content);
        Assert.Equal(count, dialog.checkedCountText!.Content);
        // The ad button goes with a prize for today, so it stays hidden both while days are still
        // needed and when the tip is empty.
        Assert.Equal(tips.StartsWith("获得") || tips.StartsWith("Get "), dialog.adBtn!.ActiveSelf);
        Assert.Equal(false, claimed);                                  // opening the dialog sends the claim
        // The next prize after day 3 is "1_chance" at index 4; a result of 2 would mean the search
        // had skipped on to index 6.
        if (signed == 3) Assert.Equal(1, dialog.GetNextRewardChance());
    }
}
