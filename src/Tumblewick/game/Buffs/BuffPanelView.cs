/*
 * Builds the popup window of one timed buff and keeps its labels in step with a BuffPanel. Create
 * puts the panel and this view on the same shade object, so the panel's Show and Hide switch the
 * whole window. The panel works out the time text and caption flags in Update, and the view copies
 * them in LateUpdate.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Game.Buffs;

/// <summary>The look of a buff panel (better box, faster box): what the buff does and how long it still runs.</summary>
public sealed class BuffPanelView : Behaviour
{
    BuffPanel panel = null!;
    Text remain = null!;
    SceneObject countdownPart = null!, lastTimePart = null!;

    /// <summary>Builds the panel of type <typeparamref name="TPanel"/> (hidden) over <paramref name="root"/>.</summary>
    public static TPanel Create<TPanel>(SceneObject root, string title, string line, string icon) where TPanel : BuffPanel, new()
    {
        var (shade, body) = Popup(root, typeof(TPanel).Name, title, "blue", 520, 440, null);
        var panel = shade.AddComponent<TPanel>();
        // The popup is built with a null close action because the panel can only be added once the
        // shade exists; the layer's close gets the same Hide as the OK button here.
        shade.GetComponent<LayerMember>()!.Close = panel.Hide;
        var view = shade.AddComponent<BuffPanelView>();
        view.panel = panel;
        Icon(body, icon, 130).Rect.AnchoredPosition = new Vector2(0, 80);
        Label(body, "Line", line, 28, 460, 44, Ink, new Vector2(0, -10), bold: false);
        view.countdownPart = Label(body, "CountdownCaption", Texts.Get("ui_time_left"), 26, 300, 36, Soft, new Vector2(0, -52), bold: false).SceneObject;
        // Shares its position with the countdown caption, which works because Show sets one of the
        // two flags and clears the other.
        view.lastTimePart = Label(body, "LastTimeCaption", Texts.Get("ui_lasts"), 26, 300, 36, Soft, new Vector2(0, -52), bold: false).SceneObject;
        view.remain = Label(body, "RemainTimeText", "00:00:00", 46, 300, 60, new Color(40, 140, 220), new Vector2(0, -96));
        var ok = Ui.Button(body, "OkButton", Texts.Get("ui_ok"), panel.Hide, 220, 76, GameArt.Button("green"), fontSize: 30);
        ok.SceneObject.Rect.AnchoredPosition = new Vector2(0, -168);
        return panel;
    }

    protected override void LateUpdate()
    {
        remain.Content = panel.RemainTimeText;
        countdownPart.SetActive(panel.countdownPartShown);
        lastTimePart.SetActive(panel.lastTimePartShown);
    }
}
