/*
 * Lists the current step of each achievement chain, building the list rows anew on each opening.
 * OnOpen calls InitUI, which stores the income, asks AchievementManager for the steps, binds a row
 * to each and lets LayOut stack them; OnClose hides the window and destroys the rows. The static
 * increase is shared with AchievementManager.CoinReward, so it must be set before a row is bound.
 * The video row hangs on the panel, outside the list, and is reused.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Tutorial;
using Tumblewick.Platform.Usage;

using Tumblewick.Foundation;

namespace Tumblewick.Game.Goals;

/// <summary>The achievements window: one row per chain, claimable rows first, the video chain in its own row.</summary>
public sealed class AchievementUI : Behaviour
{
    /// <summary>
    /// The card's height of 170 plus a gap of 16.
    /// </summary>
    const float RowPitch = 186f;

    /// <summary>The city's income per second when the window last opened: the base of coin rewards.</summary>
    public static System.Numerics.BigInteger increase;

    static AchievementUI() => StaticState.RegisterReset(() => increase = 0);

    public bool isFromTutorial;
    public Func<SceneObject, AchievementItem> rowTemplate = AchievementItem.Build;
    public AchievementItem? videoAchiItem;
    public SceneObject? listContent;
    public ScrollRect? scrollList;
    public SceneObject? panel;

    /// <summary>The rows of the open window, top first.</summary>
    public readonly List<AchievementItem> rows = new();

    public void OnOpenBtnClick()
    {
        UsageAnalytics.Record(UsageConst.Orvanel_Homepage_Achievement_Click);
        OnOpen();
    }

    public void OnOpen()
    {
        // Read before InitUI, which uses the flag to hook the tutorial's tap.
        isFromTutorial = TutorialManager.ShouldTutorial();
        if (panel is not null) panel.Rect.AnchoredPosition = panel.Rect.AnchoredPosition with { Y = 0 };
        UsageAnalytics.Record(UsageConst.Orvanel_Achievementpage_Show);
        InitUI();
        SceneObject.SetActive(true);
        if (scrollList is not null) scrollList.Vertical = !isFromTutorial;
    }

    void InitUI()
    {
        // Claims made while the window is open use this value even if the income changes; at 0,
        // CoinReward falls back to the live income.
        increase = CityManager.Instance.GetIncrease();
        DestroyRows();
        var list = AchievementManager.Instance.GetCurrentAchiList();
        for (int i = 0; i < list.Count; i++)
        {
            var step = list[i];
            if (step.staticData?.type == nameof(AchievementType.WatchADs) && videoAchiItem is not null)
            {
                videoAchiItem.SetItem(step);
                continue;
            }
            if (listContent is null) continue;
            var row = rowTemplate(listContent);
            row.SceneObject.Rect.Scale = Vector2.One;
            // Each claimable row goes above those placed before it, so their order reverses: with
            // A and C of A, B, C claimable, the list reads C, A, B.
            if (row.SetItem(step)) rows.Insert(0, row);
            else rows.Add(row);
            // i is the place in the manager's list, not in rows. The hook makes the tutorial's tap
            // on this button close the window too.
            if (i == 0 && isFromTutorial && row.rewardBtn is { } claim)
            {
                var hook = claim.SceneObject.AddComponent<TutorialClick>();
                hook.AddClick(OnClose);
            }
        }
        LayOut();
    }

    void LayOut()
    {
        // Measured from the content's top edge, row 0 lands at y -93 and row 1 at -279.
        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].SceneObject.Rect.AnchorMin = rows[i].SceneObject.Rect.AnchorMax = new Vector2(0.5f, 1f);
            rows[i].SceneObject.Rect.AnchoredPosition = new Vector2(0, -RowPitch / 2 - i * RowPitch);
        }
        if (listContent is not null) listContent.Rect.SizeDelta = listContent.Rect.SizeDelta with { Y = rows.Count * RowPitch };
    }

    void DestroyRows()
    {
        rows.Clear();
        listContent?.DestroyChild();
    }

    public void OnClose()
    {
        SceneObject.SetActive(false);
        DestroyRows();
    }

    /// <summary>Builds the window's look under a canvas (hidden).</summary>
    public static AchievementUI Build(SceneObject root)
    {
        var o = SceneObject.Create("AchievementUI", root);
        o.Rect.Stretch();
        var ui = o.AddComponent<AchievementUI>();
        var (shade, panel) = PopupKit.Popup(o, "AchievementPanel", Texts.Get("achi_dialog_title"), "purple", 660, 1180, ui.OnClose, UiLayer.Windows);
        // The window is toggled through its root object, so the shade stays active inside it.
        shade.SetActive(true);
        ui.panel = panel;
        ui.videoAchiItem = AchievementItem.Build(panel);
        ui.videoAchiItem.SceneObject.Name = "VideoAchievementItem";
        ui.videoAchiItem.SceneObject.Rect.AnchoredPosition = new Vector2(0, 400);
        var scroll = Ui.ScrollView(panel, "AchievementList", 620, 800);
        scroll.SceneObject.Rect.AnchoredPosition = new Vector2(0, -100);
        ui.scrollList = scroll;
        ui.listContent = scroll.Content!.SceneObject;
        o.SetActive(false);
        return ui;
    }
}
