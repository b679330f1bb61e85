using System.Runtime.CompilerServices;
using Tumblewick.Engine.Hosting;
using Tumblewick.Game;
using Tumblewick.Game.Goals;
using Tumblewick.Platform;
using Tumblewick.Platform.Sdk;
using Tumblewick.Sdk.Fake;

namespace Tumblewick.Tests;

/// <summary>
/// What these tests play against instead of a device: every new host starts with a fresh scripted SDK and the
/// recording device services, which the tests read back. The program wires none of these.
/// </summary>
public static class TestWiring
{
    [ModuleInitializer]
    internal static void Register() => StaticState.RegisterAfterReset(UseFakes);

    /// <summary>A fresh <see cref="FakeSdk"/> and the recording fakes of every device service.</summary>
    public static void UseFakes()
    {
        Ondrel.Connect(new FakeSdk());
        PlatformSeams.AntiAddiction = new FakeAntiAddictionSdk();
        PlatformSeams.Widget = new FakeAppWidgetSdk();
        PlatformSeams.Permissions = new FakePermissionSdk();
        PlatformSeams.AppWallData = new FakeAppWallSdk();
        PlatformSeams.Notifications = new FakeNotificationSdk();
        PlatformSeams.ShareSheet = new FakeShareSheet();
        PlatformSeams.Browser = new FakeSystemBrowser();
    }

    /// <summary>The goals and the tutorial as the board sees them, and their screens on every board home screen.</summary>
    public static void Goals()
    {
        var hooks = new GoalHooks();
        GameSeams.Tutorial = hooks;
        GameSeams.Progress = hooks;
        GameSeams.PostcardCollectionFull = () => CollectionManager.Instance.IsPostcardFull();
        GoalScreens.Install();
    }
}
