/*
 * Wraps the widget SDK in one lazily created object that game code reaches through GetInstance.
 * The private constructor takes the SDK from PlatformSeams, copies its package name and type
 * names, and does the first set-up; after that nearly every method forwards straight to the SDK.
 * Timer ticks travel the other way: SetTimerCallback hands the SDK a proxy, which passes each tick
 * through MainThread.Run to the listener. The reward flag lives in Preferences, so it outlasts
 * both the object and a static reset.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Platform.Device;

/// <summary>The bridge to the home-screen widget: placement, the values it shows and its count timer.</summary>
public sealed class AppWidget
{
    const string RewardedKey = "APP_WIDGET_REWARDED";

    static AppWidget? instance;
    /// <summary>
    /// Dropping the instance makes the next GetInstance read PlatformSeams.Widget again and repeat
    /// the set-up; the listener is static, so it needs its own reset.
    /// </summary>
    static AppWidget() => StaticState.RegisterReset(() => { instance = null; TimerCallback.Reset(); });

    /// <summary>The game-side listener of the count timer.</summary>
    public interface ITimerCallback
    {
        void OnTick();
        void OnTickCoins(string coins);
    }

    readonly IAppWidgetSdk sdk;
    readonly string mPkgName;
    public readonly string WIDGET_TYPE_DEFAULT, WIDGET_TYPE_LEVEL, WIDGET_TYPE_COINS, WIDGET_TYPE_LUCKY_WHEEL;
    /// <summary>
    /// A snapshot taken once in the constructor: setting isRewarded later changes the stored flag
    /// but not this field.
    /// </summary>
    public readonly bool isRewardedCache;

    public static AppWidget GetInstance() => instance ??= new AppWidget(PlatformSeams.Widget);

    AppWidget(IAppWidgetSdk sdk)
    {
        this.sdk = sdk;
        mPkgName = sdk.PackageName;
        WIDGET_TYPE_DEFAULT = sdk.WidgetTypeDefault;
        WIDGET_TYPE_LEVEL = sdk.WidgetTypeLevel;
        WIDGET_TYPE_COINS = sdk.WidgetTypeCoins;
        WIDGET_TYPE_LUCKY_WHEEL = sdk.WidgetTypeLuckyWheel;
        string splash = sdk.ActivityClassName;
        // An empty class name is never passed on, so the SDK then keeps whatever it had.
        if (!string.IsNullOrEmpty(splash))
        {
            sdk.SetSplashClassName(splash);
            Log.Info("AppWidget.initParam, setSplashClassName = " + splash);
        }
        SetEnableLuckyWheel(ChannelCheckHelper.EnableLuckyWheel());
        isRewardedCache = isRewarded;
    }

    public bool isRewarded
    {
        // Only a stored 1 counts as rewarded; a missing key reads as 0, hence false.
        get => Preferences.GetInt(RewardedKey, 0) == 1;
        set => Preferences.SetInt(RewardedKey, value ? 1 : 0);
    }

    public void LaunchSplash(string type) => sdk.LaunchSplash(type);
    public string ParseLaunchType() => sdk.ParseLaunchType();
    public void ClearIntentLaunchType() => sdk.ClearIntentLaunchType();
    public void BackToHome() => sdk.BackToHome();
    public bool IsEmui() => sdk.IsEmui();
    public bool IsWidgetSetted() => sdk.IsWidgetSetted();
    public bool CanAutoSetWidget() => sdk.CanAutoSetWidget();
    public void SetAppWidget() => sdk.SetAppWidget(mPkgName);
    /// <summary>The player's level, never below 1.</summary>
    public void OnLevelChanged(int level) => sdk.OnLevelChanged(Math.Max(1, level));
    public void OnCoinChanged(string coins, string coinUnit) => sdk.OnCoinChanged(coins, coinUnit);
    public void OnRewardChanged(int rewardType) => sdk.OnRewardChanged(rewardType);
    public void SetEnableLevel(bool visible) => sdk.SetEnableLevel(visible);
    public void SetEnableCoins(bool visible) => sdk.SetEnableCoins(visible);
    public void SetEnableLuckyWheel(bool visible) => sdk.SetEnableLuckyWheel(visible);
    public void onOfflineCoinBySecond(string city, string coins) => sdk.OnOfflineCoinBySecond(city, coins);
    public void StartTimer(long delay, long period) => sdk.StartTimer(delay, period);
    public void StopTimer() => sdk.StopTimer();
    public void DestroyTimer() => sdk.DestroyTimer();
    public void SetTimerCallback(ITimerCallback callback) => sdk.SetTimerCallback(new TimerCallback(callback));

    /// <summary>The count timer's proxy: one listener for the whole class, the last registration wins; ticks reach it on the main thread.</summary>
    sealed class TimerCallback : IWidgetTimerListener
    {
        /// <summary>
        /// Static, so proxies registered earlier also deliver to the newest listener.
        /// </summary>
        static ITimerCallback? callback;

        public TimerCallback(ITimerCallback cb) => callback = cb;

        public static void Reset() => callback = null;

        /// <summary>
        /// The field is read when the action runs, not when the tick arrives, so a tick that runs
        /// after Reset finds null and does nothing.
        /// </summary>
        public void OnTick() => MainThread.Run(() => callback?.OnTick());
        public void OnTickCoins(string coins) => MainThread.Run(() => callback?.OnTickCoins(coins));
    }
}
