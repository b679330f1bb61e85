/*
 * Covers the lucky-phone panel outside the draw itself: opening and refreshing, the order of the
 * ring, the exchange of fragments, the two language editions, rules, sharing and input.
 * LuckyPhoneBed installs the panel against a local campaign server, and tests prepare the player's
 * state or script an answer before they open it. Open waits until the answers have been applied,
 * after which a test compares the panel's fields with the requests and usage events that were
 * recorded. Stored preferences and the reachability override also steer the panel, so they are set
 * before the step that reads them.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Usage;
using Tumblewick.Tests.Foundation;
using static Tumblewick.Campaign.LuckyPhone.PromotionAlertDialog;

namespace Tumblewick.Tests.Campaign.LuckyPhone;

public class LuckyPhonePanelTests
{
    /// <summary>
    /// The player-state path has no version segment, unlike the draw path. Scripted state answers
    /// and request counts are matched on it.
    /// </summary>
    const string My = "/promotion/43/my";
    const string Draw = "/promotion/v3/43/my/reward/draw";

    [Theory]
    [InlineData(true, "剩余抽奖次数：3", "iPhone 11碎片*2.5")]
    [InlineData(false, "Draws left: 3", "Fragment*2.5")]
    public async Task Opening_asks_for_the_ring_and_the_player_state_and_shows_chances_and_fragments(bool chinese, string chances, string fragments)
    {
        await using var bed = await LuckyPhoneBed.StartAsync(chinese, player: p =>
        {
            p.RemainChance = 3;
            // The stored values are already amounts of fragments and are simply added, whatever
            // the piece is called: 2 + 0.5 gives the 2.5 shown.
            p.Rewards["IPHONE_piece_two"] = 2;
            p.Rewards["IPHONE_piece_one"] = 0.5;
        });
        bed.Open();

        Assert.True(bed.Panel.IsShown);
        var gets = bed.Requests.Where(r => r.Method == "GET").Select(r => r.Path + r.Query).ToArray();
        string lan = chinese ? "cn" : "en";
        // The two requests may reach the server in either order, so they are sorted before the
        // comparison.
        Assert.Equal(["/promotion/43?ez_tag=gravelin_1_9_1&lan=" + lan, My], gets.Order());
        Assert.All(bed.Requests, r => Assert.Equal(CampaignTestBed.Token, r.Token));
        Assert.Equal(chances, bed.Panel.myChanceText!.Content);
        Assert.Equal(fragments, bed.Panel.myPieceText!.Content);
        Assert.Equal((3, 2.5f), (bed.Panel.remainCount, bed.Panel.pieceCount));
        // The server's ring a0 … a7 shows on cells 0 … 7 as a7, a2, a5, a3, a6, a0, a1, a4.
        Assert.Equal(["IPHONE", "IPHONE_piece_one", "IPHONE_piece_two", "crazy_mode", "IPHONE_piece_three", "nothing", "secret_gift", "secret_box"],
            bed.CellIds);
        // Cell 5 takes the ring's first entry, the one without a prize, whose text comes in the
        // edition's language.
        Assert.Equal(chinese ? "谢谢参与" : "Thanks for Playing", bed.Panel.slotItems[5].rewardText!.Content);
    }

    [Fact]
    public async Task A_new_day_records_the_fragments_twice_and_no_chance_event_the_same_day_once_each()
    {
        await using var bed = await LuckyPhoneBed.StartAsync(player: p => p.RemainChance = 2);
        bed.Open();
        int from = 0;
        // Reads the variable from at each call, so moving it forward limits the next check to
        // events recorded since then. Other usage events are filtered out.
        string[] Events() => bed.Usage.Skip(from).Select(u => u.Event).Where(e => e is UsageConst.Fragment_Chance_Update or UsageConst.Fragment_Get_Update).ToArray();
        Assert.Equal([UsageConst.Fragment_Get_Update, UsageConst.Fragment_Get_Update], Events());

        from = bed.Usage.Count;
        // Storing today's date from the host's clock makes the second opening count as the same
        // day. Then the chance event takes the place of one of the two fragment events.
        Preferences.SetString(SlotMachineUINew.LastPopupDateKey, bed.Host.Clock.Now.ToString("yyyy-MM-dd"));
        bed.Open();
        Assert.Equal([UsageConst.Fragment_Chance_Update, UsageConst.Fragment_Get_Update], Events());
        Assert.Contains((UsageConst.Fragment_Chance_Update, "2"), bed.Usage);
        Assert.Contains((UsageConst.Fragment_Luckphone_GetMyInfo_Succeed, "code_0"), bed.Usage);
    }

    [Fact]
    public async Task Offline_the_panel_opens_with_the_network_dialog_and_sends_nothing()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        // Must come after StartAsync, which switches the override to reachable.
        InternetReachability.Override = false;
        bed.Open();
        Assert.True(bed.Panel.IsShown);
        Assert.Equal((true, DialogInfo.NetworkError), (bed.Alert.IsOpen, bed.Alert.dialogInfo));
        Assert.True(bed.Alert.failPanel!.ActiveSelf);
        Assert.Equal(LuckyPhoneBed.L("promotion_network_crash"), bed.DialogContent);
        Assert.Empty(bed.Requests);
    }

    [Fact]
    public async Task A_refused_state_answer_changes_nothing_and_a_failed_one_opens_the_network_dialog()
    {
        // The transport succeeds and only error_code refuses, so the panel stays at 0 chances
        // without a dialog and records code_1. The later HTTP 500 is a transport failure, which
        // does open the dialog and records the message instead of a code.
        await using var bed = await LuckyPhoneBed.StartAsync(false, false, null, new ScriptedAnswer("GET", My, 200, "{\"error_code\":1}") { Times = 1 });
        bed.Open();
        Assert.Equal(0, bed.Panel.remainCount);
        Assert.False(bed.Alert.IsOpen);
        Assert.Contains((UsageConst.Fragment_Luckphone_GetMyInfo_Failed, "code_1"), bed.Usage);

        bed.Server.Script(new ScriptedAnswer("GET", My, 500) { Times = 1 });
        bed.Open();
        Assert.Equal(DialogInfo.NetworkError, bed.Alert.dialogInfo);
        Assert.Contains(bed.Usage, u => u.Event == UsageConst.Fragment_Luckphone_GetMyInfo_Failed && u.Value!.StartsWith("msg_HTTP 500"));
    }

    [Fact]
    public async Task A_fragment_value_that_is_not_a_number_counts_as_zero_with_a_warning()
    {
        // One value cannot be parsed and the other can. The bad one adds 0 and the good one still
        // counts, giving 0 + 2 = 2.
        string answer = "{\"error_code\":0,\"remain_chance\":1,\"rewards\":[{\"reward\":\"IPHONE_piece_one\",\"value\":\"lots\"}," +
                        "{\"reward\":\"IPHONE_piece_two\",\"value\":\"2\"}]}";
        await using var bed = await LuckyPhoneBed.StartAsync(true, false, null, new ScriptedAnswer("GET", My, 200, answer));
        // Capturing starts before the panel opens, because the warning is written while the state
        // answer is being read.
        using var log = new LogCapture();
        bed.Open();
        Assert.Equal((1, 2f), (bed.Panel.remainCount, bed.Panel.pieceCount));
        Assert.True(log.Has(LogLevel.Warning, "IPHONE_piece_one"));
    }

    [Fact]
    public async Task The_ring_takes_eight_entries_in_its_order_and_ignores_a_shorter_list()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        List<AwardsControl> List(int n) => Enumerable.Range(0, n).Select(i => new AwardsControl { name = "a" + i, name_zh = "奖" + i }).ToList();
        // With nine entries the last one, a8, lands on no cell. RewardIndex maps a cell to its
        // entry: cell 0 takes entry 7, so it shows a7.
        bed.Panel.RefreshItems(List(9));
        Assert.Equal(["a7", "a2", "a5", "a3", "a6", "a0", "a1", "a4"], bed.CellIds);
        Assert.Equal("奖7", bed.Panel.slotItems[0].rewardText!.Content);
        // Seven entries cannot fill the eight cells, so the whole list is dropped. The "b" names
        // would reveal a cell that had been overwritten.
        bed.Panel.RefreshItems(List(7).Select(a => new AwardsControl { name = "b" + a.name }).ToList());
        Assert.Equal("a7", bed.CellIds[0]);
        Assert.Equal([7, 2, 5, 3, 6, 0, 1, 4], SlotMachineUINew.RewardIndex);
    }

    /// <summary>
    /// Ten is enough and 9.9 is not: the limit is inclusive and the fraction is not rounded up.
    /// </summary>
    [Theory]
    [InlineData(9.9, false)]
    [InlineData(10.0, true)]
    public async Task The_exchange_takes_ten_fragments(double fragments, bool opensForm)
    {
        await using var bed = await LuckyPhoneBed.StartAsync(player: p => p.Rewards["IPHONE_piece_three"] = fragments);
        bed.Open();
        var button = bed.Panel.btnGetPhone!;
        Assert.True(button.ActiveSelf);
        Assert.Equal(opensForm, button.GetComponent<Tumblewick.Engine.Ui.Button>()!.Interactable);

        // Calls the handler directly, past the button's Interactable state, so the handler has to
        // check the fragments itself and explain the refusal in a dialog.
        bed.Panel.OnExchangeClick();
        Assert.Equal(opensForm, bed.Form.IsOpen);
        if (opensForm) Assert.Equal("piece", bed.Form.openFrom);
        else Assert.Equal((DialogInfo.PieceNotEnough, LuckyPhoneBed.L("promotion_watch_video")), (bed.Alert.dialogInfo, bed.DialogContent));
    }

    [Fact]
    public async Task A_claimed_phone_shows_the_claimed_mark_whatever_the_fragments()
    {
        await using var bed = await LuckyPhoneBed.StartAsync(player: p => p.Rewards["IPHONE_piece_three"] = 12);
        // Twelve fragments would pay for the exchange, but the stored flag takes precedence. It is
        // written before the panel opens, which is when the buttons are chosen.
        Preferences.SetInt(PromotionRewardUI.IsPhoneGetKey, 1);
        bed.Open();
        Assert.False(bed.Panel.btnGetPhone!.ActiveSelf);
        Assert.True(bed.Panel.btnAlreadyGetPhone!.ActiveSelf);
    }

    [Fact]
    public async Task Only_the_running_editions_panel_listens_and_sends()
    {
        await using var bed = await LuckyPhoneBed.StartAsync(chinese: true);
        var other = bed.OtherPanel;
        Assert.False(other.isChinese);
        Assert.Same(bed.Panel, SlotMachineUINew.Running);

        // All three calls go to the panel of the edition that is not running and must produce no
        // request, even though the network is reachable.
        other.OpenPanel();
        other.GetPromotionContext();
        other.DrawPromotion();
        bed.Settle();
        Assert.Empty(bed.Requests);
        // Both panels are in the scene, but a second listener would make one event ask the server
        // twice; the dispatch below confirms that a single request goes out.
        Assert.Equal(1, EventManager.Instance.ListenerCount(EventDefine.PromotionUpdate));

        EventManager.Instance.DispatchEvent(EventDefine.PromotionUpdate);
        bed.Settle();
        Assert.Single(bed.Requests, r => r.Path == My);
        // The start-up waiter finds the running edition's panel at its scene path.
        var gdpr = Tumblewick.Engine.Scene.SceneObject.Create("GDPR").AddComponent<GDPR>();
        Assert.Same(bed.Panel, gdpr.GetSlotMachineUI());
    }

    [Fact]
    public async Task The_context_request_fills_the_flags_the_start_up_waiter_reads()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        // A fresh directory holds no pictures from earlier runs, so all eight have to be
        // downloaded and counted. The replaced loader returns a tiny texture, so what the
        // downloaded files contain does not matter.
        Tumblewick.Foundation.Download.FileHelper.PersistentDataPath = Directory.CreateTempSubdirectory("prizes").FullName;
        Tumblewick.Foundation.Seams.FoundationSeams.TextureLoader = _ => new Tumblewick.Engine.Rendering.Texture(1, 1, 1, "prize");
        IPromotionContextPanel panel = bed.Panel;
        panel.GetPromotionContext();
        // Checked before any frame is stepped: the flag is raised by the call itself and falls
        // once the answer has been handled.
        Assert.True(panel.IsContextRequestPending);
        // Settling on requests alone could stop between the context answer and the pictures that
        // follow it, so the icon flag is awaited too.
        bed.Settle(() => panel.isSlotIconInit);
        Assert.True(panel.isContextInit);
        Assert.False(panel.IsContextRequestPending);
        Assert.Equal(8, bed.Requests.Count(r => r.ToPictureHost));
    }

    [Fact]
    public async Task The_back_key_closes_the_dialog_first_then_the_panel()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        // Opening offline is a short way to have the panel and a dialog on top of it at once. Each
        // key press then needs a frame of its own and closes one layer.
        InternetReachability.Override = false;
        bed.Open();
        bed.Host.Input.PressKey(Tumblewick.Engine.Input.Key.Escape);
        bed.Host.Step();
        Assert.False(bed.Alert.IsOpen);
        Assert.True(bed.Panel.IsShown);
        bed.Host.Input.PressKey(Tumblewick.Engine.Input.Key.Escape);
        bed.Host.Step();
        Assert.False(bed.Panel.IsShown);
        Assert.Contains((UsageConst.Fragment_Luckphone_Show_Back, "1"), bed.Usage);
    }

    [Fact]
    public async Task The_rules_open_in_the_policy_view_with_the_token_escaped_and_unlogged()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        // The space and the ampersand would break the query if sent as they are; escaped they
        // become %20 and %26, so auth_token stays one parameter.
        bed.Campaign.Sdk.Settings = bed.Campaign.Sdk.Settings with { Token = "tok en&1" };
        var browser = new Tumblewick.Sdk.Fake.FakeSystemBrowser();
        Tumblewick.Platform.PlatformSeams.Browser = browser;
        var view = Tumblewick.Engine.Scene.SceneObject.Create("Policy").AddComponent<PolicyWebView>();
        view.policyWebView = Tumblewick.Engine.Scene.SceneObject.Create("PolicyPanel");
        using var log = new LogCapture();

        bed.Panel.OnClickRuleBtn();

        var url = Assert.Single(browser.Opened);
        Assert.Equal(bed.Server.BaseUrl + "/promotion/43/rules?auth_token=tok%20en%261&ez_tag=gravelin_1_9_1&lan=cn", url);
        // Searching for "tok" finds the token in raw and escaped form alike, and "rules?" would
        // reveal the address with its query.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("tok") || e.Message.Contains("rules?"));
        view.OnClickBackBtn();
        view.SceneObject.Destroy();
        bed.Host.Step();
    }

    [Fact]
    public async Task Sharing_stores_the_share_flag_and_announces_it()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        int announced = 0;
        // The listener is added before the click, so the announcement is counted and a repeated
        // one would show as 2.
        EventManager.Instance.AddEventListener(EventDefine.ShareStateChange, (_, _) => announced++);
        bed.Panel.OnShareClick();
        Assert.Equal((1, 1), (Preferences.GetInt(SlotMachineUINew.PromotionShareKey, 0), announced));
        Assert.Contains((UsageConst.Fragment_Luckphone_Show_Share, "1"), bed.Usage);
    }

    [Fact]
    public async Task Nothing_of_the_home_screen_takes_a_click_while_the_panel_or_its_dialogs_are_open()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        var home = Tumblewick.Engine.Ui.Ui.Canvas("HomeCanvas", 0).SceneObject;
        int taps = 0;
        var shop = Tumblewick.Engine.Ui.Ui.Button(home, "ShopBtn", "Shop", () => taps++, 200, 100);
        shop.SceneObject.Rect.AnchoredPosition = new System.Numerics.Vector2(0, -500);
        bed.Host.Step();
        bed.Host.Click(shop.SceneObject);
        // Proves that the button is reachable while nothing covers it. Without this, the unchanged
        // count at the end could just mean that the clicks never hit.
        Assert.Equal(1, taps);

        bed.Open();
        bed.Host.Click(shop.SceneObject);
        // With no fragments the exchange opens the refusal dialog, so the next click tests the
        // dialog and the one after OpenPanel tests the form. Three clicks are blocked in all and
        // taps stays at 1.
        bed.Panel.OnExchangeClick();
        bed.Host.Click(shop.SceneObject);
        bed.Alert.OnCloseClick();
        bed.Form.OpenPanel("phone");
        bed.Host.Step();
        bed.Host.Click(shop.SceneObject);
        Assert.Equal(1, taps);
    }
}
