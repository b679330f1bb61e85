/*
 * Builds the real-name form and its toast as two separate branches under one root. The form's
 * panel starts hidden and its buttons forward to the AntiAddictionManager on the root, while the
 * toast has its own behaviour and receives its text, background and visible part directly.
 */
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;

namespace Tumblewick.Platform.Compliance;

/// <summary>Builds the real-name form under a canvas object; the form starts hidden.</summary>
public static class RealNameFormView
{
    public static AntiAddictionManager Build(SceneObject canvas)
    {
        var root = Ui.Fill(canvas, "AntiAddictionManager");
        // Null until the last step; the button lambdas look it up at click time, so they can be
        // wired before the form exists.
        AntiAddictionManager? form = null;

        var panel = Ui.Fill(root, "Panel");
        ScreenStyle.DimMask(panel);
        Layers.Place(panel, UiLayer.System).Dims = false;
        ScreenStyle.RoundedPanel(panel, "Card", 620, 700, 40);
        var content = Ui.Fill(panel, "Content");
        ComplianceUi.Label(content, "Title", "实名认证", 0, 330, 560, 70, 46, bold: true);
        ComplianceUi.Label(content, "Note", "根据国家相关规定，游戏用户需使用真实有效的身份信息进行实名认证。信息仅用于认证，不会被保存。",
            0, 230, 540, 120, 27, ComplianceUi.SoftInk);

        ComplianceUi.Label(content, "NameLabel", "姓名", -160, 135, 200, 44, 30, alignment: TextAnchor.MiddleLeft);
        var name = Ui.InputField(content, "NameInput", "请输入真实姓名", 520, 84);
        name.SceneObject.Rect.AnchoredPosition = new(0, 75);
        name.CharacterLimit = 30;
        ComplianceUi.Label(content, "IdLabel", "身份证号", -160, -5, 200, 44, 30, alignment: TextAnchor.MiddleLeft);
        var id = Ui.InputField(content, "IdInput", "请输入身份证号", 520, 84);
        id.SceneObject.Rect.AnchoredPosition = new(0, -65);
        // A resident identity number has 18 characters, and the last may be the letter X, so the
        // field cannot be limited to digits.
        id.CharacterLimit = 18;
        foreach (var field in new[] { name, id })
            field.SceneObject.GetComponent<Image>()!.Color = new Color(246, 240, 234);

        ComplianceUi.Button(content, "ConfirmButton", "确认", () => form?.OnConfirmClicked(), 0, -200, 360, 96, ComplianceUi.Accept, 40);
        var close = Ui.Button(content, "CloseButton", "×", () => form?.OnCloseClicked(), 72, 72, color: ComplianceUi.Decline, fontSize: 44);
        close.SceneObject.Rect.AnchoredPosition = new(262, 342);

        // The toast hangs on the root, not the panel, so a message can still show once the form is
        // hidden.
        var toastRoot = Ui.Node(root, "Toast", 560, 90);
        toastRoot.Rect.AnchoredPosition = new(0, -420);
        var shown = Ui.Fill(toastRoot, "Text");
        var bg = Ui.Panel(shown, "Bg", new Color(60, 48, 44), 560, 90, 45f);
        bg.SceneObject.Rect.Stretch();
        // The background takes no pointer input, so it does not block clicks on what lies beneath.
        bg.RaycastTarget = false;
        var message = Ui.Text(shown, "Context", "", 32, 520, 80, Color.White);
        message.SceneObject.Rect.Stretch(20, 5, 20, 5);
        // Only the inner node is hidden; toastRoot, which carries the toast behaviour, stays
        // active.
        shown.SetActive(false);
        var toast = toastRoot.AddComponent<AntiAddictionToast>();
        toast.Context = message;
        toast.Bg = bg;
        toast.Text = shown;

        // The panel is hidden rather than the root, which keeps the object holding the form
        // behaviour active.
        panel.SetActive(false);
        form = root.AddComponent<AntiAddictionManager>();
        return form;
    }
}
