/*
 * Builds one row of the shop list and mirrors the state of the MonoShopItem on the same object.
 * Create adds the logic and the view, builds the widgets and then subscribes Refresh to the row's
 * Changed event, so the look follows that event and is not polled each frame. Presses go straight
 * to the row's handlers. Refresh copies the row's texts and flags and settles which of the
 * controls sharing the right-hand spot may be seen.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Game.Board;
using Tumblewick.Game.Tutorial;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Game.Shops;

/// <summary>The look of one shop row: the house, its name and level, and the one way it can be had right now.</summary>
public sealed class ShopRowView : Behaviour
{
    public const float Width = 600f, Height = 150f;

    MonoShopItem row = null!;
    Image house = null!, mystery = null!, lockIcon = null!;
    Text name = null!, level = null!, price = null!;
    Button buy = null!, unlock = null!, video = null!;
    Image buyImage = null!;
    /// <summary>
    /// Refresh runs many times, and this keeps it from adding a second tutorial hook to the same
    /// button.
    /// </summary>
    bool tutorialHooked;

    /// <summary>Builds a row object with its logic and its look under <paramref name="parent"/>.</summary>
    public static MonoShopItem Create(SceneObject parent)
    {
        var o = Ui.Node(parent, "ShopRow", Width, Height);
        var item = o.AddComponent<MonoShopItem>();
        var view = o.AddComponent<ShopRowView>();
        view.row = item;
        // Has to precede the subscription below, because Refresh writes to widgets that exist only
        // after Build.
        view.Build(o);
        item.Changed += view.Refresh;
        return item;
    }

    void Build(SceneObject o)
    {
        // Rows are stacked at a pitch of Height, so a panel 14 units lower leaves a gap of 14
        // between neighbours.
        var bg = Ui.Panel(o, "Background", new Color(255, 246, 232), Width, Height - 14, 28);
        bg.RaycastTarget = false;
        var frame = Ui.Panel(o, "HouseFrame", new Color(255, 226, 190), 120, 120, 26);
        frame.Rect.AnchoredPosition = new Vector2(-230, 0);
        frame.RaycastTarget = false;
        house = Ui.Image(frame.SceneObject, "House", BoardArt.Creature("Shanghai", 1), 116, 116);
        house.PreserveAspect = true;
        house.RaycastTarget = false;
        // Lies in the same frame as the house picture, tinted dark and with a question mark on
        // top; Refresh shows one of the two, depending on whether the house is known.
        mystery = Ui.Image(frame.SceneObject, "Mystery", BoardArt.Creature("Shanghai", 1), 116, 116);
        mystery.PreserveAspect = true;
        mystery.RaycastTarget = false;
        mystery.Color = new Color(60, 45, 70, 230);
        var q = Label(mystery.SceneObject, "QuestionMark", "?", 64, 100, 100, White, Vector2.Zero);
        q.OutlineColor = new Color(60, 40, 70);
        var badge = Ui.Panel(frame.SceneObject, "LevelBadge", new Color(255, 170, 50), 52, 40, 20);
        badge.Rect.AnchoredPosition = new Vector2(-44, 48);
        badge.RaycastTarget = false;
        level = Label(badge.SceneObject, "Level", "1", 26, 52, 40, White, Vector2.Zero);
        level.OutlineColor = new Color(160, 90, 20);
        name = Label(o, "Name", "", 32, 230, 50, Ink, new Vector2(-35, 26), align: TextAnchor.MiddleLeft);
        name.BestFit = true;
        name.Wrap = false;
        var coin = Icon(o, GameArt.Icon("coin"), 36);
        coin.Rect.AnchoredPosition = new Vector2(-130, -26);
        price = Label(o, "Price", "", 28, 180, 40, new Color(230, 130, 20), new Vector2(-20, -26), align: TextAnchor.MiddleLeft);

        (buy, var buyCaption) = IconButton(o, "BuyButton", "green", "coin", Texts.Get("dialog_label_buy"), () => row.OnCoinGetClick(), 170, 84, new Vector2(200, 0));
        // Kept so that Refresh can swap the button's face between green and grey.
        buyImage = buy.SceneObject.GetComponent<Image>()!;
        _ = buyCaption;
        (unlock, _) = IconButton(o, "VideoUnlockButton", "purple", "video", Texts.Get("dialog_label_unlock"), () => row.OnVideoUnlockBuy(), 170, 84, new Vector2(200, 0));
        (video, _) = IconButton(o, "VideoBuyButton", "blue", "video", Texts.Get("ui_free"), () => row.OnVideoGetClick(), 170, 84, new Vector2(200, 0));
        // The lock and the three buttons all sit at (200, 0), so their visibility flags have to
        // keep them from covering one another.
        lockIcon = Icon(o, GameArt.Icon("lock"), 70);
        lockIcon.Rect.AnchoredPosition = new Vector2(200, 0);
    }

    void Refresh()
    {
        // The hook goes on only after the row asks for it. A press then runs the row's tutorial
        // action as well as the hook's own step to the next tutorial stage.
        if (row.tutorialClickAdded && !tutorialHooked)
        {
            tutorialHooked = true;
            var hook = buy.SceneObject.AddComponent<TutorialClick>();
            hook.AddClick(row.OnTutorialClick);
        }
        // The row needs its shopItem before it raises Changed, as it is read here without a null
        // check. An item with no building record falls back to the Shanghai art.
        var data = row.shopItem.staticData;
        string city = data?.group ?? "Shanghai";
        int l = row.Level;
        // Only the art is clamped: level 0 draws picture 1 and level 25 draws picture 20, while
        // the badge text comes unchanged from the row.
        house.SpritePath = BoardArt.Creature(city, Math.Clamp(l, 1, 20));
        mystery.SpritePath = GameArt.CreatureOnly(city, Math.Clamp(l, 1, 20));
        house.SceneObject.SetActive(row.known);
        mystery.SceneObject.SetActive(!row.known);
        level.Content = row.levelText;
        name.Content = row.nameText;
        price.Content = row.priceText;
        buy.SceneObject.SetActive(row.buyButtonShown);
        buy.Interactable = row.buyButtonEnabled;
        string face = GameArt.Button(row.buyButtonEnabled ? "green" : "grey");
        if (buyImage.SpritePath != face) buyImage.SpritePath = face;
        // The free video offer wins over the unlock button and the lock: with videoUnlockShown,
        // lockShown and videoBuyShown all true, only the video button of these three appears. The
        // buy button follows its own flag alone.
        unlock.SceneObject.SetActive(row.videoUnlockShown && !row.videoBuyShown);
        video.SceneObject.SetActive(row.videoBuyShown);
        lockIcon.SceneObject.SetActive(row.lockShown && !row.videoBuyShown);
    }
}
