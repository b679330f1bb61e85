namespace Tumblewick.Sdk;

/// <summary>
/// The home-screen widget service: placement, the values it shows and its count timer.
/// The timer listener may be called on any thread.
/// </summary>
public interface IAppWidgetSdk
{
    string PackageName { get; }
    string ActivityClassName { get; }
    string WidgetTypeDefault { get; }
    string WidgetTypeLevel { get; }
    string WidgetTypeCoins { get; }
    string WidgetTypeLuckyWheel { get; }

    void SetSplashClassName(string name);
    void LaunchSplash(string type);
    string ParseLaunchType();
    void ClearIntentLaunchType();
    void BackToHome();
    bool IsEmui();
    bool IsWidgetSetted();
    bool CanAutoSetWidget();
    void SetAppWidget(string packageName);
    void OnLevelChanged(int level);
    void OnCoinChanged(string coins, string coinUnit);
    void OnRewardChanged(int rewardType);
    void SetEnableLevel(bool visible);
    void SetEnableCoins(bool visible);
    void SetEnableLuckyWheel(bool visible);
    void OnOfflineCoinBySecond(string city, string coins);
    void StartTimer(long delay, long period);
    void StopTimer();
    void DestroyTimer();
    void SetTimerCallback(IWidgetTimerListener listener);
}
