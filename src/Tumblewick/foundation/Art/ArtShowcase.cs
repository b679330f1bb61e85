/*
 * Lays out a fixed sample screen from the art kit, with literal texts and values and no click
 * handlers. Build registers the art, creates a canvas, then adds the background, two counters, a
 * central panel of creatures, boxes, icons and a bar, and a row of buttons below it. City is read
 * while Build runs, so it has to be set beforehand; a later change leaves a built canvas as it
 * was. Positions are offsets from the parent's centre, except for the stretched background and the
 * bar's fill.
 */
using Tumblewick.Engine.Hosting;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Art;

/// <summary>A scene that shows the art kit and the toolkit together: a panel, buttons, every creature, boxes and icons.</summary>
public sealed class ArtShowcase : Behaviour
{
    /// <summary>The city whose creatures and background the showcase shows.</summary>
    public static string City { get; set; } = "Shanghai";

    /// <summary>
    /// City is static and would otherwise outlive a state reset, so the default is put back here;
    /// keep it equal to the initializer.
    /// </summary>
    static ArtShowcase() => StaticState.RegisterReset(() => City = "Shanghai");

    /// <summary>Builds the showcase in the active scene and returns its canvas.</summary>
    public static Canvas Build()
    {
        // Comes first because the images below name their sprites by path.
        GameArt.RegisterAll();
        var canvas = Ui.Canvas("Showcase");
        var root = canvas.SceneObject;
        root.AddComponent<ArtShowcase>();
        var bg = Ui.Image(root, "Background", "Sprites/GameScreen/" + City, 720, 1440);
        bg.SceneObject.Rect.Stretch();

        // Top bar: coins and gems.
        Counter(root, "Coins", GameArt.Icon("coin"), "12.5K", new Vector2(-190, 660));
        Counter(root, "Gems", GameArt.Icon("gem"), "320", new Vector2(60, 660));
        var settings = Ui.Button(root, "Settings", null, null, 84, 84, GameArt.Icon("settings"));
        settings.SceneObject.Rect.AnchoredPosition = new Vector2(300, 660);
        settings.SceneObject.GetComponent<Image>()!.Type = ImageType.Simple;

        // The panel with a title, the creatures of both cities and a row of buttons.
        var panel = Ui.Image(root, "Panel", GameArt.Panel, 680, 1000, sliced: true);
        panel.SceneObject.Rect.AnchoredPosition = new Vector2(0, 20);
        var header = Ui.Image(panel.SceneObject, "Header", GameArt.Header("orange"), 420, 86, sliced: true);
        // The panel is 1000 high, so its top edge is at 500; a header 86 high centred at 480
        // reaches 523 and overlaps that edge.
        header.SceneObject.Rect.AnchoredPosition = new Vector2(0, 480);
        var title = Ui.Text(header.SceneObject, "Title", "灵兽图鉴 Creatures", 40, 400, 80, Color.White, bold: true);
        title.OutlineColor = new Color(160, 80, 10);
        title.OutlineWidth = 2.5f;

        // Levels 1 to 20 fill four rows of five. Level 8 has i = 7, so column 2 and row 1, which
        // puts it at (0, 224).
        for (int i = 0; i < 20; i++)
        {
            int level = i + 1;
            var cell = Ui.Image(panel.SceneObject, "Creature" + level, GameArt.Creature(City, level), 118, 118);
            cell.PreserveAspect = true;
            int col = i % 5, row = i / 5;
            cell.SceneObject.Rect.AnchoredPosition = new Vector2(-252 + col * 126, 360 - row * 136);
            var lv = Ui.Text(cell.SceneObject, "Level", "Lv." + level, 20, 80, 28, Color.White, bold: true);
            lv.SceneObject.Rect.AnchoredPosition = new Vector2(0, -56);
            lv.OutlineColor = new Color(90, 60, 40);
            lv.OutlineWidth = 2f;
        }

        string[] kinds = ["normal", "mystery", "free", "golden", "postcard"];
        for (int i = 0; i < kinds.Length; i++)
        {
            var box = Ui.Image(panel.SceneObject, "Box_" + kinds[i], GameArt.Box(kinds[i]), 110, 110);
            // Uses the same start and step as the creature columns, so the five boxes line up
            // under them.
            box.SceneObject.Rect.AnchoredPosition = new Vector2(-252 + i * 126, -200);
            // Each box pulses without end, and each takes 0.05 s longer per swing than the one
            // before (0.6 to 0.8 s), so they drift out of step.
            box.SceneObject.Rect.TweenScale(1.06f, 0.6f + i * 0.05f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        string[] icons = ["coin", "gem", "star", "lock", "close", "settings", "sound_on", "sound_off", "music_on", "music_off",
            "video", "gift", "trash", "arrow_left", "arrow_right", "red_dot", "check", "trophy"];
        // Nine icons to a row, so the 18 names fill two. "video" has i = 10 and lands in column 1
        // of the second row, at (-210, -372).
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = Ui.Image(panel.SceneObject, "Icon_" + icons[i], GameArt.Icon(icons[i]), 62, 62);
            icon.PreserveAspect = true;
            icon.SceneObject.Rect.AnchoredPosition = new Vector2(-280 + (i % 9) * 70, -300 - (i / 9) * 72);
        }

        var bar = Ui.Image(panel.SceneObject, "Bar", GameArt.Bar, 520, 40, sliced: true);
        bar.SceneObject.Rect.AnchoredPosition = new Vector2(0, -420);
        var fill = Ui.Image(bar.SceneObject, "Fill", GameArt.BarFill, 520, 40, sliced: true);
        // Anchor and pivot sit at the left middle, so the fill grows rightwards from the bar's
        // left end. The width of 360 out of 520 is fixed and not worked out from the bar's text.
        fill.SceneObject.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(360, 40), new Vector2(0f, 0.5f));
        var barText = Ui.Text(bar.SceneObject, "BarText", "12/10", 26, 200, 40, Color.White, bold: true);
        barText.OutlineColor = new Color(40, 110, 30);

        string[] colors = ["green", "orange", "blue"];
        string[] labels = ["开始", "Watch <size=26>x2</size>", "Settings"];
        // Colours and labels are paired by index, so both arrays need an entry for each of the
        // three passes.
        for (int i = 0; i < 3; i++)
        {
            var b = Ui.Button(root, "Button_" + colors[i], labels[i], null, 200, 92, GameArt.Button(colors[i]));
            // The buttons hang on the root, not the panel: the panel ends at -480 and their top
            // edge is at -534.
            b.SceneObject.Rect.AnchoredPosition = new Vector2(-220 + i * 220, -580);
        }
        return canvas;
    }

    /// <summary>
    /// Adds a pill with an icon and a value, centred at the given point of the root. The icon is 70
    /// wide at -90, so it juts 15 past the pill's left edge at -110 and ends at -55, just where the
    /// 150-wide value box begins.
    /// </summary>
    static void Counter(SceneObject root, string name, string icon, string value, Vector2 at)
    {
        var pill = Ui.Image(root, name, GameArt.Pill, 220, 64, sliced: true);
        pill.SceneObject.Rect.AnchoredPosition = at;
        var img = Ui.Image(pill.SceneObject, "Icon", icon, 70, 70);
        img.SceneObject.Rect.AnchoredPosition = new Vector2(-90, 0);
        var t = Ui.Text(pill.SceneObject, "Value", value, 36, 150, 60, Color.White, bold: true);
        t.SceneObject.Rect.AnchoredPosition = new Vector2(20, 0);
        t.ShadowColor = new Color(0, 0, 0, 90);
    }
}
