using Tumblewick.Engine.Rendering;

namespace Tumblewick.Campaign.AppWall;

/// <summary>One game on the app wall: what the row shows, its reward and its state.</summary>
public sealed class AppData
{
    /// <summary>The entry's state; the numbers order the wall (larger first).</summary>
    public enum AppState { GotReward = 0, NeedDown = 1, Downloading = 2, NeedInstall = 3, Open = 4, DownloadFailed = 5, Reward = 6 }

    public string Name { get; }
    public string Describe { get; }
    public AppState AState { get; set; } = AppState.NeedDown;
    public Sprite? Icon { get; set; }
    public string IconUrl { get; }
    public RewardConfig.RewardType RewardType { get; private set; } = RewardConfig.RewardType.phoneChip;
    public int RewardCount { get; private set; }
    public string RewardDescribe { get; private set; } = "";
    public string AppUrl { get; }
    public string Package { get; }
    public int Rank { get; }

    public AppData(string name, string describe, string iconUrl, string appUrl, string package, int rank)
    {
        Name = name;
        Describe = describe;
        IconUrl = iconUrl;
        AppUrl = appUrl;
        Package = package;
        Rank = rank;
        initReward();
        InitState();
    }

    void initReward()
    {
        if (RewardConfig.GetReward(Package) is not { } row) return;
        RewardType = row.RewardType;
        RewardCount = row.RewardCount;
        RewardDescribe = row.Describe;
    }

    /// <summary>
    /// Derives the state afresh: rewarded before, installed, installer downloaded (or downloading now), or
    /// nothing yet; records whether the game counts as installed.
    /// </summary>
    public void InitState()
    {
        int installed;
        if (SaveData.Instance.GetBool(Package)) { AState = AppState.Open; installed = 1; }
        else if (AndroidHelper.IsAppInstalled(Package)) { AState = AppState.Reward; installed = 1; }
        else if (DownloadHelper.IsDownloading(AppUrl)) { AState = AppState.Downloading; installed = 0; }
        else if (InstallerFiles.ExistsForUrl(AppUrl)) { AState = AppState.NeedInstall; installed = 0; }
        else { AState = AppState.NeedDown; installed = 0; }
        AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_Is_App_Install,
            new Dictionary<string, string> { [Package] = installed == 1 ? "1" : "0" });
    }

    /// <summary>The wall's order: state number descending, then rank ascending; a stable sort keeps the list's order beyond that.</summary>
    public static IEnumerable<T> InWallOrder<T>(IEnumerable<T> items, Func<T, AppData> data) =>
        items.OrderByDescending(i => (int)data(i).AState).ThenBy(i => data(i).Rank);
}
