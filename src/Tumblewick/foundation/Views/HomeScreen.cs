/*
 * Builds the home canvas in code and serves as the click target of its buttons. Build creates the
 * component first, so that button callbacks can bind to its methods, then stores in its public
 * fields the objects that other code switches on and off. The Open and Show methods forward to
 * shared dialogs through null-conditional calls, so a press does nothing while a dialog doesn't
 * exist. Labels are resolved once during Build; nothing here refreshes them after a language
 * change.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation;

/// <summary>
/// The home screen of the foundation: title, settings button, the buttons whose red dots the lifecycle object
/// keeps, and a row that opens the shared notice, toast, banner, rating dialog and intro.
/// </summary>
public sealed class HomeScreen : Behaviour
{
    public const int SortingOrder = 0;

    public SceneObject? settingsButton;
    public SceneObject? shopRedDot, achiRedDot, taskRedDot, shanghaiRedDot, guangzhouRedDot, promotionPhone;
    /// <summary>
    /// Build leaves this and rate unset; until other code assigns them, OpenSettings and OpenRate
    /// do nothing.
    /// </summary>
    public SettingsUI? settings;
    public Rate? rate;

    static string T(string zh, string en) => LanguageManger.isChineseVersion ? zh : en;

    /// <summary>
    /// Looks the key up in the language table and falls back to the inline text when the result is
    /// empty, so a missing translation that comes back empty still yields a readable label.
    /// </summary>
    static string Key(string key, string zh, string en)
    {
        string v = LanguageManger.Instance.GetString(key);
        return v.Length > 0 ? v : T(zh, en);
    }

    public void OpenSettings() => settings?.OnOpenBtnClick();

    public void OpenNotice() =>
        NoticeUI.instance?.OpenNotice(Key("video_not_ready", "视频还没准备好，请稍后再试", "The video is not ready yet."),
            Key("video_not_ready_title", "提示", "Notice"));

    public void OpenGoodNews() =>
        NoticeUI.instance?.OpenShortNotice(Key("notice_upgrade_1", "恭喜升级！", "Level up!"),
            Key("notice_upgrade_title", "升级啦", "Level Up"), null, isPositive: true);

    public void ShowToast() => ToastDialog.Instance?.Show(Key("knight_toast_no_network", "网络不给力", "No network connection"));

    public void ShowBanner() => MessageHandler._instance?.ShowMessage("Coins Collected", 1f, Color.Green);

    /// <summary>
    /// Reset comes before Open on the same dialog, so each press starts from the reset state
    /// instead of what the last visit left.
    /// </summary>
    public void OpenRate()
    {
        rate?.Reset();
        rate?.Open();
    }

    public void PlayIntro() => IntroManager.instance?.StartAnim();

    /// <summary>Builds the screen on its own canvas.</summary>
    public static HomeScreen Build()
    {
        var canvas = Ui.Canvas("HomeCanvas", SortingOrder);
        var root = canvas.SceneObject;
        var home = root.AddComponent<HomeScreen>();
        // Added before the other children so that they are drawn over the gradient.
        Ui.Fill(root, "Background").AddComponent<GradientBackground>();

        var title = Ui.Text(root, "Title", Key("game_title", "萌宠合成城", "Tumblewick"), 96f, 660f, 130f, Color.White, bold: true);
        title.Rect.AnchoredPosition = new Vector2(0f, 470f);
        title.ShadowColor = new Color(120, 80, 160, 140);
        title.ShadowOffset = new Vector2(0f, 6f);
        var subtitle = Ui.Text(root, "Subtitle", Key("game_subtitle", "合成灵兽，建造你的城市", "Merge critters, grow your city"), 38f, 640f, 60f,
            Color.White.WithAlpha(0.92f));
        subtitle.Rect.AnchoredPosition = new Vector2(0f, 380f);

        var gear = ScreenStyle.ColourButton(root, "SettingsBtn", T("设置", "Settings"), ScreenStyle.Sky, home.OpenSettings, 170f, 84f, 32f);
        gear.SceneObject.Rect.Place(new Vector2(1f, 1f), new Vector2(-30f, -40f), new Vector2(170f, 84f));
        home.settingsButton = gear.SceneObject;

        // The card in the middle: the city's board lives here once the core game is in.
        var card = ScreenStyle.RoundedPanel(root, "Card", 620f, 560f, 20f);
        var cardTitle = Ui.Text(card.SceneObject, "CardTitle", T("上海", "Shanghai"), 46f, 560f, 70f, ScreenStyle.Ink, bold: true);
        cardTitle.Rect.AnchoredPosition = new Vector2(0f, 228f);
        // Lays out five columns and five rows around the card's centre: i % 5 picks the column and
        // i / 5 the row, counted downwards. Slot 7 is column 2, row 1, at (0, 58); slot 24 ends at
        // (220, -218). Steps of 110 and 92 against a 96 × 76 tile leave gaps of 14 and 16.
        for (int i = 0; i < 25; i++)
        {
            var slot = Ui.Panel(card.SceneObject, "Slot" + i, new Color(246, 236, 226), 96f, 76f, 18f);
            slot.Rect.AnchoredPosition = new Vector2(-220f + (i % 5) * 110f, 150f - (i / 5) * 92f);
            // The tiles are decoration, so they must not catch the pointer.
            slot.RaycastTarget = false;
        }

        var cities = Ui.Node(root, "Cities", 620f, 90f);
        cities.Rect.AnchoredPosition = new Vector2(0f, -340f);
        var sh = ScreenStyle.ColourButton(cities, "ShanghaiBtn", T("上海", "Shanghai"), ScreenStyle.Pink, null, 290f, 86f, 34f);
        // Two 290-wide buttons at -155 and 155 leave a gap of 20 in the middle and fill 600 of the
        // row's 620.
        sh.SceneObject.Rect.AnchoredPosition = new Vector2(-155f, 0f);
        var gz = ScreenStyle.ColourButton(cities, "GuangzhouBtn", T("广州", "Guangzhou"), ScreenStyle.Orange, null, 290f, 86f, 34f);
        gz.SceneObject.Rect.AnchoredPosition = new Vector2(155f, 0f);
        home.shanghaiRedDot = RedDot(sh.SceneObject);
        home.guangzhouRedDot = RedDot(gz.SceneObject);

        var bar = Ui.Node(root, "BottomBar", 680f, 120f);
        bar.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(680f, 120f));
        var shop = ScreenStyle.ColourButton(bar, "ShopBtn", T("商店", "Shop"), ScreenStyle.Green, null, 210f, 100f, 34f);
        // Shop and achievements sit 230 either side of the centre; with 210-wide buttons the outer
        // edges reach 335, just inside the 680-wide bar.
        shop.SceneObject.Rect.AnchoredPosition = new Vector2(-230f, 0f);
        var task = ScreenStyle.ColourButton(bar, "TaskBtn", Key("homepage_task_btn", "任务", "Tasks"), ScreenStyle.Sky, null, 210f, 100f, 34f);
        var achi = ScreenStyle.ColourButton(bar, "AchiBtn", Key("homepage_achi_btn", "成就", "Achievements"), ScreenStyle.Gold, null, 210f, 100f, 30f);
        achi.SceneObject.Rect.AnchoredPosition = new Vector2(230f, 0f);
        home.shopRedDot = RedDot(shop.SceneObject);
        home.taskRedDot = RedDot(task.SceneObject);
        home.achiRedDot = RedDot(achi.SceneObject);

        var phone = ScreenStyle.ColourButton(root, "PromotionPhone", T("抽手机", "Win a phone"), ScreenStyle.Pink, null, 170f, 84f, 28f);
        // Mirrors the settings button in the opposite top corner: same size and drop of 40, with
        // the side offset turned from -30 to 30.
        phone.SceneObject.Rect.Place(new Vector2(0f, 1f), new Vector2(30f, -40f), new Vector2(170f, 84f), new Vector2(0f, 1f));
        home.promotionPhone = phone.SceneObject;

        // A temporary row that opens the shared dialogs, until the core game's screens call them.
        var debug = Ui.Node(root, "DialogRow", 700f, 80f);
        debug.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(700f, 80f));
        // Array order is the order from left to right. The method groups are bound to this home
        // instance, which is why it had to be created earlier.
        var entries = new (string name, string label, Action click)[]
        {
            ("NoticeBtn", T("提示", "Notice"), home.OpenNotice),
            ("GoodNewsBtn", T("喜讯", "News"), home.OpenGoodNews),
            ("ToastBtn", T("轻提示", "Toast"), home.ShowToast),
            ("BannerBtn", T("横幅", "Banner"), home.ShowBanner),
            ("RateBtn", T("评分", "Rate"), home.OpenRate),
        };
        for (int i = 0; i < entries.Length; i++)
        {
            var (name, label, click) = entries[i];
            var b = ScreenStyle.ColourButton(debug, name, label, new Color(150, 130, 200), click, 128f, 70f, 26f);
            // Five buttons 128 wide at steps of 142 run from -284 to 284, so the row is symmetric
            // and its edges at 348 fit the 700-wide node. A sixth entry would land at 426, outside
            // it, so adding one means changing the start and the step.
            b.SceneObject.Rect.AnchoredPosition = new Vector2(-284f + i * 142f, 0f);
        }
        return home;
    }

    /// <summary>
    /// Adds a marker to the button's top right corner and returns it for the caller to keep, as
    /// that reference is how it gets switched on later. A radius of half the side makes both panels
    /// circles (30 and 15, 12 and 6). Neither takes the pointer, so a press on the dot still
    /// reaches the button.
    /// </summary>
    static SceneObject RedDot(SceneObject button)
    {
        var dot = Ui.Panel(button, "RedDot", new Color(240, 60, 70), 30f, 30f, 15f);
        dot.Rect.Place(new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(30f, 30f));
        dot.RaycastTarget = false;
        var ring = Ui.Panel(dot.SceneObject, "Ring", Color.White, 12f, 12f, 6f);
        ring.RaycastTarget = false;
        // Starts hidden; the ring is a child of the dot, so one SetActive call covers both.
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }
}
