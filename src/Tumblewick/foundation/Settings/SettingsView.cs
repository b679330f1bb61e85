/*
 * Creates the object tree of the settings screen in code and connects it to a SettingsUI component
 * on the canvas root. Build lays out the main panel, hands its objects and a knob callback to the
 * component, then adds the code-entry and cheat panels as hidden siblings under the same "Screen"
 * object. Rows, links and feedback button hang from the panel's top edge, real-name button and
 * version line from its bottom edge, so SettingsUI can change the panel's height without moving
 * them one by one. Texts that depend on state start empty and are filled by SettingsUI.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Foundation.Settings;

/// <summary>Builds the settings screen with its code-entry and cheat panels.</summary>
public static class SettingsView
{
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Windows);


    /// <summary>Builds the screen (hidden); <paramref name="manager"/> carries the sound front and the haptics switch.</summary>
    public static SettingsUI Build(SceneObject? manager, SceneObject? mainCamera)
    {
        // The component goes on the root while only the "Screen" child is hidden, so closing the
        // screen does not deactivate the object that carries SettingsUI.
        var canvas = Ui.Canvas("SettingsCanvas", SortingOrder);
        var root = canvas.SceneObject;
        var settings = root.AddComponent<SettingsUI>();
        settings.manager = manager;
        settings.mainCamera = mainCamera;

        var screen = Ui.Fill(root, "Screen");
        ScreenStyle.DimMask(screen);
        // DimMask above already darkens the background, so Dims is turned off here to keep a
        // single mask.
        Layers.Place(screen, UiLayer.Windows, settings.OnClose).Dims = false;

        var panel = Ui.Node(screen, "SettingsPanel", 600f, 824f);
        panel.AddComponent<PanelShowAction>();
        // Stretched to its parent, so the background follows when OnOpen resizes the panel.
        var face = ScreenStyle.RoundedPanel(panel, "Face", 600f, 824f);
        face.Rect.Stretch();
        var title = ScreenStyle.Header(panel, "Header", "blue", LanguageManger.Instance.GetString("settings_dialog_title"), 420f, 96f, 46f);
        // Header returns the title text, not the band, so the band is reached through Parent.
        // Anchored at the panel's top centre with a centred pivot, the 96-unit band sits half
        // above the edge and half below it.
        title.SceneObject.Parent!.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(420f, 96f), new Vector2(0.5f, 0.5f));
        var close = ScreenStyle.IconButton(panel, "CloseBtn", "close", settings.OnClose, 84f);
        close.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(84f, 84f));

        // Without the haptics row the three other rows share its room.
        bool hapticRow = FoundationSeams.ABSwitches.HasHaptic;
        // Four rows of 84 take 336 units, three rows of 100 take 300.
        float rowHeight = hapticRow ? 84f : 100f;
        int rows = hapticRow ? 4 : 3;
        var sound = SwitchRow(panel, "Sound", 0, rowHeight, settings.OnSoundClick);
        var music = SwitchRow(panel, "Music", 1, rowHeight, settings.OnMusicClick);
        var notice = SwitchRow(panel, "Notice", 2, rowHeight, settings.OnNoticeClick);
        // Built even when haptics are not offered, so the component's fields are set either way;
        // SettingsUI.Start then hides the row. It has the last index, so hiding it leaves no gap
        // between the others.
        var haptic = SwitchRow(panel, "Haptic", 3, rowHeight, settings.OnHapticClick);
        settings.soundSwitch = sound.knob;
        settings.musicSwitch = music.knob;
        settings.noticeSwitch = notice.knob;
        settings.hapticSwitch = haptic.knob;
        settings.hapticArea = haptic.row;
        // Keyed by knob because the callback below receives only the knob. The texts are looked up
        // once, during the build.
        var labels = new Dictionary<SceneObject, (Text label, string on, string off)>
        {
            [sound.knob] = (sound.label, Texts.Get("settings_dialog_sound_on"), Texts.Get("settings_dialog_sound_off")),
            [music.knob] = (music.label, Texts.Get("settings_dialog_music_on"), Texts.Get("settings_dialog_music_off")),
            [haptic.knob] = (haptic.label, Texts.Get("settings_dialog_haptic_on"), Texts.Get("settings_dialog_haptic_off")),
            [notice.knob] = (notice.label, Texts.Get("ui_notifications_on"), Texts.Get("ui_notifications_off")),
        };
        // Must be set before SettingsUI.Start runs: Start's PlaceKnob calls are what first fill
        // the row labels, which SwitchRow leaves empty.
        settings.knobStateChanged = (knob, on) =>
        {
            // The knob's parent is the track button, whose image shows the on or off sprite.
            if (knob.Parent?.GetComponent<Image>() is { } track) track.SpritePath = on ? Art.GameArt.SwitchOn : Art.GameArt.SwitchOff;
            if (labels.TryGetValue(knob, out var l)) l.label.Content = on ? l.on : l.off;
        };

        // Centre line of the two link buttons, down from the panel's top: 120 for the header area,
        // then the rows, then a gap. With haptics that is −120 − 336 − 55 = −511, without −120 −
        // 300 − 60 = −480. The feedback button follows at −599 or −572.
        float linksY = -120f - rows * rowHeight - (hapticRow ? 55f : 60f);
        var privacy = ScreenStyle.Button(panel, "PrivacyBtn", Texts.Get("settings_dialog_privacypolicy"), "blue", settings.OpenPrivacyPolicy, 250f, 76f, 30f);
        privacy.SceneObject.Rect.Place(new Vector2(0.5f, 1f), new Vector2(-135f, linksY), new Vector2(250f, 76f), new Vector2(0.5f, 0.5f));
        var agreement = ScreenStyle.Button(panel, "AgreementBtn", Texts.Get("settings_dialog_useragreement"), "blue", settings.OpenUserAgreement, 250f, 76f, 30f);
        agreement.SceneObject.Rect.Place(new Vector2(0.5f, 1f), new Vector2(135f, linksY), new Vector2(250f, 76f), new Vector2(0.5f, 0.5f));
        var feedback = ScreenStyle.Button(panel, "FeedbackBtn", Texts.Get("settings_dialog_feekback"), "pink", settings.OnClickFeedBack, 520f, 76f, 30f);
        feedback.SceneObject.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, linksY - (hapticRow ? 88f : 92f)), new Vector2(520f, 76f), new Vector2(0.5f, 0.5f));

        var realName = ScreenStyle.Button(panel, "RealNameBtn", "", "orange", settings.OnClickRealNameAuth, 520f, 80f, 32f);
        // Placed from the bottom edge, 130 up to its centre. In the 824-high panel with haptics
        // its top lies 654 below the panel's top, 17 under the feedback button's lower edge at
        // 637. Recheck this gap when changing row heights or panel sizes.
        realName.SceneObject.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(520f, 80f), new Vector2(0.5f, 0.5f));
        settings.realNameAuthBtn = realName.SceneObject;
        // Relies on the button's caption being a child named "Text", the same name
        // ScreenStyle.Button searches for. The caption is empty here because OnOpen sets it.
        settings.realNameAuthLabel = realName.SceneObject.Find("Text");

        var version = Ui.Text(panel, "Version", "", 26f, 520f, 50f, ScreenStyle.SoftInk);
        version.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(520f, 50f), new Vector2(0.5f, 0.5f));
        // The text has to take the pointer, or the taps would not reach the ClickController on the
        // same object.
        version.RaycastTarget = true;
        // Three quick taps on the version line open the debug panel of a debug build.
        var taps = version.SceneObject.AddComponent<ClickController>();
        taps.onTripleClick = settings.OpenTest;
        settings.version = version.SceneObject;
        // One object in two roles: OnOpen resizes it as panelTransform, and the debug steps show
        // and hide it as settingsPanel.
        settings.panelTransform = panel;
        settings.settingsPanel = panel;

        BuildTestPanel(screen, settings);
        BuildCheatPanel(screen, settings);
        // Until this is set, SettingsUI treats the canvas root as its screen, and closing would
        // switch off the root itself.
        settings.screen = screen;
        screen.SetActive(false);
        return settings;
    }


    /// <summary>
    /// Builds one switch row and returns the parts that Build wires up. Index counts from 0 at the
    /// top, and the row's centre lies half a height below its upper edge: with height 84, row 0 is
    /// at −120 − 42 = −162 and row 3 at −120 − 252 − 42 = −414.
    /// </summary>
    static (SceneObject row, SceneObject knob, Text label) SwitchRow(SceneObject panel, string name, int index, float rowHeight, Action onClick)
    {
        var row = Ui.Node(panel, name + "Row", 520f, rowHeight);
        row.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f - index * rowHeight - rowHeight / 2f), new Vector2(520f, rowHeight),
            new Vector2(0.5f, 0.5f));
        var label = Ui.Text(row, "Label", "", 36f, 340f, rowHeight, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        label.Rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(340f, rowHeight));
        var track = Ui.Button(row, name + "Switch", null, onClick, 146f, 66f, Art.GameArt.SwitchOn);
        // A factor of 1 keeps the track, and the knob on it, at full size while pressed.
        track.PressScale = 1f;
        // With the pivot on the track's left edge, an offset of −146, its own width, puts its
        // right edge flush with the row's.
        track.SceneObject.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-146f, 0f), new Vector2(146f, 66f), new Vector2(0f, 0.5f));
        if (track.SceneObject.GetComponent<Image>() is { } img) img.Type = ImageType.Simple;
        var knob = Ui.Image(track.SceneObject, "Knob", Art.GameArt.SwitchKnob, 44f, 44f);
        // Anchor and pivot are both at the left middle, so x is the knob's left edge within the
        // track, as KnobOn and KnobOff expect. The on position is only a start value; PlaceKnob
        // sets the stored one.
        knob.Rect.Place(new Vector2(0f, 0.5f), new Vector2(SettingsUI.KnobOn, 0f), new Vector2(44f, 44f), new Vector2(0f, 0.5f));
        // Lets a click on the knob reach the track button beneath it.
        knob.RaycastTarget = false;
        return (row, knob.SceneObject, label);
    }

    /// <summary>
    /// Builds the code-entry panel, hidden until SettingsUI.OpenTest shows it.
    /// </summary>
    static void BuildTestPanel(SceneObject screen, SettingsUI settings)
    {
        var panel = Ui.Node(screen, "TestPanel", 560f, 360f);
        ScreenStyle.RoundedPanel(panel, "Face", 560f, 360f);
        var title = Ui.Text(panel, "Title", "Debug", 40f, 480f, 70f, ScreenStyle.Ink, bold: true);
        title.Rect.AnchoredPosition = new Vector2(0f, 120f);
        var input = Ui.InputField(panel, "CodeInput", Texts.Get("ui_enter_the_debug_code"), 460f, 80f);
        // The field takes a whole number of at most 16 characters, so a configured DebugAccessCode
        // has to fit that form to be enterable.
        input.ContentType = ContentType.IntegerNumber;
        input.CharacterLimit = 16;
        input.SceneObject.Rect.AnchoredPosition = new Vector2(0f, 20f);
        var ok = ScreenStyle.Button(panel, "TestOkBtn", "OK", "green", settings.OnOkBtnClicked, 240f, 90f);
        ok.SceneObject.Rect.AnchoredPosition = new Vector2(0f, -110f);
        settings.input = input.SceneObject;
        settings.testPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Builds the cheat panel, hidden until the right code is entered; the spawn text stays empty
    /// until SettingsUI refreshes it at that moment.
    /// </summary>
    static void BuildCheatPanel(SceneObject screen, SettingsUI settings)
    {
        var panel = Ui.Node(screen, "CheatPanel", 600f, 760f);
        ScreenStyle.RoundedPanel(panel, "Face", 600f, 760f);
        var spawn = Ui.Text(panel, "SpawnText", "", 36f, 520f, 70f, ScreenStyle.Ink, bold: true);
        spawn.Rect.AnchoredPosition = new Vector2(0f, 300f);
        var items = new (string name, string label, Action click, string colour)[]
        {
            ("SubSpawnBtn", "Spawn −", settings.OnClickSubSpawnLevel, "blue"),
            ("AddSpawnBtn", "Spawn +", settings.OnClickAddSpawnLevel, "blue"),
            ("AddCoinBtn", "+999T", settings.OnClickAddCoin, "yellow"),
            ("FpsBtn", "FPS", settings.OnClickShowFps, "pink"),
            ("AutoMergeBtn", "Merge +180s", settings.OnClickAutoMerge, "green"),
            ("ClearAutoMergeBtn", "Merge off", settings.OnClickClearAutoMerge, "orange"),
        };
        for (int i = 0; i < items.Length; i++)
        {
            var (name, label, click, colour) = items[i];
            var b = ScreenStyle.Button(panel, name, label, colour, click, 250f, 90f, 30f);
            // Two columns filled row by row: an even index goes left, an odd one right, and i / 2
            // is the row, each 120 lower. Index 3 lands at x 135, y 60, and the last row at y −60.
            // A seventh item would go to y −180, still clear of the OK button at −290.
            b.SceneObject.Rect.AnchoredPosition = new Vector2(i % 2 == 0 ? -135f : 135f, 180f - (i / 2) * 120f);
        }
        var ok = ScreenStyle.Button(panel, "CheatOkBtn", "OK", "green", settings.OnClickCheatOkBtn, 260f, 90f);
        ok.SceneObject.Rect.AnchoredPosition = new Vector2(0f, -290f);
        settings.spawnText = spawn.SceneObject;
        settings.cheatPanel = panel;
        panel.SetActive(false);
    }
}
