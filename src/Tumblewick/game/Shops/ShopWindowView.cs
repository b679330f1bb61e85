/*
 * Builds the shop popup around a MonoShopManager, which holds the state and receives the presses.
 * Create makes the manager before the popup, because the escape action and the buttons bind to its
 * methods; Build then gives it the list's content object and the row factory. Two routes bring
 * changes back: RowsChanged triggers a new row layout, while visibility, gift state and countdown
 * are read each frame in LateUpdate.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Game.Shops;

/// <summary>The house shop window: the free gift at the top and the scrolling list of house rows.</summary>
public sealed class ShopWindowView : Behaviour
{
    const float PanelWidth = 660f, PanelHeight = 1120f;

    public MonoShopManager Shop { get; private set; } = null!;
    SceneObject shade = null!, giftReady = null!, giftWaiting = null!, giftLocked = null!;
    Image giftBox = null!;
    Text countdown = null!;
    ScrollRect list = null!;

    public static ShopWindowView Create(SceneObject root)
    {
        // The view and the manager get objects of their own under the root, outside the shade that
        // LateUpdate switches on and off.
        var view = SceneObject.Create("ShopWindowView", root).AddComponent<ShopWindowView>();
        view.Shop = SceneObject.Create("MonoShopManager", root).AddComponent<MonoShopManager>();
        var (shade, panel) = Popup(root, "ShopWindow", Texts.Get("ui_shop"), "orange", PanelWidth, PanelHeight, null,
            UiLayer.Windows, escape: view.Shop.CloseClicked);
        view.shade = shade;
        view.Build(panel);
        return view;
    }

    void Build(SceneObject panel)
    {
        var close = Ui.Button(panel, "CloseButton", null, Shop.CloseClicked, 72, 72, GameArt.Button("red"));
        Icon(close.SceneObject, GameArt.Icon("close"), 46);
        close.SceneObject.Rect.AnchoredPosition = new Vector2(PanelWidth / 2 - 40, PanelHeight / 2 - 40);

        var gift = Ui.Panel(panel, "GiftArea", new Color(255, 240, 214), PanelWidth - 60, 170, 30);
        // Positions count from the panel's centre: 560 − 200 = 360, so this 170-high area spans
        // 275 to 445, above the list.
        gift.Rect.AnchoredPosition = new Vector2(0, PanelHeight / 2 - 200);
        gift.RaycastTarget = false;
        giftBox = Icon(gift.SceneObject, GameArt.Box("free"), 140);
        giftBox.Rect.AnchoredPosition = new Vector2(-200, 4);
        Label(gift.SceneObject, "GiftTitle", Texts.Get("ui_free_gift"), 34, 300, 50, Ink, new Vector2(40, 44));
        giftReady = IconButton(gift.SceneObject, "FreeGiftButton", "green", "gift", Texts.Get("ui_take_it"), Shop.OnFreeGetButtonClicked,
            260, 80, new Vector2(60, -28)).Button.SceneObject;
        // Takes the same place as the gift button and the not-yet label; the flags read in
        // LateUpdate decide which of them shows.
        giftWaiting = Ui.Node(gift.SceneObject, "Countdown", 300, 80);
        giftWaiting.Rect.AnchoredPosition = new Vector2(60, -28);
        Label(giftWaiting, "Next", Texts.Get("ui_next_gift_in"), 26, 300, 34, Soft, new Vector2(0, 18), bold: false);
        // The time given here is only a starting text, replaced by the shop's timeText while the
        // window is shown.
        countdown = Label(giftWaiting, "TimeText", "02:00:00", 40, 300, 48, new Color(230, 120, 30), new Vector2(0, -20));
        giftLocked = Label(gift.SceneObject, "NotYet", Texts.Get("ui_opens_once_you_reach_level_5"), 28, 330, 80, Soft,
            new Vector2(60, -28), bold: false).SceneObject;

        // The list is 1120 − 320 = 800 high and centred at −140, so it runs from 260 down to −540,
        // clear of the gift area and 20 above the panel's lower edge.
        list = Ui.ScrollView(panel, "HouseList", PanelWidth - 40, PanelHeight - 320);
        list.SceneObject.Rect.AnchoredPosition = new Vector2(0, -140);
        // The content object, the factory and the layout handler are all in place before Create
        // returns the view, and so before a caller can use Open.
        Shop.listContent = list.Content!.SceneObject;
        Shop.rowTemplate = ShopRowView.Create;
        Shop.RowsChanged += LayOutRows;
    }

    public void Open() => Shop.Show();

    void LayOutRows()
    {
        var rows = Shop.monoShopItems;
        // There is nothing to place until the shop has made its row list.
        if (rows is null) return;
        // Rows hang from the top centre and go down by 150 each: row 0 at y = 0, row 2 at y =
        // −300.
        for (int i = 0; i < rows.Count; i++)
            rows[i].SceneObject.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -i * ShopRowView.Height),
                new Vector2(ShopRowView.Width, ShopRowView.Height));
        // The content is never lower than the viewport. In a viewport of 800, 4 rows need 600 and
        // get 800, while 10 rows get 1500 and can scroll.
        list.Content!.SizeDelta = new Vector2(0, Math.Max(list.SceneObject.Rect.Height, rows.Count * ShopRowView.Height));
        // Returns the list to its top whenever the rows are laid out again.
        list.Content.AnchoredPosition = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        // Set before the early return, so that closing also reaches the shade; the other widgets
        // keep their last values while the window is hidden.
        shade.SetActive(Shop.shown);
        if (!Shop.shown) return;
        list.Vertical = Shop.scrollEnabled;
        // The area flag and the button's own flag must both be true; the countdown below depends
        // on the same area flag.
        giftReady.SetActive(Shop.giftAvailableAreaShown && Shop.giftButtonShown);
        giftWaiting.SetActive(Shop.giftAvailableAreaShown && Shop.countdownShown);
        giftLocked.SetActive(Shop.giftNotYetAreaShown);
        countdown.Content = Shop.timeText;
        // A false giftBoxShown does not hide the box, it only changes its tint.
        Tint(giftBox, !Shop.giftBoxShown);
    }
}
