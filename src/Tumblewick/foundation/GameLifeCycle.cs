using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Foundation;

/// <summary>
/// The application's lifecycle object: configures the edition and the feature switches when created, survives
/// every scene change, refreshes the home screen's red dots once a second, reports activity every 30 s,
/// saves the current city every 5 s of frame time and at quit, and keeps the pause bookkeeping.
/// </summary>
public sealed class GameLifeCycle : Behaviour
{
    public const string ColdTimeKey = "COLD_TIME";
    public const string IsApplicationPauseKey = "IS_APPLICATION_PAUSE";
    public const string LastAppPauseTimeStampKey = "LAST_APP_PAUSE_TIMESTAMP";
    public const string PhonePromotionHiddenChannel = "0110C4";
    public const float SaveInterval = 5f;
    public const float RdauInterval = 30f;
    static readonly Wait RedDotInterval = Wait.Seconds(1f);

    /// <summary>Seconds of frame time since the last periodic save.</summary>
    public float timer;

    public SceneObject? shopRedDot;
    public SceneObject? achiRedDot;
    public SceneObject? taskRedDot;
    public SceneObject? shanghaiRedDot;
    public SceneObject? guangzhouRedDot;
    public SceneObject? promotionPhone;

    public static bool IsApplicationPause
    {
        get => Preferences.GetInt(IsApplicationPauseKey, 0) == 1;
        set => Preferences.SetInt(IsApplicationPauseKey, value ? 1 : 0);
    }

    public static string LastAppPauseTimeStamp
    {
        get => Preferences.GetString(LastAppPauseTimeStampKey, "");
        set => Preferences.SetString(LastAppPauseTimeStampKey, value);
    }

    protected override void Awake()
    {
        // The edition rule, in its one place: --lang when given, else the system language.
        LanguageManger.isChineseVersion = LanguageManger.ResolveChinese();
        var defaults = new Dictionary<string, string> { ["has_handbook"] = "false" };
        FoundationSeams.ABSwitches.LoadConfigurationWithDefaultParams(defaults);
        FoundationSeams.Game.ShopInit();
        FoundationSeams.ABSwitches.TriggerNewTaskMode();
        FoundationSeams.ABSwitches.TriggerSpawnLevelLimit();
        FoundationSeams.ABSwitches.TriggerNewLootteryPhone();
        DisablePhonePromotion();
        Preferences.SetFloat(ColdTimeKey, 1.0f);
    }

    protected override void Start()
    {
        DontDestroyOnLoad();
        StartSequence(UpdateRedDot());
        InvokeRepeating("RdauRecord", RdauRecord, 0f, RdauInterval);
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer >= SaveInterval)
        {
            FoundationSeams.Game.SaveCity(false);
            timer = 0f; // the excess above the interval is dropped, not carried
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) LastAppPauseTimeStamp = DateCodec.FormatDateTime(Clock.Now);
        IsApplicationPause = paused;
    }

    protected override void OnApplicationQuit() => FoundationSeams.Game.SaveCity(true);

    public void RdauRecord() => FoundationSeams.Sdk.OpenRdauActiveRecord();

    public void DisablePhonePromotion() =>
        promotionPhone?.SetActive(FoundationSeams.Sdk.GetChannelCode() != PhonePromotionHiddenChannel);

    public void UpdateAppWidgetCoins()
    {
        string city = FoundationSeams.Game.CurrentCityName;
        BigInteger increase = FoundationSeams.Game.GetIncrease();
        Log.Info("AppWidget.GameLifeCycle.CoinsTimer, City = " + city + ", Coins = " + increase.ToString());
        FoundationSeams.Widget.OnOfflineCoinBySecond(city, increase.ToString());
        Log.Info("AppWidget.GameLifeCycle.CoinsTimer, StartTimer");
        FoundationSeams.Widget.StartTimer(540000, 1000);
    }

    public void UpdateAppWidgetLevel(int level) => FoundationSeams.Widget.OnLevelChanged(level <= 0 ? 1 : level);

    /// <summary>The red-dot loop: one pass at once, then one every second of game time.</summary>
    public IEnumerator<Wait?> UpdateRedDot()
    {
        while (true)
        {
            var game = FoundationSeams.Game;
            shopRedDot?.SetActive(game.ShopShouldDisplayRedDot());
            achiRedDot?.SetActive(game.AchievementShouldDisplayRedDot());
            taskRedDot?.SetActive(FoundationSeams.ABSwitches.UseNewTaskMode ? game.QuestShouldShowRedDot() : game.TaskShouldShowRedDot());
            shanghaiRedDot?.SetActive(game.CityShouldShowRedDot("Shanghai"));
            guangzhouRedDot?.SetActive(game.CityShouldShowRedDot("Guangzhou"));
            yield return RedDotInterval;
        }
    }
}
