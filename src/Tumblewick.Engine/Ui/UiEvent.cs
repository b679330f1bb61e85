using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Engine.Ui;

/// <summary>A list of handlers a control calls in order; one that throws is logged and the rest still run.</summary>
public sealed class UiEvent
{
    readonly List<Action> handlers = new();

    public int Count => handlers.Count;
    public void AddListener(Action a) => handlers.Add(a);
    public void RemoveListener(Action a) => handlers.Remove(a);
    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        foreach (var h in handlers.ToArray())
        {
            try { h(); }
            catch (Exception ex) { Log.Exception(ex, "UI event handler"); }
        }
    }
}
