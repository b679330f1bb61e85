/*
 * Builds the campaign's result dialog as a hidden, screen-filling object with a shade and two
 * panels of the same layout. Panel makes one panel and hands back its texts, which Build stores in
 * the dialog component. PromotionAlertDialog.OpenPanel later shows the host, picks one panel and
 * fills its texts. The buttons of both panels call the same dialog methods, so paying and closing
 * do not depend on the panel shown.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>Builds the campaign's alert dialog: a dimmed screen with a success panel (orange) and a fail panel (blue).</summary>
public static class PromotionAlertDialogView
{
    const float Width = 600f, Height = 560f;

    public static PromotionAlertDialog Build(SceneObject parent)
    {
        var host = Ui.Fill(parent, "PromotionAlertDialog");
        var dialog = host.AddComponent<PromotionAlertDialog>();
        var shade = ScreenStyle.DimMask(host);
        shade.SceneObject.Name = "Shade";
        // The host holds the shade and both panels, so switching it shows or hides them together;
        // IsOpen reads the same object.
        dialog.root = host;

        var (success, sTitle, sContent, sBtn) = Panel(host, "SuccessPanel", "orange", "green", dialog);
        var (fail, fTitle, fContent, fBtn) = Panel(host, "FailPanel", "blue", "orange", dialog);
        dialog.successPanel = success;
        dialog.successTitleText = sTitle;
        dialog.successContentText = sContent;
        dialog.successBtnText = sBtn;
        dialog.failPanel = fail;
        dialog.failTitleText = fTitle;
        dialog.failContentText = fContent;
        dialog.failBtnText = fBtn;
        // Left active, the dialog would count as open with no message, and both panels would show.
        host.SetActive(false);
        return dialog;
    }

    static (SceneObject Panel, Text Title, Text Content, Text Button) Panel(SceneObject host, string name, string header, string button,
        PromotionAlertDialog dialog)
    {
        var box = Ui.Node(host, name, Width, Height);
        box.AddComponent<PanelShowAction>();
        var face = ScreenStyle.RoundedPanel(box, "Face", Width, Height);
        face.Rect.Stretch();
        var title = ScreenStyle.Header(box, "Header", header, "", Width - 40f, 100f, 40f);
        // Header returns the text, so its parent, the banner, is what gets placed. Centred 60
        // below the panel's top and 100 tall, it covers 10 to 110 below that edge.
        title.SceneObject.Parent!.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(Width - 40f, 100f), new Vector2(0.5f, 0.5f));
        title.BestFit = true;
        title.MinSize = 20f;
        var content = Ui.Text(box, "Content", "", 34f, Width - 80f, 240f, ScreenStyle.Ink);
        // With the panel's middle at 0, the text covers y 130 to -110, which leaves 40 below the
        // banner's bottom at 170.
        content.Rect.AnchoredPosition = new Vector2(0f, 10f);
        content.LineSpacing = 1.3f;
        content.BestFit = true;
        content.MinSize = 20f;

        // This label is only a start value: OpenPanel sets it again for each message.
        var confirm = ScreenStyle.Button(box, "ConfirmBtn", LanguageManger.Instance.GetString("promotion_get_it"), button, dialog.OnConfirmClick, 300f, 100f, 38f);
        confirm.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(300f, 100f));
        confirm.SceneObject.AddComponent<ButtonScale>();
        // Relies on ScreenStyle.Button naming its label child "Text"; under another name this line
        // throws.
        var label = confirm.SceneObject.Find("Text")!.GetComponent<Text>()!;
        label.BestFit = true;
        label.MinSize = 18f;

        var close = Ui.Button(box, "CloseBtn", null, dialog.OnCloseClick, 76f, 76f, GameArt.Button("red"));
        var x = Ui.Image(close.SceneObject, "Icon", GameArt.Icon("close"), 48f, 48f);
        // Lets a press on the cross reach the button beneath it.
        x.RaycastTarget = false;
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(6f, 6f), new Vector2(76f, 76f));
        return (box, title, content, label);
    }
}
