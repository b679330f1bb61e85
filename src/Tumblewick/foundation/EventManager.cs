/*
 * Forwards every call to one private dispatcher, so all users of the singleton share the same
 * listener table.
 */
namespace Tumblewick.Foundation;

/// <summary>The process-wide event bus.</summary>
public sealed class EventManager : TSingleton<EventManager>
{
    readonly TEventDispatcher<object> m_eventDispatcher = new();

    /// <summary>
    /// Private, so that other classes cannot create a second bus with new.
    /// </summary>
    EventManager() { }

    public void AddEventListener(string eventID, Action<object?, EventArgs?> function) =>
        m_eventDispatcher.AddEventListener(eventID, function);

    public void RemoveEventListener(string eventID, Action<object?, EventArgs?> function) =>
        m_eventDispatcher.RemoveEventListener(eventID, function);

    /// <summary>
    /// Sender and arguments are optional and reach listeners as null when left out, so a listener
    /// must check both before use.
    /// </summary>
    public void DispatchEvent(string eventID, object? dispatcher = null, EventArgs? param = null) =>
        m_eventDispatcher.DispatchEvent(eventID, dispatcher, param);

    public bool HasListeners(string eventID) => m_eventDispatcher.HasListeners(eventID);

    public int ListenerCount(string eventID) => m_eventDispatcher.ListenerCount(eventID);

    public void Dispose() => m_eventDispatcher.Dispose();
}
