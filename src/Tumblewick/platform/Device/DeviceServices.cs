using Tumblewick.Engine.Hosting;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Fake;
using Tumblewick.Platform.Compliance;

namespace Tumblewick.Platform.Device;

/// <summary>
/// The device services the platform bridges talk to. The desktop program sets the desktop stand-ins at
/// start; every new host resets them to the recording fakes, which tests read back.
/// </summary>
public static class DeviceServices
{
    static DeviceServices()
    {
        StaticState.RegisterReset(Reset);
        Reset();
    }

    public static IAntiAddictionSdk AntiAddiction { get; set; } = null!;
    public static IAppWidgetSdk Widget { get; set; } = null!;
    public static IPermissionSdk Permissions { get; set; } = null!;
    public static IAppWallSdk AppWallData { get; set; } = null!;
    public static INotificationSdk Notifications { get; set; } = null!;
    public static IShareSheet ShareSheet { get; set; } = null!;
    public static ISystemBrowser Browser { get; set; } = null!;

    /// <summary>The app's persistent data folder (share cards, share folder).</summary>
    public static string DataFolder { get; set; } = "";

    public static void Reset()
    {
        AntiAddiction = new FakeAntiAddictionSdk();
        Widget = new FakeAppWidgetSdk();
        Permissions = new FakePermissionSdk();
        AppWallData = new FakeAppWallSdk();
        Notifications = new FakeNotificationSdk();
        ShareSheet = new FakeShareSheet();
        Browser = new FakeSystemBrowser();
        DataFolder = Path.Combine(Path.GetTempPath(), "tumblewick-data-" + Environment.ProcessId);
    }
}
