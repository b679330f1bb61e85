/*
 * Builds the gold-egg dialog's object tree in code and hands back the GoldEggUI that drives it.
 * BuildDialog is the entry: it creates the background, then the choose, reward, campaign and tip
 * parts through one builder each, adds GoldEggUI to the root, and only then binds the buttons and
 * hides the pages. Object names act as the contract between the parts, because GoldEggUI,
 * GoldEggTestTwoTip and WireButtons look children up by path, so a rename here must be matched
 * there. Behaviours are added after the children they search for. The class keeps no state of its
 * own between calls; what calls share is the canvas, found again by its name in the active scene.
 */
using System.Numerics;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// The layout of the gold-egg dialog on the windows layer: a dimming background with a glow, the pick page (three
/// eggs, the hammer, the video offer), the result pages, the campaign button and the tip page.
/// </summary>
public static class GoldEggView
{
    /// <summary>
    /// Doubles as the lookup key: Canvas() searches the active scene for this name before it makes
    /// a new canvas.
    /// </summary>
    public const string CanvasName = "GoldEggCanvas";
    /// <summary>The windows layer: above the home screen and its HUD, below the popups, toasts and the video.</summary>
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Windows);

    /// <summary>
    /// Text colour for the light cards and the speech bubble. Passing it to Label also leaves out
    /// the brown outline that goes with the default white.
    /// </summary>
    static readonly Color Ink = new(92, 60, 48);
    static readonly Color White = Color.White;
    static readonly Color Glow = new(255, 214, 90);

    /// <summary>
    /// Resolves a text key when the dialog is built; the string is then stored in the control, so
    /// nothing in this class looks it up again.
    /// </summary>
    static string L(string key) => LanguageManger.Instance.GetString(key);

    /// <summary>The windows-layer canvas of the gold egg (made once per scene).</summary>
    public static SceneObject Canvas()
    {
        // Reuses the canvas if the active scene already holds one, so building both variants puts
        // two dialog roots under a single canvas.
        if (SceneManager.Active.Find(CanvasName) is { } existing) return existing;
        return Ui.Canvas(CanvasName, SortingOrder).SceneObject;
    }

    /// <summary>Builds the dialog of a variant ("GoldEggDialog19" or "GoldEggDialog22") with every page hidden.</summary>
    public static GoldEggUI BuildDialog(GoldEggManger.GoldEggType type)
    {
        // Runs before any builder hands a GoldEggArt picture to an image.
        GoldEggArt.Register();
        var canvas = Canvas();
        var root = Ui.Fill(canvas, type == GoldEggManger.GoldEggType.G22 ? "GoldEggDialog22" : "GoldEggDialog19");

        // A nearly opaque shade (alpha 205 of 255), stretched to its parent. GoldEggUI finds it by
        // the name "bg" and treats its active flag as "the dialog is open", which is why it is
        // switched off below.
        var bg = Ui.Panel(root, "bg", new Color(24, 12, 36, 205), 720, 1440);
        bg.Rect.Stretch();
        // Must stay the first child of "bg": GoldEggUI takes Children[0] as the glow it hides on
        // the choose page and shows with a result or after a failed draw.
        var layer = Ui.Image(bg.SceneObject, "Layer", GoldEggArt.Rays, 1000, 1000);
        layer.RaycastTarget = false;
        layer.Rect.AnchoredPosition = new Vector2(0, 150);
        layer.SceneObject.AddComponent<ObjectRotate>().speed = 12f;
        bg.SceneObject.SetActive(false);

        var choose = BuildChoosePage(root);
        var reward = BuildRewardPage(root, type);

        // This holder stays inactive, so the icon inside it is hidden without being switched off
        // itself. GoldEggUI.ShowReward moves the icon out to the dialog root to show it, and
        // closeAll puts it back under this holder, which hides it again.
        var promotionRoot = Ui.Node(root, "PromotionRoot", 10, 10);
        promotionRoot.SetActive(false);
        var promotion = BuildPromotionIcon(promotionRoot, reward);

        var tip = BuildTipPage(root);

        // Added once the pages exist, because GoldEggUI.OnEnable finds "ChoosePage", "RewardPage",
        // "bg" and "Test2TipPage" among the root's children.
        var ui = root.AddComponent<GoldEggUI>();
        // A window with a shade of its own; Escape goes to the tip page first.
        Layers.Place(root, UiLayer.Windows, close: ui.PressBack, isOpen: () => ui.IsOpen).Dims = false;
        // Set by hand: OnEnable does not search for the icon, and it derives the root from the
        // icon's parent only if the icon is already known.
        ui.PromotionIcon = promotion;
        ui.PromotionRoot = promotionRoot;
        // Closes the loop between the hammer and the dialog. EHAction is used without a null
        // check, so BuildChoosePage must return with it set.
        choose.EHAction!.GEggUI = ui;
        // Must run while the campaign icon still sits under PromotionRoot, since its button is
        // found by that path.
        WireButtons(root, ui);
        // The pages are hidden last, after their components are in place and the buttons are
        // bound; GoldEggUI switches them on when they are needed.
        choose.SceneObject.SetActive(false);
        reward.SceneObject.SetActive(false);
        tip.SceneObject.SetActive(false);
        return ui;
    }

    // The buttons are laid out before the behaviour exists; their actions are bound here by name.
    static void WireButtons(SceneObject root, GoldEggUI ui)
    {
        // A path that does not exist, or an object without a Button, is skipped silently. The loop
        // over reward types relies on this, but a mistyped path also gives a dead button and no
        // error.
        void On(string path, Action action) => root.Find(path)?.GetComponent<Button>()?.OnClick.AddListener(action);
        On("ChoosePage/Page1/WatchButton", ui.PressWatchAD);
        // This exact string matters: PressClose can keep the egg only for WaitClose, and then only
        // under creator type 1. "GiveUp" and "Continue" always use the egg up.
        On("ChoosePage/Page1/CloseButton", () => ui.PressClose(GoldEggUI.WaitClose));
        On("ChoosePage/Page2/GiveUpButton", () => ui.PressClose("GiveUp"));
        On("ChoosePage/TipButton", ui.ShowGoldEggTip);
        // Tries both buttons on each result page, though a page has just one: ContextRocket has
        // UseButton, the other pages built here have ContinueButton.
        foreach (var t in Enum.GetNames<RewardPage.RewardType>())
        {
            On($"RewardPage/Context{t}/ContinueButton", () => ui.PressClose("Continue"));
            On($"RewardPage/Context{t}/UseButton", ui.PressUseCrazyMode);
        }
        On("PromotionRoot/PromotionIcon", ui.PressPromotion);
        // Unlike the optional lookups above, this one throws if the stage or its component is
        // missing, so a broken layout shows up at build time.
        var eggs = root.Find("ChoosePage/EggsAndHammer")!.GetComponent<EggAndHammerAction>()!;
        for (int n = 1; n <= 3; n++)
        {
            // A copy per turn is needed because a for loop's variable is shared by its lambdas.
            // Capturing n directly would make every egg call PressEgg(4), the value n has once the
            // loop is over.
            int egg = n;
            On("ChoosePage/EggsAndHammer/Egg" + n, () => eggs.PressEgg(egg));
        }
    }

    /// <summary>
    /// Adds an outlined text whose box is 2.6 times the font size high, which leaves room for a
    /// second line: size 40 gives a height of 104. Without a colour it is white with a brown
    /// outline; with one, only the outline width is set here.
    /// </summary>
    static Text Label(SceneObject parent, string name, string content, float size, float width, Vector2 at, Color? color = null, bool bold = true)
    {
        var t = Ui.Text(parent, name, content, size, width, size * 2.6f, color ?? White, bold: bold);
        t.Rect.AnchoredPosition = at;
        if (color is null) t.OutlineColor = new Color(120, 60, 10, 200);
        t.OutlineWidth = 3f;
        return t;
    }

    /// <summary>
    /// Without an icon the button draws its own label. With one, the button is made without a
    /// label, and a picture and a separate text are laid side by side inside it, so that the two do
    /// not overlap.
    /// </summary>
    static Button ColorButton(SceneObject parent, string name, string label, string color, float width, Vector2 at, string? icon = null)
    {
        var b = Ui.Button(parent, name, icon is null ? label : null, null, width, 104, GameArt.Button(color));
        b.SceneObject.Rect.AnchoredPosition = at;
        if (icon is not null)
        {
            var i = Ui.Image(b.SceneObject, "Icon", GameArt.Icon(icon), 70, 70);
            i.RaycastTarget = false;
            i.PreserveAspect = true;
            // Offsets count from the button's centre. For width 440 the icon's centre is at -220 +
            // 62 = -158, so it ends at -123, while the text box of 320 centred on 36 starts at
            // -124, right beside it.
            i.Rect.AnchoredPosition = new Vector2(-width / 2 + 62, 4);
            var t = Ui.Text(b.SceneObject, "Text", label, 36, width - 120, 90, White, bold: true);
            t.Rect.AnchoredPosition = new Vector2(36, 4);
            t.OutlineColor = new Color(0, 0, 0, 70);
            t.BestFit = true;
            t.Wrap = false;
        }
        return b;
    }

    /// <summary>
    /// Builds the pick screen: the header, tip button, eggs and hammer belong to the page itself
    /// and stay up for both steps, while Page1 (the video offer) and Page2 (the pick) are layers
    /// swapped over them.
    /// </summary>
    static ChoosePage BuildChoosePage(SceneObject root)
    {
        var page = Ui.Fill(root, "ChoosePage");
        var head = Ui.Image(page, "Header", GameArt.Header("orange"), 520, 104, sliced: true);
        head.Rect.AnchoredPosition = new Vector2(0, 430);
        head.RaycastTarget = false;
        Label(head.SceneObject, "Title", L("gold_egg_title"), 46, 480, Vector2.Zero);

        // Sits left of the 520-wide header, mirrored by Page1's close button: centred 300 out and
        // 76 wide, each starts at 262, just past the header's edge at 260.
        var tipButton = Ui.Button(page, "TipButton", "?", null, 76, 76, GameArt.Button("blue"), fontSize: 44);
        tipButton.SceneObject.Rect.AnchoredPosition = new Vector2(-300, 430);

        var stage = Ui.Node(page, "EggsAndHammer", 720, 520);
        stage.Rect.AnchoredPosition = new Vector2(0, 90);
        // Names the eggs Egg1 to Egg3, the numbers WireButtons uses for PressEgg. (n - 2) * 215
        // gives x = -215, 0 and 215, so eggs 180 wide stand 35 apart, with the middle one 30
        // higher than its neighbours.
        for (int n = 1; n <= 3; n++)
        {
            var egg = Ui.Button(stage, "Egg" + n, null, null, 180, 216, GoldEggArt.Egg);
            egg.SceneObject.GetComponent<Image>()!.Type = ImageType.Simple;
            egg.SceneObject.Rect.AnchoredPosition = new Vector2((n - 2) * 215, n == 2 ? 10 : -20);
            egg.SceneObject.AddComponent<CanvasGroup>();
            egg.SceneObject.AddComponent<EggYoYo>();
        }
        var anchor = Ui.Node(stage, "EggAnchor", 10, 10);
        anchor.Rect.AnchoredPosition = new Vector2(0, 0);
        var hammer = Ui.Image(stage, "Hammer", GameArt.Icon("hammer"), 170, 170);
        // The hammer overlaps the eggs, so it must not catch presses meant for them.
        hammer.RaycastTarget = false;
        hammer.Rect.AnchoredPosition = new Vector2(150, 200);
        var action = stage.AddComponent<EggAndHammerAction>();

        var page1 = Ui.Fill(page, "Page1");
        Label(page1, "Welcome", L("gold_egg_welcome_1"), 44, 640, new Vector2(0, -240));
        Label(page1, "Smash", L("gold_egg_welcome_2"), 32, 640, new Vector2(0, -300), new Color(255, 236, 170));
        ColorButton(page1, "WatchButton", L("gold_egg_watch_video"), "green", 440, new Vector2(0, -420), "video");
        var close = Ui.Button(page1, "CloseButton", null, null, 76, 76, GameArt.Button("red"));
        close.SceneObject.Rect.AnchoredPosition = new Vector2(300, 430);
        var x = Ui.Image(close.SceneObject, "Icon", GameArt.Icon("close"), 48, 48);
        x.RaycastTarget = false;

        var page2 = Ui.Fill(page, "Page2");
        Label(page2, "Pick", L("gold_egg_pick"), 40, 640, new Vector2(0, -250));
        var giveUp = Ui.Button(page2, "GiveUpButton", L("gold_egg_give_up"), null, 240, 84, GameArt.Button("purple"), fontSize: 30);
        giveUp.SceneObject.Rect.AnchoredPosition = new Vector2(0, -420);
        page2.SetActive(false);

        var choose = page.AddComponent<ChoosePage>();
        // Called only when the eggs, the action component and both page layers exist, so that
        // whatever it looks up is there.
        choose.Init();
        _ = action;
        return choose;
    }

    /// <summary>
    /// One row per result page, read by both loops of BuildRewardPage: the kind becomes part of the
    /// names "Reward…" and "Context…". WireButtons forms the same context names from the enum, so a
    /// new kind needs a row here, or it has no page to show.
    /// </summary>
    static readonly (RewardPage.RewardType Type, string Picture)[] Prizes =
    [
        (RewardPage.RewardType.Thx, GoldEggArt.Thanks),
        (RewardPage.RewardType.Rocket, GoldEggArt.Rocket),
        (RewardPage.RewardType.Frag, GoldEggArt.Fragment),
        (RewardPage.RewardType.PhoneFrag, GoldEggArt.Phone),
        (RewardPage.RewardType.TVFrag, GoldEggArt.Tv),
    ];

    /// <summary>
    /// Builds a picture node and a text card for each prize kind, side by side under one page, and
    /// leaves the choice of which to show to RewardPage.
    /// </summary>
    static RewardPage BuildRewardPage(SceneObject root, GoldEggManger.GoldEggType type)
    {
        var pageObject = Ui.Fill(root, "RewardPage");
        var shell = Ui.Image(pageObject, "Shell", GoldEggArt.Shell, 300, 360);
        shell.RaycastTarget = false;
        shell.Rect.AnchoredPosition = new Vector2(0, 60);
        var rewards = Ui.Node(pageObject, "Rewards", 720, 400);
        rewards.Rect.AnchoredPosition = new Vector2(0, 170);
        foreach (var (kind, picture) in Prizes)
        {
            var reward = Ui.Node(rewards, "Reward" + kind, 300, 300);
            var art = Ui.Image(reward, "Picture", picture, 250, 250);
            art.RaycastTarget = false;
            art.SceneObject.AddComponent<RewardShow>();
            // The thanks page is the no-prize result, so it gets no sparkles here and no surprise
            // bubble further down.
            if (kind != RewardPage.RewardType.Thx)
            {
                var sparks = Ui.Node(reward, "Particle System", 300, 300);
                foreach (var (sx, sy, size) in new[] { (-120f, 90f, 50f), (130f, 60f, 40f), (-90f, -110f, 36f), (110f, -90f, 46f) })
                {
                    var s = Ui.Image(sparks, "Spark", GoldEggArt.Sparkle, size, size);
                    s.RaycastTarget = false;
                    s.Rect.AnchoredPosition = new Vector2(sx, sy);
                    s.SceneObject.AddComponent<RewardShow>();
                }
            }
        }

        var other = Ui.Node(pageObject, "OtherEggs", 720, 200);
        other.Rect.AnchoredPosition = new Vector2(0, 200);
        // The two eggs the player did not pick. Each holds three candidate prize pictures, all
        // hidden at first, and RewardOtherEgg receives the page below.
        foreach (var (side, x) in new[] { ("LeftEgg", -255f), ("RightEgg", 255f) })
        {
            var egg = Ui.Image(other, side, GoldEggArt.Shell, 150, 180);
            egg.RaycastTarget = false;
            egg.Rect.AnchoredPosition = new Vector2(x, -10);
            foreach (var picture in new[] { GoldEggArt.Fragment, GoldEggArt.Rocket, GoldEggArt.Thanks })
            {
                var p = Ui.Image(egg.SceneObject, "Prize", picture, 100, 100);
                p.RaycastTarget = false;
                p.Rect.AnchoredPosition = new Vector2(0, 40);
                p.SceneObject.SetActive(false);
            }
        }

        var panelColor = new Color(255, 255, 255, 235);
        foreach (var (kind, _) in Prizes)
        {
            var context = Ui.Node(pageObject, "Context" + kind, 720, 520);
            context.Rect.AnchoredPosition = new Vector2(0, -250);
            var card = Ui.Image(context, "Card", GameArt.Panel, 600, 250, sliced: true);
            card.Rect.AnchoredPosition = new Vector2(0, 60);
            card.RaycastTarget = false;
            switch (kind)
            {
                case RewardPage.RewardType.Thx:
                    Label(context, "Title", L("promotion_no_prize"), 40, 560, new Vector2(0, 110), Ink);
                    Label(context, "Context", L("gold_egg_thanks"), 30, 560, new Vector2(0, 30), Ink, bold: false);
                    ColorButton(context, "ContinueButton", L("gold_egg_continue"), "orange", 320, new Vector2(0, -150));
                    break;
                case RewardPage.RewardType.Rocket:
                    Label(context, "Title", L("gold_egg_congratulation_1_1"), 42, 560, new Vector2(0, 110), Ink);
                    Label(context, "Context", L("gold_egg_rocket"), 30, 560, new Vector2(0, 30), Ink, bold: false);
                    ColorButton(context, "UseButton", L("gold_egg_use_now"), "green", 320, new Vector2(0, -150), "speed");
                    break;
                case RewardPage.RewardType.Frag:
                    Label(context, "Context", "", 40, 560, new Vector2(0, 110), Ink);
                    Label(context, "Redeem", "", 28, 560, new Vector2(0, 30), Ink, bold: false);
                    ColorButton(context, "ContinueButton", L("gold_egg_continue"), "orange", 320, new Vector2(0, -150));
                    break;
                // Shared by the phone and TV fragment pages. Their second line is named
                // "Context2", not "Redeem" as on the Frag page; a kind added to Prizes without a
                // case of its own also lands here.
                default:
                    Label(context, "Context", "", 40, 560, new Vector2(0, 110), Ink);
                    Label(context, "Context2", "", 28, 560, new Vector2(0, 30), Ink, bold: false);
                    ColorButton(context, "ContinueButton", L("gold_egg_continue"), "orange", 320, new Vector2(0, -150));
                    break;
            }
            if (kind != RewardPage.RewardType.Thx)
            {
                var bubble = Ui.Image(context, "Bubble", GoldEggArt.Bubble, 150, 62, sliced: true);
                bubble.RaycastTarget = false;
                bubble.Rect.AnchoredPosition = new Vector2(230, -40);
                Ui.Text(bubble.SceneObject, "Text", L("gold_egg_surprise"), 26, 140, 44, White, bold: true).Rect.AnchoredPosition = new Vector2(0, 4);
                bubble.SceneObject.SetActive(false);
            }
            _ = panelColor;
        }

        var page = pageObject.AddComponent<RewardPage>();
        // Only the Frag page has a "Redeem" line. The null-conditional lookup means a renamed node
        // would leave unluckText null instead of throwing here.
        page.unluckText = pageObject.Find("ContextFrag/Redeem")?.GetComponent<Text>();
        other.AddComponent<RewardOtherEgg>().page = page;
        _ = type;
        return page;
    }

    /// <summary>
    /// Takes the reward page because the congratulation line hangs on the icon, not on that page:
    /// the line therefore moves and scales with the icon, and the page needs a direct reference to
    /// write to it.
    /// </summary>
    static SceneObject BuildPromotionIcon(SceneObject holder, RewardPage page)
    {
        var button = Ui.Button(holder, "PromotionIcon", null, null, 150, 150, GoldEggArt.Entry);
        button.SceneObject.GetComponent<Image>()!.Type = ImageType.Simple;
        button.SceneObject.Rect.AnchoredPosition = new Vector2(230, -330);
        var caption = Ui.Text(button.SceneObject, "Caption", L("gold_egg_draw_now"), 28, 200, 40, White, bold: true);
        caption.Rect.AnchoredPosition = new Vector2(0, -88);
        caption.OutlineColor = new Color(120, 30, 60, 220);
        var line = Ui.Text(button.SceneObject, "Congratulation", "", 22, 220, 60, new Color(255, 236, 170), bold: true);
        line.Rect.AnchoredPosition = new Vector2(-10, -130);
        line.OutlineColor = new Color(0, 0, 0, 120);
        page.congratulationContext = line;
        var icon = button.SceneObject.AddComponent<PromotionIcon>();
        icon.iconSprites = [GoldEggArt.Entry, GoldEggArt.EntryG22];
        return button.SceneObject;
    }

    /// <summary>
    /// Builds the tip so that a tap anywhere closes it: the shade covers the page and is the only
    /// button, and the bubble, text and lady ignore taps, letting them through to it.
    /// </summary>
    static GoldEggTestTwoTip BuildTipPage(SceneObject root)
    {
        var page = Ui.Fill(root, "Test2TipPage");
        var shade = Ui.Button(page, "Shade", null, null, 720, 1440, color: new Color(0, 0, 0, 90));
        shade.SceneObject.Rect.Stretch();
        // Square corners, since a rounded shade would leave the screen's corners undimmed.
        shade.SceneObject.GetComponent<Image>()!.CornerRadius = 0f;
        var tip = Ui.Node(page, "Tip", 720, 600);
        tip.Rect.AnchoredPosition = new Vector2(0, -250);
        var bubble = Ui.Image(tip, "Bubble", GameArt.Panel, 440, 200, sliced: true);
        bubble.Rect.AnchoredPosition = new Vector2(90, 120);
        bubble.RaycastTarget = false;
        var text = Ui.Text(bubble.SceneObject, "Text", L("gold_egg_tip"), 28, 400, 170, Ink, bold: true);
        text.RaycastTarget = false;
        bubble.SceneObject.AddComponent<BubbleScaleApper>();
        var lady = Ui.Image(tip, "Lady", GameArt.CreatureOnly("Shanghai", 8), 240, 240);
        lady.RaycastTarget = false;
        lady.PreserveAspect = true;
        lady.Rect.AnchoredPosition = new Vector2(-220, -60);
        lady.SceneObject.AddComponent<LadyAction>().Ladys = [GameArt.CreatureOnly("Shanghai", 8)];
        // Comes after "Tip/Bubble" and "Tip/Lady" have their components, because
        // GoldEggTestTwoTip.OnEnable looks both up by path; a missing lady would make the page
        // close without her exit.
        var behaviour = page.AddComponent<GoldEggTestTwoTip>();
        shade.OnClick.AddListener(behaviour.Press);
        return behaviour;
    }
}
