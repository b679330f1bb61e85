using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// The campaign's result dialog: the outcome of a draw or an action on a success or a fail panel. It pays the
/// small local prizes (faster or better boxes on confirm; coins on confirm or close) and leads to the claim
/// form or back to the game. One message at a time: a message that comes while one is open first settles the
/// open one's payout by the close rule, so nothing is paid twice and no coins are lost.
/// </summary>
public sealed class PromotionAlertDialog : Behaviour
{
    public enum DialogType { Success = 0, Fail = 1 }

    public enum DialogInfo
    {
        None = 0, GetPiece = 1, GetBuff = 2, NetworkError = 3, GetThanks = 4, Limited = 5, PieceNotEnough = 6,
        GetDrawCountAt7Days = 7, GetCoins = 8, GetPhone = 9,
    }

    /// <summary>Seconds a drawn box buff adds.</summary>
    public const int BuffSeconds = 120;
    /// <summary>Seconds of income a coin prize is worth.</summary>
    public const int CoinSeconds = 30;

    public Text? successTitleText, successContentText, successBtnText;
    public SceneObject? successPanel;
    public Text? failTitleText, failContentText, failBtnText;
    public SceneObject? failPanel;
    /// <summary>The claim form.</summary>
    public PromotionRewardUI? RewardUI;
    /// <summary>What shows the dialog: the shade holding both panels.</summary>
    public SceneObject? root;

    /// <summary>The reward to pay on confirm (coins also on close), or null.</summary>
    public string? rewardId;
    public DialogInfo dialogInfo = DialogInfo.None;
    /// <summary>The coins a "get_coins" reward pays: fixed when it is set, paid as shown.</summary>
    public BigInteger coinAmount;

    public bool IsOpen => root is { ActiveSelf: true };

    static string L(string key) => LanguageManger.Instance.GetString(key);

    static (string? Open, string? Close, string? Confirm) Events(DialogInfo info) => info switch
    {
        DialogInfo.GetPiece => (UsageConst.Fragment_Rewards_Show, UsageConst.Fragment_Rewards_Back, UsageConst.Fragment_Rewards_Click),
        DialogInfo.GetBuff => (UsageConst.Fragment_Buff_Show, UsageConst.Fragment_Buff_Click, UsageConst.Fragment_Buff_Use_Click),
        DialogInfo.GetThanks => (UsageConst.Fragment_Norewards_Show, UsageConst.Fragment_Norewards_Back, UsageConst.Fragment_Norewards_Click),
        DialogInfo.Limited => (UsageConst.Fragment_Luckphone_Show_Back, UsageConst.Fragment_Nochance_Back, UsageConst.Fragment_Nochance_Home_Click),
        DialogInfo.PieceNotEnough => (UsageConst.Fragment_Insufficient_Show, UsageConst.Fragment_Insufficient_Back, UsageConst.Fragment_Insufficient_Click),
        DialogInfo.GetDrawCountAt7Days => (UsageConst.Fragment_Luckphone_Regist_Sucess_Seven_Show, UsageConst.Fragment_Luckphone_Regist_Sucess_Seven_Close,
            UsageConst.Fragment_Luckphone_Regist_Sucess_Seven_Close),
        DialogInfo.GetCoins => (UsageConst.Fragment_Buff_Money_Show, UsageConst.Fragment_Buff_Money_Click, UsageConst.Fragment_Buff_Money_Click),
        DialogInfo.GetPhone => (UsageConst.Fragment_Get_Phone_Show, null, UsageConst.Fragment_Get_Phone),
        _ => (null, null, null),
    };

    static void Record(string? usageEvent)
    {
        if (usageEvent is not null) StatisticManager.Record(usageEvent);
    }

    public void OpenPanel(DialogType type, DialogInfo info, string title, string content)
    {
        if (IsOpen) SettlePending();
        dialogInfo = info;
        root?.SetActive(true);
        bool success = type == DialogType.Success;
        successPanel?.SetActive(success);
        failPanel?.SetActive(!success);
        var (titleText, contentText, btnText) = success ? (successTitleText, successContentText, successBtnText) : (failTitleText, failContentText, failBtnText);
        if (titleText is not null) titleText.Content = title ?? "";
        if (contentText is not null) contentText.Content = content ?? "";
        if (btnText is not null)
            btnText.Content = info switch
            {
                DialogInfo.GetBuff => L("promotion_use_now"),
                DialogInfo.Limited => L("promotion_go_home"),
                DialogInfo.GetPhone => LanguageManger.isChineseVersion ? PromotionConst.NoticeBtnText5 : PromotionConst.NoticeBtnText5En,
                _ => L("promotion_get_it"),
            };
        Record(Events(info).Open);
    }

    /// <summary>The reward paid on confirm. A "get_coins" reward fixes its amount now (30 s of income) unless one is given.</summary>
    public void SetParam(string? reward, BigInteger? coins = null)
    {
        rewardId = reward;
        coinAmount = reward == PromotionHelper.ID_COINS ? coins ?? CoinPrize() : BigInteger.Zero;
    }

    /// <summary>Thirty seconds of the current city's income.</summary>
    public static BigInteger CoinPrize() => CityManager.Instance.GetIncrease() * CoinSeconds;

    /// <summary>What paying <paramref name="prize"/> adds to the coins: the coin manager applies the rebuild and income bonus.</summary>
    public static BigInteger CoinsPaidFor(BigInteger prize) => prize * CurrencyManager.Multiplier() / 10000;

    public void OnConfirmClick()
    {
        if (!IsOpen) return;
        var info = dialogInfo;
        switch (rewardId)
        {
            case PromotionHelper.ID_CRAZY_MODE: AddBuff(b => b.AddFasterBoxTime(BuffSeconds)); break;
            case "secret_box" or "sceret_box": AddBuff(b => b.AddBetterBoxTime(BuffSeconds)); break;
            case PromotionHelper.ID_COINS: PayCoins(); break;
        }
        if (info == DialogInfo.GetPhone) RewardUI?.OpenPanel("phone");
        else if (info == DialogInfo.Limited) EventManager.Instance.DispatchEvent(EventDefine.PromotionGoToGame, this, null);
        Record(Events(info).Confirm);
        Hide();
    }

    public void OnCloseClick()
    {
        if (!IsOpen) return;
        var info = dialogInfo;
        Record(Events(info).Close);
        if (rewardId == PromotionHelper.ID_COINS) PayCoins();
        if (info == DialogInfo.GetPhone) EventManager.Instance.DispatchEvent(EventDefine.PromotionUpdate, this, null);
        Hide();
        string getIt = L("promotion_get_it");
        if (successBtnText is not null) successBtnText.Content = getIt;
        if (failBtnText is not null) failBtnText.Content = getIt;
    }

    /// <summary>Before the dialog shows another message: coins are paid as on close, a buff not confirmed is dropped.</summary>
    void SettlePending()
    {
        if (rewardId == PromotionHelper.ID_COINS) PayCoins();
        else if (rewardId is not null) Log.Info($"Campaign dialog reused before its {rewardId} was confirmed; the buff is not granted.");
        rewardId = null;
        coinAmount = BigInteger.Zero;
    }

    void PayCoins()
    {
        var amount = coinAmount;
        rewardId = null;
        coinAmount = BigInteger.Zero;
        if (amount <= 0) return;
        if (CurrencyManager._instance is { } currency) currency.AddCoins(amount);
        else Log.Warning("Campaign coin prize not paid: no coin manager in the scene.");
    }

    static void AddBuff(Action<BuffManager> add)
    {
        if (BuffManager.Instance is { } buffs) add(buffs);
        else Log.Warning("Campaign buff prize not granted: no buff manager in the scene.");
    }

    void Hide()
    {
        Log.Info($"Campaign dialog {dialogInfo} closed.");
        root?.SetActive(false);
        rewardId = null;
        coinAmount = BigInteger.Zero;
        dialogInfo = DialogInfo.None;
    }
}
