/*
 * Builds the consent screen as a hidden panel and puts the GDPR behaviour on the root above it.
 * Links, toggle and answer buttons only forward to that behaviour, which stores the consent and
 * starts the basic components. Its Start shows the panel when no consent is stored, so nothing
 * here decides whether the player sees it.
 */
using Tumblewick.Foundation.Localisation;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;

namespace Tumblewick.Platform.Compliance;

/// <summary>Builds the privacy consent screen under a canvas object; the consent object decides when the panel shows.</summary>
public static class PrivacyScreenView
{
    public static GDPR Build(SceneObject canvas)
    {
        bool zh = PlatformSeams.IsChineseEdition();
        var root = Ui.Fill(canvas, "GDPR");
        // Filled in at the end of Build; the click lambdas read the variable when they run, and do
        // nothing while it is still null.
        GDPR? gdpr = null;

        var panel = Ui.Fill(root, "Panel");
        ScreenStyle.DimMask(panel);
        // The consent is answered, never dismissed: Escape does nothing while it is shown.
        Layers.Place(panel, UiLayer.System).Dims = false;
        ScreenStyle.RoundedPanel(panel, "Card", 640, 780, 0);
        var badge = Ui.Panel(panel, "Badge", new Color(255, 214, 120), 132, 132, 66f);
        badge.SceneObject.Rect.AnchoredPosition = new(0, 380);
        ComplianceUi.Label(badge.SceneObject, "Mark", "安", 0, 0, 120, 120, 64, Color.White, bold: true);

        ComplianceUi.Label(panel, "Title", Texts.Get("ui_terms_and_privacy"), 0, 270, 580, 70, 44, bold: true);
        ComplianceUi.Label(panel, "Body", zh
                ? "欢迎来到Pellavine！我们非常重视您的个人信息和隐私保护。在您开始游戏前，请仔细阅读并同意《用户协议》与《隐私政策》。我们只会在提供服务所必需的范围内处理信息，不会收集您的姓名或证件信息。"
                : "Welcome to Pellavine! We care about your privacy. Before you play, please read and accept the User Agreement and the Privacy Policy. We only handle what the game needs to run.",
            0, 120, 560, 200, 29, ComplianceUi.SoftInk, TextAnchor.UpperLeft);

        // At 250 wide and centred on -135 and 135, the two links span -260 to -10 and 10 to 260,
        // leaving a gap of 20.
        var eula = Ui.Button(panel, "EulaButton", Texts.Get("ui_user_agreement"), () => gdpr?.OnClickEULA(), 250, 64,
            color: new Color(236, 244, 255), fontSize: 30);
        eula.SceneObject.Rect.AnchoredPosition = new(-135, 0);
        LinkLabel(eula);
        var privacy = Ui.Button(panel, "PrivacyButton", Texts.Get("ui_privacy_policy"), () => gdpr?.OnClickPrivacyPolicy(), 250, 64,
            color: new Color(236, 244, 255), fontSize: 30);
        privacy.SceneObject.Rect.AnchoredPosition = new(135, 0);
        LinkLabel(privacy);

        // Toggle and label share one row so that GDPR.Start can hide both through widgetToggle.
        var toggleRow = Ui.Node(panel, "WidgetToggle", 520, 64);
        toggleRow.Rect.AnchoredPosition = new(0, -120);
        // With nothing stored the opt-in reads as on. A change is saved at once by
        // OnAppWidgetChanged, without waiting for Accept.
        Ui.Toggle(toggleRow, "Toggle", GDPR.isAcceptedAppWidget, on => gdpr?.OnAppWidgetChanged(on), 52, 52)
            .SceneObject.Rect.AnchoredPosition = new(-220, 0);
        ComplianceUi.Label(toggleRow, "Label", Texts.Get("ui_add_the_home_screen_widget"), 30, 0, 420, 60, 28,
            alignment: TextAnchor.MiddleLeft);

        ComplianceUi.Button(panel, "DeclineButton", Texts.Get("ui_decline"), () => gdpr?.OnDeclineClicked(), -140, -270, 240, 96, ComplianceUi.Decline, 38);
        ComplianceUi.Button(panel, "AcceptButton", Texts.Get("ui_accept"), () => gdpr?.OnAcceptClicked(), 140, -270, 240, 96, ComplianceUi.Accept, 38);

        // Only the panel is hidden. The root has to stay active, since the behaviour on it runs
        // Start and shows the panel from there.
        panel.SetActive(false);
        gdpr = root.AddComponent<GDPR>();
        // GDPR skips a null panel silently, so without this assignment the music would be stopped
        // but no consent would appear.
        gdpr.panel = panel;
        gdpr.widgetToggle = toggleRow;
        return gdpr;
    }

    /// <summary>
    /// Makes a button's caption look like a link. The button must have a Text among its children,
    /// or the colour assignment fails on null.
    /// </summary>
    static void LinkLabel(Button b)
    {
        var label = b.SceneObject.GetComponentInChildren<Text>()!;
        label.Color = ComplianceUi.Link;
        label.OutlineColor = null;
    }
}
