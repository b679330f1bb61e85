using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Minigames.Rewards;

/// <summary>
/// The gift balloons on the home screen's HUD (below its windows and dialogs) and the coin reward dialog on the popup layer.
/// A gift drifts in from the top right, sways between the screen's sides and sinks to below the board.
/// </summary>
public sealed class GiftUIView : Behaviour
{
    public static readonly int DialogSortingOrder = MysteryUIView.SortingOrder;

    /// <summary>The flight's points, in canvas units (y upwards).</summary>
    public static readonly Vector2 From = new(820, 1180), MiddleR = new(560, 1080), MiddleL = new(170, 0), Bottom = new(0, -160);

    public GiftUI Gifts { get; private set; } = null!;
    SceneObject shade = null!;
    Text content = null!;

    /// <summary>
    /// Builds the gift layer over <paramref name="home"/>, placed before <paramref name="below"/> (the first of the
    /// home screen's dialogs) when given, and the coin dialog on its own canvas.
    /// </summary>
    public static GiftUIView Create(SceneObject home, SceneObject? below = null)
    {
        GiftArt.Register();
        var layer = Ui.Fill(home, "GiftLayer");
        if (below is not null && below.Parent == home) layer.SetSiblingIndex(below.SiblingIndex);
        var view = layer.AddComponent<GiftUIView>();
        var gifts = view.Gifts = layer.AddComponent<GiftUI>();
        gifts.start = From;
        gifts.middleR = MiddleR;
        gifts.middleL = MiddleL;
        gifts.bottom = Bottom;
        gifts.gifts = Enum.GetValues<GiftUI.GiftType>().Select(k => view.BuildGift(layer, k)).ToArray();
        view.BuildDialog();
        return view;
    }

    SceneObject BuildGift(SceneObject layer, GiftUI.GiftType kind)
    {
        var gift = Ui.Node(layer, "Gift_" + kind, 150, 260);
        gift.Rect.Pivot = new Vector2(0.5f, 1f);
        var balloon = Ui.Button(gift, "Balloon", null, () => Gifts.OnGiftClick(kind), 130, 195, GiftArt.Balloon(kind));
        balloon.SceneObject.GetComponent<Image>()!.Type = ImageType.Simple;
        balloon.SceneObject.Rect.AnchoredPosition = new Vector2(0, 32);
        var box = Ui.Button(gift, "Gift", null, () => Gifts.OnGiftClick(kind), 120, 120, GiftArt.Gift(kind));
        box.SceneObject.GetComponent<Image>()!.Type = ImageType.Simple;
        box.SceneObject.Rect.AnchoredPosition = new Vector2(0, -110);
        var tap = Ui.Panel(gift, "TapBadge", new Color(255, 255, 255, 235), 92, 36, 18);
        tap.RaycastTarget = false;
        tap.Rect.AnchoredPosition = new Vector2(0, 60);
        Label(tap.SceneObject, "Text", Texts.Get("gift_balloon_tap"), 22, 88, 32, new Color(230, 90, 120), Vector2.Zero);
        gift.Rect.Position = From;
        gift.SetActive(false);
        return gift;
    }

    void BuildDialog()
    {
        var canvas = Ui.Canvas("GiftDialogCanvas", DialogSortingOrder).SceneObject;
        var (s, panel) = Popup(canvas, "GiftRewardDialog", Texts.Get("gift_reward_dialog_title"), "orange", 540, 480, () => Gifts.CloseDialog());
        shade = s;
        Icon(panel, GameArt.Icon("coin"), 150).Rect.AnchoredPosition = new Vector2(0, 70);
        content = Label(panel, "ContentText", "", 34, 480, 60, Ink, new Vector2(0, -50));
        var ok = Ui.Button(panel, "OkButton", Texts.Get("mysterybox_buff_confirm"), () => Gifts.CloseDialog(), 260, 90, GameArt.Button("green"), fontSize: 32);
        ok.SceneObject.Rect.AnchoredPosition = new Vector2(0, -150);
    }

    protected override void LateUpdate()
    {
        if (shade.ActiveSelf != Gifts.dialogShown) shade.SetActive(Gifts.dialogShown);
        if (Gifts.dialogShown) content.Content = Gifts.contentText;
    }
}
