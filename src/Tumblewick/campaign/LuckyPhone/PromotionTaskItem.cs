using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// A task row of the older lucky-phone panel, of a fixed kind: the game decides from the cities' progress and from
/// local done flags whether it can be claimed or is done, and claims it on the campaign server. The video row plays a
/// rewarded video and then cools down 300 s of game time. A row takes no second press while its claim is under way.
/// </summary>
public sealed class PromotionTaskItem : Behaviour
{
    public enum ActionType
    {
        achieve_grade_6 = 0,
        achieve_grade_10 = 1,
        achieve_grade_1520 = 2,
        see_video = 3,
        achieve_grade_25 = 4,
        share = 5,
        achieve_grade_12_guangzhou = 6,
    }

    public enum RewardType { piece = 0, play = 1 }

    public const int MAX_VIDEO_WATCH_COUNT = 10;
    public const float ColdSeconds = 300f;
    public const string TodayVideoCountKey = "PROMOTION_TODAY_VIDEO_COUNT";
    public const string ShareKey = "PROMOTION_SHARE";
    const string Shanghai = "Shanghai", Guangzhou = "Guangzhou";

    public ActionType actionType;
    public RewardType rewardType;
    public int rewardCount = 1;
    public Text? titleText, rewardText, btnText;
    public SceneObject? getButton, alreadyGetButton;
    public bool isColding;
    /// <summary>Game time at which the video cool-down ends.</summary>
    public float nextADTime;

    /// <summary>Asks for a rewarded video: (ad name, on close, on failure).</summary>
    public Action<string, Action, Action> requestVideo = RewardedVideo.Request;

    /// <summary>A claim of this row is waiting for the server's answer.</summary>
    public bool IsClaiming { get; private set; }

    public static int TodayVideoWatchCount
    {
        get => Preferences.GetInt(TodayVideoCountKey);
        set => Preferences.SetInt(TodayVideoCountKey, value);
    }

    bool listening;

    protected override void Start()
    {
        btnText ??= getButton?.FindDeep("Text")?.GetComponent<Text>();
        // A row built in code gets its kind after it was first enabled.
        Listen();
        RefreshUI();
        if (rewardType == RewardType.piece && rewardText is not null)
            rewardText.Content = TextFormat.Format(LanguageManger.isChineseVersion ? PromotionConst.MyPieceText : "Fragment*{0}", rewardCount);
    }

    protected override void OnEnable()
    {
        RefreshUI();
        Listen();
    }

    void Listen()
    {
        if (actionType != ActionType.share || listening) return;
        EventManager.Instance.AddEventListener(EventDefine.ShareStateChange, OnShareChange);
        listening = true;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        EventManager.Instance.RemoveEventListener(EventDefine.ShareStateChange, OnShareChange);
        listening = false;
    }

    public void OnShareChange(object? sender, EventArgs? args) => RefreshUI();

    static int Discover(string city) => CityManager.Instance.GetCity(city).discover;
    static bool Done(string action) => Preferences.GetInt(action) == 1;

    public bool IsTaskGet() => actionType switch
    {
        ActionType.achieve_grade_6 => Done("achieve_grade_6"),
        ActionType.achieve_grade_10 => Done("achieve_grade_10"),
        ActionType.achieve_grade_1520 => Done("achieve_grade_15") && Done("achieve_grade_20"),
        ActionType.see_video => TodayVideoWatchCount > MAX_VIDEO_WATCH_COUNT - 1,
        ActionType.achieve_grade_25 => Done("achieve_grade_25"),
        ActionType.share => Done("share"),
        ActionType.achieve_grade_12_guangzhou => Done("achieve_grade_12"),
        _ => false,
    };

    public bool CouldGetReward() => actionType switch
    {
        ActionType.achieve_grade_6 => Discover(Shanghai) >= 6,
        ActionType.achieve_grade_10 => Discover(Shanghai) >= 10,
        ActionType.achieve_grade_1520 => Enumerable.Range(15, 6).Any(l => Discover(Shanghai) >= l && !Done("achieve_grade_" + l)),
        ActionType.see_video => true,
        ActionType.achieve_grade_25 => Discover(Shanghai) >= 25,
        ActionType.share => Preferences.GetInt(ShareKey) == 1,
        ActionType.achieve_grade_12_guangzhou => Discover(Guangzhou) >= 12,
        _ => false,
    };

    public void RefreshUI()
    {
        bool got = IsTaskGet();
        getButton?.SetActive(!got);
        alreadyGetButton?.SetActive(got);
        if (!got && getButton?.GetComponent<Button>() is { } b) b.Interactable = CouldGetReward() && !isColding && !IsClaiming;
    }

    public void OnGetClick()
    {
        if (IsClaiming) return;
        StatisticManager.Record(actionType switch
        {
            ActionType.achieve_grade_6 => UsageConst.Fragment_Luckphone_Sixget_Click,
            ActionType.achieve_grade_10 => UsageConst.Fragment_Luckphone_Tenget_Click,
            ActionType.achieve_grade_1520 => UsageConst.Fragment_Luckphone_Unlocked,
            ActionType.see_video => UsageConst.Fragment_Luckphone_Watchad,
            ActionType.achieve_grade_25 => UsageConst.Fragment_Luckphone_Twenty_Click,
            ActionType.share => UsageConst.Fragment_Luckphone_Show_Click,
            _ => UsageConst.Fragment_Luckphone_Guangzhou_Click,
        }, 1);
        switch (actionType)
        {
            case ActionType.see_video: ShowVideo(); break;
            case ActionType.achieve_grade_1520:
                // The levels are claimed one at a time, the lowest reached and not yet claimed first.
                int max = CityManager.Instance.AllCityMaxLevel;
                int level = Enumerable.Range(15, 6).FirstOrDefault(l => max >= l && !Done("achieve_grade_" + l));
                if (level != 0) GetMyTaskReward("achieve_grade_" + level, "shanghai");
                break;
            case ActionType.achieve_grade_12_guangzhou: GetMyTaskReward("achieve_grade_12", "guangzhou"); break;
            default: GetMyTaskReward(actionType.ToString(), "shanghai"); break;
        }
    }

    public void ShowVideo() =>
        requestVideo(BrisalRewardAdData.Ad_Name_VideoPromotionGetChance, () => GetMyTaskReward("see_video", "shanghai"), () => { });

    /// <summary>
    /// The claim: an action PUT to the my-address. Any answer marks the action done here, a refusal too; only a
    /// granted one counts a video, starts the cool-down and refreshes the campaign. A failed request changes nothing.
    /// </summary>
    public void GetMyTaskReward(string action, string city)
    {
        if (IsClaiming || !InternetReachability.IsReachable) return;
        IsClaiming = true;
        RefreshUI();
        var body = new PromotionPutBody { action = action, reason = "whatever", city = city, ez_tag = PromotionConst.GetEzTag() };
        PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), body)
            .Then(result =>
            {
                IsClaiming = false;
                Preferences.SetInt(action, 1);
                if (result.error_code == 0)
                {
                    if (action == "see_video")
                    {
                        TodayVideoWatchCount++;
                        StartCold();
                    }
                    EventManager.Instance.DispatchEvent(EventDefine.PromotionUpdate, this);
                }
                else Log.Warning($"Campaign task {action} refused: code {result.error_code}.");
                if (!IsDestroyed) RefreshUI();
            })
            .Catch(ex =>
            {
                IsClaiming = false;
                Log.Warning($"Campaign task {action} request failed: {ex.Message}");
                if (!IsDestroyed) RefreshUI();
            });
    }

    public void StartCold()
    {
        isColding = true;
        nextADTime = Time.GameTime + ColdSeconds;
        if (getButton?.GetComponent<Button>() is { } b) b.Interactable = false;
    }

    protected override void Update()
    {
        if (!isColding) return;
        float left = nextADTime - Time.GameTime;
        if (left > 0f)
        {
            if (btnText is not null) btnText.Content = MTimeUtil.FormatTime((long)left);
            return;
        }
        isColding = false;
        if (btnText is not null) btnText.Content = LanguageManger.isChineseVersion ? "领取" : "Receive";
        RefreshUI();
    }

    /// <summary>A new day: the video count starts again; the video row's cool-down ends.</summary>
    public void ResetDate()
    {
        TodayVideoWatchCount = 0;
        if (actionType != ActionType.see_video) return;
        nextADTime = Time.GameTime;
        RefreshUI();
    }

    public float PieceGetCount() => rewardType == RewardType.piece && IsTaskGet() ? rewardCount : 0f;

    public float PieceCouldGetCount() => rewardType == RewardType.piece && !IsTaskGet() && CouldGetReward() ? rewardCount : 0f;
}
