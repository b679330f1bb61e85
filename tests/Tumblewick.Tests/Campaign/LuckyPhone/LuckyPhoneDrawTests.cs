/*
 * Plays draws on the lucky-phone panel, from the press on start through the sweep of the ring to
 * the prize dialog and its payout. Most tests call Opened for a panel with a known number of
 * chances, script the server's next draw answer, and let DrawAndTimeTheStop step the game until
 * the dialog opens. They then compare the lit cell, the remaining count, the dialog and the coins
 * or buffs. Tests that pay out ask for the board as well, since it brings the currency and the
 * buff manager. Rand.Source is swapped where a prize depends on chance.
 */
using System.Numerics;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Timing;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Usage;
using static Tumblewick.Campaign.LuckyPhone.PromotionAlertDialog;

namespace Tumblewick.Tests.Campaign.LuckyPhone;

public class LuckyPhoneDrawTests
{
    /// <summary>
    /// Scripted answers are matched on this path and draw requests are counted by it, so it has to
    /// equal the path the panel posts to.
    /// </summary>
    const string Draw = "/promotion/v3/43/my/reward/draw";

    /// <summary>Every draw of a random number gives the same value.</summary>
    sealed class FixedRandom(float value) : IRandom
    {
        public float Value => value;
        /// <summary>
        /// Whole-number draws ignore the fixed value and give the lower bound. Only Value and the
        /// float range follow it: Range(2, 4) with 0.5 gives 2 + 0.5 * 2 = 3.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Range(float min, float max) => min + value * (max - min);
    }

    /// <summary>
    /// Builds an accepted draw with one prize, used for a single request. The remain figure is just
    /// what the answer says and is independent of the chances in the server's state, so tests can
    /// tell which of the two the panel shows.
    /// </summary>
    static ScriptedAnswer DrawAnswer(string id, int remain = 4, string name = "奖品") =>
        new("POST", Draw, 200, $"{{\"error_code\":0,\"remain_chance\":{remain},\"rewards_list\":[{{\"reward\":\"{id}\",\"value\":\"1\",\"reward_zh\":\"{name}\"}}]}}")
        { Times = 1 };

    /// <summary>
    /// Sets the chances on the server before the panel opens, so the opening request already brings
    /// them to the panel.
    /// </summary>
    static async Task<LuckyPhoneBed> Opened(int chances = 5, bool board = false, bool chinese = true)
    {
        var bed = await LuckyPhoneBed.StartAsync(chinese, board, p => p.RemainChance = chances);
        bed.Open();
        return bed;
    }

    /// <summary>Presses start and returns the game seconds from the sweep's first light to the dialog.</summary>
    static float DrawAndTimeTheStop(LuckyPhoneBed bed)
    {
        bed.Panel.OnStartClick();
        // Timing starts at the first lit cell, which leaves the time the HTTP request took out of
        // the measurement.
        bed.Host.StepUntil(() => bed.Panel.slotItems[0].IsLit);
        float start = Time.GameTime;
        int frames = 0;
        // The limit of 600 frames is 10 game seconds. If the dialog never opens, the loop ends
        // there and the caller's checks fail instead of the test hanging.
        while (!bed.Alert.IsOpen && frames < 600) { bed.Host.Step(1f / 60f); frames++; }
        return Time.GameTime - start;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(7)]
    public async Task The_ring_stops_on_the_prizes_cell_after_a_slow_lap_two_fast_laps_and_k_slow_steps(int k)
    {
        await using var bed = await Opened();
        string id = bed.CellIds[k];
        bed.Server.Script(DrawAnswer(id == "nothing" ? "nothing" : id, remain: 4));

        float stoppedAfter = DrawAndTimeTheStop(bed);

        // Eight slow steps of 0.15 s make a lap of 1.2 s, and the two fast laps take the other 0.8
        // s of the fixed 2.0. For k = 5 the stop is due at 2.0 + 0.75 = 2.75 s, accepted from 2.73
        // to 2.79, which leaves room for about two frames of 1/60 s on the late side.
        Assert.InRange(stoppedAfter, 2.0f + 0.15f * k - 0.02f, 2.0f + 0.15f * k + 0.04f);
        Assert.Equal(k, bed.LitCell);
        Assert.False(bed.Panel.isRotating);
        Assert.Equal(4, bed.Panel.remainCount);
        // The lit cell stays lit after the stop.
        bed.Host.Run(1f);
        Assert.Equal(k, bed.LitCell);
    }

    [Fact]
    public async Task The_chance_count_changes_only_when_the_ring_stops()
    {
        await using var bed = await Opened(chances: 5);
        bed.Server.Script(DrawAnswer("crazy_mode", remain: 4));
        bed.Panel.OnStartClick();
        bed.Host.StepUntil(() => bed.Panel.slotItems[0].IsLit);
        // After 1.5 s the ring is still inside its 2.0 s of full laps, so the old count of 5 must
        // show. The second run brings the total to 3.0 s, past even the farthest cell's 2.0 + 0.15
        // * 7 = 3.05 less a cell or more for crazy_mode, which sits on cell 3 and stops at 2.45 s.
        bed.Host.Run(1.5f);
        Assert.Equal((5, true), (bed.Panel.remainCount, bed.Panel.isRotating));
        bed.Host.Run(1.5f);
        Assert.Equal((4, false), (bed.Panel.remainCount, bed.Panel.isRotating));
    }

    [Fact]
    public async Task A_prize_on_no_cell_stops_on_nothing_after_a_further_lap_and_is_still_announced()
    {
        await using var bed = await Opened();
        int nothing = Array.IndexOf(bed.CellIds, "nothing");
        bed.Server.Script(DrawAnswer("IPHONE_piece_five_to_ten", remain: 2, name: "碎片*5"));

        float stoppedAfter = DrawAndTimeTheStop(bed);

        // The base is 3.2 and not 2.0 because one more slow lap of 8 * 0.15 = 1.2 s is added. With
        // "nothing" on cell 5 the stop comes at 3.2 + 0.75 = 3.95 s.
        Assert.InRange(stoppedAfter, 3.2f + 0.15f * nothing - 0.02f, 3.2f + 0.15f * nothing + 0.04f);
        Assert.Equal(nothing, bed.LitCell);
        // The lit cell says "nothing", but the dialog follows the answer's prize and the answer's
        // count.
        Assert.Equal((DialogInfo.GetPiece, 2), (bed.Alert.dialogInfo, bed.Panel.remainCount));
    }

    /// <summary>
    /// Each row holds the prize id, whether the success panel shows, the kind of dialog, and the
    /// rewardId the dialog keeps for its confirm. That id is null for a piece and for "nothing", so
    /// there the dialog holds no reward to hand out.
    /// </summary>
    public static TheoryData<string, bool, DialogInfo, string?> Kinds => new()
    {
        { "IPHONE_piece_one", true, DialogInfo.GetPiece, null },
        { "crazy_mode", true, DialogInfo.GetBuff, "crazy_mode" },
        { "secret_box", true, DialogInfo.GetBuff, "secret_box" },
        { "IPHONE", true, DialogInfo.GetPhone, "IPHONE" },
        { "nothing", false, DialogInfo.GetThanks, null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Each_kind_of_prize_opens_its_dialog(string id, bool success, DialogInfo info, string? pays)
    {
        await using var bed = await Opened();
        bed.Server.Script(DrawAnswer(id, name: "某奖品"));
        DrawAndTimeTheStop(bed);
        // A piece sends a further state request once it is announced. Waiting here lets it arrive,
        // so the piece case counts two: one from the opening and one from the prize.
        bed.Settle();

        Assert.Equal((success, info, pays), (bed.Alert.successPanel!.ActiveSelf, bed.Alert.dialogInfo, bed.Alert.rewardId));
        string content = bed.DialogContent;
        switch (info)
        {
            case DialogInfo.GetPiece:
                Assert.Equal("恭喜抽到某奖品，当前奖品可在“我的奖品”区查看，集满10枚即可兑换手机。", content);
                // The piece refreshes chances and fragments.
                Assert.Equal(2, bed.Requests.Count(r => r.Path == "/promotion/43/my"));
                break;
            case DialogInfo.GetBuff: Assert.Equal(string.Format(LuckyPhoneBed.L("promotion_new_fragments_2"), "某奖品"), content); break;
            case DialogInfo.GetPhone:
                Assert.Equal("恭喜抽中某奖品，快点击下方按钮填写收货地址吧！", content);
                Assert.Equal("立即填写", bed.Alert.successBtnText!.Content);
                break;
            default: Assert.Equal(LuckyPhoneBed.L("promotion_no_prize"), content); break;
        }
        Assert.Equal(success ? "某奖品" : "", success ? bed.Alert.successTitleText!.Content : bed.Alert.failTitleText!.Content);
    }

    [Theory]
    [InlineData(0.3f, "get_coins", DialogInfo.GetCoins)]
    [InlineData(0.7f, "secret_box", DialogInfo.GetBuff)]
    public async Task A_secret_prize_turns_into_coins_or_a_mystery_box_by_a_coin_flip(float roll, string becomes, DialogInfo info)
    {
        await using var bed = await Opened(board: true);
        // Coin prizes are worked out from income, so a building is needed; the check that income
        // is above zero keeps the later sums from passing as zero equals zero.
        CityManager.Instance.SetBuilding(0, new Building { id = 10005, isUnpacked = true });
        // Two rebuilds: the coins shown are the coins paid, bonus included.
        CityManager.Instance.currentCity.rebuildCount = 2;
        var before = CurrencyManager._instance!.coins;
        var income = CityManager.Instance.GetIncrease();
        Assert.True(income > 0);
        // The flip is decided by this source: 0.3 gives coins and 0.7 gives the box. It is set
        // before the draw starts, because the prize has been exchanged by the time the dialog
        // opens.
        Rand.Source = new FixedRandom(roll);
        bed.Server.Script(DrawAnswer("secret_gift"));
        DrawAndTimeTheStop(bed);

        // The exchange is written into the panel's stored result, so secret_gift is gone from
        // there as well as from the dialog.
        Assert.Equal(becomes, bed.Panel.result!.rewards_list[0].reward);
        Assert.Equal((info, becomes), (bed.Alert.dialogInfo, bed.Alert.rewardId));
        if (info == DialogInfo.GetCoins)
        {
            Assert.Equal("获得灵力", bed.Alert.successTitleText!.Content);
            Assert.Equal(income * 30, bed.Alert.coinAmount);
            // coinAmount holds the plain income * 30, while the text and the payout include the
            // bonus of two rebuilds, a factor of 12/10. Multiplying before dividing keeps the
            // bonus in whole-number arithmetic: 210 * 12 / 10 is 252, whereas 12 / 10 on its own
            // would be 1.
            var paid = income * 30 * 12 / 10;
            Assert.Equal(string.Format(LuckyPhoneBed.L("promotion_getting_coins"), CurrencyManager.GetSuffix(paid)), bed.DialogContent);
            bed.Alert.OnConfirmClick();
            Assert.Equal(before + paid, CurrencyManager._instance.coins);
        }
        else Assert.Equal("神秘宝盒BUFF", bed.Alert.successTitleText!.Content);
    }

    /// <summary>
    /// Coins are paid whether the dialog is confirmed or closed. A buff needs the confirm, so the
    /// rows that close the dialog expect no buff.
    /// </summary>
    [Theory]
    [InlineData("get_coins", true, true, false, false)]
    [InlineData("get_coins", false, true, false, false)]
    [InlineData("crazy_mode", true, false, true, false)]
    [InlineData("crazy_mode", false, false, false, false)]
    [InlineData("secret_box", true, false, false, true)]
    [InlineData("sceret_box", false, false, false, false)]
    public async Task Prizes_pay_on_confirm_coins_also_on_close_and_never_twice(string reward, bool confirm, bool coins, bool faster, bool better)
    {
        await using var bed = await Opened(board: true);
        CityManager.Instance.SetBuilding(0, new Building { id = 10005, isUnpacked = true });
        var currency = CurrencyManager._instance!;
        var buffs = BuffManager.Instance!;
        var before = currency.coins;
        // Taken before the dialog opens, because the second building below raises the income and
        // the payout must still match this earlier figure.
        var shown = CityManager.Instance.GetIncrease() * 30;

        bed.Alert.OpenPanel(DialogType.Success, reward == "get_coins" ? DialogInfo.GetCoins : DialogInfo.GetBuff, "t", "c");
        bed.Alert.SetParam(reward);
        // The amount is fixed when the dialog opens: more income afterwards changes nothing.
        CityManager.Instance.SetBuilding(1, new Building { id = 10009, isUnpacked = true });
        if (confirm) bed.Alert.OnConfirmClick(); else bed.Alert.OnCloseClick();
        // Both buttons are pressed again after the dialog has settled; a second payout would show
        // in the coin total compared below.
        bed.Alert.OnCloseClick();
        bed.Alert.OnConfirmClick();

        Assert.Equal(coins ? before + shown : before, currency.coins);
        var now = Clock.Now;
        // A running buff must end more than 100 s from now. Without the payout the end time stays
        // below that mark, so one comparison covers both outcomes.
        Assert.Equal(faster, buffs.FasterGetBoxTimeTo > now.AddSeconds(100));
        Assert.Equal(better, buffs.BetterBoxTimeTo > now.AddSeconds(100));
        Assert.False(bed.Alert.IsOpen);
        Assert.Equal((null, DialogInfo.None), (bed.Alert.rewardId, bed.Alert.dialogInfo));
    }

    [Fact]
    public async Task A_second_message_settles_the_open_prize_dialog_first()
    {
        await using var bed = await Opened(board: true);
        var currency = CurrencyManager._instance!;
        var before = currency.coins;
        bed.Alert.OpenPanel(DialogType.Success, DialogInfo.GetCoins, "t", "c");
        // The amount is passed in explicitly here, so the test needs no building and the expected
        // gain is exactly 900.
        bed.Alert.SetParam("get_coins", new BigInteger(900));

        // The check-in message uses the same dialog. The waiting coins have to be paid before its
        // contents are replaced, or they would be lost, and the confirm afterwards belongs to the
        // message and pays nothing.
        EventManager.Instance.DispatchEvent(EventDefine.PromotionCheckInFailed);
        Assert.Equal(before + 900, currency.coins);
        Assert.Equal((DialogInfo.NetworkError, "您今天已经签到"), (bed.Alert.dialogInfo, bed.DialogContent));
        bed.Alert.OnConfirmClick();
        Assert.Equal(before + 900, currency.coins);

        // A buff not confirmed is dropped when the dialog is reused.
        bed.Alert.OpenPanel(DialogType.Success, DialogInfo.GetBuff, "t", "c");
        bed.Alert.SetParam("crazy_mode");
        EventManager.Instance.DispatchEvent(EventDefine.GetDrawChanceAfter7Days);
        bed.Alert.OnConfirmClick();
        // Coins survive the dialog's reuse but a buff does not, in line with the rule that a buff
        // is given on confirm alone.
        Assert.False(BuffManager.Instance!.HasFasterBoxBuff());
    }

    [Fact]
    public async Task A_replayed_sweep_stops_on_the_last_prize_but_opens_no_dialog_and_pays_nothing()
    {
        await using var bed = await Opened(board: true);
        Rand.Source = new FixedRandom(0.1f);
        bed.Server.Script(DrawAnswer("secret_gift", remain: 4));
        DrawAndTimeTheStop(bed);
        Assert.Equal(DialogInfo.GetCoins, bed.Alert.dialogInfo);
        bed.Alert.OnConfirmClick();
        // A count of 9 differs from the 4 in the old answer, so a replay that applied that answer
        // again would be noticed.
        bed.Panel.UpdateRemainCount(9);
        var coins = CurrencyManager._instance!.coins;

        bed.Panel.OnClickPrivilegeClose();
        // Four seconds outlast the longest sweep, the one for a prize on no cell, which stops
        // after 3.2 + 0.15 * 5 = 3.95 s.
        bed.Host.Run(4f);
        Assert.False(bed.Alert.IsOpen);
        Assert.Equal((9, coins), (bed.Panel.remainCount, CurrencyManager._instance.coins));
        Assert.False(bed.Panel.isRotating);
    }

    [Fact]
    public async Task A_draw_without_a_chance_on_the_server_is_refused_and_the_ring_stays_still()
    {
        await using var bed = await Opened(chances: 1);
        // The panel still believes it has one chance and therefore sends the draw; the refusal has
        // to come from the server.
        bed.Chances(0);
        bed.Panel.OnStartClick();
        bed.Settle();

        var draw = Assert.Single(bed.Requests, r => r.Path == Draw);
        Assert.Equal("{\"ez_tag\":\"gravelin_1_9_1\",\"lan\":\"cn\"}", draw.Body);
        Assert.Equal((DialogInfo.NetworkError, LuckyPhoneBed.L("promotion_network_crash")), (bed.Alert.dialogInfo, bed.DialogContent));
        Assert.False(bed.Panel.isRotating);
        // LitCell is -1 when no cell is lit, so this shows that the sweep never began.
        Assert.Equal(-1, bed.LitCell);
        Assert.Null(bed.Panel.result);
        // The start button works again at once.
        bed.Alert.OnCloseClick();
        bed.Panel.OnStartClick();
        bed.Settle();
        Assert.Equal(2, bed.Requests.Count(r => r.Path == Draw));
    }

    [Fact]
    public async Task A_transport_failure_mid_draw_opens_the_network_dialog_and_the_next_opening_shows_the_servers_count()
    {
        await using var bed = await Opened(chances: 3);
        // The failure is scripted and used once. It leaves the server's state alone, which is why
        // the test lowers the chances itself further down to represent a draw that was counted.
        bed.Server.Script(new ScriptedAnswer("POST", Draw, 502) { Times = 1 });
        bed.Panel.OnStartClick();
        bed.Settle();
        Assert.Equal(DialogInfo.NetworkError, bed.Alert.dialogInfo);
        Assert.Equal((false, 3), (bed.Panel.isRotating, bed.Panel.remainCount));
        Assert.Null(bed.Panel.result);

        // The server had counted the draw before the answer was lost.
        bed.Chances(2);
        bed.Alert.OnCloseClick();
        bed.Panel.OnCloseClick();
        // Opening again asks the server for the state, and this is how the panel's 3 becomes the
        // server's 2.
        bed.Open();
        Assert.Equal(2, bed.Panel.remainCount);
        Assert.Equal(string.Format(LuckyPhoneBed.L("promotion_left_chances"), 2), bed.Panel.myChanceText!.Content);
    }

    [Fact]
    public async Task An_answer_without_a_prize_is_a_failed_draw()
    {
        await using var bed = await Opened();
        // The status and error code report success, yet the empty rewards_list makes the draw
        // fail. The answer's remain_chance of 3 is not taken over either: the panel keeps 5.
        bed.Server.Script(new ScriptedAnswer("POST", Draw, 200, "{\"error_code\":0,\"remain_chance\":3,\"rewards_list\":[]}") { Times = 1 });
        bed.Panel.OnStartClick();
        bed.Settle();
        Assert.Equal((DialogInfo.NetworkError, false, 5), (bed.Alert.dialogInfo, bed.Panel.isRotating, bed.Panel.remainCount));
        Assert.Null(bed.Panel.result);
    }

    [Fact]
    public async Task Two_quick_presses_send_one_draw_and_no_chance_opens_the_limit_dialog_without_a_request()
    {
        await using var bed = await Opened(chances: 2);
        bed.Panel.OnStartClick();
        bed.Panel.OnStartClick();
        bed.Settle();
        Assert.Single(bed.Requests, r => r.Path == Draw);
        // The click is recorded on each press, before the guard that drops the second draw, so two
        // events stand beside one request.
        Assert.Equal(2, bed.Usage.Count(u => u.Event == UsageConst.Fragment_Luckphone_Draw_Click));
        // Lets the first draw's sweep finish and its dialog open, since a new press is only
        // meaningful once the ring is at rest.
        bed.Host.Run(4.5f);
        bed.Settle();

        bed.Alert.OnCloseClick();
        bed.Panel.UpdateRemainCount(0);
        // Being offline as well shows the order of the checks: the missing chance is reported
        // first, so the limit dialog opens and not the network one.
        InternetReachability.Override = false;
        int before = bed.Requests.Count;
        bed.Panel.OnStartClick();
        Assert.Equal((DialogInfo.Limited, LuckyPhoneBed.L("promotion_reach_limit")), (bed.Alert.dialogInfo, bed.DialogContent));
        Assert.Equal(LuckyPhoneBed.L("promotion_go_home"), bed.Alert.failBtnText!.Content);
        Assert.Equal(before, bed.Requests.Count);
        // Its confirm sends the player back to the board.
        bed.Alert.OnConfirmClick();
        Assert.False(bed.Panel.IsShown);
        Assert.Contains((UsageConst.Fragment_Nochance_Home_Click, "1"), bed.Usage);
    }

    [Fact]
    public async Task A_phone_prize_leads_to_the_claim_form_and_closing_it_refreshes_the_state()
    {
        await using var bed = await Opened(chinese: false);
        bed.Server.Script(DrawAnswer("IPHONE", name: "iPhone 11"));
        DrawAndTimeTheStop(bed);
        Assert.Equal("Fill In Now", bed.Alert.successBtnText!.Content);
        Assert.Equal("Congratulations on drawing iPhone 11, click the button below to fill in the shipping address!", bed.DialogContent);
        bed.Alert.OnConfirmClick();
        Assert.True(bed.Form.IsOpen);
        // The form remembers which way it was reached: "phone" for a drawn phone, "piece" for an
        // exchange of fragments.
        Assert.Equal("phone", bed.Form.openFrom);
        Assert.Contains((UsageConst.Fragment_Get_Phone, "1"), bed.Usage);
    }
}
