/*
 * Assembles the notice dialog on a canvas of its own and hands its parts to a NoticeUI component.
 * The component sits on the canvas root while the visible parts hang under a panel, so the panel
 * can be hidden without deactivating the component. Children are added from back to front: mask,
 * light, then the box with its contents. The references are filled in at the end, and the panel is
 * switched off before the component is returned.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation;

/// <summary>Builds the notice dialog: a dimmed screen, a white panel with title, text, buttons and the good-news decoration.</summary>
public static class NoticeView
{
    public const int SortingOrder = 300;

    public static NoticeUI Build()
    {
        var canvas = Ui.Canvas("NoticeCanvas", SortingOrder);
        var root = canvas.SceneObject;
        var notice = root.AddComponent<NoticeUI>();

        var panel = Ui.Fill(root, "Panel");
        ScreenStyle.DimMask(panel);

        // A radius of 360 on a 720 square gives a disc. It is added before the box so that it
        // shines from behind it.
        var light = Ui.Panel(panel, "Light", ScreenStyle.Gold.WithAlpha(0.35f), 720f, 720f, 360f);
        light.Rect.AnchoredPosition = new Vector2(0f, 260f);
        light.RaycastTarget = false;
        light.SceneObject.AddComponent<UIRotate>();

        // The height comes from the component, which therefore has to exist by now. Shadow and
        // face stretch with the box, so their own height of 100 is only nominal and they follow a
        // later resize.
        var box = Ui.Node(panel, "Box", 600f, notice.regularSize);
        box.AddComponent<PanelShowAction>();
        var shadow = Ui.Panel(box, "Shadow", ScreenStyle.Shadow, 600f, 100f, 44f);
        shadow.Rect.Stretch(0f, -12f, 0f, 12f);
        var face = Ui.Panel(box, "Face", ScreenStyle.PanelWhite, 600f, 100f, 44f);
        face.Rect.Stretch();
        var header = Ui.Panel(box, "Header", ScreenStyle.Pink, 600f, 110f, 44f);
        header.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(600f, 110f), new Vector2(0.5f, 0.5f));

        var title = Ui.Text(box, "Title", "", 44f, 520f, 90f, Color.White, bold: true);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(520f, 90f), new Vector2(0.5f, 0.5f));
        title.ShadowColor = ScreenStyle.Pink.Darken(0.3f);
        var content = Ui.Text(box, "Content", "", 34f, 520f, 100f, ScreenStyle.Ink, TextAnchor.UpperLeft);
        // The inset of 140 at the top clears the 110-high header and leaves 30 of space.
        content.Rect.Stretch(40f, 150f, 40f, 140f);
        content.LineSpacing = 1.3f;

        var stars = Ui.Node(box, "Stars", 600f, 160f);
        stars.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 20f), new Vector2(600f, 160f));
        for (int i = 0; i < 3; i++)
        {
            // The middle star (i = 1) is larger and higher: size 70 at (0, 40), against size 50 at
            // (-110, 10) and (110, 10).
            var star = Ui.Panel(stars, "Star" + i, ScreenStyle.Gold, i == 1 ? 70f : 50f, i == 1 ? 70f : 50f, 35f);
            star.Rect.AnchoredPosition = new Vector2((i - 1) * 110f, i == 1 ? 40f : 10f);
            star.RaycastTarget = false;
            star.SceneObject.AddComponent<StarBling>();
        }

        var confirm = ScreenStyle.ColourButton(box, "ConfirmBtn", LanguageManger.isChineseVersion ? "确定" : "OK", ScreenStyle.Green, null, 300f, 100f, 40f);
        confirm.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(300f, 100f));
        confirm.SceneObject.AddComponent<ButtonScale>();

        var close = ScreenStyle.ColourButton(box, "CloseBtn", "×", ScreenStyle.Orange, null, 80f, 80f, 48f);
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(80f, 80f));

        var countdown = ScreenStyle.ColourButton(box, "CountdownBtn", "", ScreenStyle.SoftInk, null, 80f, 80f, 40f);
        // Takes exactly the place and size of the close button, so only one of the two should be
        // active at a time; this one starts hidden.
        countdown.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(80f, 80f));
        countdown.SceneObject.SetActive(false);

        notice.panel = panel;
        notice.panelRect = box;
        notice.titleText = title.SceneObject;
        notice.contentText = content.SceneObject;
        notice.confirmBtn = confirm.SceneObject;
        notice.closeBtn = close.SceneObject;
        notice.countdownBtn = countdown.SceneObject;
        // Looks up the label by the child name "Text", the same name ColourButton relies on when
        // it styles the label.
        notice.countdownText = countdown.SceneObject.Find("Text");
        notice.Stars = stars;
        notice.Light = light.SceneObject;
        panel.SetActive(false);
        return notice;
    }
}
