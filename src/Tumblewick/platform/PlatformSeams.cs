using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Intro;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Null;

namespace Tumblewick.Platform;

/// <summary>
/// Where the platform reaches the device and the game around it: the device services its bridges talk to (no
/// device at all by default), and what the consent screen, the widget feed, the share card and the TV ad need
/// (texts, music, the intro, the tutorial, the campaign token, the city, the buffs, the gold egg).
/// Every seam starts with a default that does nothing or asks the foundation; only the composition root fills them.
/// </summary>
public static class PlatformSeams
{
    static PlatformSeams()
    {
        StaticState.RegisterReset(Reset);
        Reset();
    }

    // ---- device services ----
    public static IAntiAddictionSdk AntiAddiction { get; set; } = null!;
    public static IAppWidgetSdk Widget { get; set; } = null!;
    public static IPermissionSdk Permissions { get; set; } = null!;
    public static IAppWallSdk AppWallData { get; set; } = null!;
    /// <summary>The package manager and installer the app wall hands its downloads to.</summary>
    public static IPackageManager Packages { get; set; } = null!;
    public static INotificationSdk Notifications { get; set; } = null!;
    public static IShareSheet ShareSheet { get; set; } = null!;
    public static ISystemBrowser Browser { get; set; } = null!;
    /// <summary>The device's own answer to "is there a network" (the engine's reachability), when connected.</summary>
    public static Func<bool>? NetworkProbe { get; set; }
    /// <summary>The app's persistent data folder (share cards, share folder).</summary>
    public static string DataFolder { get; set; } = "";

    // ---- the game around the platform ----
    /// <summary>Text of a localisation key in the current language.</summary>
    public static Func<string, string> GetString { get; set; } = null!;
    /// <summary>The Chinese edition is running.</summary>
    public static Func<bool> IsChineseEdition { get; set; } = null!;
    public static IConsentSound Sound { get; set; } = null!;
    /// <summary>Begins the first-run intro animation.</summary>
    public static Action BeginIntro { get; set; } = null!;
    /// <summary>The first-run merge tutorial is due or running.</summary>
    public static Func<bool> ShouldTutorial { get; set; } = null!;
    /// <summary>Sets the campaign's token header.</summary>
    public static Action SetCampaignToken { get; set; } = null!;
    /// <summary>Quits the application.</summary>
    public static Action Quit { get; set; } = null!;
    public static IGoldEggStatus GoldEgg { get; set; } = null!;
    public static ICityInfo City { get; set; } = null!;
    public static IBoxBuffs Buffs { get; set; } = null!;
    /// <summary>
    /// How a click on the TV ad or its bubble leads to an award: given the award, it plays the rewarded video and
    /// grants the award when the video closes. Unset, a click only stops the animations.
    /// </summary>
    public static Action<Action>? WatchVideoForAward { get; set; }

    public static void Reset()
    {
        AntiAddiction = NullDevices.AntiAddiction;
        Widget = NullDevices.Widget;
        Permissions = NullDevices.Permissions;
        AppWallData = NullDevices.AppWall;
        Packages = NullDevices.Packages;
        Notifications = NullDevices.Notifications;
        ShareSheet = NullDevices.ShareSheet;
        Browser = NullDevices.Browser;
        NetworkProbe = null;
        DataFolder = Path.Combine(Path.GetTempPath(), "tumblewick-data-" + Environment.ProcessId);

        GetString = key => LanguageManger.Instance.GetString(key);
        IsChineseEdition = () => LanguageManger.isChineseVersion;
        Sound = new FoundationConsentSound();
        BeginIntro = () => IntroManager.instance?.StartAnim();
        ShouldTutorial = () => Preferences.GetInt("ShouldMergeTutorial", 0) == 1;
        SetCampaignToken = () => { };
        Quit = () => { };
        GoldEgg = new StartedGoldEgg();
        City = new DefaultCityInfo();
        Buffs = new NoBoxBuffs();
        WatchVideoForAward = null;
    }
}
