using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// Shows a web page (the policy pages, the campaign's rules) below a strip at the top of the screen.
/// The desktop has no web view inside the window: the page opens in the system browser while the panel
/// with its back button shows. The address is never logged: the campaign's rules page carries the token.
/// A second opening replaces the page that is open, so a close always closes what is shown.
/// </summary>
public sealed class PolicyWebView : Behaviour
{
    public const string WebViewObjectName = "@PolicyWebViewPage";
    /// <summary>Share of the screen height left free at the top.</summary>
    public const float TopMarginRatio = 100f / 1440f;

    public static PolicyWebView? Instance { get; private set; }

    static PolicyWebView() => StaticState.RegisterReset(() => Instance = null);

    /// <summary>The panel shown while a page is open.</summary>
    public SceneObject? policyWebView;
    /// <summary>The page open now.</summary>
    public WebPage? webView;
    /// <summary>The panel's note, and its texts for a page that opened outside the game and one that could not.</summary>
    public Text? note;
    public string openedNote = "";
    public string failedNote = "";

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public bool IsOpen => webView is { IsDestroyed: false };

    /// <summary>The top margin in pixels for a screen of <paramref name="screenHeight"/> pixels.</summary>
    public static int TopMargin(float screenHeight) => (int)(screenHeight * 0.06944445f);

    public void OpenURL(string url)
    {
        Log.Info("open rules url (address withheld)");
        if (IsOpen) CloseShown();
        policyWebView?.SetActive(true);
        var o = SceneObject.Create(WebViewObjectName, SceneObject);
        var page = o.AddComponent<WebPage>();
        page.SetMargins(0, TopMargin(Graphics.Viewport.WindowHeight), 0, 0);
        page.Load(url);
        webView = page;
        if (note is not null) note.Content = page.Opened ? openedNote : failedNote;
    }

    public void OnClickBackBtn()
    {
        policyWebView?.SetActive(false);
        CloseShown();
    }

    void CloseShown()
    {
        var o = webView?.SceneObject ?? SceneObject.Find(WebViewObjectName);
        webView = null;
        o?.Destroy();
    }
}
