using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Game;

/// <summary>A scene object that runs timed sequences for code that has no object of its own; it survives scene changes.</summary>
public sealed class SequenceRunner : Behaviour
{
    const string ObjectName = "@SequenceRunner";

    /// <summary>Starts a sequence on the shared runner, creating it on first use.</summary>
    public static Sequence Start(IEnumerator<Wait?> steps)
    {
        var o = SceneManager.Active.Find(ObjectName);
        var runner = o?.GetComponent<SequenceRunner>();
        if (runner is null || runner.IsDestroyed)
        {
            runner = SceneObject.Create(ObjectName).AddComponent<SequenceRunner>();
            runner.DontDestroyOnLoad();
        }
        return runner.StartSequence(steps);
    }
}
