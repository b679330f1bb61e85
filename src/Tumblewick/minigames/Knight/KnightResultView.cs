/*
 * Builds the result screen's frame once and its pages on demand. Build creates the root with three
 * empty containers and gives KnightResultUI the methods RevivePage, LosePage and RewardPage as
 * templates; that component calls one whenever it opens a page, after destroying the container's
 * old content. The page methods share Panel, Toast, VideoButton and PlainButton, and each puts its
 * controller on the page before making the buttons that call it. The controllers of the revive and
 * lost pages look for KnightResultUI among their parents, so those pages only work inside this
 * tree.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// The layout of the knight game's result screen and its three page templates: the reward reel after a win, the
/// lost page and the revive page. Each page is a white panel with a coloured header over a shade.
/// </summary>
public static class KnightResultView
{
    static readonly Color Ink = new(92, 60, 48);
    static readonly Color Soft = new(150, 120, 100);
    /// <summary>
    /// Width of one reel cell. The viewport, the frame around the middle card and the card's parts
    /// are all derived from it; five cells give 620 units, which fits the 680-wide reward panel.
    /// </summary>
    const float CardSize = 124f;

    public static KnightResultUI Build(SceneObject parent)
    {
        var root = Ui.Fill(parent, "KnightResult");
        var shade = Ui.Panel(root, "Shade", new Color(20, 10, 30, 140), 720, 1440);
        shade.Rect.Stretch();
        var ui = root.AddComponent<KnightResultUI>();
        ui.root = root;
        ui.successPage = Ui.Fill(root, "SuccessPage");
        ui.failedPage = Ui.Fill(root, "FailedPage");
        ui.relivePage = Ui.Fill(root, "RelivePage");
        // The templates are methods and not built pages, so each opening starts with new
        // controllers and current values.
        ui.rewardPageTemplate = RewardPage;
        ui.losePageTemplate = LosePage;
        ui.revivePageTemplate = RevivePage;
        root.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Returns both levels because they serve different purposes: the controller and the toast
    /// belong to the page, the visible content to the panel.
    /// </summary>
    static (SceneObject Page, SceneObject Panel) Panel(SceneObject container, string name, string header, string title, float w, float h)
    {
        var page = Ui.Fill(container, name);
        var panel = ScreenStyle.RoundedPanel(page, "Panel", w, h).SceneObject;
        var band = ScreenStyle.Header(panel, "Header", header, title, w - 40, 96, 42f);
        // The parent of the returned band is what gets moved. Its centre lies 40 units below the
        // panel's top edge: for a height of 620 that is 620 / 2 - 40 = 270 above the middle.
        band.SceneObject.Parent!.Rect.AnchoredPosition = new Vector2(0, h / 2 - 40);
        return (page, panel);
    }

    static KnightToastDialog Toast(SceneObject page)
    {
        var text = Ui.Node(page, "Toast", 560, 80);
        // Lies below every panel made here: the tallest, at 720, ends at -360, while the toast's
        // upper edge is at -520.
        text.Rect.AnchoredPosition = new Vector2(0, -560);
        var bg = Ui.Panel(text, "Bg", new Color(40, 30, 30, 200), 560, 80, 40);
        bg.RaycastTarget = false;
        var context = Ui.Text(text, "Context", "", 30, 530, 70, Color.White, bold: true);
        // The component goes on the page and not on the text node, so it stays on an active object
        // while the toast itself is hidden.
        var toast = page.AddComponent<KnightToastDialog>();
        toast.Context = context;
        toast.Bg = bg;
        toast.Text = text;
        text.SetActive(false);
        return toast;
    }

    static Button VideoButton(SceneObject parent, string name, string caption, Action onClick, float w, Vector2 at, string colour = "green")
    {
        var b = ScreenStyle.Button(parent, name, caption, colour, onClick, w, 96, 34f);
        b.SceneObject.Rect.AnchoredPosition = at;
        // The 90-unit inset keeps the caption clear of the icon, whose right edge is 52 + 31 = 83
        // units from the button's left edge. A button without a Text child is left as it is.
        if (b.SceneObject.Find("Text") is { } label) label.Rect.Stretch(90, 6, 16, 4);
        var icon = Ui.Image(b.SceneObject, "Video", GameArt.Icon("video"), 62, 62);
        icon.Rect.AnchoredPosition = new Vector2(-w / 2 + 52, 3);
        icon.RaycastTarget = false;
        return b;
    }

    /// <summary>
    /// A button that shows only its caption: the background is fully transparent, yet the pressable
    /// area remains 300 by 60. The caption is softened afterwards to rank below the main button.
    /// </summary>
    static Button PlainButton(SceneObject parent, string name, string caption, Action onClick, Vector2 at)
    {
        var b = Ui.Button(parent, name, caption, onClick, 300, 60, color: new Color(0, 0, 0, 0), fontSize: 30f);
        b.SceneObject.Rect.AnchoredPosition = at;
        if (b.SceneObject.Find("Text")?.GetComponent<Text>() is { } t) { t.Color = Soft; t.OutlineColor = null; t.Bold = false; }
        return b;
    }

    public static SceneObject RevivePage(SceneObject container)
    {
        var (page, panel) = Panel(container, "RevivePage", "blue", KnightTexts.Get("knight_revive_query"), 600, 620);
        var revive = page.AddComponent<KnightReviveUI>();
        var knocked = Ui.Image(panel, "Knight", KnightArt.Knight(0), 220, 220);
        knocked.Rect.AnchoredPosition = new Vector2(0, 70);
        // The quarter turn lays the standing sprite on its side, so no separate picture of a
        // fallen knight is needed.
        knocked.Rect.Rotation = 90f;
        knocked.RaycastTarget = false;
        // The count is read once, while the page is built. That is enough because the page is made
        // anew each time it opens.
        var kills = Ui.Text(panel, "Kills", $"{HamsterKnightGameManager.Instance.hitCount} / {HamsterKnightGameManager.SuccessCount}", 40, 400, 50, Ink, bold: true);
        kills.Rect.AnchoredPosition = new Vector2(0, -70);
        VideoButton(panel, "ReviveButton", KnightTexts.Get("knight_revive_now"), revive.OnConfirmButtonClicked, 380, new Vector2(0, -160));
        PlainButton(panel, "AbandonButton", KnightTexts.Get("knight_not_revive"), revive.OnAbandonButtonClicked, new Vector2(0, -250));
        revive.toastDialog = Toast(page);
        return page;
    }

    public static SceneObject LosePage(SceneObject container)
    {
        var (page, panel) = Panel(container, "LosePage", "grey", KnightTexts.Get("knight_lose"), 600, 540);
        var lose = page.AddComponent<KnightLoseUI>();
        var monster = Ui.Image(panel, "Monster", KnightArt.Monster(0), 200, 200);
        monster.Rect.AnchoredPosition = new Vector2(0, 40);
        monster.RaycastTarget = false;
        var home = ScreenStyle.Button(panel, "BackHomeButton", KnightTexts.Get("knight_back_home"), "orange", lose.OnConfirmClicked, 340, 96, 34f);
        home.SceneObject.Rect.AnchoredPosition = new Vector2(0, -170);
        return page;
    }

    public static SceneObject RewardPage(SceneObject container)
    {
        var (page, panel) = Panel(container, "RewardPage", "yellow", KnightTexts.Get("knight_win"), 680, 720);
        var control = page.AddComponent<KnightRewardScrollControl>();
        control.crazyModeIcon = KnightArt.CrazyMode;
        control.phonePieceIconAndroid = KnightArt.PhonePieceAndroid;
        control.phonePieceIconIOS = KnightArt.PhonePieceIos;
        control.mysteryBoxIcon = KnightArt.MysteryBox;
        control.hamsterIcon = KnightArt.Hamster;
        control.coinIcon = KnightArt.Coin;
        control.treasureIcon = KnightArt.Treasure;

        var shine = Ui.Image(panel, "Shine", KnightArt.Shine, 240, 240);
        shine.Rect.AnchoredPosition = new Vector2(0, 70);
        shine.RaycastTarget = false;
        control.Shine = shine.SceneObject;
        // The frame shares the reel's centre, and with five visible cells the middle one lies
        // there too, so it surrounds the third card: 136 by 176 units around a cell 124 wide.
        var frame = Ui.Panel(panel, "Middle", new Color(255, 200, 80, 255), CardSize + 12, CardSize + 52, 20);
        frame.Rect.AnchoredPosition = new Vector2(0, 70);
        frame.RaycastTarget = false;

        var viewport = Ui.Node(panel, "Reel", CardSize * 5, 200);
        viewport.Rect.AnchoredPosition = new Vector2(0, 70);
        viewport.AddComponent<RectMask>();
        // Draws nothing, but gives the viewport a surface for pointer input across its whole area,
        // gaps between the cards included.
        var hit = viewport.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var content = Ui.Fill(viewport, "Content");
        var reel = viewport.AddComponent<LoopScrollRect>();
        reel.cellSize = CardSize;
        reel.visibleCount = 5;
        reel.content = content;
        // The reel makes its own cards by calling this method, so none are created here.
        reel.cellTemplate = Card;
        control.loopScrollRect = reel;

        VideoButton(panel, "DoubleButton", KnightTexts.Get("knight_double"), control.OnClickDoubleReward, 400, new Vector2(0, -150), "orange");
        PlainButton(panel, "ClaimButton", KnightTexts.Get("knight_not_double"), control.OnClickReward, new Vector2(0, -250));
        control.toastDialog = Toast(page);
        // SetUp comes last, once the icons, the shine, the reel and the toast have all been
        // assigned.
        control.SetUp();
        return page;
    }

    /// <summary>
    /// The outer node keeps the cell's size and the inner one holds everything visible.
    /// KnightReward scales only the inner node, so a highlighted card does not change its place in
    /// the strip; at 1.1 its height is 180 * 1.1 = 198, still within the 200-high viewport.
    /// </summary>
    static SceneObject Card(SceneObject content)
    {
        var o = Ui.Node(content, "Card", CardSize, 190);
        var card = o.AddComponent<KnightReward>();
        var inner = Ui.Node(o, "Content", CardSize - 8, 180);
        var bg = Ui.Panel(inner, "Bg", new Color(255, 246, 232), CardSize - 12, 170, 18);
        bg.RaycastTarget = false;
        var image = Ui.Image(inner, "Icon", KnightArt.Coin, 90, 90);
        // Icons of different proportions fit the same 90 by 90 square without being distorted.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Rect.AnchoredPosition = new Vector2(0, 22);
        var text = Ui.Text(inner, "Name", "", 22, CardSize - 14, 52, Ink, bold: true);
        text.Rect.AnchoredPosition = new Vector2(0, -54);
        text.BestFit = true;
        var level = Ui.Panel(inner, "Level", new Color(255, 111, 145), 44, 34, 17);
        level.Rect.AnchoredPosition = new Vector2(38, 64);
        level.RaycastTarget = false;
        var levelLabel = Ui.Text(level.SceneObject, "LevelText", "", 22, 44, 34, Color.White, bold: true);
        card.content = inner;
        card.image = image;
        card.text = text;
        card.level = level.SceneObject;
        card.levelLabel = levelLabel;
        return o;
    }
}
