/*
 * Draws one daily task and passes its claim on to TaskManager, which holds the counts and claim
 * marks. SetItem binds the row to a task and RefreshUI redraws it from the manager's current
 * values. A press goes through OnClick to GetReward, and a successful claim redraws this row.
 * Nothing here listens for progress, so the owner has to call RefreshUI when counts change.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Effects;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Goals;

/// <summary>One daily-task row: title, icon, progress, reward and the claim button.</summary>
public sealed class TaskItem : Behaviour
{
    public Text? titleText;
    public Text? rewardText;
    public Image? icon;
    public Button? rewardBtn;
    public SceneObject? doneMark;
    public CustomProgress? progress;
    public TaskSData? taskData;

    /// <summary>
    /// The button has to be assigned before Start runs, as Build does; a null button gets no
    /// listener and the row cannot be claimed.
    /// </summary>
    protected override void Start() => rewardBtn?.OnClick.AddListener(OnClick);

    public void SetItem(TaskSData task)
    {
        taskData = task;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // A row without a task keeps its built look, so refreshing before SetItem is harmless.
        if (taskData is not { } task) return;
        var manager = TaskManager.Instance;
        int current = manager.GetProgressByType(task.GetTaskType());
        if (progress is not null)
        {
            progress.max = task.target;
            progress.SetCurrent(current);
        }
        if (titleText is not null) titleText.Content = task.GetTitle();
        if (icon is not null) icon.SpritePath = task.GetIconSpritePath();
        // The claim mark, not the count, decides between button and check mark: a claimed task
        // keeps its full progress for the rest of the day.
        bool claimed = manager.IsTaskGotToday(task);
        if (rewardBtn is not null)
        {
            rewardBtn.SceneObject.SetActive(!claimed);
            // With a target of 5, a count of 4 passes false and a count of 5 passes true.
            GoalLooks.SetClaimable(rewardBtn, current >= task.target, "green");
        }
        doneMark?.SetActive(claimed);
        if (rewardText is not null) rewardText.Content = CurrencyManager.GetSuffix(TaskManager.RewardAmount(task));
    }

    public void OnClick()
    {
        // Returning before the usage record keeps presses on an already claimed task out of the
        // statistics.
        if (taskData is not { } task || TaskManager.Instance.IsTaskGotToday(task)) return;
        UsageAnalytics.Record(UsageConst.Orvanel_DailyTaskPage_Claim_Click, task.id);
        // GetReward returns false if the task was already claimed, and the row then needs no
        // redraw.
        if (TaskManager.Instance.GetReward(task)) RefreshUI();
    }

    /// <summary>A row's look under the list.</summary>
    public static TaskItem Build(SceneObject parent)
    {
        var card = Ui.Image(parent, "TaskItem", GameArt.PanelCream, 600, 160, sliced: true);
        card.RaycastTarget = false;
        var o = card.SceneObject;
        var item = o.AddComponent<TaskItem>();
        item.icon = PopupKit.Icon(o, GameArt.Icon("task"), 110);
        item.icon.Rect.AnchoredPosition = new Vector2(-228, 0);
        item.titleText = Ui.Text(o, "Title", "", 30, 300, 50, PopupKit.Ink, TextAnchor.MiddleLeft, bold: true);
        item.titleText.Rect.AnchoredPosition = new Vector2(-10, 36);
        item.titleText.BestFit = true;
        item.progress = GoalLooks.Bar(o, "Progress", 290, 34);
        item.progress.SceneObject.Rect.AnchoredPosition = new Vector2(-15, -26);
        var (button, label) = GoalLooks.ClaimButton(o, "RewardButton", "green", GameArt.Icon("coin"), 170);
        button.SceneObject.Rect.AnchoredPosition = new Vector2(200, 0);
        item.rewardBtn = button;
        item.rewardText = label;
        var done = PopupKit.Icon(o, GameArt.Icon("check"), 80);
        done.SceneObject.Name = "DoneMark";
        // Sits exactly where the button does; RefreshUI shows one or the other, never both.
        done.Rect.AnchoredPosition = new Vector2(200, 0);
        // Hidden until the first RefreshUI has read the claim mark.
        done.SceneObject.SetActive(false);
        item.doneMark = done.SceneObject;
        return item;
    }
}
