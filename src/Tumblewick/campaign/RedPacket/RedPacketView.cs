/*
 * Assembles the red-packet feature for one home screen and connects its three behaviours. Create
 * puts the manager and the popup logic on a layer under the home screen and the icon on the
 * envelope button. The manager then starts flights through the icon, a tap on the envelope opens
 * the popup, and the popup's buttons call back into RedPacketUI. The popup's visuals sit on a
 * canvas of their own, so they sort with the windows while the envelope stays in the HUD.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Art;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Campaign.RedPacket;

/// <summary>
/// The red envelope on the home screen's HUD (below its windows and dialogs) and its popup on the window layer:
/// a big envelope, the offer, the watch button and a close button that counts 3, 2, 1 before it shows its cross.
/// </summary>
public sealed class RedPacketView : Behaviour
{
    static string L(string key) => LanguageManger.Instance.GetString(key);

    public static readonly int SortingOrder = Layers.SortingOrder(UiLayer.Windows);

    /// <summary>The flight's points, in canvas units (y upwards): in from the top right, swaying, out to the left.</summary>
    public static readonly Vector2 From = new(820, 1120), MiddleR = new(540, 1040), MiddleL = new(170, 0), Bottom = new(0, 900),
        To = new(-120, 0);

    /// <summary>
    /// These three are null until Create fills them in.
    /// </summary>
    public RedPacketManager Manager { get; private set; } = null!;
    public RedPacketIcon Icon { get; private set; } = null!;
    public RedPacketUI Popup { get; private set; } = null!;

    /// <summary>Builds the envelope's layer over <paramref name="home"/>, before <paramref name="below"/> when given, and the popup.</summary>
    public static RedPacketView Create(SceneObject home, SceneObject? below = null)
    {
        RedPacketArt.Register();
        var layer = Ui.Fill(home, "RedPacketLayer");
        // Taking the index of below puts the layer just before it; with below null or under
        // another parent, the layer stays where Ui.Fill put it.
        if (below is not null && below.Parent == home) layer.SetSiblingIndex(below.SiblingIndex);
        var view = layer.AddComponent<RedPacketView>();
        // Added before the icon, whose Start schedules the first flight through
        // RedPacketManager.Instance and schedules nothing while that is null.
        view.Manager = layer.AddComponent<RedPacketManager>();
        view.Popup = layer.AddComponent<RedPacketUI>();
        // Needs Popup to be set, because it stores the panel and the close image there.
        view.BuildPopup();

        var envelope = Ui.Button(layer, "RedPacket", null, null, 120, 156, RedPacketArt.Envelope).SceneObject;
        envelope.GetComponent<Image>()!.Type = ImageType.Simple;
        var icon = view.Icon = envelope.AddComponent<RedPacketIcon>();
        // Attached afterwards because the icon component can only be added once the button's
        // object exists.
        envelope.GetComponent<Button>()!.OnClick.AddListener(icon.OnClickRedPacket);
        icon.redPacketUI = view.Popup;
        (icon.start, icon.middleR, icon.middleL, icon.bottom, icon.end) = (From, MiddleR, MiddleL, Bottom, To);
        // The flight also starts here and Land returns here. It reads only x of MiddleL and To and
        // only y of Bottom, so the zeros in those points are unused.
        envelope.Rect.Position = From;
        view.Manager.redPacketIcon = icon;
        return view;
    }

    void BuildPopup()
    {
        var canvas = Ui.Canvas("RedPacketCanvas", SortingOrder).SceneObject;
        var shade = Ui.Panel(canvas, "RedPacketPopup", new Color(20, 10, 30, 160), 720, 1440);
        shade.Rect.Stretch();
        // Passes OnClickClose rather than Close, so a dismissal through the layer is also ignored
        // until the cross shows.
        Layers.Place(shade.SceneObject, UiLayer.Windows, () => Popup.OnClickClose()).Dims = false;
        var card = Ui.Panel(shade.SceneObject, "Card", new Color(232, 65, 59), 560, 700, 36).SceneObject;
        var flap = Ui.Panel(card, "Flap", new Color(184, 38, 42), 560, 220, 36);
        flap.RaycastTarget = false;
        // Flush with the card's top edge: 240 + 220 / 2 = 350, half the card's 700. The lower edge
        // falls at 130, where the seal is centred.
        flap.Rect.AnchoredPosition = new Vector2(0, 240);
        Label(card, "Title", L("red_packet_title"), 52, 500, 80, new Color(255, 226, 140), new Vector2(0, 270));
        var seal = Ui.Image(card, "Seal", RedPacketArt.Seal, 190, 190);
        seal.PreserveAspect = true;
        seal.RaycastTarget = false;
        seal.Rect.AnchoredPosition = new Vector2(0, 130);
        Label(card, "Offer", L("red_packet_offer"), 32, 480, 90, White, new Vector2(0, -60));
        var (watch, _) = IconButton(card, "WatchButton", "orange", "video", L("red_packet_watch"), () => Popup.OnClickAd(),
            380, 100, new Vector2(0, -255), 34);
        _ = watch;
        var close = Ui.Button(card, "CloseButton", null, () => Popup.OnClickClose(), 72, 72, RedPacketArt.Close("x"));
        var closeImage = close.SceneObject.GetComponent<Image>()!;
        closeImage.Type = ImageType.Simple;
        close.SceneObject.Rect.AnchoredPosition = new Vector2(232, 302);

        Popup.panel = shade.SceneObject;
        // Without this image OpenPanel would skip the countdown and CloseUsable would be true at
        // once.
        Popup.closeImage = closeImage;
        (Popup.sprite1, Popup.sprite2, Popup.sprite3, Popup.spriteX) =
            (RedPacketArt.Close("1"), RedPacketArt.Close("2"), RedPacketArt.Close("3"), RedPacketArt.Close("x"));
        // Hidden until OpenPanel activates it.
        shade.SceneObject.SetActive(false);
    }
}
