/*
 * Drives the consent dialog component in a headless host and checks what it stores, reports and
 * starts. The constructor points the static PlatformSeams at recording doubles before the
 * Notification component is spawned, so code that reads the seams during start-up meets the
 * doubles. A test then writes the Preferences it needs and calls SpawnConsent, which builds the
 * objects and steps one frame. Results are read back from the SDK call list, the hooks list, the
 * sound and notification doubles, and Preferences.
 */
using Tumblewick.Platform;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Sdk.Fake;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;

using Tumblewick.Platform.Ads;

using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Compliance;

public sealed class ConsentTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SilentConsentSound sound = new();
    readonly FakeNotificationSdk notifications = new();
    /// <summary>
    /// Keeps the seam callbacks in the order they fire, so a test can tell that the intro came
    /// before the token.
    /// </summary>
    readonly List<string> hooks = new();
    bool quit;

    public ConsentTests()
    {
        PlatformSeams.Sound = sound;
        PlatformSeams.BeginIntro = () => hooks.Add("intro");
        PlatformSeams.Quit = () => quit = true;
        // The count is read when the callback runs, not when it is assigned. A token set after
        // three SDK calls is stored as "token@3", which places it within the SDK's own call
        // sequence.
        PlatformSeams.SetCampaignToken = () => hooks.Add("token@" + Sdk.Calls.Count);
        PlatformSeams.Notifications = notifications;
        host.Spawn<Notification>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each access, so it follows whatever core is current. The cast throws if the
    /// native core is not the fake.
    /// </summary>
    static FakeSdk Sdk => (FakeSdk)Ondrel.getNativeCore();

    /// <summary>
    /// The fields are assigned after AddComponent but before the step, since the component needs
    /// them in its first frame. Preferences that should influence the start must be written before
    /// this call. The panel begins inactive, so a test that finds it active knows the component
    /// opened it.
    /// </summary>
    GDPR SpawnConsent()
    {
        var root = SceneObject.Create("GDPR");
        var panel = SceneObject.Create("Panel", root);
        panel.SetActive(false);
        var toggle = SceneObject.Create("WidgetToggle", root);
        var gdpr = root.AddComponent<GDPR>();
        gdpr.panel = panel;
        gdpr.widgetToggle = toggle;
        host.Step();
        return gdpr;
    }

    /// <summary>
    /// Matches the path alone and accepts repeats; tests that care about the number of calls use
    /// Assert.Single instead.
    /// </summary>
    bool Recorded(string path) => Sdk.CallsOf("record").Any(c => c.Path == path);

    [Fact]
    public void First_start_shows_the_panel_silences_music_and_notifications_and_decline_stores_nothing()
    {
        var gdpr = SpawnConsent();

        Assert.True(gdpr.panel!.ActiveSelf);
        Assert.False(gdpr.widgetToggle!.ActiveSelf);
        Assert.False(sound.IsMusicPlaying);
        Assert.True(sound.Paused);
        Assert.True(Recorded("Orvanel_GDPR_Dialog_Show"));
        Assert.Single(Sdk.CallsOf("hideSplash"));

        sound.Play();                     // something starts the music again: the next frame stops it
        host.Step();
        Assert.False(sound.IsMusicPlaying);

        // The same pause schedules seven reminders once consent is given, so an empty list here
        // shows that the dialog silences them.
        host.Pause();
        Assert.Empty(notifications.Scheduled);
        host.Resume();

        gdpr.OnDeclineClicked();
        Assert.True(quit);
        Assert.True(Recorded("Orvanel_GDPR_Dialog_Decline"));
        Assert.False(Preferences.HasKey(GDPR.AcceptedKey));
        Assert.False(gdpr.BasicComStarted);
    }

    [Fact]
    public void Accepting_stores_consent_plays_the_intro_and_starts_the_basic_components()
    {
        var gdpr = SpawnConsent();

        // Unlike a later start, the key is written by the click itself, and the step afterwards
        // lets the follow-up work run before the checks.
        gdpr.OnAcceptClicked();
        host.Step();

        Assert.Equal(1, Preferences.GetInt(GDPR.AcceptedKey));
        Assert.Equal("intro", hooks[0]);
        Assert.False(gdpr.panel!.ActiveSelf);
        Assert.True(sound.IsMusicPlaying);
        Assert.False(sound.Paused);
        Assert.True(Recorded("Orvanel_GDPR_Dialog_Accept"));
        Assert.Single(Sdk.CallsOf("reportAppStart"));
        Assert.True(gdpr.BasicComStarted);

        host.Pause();
        Assert.Equal(7, notifications.Scheduled.Count);
    }

    [Fact]
    public void A_later_start_skips_the_panel_and_starts_the_basic_components_once()
    {
        Preferences.SetInt(GDPR.AcceptedKey, 1);
        var gdpr = SpawnConsent();

        Assert.False(gdpr.panel!.ActiveSelf);
        Assert.True(sound.IsMusicPlaying);
        Assert.False(Recorded("Orvanel_GDPR_Dialog_Show"));
        Assert.True(gdpr.BasicComStarted);

        // The start-up has already run the initialisation, so this second call must add neither an
        // SDK init nor another token.
        gdpr.InitBasicCom();
        Assert.Single(Sdk.CallsOf("init"));
        Assert.Single(hooks, h => h.StartsWith("token"));
    }

    [Fact]
    public void The_basic_components_wait_for_consent()
    {
        // No accepted key is stored here, so even a direct call to InitBasicCom has to leave the
        // SDK untouched.
        var gdpr = SpawnConsent();
        gdpr.InitBasicCom();
        Assert.False(gdpr.BasicComStarted);
        Assert.Empty(Sdk.CallsOf("init"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_basic_components_start_in_order_and_skip_the_ads_while_the_tutorial_is_due(bool tutorialDue)
    {
        // Both preferences are written before the spawn because the start-up decides from them
        // whether to run and whether to include the ads.
        Preferences.SetInt("ShouldMergeTutorial", tutorialDue ? 1 : 0);
        Preferences.SetInt(GDPR.AcceptedKey, 1);
        var gdpr = SpawnConsent();

        var calls = Sdk.Calls.Select(c => c.ToString()).ToList();
        int init = calls.FindIndex(c => c.StartsWith("init("));
        int homepage = calls.FindIndex(c => c.StartsWith("record(Orvanel_Homepage_Show"));
        // FindIndex gives -1 for a missing call. Requiring init >= 0 and homepage > init therefore
        // also proves that the homepage record exists.
        Assert.True(init >= 0 && homepage > init);
        Assert.True(Sdk.CallsOf("init").Single().Args[1] is string channel && channel.Length > 0);

        int token = int.Parse(hooks.Single(h => h.StartsWith("token@"))["token@".Length..]);
        // The token's number is a count and the other two are indexes. With init at index 2 and
        // the homepage record at index 5, the count must lie from 3 (init already recorded) to 5
        // (homepage not yet recorded).
        Assert.InRange(token, init + 1, homepage);
        // Both ad managers must be initialised exactly when the tutorial is not due, hence the
        // negated flag as the expected value.
        Assert.Equal(!tutorialDue, BrisalRewardAdController.BrisalRewardAdManager.IsInited);
        Assert.Equal(!tutorialDue, BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager.IsInited);
        host.Run(5f);                                // the pre-request asks for one space a second
        var rewardedRequests = Sdk.CallsOf("requestAds").Count();
        if (tutorialDue) Assert.Equal(0, rewardedRequests);
        else Assert.True(rewardedRequests > 0);
        Assert.NotNull(gdpr.ContextSequence);       // the context is still requested
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_widget_opt_in_is_stored_and_decides_whether_an_explicit_request_places_the_widget(bool optIn)
    {
        var widget = new FakeAppWidgetSdk();
        PlatformSeams.Widget = widget;
        var gdpr = SpawnConsent();
        // The choice is made before consent is accepted, so it must be stored and reported on its
        // own, without waiting for the accept button.
        gdpr.OnAppWidgetChanged(optIn);
        Assert.Equal(optIn ? 1 : 0, Preferences.GetInt(GDPR.AcceptedAppWidgetKey));
        Assert.Contains(Sdk.CallsOf("record"), c => c.Path == "Tool_Agreement_Check" && c.Attr("record") == (optIn ? "open" : "close"));

        gdpr.OnAcceptClicked();
        host.Step();
        Assert.False(widget.WidgetPlaced);           // the start-up never places the widget by itself
        // Placement follows the stored opt-in: with 1 stored the explicit request places the
        // widget, with 0 it leaves it unplaced.
        gdpr.ProcessSetAppWidget();
        Assert.Equal(optIn, widget.WidgetPlaced);
    }
}
