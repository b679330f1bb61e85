using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Foundation.Download;

namespace Tumblewick.Foundation.Seams;

/// <summary>
/// Where the foundation reaches the later subsystems. Every seam starts with a default that does nothing
/// (or answers the value of this build), so start-up runs on its own; only the composition root fills them.
/// </summary>
public static class FoundationSeams
{
    static FoundationSeams() => StaticState.RegisterReset(Reset);

    public static IABSwitches ABSwitches { get; set; } = new NullABSwitches();
    public static ISdkUtility Sdk { get; set; } = new NullSdkUtility();
    public static IUsageRecorder Usage { get; set; } = new NullUsageRecorder();
    public static ICoreGame Game { get; set; } = new NullCoreGame();
    public static IAppWidget Widget { get; set; } = new NullAppWidget();
    public static IComplianceServices Compliance { get; set; } = new NullCompliance();
    public static INativeAds NativeAds { get; set; } = new NullNativeAds();
    public static IStoreLinks Store { get; set; } = new NullStoreLinks();

    /// <summary>Builds the home screen; the composition root sets the core game's board screen here.</summary>
    public static Func<FoundationHome> HomeBuilder { get; set; } = FoundationHome.Build;
    /// <summary>Where remote pictures come from; the default fetches over HTTP(S).</summary>
    public static IWebFetcher WebFetcher { get; set; } = new HttpWebFetcher();
    /// <summary>Turns a cached picture file into a texture; the default asks the renderer.</summary>
    public static Func<string, Texture?> TextureLoader { get; set; } = path => Graphics.Renderer.LoadTexture(path);

    /// <summary>Writes a level in Chinese numerals for achievement titles; unset, levels are written in decimal.</summary>
    public static Func<int, string>? LevelText { get; set; }

    public const string DefaultDebugAccessCode = "2038914";
    /// <summary>The code that opens the cheat panel of a debug build.</summary>
    public static string DebugAccessCode { get; set; } = DefaultDebugAccessCode;
    /// <summary>The privacy-policy page (an "index.html" page); empty when not configured.</summary>
    public static string PrivacyPolicyUrl { get; set; } = "";
    /// <summary>The user-agreement page (a "useragreement.html" page); empty when not configured.</summary>
    public static string UserAgreementUrl { get; set; } = "";

    /// <summary>Back to the defaults.</summary>
    public static void Reset()
    {
        ABSwitches = new NullABSwitches();
        Sdk = new NullSdkUtility();
        Usage = new NullUsageRecorder();
        Game = new NullCoreGame();
        Widget = new NullAppWidget();
        Compliance = new NullCompliance();
        NativeAds = new NullNativeAds();
        Store = new NullStoreLinks();
        HomeBuilder = FoundationHome.Build;
        WebFetcher = new HttpWebFetcher();
        TextureLoader = path => Graphics.Renderer.LoadTexture(path);
        LevelText = null;
        DebugAccessCode = DefaultDebugAccessCode;
        PrivacyPolicyUrl = "";
        UserAgreementUrl = "";
    }

    sealed class NullABSwitches : IABSwitches
    {
        public void LoadConfigurationWithDefaultParams(IReadOnlyDictionary<string, string> defaults) { }
        public void TriggerNewTaskMode() { }
        public void TriggerSpawnLevelLimit() { }
        public void TriggerNewLootteryPhone() { }
        public void TriggerHaptic() { }
        public bool UseNewTaskMode => false;
        public bool HasHaptic => false;
    }

    sealed class NullSdkUtility : ISdkUtility
    {
        public string GetChannelCode() => "";
        public void OpenRdauActiveRecord() { }
        public string GetVersionName() => typeof(FoundationSeams).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        public void EmailFeedBack(string title) { }
        public bool IsDebug() => BuildFlags.IsDebugBuild;
    }

    sealed class NullUsageRecorder : IUsageRecorder
    {
        public void Record(string eventName, object? value = null) { }
    }

    sealed class NullCoreGame : ICoreGame
    {
        int spawnLevel = 1;
        public void ShopInit() { }
        public void TaskInit() { }
        public void NewBuffInit() { }
        public bool ShopShouldDisplayRedDot() => false;
        public bool AchievementShouldDisplayRedDot() => false;
        public bool TaskShouldShowRedDot() => false;
        public bool QuestShouldShowRedDot() => false;
        public bool CityShouldShowRedDot(string city) => false;
        public void SaveCity(bool force) { }
        public string CurrentCityName => "Shanghai";
        public BigInteger GetIncrease() => BigInteger.Zero;
        public int GetSpawnLevel() => spawnLevel;
        public void SetSpawnLevel(int level) => spawnLevel = level;
        public void AddCoins(BigInteger coins) { }
        public void AddAutoMergeTime() { }
        public void ClearAutoMerge() { }
        public bool ShouldTutorial() => false;
    }

    sealed class NullAppWidget : IAppWidget
    {
        public void OnLevelChanged(int level) { }
        public void OnOfflineCoinBySecond(string city, string coins) { }
        public void StartTimer(long delayMilliseconds, long periodMilliseconds) { }
    }

    sealed class NullCompliance : IComplianceServices
    {
        public void OpenPolicyUrl(string url) { }
        public void ShowRealNameAuth() { }
    }

    sealed class NullNativeAds : INativeAds
    {
        public void CloseNativeAd(string adName) { }
    }

    sealed class NullStoreLinks : IStoreLinks
    {
        public string GetPackage() => "";
        public void OpenURL(string url) { }
    }
}
