using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Engine.Ui;

/// <summary>A list of handlers of one value (a toggle's state, a field's text), called in order.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> handlers = new();

    public int Count => handlers.Count;
    public void AddListener(Action<T> a) => handlers.Add(a);
    public void RemoveListener(Action<T> a) => handlers.Remove(a);
    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        foreach (var h in handlers.ToArray())
        {
            try { h(value); }
            catch (Exception ex) { Log.Exception(ex, "UI event handler"); }
        }
    }
}
