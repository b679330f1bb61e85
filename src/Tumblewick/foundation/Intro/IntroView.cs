/*
 * Assembles the intro's canvas and wires it to an IntroManager, which plays it later. Build adds
 * the manager to the canvas root first, because the skip button needs its click handler, then
 * creates the elements and hands their scene objects over. The backdrop holds all the visible
 * elements and is left inactive, so nothing shows until StartAnim activates it.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Foundation.Intro;

/// <summary>Builds the first-run intro: a backdrop with four story lines, a decoration and a skip button.</summary>
public static class IntroView
{
    /// <summary>The first-run intro plays at the top of the popups layer.</summary>
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Popups) + 50;

    static readonly (string zh, string en)[] Lines =
    {
        ("很久很久以前，城市里住着一群小灵兽", "Long ago, little critters lived in the city"),
        ("它们喜欢挤在一起，越合越大", "They loved to huddle up and grow together"),
        ("每一只灵兽都会为你带来金币", "Every critter brings you coins"),
        ("现在，轮到你来照顾它们了！", "Now it is your turn to look after them!"),
    };

    public static IntroManager Build()
    {
        var canvas = Ui.Canvas("IntroCanvas", SortingOrder);
        var root = canvas.SceneObject;
        var intro = root.AddComponent<IntroManager>();
        var bg = Ui.Fill(root, "Backdrop");
        // The backdrop takes every press while the intro plays.
        var scenery = Ui.Image(bg, "Scenery", "Sprites/GameScreen/Shanghai", 720f, 1440f);
        scenery.Rect.Stretch();
        var shade = Ui.Panel(bg, "Shade", new Color(40, 30, 80, 200), 720f, 1440f);
        shade.Rect.Stretch();
        var lines = new Text[4];
        for (int i = 0; i < 4; i++)
        {
            var (zh, en) = Lines[i];
            // The wording is picked here, once, so isChineseVersion must be settled before Build;
            // a later change of edition leaves these lines as they are. Only the last line is
            // bold.
            lines[i] = Ui.Text(bg, "Line" + (i + 1), LanguageManger.isChineseVersion ? zh : en, 40f, 640f, 80f, Color.White, bold: i == 3);
            // Each line sits 120 units below the previous one: y is 260, 140, 20 and -100.
            lines[i].Rect.AnchoredPosition = new Vector2(0f, 260f - i * 120f);
        }
        var deco = Ui.Image(bg, "Deco", Art.GameArt.Creature("Shanghai", 20), 220f, 220f);
        deco.Rect.AnchoredPosition = new Vector2(0f, -300f);
        deco.SceneObject.AddComponent<ButtonScaleYoYo>();
        // Hidden separately from the backdrop, so that it stays out of sight during the fades
        // until the sequence completes.
        deco.SceneObject.SetActive(false);
        var skip = ScreenStyle.Button(bg, "SkipBtn", Texts.Get("ui_skip"), "grey",
            intro.OnClickSkipBtn, 160f, 70f, 30f);
        skip.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(-30f, -40f), new Vector2(160f, 70f));
        intro.bg = bg;
        intro.line1 = lines[0].SceneObject;
        intro.line2 = lines[1].SceneObject;
        intro.line3 = lines[2].SceneObject;
        intro.line4 = lines[3].SceneObject;
        intro.deco = deco.SceneObject;
        bg.SetActive(false);
        return intro;
    }
}
