/*
 * Stands in for the eight service interfaces the foundation calls, so one object both steers and
 * observes a test. Install puts a new instance into the static slots of FoundationSeams; tests
 * then set its fields to choose the answers and read Calls and Events to see what was asked.
 * Commands are written to Calls as short strings in the order they arrive, usage events go to
 * Events, and most queries just return a field.
 */
#pragma warning disable CS0649 // fields set by the tests that need them
using System.Numerics;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Tests.Foundation.Screens;

/// <summary>Seams that record what the foundation asked of them.</summary>
sealed class RecordingSeams : ICoreGame, IABSwitches, ISdkUtility, IUsageRecorder, IAppWidget, INativeAds, IStoreLinks, IComplianceServices
{
    /// <summary>
    /// Tests compare these strings literally, order included, so changing a text or logging another
    /// method can break tests that compare the whole list.
    /// </summary>
    public readonly List<string> Calls = new();
    public readonly List<(string Name, object? Value)> Events = new();
    public string Channel = "";
    /// <summary>
    /// Debug starts true, so the debug panel can be opened unless a test says otherwise.
    /// </summary>
    public bool NewTaskMode, Haptic, Debug = true, Tutorial;
    public bool ShopDot, AchiDot, TaskDot, QuestDot;
    public int SpawnLevel = 1;
    public BigInteger Coins;
    public string Version = "1.2.3";

    /// <summary>
    /// The slots are static and keep the last installed object, so each test installs its own
    /// before it creates anything that calls a seam. The returned instance is the one now receiving
    /// the calls.
    /// </summary>
    public static RecordingSeams Install()
    {
        var r = new RecordingSeams();
        FoundationSeams.Game = r; FoundationSeams.ABSwitches = r; FoundationSeams.Sdk = r; FoundationSeams.Usage = r;
        FoundationSeams.Widget = r; FoundationSeams.NativeAds = r; FoundationSeams.Store = r; FoundationSeams.Compliance = r;
        return r;
    }

    /// <summary>
    /// Compares the whole string: "Save" does not count "Save(force)".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void ShopInit() => Calls.Add("ShopInit");
    public void TaskInit() => Calls.Add("TaskInit");
    public void NewBuffInit() => Calls.Add("NewBuffInit");
    /// <summary>
    /// This query is logged, unlike the other red-dot queries, so that tests can count how often
    /// the dots are refreshed.
    /// </summary>
    public bool ShopShouldDisplayRedDot() { Calls.Add("ShopDot"); return ShopDot; }
    public bool AchievementShouldDisplayRedDot() => AchiDot;
    public bool TaskShouldShowRedDot() => TaskDot;
    public bool QuestShouldShowRedDot() => QuestDot;
    /// <summary>
    /// A fixed answer that lights one city and leaves the other dark, which shows whether each dot
    /// asks about its own city.
    /// </summary>
    public bool CityShouldShowRedDot(string city) => city == "Guangzhou";
    /// <summary>
    /// Forced and timed saves get different texts so that they can be counted apart.
    /// </summary>
    public void SaveCity(bool force) => Calls.Add(force ? "Save(force)" : "Save");
    public string CurrentCityName => "Shanghai";
    public BigInteger GetIncrease() => 1234;
    public int GetSpawnLevel() => SpawnLevel;
    /// <summary>
    /// Writes the field that GetSpawnLevel reads, so a change made through the game is seen by the
    /// next query and by the test.
    /// </summary>
    public void SetSpawnLevel(int level) => SpawnLevel = level;
    public void AddCoins(BigInteger coins) => Coins += coins;
    public void AddAutoMergeTime() => Calls.Add("AddAutoMergeTime");
    public void ClearAutoMerge() => Calls.Add("ClearAutoMerge");
    public bool ShouldTutorial() => Tutorial;

    /// <summary>
    /// Flattens the defaults into one entry, such as "LoadDefaults:has_handbook=false", which lets
    /// a test check the keys and values along with the call order.
    /// </summary>
    public void LoadConfigurationWithDefaultParams(IReadOnlyDictionary<string, string> defaults) =>
        Calls.Add("LoadDefaults:" + string.Join(",", defaults.Select(p => p.Key + "=" + p.Value)));
    public void TriggerNewTaskMode() => Calls.Add("TriggerNewTaskMode");
    public void TriggerSpawnLevelLimit() => Calls.Add("TriggerSpawnLevelLimit");
    public void TriggerNewLootteryPhone() => Calls.Add("TriggerNewLootteryPhone");
    public void TriggerHaptic() => Calls.Add("TriggerHaptic");
    public bool UseNewTaskMode => NewTaskMode;
    public bool HasHaptic => Haptic;

    public string GetChannelCode() => Channel;
    public void OpenRdauActiveRecord() => Calls.Add("Rdau");
    public string GetVersionName() => Version;
    public void EmailFeedBack(string title) => Calls.Add("Mail:" + title);
    public bool IsDebug() => Debug;

    /// <summary>
    /// The value is kept as an object, so tests cast their expected value to object? to compare
    /// whole tuples.
    /// </summary>
    public void Record(string eventName, object? value = null) => Events.Add((eventName, value));

    public void OnLevelChanged(int level) => Calls.Add("WidgetLevel:" + level);
    public void OnOfflineCoinBySecond(string city, string coins) => Calls.Add("WidgetCoins:" + city + "=" + coins);
    public void StartTimer(long delayMilliseconds, long periodMilliseconds) => Calls.Add($"WidgetTimer:{delayMilliseconds}/{periodMilliseconds}");

    public void CloseNativeAd(string adName) => Calls.Add("CloseNative:" + adName);
    public string GetPackage() => "com.example.tumblewick";
    public void OpenURL(string url) => Calls.Add("Open:" + url);
    public void OpenPolicyUrl(string url) => Calls.Add("Policy:" + url);
    public void ShowRealNameAuth() => Calls.Add("RealName");
}
