using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Tweening;

/// <summary>Holds the live tweens and steps them in the frame's tween stage of the running loop.</summary>
internal static class TweenRunner
{
    static readonly List<Tween> Active = new();
    static readonly LoopHook Hook = new(FrameStage.Tweens, Update);

    static TweenRunner() => StaticState.RegisterReset(Reset);

    internal static int Count
    {
        get { int n = 0; foreach (var t in Active) if (!t.IsKilled) n++; return n; }
    }

    internal static void Add(Tween t)
    {
        EnsureHooked();
        Active.Add(t);
    }

    internal static void Remove(Tween t) => Active.Remove(t);

    /// <summary>Hooks the tween stage into the loop that runs now (a new host brings a new loop).</summary>
    internal static void EnsureHooked() => Hook.Ensure();

    internal static void Update()
    {
        // Tweens made by callbacks during this pass join the list and get their first step in it.
        for (int i = 0; i < Active.Count; i++) Active[i].Tick();
        Active.RemoveAll(t => t.IsKilled);
    }

    // Killing by target or owner looks at the tweens alive when it began (not at those its callbacks make), by index,
    // so that the kill that goes before every new tween of a target makes no garbage.
    internal static int KillTarget(object target, bool complete)
    {
        int n = 0;
        int count = Active.Count;
        for (int i = 0; i < count && i < Active.Count; i++)
        {
            var t = Active[i];
            if (!t.IsKilled && t.parentSequence is null && Equals(t.Target, target)) { t.Kill(complete); n++; }
        }
        return n;
    }

    internal static int KillOwner(SceneObject owner, bool complete)
    {
        int n = 0;
        int count = Active.Count;
        for (int i = 0; i < count && i < Active.Count; i++)
        {
            var t = Active[i];
            if (!t.IsKilled && t.parentSequence is null && t.Owner == owner) { t.Kill(complete); n++; }
        }
        return n;
    }

    internal static int CountTarget(object target)
    {
        int n = 0;
        foreach (var t in Active) if (!t.IsKilled && t.parentSequence is null && Equals(t.Target, target)) n++;
        return n;
    }

    internal static void KillAll(bool complete)
    {
        foreach (var t in Active.ToArray()) if (t.parentSequence is null) t.Kill(complete);
        Active.Clear();
    }

    static void Reset()
    {
        Active.Clear();
        Hook.Reset();
    }
}
