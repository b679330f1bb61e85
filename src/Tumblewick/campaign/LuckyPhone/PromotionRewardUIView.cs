/*
 * Builds the hidden prize-claim form and hands its inputs, agreement tick and submit button to the
 * PromotionRewardUI component. Ticking the agreement makes the form recheck whether submit may be
 * pressed; submit and close call the form's own handlers. Field lays out one captioned input, and
 * positions count from the middle of the box, with y growing upward. The component checks, sends
 * and clears the data; this class only lays out and connects.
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

/// <summary>Builds the prize-claim form: four labelled fields, the agreement tick, the submit button.</summary>
public static class PromotionRewardUIView
{
    const float Width = 640f, Height = 1000f;
    static readonly Color FieldBack = new(246, 238, 228);

    static string L(string key) => LanguageManger.Instance.GetString(key);

    public static PromotionRewardUI Build(SceneObject parent)
    {
        var host = Ui.Fill(parent, "PromotionRewardUI");
        var form = host.AddComponent<PromotionRewardUI>();
        ScreenStyle.DimMask(host).SceneObject.Name = "Shade";

        var box = Ui.Node(host, "Box", Width, Height);
        box.AddComponent<PanelShowAction>();
        ScreenStyle.RoundedPanel(box, "Face", Width, Height).Rect.Stretch();
        // The title starts empty; the form's Start fills it in.
        var title = ScreenStyle.Header(box, "Header", "pink", "", Width - 40f, 100f, 36f);
        title.SceneObject.Parent!.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(Width - 40f, 100f), new Vector2(0.5f, 0.5f));
        title.BestFit = true;
        title.MinSize = 20f;
        form.titleText = title;

        var hint = Ui.Text(box, "Hint", L("promotion_fill_shipping_info"), 32f, Width - 80f, 50f, ScreenStyle.Ink, bold: true);
        hint.Rect.AnchoredPosition = new Vector2(0f, 350f);

        // The rows step down by 130: 250, 120, -10, -140. A field ends 35 below its y and the next
        // caption starts 68 above its own, so 215 to 188 leaves 27 between rows.
        form.nameInput = Field(box, "NameInput", L("promotion_receiving_name"), 250f);
        form.idInput = Field(box, "IdInput", L("promotion_id_number"), 120f);
        // The limits only cap the length typed. On submit the form checks no more than that each
        // field has text after trimming.
        form.idInput.CharacterLimit = 18;
        form.phoneInput = Field(box, "PhoneInput", L("promotion_contact_number"), -10f);
        form.phoneInput.CharacterLimit = 20;
        form.addressInput = Field(box, "AddressInput", L("promotion_address"), -140f);
        form.addressInput.CharacterLimit = 120;

        var required = Ui.Text(box, "Required", L("promotion_info_required"), 24f, Width - 80f, 36f, ScreenStyle.SoftInk);
        required.Rect.AnchoredPosition = new Vector2(0f, -220f);

        // The handler ignores the new value, since CheckBtnState reads the toggle through
        // form.agreement. It also accepts a missing submit button, so the toggle can be built
        // first.
        var agreement = Ui.Toggle(box, "Agreement", false, _ => form.CheckBtnState(), 52f, 52f);
        agreement.SceneObject.Rect.AnchoredPosition = new Vector2(-250f, -290f);
        var agreeText = Ui.Text(box, "AgreementText", L("promotion_agreement"), 26f, 480f, 60f, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        // 480 wide around x 30, the text starts at -210, 14 to the right of the tick box's edge at
        // -224.
        agreeText.Rect.AnchoredPosition = new Vector2(30f, -290f);
        agreeText.BestFit = true;
        agreeText.MinSize = 16f;
        form.agreement = agreement;

        var submit = ScreenStyle.Button(box, "SubmitBtn", L("promotion_submit"), "green", form.OnConfirmClick, 320f, 100f, 40f);
        submit.SceneObject.Rect.AnchoredPosition = new Vector2(0f, -400f);
        // Seen while the agreement is not ticked, when CheckBtnState turns the button off.
        submit.DisabledTint = new Color(150, 150, 150);
        form.submitBtn = submit;

        var close = Ui.Button(box, "CloseBtn", null, form.OnCloseClick, 76f, 76f, GameArt.Button("red"));
        Ui.Image(close.SceneObject, "Icon", GameArt.Icon("close"), 48f, 48f).RaycastTarget = false;
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(6f, 6f), new Vector2(76f, 76f));
        // OpenPanel shows the form again. It sets the opened flag before activating this host, so
        // that a first Start does not hide the form at once.
        host.SetActive(false);
        return form;
    }

    /// <summary>
    /// Adds a caption and an input centred on y, and returns the input. The label text goes to
    /// both, and the caption's object is named after the field with "Label" added.
    /// </summary>
    static InputField Field(SceneObject box, string name, string label, float y)
    {
        var caption = Ui.Text(box, name + "Label", label, 28f, Width - 100f, 40f, ScreenStyle.SoftInk, TextAnchor.MiddleLeft, bold: true);
        caption.Rect.AnchoredPosition = new Vector2(0f, y + 48f);
        var field = Ui.InputField(box, name, label, Width - 100f, 70f, 30f);
        field.SceneObject.Rect.AnchoredPosition = new Vector2(0f, y);
        // Tints the background only if the input has an image on its own object.
        if (field.SceneObject.GetComponent<Image>() is { } back) back.Color = FieldBack;
        return field;
    }
}
