using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Foundation;

/// <summary>
/// Maps a text event id (compared exactly) to an ordered chain of handlers. A dispatch runs the chain
/// present when it began, in subscription order; a handler that fails is logged with the event id and
/// the rest of the chain still runs.
/// </summary>
public sealed class TEventDispatcher<T>
{
    readonly Dictionary<string, List<Action<T?, EventArgs?>>> m_dicEvents = new(StringComparer.Ordinal);

    public void AddEventListener(string eventID, Action<T?, EventArgs?> func)
    {
        if (!m_dicEvents.TryGetValue(eventID, out var chain)) m_dicEvents[eventID] = chain = new();
        chain.Add(func);
    }

    public void RemoveEventListener(string eventID, Action<T?, EventArgs?> func)
    {
        if (!m_dicEvents.TryGetValue(eventID, out var chain)) return;
        int i = chain.LastIndexOf(func);
        if (i >= 0) chain.RemoveAt(i);
        if (chain.Count == 0) m_dicEvents.Remove(eventID);
    }

    public void DispatchEvent(string eventID, T? dispatcher, EventArgs? targetEvent)
    {
        if (!m_dicEvents.TryGetValue(eventID, out var chain)) return;
        foreach (var handler in chain.ToArray())
        {
            try { handler(dispatcher, targetEvent); }
            catch (Exception ex) { Log.Exception(ex, $"Event handler for {eventID}"); }
        }
    }

    public bool HasListeners(string eventID) => m_dicEvents.ContainsKey(eventID);

    public int ListenerCount(string eventID) => m_dicEvents.TryGetValue(eventID, out var c) ? c.Count : 0;

    public void Dispose() => m_dicEvents.Clear();
}
