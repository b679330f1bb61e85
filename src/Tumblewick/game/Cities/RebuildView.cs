/*
 * Draws the rebuild button, its hint bubble and the confirmation window from state held elsewhere.
 * Create makes RebuildBubble and RebuildDialog along with the view, and Build connects the buttons
 * to the dialog's methods. LateUpdate then copies three sources to the widgets: the board manager
 * for the button and its bonus, Bubble for the hint, Dialog for the window.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Game.Board;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Game.Cities;

/// <summary>The rebuild button with its bonus, its daily hint bubble, and the confirmation dialog.</summary>
public sealed class RebuildView : Behaviour
{
    public RebuildDialog Dialog { get; private set; } = null!;
    public RebuildBubble Bubble { get; private set; } = null!;
    SceneObject button = null!, bubble = null!, shade = null!, badge = null!;
    Text bubbleText = null!, title = null!, tip = null!, bonus = null!;

    /// <summary>Builds the button at <paramref name="at"/> (from the bottom centre) and the dialog over <paramref name="root"/>.</summary>
    public static RebuildView Create(SceneObject root, Vector2 at)
    {
        var view = SceneObject.Create("RebuildView", root).AddComponent<RebuildView>();
        // Named by the constant because the dialog sends its messages to that name; another name
        // would leave the hints unreachable.
        view.Bubble = SceneObject.Create(RebuildBubble.ObjectName, root).AddComponent<RebuildBubble>();
        // Created before Build, which binds the dialog's methods to the buttons.
        view.Dialog = SceneObject.Create("RebuildDialog", root).AddComponent<RebuildDialog>();
        view.Build(root, at);
        return view;
    }

    void Build(SceneObject root, Vector2 at)
    {
        var node = Ui.Node(root, "RebuildArea", 220, 80);
        Layers.Place(node, UiLayer.Hud);
        node.Rect.Place(new Vector2(0.5f, 0f), at, new Vector2(220, 80));
        var b = IconButton(node, "RebuildButton", "purple", "star", Texts.Get("ui_rebuild"), Dialog.OnBtnClick, 210, 72, Vector2.Zero, 28).Button;
        button = b.SceneObject;
        // A child of the button, so hiding the button hides the bonus with it.
        badge = Ui.Panel(button, "BonusBadge", new Color(255, 80, 110), 86, 36, 18).SceneObject;
        badge.Rect.AnchoredPosition = new Vector2(84, 34);
        bonus = Label(badge, "Bonus", "", 22, 86, 36, White, Vector2.Zero);
        // This is just the visible bubble. Its object is called "RebuildBubble", while the
        // component that decides about it sits on the object "Rebuild"; keep the names apart,
        // since the latter is searched for.
        var bb = Ui.Button(node, "RebuildBubble", null, Dialog.OnBubbleClick, 260, 60, color: White);
        bb.SceneObject.Rect.AnchoredPosition = new Vector2(0, 80);
        bubbleText = Label(bb.SceneObject, "Text", "", 26, 250, 54, new Color(140, 70, 200), Vector2.Zero);
        // Placed under the area node beside the button, so its own flag governs whether it shows.
        bubble = bb.SceneObject;

        // The window's close action is OnCloseClick, so leaving it this way counts as declining
        // and may bring up the other city's hint.
        var (s, panel) = Popup(root, "RebuildWindow", "", "purple", 560, 460, Dialog.OnCloseClick);
        shade = s;
        // Popup gets an empty title here, and its text is looked up by path so that LateUpdate can
        // fill in the city. If Popup's layout loses "Header/Title", this line throws.
        title = panel.Find("Header/Title")!.GetComponent<Text>()!;
        tip = Label(panel, "Tip", "", 34, 480, 70, Ink, new Vector2(0, 70));
        Label(panel, "Bonus", Texts.Get("ui_after_rebuilding_every_income_is_10_high"), 26, 480, 80, Soft,
            new Vector2(0, -10), bold: false);
        var ok = Ui.Button(panel, "ConfirmButton", Texts.Get("ui_rebuild_2"), Dialog.OnConfirmClick, 300, 90, GameArt.Button("green"));
        ok.SceneObject.Rect.AnchoredPosition = new Vector2(0, -140);
    }

    protected override void LateUpdate()
    {
        var board = MergeManager._instance;
        // Without a board manager the button and badge stay hidden.
        button.SetActive(board?.rebuildButtonShown ?? false);
        badge.SetActive(board?.badgeShown ?? false);
        // The plus sign is added here, so increaceUpText should come without one: "10%" shows as
        // "+10%".
        bonus.Content = "+" + (board?.increaceUpText ?? "");
        bubble.SetActive(Bubble.rebuildBubbleShown);
        bubbleText.Content = Bubble.rebuildBubbleText;
        // Switching the shade shows or hides the whole window; the texts below are refreshed
        // either way, so they are ready when it opens.
        shade.SetActive(Dialog.panelShown);
        title.Content = Dialog.Title;
        tip.Content = Dialog.Tip;
    }
}
