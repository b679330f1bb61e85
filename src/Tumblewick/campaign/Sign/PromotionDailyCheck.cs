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
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.Sign;

/// <summary>
/// The seven-day check-in strip: seven dots and a check button. The player checks in once a day on the campaign
/// server, which keeps the count; the strip mirrors it in the preferences. The seventh check-in grants draw chances.
/// </summary>
public sealed class PromotionDailyCheck : Behaviour
{
    public const int Days = 7;
    public const string CHECKED_DAY = "CHECKED_DAY";
    public const string LAST_CHECKED_DATE = "LAST_CHECKED_DATE";
    public const string Action = "sign_in";

    /// <summary>[0] today's dot ready to check, [1] a checked dot.</summary>
    public string[] dotSprits = ["", ""];
    /// <summary>[0] is shown on the prize box at start.</summary>
    public string[] boxSprits = [""];
    public Image[] dots = [];
    public SceneObject? checkBtn, checkedBtn;
    public Image? box;

    int checkedDayValue;

    /// <summary>Days checked in so far, 0 to 7 (a value beyond is taken as the nearest end); stored under "CHECKED_DAY".</summary>
    public int checkedDay
    {
        get => checkedDayValue;
        set
        {
            checkedDayValue = Math.Clamp(value, 0, Days);
            Preferences.SetInt(CHECKED_DAY, checkedDayValue);
        }
    }

    /// <summary>A check-in request is under way (a second tap waits for it).</summary>
    public bool IsChecking { get; private set; }

    protected override void Start()
    {
        if (!CampaignSeams.HasPhoneCheckIn())
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        int stored = Preferences.GetInt(CHECKED_DAY);
        if (stored is < 0 or > Days) Log.Warning($"Check-in: the stored day count {stored} is out of range; taken as {Math.Clamp(stored, 0, Days)}.");
        checkedDayValue = Math.Clamp(stored, 0, Days);
        RefreshCheckUI();
        if (box is not null && boxSprits.Length > 0) box.SpritePath = boxSprits[0];
    }

    public static string Today() => DateCodec.FormatDay(Clock.Now);

    public bool IsDateChange() => Preferences.GetString(LAST_CHECKED_DATE) != Today();

    public void RefreshCheckUI()
    {
        if (checkedDay == Days)
        {
            checkedBtn?.SetActive(true);
            checkBtn?.SetActive(false);
            if (dots.Length == Days)
            {
                dots[Days - 1].SceneObject.SetActive(true);
                dots[Days - 1].SpritePath = dotSprits[1];
            }
            box?.SceneObject.SetActive(false);
        }
        // Every dot up to today's: the last one too while it is still to come, so the seventh day can be checked in.
        int last = checkedDay == Days ? Days - 2 : Days - 1;
        for (int i = 0; i <= last && i < dots.Length; i++)
        {
            var dot = dots[i];
            dot.SceneObject.SetActive(true);
            if (i < checkedDay) dot.SpritePath = dotSprits[1];
            else if (i == checkedDay)
            {
                if (IsDateChange())
                {
                    dot.SpritePath = dotSprits[0];
                    checkedBtn?.SetActive(false);
                    checkBtn?.SetActive(true);
                }
                else
                {
                    dot.SceneObject.SetActive(false);
                    checkedBtn?.SetActive(true);
                    checkBtn?.SetActive(false);
                }
            }
            else dot.SceneObject.SetActive(false);
        }
    }

    public void OnCheckClicked()
    {
        StatisticManager.Record(UsageConst.Fragment_Luckphone_Regist_Click, 1);
        DailyCheck();
    }

    /// <summary>
    /// The check-in: "sign_in" PUT to the my-address, a failed transfer tried again up to 5 times a second apart.
    /// The server answers a check-in it already has for today with its count; one that leaves the count where
    /// ours is today's again, and the panels say so. A refusal is shown as the network notice and leaves today open.
    /// </summary>
    public void DailyCheck()
    {
        if (IsChecking || !InternetReachability.IsReachable) return;
        IsChecking = true;
        int before = checkedDay;
        var body = new PromotionPutBody { action = Action, ez_tag = PromotionConst.GetEzTag() };
        PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), body, retries: 5, retryDelay: 1f)
            .Then(result =>
            {
                IsChecking = false;
                if (result.error_code != 0)
                {
                    Log.Warning($"Check-in refused: code {result.error_code}.");
                    GameSeams.Feedback.OpenNotice(LanguageManger.isChineseVersion ? PromotionConst.NoticeTipsNet : PromotionConst.NoticeTipsNetEng,
                        "", null, false, null);
                    return;
                }
                StatisticManager.Record(UsageConst.Fragment_Luckphone_Regist_Sucess_Click, result.sign_in_days);
                if (result.sign_in_days is < 0 or > Days) Log.Warning($"Check-in: the server's day count {result.sign_in_days} is out of range.");
                checkedDay = result.sign_in_days;
                Preferences.SetString(LAST_CHECKED_DATE, Today());
                RefreshCheckUI();
                if (result.sign_in_days == before)
                {
                    EventManager.Instance.DispatchEvent(EventDefine.PromotionCheckInFailed, this);
                    return;
                }
                if (checkedDay == Days)
                {
                    EventManager.Instance.DispatchEvent(EventDefine.GetDrawChanceAfter7Days, this);
                    EventManager.Instance.DispatchEvent(EventDefine.PromotionUpdate, this);
                    StatisticManager.Record(UsageConst.Fragment_Chance_Update, result.remain_chance);
                }
            })
            .Catch(ex =>
            {
                IsChecking = false;
                Log.Warning("Check-in request failed: " + ex.Message);
            });
    }
}
