/*
 * Builds the hidden rules dialog: a shade, a titled panel, an empty text area and a close button.
 * The caller supplies the close action and later passes the rules to SetRuleText on the returned
 * component.
 */
using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>Builds the rules dialog: a panel with the rules text at "Image/Image (1)/Text" and a close button.</summary>
public static class PromotionRuleDialogView
{
    /// <summary>
    /// PromotionRuleDialog has no close method, so onClose must do the hiding.
    /// </summary>
    public static PromotionRuleDialog Build(SceneObject parent, Action onClose)
    {
        var host = Ui.Fill(parent, "RuleDialog");
        var dialog = host.AddComponent<PromotionRuleDialog>();
        ScreenStyle.DimMask(host).SceneObject.Name = "Shade";
        var face = ScreenStyle.RoundedPanel(host, "Image", 600f, 800f);
        var title = ScreenStyle.Header(face.SceneObject, "Header", "purple", LanguageManger.Instance.GetString("promotion_activity_rule"), 560f, 100f, 40f);
        title.SceneObject.Parent!.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(560f, 100f), new Vector2(0.5f, 0.5f));
        // The names "Image", "Image (1)" and "Text" make up RuleTextPath; rename them only
        // together with it.
        var area = Ui.Node(face.SceneObject, "Image (1)", 520f, 600f);
        area.Rect.AnchoredPosition = new Vector2(0f, -40f);
        var text = Ui.Text(area, "Text", "", 30f, 520f, 600f, ScreenStyle.Ink, TextAnchor.UpperLeft);
        text.LineSpacing = 1.3f;
        // Set here, so SetRuleText needs no search by path. The text stays blank until it gets a
        // non-empty string.
        dialog.RuleText = text;
        var close = Ui.Button(face.SceneObject, "CloseBtn", null, onClose, 76f, 76f, GameArt.Button("red"));
        Ui.Image(close.SceneObject, "Icon", GameArt.Icon("close"), 48f, 48f).RaycastTarget = false;
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(6f, 6f), new Vector2(76f, 76f));
        host.SetActive(false);
        return dialog;
    }
}
