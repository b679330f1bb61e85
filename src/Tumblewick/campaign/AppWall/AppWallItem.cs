/*
 * Drives one row's game through its states: download, install, claim, open. SetData fills the
 * texts, then In shows the icon and the control for data.AState. A press or callback changes
 * AState and calls setButtonState to repaint; sequences poll for the installed package and time
 * the waiting cover. Callbacks capture the AppData they began with, so a late answer updates that
 * entry and repaints the row only if it still holds it. OnDisable stops the row's sequences.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.AppWall;

/// <summary>
/// One row of the app wall: the game's icon, name and description, and the one control that suits its state;
/// the row's actions download, install, claim and open.
/// </summary>
public sealed class AppWallItem : Behaviour
{
    public Image? Icon;
    /// <summary>
    /// Hides the inherited Name, which code holding the row by its base type still reaches.
    /// </summary>
    public new Text? Name;
    public Text? Describe;
    public Button? DownloadBtn;
    public Text? DownloadRewardDes;
    public SceneObject? DownloadingBtn;
    public Image? downloadProgress;
    public Button? DownloadFaild;
    public SceneObject? InstallBtn;
    public Button? RewardBtn;
    public Text? RewardRewardDes;
    public SceneObject? RewardGot;
    public SceneObject? OpenBtn;

    public AppData? data;
    /// <summary>
    /// True from the claim press until its answer; wait() keeps the cover up only while it holds.
    /// </summary>
    public bool needWait;
    /// <summary>
    /// Set once this row has put up the waiting cover, so HideWaiting takes down only a cover the
    /// row raised.
    /// </summary>
    bool showedWaiting;
    /// <summary>
    /// Stops a repeated In from starting a second load; a failed load clears it, so a later In
    /// tries again.
    /// </summary>
    bool iconRequested;

    static AppWallManger Manager => AppWallManger.Instance;

    /// <summary>
    /// Changes texts only; the icon and control stay as they were until In or setButtonState runs.
    /// </summary>
    public void SetData(AppData entry)
    {
        data = entry;
        if (Name is not null) Name.Content = entry.Name;
        if (Describe is not null) Describe.Content = entry.Describe;
        string reward = AppWallTexts.Reward(entry);
        if (RewardRewardDes is not null) RewardRewardDes.Content = reward;
        if (DownloadRewardDes is not null) DownloadRewardDes.Content = reward;
    }

    /// <summary>Presents the row: its icon, its state's control, and the installed-game watch.</summary>
    public void In()
    {
        if (data is null) return;
        if (data.Icon is not null) ShowIcon(data.Icon);
        else if (!iconRequested && data.IconUrl.Length > 0)
        {
            iconRequested = true;
            var entry = data;
            AppWallIconLoader.Load(entry.IconUrl, sprite =>
            {
                // Kept on the entry even if the row is gone or holds another game, so the next In
                // for that entry needs no load.
                entry.Icon = sprite;
                if (!IsDestroyed && data == entry) ShowIcon(sprite);
            }, () => iconRequested = false);
        }
        setButtonState();
        // Ends at once unless the state is Open, so it can be started for any state.
        StartSequence(checkInstall());
    }

    void ShowIcon(Sprite sprite)
    {
        if (Icon is null) return;
        Icon.SpritePath = null;
        Icon.Sprite = sprite;
    }

    /// <summary>Shows the control of the current state and hides the others.</summary>
    public void setButtonState()
    {
        // Late callbacks may call this after the row is destroyed or before it has data; both are
        // ignored.
        if (IsDestroyed || data is null) return;
        var s = data.AState;
        DownloadBtn?.SceneObject.SetActive(s == AppData.AppState.NeedDown);
        DownloadingBtn?.SetActive(s == AppData.AppState.Downloading);
        InstallBtn?.SetActive(s == AppData.AppState.NeedInstall);
        OpenBtn?.SetActive(s == AppData.AppState.Open);
        DownloadFaild?.SceneObject.SetActive(s == AppData.AppState.DownloadFailed);
        RewardBtn?.SceneObject.SetActive(s == AppData.AppState.Reward);
        RewardGot?.SetActive(s == AppData.AppState.GotReward);
    }

    bool IsShown => !IsDestroyed && SceneObject.ActiveInHierarchy;

    public void PressDownload()
    {
        // Also false for null data. Once the state is Downloading, a second press stops here.
        if (data is not { AState: AppData.AppState.NeedDown or AppData.AppState.DownloadFailed }) return;
        AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Download_Click, data.Package);
        Log.Info($"App wall download of {data.Package} started.");
        var entry = data;
        data.AState = AppData.AppState.Downloading;
        setButtonState();
        if (downloadProgress is not null) downloadProgress.FillAmount = 0f;
        // Both callbacks carry the captured entry rather than reading data, which SetData may have
        // replaced by then.
        Manager.Download(entry.AppUrl, p => UpdateProgress(entry, p), () => OnDownloadError(entry));
    }

    void OnDownloadError(AppData entry)
    {
        AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Download_Failed, entry.Package);
        entry.AState = AppData.AppState.DownloadFailed;
        if (data == entry) setButtonState();
    }

    public void UpdateProgress(float p) { if (data is not null) UpdateProgress(data, p); }

    /// <summary>
    /// Up to 1, p is the filled share of the bar; 2 or more means the download is finished. So 0.4
    /// fills the bar to 0.4, while 2 leaves the bar alone, records the success and, if the row is
    /// shown, starts waitInstall.
    /// </summary>
    void UpdateProgress(AppData entry, float p)
    {
        bool mine = !IsDestroyed && data == entry;
        if (entry.AState != AppData.AppState.Downloading)
        {
            entry.AState = AppData.AppState.Downloading;
            if (mine) setButtonState();
        }
        if (p <= 1f && mine && downloadProgress is not null) downloadProgress.FillAmount = p;
        if (p >= 2f)
        {
            AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Download_Success, entry.Package);
            if (mine && IsShown) StartSequence(waitInstall());
        }
    }

    /// <summary>
    /// Offers the install, then polls once a second until the package is there. The loop has no
    /// time limit: it ends on success, or when OnDisable or PressInstallBtn stops the sequences.
    /// </summary>
    IEnumerator<Wait?> waitInstall()
    {
        if (data is null) yield break;
        var entry = data;
        entry.AState = AppData.AppState.NeedInstall;
        setButtonState();
        yield return Wait.Seconds(1f);
        if (!AndroidHelper.IsAppInstalled(entry.Package))
        {
            AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Install, entry.Package);
            // Missing returns the row to download and WrongPackage marks the download failed; any
            // other outcome goes on to the polling below.
            switch (ApkInstall.InstallApk(entry.AppUrl, entry.Package))
            {
                case ApkInstall.Outcome.Missing:
                    entry.AState = AppData.AppState.NeedDown;
                    setButtonState();
                    yield break;
                case ApkInstall.Outcome.WrongPackage:
                    AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Download_Failed, entry.Package);
                    entry.AState = AppData.AppState.DownloadFailed;
                    setButtonState();
                    Manager.UIManger.ShowDialog(AppWallTexts.Get(AppWallTexts.BadPackage));
                    yield break;
            }
        }
        while (true)
        {
            if (AndroidHelper.IsAppInstalled(entry.Package))
            {
                AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Install_Success, entry.Package);
                // The saved flag, keyed by package name, is set once a claim is accepted or was
                // received before. With it the game goes straight to Open, without it to Reward.
                if (SaveData.Instance.GetBool(entry.Package))
                {
                    entry.AState = AppData.AppState.Open;
                    // Must follow the change to Open, because checkInstall quits in any other
                    // state.
                    StartSequence(checkInstall());
                }
                else entry.AState = AppData.AppState.Reward;
                setButtonState();
                yield break;
            }
            yield return Wait.Seconds(1f);
        }
    }

    public void PressInstallBtn()
    {
        if (data is null) return;
        // Without the installer file there is nothing to install, so the row goes back to offering
        // the download.
        if (!InstallerFiles.ExistsForUrl(data.AppUrl))
        {
            data.AState = AppData.AppState.NeedDown;
            setButtonState();
            return;
        }
        // Ends a waitInstall still polling; two of them would each start the install and record
        // its success.
        StopAllSequences();
        if (IsShown) StartSequence(waitInstall());
    }

    /// <summary>While the row is shown and the game counts as opened, notices the game being uninstalled.</summary>
    IEnumerator<Wait?> checkInstall()
    {
        if (data is not { AState: AppData.AppState.Open }) yield break;
        var entry = data;
        while (IsShown)
        {
            // An uninstalled game goes to NeedInstall, not NeedDown; PressInstallBtn then checks
            // whether the installer file is still there.
            if (!AndroidHelper.IsAppInstalled(entry.Package))
            {
                entry.AState = AppData.AppState.NeedInstall;
                setButtonState();
                yield break;
            }
            yield return Wait.Seconds(1f);
        }
    }

    public void PressOpenApkBtn()
    {
        if (data is null) return;
        AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Open);
        ApkOpen.OpenApk(data.Package);
    }

    public void PressGetReward()
    {
        if (data is not { AState: AppData.AppState.Reward }) return;
        var entry = data;
        AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Reward_Click, entry.Package);
        Log.Info($"App wall reward of {entry.Package} claimed.");
        // Set before wait() starts, since its loop reads this flag.
        needWait = true;
        StartSequence(wait());
        // Blocks a second claim through the guard above. It must precede GetReward, which answers
        // Offline before returning: set afterwards, it would overwrite the Reward state which that
        // answer restores.
        entry.AState = AppData.AppState.GotReward;
        Manager.GetReward(entry, outcome => OnClaimAnswer(entry, outcome));
    }

    /// <summary>
    /// Accepted keeps the GotReward set at the press, ReceivedBefore moves to Open, and Failed and
    /// Offline return to Reward so the player can claim again.
    /// </summary>
    void OnClaimAnswer(AppData entry, ClaimOutcome outcome)
    {
        switch (outcome)
        {
            case ClaimOutcome.Accepted:
                AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Reward_Success, entry.Package);
                SaveData.Instance.SetBool(entry.Package, true);
                SaveData.Instance.Save();
                break;
            case ClaimOutcome.ReceivedBefore:
                AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Reward_Failed, entry.Package);
                entry.AState = AppData.AppState.Open;
                SaveData.Instance.SetBool(entry.Package, true);
                SaveData.Instance.Save();
                break;
            case ClaimOutcome.Failed:
                AppWallStatisticManager.Record(AppWallUsageConst.Common_AppWall_App_Reward_Failed, entry.Package);
                entry.AState = AppData.AppState.Reward;
                break;
            case ClaimOutcome.Offline:
                entry.AState = AppData.AppState.Reward;
                break;
        }
        needWait = false;
        if (!IsDestroyed && data == entry)
        {
            setButtonState();
            if (outcome == ClaimOutcome.ReceivedBefore && IsShown) StartSequence(checkInstall());
        }
    }

    /// <summary>
    /// Covers the screen until the answer comes or GET_REWARD_WAIT_TIME runs out. Running out only
    /// lifts the cover; the claim goes on and OnClaimAnswer still handles its result.
    /// </summary>
    IEnumerator<Wait?> wait()
    {
        yield return null;
        Manager.UIManger.ShowWaitting();
        showedWaiting = true;
        float t = AppWallConfig.GET_REWARD_WAIT_TIME;
        while (t > 0f && needWait)
        {
            yield return null;
            t -= Time.DeltaTime;
        }
        HideWaiting();
    }

    void HideWaiting()
    {
        if (!showedWaiting) return;
        showedWaiting = false;
        // Current may be null, and then there is no cover to hide.
        AppWallManger.Current?.UIManger.HideWaitting();
    }

    protected override void OnDisable()
    {
        // A hidden row runs nothing; the next showing derives its state anew.
        StopAllSequences();
        // Stopping the sequences cuts wait() off before its own HideWaiting, so without this call
        // the cover would stay up.
        HideWaiting();
    }
}
