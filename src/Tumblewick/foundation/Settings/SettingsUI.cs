/*
 * Drives the settings screen: it turns clicks into stored preferences, calls on the sound and
 * haptics managers or the FoundationSeams, and matching knob positions. SettingsView fills the
 * public fields and wires the buttons; Start then looks up the managers and puts the knobs where
 * the stored values say. OnOpen and OnClose only show and hide Screen, so the panels under it keep
 * their own active state between openings. For that reason the debug path, from OpenTest through
 * OnOkBtnClicked to OnClickCheatOkBtn, turns the settings panel back on before it closes the
 * screen.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Tweening;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Seams;
using Tumblewick.Foundation.Sound;

namespace Tumblewick.Foundation.Settings;

/// <summary>
/// The settings screen: sound, music, haptics and notification switches, the policy links, feedback, the
/// real-name entry and the version line; behind it, in a debug build only, the code entry and the cheat panel.
/// </summary>
public sealed class SettingsUI : Behaviour
{
    public const string NoticeKey = "NOTICE";
    public const string RealNameAuthFinishKey = "REAL_NAME_AUTH_FINISH";
    /// <summary>
    /// Knob x positions, measured from the left edge of the switch track. With the view's 44-unit
    /// knob on its 146-unit track both ends keep a gap of 11: 91 + 44 = 135, and 146 − 135 = 11.
    /// Change these together with the sizes in SettingsView.
    /// </summary>
    public const float KnobOn = 91f;
    public const float KnobOff = 11f;
    public const float KnobMoveSeconds = 0.12f;
    /// <summary>
    /// The two sizes differ by 102 units of height, the room taken by the real-name button, which
    /// OnOpen shows or hides along with the change.
    /// </summary>
    public static readonly Vector2 PanelWithRealName = new(600f, 824f);
    public static readonly Vector2 PanelWithoutRealName = new(600f, 722f);
    public const int MaxSpawnLevel = 50;
    public const int MinSpawnLevel = 1;
    /// <summary>
    /// Fifteen nines, just under 10^15; the cheat panel's button shortens it to "+999T".
    /// </summary>
    public static readonly BigInteger CheatCoins = BigInteger.Parse("999999999999999");

    /// <summary>Local notifications may be scheduled only while this is true ("NOTICE" = 1, the default).</summary>
    public static bool NotificationsEnabled => Preferences.GetInt(NoticeKey, 1) == 1;

    /// <summary>
    /// Start looks here first for the sound and haptics components and falls back to their static
    /// instances.
    /// </summary>
    public SceneObject? manager;
    /// <summary>The part of the screen that is shown and hidden; this object when not set.</summary>
    public SceneObject? screen;
    public SceneObject? panelTransform;
    public SceneObject? soundSwitch, musicSwitch, hapticSwitch, noticeSwitch;
    public SceneObject? hapticArea;
    public SceneObject? version;
    public SceneObject? realNameAuthBtn;
    public SceneObject? realNameAuthLabel;
    public SceneObject? mainCamera;
    public SceneObject? input;
    public SceneObject? settingsPanel, testPanel, cheatPanel;
    public SceneObject? spawnText;
    /// <summary>
    /// False during the one-second pause after a spawn-level step; both step buttons share it.
    /// </summary>
    public bool canClick = true;

    /// <summary>Called when a knob's state changes (the view colours the switch's track).</summary>
    public Action<SceneObject, bool>? knobStateChanged;

    /// <summary>
    /// Both managers stay null until Start finds them, and the matching switch clicks do nothing
    /// while they are null.
    /// </summary>
    SoundManagerOld? sound;
    HapticManager? haptic;
    Sequence? clickCd;

    SceneObject Screen => screen ?? SceneObject;

    protected override void Start()
    {
        // The stored values have opposite senses: 0 means on for sound and music, 1 means on for
        // haptics and notifications. With the defaults given here, a missing key reads as on in
        // all four cases.
        sound = manager?.GetComponent<SoundManagerOld>() ?? SoundManagerOld._instance;
        haptic = manager?.GetComponent<HapticManager>() ?? HapticManager.instance;
        PlaceKnob(soundSwitch, Preferences.GetInt(SoundManagerOld.SoundKey, 0) == 0);
        PlaceKnob(musicSwitch, Preferences.GetInt(SoundManagerOld.MusicKey, 0) == 0);
        PlaceKnob(hapticSwitch, Preferences.GetInt(HapticManager.HapticKey, 1) == 1);
        PlaceKnob(noticeSwitch, NotificationsEnabled);
        // Without a haptics manager the row's visibility comes straight from the A/B switch, the
        // same value the manager would return.
        hapticArea?.SetActive(haptic?.ShouldShowHapticSetting() ?? FoundationSeams.ABSwitches.HasHaptic);
        UiControls.SetText(version, "版本号：" + FoundationSeams.Sdk.GetVersionName());
    }

    static float KnobX(bool on) => on ? KnobOn : KnobOff;

    /// <summary>
    /// Sets the knob without animation and keeps its y. The callback also runs here, which gives
    /// the view its first track sprite and label text.
    /// </summary>
    void PlaceKnob(SceneObject? knob, bool on)
    {
        if (knob is null) return;
        var p = UiControls.GetLocalPosition(knob);
        UiControls.SetLocalPosition(knob, new Vector2(KnobX(on), p.Y));
        knobStateChanged?.Invoke(knob, on);
    }

    /// <summary>
    /// Reports the new state at once, so track and label change before the knob arrives. Running
    /// tweens on the knob are killed first; otherwise a quick second click would leave two tweens
    /// writing x in opposite directions.
    /// </summary>
    void MoveKnob(SceneObject? knob, bool on)
    {
        if (knob is null) return;
        knobStateChanged?.Invoke(knob, on);
        Tween.KillAllOf(knob);
        Tween.To(() => UiControls.GetLocalPosition(knob).X,
                x => UiControls.SetLocalPosition(knob, new Vector2(x, UiControls.GetLocalPosition(knob).Y)),
                KnobX(on), KnobMoveSeconds)
            .SetTarget(knob).SetEase(Ease.InOutCubic);
    }

    static string OnOff(bool on) => on ? "on" : "off";

    static void Record(string name, object? value = null) => FoundationSeams.Usage.Record(name, value);

    // ---- opening and closing ----

    public bool IsShown => Screen.ActiveSelf;

    /// <summary>
    /// The home page's entry: it adds the click event, then opens as OnOpen does for other callers.
    /// </summary>
    public void OnOpenBtnClick()
    {
        Record("Orvanel_Homepage_Setting_Click");
        OnOpen();
    }

    public void OnOpen()
    {
        Record("Orvanel_Settingpage_Show");
        Engine.Diagnostics.Log.Info("Settings opened.");
        Screen.SetActive(true);
        // A missing or zero value means the real-name step is still open, so the button shows and
        // the panel takes its taller size. This is read at each opening, so a finished form takes
        // effect the next time.
        bool needsRealName = Preferences.GetInt(RealNameAuthFinishKey, 0) == 0;
        realNameAuthBtn?.SetActive(needsRealName);
        UiControls.SetText(realNameAuthLabel, Texts.Get("ui_authentication"));
        var size = needsRealName ? PanelWithRealName : PanelWithoutRealName;
        UiControls.SetSize(panelTransform, size.X, size.Y);
    }

    /// <summary>
    /// Also the last step of both debug exits, so those record the back event too.
    /// </summary>
    public void OnClose()
    {
        Record("Orvanel_Settingpage_Back_Click");
        Screen.SetActive(false);
    }

    // ---- switches ----

    public void OnSoundClick()
    {
        // The manager changes its own state first; knob and usage event then read isSound, so they
        // report the result and not the request.
        if (sound is null) return;
        sound.TurnSound(false);
        MoveKnob(soundSwitch, sound.isSound);
        Record("Orvanel_Settingpage_Sound_Click", OnOff(sound.isSound));
    }

    public void OnMusicClick()
    {
        if (sound is null) return;
        sound.TurnMusic(false);
        MoveKnob(musicSwitch, sound.isMusic);
        Record("Orvanel_Settingpage_Music_Click", OnOff(sound.isMusic));
    }

    public void OnHapticClick()
    {
        if (haptic is null) return;
        haptic.ChangeHapticSwitchState();
        MoveKnob(hapticSwitch, haptic.isHaptic);
        Record("Orvanel_Settingpage_Haptic_Click", OnOff(haptic.isHaptic));
    }

    public void OnNoticeClick()
    {
        // Read before the write: the knob moves to the opposite of the old value, and that
        // opposite is then stored. NotificationsEnabled reads the same key, so the change counts
        // from the next check.
        bool on = NotificationsEnabled;
        MoveKnob(noticeSwitch, !on);
        Preferences.SetInt(NoticeKey, on ? 0 : 1);
    }

    // ---- links and entries ----

    public void OpenPrivacyPolicy() =>
        OpenPage(FoundationSeams.PrivacyPolicyUrl, "请配置隐私政策链接", "Orvanel_Settingpage_Privacy_Click");

    public void OpenUserAgreement() =>
        OpenPage(FoundationSeams.UserAgreementUrl, "请配置用户协议链接", "Orvanel_Settingpage_User_Click");

    static void OpenPage(string url, string missing, string usageEvent)
    {
        // An empty address ends here with a logged error, before the usage event, so the event
        // counts only requests that reach the policy view.
        if (string.IsNullOrEmpty(url)) { Log.Error(missing); return; }
        Record(usageEvent);
        FoundationSeams.Compliance.OpenPolicyUrl(url);
    }

    /// <summary>The feedback mail; its subject names the game only on the phone builds, so it is empty here.</summary>
    public void OnClickFeedBack() => FoundationSeams.Sdk.EmailFeedBack("");

    /// <summary>
    /// Hides the screen directly and not through OnClose, so no back event is recorded.
    /// </summary>
    public void OnClickRealNameAuth()
    {
        FoundationSeams.Compliance.ShowRealNameAuth();
        Screen.SetActive(false);
        Record("Real_Name_Auth_Settings_Click");
    }

    // ---- debug panel ----

    /// <summary>Debug tools are offered only in a debug build whose SDK also reports one.</summary>
    public static bool DebugToolsAvailable => BuildFlags.IsDebugBuild && FoundationSeams.Sdk.IsDebug();

    /// <summary>
    /// Reached by the triple tap on the version line; when debug tools are not available the taps
    /// have no visible effect.
    /// </summary>
    public void OpenTest()
    {
        if (!DebugToolsAvailable) return;
        settingsPanel?.SetActive(false);
        testPanel?.SetActive(true);
    }

    public void OnOkBtnClicked()
    {
        // Acts only while the code panel is showing; a missing panel counts as not showing.
        if (testPanel is not { ActiveSelf: true }) return;
        string entered = UiControls.GetText(input);
        if (DebugToolsAvailable && CodeMatches(entered, FoundationSeams.DebugAccessCode))
        {
            cheatPanel?.SetActive(true);
            settingsPanel?.SetActive(false);
            canClick = true;
            RefreshSpawnText();
        }
        else
        {
            // A wrong code closes the whole screen. The settings panel is turned on first, because
            // OnOpen would otherwise show the screen with the panel still hidden by OpenTest.
            settingsPanel?.SetActive(true);
            OnClose();
        }
        // Runs after either outcome, so the next visit starts with an empty field and a hidden
        // code panel.
        UiControls.SetText(input, "");
        testPanel?.SetActive(false);
    }

    /// <summary>
    /// An empty configured code matches nothing, not even an empty entry. FixedTimeEquals returns
    /// false for different lengths and, for equal ones, takes a time that does not depend on where
    /// the bytes differ.
    /// </summary>
    static bool CodeMatches(string entered, string code) =>
        code.Length > 0 && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(entered), Encoding.UTF8.GetBytes(code));

    void RefreshSpawnText() => UiControls.SetText(spawnText, "Spawn Level: " + FoundationSeams.Game.GetSpawnLevel());

    public void OnClickAddCoin() => FoundationSeams.Game.AddCoins(CheatCoins);

    public void OnClickAddSpawnLevel() => StepSpawnLevel(+1);

    public void OnClickSubSpawnLevel() => StepSpawnLevel(-1);

    /// <summary>
    /// Steps the level within 1 to 50: at 49 a plus gives 50, at 50 it is refused. Only the limit
    /// in the step's direction is tested, so a level beyond one limit can still be stepped back.
    /// The text is refreshed even after a refusal and shows what the game reports.
    /// </summary>
    void StepSpawnLevel(int step)
    {
        int level = FoundationSeams.Game.GetSpawnLevel();
        bool inRange = step > 0 ? level < MaxSpawnLevel : level > MinSpawnLevel;
        if (inRange && canClick)
        {
            clickCd = StartSequence(ClickCd());
            FoundationSeams.Game.SetSpawnLevel(level + step);
        }
        RefreshSpawnText();
    }

    /// <summary>
    /// Blocks further steps for one second. If the sequence is stopped early its last line never
    /// runs, so whoever stops it must set canClick back to true.
    /// </summary>
    IEnumerator<Wait?> ClickCd()
    {
        canClick = false;
        yield return Wait.Seconds(1f);
        canClick = true;
    }

    /// <summary>
    /// The first click adds the overlay component to the camera object; later clicks flip its
    /// Enabled flag. A missing camera raises an exception that is caught below, so it ends as a
    /// logged error.
    /// </summary>
    public void OnClickShowFps()
    {
        try
        {
            if (mainCamera is null) throw new InvalidOperationException("no camera object for the frame-time overlay");
            var fps = mainCamera.GetComponent<ShowFPS>();
            if (fps is null) mainCamera.AddComponent<ShowFPS>();
            else fps.Enabled = !fps.Enabled;
        }
        catch (Exception ex)
        {
            Log.Error("ShowFPS: " + ex.Message);
        }
    }

    /// <summary>
    /// False when the camera, the component or its Enabled flag is missing or off.
    /// </summary>
    public bool IsFpsShown => mainCamera?.GetComponent<ShowFPS>() is { Enabled: true };

    public void OnClickAutoMerge() => FoundationSeams.Game.AddAutoMergeTime();

    public void OnClickClearAutoMerge() => FoundationSeams.Game.ClearAutoMerge();

    public void OnClickCheatOkBtn()
    {
        cheatPanel?.SetActive(false);
        // Ends a pause still running and reopens the gate by hand, since the stopped sequence
        // cannot.
        StopSequence(clickCd);
        clickCd = null;
        canClick = true;
        // Restores the settings panel before closing, so the next OnOpen starts there and not on
        // an empty mask.
        settingsPanel?.SetActive(true);
        OnClose();
    }
}
