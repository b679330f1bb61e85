/*
 * Lists the current city's postcard groups in a scroll view that is refilled each time it opens.
 * Build creates the screen hidden; Open activates it, clears the manager's new-card flag, makes
 * one row per group through rowTemplate and sizes the scroll content to fit. Close hides the
 * screen and destroys the rows, so no row carries old progress into the next opening.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Platform.Usage;

using Tumblewick.Foundation;

namespace Tumblewick.Game.Goals;

/// <summary>The collection screen: every postcard group of the current city with its cards and its bonus.</summary>
public sealed class CollectionUI : Behaviour
{
    const float RowPitch = 280f;

    public static CollectionUI? Instance;

    static CollectionUI() => StaticState.RegisterReset(() => Instance = null);

    public SceneObject? contentParent;
    public Func<SceneObject, CollectionGroup> rowTemplate = CollectionGroup.Build;

    protected override void Start() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so a screen destroyed late cannot
        // wipe its successor's.
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => UsageAnalytics.Record(UsageConst.Orvanel_Handbookpage_Show);

    public void Open()
    {
        UsageAnalytics.Record(UsageConst.Orvanel_Homepage_HandBook_Click);
        SceneObject.SetActive(true);
        var manager = CollectionManager.Instance;
        // Drops hasNew, which GoalScreens reads for the red dot on the button. The badges on
        // single cards use a separate saved key.
        manager.OpenUI();
        if (contentParent is null) return;
        contentParent.DestroyChild();
        int i = 0;
        foreach (var list in manager.GetCollections().Values)
        {
            var row = rowTemplate(contentParent);
            row.SceneObject.Rect.Scale = Vector2.One;
            // Anchoring to the top centre makes y run downwards from the content's top edge.
            row.SceneObject.Rect.AnchorMin = row.SceneObject.Rect.AnchorMax = new Vector2(0.5f, 1f);
            // Row 0 centres at -140, row 1 at -420; rows 260 high leave 20 between them.
            row.SceneObject.Rect.AnchoredPosition = new Vector2(0, -RowPitch / 2 - i * RowPitch);
            row.SetItem(list);
            i++;
        }
        // Only the height changes: three groups give 840, none gives 0.
        contentParent.Rect.SizeDelta = contentParent.Rect.SizeDelta with { Y = i * RowPitch };
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        UsageAnalytics.Record(UsageConst.Orvanel_Handbookpage_Back_Click);
        contentParent?.DestroyChild();
    }

    public static CollectionUI Build(SceneObject root)
    {
        var o = SceneObject.Create("CollectionUI", root);
        o.Rect.Stretch();
        o.SetActive(false);
        var ui = o.AddComponent<CollectionUI>();
        var (shade, panel) = PopupKit.Popup(o, "CollectionPanel", Texts.Get("ui_postcards"), "pink", 680, 1000, ui.Close, UiLayer.Windows);
        // The shade stays on, because visibility is switched on the outer object.
        shade.SetActive(true);
        var hint = Ui.Text(panel, "Hint", Texts.Get("ui_complete_a_set_for_a_lasting_bonus"), 26, 600, 44, PopupKit.Soft);
        hint.Rect.AnchoredPosition = new Vector2(0, 380);
        var scroll = Ui.ScrollView(panel, "CollectionList", 640, 800);
        scroll.SceneObject.Rect.AnchoredPosition = new Vector2(0, -60);
        ui.contentParent = scroll.Content!.SceneObject;
        return ui;
    }
}
