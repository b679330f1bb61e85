using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Game.Events;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// A receiver of the <see cref="EventDefine.Swipe"/> bus event: subscribed while enabled, it forwards each swipe to
/// its current listener. Subclasses switch the forwarding on and off by setting or clearing <see cref="_swipeListener"/>.
/// </summary>
public abstract class AbstractSwipeElement : Behaviour
{
    protected IOnSwipeListener? _swipeListener;
    readonly Action<object?, EventArgs?> handler;

    protected AbstractSwipeElement() => handler = OnSwipe;

    public void SetSwipeListener(IOnSwipeListener? listener) => _swipeListener = listener;

    /// <summary>Whether swipes are forwarded at the moment.</summary>
    public bool IsListening => _swipeListener is not null;

    protected override void OnEnable() => EventManager.Instance.AddEventListener(EventDefine.Swipe, handler);

    protected override void OnDisable() => EventManager.Instance.RemoveEventListener(EventDefine.Swipe, handler);

    protected override void OnDestroy() => _swipeListener = null;

    public void OnSwipe(object? sender, EventArgs? args)
    {
        if (args is not SwipeArgs swipe || _swipeListener is null) return;
        _swipeListener.OnSwipe(swipe.Direction);
    }
}
