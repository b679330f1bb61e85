/*
 * Provides one shared do-nothing object per device service, so callers can use a service without
 * null checks. The private classes hold no state: what is passed to a setter, a start or a send is
 * dropped, and later queries give the same fixed answers. Two requests still answer, by calling
 * back with a refusal before they return: the real-name check and the permission request. The
 * app-wall load and the widget timer never call back.
 */
namespace Tumblewick.Sdk.Null;

/// <summary>
/// The device services of a process that was given none: no real-name check, no widget, no permission, no app
/// wall, no package manager, no notification, no share sheet, no browser. Each call does nothing and each question answers "no".
/// </summary>
public static class NullDevices
{
    /// <summary>
    /// These objects have no fields, so one instance per service can be shared by all callers and
    /// threads.
    /// </summary>
    public static readonly IAntiAddictionSdk AntiAddiction = new NoAntiAddiction();
    public static readonly IAppWidgetSdk Widget = new NoWidget();
    public static readonly IPermissionSdk Permissions = new NoPermissions();
    public static readonly IAppWallSdk AppWall = new NoAppWall();
    public static readonly INotificationSdk Notifications = new NoNotifications();
    public static readonly IShareSheet ShareSheet = new NoShareSheet();
    public static readonly ISystemBrowser Browser = new NoBrowser();
    public static readonly IPackageManager Packages = new NoPackages();

    sealed class NoPackages : IPackageManager
    {
        public bool IsAppInstalled(string packageId) => false;
        /// <summary>
        /// Null is the interface's answer for an archive that cannot be read, whatever bytes are
        /// passed.
        /// </summary>
        public string? ReadDeclaredPackage(ReadOnlySpan<byte> archive) => null;
        public bool Install(byte[] archive) => false;
        public void OpenApp(string packageId) { }
    }

    sealed class NoAntiAddiction : IAntiAddictionSdk
    {
        /// <summary>
        /// Refuses on the caller's own thread, before this method returns, so code waiting for the
        /// answer is not left hanging. The callback must not rely on anything the caller sets up
        /// after the call.
        /// </summary>
        public void AuthenticateUser(string name, string idCard, int policyMode, Action<bool> onAuthenticated) => onAuthenticated(false);
        public bool IsAuthenticated() => false;
        public int GetAge() => 0;
        public void Start(int mode) { }
        public void Stop() { }
        /// <summary>
        /// Stays 0 whatever mode was given to Start.
        /// </summary>
        public int GetPlayMode() => 0;
        public long GetTrialTime() => 0;
        public long GetPlayDurationOfDay() => 0;
        /// <summary>
        /// As seconds since 1970 this reads as 1970-01-01 00:00 UTC, not the present time.
        /// </summary>
        public long GetCurrentTime() => 0;
        public string GetIdentifier() => "";
    }

    sealed class NoWidget : IAppWidgetSdk
    {
        public string PackageName => "";
        public string ActivityClassName => "";
        public string WidgetTypeDefault => "";
        public string WidgetTypeLevel => "";
        public string WidgetTypeCoins => "";
        public string WidgetTypeLuckyWheel => "";
        public void SetSplashClassName(string name) { }
        public void LaunchSplash(string type) { }
        public string ParseLaunchType() => "";
        public void ClearIntentLaunchType() { }
        public void BackToHome() { }
        public bool IsEmui() => false;
        public bool IsWidgetSetted() => false;
        public bool CanAutoSetWidget() => false;
        public void SetAppWidget(string packageName) { }
        public void OnLevelChanged(int level) { }
        public void OnCoinChanged(string coins, string coinUnit) { }
        public void OnRewardChanged(int rewardType) { }
        public void SetEnableLevel(bool visible) { }
        public void SetEnableCoins(bool visible) { }
        public void SetEnableLuckyWheel(bool visible) { }
        public void OnOfflineCoinBySecond(string city, string coins) { }
        public void StartTimer(long delay, long period) { }
        public void StopTimer() { }
        public void DestroyTimer() { }
        /// <summary>
        /// The listener is not kept, so StartTimer never leads to a tick.
        /// </summary>
        public void SetTimerCallback(IWidgetTimerListener listener) { }
    }

    sealed class NoPermissions : IPermissionSdk
    {
        public bool CheckPermission(string permission) => false;
        /// <summary>
        /// Agrees with CheckPermission, which grants nothing: one or more names give true, while an
        /// empty array gives false because nothing in it can be denied.
        /// </summary>
        public bool HasDeniedPermission(string[] permissions) => permissions.Length > 0;
        /// <summary>
        /// Reports the caller's own array, uncopied, as denied before returning; onGranted is never
        /// called. An empty request also ends in onDenied, with an empty list.
        /// </summary>
        public void StartCheckPermission(string[] permissions, Action<IReadOnlyList<string>> onGranted, Action<IReadOnlyList<string>> onDenied) =>
            onDenied(permissions);
    }

    sealed class NoAppWall : IAppWallSdk
    {
        /// <summary>
        /// Neither callback is kept, so RequestData reports neither success nor failure; a caller
        /// must not wait for one.
        /// </summary>
        public void AddDataLoadCallback(Action<string> onSuccess, Action onFailed) { }
        public void RequestData() { }
        public string GetCacheAppInfo() => "";
    }

    sealed class NoNotifications : INotificationSdk
    {
        public void RegisterChannel(NotificationChannel channel) { }
        public void Send(LocalNotification notification) { }
        public void CancelAll() { }
        /// <summary>
        /// Stays empty even after Send, which drops the notification.
        /// </summary>
        public IReadOnlyList<LocalNotification> Scheduled => [];
    }

    sealed class NoShareSheet : IShareSheet
    {
        public void ShareText(string subject, string text, string chooserTitle) { }
        public void ShareImage(string filePath, string fileProvider, string subject, string text, string chooserTitle) { }
    }

    sealed class NoBrowser : ISystemBrowser
    {
        /// <summary>
        /// False tells the caller that nothing was started.
        /// </summary>
        public bool Open(string url) => false;
    }
}
