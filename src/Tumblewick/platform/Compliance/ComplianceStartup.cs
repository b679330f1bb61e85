using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Foundation.Seams;
using Tumblewick.Platform.Device;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// Start-up of the compliance screens and the device services: the desktop stand-ins with their files in
/// the data folder, and the objects of the first scene (consent, policy panel, real-name form, reminders,
/// share manager) on a dialog canvas above the game.
/// </summary>
public static class ComplianceStartup
{
    public const string DialogCanvasName = "ComplianceCanvas";
    public const int DialogSortingOrder = 900;

    /// <summary>Points the device services at the desktop stand-ins, keeping their files under <paramref name="dataFolder"/>.</summary>
    public static void UseDesktopServices(string dataFolder)
    {
        Action<string> log = line => Log.Info(line);
        DeviceServices.DataFolder = dataFolder;
        DeviceServices.AntiAddiction = new DesktopAntiAddictionSdk();
        DeviceServices.Widget = new DesktopAppWidgetSdk(Path.Combine(dataFolder, "widget.json"));
        DeviceServices.Permissions = new DesktopPermissionSdk();
        DeviceServices.AppWallData = new DesktopAppWallSdk(Path.Combine(dataFolder, "appwall.json"));
        DeviceServices.Notifications = new DesktopNotificationSdk(log);
        DeviceServices.ShareSheet = new DesktopShareSheet(Path.Combine(dataFolder, "share"), log);
        DeviceServices.Browser = new DesktopSystemBrowser(log);
    }

    /// <summary>Builds the compliance objects in the active scene; returns the consent object.</summary>
    public static GDPR BuildScene()
    {
        FoundationSeams.Compliance = new ComplianceServices();
        FoundationSeams.Widget = new AppWidgetFeed();
        var canvas = Ui.Canvas(DialogCanvasName, DialogSortingOrder).SceneObject;
        canvas.AddComponent<Notification>();
        SceneObject.Create("@ShareManager").AddComponent<ShareManager>();
        var gdpr = PrivacyScreenView.Build(canvas);
        RealNameFormView.Build(canvas);
        PolicyPanelView.Build(canvas);
        return gdpr;
    }
}
