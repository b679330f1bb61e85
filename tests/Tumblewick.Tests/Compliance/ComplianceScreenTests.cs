/*
 * Plays through the consent screen, its policy pages and the settings entry by clicking named
 * buttons in a headless scene. The constructor swaps the browser and the quit action for fakes, so
 * links are only recorded and declining only sets a flag. Stored consent and replaced services are
 * put in place before the scenes are built, and a host step then lets the components start before
 * anything is checked.
 */
using Tumblewick.Platform;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Sdk.Fake;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Seams;
using Tumblewick.Foundation.Sound;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;

namespace Tumblewick.Tests.Compliance;

public sealed class ComplianceScreenTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly FakeSystemBrowser browser = new();
    bool quit;

    public ComplianceScreenTests()
    {
        PlatformSeams.Browser = browser;
        PlatformSeams.Quit = () => quit = true;
        PlatformSeams.IsChineseEdition = () => true;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The step gives the new scene its first frame; before that, the consent panel's state is not
    /// yet settled.
    /// </summary>
    GDPR Start()
    {
        var gdpr = ComplianceStartup.BuildScene();
        host.Step();
        return gdpr;
    }

    [Fact]
    public void Accept_on_the_screen_stores_consent_and_hides_it()
    {
        var gdpr = Start();
        Assert.True(UiTestDriver.IsVisible(gdpr.panel!));
        // The settings toggle exists in the scene, but must not be visible while consent is still
        // open.
        Assert.False(UiTestDriver.IsVisible(host.Scene.Find("WidgetToggle")!));

        Assert.True(host.Click("AcceptButton"));
        host.Step();

        Assert.Equal(1, Preferences.GetInt(GDPR.AcceptedKey));
        Assert.False(gdpr.panel!.ActiveInHierarchy);
        Assert.False(quit);
    }

    [Fact]
    public void Decline_on_the_screen_quits_and_stores_nothing()
    {
        Start();
        host.Click("DeclineButton");
        Assert.True(quit);
        // HasKey is used instead of GetInt because a missing key and a stored 0 would both read as
        // 0.
        Assert.False(Preferences.HasKey(GDPR.AcceptedKey));
    }

    [Theory]
    [InlineData("PrivacyButton", "/privacypolicy/quellmoor/android/index.html")]
    [InlineData("EulaButton", "/privacypolicy/quellmoor/android/useragreement.html")]
    public void The_policy_links_open_the_page_over_the_consent_and_back_returns(string button, string path)
    {
        var gdpr = Start();
        host.Click(button);
        host.Step();

        // Only the end of the address is compared, and Single makes sure that one click opens one
        // page.
        Assert.EndsWith(path, Assert.Single(browser.Opened));
        var panel = host.Scene.Find("PolicyPanel")!;
        Assert.True(panel.ActiveInHierarchy);

        host.Click("BackButton");
        host.Step();
        Assert.False(panel.ActiveInHierarchy);
        // The policy page lies over the consent panel without closing it, so going back leaves the
        // player with the choice still to make.
        Assert.True(gdpr.panel!.ActiveInHierarchy);
    }

    [Fact]
    public void A_later_start_shows_no_consent()
    {
        // Has to be stored before Start, because the scene decides in its first frame whether to
        // ask.
        Preferences.SetInt(GDPR.AcceptedKey, 1);
        var gdpr = Start();
        Assert.False(gdpr.panel!.ActiveInHierarchy);
        Assert.True(gdpr.BasicComStarted);
    }

    [Fact]
    public void The_settings_screen_opens_the_real_name_form_and_the_privacy_page()
    {
        Preferences.SetInt(GDPR.AcceptedKey, 1);
        FoundationSeams.Compliance = new ComplianceServices();
        var scene = FoundationScene.Build();
        ComplianceStartup.BuildScene();
        host.Step();
        scene.Home.OpenSettings();
        // Gives the settings screen time to open, so that the button can be clicked.
        host.Run(1f);

        Assert.True(host.Click("RealNameBtn"));
        host.Step();
        Assert.True(AntiAddictionManager.Instance!.IsShowing);

        FoundationSeams.Compliance.OpenPolicyUrl(StringConst.URL_Privacy_Policy);
        Assert.Equal(StringConst.URL_Privacy_Policy, Assert.Single(browser.Opened));
    }

    [Fact]
    public void In_the_game_scene_the_music_waits_for_consent()
    {
        PlatformSeams.Sound = new FoundationConsentSound();
        FoundationScene.Build();
        var gdpr = ComplianceStartup.BuildScene();
        host.Run(1f);
        Assert.False(PlatformSeams.Sound.IsMusicPlaying);
        // Losing and regaining focus is another way music could begin, and it must respect the
        // missing consent as well.
        host.Focus(false);
        host.Focus(true);
        host.Step();
        Assert.False(PlatformSeams.Sound.IsMusicPlaying);

        gdpr.OnAcceptClicked();
        host.Run(1f);
        Assert.True(PlatformSeams.Sound.IsMusicPlaying);
        // Checks that the hold itself was lifted, not just that music is heard.
        Assert.False(SoundManagerOld.Instance!.musicHeldOff);
    }
}
