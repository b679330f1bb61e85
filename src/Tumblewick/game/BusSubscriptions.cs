using Tumblewick.Foundation;

namespace Tumblewick.Game;

/// <summary>A set of bus handlers that subscribe and unsubscribe together (when an object starts and when it is destroyed).</summary>
internal sealed class BusSubscriptions
{
    readonly List<(string Id, Action<object?, EventArgs?> Handler)> handlers = new();

    public BusSubscriptions On(string eventId, Action<object?, EventArgs?> handler)
    {
        handlers.Add((eventId, handler));
        return this;
    }

    public void Subscribe()
    {
        foreach (var (id, h) in handlers) EventManager.Instance.AddEventListener(id, h);
    }

    public void Unsubscribe()
    {
        foreach (var (id, h) in handlers) EventManager.Instance.RemoveEventListener(id, h);
    }
}
