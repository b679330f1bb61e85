using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Engine.Net;

/// <summary>
/// The result of a web request: resolved with a value or rejected with an exception, once.
/// Handlers added after settling run at once. A handler that throws is logged and does not
/// stop the other handlers.
/// </summary>
public sealed class Promise<T>
{
    readonly List<Action<T>> resolvedHandlers = new();
    readonly List<Action<Exception>> rejectedHandlers = new();
    T? value;
    Exception? error;

    public bool IsSettled { get; private set; }
    public bool IsResolved => IsSettled && error is null;
    public bool IsRejected => IsSettled && error is not null;

    public Promise<T> Then(Action<T> onResolved)
    {
        if (!IsSettled) resolvedHandlers.Add(onResolved);
        else if (error is null) Run(() => onResolved(value!));
        return this;
    }

    public Promise<T> Catch(Action<Exception> onRejected)
    {
        if (!IsSettled) rejectedHandlers.Add(onRejected);
        else if (error is not null) Run(() => onRejected(error));
        return this;
    }

    public Promise<T> Then(Action<T> onResolved, Action<Exception> onRejected) => Then(onResolved).Catch(onRejected);

    public void Resolve(T result)
    {
        if (IsSettled) return;
        IsSettled = true;
        value = result;
        foreach (var h in resolvedHandlers) Run(() => h(result));
        Clear();
    }

    public void Reject(Exception ex)
    {
        if (IsSettled) return;
        IsSettled = true;
        error = ex;
        foreach (var h in rejectedHandlers) Run(() => h(ex));
        Clear();
    }

    void Clear()
    {
        resolvedHandlers.Clear();
        rejectedHandlers.Clear();
    }

    static void Run(Action a)
    {
        try { a(); }
        catch (Exception ex) { Log.Exception(ex, "Promise handler"); }
    }
}
