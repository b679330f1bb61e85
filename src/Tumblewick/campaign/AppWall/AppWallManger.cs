using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

using AppWallBridge = Tumblewick.Platform.Device.AppWall;

using Tumblewick.Campaign.Client;

namespace Tumblewick.Campaign.AppWall;

/// <summary>
/// The app wall: loads the list of the maker's other games from the SDK, opens the wall, runs downloads on
/// its downloader and claims install rewards, paying them to the reward listeners.
/// </summary>
public sealed class AppWallManger : AppWallMangerBase<AppWallManger>
{
    /// <summary>The server's error code for a missing or unknown token.</summary>
    public const int TokenRefused = 1001;

    public delegate void DOnGetReward(RewardConfig.RewardType type, int count);

    static readonly List<DOnGetReward> OnGetReward = new();
    /// <summary>Packages whose last claim got no answer: the server may have taken it and lost the reply.</summary>
    static readonly HashSet<string> UnansweredClaims = new(StringComparer.Ordinal);

    static AppWallManger() => StaticState.RegisterReset(() =>
    {
        lock (OnGetReward) OnGetReward.Clear();
        UnansweredClaims.Clear();
    });

    public List<AppData> AllApp = new();
    public bool IsInitOk;
    AppWallBridge? appWall;

    /// <summary>
    /// Whether <paramref name="id"/> is a dotted package name (ids become preference keys): two or more parts joined
    /// by dots, each an ASCII letter followed by ASCII letters, digits or underscores; one line feed at the very end is
    /// allowed. Checked by hand, without the regular expression library, whose code would be loaded for this alone.
    /// </summary>
    public static bool IsPackageName(string? id)
    {
        if (id is not { Length: > 0 and <= 255 }) return false;
        var name = id.AsSpan();
        if (name[^1] == '\n') name = name[..^1];
        int parts = 0;
        foreach (var part in name.Split('.'))
        {
            var text = name[part];
            if (text.IsEmpty || !char.IsAsciiLetter(text[0])) return false;
            foreach (char c in text[1..])
                if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
            parts++;
        }
        return parts >= 2;
    }

    public static void AddRewardListener(DOnGetReward listener) { lock (OnGetReward) OnGetReward.Add(listener); }

    public static void RemoveRewardListener(DOnGetReward listener) { lock (OnGetReward) OnGetReward.Remove(listener); }

    public static int RewardListenerCount { get { lock (OnGetReward) return OnGetReward.Count; } }

    public DownloadHelper DHelper => SceneObject.GetComponent<DownloadHelper>() ?? SceneObject.AddComponent<DownloadHelper>();

    public AppWallUIManger UIManger
    {
        get
        {
            var ui = SceneObject.GetComponent<AppWallUIManger>();
            if (ui is null) { ui = SceneObject.AddComponent<AppWallUIManger>(); }
            ui.Init();
            return ui;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (Current != this) return;
        Invoke("Init", Init, 1f);
    }

    public void Init()
    {
        // No download runs yet: what a temporary name holds now was cut short by an earlier run.
        if (!DownloadHelper.AnyRunning) InstallerFiles.DeleteLeftovers();
        PullData();
        UIManger.MainView?.InitView();
    }

    public void PullData()
    {
        AllApp = new List<AppData>();
        appWall = new AppWallBridge();
        appWall.RequestDataWithCallback(OnList, OnListFailed);
    }

    void OnList(List<AppWallBridge.AppInfo> list)
    {
        if (IsDestroyed || list.Count == 0 || IsInitOk) return;
        var entries = new List<AppData>();
        foreach (var info in list)
        {
            if (!IsPackageName(info.displayPackage))
            {
                Log.Warning($"App wall entry \"{info.title}\" set aside: its package id is not a package name.");
                continue;
            }
            entries.Add(new AppData(info.title ?? "", info.description ?? "", info.iconUrl ?? "", info.appUrl ?? "", info.displayPackage, info.rank));
        }
        if (entries.Count == 0) return;
        AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_Request_Success);
        AllApp.AddRange(entries);
        IsInitOk = true;
    }

    void OnListFailed()
    {
        AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_Request_Failed);
        Log.Info("AppWall Init failed");
    }

    /// <summary>The press of the wall's entry icon.</summary>
    public void ShowAppWall()
    {
        AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_Icon_Click);
        if (IsInitOk)
        {
            AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_Open_Panel);
            UIManger.Show();
            Log.Info($"App wall shown: {AllApp.Count} games.");
            return;
        }
        UIManger.ShowDialog(AppWallTexts.Get(AppWallTexts.ListError));
        PullData();
    }

    /// <summary>Shows the wall as soon as its list is in (at most <paramref name="patience"/> seconds later).</summary>
    public void ShowAppWallWhenReady(float patience = 5f) => StartSequence(ShowWhenReady(patience));

    IEnumerator<Wait?> ShowWhenReady(float patience)
    {
        float until = Time.RealtimeSinceStartup + patience;
        while (!IsInitOk && Time.RealtimeSinceStartup < until) yield return null;
        ShowAppWall();
    }

    /// <summary>Downloads the installer of <paramref name="url"/>; a failure also shows the network error.</summary>
    public bool Download(string url, Action<float> progress, Action error) =>
        DHelper.DownloadAPK(url, progress, () =>
        {
            error();
            UIManger.ShowDialog(AppWallTexts.Get(AppWallTexts.NetworkError));
        });

    /// <summary>Claims the install reward of <paramref name="entry"/>; pays the listeners when the server accepts.</summary>
    public void GetReward(AppData entry, Action<ClaimOutcome> answer)
    {
        PromotionConst.SetToken();
        if (!Reachability.IsReachable)
        {
            UIManger.ShowDialog(AppWallTexts.Get(AppWallTexts.NetworkError));
            answer(ClaimOutcome.Offline);
            return;
        }
        string package = entry.Package;
        AppWallNet.GetAppWallReward(package, (data, retried) =>
        {
            if (data is null)
            {
                UnansweredClaims.Add(package);
                Finish(ClaimOutcome.Failed, AppWallTexts.NetworkError);
                return;
            }
            if (data.error_code == 0 || (data.error_code != TokenRefused && (retried || UnansweredClaims.Contains(package))))
            {
                UnansweredClaims.Remove(package);
                Log.Info($"App wall reward of {package} accepted: {entry.RewardType} x{entry.RewardCount}.");
                Finish(ClaimOutcome.Accepted, AppWallTexts.RewardSuccess);
                Pay(entry.RewardType, entry.RewardCount);
                return;
            }
            Log.Info("App wall claim refused: " + data.message);
            if (data.error_code == TokenRefused)
            {
                PromotionConst.SetToken();
                Finish(ClaimOutcome.Failed, AppWallTexts.NetworkError);
                return;
            }
            Finish(ClaimOutcome.ReceivedBefore, AppWallTexts.ReceivedBefore);
        });

        void Finish(ClaimOutcome outcome, string text)
        {
            answer(outcome);
            if (!IsDestroyed) UIManger.ShowDialog(AppWallTexts.Get(text));
        }
    }

    /// <summary>Calls every reward listener with the reward.</summary>
    public static void Pay(RewardConfig.RewardType type, int count)
    {
        DOnGetReward[] listeners;
        lock (OnGetReward) listeners = OnGetReward.ToArray();
        foreach (var l in listeners)
        {
            try { l(type, count); }
            catch (Exception ex) { Log.Exception(ex, "App wall reward listener"); }
        }
    }
}
