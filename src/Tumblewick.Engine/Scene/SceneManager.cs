using Tumblewick.Engine.Hosting;

namespace Tumblewick.Engine.Scene;

/// <summary>The active scene and scene changes.</summary>
public static class SceneManager
{
    static Scene active = new("Empty");

    public static Scene Active => active;
    internal static GameLoop? Loop { get; set; }

    /// <summary>
    /// Replaces the active scene: every object not marked to survive is destroyed, the survivors move over,
    /// then <paramref name="build"/> fills the new scene. Awake runs as objects are built; Start before their first Update.
    /// </summary>
    public static Scene Load(string name, Action<Scene>? build = null)
    {
        var old = active;
        var next = new Scene(name);
        foreach (var r in old.Roots.ToArray())
        {
            if (r.SurvivesSceneChange) { old.RemoveRoot(r); r.SetSceneRecursive(next); next.AddRoot(r); }
            else r.DestroyNow();
        }
        active = next;
        build?.Invoke(next);
        return next;
    }

    /// <summary>
    /// Destroys every object of the active scene, the survivors of scene changes included, so that each behaviour's
    /// OnDisable and OnDestroy run (the quit path: what a behaviour saves there must reach the preferences).
    /// </summary>
    public static void DestroyAll()
    {
        foreach (var r in active.Roots.ToArray()) r.DestroyNow();
    }

    /// <summary>
    /// Destroys every object of the active scene, those kept across scene changes too (OnDisable and OnDestroy run),
    /// then starts an empty scene: a new host begins where no object of the previous one lives on.
    /// </summary>
    internal static void Reset()
    {
        var old = active;
        active = new Scene("Empty");
        if (old?.RootList is not { } roots) return;
        foreach (var r in roots.ToArray()) r.DestroyNow();
    }
}
