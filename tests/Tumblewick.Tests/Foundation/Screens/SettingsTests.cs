/*
 * Checks the settings screen from its switches to its hidden debug and cheat panels. Make builds
 * the screen with its sound and haptic managers; the tests then click controls or call the
 * handlers and compare the stored preferences, the knob positions, the visible panels and the
 * recorded seam calls. Switch state lives in the preferences, while the spawn level and coins live
 * in the seams, so a result can be read there without going through the screen.
 */
using Tumblewick.Foundation.Seams;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Settings;
using Tumblewick.Foundation.Sound;

namespace Tumblewick.Tests.Foundation.Screens;

public class SettingsTests
{
    /// <summary>
    /// The callback runs after the host exists but before the managers and the screen are built, so
    /// preferences set in it are what they find at startup. The managers go on their object before
    /// the view is built from it. The caller must dispose of the host.
    /// </summary>
    static (HeadlessHost, SettingsUI, RecordingSeams) Make(Action? beforeStart = null)
    {
        var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        beforeStart?.Invoke();
        var manager = SceneObject.Create("Manager");
        manager.AddComponent<SoundManagerOld>();
        manager.AddComponent<HapticManager>();
        var camera = SceneObject.Create("MainCamera");
        var settings = SettingsView.Build(manager, camera);
        host.Step();
        return (host, settings, seams);
    }

    /// <summary>
    /// Reads a knob's horizontal position, which is 91 when the switch is on and 11 when it is off.
    /// </summary>
    static float X(SceneObject? knob) => knob!.Rect.LocalPosition.X;

    [Fact]
    public void Knobs_start_at_91_or_11_from_the_stored_switches_and_the_haptics_row_is_hidden()
    {
        var (host, s, _) = Make(() =>
        {
            Preferences.SetInt("SOUND", 1);
            Preferences.SetInt("HAPTIC", 1);
            Preferences.SetInt("NOTICE", 0);
        });
        using var _h = host;
        // The keys have opposite senses: 1 under SOUND means off, while 0 under NOTICE means off.
        // MUSIC was never stored and starts on.
        Assert.Equal((11f, 91f, 11f), (X(s.soundSwitch), X(s.musicSwitch), X(s.noticeSwitch)));
        Assert.False(s.hapticArea!.ActiveSelf);
        // The stored 1 was overwritten with 0 at startup, since the seams report no haptics;
        // hiding the row alone would have left the setting on.
        Assert.Equal(0, Preferences.GetInt("HAPTIC"));
        Assert.Equal("版本号：1.2.3", host.TextOf("Version"));
    }

    [Fact]
    public void Switches_flip_their_keys_move_their_knobs_in_0_12_s_and_record_the_new_state()
    {
        var (host, s, seams) = Make();
        using var _h = host;
        s.OnOpen();
        host.Step();
        // The knob's parent is the object that takes the click.
        host.Click(s.soundSwitch!.Parent!);
        Assert.Equal(1, Preferences.GetInt("SOUND"));
        // The key changes at once but the knob slides. At 0.05 seconds it must lie strictly
        // between its end positions, and at 0.15 the 0.12-second move must have ended exactly on
        // 11.
        host.Run(0.05f);
        Assert.InRange(X(s.soundSwitch), 12f, 90f);
        host.Run(0.1f);
        Assert.Equal(11f, X(s.soundSwitch));
        s.OnMusicClick();
        host.Run(0.2f);
        Assert.Equal(11f, X(s.musicSwitch));
        Assert.Equal(1, Preferences.GetInt("MUSIC"));
        // A second click turns the sound back on: the key returns to 0 and the event says "on".
        // The event value names the new state, not the stored number.
        s.OnSoundClick();
        Assert.Equal(0, Preferences.GetInt("SOUND"));
        Assert.Contains(("Orvanel_Settingpage_Sound_Click", (object?)"off"), seams.Events);
        Assert.Contains(("Orvanel_Settingpage_Music_Click", (object?)"off"), seams.Events);
        Assert.Equal(("Orvanel_Settingpage_Sound_Click", (object?)"on"), seams.Events.Last());
        // Remembers the count, because the notice switch changes its key without recording an
        // event. It starts on, so the first click stores 0 and the second 1.
        int events = seams.Events.Count;
        s.OnNoticeClick();
        Assert.Equal(0, Preferences.GetInt("NOTICE"));
        Assert.False(SettingsUI.NotificationsEnabled);
        s.OnNoticeClick();
        Assert.Equal(1, Preferences.GetInt("NOTICE"));
        Assert.Equal(events, seams.Events.Count);
    }

    [Theory]
    [InlineData(0, true, 824f)]
    [InlineData(1, false, 722f)]
    public void The_panel_is_824_high_with_the_real_name_entry_and_722_without(int finished, bool entry, float height)
    {
        // The flag must be stored before the view opens. A finished check hides the real-name
        // entry, and the panel shrinks by 102, from 824 to 722, while its width stays 600.
        var (host, s, seams) = Make(() => Preferences.SetInt("REAL_NAME_AUTH_FINISH", finished));
        using var _h = host;
        s.OnOpenBtnClick();
        Assert.True(s.IsShown);
        Assert.Equal(entry, s.realNameAuthBtn!.ActiveSelf);
        Assert.Equal(600f, s.panelTransform!.Rect.Width);
        Assert.Equal(height, s.panelTransform!.Rect.Height);
        // Opening through the button records the click and then the show; the whole list is
        // compared, so a doubled event would fail.
        Assert.Equal(new[] { "Orvanel_Homepage_Setting_Click", "Orvanel_Settingpage_Show" }, seams.Events.Select(e => e.Name));
        s.OnClose();
        Assert.False(s.IsShown);
        Assert.Equal("Orvanel_Settingpage_Back_Click", seams.Events.Last().Name);
    }

    [Fact]
    public void A_wrong_debug_code_closes_the_screen_and_the_right_one_opens_the_cheats()
    {
        var (host, s, _) = Make();
        using var _h = host;
        s.OnOpen();
        s.OpenTest();
        Assert.True(s.testPanel!.ActiveSelf);
        // Code entry replaces the main panel; the two are not shown together.
        Assert.False(s.settingsPanel!.ActiveSelf);
        // Clicking the field focuses it, so that the typed text goes there.
        host.Click(s.input!);
        host.TypeText("1234567");
        s.OnOkBtnClicked();
        Assert.False(s.IsShown);
        Assert.False(s.testPanel.ActiveSelf);
        // A failed attempt closes the screen but also puts its panels back, so the next opening
        // starts on the main panel and not on the code entry.
        Assert.True(s.settingsPanel.ActiveSelf);

        s.OnOpen();
        s.OpenTest();
        host.Click(s.input!);
        // Uses the constant, so the test still holds if the default code changes.
        host.TypeText(FoundationSeams.DefaultDebugAccessCode);
        s.OnOkBtnClicked();
        Assert.True(s.cheatPanel!.ActiveSelf);
        Assert.Equal("Spawn Level: 1", host.TextOf("SpawnText"));
        // The field was emptied when the code was accepted, so the code does not remain for the
        // next visit.
        Assert.Equal("", host.TextOf("CodeInput"));
        s.OnClickCheatOkBtn();
        Assert.False(s.IsShown);
        Assert.False(s.cheatPanel.ActiveSelf);
    }

    [Fact]
    public void Three_quick_taps_on_the_version_line_open_the_code_entry()
    {
        var (host, s, _) = Make();
        using var _h = host;
        s.OnOpen();
        host.Run(0.5f);
        // The loop lets no time pass of its own between the taps, which keeps them close enough to
        // count as one series. The entry opens here without a direct call to OpenTest.
        for (int i = 0; i < 3; i++) host.Click(s.version!);
        Assert.True(s.testPanel!.ActiveSelf);
    }

    [Fact]
    public void The_debug_panel_stays_shut_when_the_sdk_reports_a_release_build()
    {
        var (host, s, seams) = Make();
        using var _h = host;
        // The flag is read when the panel is asked for, so changing it after the screen was built
        // still takes effect, and the main panel stays in place.
        seams.Debug = false;
        s.OnOpen();
        s.OpenTest();
        Assert.False(s.testPanel!.ActiveSelf);
        Assert.True(s.settingsPanel!.ActiveSelf);
    }

    [Fact]
    public void Spawn_level_steps_once_a_second_within_1_to_50_and_the_cheats_reach_the_game()
    {
        var (host, s, seams) = Make();
        using var _h = host;
        // The first call raises the level from 1 to 2 and starts a one-second lock. The immediate
        // second call and the one at 0.5 seconds are ignored; the one at 1.1 seconds counts and
        // gives 3.
        s.OnClickAddSpawnLevel();
        s.OnClickAddSpawnLevel();
        host.Run(0.5f);
        s.OnClickAddSpawnLevel();
        Assert.Equal(2, seams.SpawnLevel);
        host.Run(0.6f);
        s.OnClickAddSpawnLevel();
        Assert.Equal(3, seams.SpawnLevel);
        seams.SpawnLevel = 50;
        // Waits out the lock, so that the level stays at 50 because of the upper limit and not
        // because the call came too soon.
        host.Run(1.1f);
        s.OnClickAddSpawnLevel();
        Assert.Equal(50, seams.SpawnLevel);
        // The label shows the level held by the game, here the value written straight into the
        // seams.
        Assert.Equal("Spawn Level: 50", host.TextOf("SpawnText"));
        seams.SpawnLevel = 1;
        s.OnClickSubSpawnLevel();
        Assert.Equal(1, seams.SpawnLevel);
        s.OnClickAddCoin();
        // The seams add up the coins from zero, so this total is exactly one grant.
        Assert.Equal(System.Numerics.BigInteger.Parse("999999999999999"), seams.Coins);
        s.OnClickAutoMerge();
        s.OnClickClearAutoMerge();
        // Filters the list because building the view or earlier clicks may have logged other
        // calls.
        Assert.Equal(new[] { "AddAutoMergeTime", "ClearAutoMerge" }, seams.Calls.Where(c => c.Contains("AutoMerge")));
        s.OnClickShowFps();
        Assert.True(s.IsFpsShown);
        s.OnClickShowFps();
        Assert.False(s.IsFpsShown);
    }

    [Fact]
    public void Unset_policy_pages_log_an_error_and_set_ones_open_in_the_policy_view()
    {
        var (host, s, seams) = Make();
        using var _h = host;
        var errors = new List<string>();
        // Collects error messages only, from this point until the sink is disposed of at the end
        // of the test. It must be in place before the page is opened.
        using var sink = Log.AddSink(e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); });
        s.OpenPrivacyPolicy();
        // With no address configured, the page is not opened and this message is logged instead.
        Assert.Contains("请配置隐私政策链接", errors);
        FoundationSeams.UserAgreementUrl = "https://example.test/useragreement.html";
        s.OpenUserAgreement();
        Assert.Contains("Policy:https://example.test/useragreement.html", seams.Calls);
        Assert.Equal("Orvanel_Settingpage_User_Click", seams.Events.Last().Name);
        // Opened first so that the last check can show that starting the real-name check closes
        // the screen.
        s.OnOpen();
        s.OnClickRealNameAuth();
        Assert.Contains("RealName", seams.Calls);
        Assert.False(s.IsShown);
    }
}
