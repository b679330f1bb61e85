using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Pointer events as delegates: add handlers to any object without writing a behaviour. It takes no drags
/// (so a list around it still scrolls); use <see cref="DragTrigger"/> for those.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IDropHandler
{
    public event Action<PointerEventData>? PointerDown, PointerUp, PointerClick, PointerEnter, PointerExit, Drop;

    public void OnPointerDown(PointerEventData e) => PointerDown?.Invoke(e);
    public void OnPointerUp(PointerEventData e) => PointerUp?.Invoke(e);
    public void OnPointerClick(PointerEventData e) => PointerClick?.Invoke(e);
    public void OnPointerEnter(PointerEventData e) => PointerEnter?.Invoke(e);
    public void OnPointerExit(PointerEventData e) => PointerExit?.Invoke(e);
    public void OnDrop(PointerEventData e) => Drop?.Invoke(e);
}
