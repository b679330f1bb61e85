/*
 * Checks the policy page panel: its margins, the address handed to the browser, and how it closes.
 * The constructor installs a fake browser before spawning the view, then builds the panel by hand
 * and registers it on a UI layer with the back handler, which is the route Escape takes. Tests
 * open pages with OpenURL, press keys through the host's input and step a frame so that the key is
 * handled.
 */
using Tumblewick.Engine.Ui;
using Tumblewick.Platform;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Sdk.Fake;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;

namespace Tumblewick.Tests.Compliance;

public sealed class PolicyWebViewTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly FakeSystemBrowser browser = new();
    readonly PolicyWebView view;

    public PolicyWebViewTests()
    {
        PlatformSeams.Browser = browser;
        view = host.Spawn<PolicyWebView>();
        // The panel sits on the popups layer as the panel's view puts it, so that Escape reaches it.
        view.policyWebView = SceneObject.Create("PolicyPanel", Ui.Canvas("ComplianceCanvas").SceneObject);
        Layers.Place(view.policyWebView, UiLayer.System, view.OnClickBackBtn);
        // Hidden at the start, so a test that finds the panel active knows OpenURL showed it.
        view.policyWebView.SetActive(false);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The strip is 100 units for a height of 1440 and scales with the height: 1920 gives 133.3,
    /// expected as 133, and 900 gives 62.5, expected as 62.
    /// </summary>
    [Theory]
    [InlineData(1440, 100)]
    [InlineData(1920, 133)]
    [InlineData(900, 62)]
    public void The_page_leaves_a_strip_at_the_top(int screenHeight, int top)
    {
        // The viewport is set before OpenURL because the margins are worked out from the screen
        // height in force when the page opens.
        Graphics.Viewport = new CanvasViewport(screenHeight / 2f, screenHeight);
        view.OpenURL(StringConst.URL_Privacy_Policy);
        Assert.Equal((0, top, 0, 0), (view.webView!.Left, view.webView.Top, view.webView.Right, view.webView.Bottom));
    }

    [Fact]
    public void Opening_shows_the_panel_and_hands_the_address_to_the_browser_without_logging_it()
    {
        const string rules = "https://campaign.example/rules?token=secret-123";
        var lines = new List<string>();
        using var sink = Log.AddSink(e => lines.Add(e.Message));

        view.OpenURL(rules);

        Assert.True(view.policyWebView!.ActiveSelf);
        Assert.Equal(new[] { rules }, browser.Opened);
        // The browser must receive the address unchanged, while neither its host nor its query
        // value may appear in any message logged during the opening.
        Assert.DoesNotContain(lines, l => l.Contains("secret-123") || l.Contains("campaign.example"));
        Assert.Equal("https://policy.pellavine.com/privacypolicy/quellmoor/android/useragreement.html", StringConst.URL_User_Agreement);
    }

    [Fact]
    public void A_second_opening_replaces_the_first_and_back_closes_it()
    {
        view.OpenURL(StringConst.URL_Privacy_Policy);
        view.OpenURL(StringConst.URL_User_Agreement);
        host.Step();
        // Two openings must leave one web view object under the view, so opening again has to
        // remove the earlier one. The step before gives the removal a frame to complete.
        Assert.Single(view.SceneObject.Children, c => c.Name == PolicyWebView.WebViewObjectName);

        host.Input.PressKey(Key.Escape);
        host.Step();

        Assert.False(view.policyWebView!.ActiveSelf);
        Assert.False(view.IsOpen);
        // Going back has to remove the web view object as well as hide the panel; otherwise the
        // next opening would start with a leftover child.
        Assert.DoesNotContain(view.SceneObject.Children, c => c.Name == PolicyWebView.WebViewObjectName);
    }

    [Fact]
    public void The_back_key_does_nothing_while_no_page_shows()
    {
        // No page was opened, so Escape must neither show the panel nor send anything to the
        // browser.
        host.Input.PressKey(Key.Escape);
        host.Step();
        Assert.False(view.policyWebView!.ActiveSelf);
        Assert.Empty(browser.Opened);
    }
}
