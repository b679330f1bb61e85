/*
 * Answers a click on a postcard box by drawing a random card and showing it in a popup.
 * OnCollectionGet draws through CollectionManager, SetCollection fills the view and picks the
 * buttons, and the GetCollection event then passes the card to its listeners. For a card already
 * held, OnVideoBtnClick can ask for a rewarded video, whose close callback OnReward draws another
 * card and sends it the same way. In both paths the view is filled before the event goes out, so
 * the check for a new card reads the collection as it was before the listeners ran.
 */
using Tumblewick.Foundation.Localisation;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Goals;

/// <summary>The postcard popup of an opened postcard box: the drawn card, and one exchange for a video when it was already got.</summary>
public sealed class CollectionGetUI : Behaviour
{
    public const string ExchangeAdName = "CollectionChange";
    /// <summary>
    /// Used when the card's sprite is missing; with imageSize 1.2 the picture becomes 264 by 180.
    /// </summary>
    const float CardWidth = 220f, CardHeight = 150f;

    public SceneObject? panel;
    public Text? buildingTitle;
    public Image? buildingImg;
    public SceneObject? againBtn, okBtn, ok2Btn, newTagObj;
    public float imageSize = 1.2f;
    public bool isFromReward;
    /// <summary>
    /// The card on show, kept for OnShareClick; a swap overwrites it.
    /// </summary>
    public int cardId;

    /// <summary>
    /// The listener stays registered while the popup is closed, because closing hides only panel
    /// and not this component's own object. OnDestroy removes the same method, so a destroyed popup
    /// is not called.
    /// </summary>
    protected override void Start() => EventManager.Instance.AddEventListener(EventDefine.CollectionBoxClick, OnCollectionGet);
    protected override void OnDestroy() => EventManager.Instance.RemoveEventListener(EventDefine.CollectionBoxClick, OnCollectionGet);

    public void OnCollectionGet(object? sender, EventArgs? args)
    {
        var manager = CollectionManager.Instance;
        UsageAnalytics.Record(UsageConst.Orvanel_PostCardpage_Show, manager.PostCardCount());
        // Null means there was nothing to draw: the popup stays as it was, a toast explains it and
        // no GetCollection event is sent.
        var card = manager.GetRandomCollection();
        if (card is null)
        {
            // No groups to draw from (the collection has not loaded a city): the box pays nothing and says so.
            Log.Warning("A postcard box was opened while the city has no postcard groups.");
            GameSeams.Feedback.ShowToast(Texts.Get("ui_no_postcards_here_yet"));
            return;
        }
        panel?.SetActive(true);
        SetCollection(card, false);
        EventManager.Instance.DispatchEvent(EventDefine.GetCollection, this, new GetCollectionArgs { data = card });
    }

    void SetCollection(PostcardSData card, bool fromReward)
    {
        UsageAnalytics.Record(UsageConst.Orvanel_PostCard_Count);
        if (buildingTitle is not null) buildingTitle.Content = card.title;
        if (buildingImg is not null)
        {
            buildingImg.SpritePath = card.GetIconSpritePath();
            // The card's natural size times the popup's image scale.
            buildingImg.SetNativeSize();
            if (buildingImg.Sprite is null) buildingImg.Rect.SetSize(CardWidth, CardHeight);
            // The size was set afresh just above, from the sprite or the fallback, so the factor
            // does not build up when a swap shows a second card.
            buildingImg.Rect.SetSize(buildingImg.Rect.Size.X * imageSize, buildingImg.Rect.Size.Y * imageSize);
            // A swap can bring a new card while the last one is still growing. SetTarget below
            // ties the tween to this Rect, which is what lets Kill find it.
            Tween.Kill(buildingImg.Rect);
            buildingImg.Rect.Scale = new Vector2(0.4f, 0.4f);
            buildingImg.Rect.TweenScale(1f, 0.4f).SetEase(Ease.OutBack).SetTarget(buildingImg.Rect);
        }
        cardId = card.id;
        isFromReward = fromReward;
        bool got = CollectionManager.Instance.IsPostcartGot(card.id);
        // A swapped card can only be kept, even when it is a duplicate too, which limits each box
        // to one exchange. Without this case first, a second duplicate would offer the swap again.
        // The new tag ignores the case and follows got alone.
        if (fromReward)
        {
            ok2Btn?.SetActive(true);
            againBtn?.SetActive(false);
        }
        else if (got)
        {
            ok2Btn?.SetActive(false);
            againBtn?.SetActive(true);
            UsageAnalytics.Record(UsageConst.Orvanel_PostCardpage_ChangeButton_Show);
        }
        else
        {
            ok2Btn?.SetActive(true);
            againBtn?.SetActive(false);
        }
        newTagObj?.SetActive(!got);
    }

    public void OnVideoBtnClick()
    {
        UsageAnalytics.Record(UsageConst.Orvanel_PostCardpage_Change_Click);
        // Without the Hawaii config the tap is recorded and the popup stays unchanged. If the
        // video fails, GoalVideo shows its notice and the first card remains, still free to keep.
        if (ABTestHelper.Instance.UseHawaiiConfig()) GoalVideo.Show(ExchangeAdName, OnReward);
    }

    public void OnReward()
    {
        // With no card to draw, the first one stays on show and no second event is sent.
        if (CollectionManager.Instance.GetRandomCollection() is not { } card) return;
        SetCollection(card, true);
        EventManager.Instance.DispatchEvent(EventDefine.GetCollection, this, new GetCollectionArgs { data = card });
    }

    /// <summary>
    /// Closing grants nothing: the card already went out with GetCollection when it was shown.
    /// OnCloseBtnClick differs only in the usage event it records.
    /// </summary>
    public void OnOkBtnClick()
    {
        UsageAnalytics.Record(UsageConst.Orvanel_PostCardpage_Get_Click);
        panel?.SetActive(false);
    }

    public void OnCloseBtnClick()
    {
        UsageAnalytics.Record(UsageConst.Orvanel_PostCardpage_Back_Click);
        panel?.SetActive(false);
    }

    public void OnShareClick()
    {
        UsageAnalytics.Record(UsageConst.Orvanel_PostCardpage_Share_Click);
        Share.NativeShare(Share.LandingPageText(cardId, "shanghai"));
    }

    /// <summary>Builds the popup's look under a canvas.</summary>
    public static CollectionGetUI Build(SceneObject root)
    {
        var ui = SceneObject.Create("CollectionGetUI", root).AddComponent<CollectionGetUI>();
        ui.SceneObject.Rect.Stretch();
        var (shade, panel) = PopupKit.Popup(ui.SceneObject, "PostcardPanel", Texts.Get("ui_a_new_postcard"), "pink", 600, 720, ui.OnCloseBtnClick);
        // The field takes the shade, not the inner panel, so opening and closing switch the shade.
        ui.panel = shade;
        ui.buildingImg = Ui.Image(panel, "PostcardImage", "Sprites/Collections/card_101", CardWidth * ui.imageSize, CardHeight * ui.imageSize);
        ui.buildingImg.RaycastTarget = false;
        ui.buildingImg.Rect.AnchoredPosition = new Vector2(0, 110);
        var tag = Ui.Panel(panel, "NewTag", new Color(255, 80, 90), 110, 50, 25);
        tag.RaycastTarget = false;
        tag.Rect.AnchoredPosition = new Vector2(200, 250);
        Ui.Text(tag.SceneObject, "Text", "NEW", 30, 110, 50, Color.White, bold: true);
        ui.newTagObj = tag.SceneObject;
        ui.buildingTitle = Ui.Text(panel, "PostcardTitle", "", 42, 520, 60, PopupKit.Ink, bold: true);
        ui.buildingTitle.Rect.AnchoredPosition = new Vector2(0, -95);
        var ok2 = Ui.Button(panel, "OkButton", Texts.Get("ui_keep_it"), ui.OnOkBtnClick, 260, 92, GameArt.Button("green"));
        ok2.SceneObject.Rect.AnchoredPosition = new Vector2(0, -240);
        ui.ok2Btn = ok2.SceneObject;
        // This group shares its place with OkButton, so SetCollection shows one and hides the
        // other. It holds its own keep button beside the swap, and both appear and vanish with the
        // group.
        var again = Ui.Node(panel, "AgainGroup", 560, 92);
        again.Rect.AnchoredPosition = new Vector2(0, -240);
        var ok = Ui.Button(again, "OkButton1", Texts.Get("ui_keep_it"), ui.OnOkBtnClick, 230, 92, GameArt.Button("green"));
        ok.SceneObject.Rect.AnchoredPosition = new Vector2(-130, 0);
        ui.okBtn = ok.SceneObject;
        var swap = Ui.Button(again, "AgainButton", null, ui.OnVideoBtnClick, 230, 92, GameArt.Button("orange"));
        swap.SceneObject.Rect.AnchoredPosition = new Vector2(130, 0);
        PopupKit.Icon(swap.SceneObject, GameArt.Icon("video"), 46).Rect.AnchoredPosition = new Vector2(-78, 0);
        Ui.Text(swap.SceneObject, "Text", Texts.Get("ui_swap"), 30, 150, 80, Color.White, bold: true).Rect.AnchoredPosition = new Vector2(22, 0);
        ui.againBtn = again;
        var share = Ui.Button(panel, "ShareButton", Texts.Get("discovery_dialog_share"), ui.OnShareClick, 160, 60, GameArt.Button("blue"), fontSize: 26);
        share.SceneObject.Rect.AnchoredPosition = new Vector2(0, -320);
        return ui;
    }
}
