using System.Collections.Concurrent;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Engine.Timing;

/// <summary>
/// Work handed to the main thread from other threads (SDK callbacks, web replies).
/// The frame loop runs what was posted at the start of every frame.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Queue = new();
    static int mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Queues <paramref name="action"/> for the start of the next frame.</summary>
    public static void Post(Action action) => Queue.Enqueue(action);

    /// <summary>Runs <paramref name="action"/> now when on the main thread, else posts it.</summary>
    public static void Run(Action action)
    {
        if (IsMainThread) action(); else Post(action);
    }

    public static int Pending => Queue.Count;

    internal static void BindToCurrentThread() => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs what is queued now; work posted meanwhile waits for the next drain.</summary>
    public static void Drain()
    {
        int n = Queue.Count;
        for (int i = 0; i < n && Queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception ex) { Log.Exception(ex, "MainThread"); }
        }
    }

    internal static void Clear() { while (Queue.TryDequeue(out _)) { } }
}
