using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Hosting;

/// <summary>
/// A frame stage that a process-wide service keeps hooked into whichever loop runs now: a new host brings a new loop,
/// and the hook moves over on the next <see cref="Ensure"/>.
/// </summary>
internal sealed class LoopHook(FrameStage stage, Action action)
{
    GameLoop? hooked;
    IDisposable? registration;

    public void Ensure()
    {
        var loop = SceneManager.Loop;
        if (loop is null || loop == hooked) return;
        registration?.Dispose();
        hooked = loop;
        registration = loop.AddStage(stage, action);
    }

    public void Reset()
    {
        registration?.Dispose();
        registration = null;
        hooked = null;
    }
}
