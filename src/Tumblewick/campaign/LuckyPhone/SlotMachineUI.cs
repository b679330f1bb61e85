using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Campaign.Sign;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Usage;
using static Tumblewick.Campaign.LuckyPhone.PromotionAlertDialog;
using Tumblewick.Game;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// The first version of the lucky-phone panel, which nothing in the game opens: the ring shows the campaign's list in
/// order, the day's free chance is claimed at the first opening of a day, the first-version task rows and the
/// check-in strip sit below. A draw is sent once; the ring turns fast laps while the answer is awaited, for a
/// bounded time, and stops on the drawn prize or on a "nothing" cell.
/// </summary>
public sealed class SlotMachineUI : Behaviour
{
    public const string DailyFreeAction = "daily_free";
    /// <summary>Longest time the ring keeps turning fast laps for a draw answer that does not come.</summary>
    public const float MaxWaitSeconds = 20f;

    public SlotItem[] slotItems = [];
    public Text? myChanceText, myPieceText, ruleText, noticeText;
    public Image? titleImg;
    public string[] titleSprite = [], phoneSprite = [];
    public SceneObject? btnGetPhone, btnAlreadyGetPhone, panel;
    public PromotionAlertDialog? alertDialog;
    public PromotionRewardUI? rewardUI;
    public PromotionTaskItem[] tasks = [];
    public PromotionDailyCheck? dailyCheck;

    public bool isRequestResult;
    public bool isRotating;
    public int remainCount;
    public float pieceCount;
    public string todayStr = "";
    // How many free-chance answers have set the count; a player-state answer sent before one of them is older.
    int freeChanceAnswers;
    public PromotionGetReward? result;
    public bool usageFragOpenFlag, usageChanceOpenFlag = true;

    readonly Action<object?, EventArgs?> onUpdate, onGoToGame, onDrawChanceGet, onCheckInFailed, onDiscover;
    BusSubscriptions? bus;

    public SlotMachineUI()
    {
        onUpdate = (_, _) => GetMyInfo();
        onGoToGame = (_, _) => ClosePanel();
        onDrawChanceGet = (_, _) => Alert(DialogType.Fail, DialogInfo.GetDrawCountAt7Days, "", L("promotion_7_chances"));
        onCheckInFailed = (_, _) => Alert(DialogType.Fail, DialogInfo.NetworkError, "",
            LanguageManger.isChineseVersion ? "您今天已经签到" : "You have checked in today");
        onDiscover = (_, _) => { };
    }

    public bool IsShown => panel is { ActiveSelf: true };

    static string L(string key) => LanguageManger.Instance.GetString(key);
    static bool Online => InternetReachability.IsReachable;

    protected override void Start()
    {
        if (titleImg is not null && titleSprite.Length > 1) titleImg.SpritePath = titleSprite[1];
        if (ruleText is not null) ruleText.Content = PromotionConst.GetRuleStr();
        bus = new BusSubscriptions()
            .On(EventDefine.PromotionUpdate, onUpdate)
            .On(EventDefine.PromotionGoToGame, onGoToGame)
            .On(EventDefine.GetDrawChanceAfter7Days, onDrawChanceGet)
            .On(EventDefine.PromotionCheckInFailed, onCheckInFailed)
            .On(EventDefine.MergeDiscover, onDiscover);
        bus.Subscribe();
    }

    protected override void OnDestroy()
    {
        bus?.Unsubscribe();
        bus = null;
    }

    public void OnOpenClick()
    {
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Click);
        OpenPanel("");
    }

    /// <summary>Shows the panel; <paramref name="from"/> is not used.</summary>
    public void OpenPanel(string from)
    {
        usageFragOpenFlag = true;
        usageChanceOpenFlag = true;
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Show);
        panel?.SetActive(true);
        if (!Online)
        {
            Alert(DialogType.Fail, DialogInfo.NetworkError, "", L("promotion_network_crash"));
            return;
        }
        if (IsDateChange())
        {
            usageChanceOpenFlag = false;
            GetMyTaskReward(DailyFreeAction);
            foreach (var row in tasks) row.ResetDate();
        }
        PromotionRequests.GetPromotionInfo(list => { if (!IsDestroyed) RefreshItems(list); }, tagOnly: true);
        GetMyInfo();
    }

    public bool IsDateChange()
    {
        todayStr = DateCodec.FormatDay(Clock.Now);
        return Preferences.GetString(SlotMachineUINew.LastPopupDateKey, "") != todayStr;
    }

    /// <summary>
    /// The day's free chance. The day is marked done only when the server grants it, so that a passing refusal or
    /// failure leaves the next opening to try again.
    /// </summary>
    public void GetMyTaskReward(string action)
    {
        if (!Online) return;
        var body = new PromotionPutBody { action = action, reason = "whatever", ez_tag = PromotionConst.GetEzTag() };
        string day = todayStr;
        PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), body, retries: 5, retryDelay: 3f)
            .Then(answer =>
            {
                isRequestResult = false;
                if (answer.error_code != 0)
                {
                    Log.Warning($"Daily free chance refused: code {answer.error_code}.");
                    return;
                }
                if (!IsDestroyed) UpdateRemainCount(answer.remain_chance);
                freeChanceAnswers++;
                StatisticManager.Record(UsageConst.Fragment_Chance_First, answer.remain_chance);
                StatisticManager.Record(UsageConst.Fragment_Chance_Update, answer.remain_chance);
                Preferences.SetString(SlotMachineUINew.LastPopupDateKey, day);
            })
            .Catch(ex =>
            {
                isRequestResult = false;
                Log.Warning("Daily free chance request failed: " + ex.Message);
            });
    }

    public void UpdateRemainCount(int count)
    {
        remainCount = count;
        if (myChanceText is not null) myChanceText.Content = TextFormat.Format(PromotionConst.ChanceText, count);
    }

    public void GetMyInfo()
    {
        if (!Online) return;
        int answersBefore = freeChanceAnswers;
        PromotionRequest.Get<PromotionUserInfo>(PromotionConst.GetMyInfoUrl())
            .Then(info => { if (!IsDestroyed) OnMyInfo(info, chanceIsCurrent: freeChanceAnswers == answersBefore); })
            .Catch(ex =>
            {
                StatisticManager.Record(UsageConst.Fragment_Luckphone_GetMyInfo_Failed, "msg_" + ex.Message);
                if (!IsDestroyed) Alert(DialogType.Fail, DialogInfo.NetworkError, "", L("promotion_network_crash"));
            });
    }

    /// <param name="chanceIsCurrent">
    /// False when the day's free chance was granted while the state was on its way: the server may have read the
    /// state before the grant, and the grant's answer already showed the newer count.
    /// </param>
    void OnMyInfo(PromotionUserInfo info, bool chanceIsCurrent)
    {
        if (info.error_code != 0)
        {
            StatisticManager.Record(UsageConst.Fragment_Luckphone_GetMyInfo_Failed, "code_" + info.error_code);
            return;
        }
        if (chanceIsCurrent) UpdateRemainCount(info.remain_chance);
        pieceCount = info.GetTotalPieceValue();
        if (myPieceText is not null)
            myPieceText.Content = TextFormat.Format(LanguageManger.isChineseVersion ? PromotionConst.MyPieceText : "Fragment*{0}", pieceCount);
        bool newDayOpen = !usageChanceOpenFlag;
        if (usageChanceOpenFlag)
        {
            usageChanceOpenFlag = false;
            StatisticManager.Record(UsageConst.Fragment_Chance_Update, info.remain_chance);
        }
        if (usageFragOpenFlag)
        {
            usageFragOpenFlag = false;
            RecordFragmentUsage(newDayOpen);
        }
        StatisticManager.Record(UsageConst.Fragment_Luckphone_GetMyInfo_Succeed, "code_0");
        UpdateRewardGetBtnState();
    }

    public void RecordFragmentUsage(bool isNewDayOpen)
    {
        float fragtask = tasks.Sum(t => t.PieceGetCount()), notgetfrag = tasks.Sum(t => t.PieceCouldGetCount());
        var values = new Dictionary<string, float>
        {
            ["getfrag"] = pieceCount,
            ["notgetfrag"] = notgetfrag,
            ["fragtask"] = fragtask,
            ["fragdraw"] = pieceCount - fragtask,
        };
        UsageAnalytics.Record(UsageConst.Fragment_Get_Update, values);
        if (isNewDayOpen) UsageAnalytics.Record(UsageConst.Fragment_Get_Update, values);
    }

    /// <summary>The exchange button whenever the phone was not claimed yet, with no fragment condition.</summary>
    public void UpdateRewardGetBtnState()
    {
        bool claimed = Preferences.GetInt(PromotionRewardUI.IsPhoneGetKey, 0) == 1;
        btnGetPhone?.SetActive(!claimed);
        if (btnGetPhone?.GetComponent<Button>() is { } exchange) exchange.Interactable = !claimed;
        btnAlreadyGetPhone?.SetActive(claimed);
    }

    /// <summary>Cell i shows entry i of the campaign's list.</summary>
    public void RefreshItems(List<AwardsControl>? items)
    {
        if (items is null) return;
        for (int i = 0; i < slotItems.Length && i < items.Count; i++) slotItems[i].SetPromotionItem(items[i]);
        UpdateRewardGetBtnState();
    }

    public void OnExchangeClick()
    {
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Rewards_Click);
        if (pieceCount >= PromotionConst.REWARD_PIECE_COUNT) rewardUI?.OpenPanel("piece");
        else Alert(DialogType.Fail, DialogInfo.PieceNotEnough, "", L("promotion_watch_video"));
    }

    public void OnShareClick()
    {
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Show_Share);
        Share.NativeShare(Share.PROMOTION_SHARE_URL);
        Preferences.SetInt(SlotMachineUINew.PromotionShareKey, 1);
        EventManager.Instance.DispatchEvent(EventDefine.ShareStateChange, this, null);
    }

    public void OnStartClick()
    {
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Draw_Click);
        if (remainCount > 0 && !isRotating)
        {
            // A draw still owed its answer is not doubled by a second press.
            if (isRequestResult) return;
            DrawPromotion();
            MoveToReward();
            return;
        }
        if (remainCount <= 0) Alert(DialogType.Fail, DialogInfo.Limited, "", L("promotion_reach_limit"));
    }

    /// <summary>The draw request, sent once: a retry after a lost answer could spend a second chance.</summary>
    public void DrawPromotion()
    {
        result = null;
        if (!Online)
        {
            Alert(DialogType.Fail, DialogInfo.NetworkError, "", L("promotion_network_crash"));
            return;
        }
        isRequestResult = true;
        PromotionRequest.Post<PromotionGetReward>(PromotionConst.GetDrawRewardUrl(), new PromotionRewardBody { ez_tag = PromotionConst.GetEzTag() })
            .Then(answer =>
            {
                isRequestResult = false;
                if (answer.error_code != 0 || answer.rewards_list.Count == 0)
                {
                    Log.Info($"Older panel draw refused: code {answer.error_code}.");
                    return;
                }
                result = answer;
                if (!IsDestroyed) UpdateRemainCount(answer.remain_chance);
            })
            .Catch(ex =>
            {
                isRequestResult = false;
                Log.Warning("Older panel draw failed: " + ex.Message);
            });
    }

    public Sequence MoveToReward() => StartSequence(Sweep());

    IEnumerator<Wait?> Sweep()
    {
        isRotating = true;
        int cells = slotItems.Length;
        for (int j = 0; j < cells; j++) { slotItems[j].SetSelected(true); yield return Wait.Seconds(SlotMachineUINew.SlowStep); }
        for (int lap = 0; lap < 2; lap++)
            for (int j = 0; j < cells; j++) { slotItems[j].SetSelected(true); yield return Wait.Seconds(SlotMachineUINew.FastStep); }
        float waited = 0f;
        while (isRequestResult && waited < MaxWaitSeconds)
            for (int j = 0; j < cells; j++)
            {
                slotItems[j].SetSelected(true);
                yield return Wait.Seconds(SlotMachineUINew.FastStep);
                waited += SlotMachineUINew.FastStep;
            }
        if (isRequestResult) Log.Warning("Older panel draw: no answer in time; the ring stops on a \"nothing\" cell.");
        var drawn = isRequestResult ? null : result;
        for (int j = 0; j < cells && drawn is not null; j++)
        {
            slotItems[j].SetSelected(true);
            if (slotItems[j].promotionId == drawn.GetRewardId())
            {
                isRotating = false;
                OpenDialog(drawn.rewards_list[0]);
                yield break;
            }
            yield return Wait.Seconds(SlotMachineUINew.SlowStep);
        }
        for (int j = 0; j < cells; j++)
        {
            slotItems[j].SetSelected(true);
            if (slotItems[j].promotionId == PromotionHelper.ID_NOTHING) break;
            yield return Wait.Seconds(SlotMachineUINew.SlowStep);
        }
        isRotating = false;
    }

    public void OpenDialog(RewardsList reward)
    {
        bool zh = LanguageManger.isChineseVersion;
        string name = reward.reward_zh ?? "";
        switch (PromotionHelper.RewardTypeOf(reward.reward))
        {
            case PromotionHelper.RewardType.piece:
                Alert(DialogType.Success, DialogInfo.GetPiece, name, TextFormat.Format(zh ? PromotionConst.NoticeTips1 : PromotionConst.NoticeTips1Eng, name));
                GetMyInfo();
                break;
            case PromotionHelper.RewardType.buff:
                Alert(DialogType.Success, DialogInfo.GetBuff, name, TextFormat.Format(L("promotion_new_fragments_2"), name));
                alertDialog?.SetParam(reward.reward);
                break;
            default:
                if (ABTestHelper.Instance.HasNewReward())
                {
                    var amount = CoinPrize();
                    Alert(DialogType.Success, DialogInfo.GetCoins, "", TextFormat.Format(L("promotion_getting_coins"), CurrencyManager.GetSuffix(amount)));
                    alertDialog?.SetParam(PromotionHelper.ID_COINS, amount);
                }
                else Alert(DialogType.Fail, DialogInfo.GetThanks, "", L("promotion_no_prize"));
                break;
        }
    }

    public void OnCloseClick()
    {
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Show_Back);
        ClosePanel();
    }

    public void ClosePanel()
    {
        panel?.SetActive(false);
        if (noticeText is not null) Tween.KillAllOf(noticeText.SceneObject, complete: false);
    }

    void Alert(DialogType type, DialogInfo info, string title, string content)
    {
        if (alertDialog is null) { Log.Warning($"Older panel message {info} not shown: no dialog."); return; }
        alertDialog.OpenPanel(type, info, title, content);
    }
}
