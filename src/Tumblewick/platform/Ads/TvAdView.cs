/*
 * Builds the TV advert's object tree in code and returns the TvAd component that drives it. The TV
 * icon and its speech bubble hang under one root, while the auto-merge notice is a separate popup.
 * Button presses go to TvAd's handlers, and the bubble and notice start hidden.
 */
using Tumblewick.Foundation.Localisation;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Platform.Compliance;

namespace Tumblewick.Platform.Ads;

/// <summary>Builds the home screen's TV: a little television that hops, with its speech bubble above it.</summary>
public static class TvAdView
{
    public static TvAd Build(SceneObject parent)
    {
        var root = Ui.Node(parent, "TvAd", 170, 260);
        // The press handlers below capture this variable, not its present value, so they reach the
        // component assigned at the end; until then a press does nothing.
        TvAd? tv = null;

        var icon = Ui.Node(root, "TvIcon", 150, 130);
        icon.Rect.AnchoredPosition = new(0, -50);
        Ui.Panel(icon, "Antenna", new Color(120, 96, 88), 8, 44, 4).SceneObject.Rect.AnchoredPosition = new(0, 76);
        var body = Ui.Button(icon, "Body", null, () => tv?.OnTVClick(), 150, 112, color: new Color(255, 130, 150));
        body.SceneObject.Rect.AnchoredPosition = new(0, 0);
        var screen = Ui.Panel(body.SceneObject, "Screen", new Color(140, 220, 255), 110, 74, 14);
        // The screen lies over the body button, so it must not catch presses meant for it.
        screen.RaycastTarget = false;
        Ui.Panel(screen.SceneObject, "Glint", new Color(230, 250, 255), 30, 30, 15).RaycastTarget = false;

        var bubble = Ui.Node(root, "Bubble", 200, 80);
        bubble.Rect.AnchoredPosition = new(0, 85);
        var bubbleButton = Ui.Button(bubble, "BubbleButton", Texts.Get("ui_free_gift_2"), () => tv?.OnBubbleClick(), 200, 72,
            color: Color.White, fontSize: 26);
        var label = bubbleButton.SceneObject.GetComponentInChildren<Text>()!;
        label.Color = ComplianceUi.Ink;
        label.OutlineColor = null;
        bubble.SetActive(false);

        // A child of parent, not of root, so hiding or moving the TV leaves the notice alone.
        var notice = Ui.Node(parent, "AutoMergeNotice", 560, 300);
        ScreenStyle.RoundedPanel(notice, "Card", 560, 300, 0);
        ComplianceUi.Label(notice, "Text", Texts.Get("ui_auto_merge_is_on_for_3_minutes"), 0, 50, 500, 80, 34);
        ComplianceUi.Button(notice, "CloseButton", Texts.Get("ui_ok"), () => tv?.AutoMergeNoticeDialogClose(), 0, -70, 220, 84, ComplianceUi.Accept);
        Layers.Place(notice, UiLayer.Popups, () => tv?.AutoMergeNoticeDialogClose());
        notice.SetActive(false);

        // The fields are set only after AddComponent returns, so TvAd cannot use them while it is
        // being added.
        tv = root.AddComponent<TvAd>();
        tv.tvIcon = icon;
        tv.tvbubble = bubble;
        tv.autoMergeNoticeDialog = notice;
        return tv;
    }
}
