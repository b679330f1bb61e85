/*
 * Assembles the notice dialog under a canvas of its own and returns the NoticeUI that drives it.
 * Build adds that component first, creates the panel, box, texts, decoration and buttons, and then
 * stores them in the component's fields. The buttons get no click handlers here, since
 * NoticeUI.Open attaches them to suit the kind of dialog. The panel ends up hidden while the root
 * stays active, so the component can start and register itself before the first notice is opened.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Foundation.Dialogs;

/// <summary>Builds the notice dialog: a dimmed screen, a white panel with title, text, buttons and the good-news decoration.</summary>
public static class NoticeView
{
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Popups);

    public static NoticeUI Build()
    {
        var canvas = Ui.Canvas("NoticeCanvas", SortingOrder);
        var root = canvas.SceneObject;
        // Created before the layout because the Escape handler captures it and the box takes its
        // height from regularSize.
        var notice = root.AddComponent<NoticeUI>();

        var panel = Ui.Fill(root, "Panel");
        ScreenStyle.DimMask(panel);
        // Escape closes the notice only while one of its buttons would.
        Layers.Place(panel, UiLayer.Popups, () =>
        {
            // The button fields are filled in at the end of Build; the handler reads them when it
            // is called, not while the dialog is being built.
            if (UiControls.IsInteractable(notice.confirmBtn) || UiControls.IsInteractable(notice.countdownBtn)) notice.OnCloseClick();
        }).Dims = false;

        var light = Ui.Panel(panel, "Light", ScreenStyle.Gold.WithAlpha(0.22f), 460f, 460f, 230f);
        light.Rect.AnchoredPosition = new Vector2(0f, 300f);
        light.RaycastTarget = false;
        light.SceneObject.AddComponent<UIRotate>();

        // This is the node whose height NoticeUI sets on opening, so the parts inside are
        // stretched over it or anchored to its edges.
        var box = Ui.Node(panel, "Box", 600f, notice.regularSize);
        box.AddComponent<PanelShowAction>();
        var face = ScreenStyle.RoundedPanel(box, "Face", 600f, 580f);
        // Stretching lets the white face follow the box when a short notice sets it to 540 instead
        // of 580.
        face.Rect.Stretch();
        var header = Ui.Image(box, "Header", Art.GameArt.Header("pink"), 560f, 100f, sliced: true);
        header.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(560f, 100f), new Vector2(0.5f, 0.5f));
        header.RaycastTarget = false;
        var title = Ui.Text(box, "Title", "", 44f, 480f, 90f, Color.White, bold: true);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(480f, 90f), new Vector2(0.5f, 0.5f));
        title.ShadowColor = ScreenStyle.Pink.Darken(0.35f);
        var content = Ui.Text(box, "Content", "", 34f, 520f, 100f, ScreenStyle.Ink, TextAnchor.UpperLeft);
        content.Rect.Stretch(40f, 150f, 40f, 140f);
        content.LineSpacing = 1.3f;

        var stars = Ui.Node(box, "Stars", 600f, 160f);
        stars.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 70f), new Vector2(600f, 160f));
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger and higher: i = 0, 1, 2 gives x = -110, 0, 110, y = 10,
            // 40, 10 and sizes 70, 96, 70.
            var star = Ui.Image(stars, "Star" + i, Art.GameArt.Icon("star"), i == 1 ? 96f : 70f, i == 1 ? 96f : 70f);
            star.Rect.AnchoredPosition = new Vector2((i - 1) * 110f, i == 1 ? 40f : 10f);
            star.RaycastTarget = false;
            star.SceneObject.AddComponent<StarBling>();
        }

        var confirm = ScreenStyle.Button(box, "ConfirmBtn", Texts.Get("ui_ok_2"), "green", null, 300f, 100f, 40f);
        confirm.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(300f, 100f));
        confirm.SceneObject.AddComponent<ButtonScale>();

        var close = ScreenStyle.IconButton(box, "CloseBtn", "close", null, 84f);
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(84f, 84f));

        // Has the same corner and size as the close button and, as the later child, covers it
        // while shown.
        var countdown = ScreenStyle.Button(box, "CountdownBtn", "", "grey", null, 84f, 84f, 40f);
        countdown.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(84f, 84f));
        // Stays hidden until StartCountdown shows it, which happens for a dialog whose confirm
        // button is disabled.
        countdown.SceneObject.SetActive(false);

        notice.panel = panel;
        notice.panelRect = box;
        notice.titleText = title.SceneObject;
        notice.contentText = content.SceneObject;
        notice.confirmBtn = confirm.SceneObject;
        notice.closeBtn = close.SceneObject;
        notice.countdownBtn = countdown.SceneObject;
        // The countdown writes its digits and the final X into this label inside the button.
        notice.countdownText = countdown.SceneObject.Find("Text");
        notice.Stars = stars;
        notice.Light = light.SceneObject;
        // A hidden panel makes IsOpen false, so the first Open has no earlier caller to notify.
        panel.SetActive(false);
        return notice;
    }
}
