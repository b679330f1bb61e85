/*
 * Gives the home screen its click actions and, through Build, assembles a complete screen that
 * uses them. Build puts this component on the canvas root first, so that buttons can bind to its
 * methods, and then fills the fields for buttons, red dots and coin burst. Dialogs are reached
 * through static instances or through settings and rate, which Build does not assign. The click
 * actions use null-conditional calls, so a click whose target is absent does nothing.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Dialogs;
using Tumblewick.Foundation.Effects;
using Tumblewick.Foundation.Intro;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Settings;

namespace Tumblewick.Foundation;

/// <summary>
/// The foundation's side of the home screen: the settings button, the buttons whose red dots the lifecycle object
/// keeps, and the shared notice, toast, banner, rating dialog and intro it opens. In the game it sits on the board's
/// home screen (<c>Tumblewick.Game.Board.HomeScreen</c>); <see cref="Build"/> makes the foundation's own stand-in
/// screen (title, board card, a row of dialog buttons) for <c>--scene foundation</c>.
/// </summary>
public sealed class FoundationHome : Behaviour
{
    public const int SortingOrder = 0;

    public SceneObject? settingsButton;
    /// <summary>
    /// Build creates the five dots inactive, and nothing in this class shows them; the code that
    /// keeps them switches these objects on and off.
    /// </summary>
    public SceneObject? shopRedDot, achiRedDot, taskRedDot, shanghaiRedDot, guangzhouRedDot, promotionPhone;
    /// <summary>Where a buff banner flies to when it ends (the buff badges of the board's top bar).</summary>
    public SceneObject? buffArea;
    public SettingsUI? settings;
    public NoticeUI? notice;
    public Rate? rate;



    public void OpenSettings() => settings?.OnOpenBtnClick();

    /// <summary>
    /// When there is no instance, the arguments are not evaluated either, so the texts are not
    /// looked up.
    /// </summary>
    public void OpenNotice() =>
        NoticeUI.instance?.OpenNotice(Texts.Get("video_not_ready"),
            Texts.Get("video_not_ready_title"));

    public void OpenGoodNews() =>
        NoticeUI.instance?.OpenShortNotice(Texts.Get("notice_upgrade_1"),
            Texts.Get("notice_upgrade_title"), null, isPositive: true);

    public void ShowToast() => ToastDialog.Instance?.Show(Texts.Get("knight_toast_no_network"));

    public void ShowBanner() =>
        MessageHandler._instance?.ShowMessage(Texts.Get("banner_coins_collected"), 1f, Color.Green);

    /// <summary>
    /// The same dialog is reset before it is opened; keep this order, as a reset afterwards would
    /// act on the open dialog.
    /// </summary>
    public void OpenRate()
    {
        rate?.Reset();
        rate?.Open();
    }

    public void PlayIntro() => IntroManager.instance?.StartAnim();

    public CoinParticle? coins;

    public void PlayCoins() => coins?.Play();

    /// <summary>Builds the screen on its own canvas.</summary>
    public static FoundationHome Build()
    {
        var canvas = Ui.Canvas("HomeCanvas", SortingOrder);
        var root = canvas.SceneObject;
        var home = root.AddComponent<FoundationHome>();
        var bg = Ui.Image(root, "Background", "Sprites/GameScreen/Shanghai", 720f, 1440f);
        bg.Rect.Stretch();
        // The picture covers the whole canvas and is only decoration, so it must not take pointer
        // input.
        bg.RaycastTarget = false;

        // Top bar: the coin counter, the phone campaign entry and the settings button.
        var pill = Ui.Panel(root, "Coins", new Color(90, 60, 45, 150), 230f, 64f, 32f);
        pill.Rect.AnchoredPosition = new Vector2(-60f, 660f);
        var coinIcon = Ui.Image(pill.SceneObject, "CoinIcon", Art.GameArt.Icon("coin"), 74f, 74f);
        coinIcon.Rect.AnchoredPosition = new Vector2(-95f, 0f);
        var coinText = Ui.Text(pill.SceneObject, "CoinValue", "0", 36f, 150f, 60f, Color.White, bold: true);
        coinText.Rect.AnchoredPosition = new Vector2(20f, 0f);
        coinText.ShadowColor = new Color(0, 0, 0, 90);

        // The button holds the method and not the dialog: settings is read at click time, so it
        // may be assigned after Build returns.
        var gear = ScreenStyle.IconButton(root, "SettingsBtn", "settings", home.OpenSettings, 92f);
        gear.SceneObject.Rect.AnchoredPosition = new Vector2(300f, 660f);
        home.settingsButton = gear.SceneObject;

        // No click action is passed; the object is kept in promotionPhone so that other code can
        // reach it.
        var phone = ScreenStyle.IconButton(root, "PromotionPhone", "phone", null, 92f);
        phone.SceneObject.Rect.AnchoredPosition = new Vector2(-300f, 660f);
        home.promotionPhone = phone.SceneObject;

        var title = Ui.Text(root, "Title", Texts.Get("game_title"), 92f, 660f, 120f, Color.White, bold: true);
        title.Rect.AnchoredPosition = new Vector2(0f, 520f);
        title.ShadowColor = new Color(120, 80, 160, 150);
        title.ShadowOffset = new Vector2(0f, 6f);
        title.OutlineColor = new Color(120, 80, 160, 200);
        var subtitle = Ui.Text(root, "Subtitle", Texts.Get("game_subtitle"), 36f, 640f, 60f,
            Color.White);
        subtitle.Rect.AnchoredPosition = new Vector2(0f, 440f);
        subtitle.ShadowColor = new Color(90, 60, 120, 140);
        subtitle.OutlineColor = new Color(110, 80, 150, 190);

        // The board card: the city's creatures live here once the core game is in.
        var card = ScreenStyle.RoundedPanel(root, "Card", 640f, 600f, 40f);
        var cityTitle = ScreenStyle.Header(card.SceneObject, "CityHeader", "orange", Texts.Get("ui_shanghai"), 300f, 84f, 40f);
        // The object that Header returns sits inside the one to be placed, so the parent is moved;
        // the ! relies on Header having given it a parent.
        cityTitle.SceneObject.Parent!.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(300f, 84f), new Vector2(0.5f, 0.5f));
        // Creature level for each of the 25 slots, row by row, with 0 for an empty slot. The loop
        // below runs to a fixed 25, so the list must not get shorter.
        int[] levels = { 1, 2, 3, 0, 5, 0, 1, 0, 4, 2, 6, 0, 3, 0, 1, 0, 2, 7, 0, 0, 0, 0, 0, 0, 0 };
        for (int i = 0; i < 25; i++)
        {
            var slot = Ui.Panel(card.SceneObject, "Slot" + i, new Color(246, 236, 226), 106f, 96f, 22f);
            // Five columns 116 apart and rows 104 apart, leaving gaps of 10 and 8 around the 106
            // by 96 slots. Slot 17 is column 2, row 3: x = -232 + 232 = 0, y = 200 - 312 = -112,
            // and it holds level 7.
            slot.Rect.AnchoredPosition = new Vector2(-232f + (i % 5) * 116f, 200f - (i / 5) * 104f);
            slot.RaycastTarget = false;
            if (levels[i] == 0) continue;
            var critter = Ui.Image(slot.SceneObject, "Creature", Art.GameArt.Creature("Shanghai", levels[i]), 104f, 104f);
            critter.RaycastTarget = false;
        }
        var burst = Ui.Node(card.SceneObject, "CoinBurst", 10f, 10f);
        var emitter = burst.AddComponent<Tumblewick.Engine.Particles.ParticleEmitter>();
        emitter.SpritePath = Art.GameArt.Icon("coin");
        var coins = burst.AddComponent<CoinParticle>();
        // CoinParticle reads both fields in its Start, so they must be set before that runs. The
        // target is the icon in the top bar, so coins fly from the card up to the counter.
        coins.coinImg = coinIcon.SceneObject;
        coins.coinParticleSystem = emitter;
        home.coins = coins;

        var cities = Ui.Node(root, "Cities", 620f, 90f);
        cities.Rect.AnchoredPosition = new Vector2(0f, -340f);
        var sh = ScreenStyle.Button(cities, "ShanghaiBtn", Texts.Get("ui_shanghai"), "pink", null, 290f, 90f, 34f);
        // Offsets are relative to the row: two 290 wide buttons at -155 and 155 leave a gap of 20
        // between them.
        sh.SceneObject.Rect.AnchoredPosition = new Vector2(-155f, 0f);
        var gz = ScreenStyle.Button(cities, "GuangzhouBtn", Texts.Get("ui_guangzhou"), "orange", null, 290f, 90f, 34f);
        gz.SceneObject.Rect.AnchoredPosition = new Vector2(155f, 0f);
        home.shanghaiRedDot = RedDot(sh.SceneObject);
        home.guangzhouRedDot = RedDot(gz.SceneObject);

        var bar = Ui.Node(root, "BottomBar", 680f, 120f);
        bar.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(680f, 120f));
        var shop = ScreenStyle.Button(bar, "ShopBtn", Texts.Get("ui_shop"), "green", null, 210f, 100f, 34f);
        shop.SceneObject.Rect.AnchoredPosition = new Vector2(-230f, 0f);
        // Gets no position of its own and keeps the default one between its neighbours at -230 and
        // 230.
        var task = ScreenStyle.Button(bar, "TaskBtn", Texts.Get("homepage_task_btn"), "blue", null, 210f, 100f, 34f);
        var achi = ScreenStyle.Button(bar, "AchiBtn", Texts.Get("homepage_achi_btn"), "yellow", null, 210f, 100f, 30f);
        achi.SceneObject.Rect.AnchoredPosition = new Vector2(230f, 0f);
        home.shopRedDot = RedDot(shop.SceneObject);
        home.taskRedDot = RedDot(task.SceneObject);
        home.achiRedDot = RedDot(achi.SceneObject);

        // A temporary row that opens the shared dialogs, until the core game's screens call them.
        var debug = Ui.Node(root, "DialogRow", 700f, 80f);
        debug.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(700f, 80f));
        // Each entry pairs an object name and label with a method of this component. Labels are
        // looked up once, here, so a later change of language does not reach them.
        var entries = new (string name, string label, Action click)[]
        {
            ("NoticeBtn", Texts.Get("video_not_ready_title"), home.OpenNotice),
            ("GoodNewsBtn", Texts.Get("ui_news"), home.OpenGoodNews),
            ("ToastBtn", Texts.Get("ui_toast"), home.ShowToast),
            ("BannerBtn", Texts.Get("ui_banner"), home.ShowBanner),
            ("CoinsBtn", Texts.Get("promotion_coins"), home.PlayCoins),
            ("RateBtn", Texts.Get("ui_rate"), home.OpenRate),
        };
        for (int i = 0; i < entries.Length; i++)
        {
            var (name, label, click) = entries[i];
            var b = ScreenStyle.Button(debug, name, label, "purple", click, 110f, 70f, 24f);
            // Six buttons run from -290 to 290 in steps of 116, which centres the row; at 110 wide
            // they end at 345, just inside the half width of 350. A seventh would need new
            // numbers.
            b.SceneObject.Rect.AnchoredPosition = new Vector2(-290f + i * 116f, 0f);
        }
        return home;
    }

    /// <summary>
    /// Adds a hidden dot at the button's top right corner and returns it for the caller to store.
    /// It ignores pointer input, so a press on the dot is not taken away from the button beneath.
    /// </summary>
    static SceneObject RedDot(SceneObject button)
    {
        var dot = Ui.Image(button, "RedDot", Art.GameArt.Icon("red_dot"), 36f, 36f);
        dot.Rect.Place(new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(36f, 36f));
        dot.RaycastTarget = false;
        // Starts hidden, so a new screen shows no dot until other code activates it.
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }
}
