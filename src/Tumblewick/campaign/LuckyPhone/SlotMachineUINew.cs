using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Download;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Settings;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Usage;
using static Tumblewick.Campaign.LuckyPhone.PromotionAlertDialog;
using Tumblewick.Game;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// The lucky-phone panel: a ring of eight prize cells with a start button, the player's chances and fragments,
/// the phone exchange, share and rules buttons. The campaign server owns every number; the panel fetches them when
/// it opens and whenever another campaign screen announces a change. A draw posts to the server, sweeps a light
/// around the ring, stops on the server's prize and announces it in the alert dialog.
///
/// The scene holds one panel per edition; only the running edition's panel acts (subscribes, sends, opens).
/// The task rows, start buttons, marquees and sign-in widget come in through the partial hooks at the end.
/// </summary>
public sealed partial class SlotMachineUINew : Behaviour, IPromotionContextPanel
{
    public const string ObjectName = "SlotMachinePhoneUINew";
    public const string ObjectNameEng = "SlotMachinePhoneUINewEng";
    public const string LastPopupDateKey = "KEY_LAST_POPUP_DATE";
    public const string PromotionShareKey = "PROMOTION_SHARE";
    public const string UsagePage = "promotion_page";
    /// <summary>Step lengths of the sweep, in seconds.</summary>
    public const float SlowStep = 0.15f, FastStep = 0.05f;
    /// <summary>Seconds between two tries of a prize picture that failed to load.</summary>
    public const float PictureRetrySeconds = 5f;
    /// <summary>Tries of one prize picture before its built-in picture stands in.</summary>
    public const int PictureAttempts = 3;

    /// <summary>Cell i of the ring shows entry RewardIndex[i] of the campaign's award list.</summary>
    public static IReadOnlyList<int> RewardIndex { get; } = [7, 2, 5, 3, 6, 0, 1, 4];

    /// <summary>The ring's cells in sweep order.</summary>
    public SlotItem[] slotItems = [];
    public Text? myChanceText;
    public Text? myPieceText;
    public SceneObject? btnGetPhone;
    public SceneObject? btnAlreadyGetPhone;
    public PromotionAlertDialog? alertDialog;
    public PromotionRewardUI? rewardUI;
    /// <summary>The visible panel; the component's own object stays active while it is hidden.</summary>
    public SceneObject? panel;
    public ScrollRect? scrollView;
    public Text? noticeText;
    public SceneObject? RedDot;
    /// <summary>A notice whose close button replays the sweep of the last draw.</summary>
    public SceneObject? privilegeDialog;
    public SceneObject? ruleDialog;
    public SceneObject? FeedbackButton;
    public SceneObject? StartBtnNormal;

    /// <summary>The last draw answer.</summary>
    public PromotionGetReward? result;
    /// <summary>The edition this instance serves.</summary>
    public bool isChinese = true;
    public bool isContextLoading;
    public PromotionContextResult? PContext;
    public bool isRotating;
    public int remainCount;
    public float pieceCount;
    public string todayStr = "";
    public List<ParticipantsList>? participantsList;
    public bool usageFragOpenFlag;
    public bool usageChanceOpenFlag = true;
    /// <summary>A chance won by a video waits for the player-state answer.</summary>
    public bool waitUpdateTime;

    DownloadHelper? downloadHelper;
    BusSubscriptions? bus;
    // The last answer's prize was shown: a replayed sweep opens no dialog and pays nothing again.
    bool resultAnnounced = true;
    // Screens above the panel that take the back key themselves, as of the end of the last frame.
    bool screenAboveWasOpen;
    readonly Action<object?, EventArgs?> onDateUpdate, onTaskUpdate, onGoToGame, onDrawChanceGet, onCheckInFailed;

    public SlotMachineUINew()
    {
        onDateUpdate = (_, _) => OnDateUpdate();
        onTaskUpdate = (_, _) => OnTaskUpdate();
        onGoToGame = (_, _) => ClosePanel();
        onDrawChanceGet = (_, _) => Alert(DialogType.Fail, DialogInfo.GetDrawCountAt7Days, "", L("promotion_7_chances"));
        onCheckInFailed = (_, _) => Alert(DialogType.Fail, DialogInfo.NetworkError, "",
            LanguageManger.isChineseVersion ? "您今天已经签到" : "You have checked in today");
    }

    public bool isContextInit { get; private set; }
    public bool isSlotIconInit { get; private set; }
    public bool IsContextRequestPending => isContextLoading;

    /// <summary>This instance serves the running edition; the other one stays silent.</summary>
    public bool Acts => isChinese == LanguageManger.isChineseVersion;

    public bool IsShown => panel is { ActiveSelf: true };

    /// <summary>The panel of the running edition in the active scene, or null when the scene has none.</summary>
    public static SlotMachineUINew? Running =>
        SceneManager.Active.Find(LuckyPhoneStart.CanvasName + "/" + (LanguageManger.isChineseVersion ? ObjectName : ObjectNameEng))
            ?.GetComponent<SlotMachineUINew>() is { IsDestroyed: false } panel && panel.Acts ? panel : null;

    /// <summary>Opens the running edition's panel (the phone entry and the gold egg call this); false when there is none.</summary>
    public static bool OpenRunning()
    {
        if (Running is not { } panel) return false;
        panel.OpenPanel();
        return true;
    }

    /// <summary>The panel's picture loader; one is added to the panel's object when it has none.</summary>
    public DownloadHelper DHelper
    {
        get => downloadHelper ??= SceneObject.GetComponent<DownloadHelper>() ?? SceneObject.AddComponent<DownloadHelper>();
        set => downloadHelper = value;
    }

    static string L(string key) => LanguageManger.Instance.GetString(key);

    static bool Online => InternetReachability.IsReachable;

    protected override void Start()
    {
        if (!Acts) return;
        InitUI();
        bus = new BusSubscriptions()
            .On(EventDefine.PromotionUpdate, onDateUpdate)
            .On(EventDefine.PromotionUpdateTask, onTaskUpdate)
            .On(EventDefine.PromotionGoToGame, onGoToGame)
            .On(EventDefine.GetDrawChanceAfter7Days, onDrawChanceGet)
            .On(EventDefine.PromotionCheckInFailed, onCheckInFailed);
        bus.Subscribe();
        EventSystem.BackPressed += OnBack;
    }

    protected override void OnDestroy()
    {
        if (bus is null) return;
        bus.Unsubscribe();
        bus = null;
        EventSystem.BackPressed -= OnBack;
    }

    void InitUI()
    {
        FeedbackButton?.SetActive(false);
        OnFirstRun();
    }

    // ---- Opening, state and refresh ----

    public void OnOpenClick()
    {
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Click);
        OpenPanel();
    }

    public void OpenPanel()
    {
        if (!Acts) return;
        PromotionConst.SetToken();
        usageFragOpenFlag = true;
        usageChanceOpenFlag = true;
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Show);
        panel?.SetActive(true);
        Log.Info("Lucky-phone panel opened.");
        if (scrollView?.Content is { } content) content.AnchoredPosition = Vector2.Zero;
        OnOpening();
        if (!Online)
        {
            Alert(DialogType.Fail, DialogInfo.NetworkError, "", L("promotion_network_crash"));
            return;
        }
        if (IsDateChange())
        {
            usageChanceOpenFlag = false;
            OnNewDay();
        }
        OnRequestingTaskStatuses();
        GetPromotionInfo();
        GetMyInfo();
        OnOpenedOnline();
    }

    /// <summary>A new day when the stored "KEY_LAST_POPUP_DATE" differs from today (the task rows write it).</summary>
    public bool IsDateChange()
    {
        todayStr = Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        return Preferences.GetString(LastPopupDateKey, "") != todayStr;
    }

    public void GetPromotionInfo()
    {
        if (!Acts || !Online) return;
        PromotionRequests.GetPromotionInfo(list => { if (!IsDestroyed) RefreshItems(list); });
    }

    public void GetMyInfo()
    {
        if (!Acts || !Online) return;
        PromotionRequest.Get<PromotionUserInfo>(PromotionConst.GetMyInfoUrl())
            .Then(info => { if (!IsDestroyed) OnMyInfo(info); })
            .Catch(ex =>
            {
                waitUpdateTime = false;
                StatisticManager.Record(UsageConst.Fragment_Luckphone_GetMyInfo_Failed, "msg_" + ex.Message);
                Log.Warning("Campaign player state request failed: " + ex.Message);
                if (!IsDestroyed) Alert(DialogType.Fail, DialogInfo.NetworkError, "", L("promotion_network_crash"));
            });
    }

    void OnMyInfo(PromotionUserInfo info)
    {
        waitUpdateTime = false;
        if (info.error_code != 0)
        {
            StatisticManager.Record(UsageConst.Fragment_Luckphone_GetMyInfo_Failed, "code_" + info.error_code);
            return;
        }
        UpdateRemainCount(info.remain_chance);
        OnPlayerState(info);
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
        StatisticManager.Record(UsageConst.Fragment_Luckphone_GetMyInfo_Succeed, "code_" + info.error_code);
        UpdateRewardGetBtnState();
    }

    public void UpdateRemainCount(int count)
    {
        remainCount = count;
        if (myChanceText is not null) myChanceText.Content = TextFormat.Format(L("promotion_left_chances"), count);
        OnRemainCountChanged();
    }

    public void RecordFragmentUsage(bool isNewDayOpen)
    {
        float fragtask = 0f, notgetfrag = 0f;
        CountTaskFragments(ref fragtask, ref notgetfrag);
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

    void OnDateUpdate()
    {
        GetMyInfo();
        UpdateRewardGetBtnState();
    }

    /// <summary>The exchange button, or the already-claimed mark once the phone was claimed with fragments.</summary>
    public void UpdateRewardGetBtnState()
    {
        bool claimed = Preferences.GetInt(PromotionRewardUI.IsPhoneGetKey, 0) == 1;
        btnGetPhone?.SetActive(!claimed);
        if (btnGetPhone?.GetComponent<Button>() is { } exchange) exchange.Interactable = pieceCount >= PromotionConst.REWARD_PIECE_COUNT;
        btnAlreadyGetPhone?.SetActive(claimed);
    }

    protected override void Update()
    {
        if (!Acts) return;
        OnFrame();
        if (IsShown) UpdateRewardGetBtnState();
    }

    protected override void LateUpdate() =>
        screenAboveWasOpen = NoticeUI.instance is { IsOpen: true } || PolicyWebView.Instance is { IsDestroyed: false, IsOpen: true };

    /// <summary>The back key closes the topmost of the form, the dialog, the rules and the panel.</summary>
    void OnBack()
    {
        if (screenAboveWasOpen || !IsShown && rewardUI is not { IsOpen: true } && alertDialog is not { IsOpen: true }) return;
        if (rewardUI is { IsOpen: true }) rewardUI.OnCloseClick();
        else if (alertDialog is { IsOpen: true }) alertDialog.OnCloseClick();
        else if (sign?.signDialog is { IsOpen: true }) sign.signDialog.OnCloseClick();
        else if (ruleDialog is { ActiveSelf: true }) OnClickRuleDialogClose();
        else if (privilegeDialog is { ActiveSelf: true }) OnClickPrivilegeClose();
        else if (IsShown) OnCloseClick();
    }

    // ---- Buttons ----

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
        Preferences.SetInt(PromotionShareKey, 1);
        EventManager.Instance.DispatchEvent(EventDefine.ShareStateChange, this, null);
    }

    /// <summary>The rules page, with the token in its address: opened in the policy view, never logged.</summary>
    public void OnClickRuleBtn() => PolicyWebView.Instance?.OpenURL(PromotionConst.GetRulesPageUrl());

    public void OnClickRuleDialogClose() => ruleDialog?.SetActive(false);

    public void setRuleText(string text) => ruleDialog?.GetComponent<PromotionRuleDialog>()?.SetRuleText(text);

    public void OnClickPrivilegeClose()
    {
        privilegeDialog?.SetActive(false);
        MoveToReward();
    }

    public void OnCloseClick()
    {
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Show_Back);
        ClosePanel();
    }

    public void ClosePanel()
    {
        participantsList?.Clear();
        OnClosing();
        panel?.SetActive(false);
        if (noticeText is not null) Tween.KillAllOf(noticeText.SceneObject, complete: false);
    }

    // ---- Campaign context and its prize pictures ----

    public void GetPromotionContext()
    {
        // One request at a time: the start-up waiter asks again every few seconds while an answer may still come.
        if (!Acts || isContextLoading) return;
        if (Online) isContextLoading = true;
        var request = PromotionRequests.GetPromotionContext((context, download) =>
        {
            if (IsDestroyed) return;
            PContext = context;
            isContextInit = true;
            if (download) StartSequence(DownloadIcon());
            else if (AllPicturesCached(context)) isSlotIconInit = true;
        });
        request?.Then(_ => isContextLoading = false).Catch(_ => isContextLoading = false);
    }

    /// <summary>Every prize picture of the context has its file copy already (offline, nothing need be fetched).</summary>
    static bool AllPicturesCached(PromotionContextResult context) =>
        context.awards_control is { } awards && awards.All(a => !string.IsNullOrEmpty(a.image) && FileHelper.Exists(FileHelper.PicturePath(a.image)));

    /// <summary>
    /// Loads every prize picture of the context in turn. A picture that fails is tried again after a pause, at most
    /// <see cref="PictureAttempts"/> times; after that its cell keeps the built-in picture of its prize and the rest go on,
    /// so the wait for the pictures always ends.
    /// </summary>
    IEnumerator<Wait?> DownloadIcon()
    {
        if (PContext?.awards_control is not { } awards) yield break;
        foreach (var award in awards.ToArray())
        {
            for (int attempt = 1; ; attempt++)
            {
                bool? loaded = null;
                DHelper.DownloadIcon(award.image, _ => loaded = true, () => loaded = false);
                while (loaded is null) yield return null;
                if (loaded == true) break;
                if (attempt >= PictureAttempts)
                {
                    Log.Warning($"Prize picture of {award.name} did not load after {attempt} tries; its built-in picture stands in.");
                    break;
                }
                yield return Wait.Seconds(PictureRetrySeconds);
            }
        }
        isSlotIconInit = true;
        Log.Info("Lucky-phone prize pictures ready.");
    }

    // ---- The draw ----

    /// <summary>Fills the ring from the campaign's award list (eight entries at least; fewer leave it as it is).</summary>
    public void RefreshItems(List<AwardsControl>? items)
    {
        if (items is null || items.Count < RewardIndex.Count || slotItems.Length < RewardIndex.Count) return;
        for (int i = 0; i < RewardIndex.Count; i++) slotItems[i].SetPromotionItem(items[RewardIndex[i]]);
        UpdateRewardGetBtnState();
    }

    /// <summary>The same fill from the campaign context, with downloaded pictures.</summary>
    public void RefreshItems(List<Awards_control>? items)
    {
        if (items is null || items.Count < RewardIndex.Count || slotItems.Length < RewardIndex.Count) return;
        for (int i = 0; i < RewardIndex.Count; i++) slotItems[i].SetPromotionItem(items[RewardIndex[i]]);
        UpdateRewardGetBtnState();
    }

    public void OnStartClick()
    {
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Draw_Click);
        if (remainCount > 0)
        {
            if (!isRotating) DrawPromotion();
            return;
        }
        Alert(DialogType.Fail, DialogInfo.Limited, "", L("promotion_reach_limit"));
    }

    public void DrawPromotion()
    {
        if (!Acts) return;
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Draw, UsagePage);
        if (!Online)
        {
            NetworkDialog();
            return;
        }
        isRotating = true;
        Log.Info("Lucky-phone draw sent.");
        var body = new PromotionRewardBody { ez_tag = PromotionConst.GetEzTag(), lan = PromotionHelper.GetLanguage() };
        PromotionRequest.Post<PromotionGetReward>(PromotionConst.GetDrawRewardUrl(), body)
            .Then(answer =>
            {
                if (answer.error_code != 0)
                {
                    Log.Info($"Draw refused with code {answer.error_code}.");
                    isRotating = false;
                    if (!IsDestroyed) NetworkDialog();
                    return;
                }
                if (answer.rewards_list.Count == 0)
                {
                    Log.Warning("Draw answer without a prize; handled as a failed draw.");
                    DrawFailed();
                    return;
                }
                result = answer;
                resultAnnounced = false;
                if (IsDestroyed) { isRotating = false; return; }
                MoveToReward();
                StatisticManager.Record(UsageConst.Fragment_Luckphone_Draw_Success, UsagePage);
            })
            .Catch(ex =>
            {
                Log.Warning("Draw request failed: " + ex.Message);
                DrawFailed();
            });
    }

    void DrawFailed()
    {
        result = null;
        isRotating = false;
        if (!IsDestroyed) NetworkDialog();
    }

    void NetworkDialog() => Alert(DialogType.Fail, DialogInfo.NetworkError, "", L("promotion_network_crash"));

    /// <summary>The sweep over the ring: one slow lap, two fast laps, then a stop on the cell of the last answer's prize.</summary>
    public Sequence MoveToReward() => StartSequence(Sweep());

    void Light(int j, HapticManager.UIFeedbackType feedback = HapticManager.UIFeedbackType.Selection)
    {
        HapticManager.Generate(feedback);
        slotItems[j].SetSelected(true);
    }

    IEnumerator<Wait?> Sweep()
    {
        isRotating = true;
        int cells = slotItems.Length;
        for (int j = 0; j < cells; j++) { Light(j); yield return Wait.Seconds(SlowStep); }
        for (int lap = 0; lap < 2; lap++)
            for (int j = 0; j < cells; j++) { Light(j); yield return Wait.Seconds(FastStep); }
        for (int j = 0; j < cells && result is not null; j++)
        {
            Light(j);
            if (slotItems[j].promotionId == result.GetRewardId())
            {
                HapticManager.Generate(HapticManager.UIFeedbackType.ImpactMedium);
                isRotating = false;
                Announce();
                yield break;
            }
            yield return Wait.Seconds(SlowStep);
        }
        for (int j = 0; j < cells; j++)
        {
            Light(j);
            if (slotItems[j].promotionId == PromotionHelper.ID_NOTHING)
            {
                HapticManager.Generate(HapticManager.UIFeedbackType.ImpactMedium);
                break;
            }
            yield return Wait.Seconds(SlowStep);
        }
        isRotating = false;
        // A prize the ring does not show is still the player's: its count and its dialog come all the same.
        if (result is not null && !resultAnnounced) Log.Info($"Drawn prize {result.GetRewardId()} is on no ring cell.");
        Announce();
    }

    /// <summary>The stop: the chances the answer brought and the prize dialog, once per answer.</summary>
    void Announce()
    {
        if (result is null || resultAnnounced || result.rewards_list.Count == 0) return;
        resultAnnounced = true;
        UpdateRemainCount(result.remain_chance);
        var prize = result.rewards_list[0];
        OpenDialog(prize);
        Log.Info($"Lucky-phone draw stopped on cell {Array.FindIndex(slotItems, c => c.IsLit)}: {prize.reward}, dialog {alertDialog?.dialogInfo}.");
    }

    public void OpenDialog(RewardsList reward)
    {
        bool zh = LanguageManger.isChineseVersion;
        string name = result?.rewards_list.FirstOrDefault()?.reward_zh ?? reward.reward_zh ?? "";
        switch (PromotionHelper.RewardTypeOf(reward.reward))
        {
            case PromotionHelper.RewardType.piece:
                Alert(DialogType.Success, DialogInfo.GetPiece, name,
                    TextFormat.Format(zh ? PromotionConst.NoticeTips1 : PromotionConst.NoticeTips1Eng, name));
                GetMyInfo();
                break;
            case PromotionHelper.RewardType.buff:
                Alert(DialogType.Success, DialogInfo.GetBuff, name, TextFormat.Format(L("promotion_new_fragments_2"), name));
                alertDialog?.SetParam(reward.reward);
                break;
            case PromotionHelper.RewardType.phone:
                Alert(DialogType.Success, DialogInfo.GetPhone, name,
                    TextFormat.Format(zh ? PromotionConst.NoticeTips9 : PromotionConst.NoticeTips9Eng, name));
                alertDialog?.SetParam(reward.reward);
                break;
            case PromotionHelper.RewardType.secret:
                OpenSecretDialog(zh);
                break;
            default:
                Alert(DialogType.Fail, DialogInfo.GetThanks, "", L("promotion_no_prize"));
                break;
        }
    }

    /// <summary>A secret prize turns, with equal chance, into thirty seconds of income or a mystery-box buff.</summary>
    void OpenSecretDialog(bool zh)
    {
        bool coins = Rand.Range(0f, 1f) < 0.5f;
        var prize = coins
            ? new RewardsList { reward = PromotionHelper.ID_COINS, reward_zh = zh ? "获得灵力" : "Get coins", value = "30" }
            : new RewardsList { reward = "secret_box", reward_zh = zh ? "神秘宝盒BUFF" : "Mystery box BUFF", value = "1" };
        if (result is not null)
        {
            if (result.rewards_list.Count > 0) result.rewards_list[0] = prize;
            else result.rewards_list.Add(prize);
        }
        if (coins)
        {
            BigInteger amount = CoinPrize();
            Alert(DialogType.Success, DialogInfo.GetCoins, prize.reward_zh,
                TextFormat.Format(L("promotion_getting_coins"), CurrencyManager.GetSuffix(CoinsPaidFor(amount))));
            alertDialog?.SetParam(PromotionHelper.ID_COINS, amount);
        }
        else
        {
            Alert(DialogType.Success, DialogInfo.GetBuff, prize.reward_zh, TextFormat.Format(L("promotion_new_fragments_2"), prize.reward_zh));
            alertDialog?.SetParam(prize.reward);
        }
    }

    void Alert(DialogType type, DialogInfo info, string title, string content)
    {
        if (alertDialog is null) { Log.Warning($"Lucky-phone message {info} not shown: no dialog."); return; }
        alertDialog.OpenPanel(type, info, title, content);
    }

    // ---- Hooks for the task rows, start buttons, marquees, sign-in widget and phone icon ----

    /// <summary>When the panel first runs: link the rows, start the winners poll.</summary>
    partial void OnFirstRun();
    /// <summary>When the panel shows, before the network test: the sign-in widget, the task rows from the built-in list.</summary>
    partial void OnOpening();
    /// <summary>The first online opening of a day: the rows' new-day reset.</summary>
    partial void OnNewDay();
    /// <summary>Before the opening's requests: the action statuses.</summary>
    partial void OnRequestingTaskStatuses();
    /// <summary>After the opening's requests: the participants, the entry's red dot.</summary>
    partial void OnOpenedOnline();
    /// <summary>The "PromotionUpdateTask" event.</summary>
    partial void OnTaskUpdate();
    /// <summary>The chance count changed: the start buttons.</summary>
    partial void OnRemainCountChanged();
    /// <summary>Every frame, shown or hidden: the rows' cool-downs, the countdown text.</summary>
    partial void OnFrame();
    /// <summary>Closing: the marquee, the ticker.</summary>
    partial void OnClosing();
    /// <summary>Fragments the task rows gave and can still give.</summary>
    partial void CountTaskFragments(ref float given, ref float stillToGive);
    /// <summary>A successful player-state answer: the phone icon.</summary>
    partial void OnPlayerState(PromotionUserInfo info);
}
