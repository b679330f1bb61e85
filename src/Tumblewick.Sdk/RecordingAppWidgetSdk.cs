/*
 * Answers widget calls from plain properties and writes each call to a log, so that what the game
 * asked for can be inspected later. Methods log first, then store the value where one is kept.
 * Placing the widget, a new level and offline income then call Changed, the hook through which a
 * subclass reacts to the new state.
 */
namespace Tumblewick.Sdk;

/// <summary>
/// A widget service that records every call and keeps the values it was given; the base of the
/// desktop stand-in and the test fake.
/// </summary>
public abstract class RecordingAppWidgetSdk : IAppWidgetSdk
{
    public SdkCallLog Calls { get; } = new();
    /// <summary>
    /// Both the answer of IsWidgetSetted and the flag SetAppWidget raises. Setting it directly
    /// writes no log line and does not call Changed.
    /// </summary>
    public bool WidgetPlaced { get; set; }
    public bool CanAutoPlace { get; set; } = true;
    public int Level { get; private set; }
    public string City { get; private set; } = "";
    public string CoinsPerSecond { get; private set; } = "0";
    public bool LuckyWheelEnabled { get; private set; } = true;
    /// <summary>
    /// Null until SetTimerCallback is called. The timer methods here only log, so nothing in this
    /// class ever ticks the listener.
    /// </summary>
    public IWidgetTimerListener? TimerListener { get; private set; }

    public string PackageName { get; init; } = "com.tumblewick.game";
    public string ActivityClassName { get; init; } = "Tumblewick.Desktop";
    public string WidgetTypeDefault => "default";
    public string WidgetTypeLevel => "level";
    public string WidgetTypeCoins => "coins";
    public string WidgetTypeLuckyWheel => "lucky_wheel";

    public void SetSplashClassName(string name) => Calls.Add("setSplashClassName", name);
    public void LaunchSplash(string type) => Calls.Add("launchSplash", type);
    public string ParseLaunchType() { Calls.Add("parseLaunchType"); return ""; }
    public void ClearIntentLaunchType() => Calls.Add("clearIntentLaunchType");
    public void BackToHome() => Calls.Add("backToHome");
    public bool IsEmui() { Calls.Add("isEmui"); return false; }
    public bool IsWidgetSetted() { Calls.Add("isWidgetSetted"); return WidgetPlaced; }
    public bool CanAutoSetWidget() { Calls.Add("canAutoSetWidget"); return CanAutoPlace; }

    public void SetAppWidget(string packageName)
    {
        // Log, state, then hook: an override of Changed already sees the new line and WidgetPlaced
        // as true. Placing twice calls the hook twice.
        Calls.Add("setAppWidget", packageName);
        WidgetPlaced = true;
        Changed();
    }

    public void OnLevelChanged(int level) { Calls.Add("onLevelChanged", level); Level = level; Changed(); }
    /// <summary>
    /// Kept only in the log; CoinsPerSecond comes from OnOfflineCoinBySecond.
    /// </summary>
    public void OnCoinChanged(string coins, string coinUnit) => Calls.Add("onCoinChanged", coins, coinUnit);
    public void OnRewardChanged(int rewardType) => Calls.Add("onRewardChanged", rewardType);
    public void SetEnableLevel(bool visible) => Calls.Add("setEnableLevel", visible);
    public void SetEnableCoins(bool visible) => Calls.Add("setEnableCoins", visible);
    public void SetEnableLuckyWheel(bool visible) { Calls.Add("setEnableLuckyWheel", visible); LuckyWheelEnabled = visible; }

    public void OnOfflineCoinBySecond(string city, string coins)
    {
        Calls.Add("onOfflineCoinBySecond", city, coins);
        City = city;
        CoinsPerSecond = coins;
        Changed();
    }

    /// <summary>
    /// Logged names differ from the method names, so look for "start", as in "start(0, 1000)", not
    /// "StartTimer".
    /// </summary>
    public void StartTimer(long delay, long period) => Calls.Add("start", delay, period);
    public void StopTimer() => Calls.Add("stop");
    public void DestroyTimer() => Calls.Add("destroy");
    public void SetTimerCallback(IWidgetTimerListener listener) { Calls.Add("setCallback"); TimerListener = listener; }

    /// <summary>Called after a shown value changed.</summary>
    protected virtual void Changed() { }
}
