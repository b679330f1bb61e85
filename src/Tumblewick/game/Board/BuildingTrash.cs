/*
 * Sells an opened house dropped on the can and shows what it earned. The BeginDrag and EndDrag
 * events swell and shrink the can; OnDrop pays the coins, empties the house's city record and
 * removes the piece, relying on the static drag state DragHandler sets while a piece is lifted.
 * The earnings fields and Sold feed the view that draws the popup.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Usage;

using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Board;

/// <summary>The trash can beside the board: an opened house dropped on it is sold for its base price.</summary>
public sealed class BuildingTrash : Behaviour, IDropHandler
{
    /// <summary>The earnings popup's text and whether it shows.</summary>
    public string earningsText = "";
    public bool earningsShown;

    /// <summary>A sale happened (the popup's "begin" trigger).</summary>
    public event Action? Sold;

    Sequence? popup;

    BusSubscriptions? bus;

    protected override void Start()
    {
        bus = new BusSubscriptions().On(EventDefine.BeginDrag, OnBeginDrag).On(EventDefine.EndDrag, OnEndDrag);
        bus.Subscribe();
    }

    protected override void OnDestroy() => bus?.Unsubscribe();

    void OnBeginDrag(object? sender, EventArgs? args) => BoardMotion.ScaleTo(SceneObject, 1.2f, 0.1f);

    void OnEndDrag(object? sender, EventArgs? args) => BoardMotion.ScaleTo(SceneObject, 1f, 0.1f);

    void IDropHandler.OnDrop(PointerEventData e) => OnDrop();

    public void OnDrop()
    {
        var d = DragHandler.itemBeingDragged;
        if (d is null || !d.isUnpacked || d.staticData is not { } data) return;
        var price = data.GetBasePrice();
        CurrencyManager._instance?.AddCoins(price);
        DragHandler.RemoveOriginal();
        // A sold piece can't fly home and undo its own lift, so the sale does it here. A start
        // slot left tagged "Moving" would make DragHandler.OnPointerDown refuse the next piece in
        // it.
        if (DragHandler.startParent is { } start) start.SceneObject.Tag = "Untagged";
        MergeManager._instance?.SetHouseSwaping(false);
        BoardMotion.Kill(d.SceneObject);
        DragHandler.ReleaseDragLayer();
        MergeManager.DestroyAtOnce(d.SceneObject);
        BoardMotion.ScaleTo(SceneObject, 1f, 0.1f);
        earningsText = CurrencyManager.GetSuffix(price);
        // A second sale within 0.6 seconds stops the first sequence, which would otherwise hide
        // the new popup too early.
        StopSequence(popup);
        popup = StartSequence(EarningsAnimation());
        EventManager.Instance.DispatchEvent(EventDefine.SellBuilding, null, null);
        UsageAnalytics.Record("Orvanel_Homepage_BuildingSell", data.level);
    }

    IEnumerator<Wait?> EarningsAnimation()
    {
        earningsShown = true;
        Sold?.Invoke();
        yield return Wait.Seconds(0.6f);
        earningsShown = false;
    }
}
