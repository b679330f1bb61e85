using System.Collections.Concurrent;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Sdk.Desktop;

/// <summary>The SDK's own thread: listeners are called from here, as a device SDK calls them from its threads.</summary>
sealed class SdkNotifier : IDisposable
{
    readonly BlockingCollection<Action> queue = new();
    readonly Thread thread;

    public SdkNotifier()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "SDK notifier" };
        thread.Start();
    }

    public void Post(Action notification)
    {
        if (!queue.IsAddingCompleted) queue.Add(notification);
    }

    void Run()
    {
        foreach (var a in queue.GetConsumingEnumerable())
        {
            try { a(); }
            catch (Exception ex) { Log.Error("SDK notification failed: " + ex.Message); }
        }
    }

    public void Dispose() => queue.CompleteAdding();
}
