using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Campaign.Tasks;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform.Usage;
using static Tumblewick.Campaign.LuckyPhone.PromotionAlertDialog;

namespace Tumblewick.Campaign.LuckyPhone;

// The panel's chances from tasks and videos: the two lists of task rows filled from the built-in task list, the
// server's action statuses handed to them, the three start buttons, the start with a video that ends in a draw of its
// own, and the red dot on the panel's entry.
public sealed partial class SlotMachineUINew : ITaskRowHost
{
    /// <summary>How long the automatic draw after a video waits for the player state that brings its chance.</summary>
    public const float AutoDrawWaitSeconds = 15f;

    /// <summary>Rows that give phone fragments.</summary>
    public PromotionTaskItemNew[] RewardTasks = [];
    /// <summary>Rows that give draw chances.</summary>
    public PromotionTaskItemNew[] ChanceTasks = [];
    /// <summary>The chance row of the video; it also serves the video start button.</summary>
    public PromotionTaskItemNew? ADMission;
    public SceneObject? StartBtnAD;
    public SceneObject? StartBtnTime;
    public Text? StartBtnTimeText;

    Sequence? autoDraw;
    bool stateSinceVideo;

    /// <summary>An automatic draw is waiting for the state answer after a video.</summary>
    public bool IsAutoDrawPending => autoDraw is { IsDone: false };

    void LinkTaskRows()
    {
        RedDot ??= SceneObject.Scene.FindFirst<PhonePromotionClick>(includeInactive: true)?.SceneObject.Find(PhonePromotionView.RedDotName);
        foreach (var row in ChanceTasks)
        {
            row.SetSlotNewUI(this);
            if (row.actionType == PromotionTaskItemNew.ActionType.see_video) ADMission = row;
        }
    }

    /// <summary>Fills the task rows from the built-in task list of the running edition (the argument is not read).</summary>
    public void refreshContext(PromotionContextResult? context)
    {
        string json = LanguageManger.isChineseVersion ? TaskListString.taskList : TaskListString.taskListEn;
        List<Task_list> tasks;
        try { tasks = WireJson.Deserialize(json, CampaignJsonContext.Wire.ListTask_list) ?? []; }
        catch (Exception ex)
        {
            Log.Warning("Built-in task list does not read: " + ex.Message);
            return;
        }
        refreshTaskContext(tasks);
    }

    /// <summary>Shown tasks of kind "reward" go to the fragment rows, of kind "chance" to the chance rows, each by show order.</summary>
    public void refreshTaskContext(List<Task_list> tasks)
    {
        var fragments = tasks.Where(t => t.reward_type == "reward" && t.is_show == 1).OrderBy(t => t.show_order).ToList();
        var chances = tasks.Where(t => t.reward_type == "chance" && t.is_show == 1).OrderBy(t => t.show_order).ToList();
        for (int i = 0; i < fragments.Count && i < RewardTasks.Length; i++) RewardTasks[i].RefreshUI(fragments[i]);
        for (int i = 0; i < chances.Count && i < ChanceTasks.Length; i++) ChanceTasks[i].RefreshUI(chances[i]);
    }

    public void GetAllTasksStatus()
    {
        if (!Acts || !InternetReachability.IsReachable) return;
        PromotionRequest.Get<PromotionActionStateResult>(PromotionConst.WithTagAndLanguage(PromotionConst.GetActionStatusUrl()))
            .Then(answer =>
            {
                if (answer.error_code != 0)
                {
                    StatisticManager.Record(UsageConst.Fragment_Luckphone_GetAllTasksStatus_Failed, "code_" + answer.error_code);
                    return;
                }
                if (!IsDestroyed) refreshTaskStatus(answer);
                StatisticManager.Record(UsageConst.Fragment_Luckphone_GetAllTasksStatus_Succeed, "code_0");
            })
            .Catch(ex =>
            {
                Log.Warning("Campaign action statuses request failed: " + ex.Message);
                StatisticManager.Record(UsageConst.Fragment_Luckphone_GetAllTasksStatus_Failed, "msg_" + ex.Message);
            });
    }

    public void refreshTaskStatus(PromotionActionStateResult result)
    {
        var statuses = result.action_status ?? [];
        foreach (var row in RewardTasks) row.RefreshBtn(statuses);
        foreach (var row in ChanceTasks) row.RefreshBtn(statuses);
        Log.Info($"Lucky-phone task rows: {ChanceTasks.Count(r => !r.IsTaskGet())} chance rows and {RewardTasks.Count(r => !r.IsTaskGet())} fragment rows open.");
    }

    void OnTaskStatusesWanted()
    {
        if (CampaignEnvironment.HasPromotionV3()) GetAllTasksStatus();
    }

    /// <summary>One start button: the draw while chances are left, else the video or, while it cools down, its countdown.</summary>
    public void UpdateStartBtn()
    {
        if (!IsShown) return;
        if (remainCount != 0) { Show(StartBtnNormal, true); Show(StartBtnAD, false); Show(StartBtnTime, false); return; }
        if (ADMission is null) return;
        bool cooling = ADMission.isColding;
        Show(StartBtnNormal, false);
        Show(StartBtnAD, !cooling);
        Show(StartBtnTime, cooling);
        if (cooling && StartBtnTimeText is not null) StartBtnTimeText.Content = MTimeUtil.FormatTime(ADMission.GetAdGap());
    }

    static void Show(SceneObject? o, bool on)
    {
        if (o is not null && o.ActiveSelf != on) o.SetActive(on);
    }

    /// <summary>
    /// The video start button: a video for a chance, then a draw of its own once the state answer brought the chance.
    /// Until the day's statuses are known (offline, or their request failed) it shows the network dialog: an unknown
    /// state is not a used-up limit.
    /// </summary>
    public void OnStartWithAdClick()
    {
        if (isRotating || ADMission is null || IsAutoDrawPending) return;
        if (!ADMission.HasStatuses || !InternetReachability.IsReachable)
        {
            NetworkDialog();
            return;
        }
        if (ADMission.IsTaskGet())
        {
            Alert(DialogType.Fail, DialogInfo.Limited, "", LanguageManger.isChineseVersion ? PromotionConst.NoticeAdLimit : PromotionConst.NoticeAdLimitEn);
            return;
        }
        ADMission.ShowADWithSlot(accepted =>
        {
            if (IsDestroyed) return;
            if (!accepted) { NetworkDialog(); return; }
            waitUpdateTime = true;
            stateSinceVideo = false;
            autoDraw = StartSequence(waitUpdate());
        });
    }

    /// <summary>
    /// Waits for the state answer after the video and then presses start once. Closing the panel, going offline, a
    /// refused or failed state request, or no answer in time cancel the draw, so none starts by itself later.
    /// </summary>
    IEnumerator<Wait?> waitUpdate()
    {
        float waited = 0f;
        while (waitUpdateTime)
        {
            if (!IsShown || !InternetReachability.IsReachable || waited > AutoDrawWaitSeconds)
            {
                CancelAutoDraw(!IsShown ? "the panel closed" : waited > AutoDrawWaitSeconds ? "no state answer in time" : "offline");
                yield break;
            }
            yield return null;
            waited += Time.DeltaTime;
        }
        if (!stateSinceVideo || !IsShown)
        {
            CancelAutoDraw("the state request did not bring the chance");
            yield break;
        }
        Log.Info("Lucky-phone automatic draw after a video.");
        OnStartClick();
    }

    void CancelAutoDraw(string why)
    {
        waitUpdateTime = false;
        Log.Info("Lucky-phone automatic draw cancelled: " + why + ".");
    }

    public void ShowRedDot() => RedDot?.SetActive(true);

    public void HideRedDot() => RedDot?.SetActive(false);

    void TaskRowsPerFrame()
    {
        foreach (var row in ChanceTasks) row.UpdateTime();
        if (IsShown && remainCount == 0 && ADMission is { isColding: true } && StartBtnTimeText is not null)
            StartBtnTimeText.Content = MTimeUtil.FormatTime(ADMission.GetAdGap());
    }

    void CountRowFragments(ref float given, ref float stillToGive)
    {
        foreach (var row in RewardTasks.Concat(ChanceTasks))
        {
            given += row.PieceGetCount();
            stillToGive += row.PieceCouldGetCount();
        }
    }

    void ResetRowsForNewDay()
    {
        foreach (var row in ChanceTasks) row.ResetDate();
        foreach (var row in RewardTasks) row.ResetDate();
    }
}
