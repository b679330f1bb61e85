using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;

namespace Tumblewick.Game.Board;

/// <summary>
/// Turns pointer and drag events on a piece into picking up a house: the slot swells, the house squashes,
/// pops and jumps under the pointer, follows it and springs back unless a slot takes the drop.
/// Dragging a packed box opens it.
/// </summary>
public sealed class DragHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The piece being dragged, or none.</summary>
    public static MergeHouse? itemBeingDragged;
    /// <summary>The slot the lifted piece came from.</summary>
    public static ItemSlot? startParent;

    static DragHandler() => StaticState.RegisterReset(() => { itemBeingDragged = null; startParent = null; });

    /// <summary>How far above the pointer a lifted and a dragged house sit, in canvas units.</summary>
    public const float LiftOffset = 40f, DragOffset = 28f;

    public Vector2 startPosition;
    public bool canDrag = true;

    MergeHouse House => SceneObject.GetComponent<MergeHouse>()!;

    static MergeManager? Board => MergeManager._instance;

    static void Lock(bool value) => Board?.SetHouseSwaping(value);

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => OnPointerDown(e.Position);
    void IPointerUpHandler.OnPointerUp(PointerEventData e) => OnPointerUp();
    void IBeginDragHandler.OnBeginDrag(PointerEventData e) => OnBeginDrag();
    void IDragHandler.OnDrag(PointerEventData e) => OnDrag(e.Position);
    void IEndDragHandler.OnEndDrag(PointerEventData e) => OnEndDrag();

    public void OnPointerDown(Vector2 pointer)
    {
        var house = House;
        var parent = SceneObject.Parent;
        if ((Board?.IsHouseSwapingOrMoving() ?? false) || parent is null || parent.Tag == "Moving" || !house.isUnpacked
            || parent.GetComponent<ItemSlot>() is not { } slot || Board?.dragParent is not { } layer)
        {
            canDrag = false;
            return;
        }
        canDrag = true;
        startPosition = BoardMotion.GetWorld(SceneObject);
        startParent = slot;
        BoardMotion.ScaleTo(slot.Image, 1.05f, 0.2f);
        BoardMotion.Reparent(SceneObject, layer);
        layer.Tag = "Moving";
        Lock(true);
        if (house.unpackedObject is { } art) BoardMotion.ScaleTwice(art, (0.8f, 0.05f, Ease.InCubic), (1.3f, 0.1f, Ease.OutCubic));
        BoardMotion.MoveTo(SceneObject, pointer + new Vector2(0, LiftOffset), 0.08f, Ease.InOutCubic);
        EventManager.Instance.DispatchEvent(EventDefine.BeginDrag, this, new BeginDragArgs { house = house });
    }

    /// <summary>Returns false when the drag is cancelled (a packed box opens instead).</summary>
    public bool OnBeginDrag()
    {
        var house = House;
        if (!house.isUnpacked)
        {
            house.OnClick();
            return false;
        }
        if (!canDrag || Board?.dragParent is not { } layer || startParent is null) return false;
        itemBeingDragged = house;
        if (SceneObject.Parent != layer) BoardMotion.Reparent(SceneObject, layer);
        startParent.SceneObject.Tag = "Moving";
        Lock(true);
        BoardMotion.SetBlocksRays(SceneObject, false);
        return true;
    }

    public void OnDrag(Vector2 pointer)
    {
        if (!House.isUnpacked || itemBeingDragged != House) return;
        BoardMotion.Kill(SceneObject);
        BoardMotion.SetWorld(SceneObject, pointer + new Vector2(0, DragOffset));
    }

    public void OnEndDrag()
    {
        if (!House.isUnpacked) return;
        itemBeingDragged = null;
        if (startParent is not null) startParent.SceneObject.Tag = "Untagged";
        BoardMotion.SetBlocksRays(SceneObject, true);
    }

    public void OnPointerUp()
    {
        var house = House;
        if (!house.isUnpacked || !canDrag || startParent is not { } start) return;
        var parent = SceneObject.Parent;
        if (parent is not null) parent.Tag = "Moving";
        Lock(true);
        BoardMotion.ScaleTo(start.Image, 1f, 0.2f);
        EventManager.Instance.DispatchEvent(EventDefine.EndDrag, null, null);
        if (house.unpackedObject is { } art) BoardMotion.ScaleTwice(art, (0.9f, 0.1f, Ease.OutCubic), (1f, 0.1f, Ease.InCubic));
        if (Board?.dragParent is { } layer && parent == layer)
        {
            BoardMotion.SetBlocksRays(SceneObject, false);
            BoardMotion.MoveTo(SceneObject, startPosition, 0.13f, Ease.InOutCubic).OnComplete(() =>
            {
                layer.Tag = "Untagged";
                Lock(false);
                BoardMotion.Seat(SceneObject, start.SceneObject);
                BoardMotion.SetBlocksRays(SceneObject, true);
            });
        }
    }

    protected override void OnApplicationPause(bool paused) => PutBack();

    /// <summary>A piece left in the drag layer goes straight back to its slot.</summary>
    void PutBack()
    {
        var parent = SceneObject.Parent;
        if (parent is null || parent.Tag != "Moving" || startParent is not { } start) return;
        parent.Tag = "Untagged";
        Lock(false);
        itemBeingDragged = null;
        BoardMotion.Kill(SceneObject);
        BoardMotion.Seat(SceneObject, start.SceneObject);
        if (House.unpackedObject is { } art)
        {
            BoardMotion.Kill(art);
            BoardMotion.SetScale(art, 1f);
        }
        BoardMotion.SetBlocksRays(SceneObject, true);
    }

    /// <summary>
    /// Settles the board before the city changes: swaps and moves in flight land at once (their record changes go to
    /// the city they started in), and a lifted piece goes back to its slot, so nothing of one city reaches the other.
    /// </summary>
    internal static void SettleBoard()
    {
        if (Board is not { } board) return;
        foreach (var slot in board.itemSlots)
            if (slot.Item is { } h) Tween.KillAllOf(h.SceneObject, complete: true);
        // A swapped piece travels on the board itself, between the slots.
        foreach (var o in board.SceneObject.Children.ToArray())
            if (o.GetComponent<MergeHouse>() is not null) Tween.KillAllOf(o, complete: true);
        if (board.dragParent is { } layer)
        {
            foreach (var o in layer.Children.ToArray())
            {
                Tween.KillAllOf(o, complete: true);
                if (o.GetComponent<DragHandler>() is { } lifted && o.Parent == layer) lifted.PutBack();
            }
            layer.Tag = "Untagged";
        }
        foreach (var slot in board.itemSlots) slot.SceneObject.Tag = "Untagged";
        itemBeingDragged = null;
        startParent = null;
        Lock(false);
    }

    /// <summary>Empties the city slot of the slot the drag started from.</summary>
    public static void RemoveOriginal()
    {
        if (startParent is { } s) CityManager.Instance.SetBuilding(s.index, null);
    }

    /// <summary>The drag layer is free again once a drop has taken the piece out of it.</summary>
    internal static void ReleaseDragLayer()
    {
        if (Board?.dragParent is { } layer) layer.Tag = "Untagged";
    }
}
