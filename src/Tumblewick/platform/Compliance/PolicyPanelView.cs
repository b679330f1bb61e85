/*
 * Builds the hidden panel that covers the game while a policy page is open and wires it to a
 * PolicyWebView on the root. The back button and the layer entry both lead to OnClickBackBtn,
 * which hides the panel and destroys the page.
 */
using Tumblewick.Foundation.Localisation;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// Builds the policy page's panel: a strip at the top with the back button, and below it a note that the
/// page opened in the browser.
/// </summary>
public static class PolicyPanelView
{
    public static PolicyWebView Build(SceneObject canvas)
    {
        bool zh = PlatformSeams.IsChineseEdition();
        var root = Ui.Fill(canvas, "PolicyWebView");
        // The button's lambda captures this variable, not its present null, so a click reaches the
        // view assigned further down.
        PolicyWebView? view = null;

        var panel = Ui.Fill(root, "PolicyPanel");
        var bg = Ui.Panel(panel, "Background", new Color(250, 246, 240), 10, 10);
        bg.SceneObject.Rect.Stretch();
        var strip = Ui.Panel(panel, "TopStrip", new Color(255, 176, 96), 10, 10);
        // Anchored from 1 - 100/1440, about 0.931, up to 1, the strip takes the same share of the
        // height that TopMargin keeps free: 100 of 1440 pixels.
        strip.SceneObject.Rect.AnchorMin = new(0f, 1f - PolicyWebView.TopMarginRatio);
        strip.SceneObject.Rect.AnchorMax = new(1f, 1f);
        strip.SceneObject.Rect.SizeDelta = new(0f, 0f);
        strip.SceneObject.Rect.AnchoredPosition = new(0f, 0f);
        var back = Ui.Button(strip.SceneObject, "BackButton", Texts.Get("ui_back"), () => view?.OnClickBackBtn(), 160, 70,
            color: new Color(232, 128, 50), fontSize: 32);
        back.SceneObject.Rect.AnchorMin = back.SceneObject.Rect.AnchorMax = new(0f, 0.5f);
        back.SceneObject.Rect.AnchoredPosition = new(100f, 0f);
        var note = ComplianceUi.Label(panel, "Note", "", 0, 0, 600, 160, 32, ComplianceUi.SoftInk);

        panel.SetActive(false);
        // The view sits on the root, so hiding the panel leaves its own object active for OpenURL
        // to be called on.
        view = root.AddComponent<PolicyWebView>();
        view.policyWebView = panel;
        Layers.Place(panel, UiLayer.System, view.OnClickBackBtn).Dims = false;
        view.note = note;
        // The language is fixed here, at build time; OpenURL then picks one of the two notes by
        // whether the browser took the address.
        view.openedNote = zh ? "页面已在外部窗口中打开\n阅读完毕后点击“返回”" : "The page opened in your browser.\nPress Back when you are done.";
        view.failedNote = zh ? "页面暂时无法打开\n请稍后再试" : "The page could not be opened.\nPlease try again later.";
        return view;
    }
}
