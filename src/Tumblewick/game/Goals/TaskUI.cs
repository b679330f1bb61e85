/*
 * Shows the daily tasks as a column of rows that is rebuilt at each opening. Build makes the
 * hidden screen and wires its panel, list and close button; OnOpen then either hands over to
 * QuestUI or activates the object and calls InitUI. InitUI refreshes the static increase before it
 * creates the rows, and OnClose hides the screen, destroys the rows and closes the native ad.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Seams;
using Tumblewick.Game.Cities;
using Tumblewick.Platform.Usage;

using Tumblewick.Foundation;

namespace Tumblewick.Game.Goals;

/// <summary>The daily-task screen: one row per task with its progress, reward and claim button.</summary>
public sealed class TaskUI : Behaviour
{
    public const string NativeAdName = "New_Task_Native";

    /// <summary>The city's income per second when the screen last opened: the base of every task reward.</summary>
    public static System.Numerics.BigInteger increase;

    /// <summary>
    /// The static field outlives the screen, so a state reset has to put it back to zero.
    /// </summary>
    static TaskUI() => StaticState.RegisterReset(() => increase = 0);

    public SceneObject? itemParent;
    public SceneObject? panel;
    /// <summary>Builds a row under the list (the view's row template).</summary>
    public Func<SceneObject, TaskItem> rowTemplate = TaskItem.Build;

    protected override void Awake()
    {
        ABTestHelper.Instance.TriggerSplashIconNativeAd();
        if (panel is not null) panel.Rect.AnchoredPosition = panel.Rect.AnchoredPosition with { Y = 0 };
    }

    public void OnOpenBtnClick() => OnOpen();

    public void OnOpen()
    {
        // In the new task mode this screen is not activated and QuestUI opens instead; with no
        // QuestUI instance nothing opens, but the click is still recorded.
        if (GoalSwitches.UseNewTaskMode())
        {
            QuestUI.instance?.OnOpen();
            UsageAnalytics.Record(UsageConst.NewQuest_RightInto_Click);
            return;
        }
        SceneObject.SetActive(true);
        InitUI();
        UsageAnalytics.Record(UsageConst.Orvanel_DailyTaskPage_Show);
    }

    void InitUI()
    {
        increase = CityManager.Instance.GetIncrease();
        var tasks = TaskManager.Instance.GetTasks();
        if (itemParent is null) return;
        // Clears rows left by an opening that had no OnClose, which would otherwise lie under the
        // new ones.
        itemParent.DestroyChild();
        int i = 0;
        foreach (var task in tasks.Values)
        {
            var row = rowTemplate(itemParent);
            row.SceneObject.Rect.Scale = Vector2.One;
            row.SceneObject.Rect.AnchorMin = row.SceneObject.Rect.AnchorMax = new Vector2(0.5f, 1f);
            // Rows hang from the list's top centre, 176 apart: row 0 sits at -90, row 1 at -266,
            // row 2 at -442.
            row.SceneObject.Rect.AnchoredPosition = new Vector2(0, -90 - i * 176);
            row.SetItem(task);
            i++;
        }
    }

    public void OnClose()
    {
        SceneObject.SetActive(false);
        itemParent?.DestroyChild();
        FoundationSeams.NativeAds.CloseNativeAd(NativeAdName);
    }

    /// <summary>Builds the screen's look under a canvas (hidden).</summary>
    public static TaskUI Build(SceneObject root)
    {
        var o = SceneObject.Create("TaskUI", root);
        o.Rect.Stretch();
        o.SetActive(false);
        // The escape handler is handed to Popup before the component exists, so it captures this
        // variable, which is filled in below; until then Escape does nothing.
        TaskUI? built = null;
        var (shade, panel) = PopupKit.Popup(o, "TaskPanel", Texts.Get("task_dialog_title"), "blue", 660, 1080, null,
            UiLayer.Windows, escape: () => built?.OnClose());
        // Popup returns its shade inactive; switching it on leaves the root object to decide
        // visibility.
        shade.SetActive(true);
        var list = Ui.Node(panel, "TaskList", 620, 900);
        list.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(620, 900), new Vector2(0.5f, 1f));
        var ui = o.AddComponent<TaskUI>();
        built = ui;
        ui.panel = panel;
        ui.itemParent = list;
        var close = Ui.Button(panel, "CloseButton", null, ui.OnClose, 72, 72, Foundation.Art.GameArt.Button("red"));
        PopupKit.Icon(close.SceneObject, Foundation.Art.GameArt.Icon("close"), 46);
        close.SceneObject.Rect.AnchoredPosition = new Vector2(294, 510);
        return ui;
    }
}
