using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.Tasks;

/// <summary>
/// One task row of the lucky-phone panel. The row shows a campaign task, keeps a done flag per server action from
/// the action statuses, enables its claim button when Shanghai's progress allows a claim, claims the first open action
/// and, for the video task, plays a rewarded video and then holds a 180-second cool-down kept in the preferences as an
/// absolute UTC second, so it survives a restart. Every claim's answer is announced with "PromotionUpdate" (chances)
/// and "PromotionUpdateTask" (statuses).
/// </summary>
public sealed class PromotionTaskItemNew : Behaviour
{
    public enum ActionType
    {
        achieve_grade_5 = 0, achieve_grade_10 = 1, achieve_grade_20 = 2, achieve_grade_30 = 3, achieve_grade_21_29 = 4,
        achieve_grade_6 = 5, achieve_grade_12 = 6, achieve_grade_18 = 7, see_video = 8, daily = 9,
    }

    public enum RewardType { piece = 0, play = 1 }

    public const string NextAdTimeKey = "KEY_NEXT_AD_TIME";
    public const string TodayVideoCountKey = "PROMOTION_TODAY_VIDEO_COUNT";
    /// <summary>The day of the last answer to a claim of the row's own: the panel's new-day test reads it.</summary>
    public const string LastPopupDateKey = "KEY_LAST_POPUP_DATE";
    public const string AdName = "VideoPromotionGetChance";
    public const string SeeVideo = "see_video";
    public const string GradePrefix = "achieve_grade";
    public const string LimitReached = "超过次数限制";
    public const string City = "shanghai";
    public const string Reason = "whatever";
    /// <summary>Seconds between two videos.</summary>
    public const long CoolDownSeconds = 180;

    /// <summary>The task's server actions, in the order of the task definition.</summary>
    public List<string> actionNames = new();
    /// <summary>Done flag per action, from the server's statuses.</summary>
    public List<bool> isDones = new();
    public bool isGroup;
    public ActionType actionType;
    public RewardType rewardType;
    public float rewardCount = 1f;
    public Text? titleText;
    public Text? rewardText;
    public SceneObject? getButton;
    public SceneObject? alreadyGetButton;
    public Text? btnText;
    public bool isColding;
    /// <summary>The hosting panel (its red dot and start buttons).</summary>
    public ITaskRowHost? slotUI;

    bool coolingShown;

    /// <summary>The server's statuses have been applied at least once since the row was filled.</summary>
    public bool HasStatuses { get; private set; }

    public static int TodayVideoWatchCount
    {
        get => Preferences.GetInt(TodayVideoCountKey, 0);
        set => Preferences.SetInt(TodayVideoCountKey, value);
    }

    static bool Chinese => LanguageManger.isChineseVersion;

    public void SetSlotNewUI(ITaskRowHost panel) => slotUI = panel;

    protected override void Start()
    {
        if (rewardType == RewardType.piece && rewardText is not null)
            rewardText.Content = TextFormat.Format(Chinese ? PromotionConst.MyPieceText : "Fragment*{0}", rewardCount);
        btnText ??= getButton?.GetComponentInChildren<Text>(includeInactive: true);
        isColding = GetAdGap() > 0;
        coolingShown = isColding;
    }

    /// <summary>Applies a task definition: texts, reward kind and one action per "|"-separated name, all counted done.</summary>
    public void RefreshUI(Task_list? task)
    {
        if (task is null) return;
        if (rewardText is not null) rewardText.Content = task.reward_desc;
        if (titleText is not null) titleText.Content = task.name;
        rewardCount = 1f;
        isGroup = task.is_group == 1;
        rewardType = task.reward_type == "chance" ? RewardType.play : RewardType.piece;
        actionNames = task.action_name.Contains('|') ? task.action_name.Split('|').ToList() : [task.action_name];
        isDones = actionNames.Select(_ => true).ToList();
        HasStatuses = false;
        RefreshBtn(null);
    }

    /// <summary>
    /// Applies the server's statuses; none means they are unknown (the row then shows as claimed). An action the
    /// list does not name counts as done; one named twice counts once, done when any of its entries is.
    /// </summary>
    public void RefreshBtn(List<Action_status>? allStatus)
    {
        if (allStatus is null)
        {
            getButton?.SetActive(false);
            alreadyGetButton?.SetActive(true);
            if (!(actionNames.Count == 1 && actionNames[0] == SeeVideo) && alreadyGetButton?.Find("Text")?.GetComponent<Text>() is { } plate)
                plate.Content = Chinese ? "新用户专享" : "New User Only";
            return;
        }
        HasStatuses = true;
        isDones = new List<bool>(actionNames.Count);
        foreach (var name in actionNames)
        {
            bool listed = false, done = false;
            foreach (var status in allStatus)
            {
                if (status.action_name != name) continue;
                listed = true;
                done |= status.is_done == 1;
            }
            if (done) Preferences.SetInt(name, 1);
            isDones.Add(!listed || done);
        }
        ShowState();
    }

    void ShowState()
    {
        if (IsTaskGet())
        {
            getButton?.SetActive(false);
            alreadyGetButton?.SetActive(true);
            if (alreadyGetButton?.Find("Text")?.GetComponent<Text>() is { } plate) plate.Content = LanguageManger.Instance.GetString("promotion_received");
            return;
        }
        getButton?.SetActive(true);
        alreadyGetButton?.SetActive(false);
        SetInteractable(CouldGetReward() && !isColding);
    }

    void SetInteractable(bool on)
    {
        if (getButton?.GetComponent<Button>() is { } b) b.Interactable = on;
    }

    public bool IsTaskGet() => isDones.All(d => d);

    /// <summary>The video can always be asked for; a level task once Shanghai has discovered that level.</summary>
    public bool CouldGetReward()
    {
        for (int i = 0; i < actionNames.Count; i++)
        {
            string name = actionNames[i];
            if (name == SeeVideo) return true;
            if (name.Contains(GradePrefix, StringComparison.Ordinal) && Level(name) is { } level
                && level <= ShanghaiDiscover() && i < isDones.Count && !isDones[i]) return true;
        }
        return false;
    }

    /// <summary>The level of an "achieve_grade_N" action: the text after its first 14 characters.</summary>
    static int? Level(string action) =>
        action.Length > 14 && int.TryParse(action.AsSpan(14), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    static int ShanghaiDiscover() => CityManager.Instance.GetCity("Shanghai").discover;

    public void OnGetClick()
    {
        int i = isDones.FindIndex(d => !d);
        if (i < 0 || i >= actionNames.Count) return;
        string action = actionNames[i];
        if (action == SeeVideo) ShowVideo();
        else GetMyTaskReward(action, City);
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Task_Get_Click, action);
    }

    public void ShowVideo() =>
        RewardedVideo.Request(AdName, () => { if (!IsDestroyed) GetMyTaskReward(SeeVideo, City); }, () => { });

    /// <summary>The video for the panel's start button; <paramref name="cb"/> hears whether the server accepted it.</summary>
    public void ShowADWithSlot(Action<bool> cb) =>
        RewardedVideo.Request(AdName, () => { if (!IsDestroyed) GetMyTaskRewardForAD(cb); }, () => { });

    static PromotionPutBody Body(string action, string city) => new()
    {
        action = action, reason = Reason, city = city, ez_tag = PromotionConst.GetEzTag(), lan = PromotionHelper.GetLanguage(),
    };

    static void Dispatch(string id) => EventManager.Instance.DispatchEvent(id, null, null);

    public void GetMyTaskReward(string action, string city)
    {
        if (!InternetReachability.IsReachable) return;
        PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), Body(action, city))
            .Then(answer =>
            {
                if (action == SeeVideo)
                {
                    TodayVideoWatchCount++;
                    StartCold();
                }
                if (answer.error_code != 0)
                {
                    Log.Info($"Task claim {action} refused with code {answer.error_code}.");
                    if (answer.message == LimitReached) Preferences.SetInt(action, 1);
                    Dispatch(EventDefine.PromotionUpdateTask);
                }
                else
                {
                    Log.Info($"Task claim {action} accepted.");
                    Preferences.SetInt(action, 1);
                    Dispatch(EventDefine.PromotionUpdate);
                    Dispatch(EventDefine.PromotionUpdateTask);
                }
                Preferences.SetString(LastPopupDateKey, Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            })
            .Catch(ex =>
            {
                Log.Warning($"Task claim {action} failed: {ex.Message}");
                Dispatch(EventDefine.PromotionUpdateTask);
            });
    }

    public void GetMyTaskRewardForAD(Action<bool> cb)
    {
        if (!InternetReachability.IsReachable) return;
        PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), Body(SeeVideo, City))
            .Then(answer =>
            {
                if (answer.error_code != 0)
                {
                    Log.Info($"Video chance refused with code {answer.error_code}.");
                    cb(false);
                    Dispatch(EventDefine.PromotionUpdateTask);
                    return;
                }
                Log.Info("Video chance accepted.");
                cb(true);
                Preferences.SetInt(SeeVideo, 1);
                TodayVideoWatchCount++;
                StartCold();
                Dispatch(EventDefine.PromotionUpdate);
                Dispatch(EventDefine.PromotionUpdateTask);
            })
            .Catch(ex =>
            {
                Log.Warning("Video chance failed: " + ex.Message);
                cb(false);
                Dispatch(EventDefine.PromotionUpdateTask);
            });
    }

    // ---- The video cool-down ----

    /// <summary>Now in whole seconds since 1970-01-01 UTC, rounded to the nearest second.</summary>
    public static long GetCurrTimestamp() =>
        (long)Math.Round((Clock.Now.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds, MidpointRounding.AwayFromZero);

    public void StartCold()
    {
        Preferences.SetString(NextAdTimeKey, (GetCurrTimestamp() + CoolDownSeconds).ToString(CultureInfo.InvariantCulture));
        isColding = true;
        coolingShown = true;
        SetInteractable(false);
    }

    static bool TryStoredEnd(out long end)
    {
        end = 0;
        string stored = Preferences.GetString(NextAdTimeKey, "");
        if (stored.Length == 0) return false;
        if (long.TryParse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out end)) return true;
        Log.Warning($"Stored next video time '{stored}' is not a number; the cool-down is dropped.");
        Preferences.DeleteKey(NextAdTimeKey);
        return false;
    }

    /// <summary>
    /// Seconds from now to the stored end of the cool-down (negative once passed), 0 when none was stored. An end further
    /// away than one cool-down (the clock was set back) is brought to one cool-down from now.
    /// </summary>
    public long GetAdGap()
    {
        if (!TryStoredEnd(out long end)) return 0;
        long now = GetCurrTimestamp(), gap = end - now;
        if (gap <= CoolDownSeconds) return gap;
        Preferences.SetString(NextAdTimeKey, (now + CoolDownSeconds).ToString(CultureInfo.InvariantCulture));
        return CoolDownSeconds;
    }

    /// <summary>
    /// The video row's countdown: the label counts down while cooling and reads "领取"/"Receive" once ready. On the change
    /// from cooling to ready, while a video chance is left and the panel is closed, the entry's red dot comes on.
    /// </summary>
    public void UpdateTime()
    {
        if (actionType != ActionType.see_video || Preferences.GetString(NextAdTimeKey, "").Length == 0) return;
        long gap = GetAdGap();
        bool ready = gap <= 0;
        isColding = !ready;
        if (!ready) coolingShown = true;
        else if (coolingShown)
        {
            coolingShown = false;
            if (slotUI is { IsShown: false } && HasStatuses && !IsTaskGet()) slotUI.ShowRedDot();
        }
        if (SceneObject.ActiveInHierarchy && btnText is not null)
        {
            btnText.Content = ready ? Chinese ? "领取" : "Receive" : MTimeUtil.FormatTime(gap);
            SetInteractable(ready && !IsTaskGet() && CouldGetReward());
        }
        slotUI?.UpdateStartBtn();
    }

    /// <summary>A new day: the day's video count starts again.</summary>
    public void ResetDate() => TodayVideoWatchCount = 0;

    public float PieceGetCount() => rewardType == RewardType.piece && IsTaskGet() ? rewardCount : 0f;

    public float PieceCouldGetCount() => rewardType == RewardType.piece && !IsTaskGet() && CouldGetReward() ? rewardCount : 0f;
}
