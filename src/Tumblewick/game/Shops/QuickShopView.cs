/*
 * Turns an existing button into the home screen's quick-buy button by adding a QuikShop for the
 * logic and this view for the look to the same object. Attach wires the press to the shop and
 * creates the badge, icons and caption once. From then on the shop pushes nothing: LateUpdate
 * copies its public display fields into the widgets each frame, so a change there shows without an
 * event.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Game.Board;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Game.Shops;

/// <summary>Dresses the home screen's quick-buy button: the offered house, its level, and its price or the video offer.</summary>
public sealed class QuickShopView : Behaviour
{
    public QuikShop Shop { get; private set; } = null!;
    static readonly string GreyFace = GameArt.Button("grey"), GreenFace = GameArt.Button("green");
    object? shownHouse;
    Button button = null!;
    Image buttonImage = null!, house = null!, levelFrame = null!, videoIcon = null!;
    Text level = null!, caption = null!;

    public static QuickShopView Attach(Button button)
    {
        var o = button.SceneObject;
        var view = o.AddComponent<QuickShopView>();
        view.Shop = o.AddComponent<QuikShop>();
        view.button = button;
        view.buttonImage = o.GetComponent<Image>()!;
        // Clears the listeners the button already had, so an earlier action does not run beside
        // OnBuyClick.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(view.Shop.OnBuyClick);
        if (o.Find("Icon") is { } oldIcon) oldIcon.SetActive(false);
        view.house = Icon(o, BoardArt.Creature("Shanghai", 1), 84);
        view.house.Rect.AnchoredPosition = new Vector2(0, 6);
        view.levelFrame = Ui.Panel(o, "LevelFrame", new Color(255, 170, 50), 40, 30, 15);
        view.levelFrame.Rect.AnchoredPosition = new Vector2(-36, 38);
        view.levelFrame.RaycastTarget = false;
        view.level = Label(view.levelFrame.SceneObject, "Level", "1", 22, 40, 30, White, Vector2.Zero);
        view.videoIcon = Icon(o, GameArt.Icon("video"), 36);
        view.videoIcon.Rect.AnchoredPosition = new Vector2(34, -30);
        view.caption = o.Find("Caption")?.GetComponent<Text>() ?? Label(o, "Caption", "", 22, 130, 30, White, new Vector2(0, -60));
        return view;
    }

    protected override void LateUpdate()
    {
        var q = Shop;
        button.Interactable = q.buttonEnabled && q.buttonInteractable;
        // The picture is replaced only when the building record is a different object from the
        // last one shown. With no item the previous picture stays.
        if (q.currentShopItem?.staticData is { } data && !ReferenceEquals(data, shownHouse))
        {
            shownHouse = data;
            house.SpritePath = BoardArt.Creature(data.group, Math.Clamp(data.level, 1, 20));
        }
        level.Content = q.buildingLevelText;
        caption.Content = q.unlockTextShown ? q.unlockCaption : q.costText;
        videoIcon.SceneObject.SetActive(q.ADIconShown);
        Tint(house, q.grey);
        Tint(levelFrame, q.grey);
        string face = q.grey ? GreyFace : GreenFace;
        if (buttonImage.SpritePath != face) buttonImage.SpritePath = face;
        // Must come after Tint, so that the frame ends in the same orange as in Attach whatever
        // colour Tint left on it.
        if (!q.grey) levelFrame.Color = new Color(255, 170, 50);
    }
}
