using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Cities;

/// <summary>
/// Pays for time away from a city: on every return to the game it announces the seconds away
/// (<c>ReOpenGame</c>); from 10 minutes away it offers the city's income for that time, at most 20 minutes'
/// worth, once, or twice after a rewarded video. The popup pays into the city it was counted for.
/// </summary>
public sealed class OfflineEarning : Behaviour
{
    public static OfflineEarning? instance;

    static OfflineEarning() => StaticState.RegisterReset(() => instance = null);

    public const string LAST_STOP_TIME = CityManager.LastStopTimeKey;
    public const string FIRST_ENTER_TIME = "FIRST_ENTER_TIME";
    public const float MinSeconds = 600f, MaxSeconds = 1200f;
    public const string VideoAdName = BrisalRewardAdData.Ad_Name_VideoDoubleOfflineIncome;

    public string lastState = "close";
    public string currentCityName = "";
    public BigInteger coinsToAdd;
    /// <summary>The city <see cref="coinsToAdd"/> was counted for, and the stop time its absence began at.</summary>
    string countedCity = "";
    string countedStopText = "";
    /// <summary>An absence is being measured: the stop time it counts from must stay as it is.</summary>
    bool measuring;

    public bool windowShown;
    public string offlineIncomeText = "";
    public string DoubleIncomeText = "";
    public float parentY = -1f;
    public bool countdownButtonShown;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
        currentCityName = CityManager.Instance.currentCityName;
        if (lastState == "close")
        {
            lastState = "open";
            if (!GameSeams.Tutorial.ShouldTutorial()) StartCheck(false);
        }
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);
        if (instance == this) instance = null;
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            measuring = false;
            StoreStopTime();
            lastState = "pause";
        }
        else if (lastState == "pause" && !GameSeams.Tutorial.ShouldTutorial())
        {
            StartCheck(false);
            lastState = "open";
        }
    }

    protected override void OnApplicationQuit() => StoreStopTime();

    static string StopKey(string city) => LAST_STOP_TIME + city;

    /// <summary>
    /// Moves the current city's stop time to now while the player plays (the periodic save calls it), so that after
    /// a crash or a kill the time away counts from the last save, not from the last pause. An absence still being
    /// measured or offered keeps its stop time.
    /// </summary>
    public static void StorePlayTime()
    {
        if (instance is { } o && (o.measuring || o.windowShown)) return;
        StoreStopTime();
    }

    // The periodic save asks for the current city's key every few seconds.
    static readonly CachedKey CurrentStopKey = new(LAST_STOP_TIME);

    // The same text as DateCodec.FormatDateTime, made only when the store is read or written to disk.
    static void StoreStopTime() =>
        Preferences.SetDate(CurrentStopKey.For(CityManager.Instance.currentCityName), Clock.Now, DateCodec.DateTimeFormat);

    void OnCityChange(object? sender, EventArgs? args)
    {
        string city = CityManager.Instance.currentCityName;
        if (city == currentCityName) return;
        // A popup still open belongs to the city left: it closes unpaid, and that city keeps its absence.
        if (windowShown && countedCity.Length > 0 && countedCity != city)
        {
            Preferences.SetString(StopKey(countedCity), countedStopText);
            CloseWindow();
            Log.Info($"Offline earnings of {countedCity} kept for its next visit.");
        }
        currentCityName = city;
        StartCheck(true);
    }

    void StartCheck(bool isChangeCity)
    {
        measuring = true;
        StartSequence(GetOfflineEarning(isChangeCity));
    }

    /// <summary>The offline check: one second after the return, measured from the city's last stop time.</summary>
    public IEnumerator<Wait?> GetOfflineEarning(bool isChangeCity)
    {
        string city = CityManager.Instance.currentCityName;
        yield return Wait.Seconds(1f);
        // The city changed again meanwhile: the check of the city now current measures it.
        if (city != CityManager.Instance.currentCityName) yield break;
        measuring = false;
        var now = Clock.Now;
        if (!Preferences.HasKey(FIRST_ENTER_TIME + city)) Preferences.SetString(FIRST_ENTER_TIME + city, DateCodec.FormatDateTime(now));
        if (!Preferences.HasKey(StopKey(city))) yield break;
        string stopText = Preferences.GetString(StopKey(city), "");
        if (DateCodec.ParseDateTime(stopText) is not DateTime stop)
        {
            // Unreadable (logged once by the codec): no absence can be measured; from now on it reads back.
            Preferences.SetString(StopKey(city), DateCodec.FormatDateTime(now));
            yield break;
        }
        double away = (now - stop).TotalSeconds;
        if (!isChangeCity)
            EventManager.Instance.DispatchEvent(EventDefine.ReOpenGame, this, new ReOpenGameArgs { seconds = WholeSeconds(away) });
        if (away < MinSeconds) yield break;
        if (away > MaxSeconds) away = MaxSeconds;
        windowShown = true;
        UsageAnalytics.Record("Orvanel_Offlinepop_Show");
        coinsToAdd = WholeSeconds(away) * CityManager.Instance.GetIncrease();
        countedCity = city;
        countedStopText = stopText;
        yield return Wait.EndOfFrame;
        offlineIncomeText = TextFormat.Format(LanguageManger.Instance.GetString("offline_earning_dialog_content1"),
            CurrencyManager.GetSuffix(coinsToAdd));
        DoubleIncomeText = CurrencyManager.GetSuffix(coinsToAdd * 2);
        parentY = 0f;
    }

    static int WholeSeconds(double s) => s >= int.MaxValue ? int.MaxValue : s <= int.MinValue ? int.MinValue : (int)s;

    /// <summary>Collect: pays the amount once and closes; the absence counts as paid.</summary>
    public void Hide()
    {
        Pay(coinsToAdd);
        UsageAnalytics.Record("Orvanel_Offlinepop_Back_Click");
        CloseWindow();
        StoreStopTime();
    }

    public void OnVideoDoubleIncome()
    {
        UsageAnalytics.Record("Orvanel_Offlinepop_Double_Click");
        string city = countedCity;
        RewardedVideo.Request(VideoAdName, () =>
        {
            // The popup was closed (a city switch) while the video played: that absence waits for its next visit.
            if (!windowShown || city != countedCity) return;
            // A check that finished while the video played has refilled the popup: its amount is the one paid.
            Pay(coinsToAdd * 2);
            UsageAnalytics.Record("Orvanel_Offlinepop_Back_Click");
            CloseWindow();
            StoreStopTime();
        }, RewardNotices.NotReady);
    }

    void Pay(BigInteger amount)
    {
        if (!windowShown) return;
        if (countedCity != CityManager.Instance.currentCityName || CurrencyManager._instance is not { } currency)
        {
            Log.Warning($"Offline earnings of {countedCity} not paid: the city is not current.");
            return;
        }
        currency.AddCoins(amount);
    }

    void CloseWindow()
    {
        windowShown = false;
        countedCity = "";
        countdownButtonShown = false;
        CancelInvoke();
    }

    public void DebugAddCoin() => CurrencyManager._instance?.AddCoins(BigInteger.Parse("1000000000000"));
}
