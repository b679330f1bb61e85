/*
 * Relays the drag calls EventSystem makes on its object to delegate subscribers.
 */
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>Drag events as delegates: makes its object draggable.</summary>
public sealed class DragTrigger : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEventData>? BeginDrag, Drag, EndDrag;

    public void OnBeginDrag(PointerEventData e) => BeginDrag?.Invoke(e);
    /// <summary>
    /// Even without subscribers, this enabled handler ends FindHandler's upward search, so parents
    /// get no drag.
    /// </summary>
    public void OnDrag(PointerEventData e) => Drag?.Invoke(e);
    public void OnEndDrag(PointerEventData e) => EndDrag?.Invoke(e);
}
