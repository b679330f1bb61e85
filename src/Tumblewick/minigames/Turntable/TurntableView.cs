/*
 * Builds the wheel's window once and from then on mirrors the manager's state into it. Create puts
 * this view and a TurntableManager on one canvas object, then Build makes the widgets and keeps
 * references to those that change. Data flows from the manager to the widgets in LateUpdate, while
 * button presses flow back through callbacks that call the manager. The manager holds no reference
 * to the view, so a change in its fields shows only through the copying done here.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Minigames.Turntable;

/// <summary>
/// The look of the lucky wheel on the windows layer: a dimmed shade that takes every press, the coins, the wheel with
/// its six sector labels under a fixed pointer, the free-spin or three-spin button, and the reward popups of a roll.
/// </summary>
public sealed class TurntableView : Behaviour
{
    /// <summary>Above the home screen, below the popups (the upgrade dialog, notices) and the video overlay.</summary>
    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Windows);

    public TurntableManager Manager { get; private set; } = null!;
    /// <summary>
    /// Build fills these widget fields, and LateUpdate uses them without null checks, so a widget
    /// added here must also be created in Build.
    /// </summary>
    SceneObject window = null!, crazyPopup = null!, moneyPopup = null!, buildPopup = null!, doublePopup = null!;
    SceneObject freeButton = null!, threeButton = null!;
    Button close = null!, freeBtn = null!, threeBtn = null!;
    Image wheel = null!, freeFace = null!, item2Img = null!, item5Img = null!, buildImg = null!;
    Text coins = null!, text90 = null!, text120 = null!, item2Text = null!, item5Text = null!, freeLeft = null!, counter = null!;
    Text money1 = null!, money2 = null!, buildLevel = null!;

    /// <summary>Builds the screen (hidden) on its own canvas in the active scene.</summary>
    public static TurntableView Create()
    {
        // Comes before Build, which uses the TurntableArt wheel, hub and pointer.
        TurntableArt.Register();
        var canvas = Ui.Canvas("TurntableCanvas", SortingOrder).SceneObject;
        var view = canvas.AddComponent<TurntableView>();
        // The manager sits on the canvas, not on the window that LateUpdate switches off, so
        // hiding the window does not deactivate the object that runs the rolls.
        view.Manager = canvas.AddComponent<TurntableManager>();
        view.Build(canvas);
        return view;
    }

    void Build(SceneObject root)
    {
        // Escape does not pass through the close button, so it tests CloseButtonInteractable
        // itself; Hide has no such test. Without it, Escape would close the window in the middle
        // of a roll.
        var (shade, panel) = Popup(root, "TurntableWindow", Texts.Get("turntable_title"), "pink", 680, 1000, () => Manager.Hide(), UiLayer.Windows,
            escape: () => { if (Manager.CloseButtonInteractable) Manager.Hide(); });
        window = shade;
        // The button is found by the name Popup gives it; the "!" only quiets the compiler, so a
        // changed name would fail here with a null reference.
        close = panel.Find("CloseButton")!.GetComponent<Button>()!;

        var pill = Ui.Panel(panel, "CoinPill", new Color(60, 40, 70, 150), 320, 70, 35);
        pill.Rect.AnchoredPosition = new Vector2(0, 365);
        pill.RaycastTarget = false;
        Icon(pill.SceneObject, GameArt.Icon("coin"), 76).Rect.AnchoredPosition = new Vector2(-130, 2);
        coins = Label(pill.SceneObject, "MainMoneyText", "0", 36, 240, 64, White, new Vector2(24, 0));
        coins.BestFit = true;
        coins.Wrap = false;

        var stage = Ui.Node(panel, "Stage", 560, 560);
        stage.Rect.AnchoredPosition = new Vector2(0, 40);
        wheel = Ui.Image(stage, "Turntable", TurntableArt.Wheel, 540, 540);
        wheel.RaycastTarget = false;
        var w = wheel.SceneObject;
        // The sector numbers must match the reward cases in the manager's ShowRewardDialog: 0
        // faster boxes, 1 and 4 coins, 2 and 5 buildings, 3 double income. Sectors 1, 2, 4 and 5
        // start with empty labels because LateUpdate fills them.
        Sector(w, 0, GameArt.Icon("speed"), Texts.Get("turntable_sector_faster"));
        (_, text90) = Sector(w, 1, GameArt.Icon("coin"), "");
        (item2Img, item2Text) = Sector(w, 2, GameArt.MonstersAtlas + "/sh_03", "");
        Sector(w, 3, GameArt.Icon("double"), Texts.Get("turntable_sector_double"));
        (_, text120) = Sector(w, 4, GameArt.Icon("coin"), "");
        (item5Img, item5Text) = Sector(w, 5, GameArt.MonstersAtlas + "/sh_03", "");
        // The hub and pointer are children of the stage, not of the wheel, so they stay still
        // while the wheel turns.
        var hub = Ui.Image(stage, "Hub", TurntableArt.Hub, 120, 120);
        hub.RaycastTarget = false;
        var pointer = Ui.Image(stage, "Pointer", TurntableArt.Pointer, 80, 98);
        pointer.RaycastTarget = false;
        pointer.Rect.AnchoredPosition = new Vector2(0, 262);

        (freeBtn, _) = IconButton(panel, "TurnOneButton", "green", "gift", Texts.Get("turntable_free_spin"), () => Manager.turnOneRound(),
            400, 110, new Vector2(0, -330), 36);
        freeButton = freeBtn.SceneObject;
        freeFace = freeButton.GetComponent<Image>()!;
        freeLeft = Label(panel, "DirectFreeLeftTimeText", "", 28, 500, 44, Soft, new Vector2(0, -420), bold: false);
        (threeBtn, _) = IconButton(panel, "TurnFiveButton", "orange", "star", Texts.Get("turntable_three_spin"), () => Manager.turnMultiRound(),
            400, 110, new Vector2(0, -330), 36);
        // Both spin buttons share one position, as do the two texts below them; the manager's Show
        // turns on just one of the pair.
        threeButton = threeBtn.SceneObject;
        counter = Label(panel, "Today3TurnChanceLeftText", "", 28, 300, 44, Soft, new Vector2(0, -420), bold: false);

        crazyPopup = RewardPopup(panel, "DCrazyBoxAutoHide", GameArt.Icon("speed"), Texts.Get("turntable_reward_faster"));
        doublePopup = RewardPopup(panel, "DDoubleIncomeAutoHide", GameArt.Icon("double"), Texts.Get("turntable_reward_double"));
        moneyPopup = RewardPopup(panel, "DGetMoneyAutoHide", GameArt.Icon("coin"), Texts.Get("turntable_reward_coins"));
        money1 = Label(moneyPopup, "MoneyText1", "", 54, 400, 70, new Color(230, 120, 30), new Vector2(0, -90));
        money2 = Label(moneyPopup, "MoneyText2", "", 26, 300, 36, Soft, new Vector2(0, -140), bold: false);
        // No fixed icon is passed because the picture depends on the building won; buildImg below
        // takes its place and gets its sprite in LateUpdate.
        buildPopup = RewardPopup(panel, "DGetBuildAutoHide", null, Texts.Get("turntable_reward_build"));
        buildImg = Ui.Image(buildPopup, "turntable_reward_build", GameArt.MonstersAtlas + "/sh_03", 180, 180);
        buildImg.PreserveAspect = true;
        buildImg.RaycastTarget = false;
        buildImg.Rect.AnchoredPosition = new Vector2(0, 50);
        buildLevel = Label(buildPopup, "turntable_reward_build_level_text", "", 34, 300, 50, new Color(160, 80, 220), new Vector2(0, -100));
    }

    /// <summary>The icon and label of sector <paramref name="index"/>, on the wheel at the sector's centre, facing outwards.</summary>
    static (Image, Text) Sector(SceneObject wheel, int index, string icon, string label)
    {
        // Degrees clockwise from the top, for six sectors of 60. Sector 2 is centred at 150, and
        // RewardAngle(2, 6) gives -3090, which equals 150 counter-clockwise after whole turns, so
        // that sector stops under the pointer. A reward count other than 6 would break this match.
        float angle = index * 60f + 30f;
        float rad = angle * MathF.PI / 180f;
        var node = Ui.Node(wheel, "turntable_item" + index, 150, 190);
        // Sine gives x and cosine gives y because the angle starts at the top: sector 2 lands at
        // about (80, -139).
        node.Rect.AnchoredPosition = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * 160f;
        // Negative because rotation counts counter-clockwise while the sector angle counts
        // clockwise.
        node.Rect.Rotation = -angle;
        var i = Icon(node, icon, 92);
        i.SceneObject.Name = "turntable_item" + index + "_img";
        i.Rect.AnchoredPosition = new Vector2(0, 36);
        var t = Label(node, "turntable_item" + index + "_text", label, 26, 150, 40, Ink, new Vector2(0, -34));
        t.BestFit = true;
        t.Wrap = false;
        return (i, t);
    }

    static SceneObject RewardPopup(SceneObject parent, string name, string? icon, string line)
    {
        var p = Ui.Image(parent, name, GameArt.PanelCream, 460, 400, sliced: true);
        p.Rect.AnchoredPosition = new Vector2(0, 40);
        p.ShadowColor = new Color(60, 30, 40, 90);
        if (icon is not null) Icon(p.SceneObject, icon, 150).Rect.AnchoredPosition = new Vector2(0, 60);
        Label(p.SceneObject, "Line", line, 32, 420, 50, Ink, new Vector2(0, -40));
        p.SceneObject.SetActive(false);
        return p.SceneObject;
    }

    protected override void LateUpdate()
    {
        var m = Manager;
        if (window.ActiveSelf != m.shown) window.SetActive(m.shown);
        // While hidden, the widgets keep their old values; on showing, the rest of this same call
        // refreshes them.
        if (!m.shown) return;
        wheel.Rect.Rotation = m.turntableRotation;
        close.Interactable = m.CloseButtonInteractable;
        coins.Content = m.MainMoneyText;
        text90.Content = m.Text90Times;
        text120.Content = m.Text120Times;
        Set(item2Img, m.item2Img);
        Set(item5Img, m.item5Img);
        item2Text.Content = m.item2Text;
        item5Text.Content = m.item5Text;

        freeButton.SetActive(m.turnOneButtonShown);
        // With no stored time, the getter stores the present moment and returns it; the clock is
        // read after that, so the spin counts as due.
        bool due = m.NextFreeTime <= Engine.Timing.Clock.Now;
        // Only the look changes here; turnOneRound makes its own checks and rolls nothing when the
        // spin is not due or the wheel is busy.
        Tint(freeFace, !(due && m.canTurn));
        // The next free time moves six hours ahead as the first roll starts, so canTurn is what
        // keeps the countdown hidden until the third popup closes.
        freeLeft.SceneObject.SetActive(m.turnOneButtonShown && !due && m.canTurn);
        freeLeft.Content = TextFormat.Format(Texts.Get("turntable_next_free"), m.directFreeLeftTimeText);
        threeButton.SetActive(m.turnFiveButtonShown);
        threeBtn.Interactable = m.turnFiveButtonInteractable;
        counter.SceneObject.SetActive(m.turnFiveButtonShown);
        counter.Content = m.Today3TurnChanceLeftText;

        // The manager clears a popup's flag before the next roll picks a new sector, so the flags
        // of two rolls do not overlap.
        crazyPopup.SetActive(m.DCrazyBoxAutoHide);
        doublePopup.SetActive(m.DDoubleIncomeAutoHide);
        moneyPopup.SetActive(m.DGetMoneyAutoHide);
        money1.Content = m.moneyText1;
        money2.Content = "+" + m.moneyText2;
        buildPopup.SetActive(m.DGetBuildAutoHide);
        Set(buildImg, m.rewardBuildImg);
        buildLevel.Content = TextFormat.Format(Texts.Get("turntable_level"), m.rewardBuildLevelText);
    }

    static void Set(Image image, string? path)
    {
        // A null path, as when the manager finds no building row, leaves the present sprite in
        // place. An equal path is skipped because this runs every frame while the window is shown.
        if (path is not null && image.SpritePath != path) image.SpritePath = path;
    }
}
