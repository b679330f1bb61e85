namespace Tumblewick.Engine.Scene;

/// <summary>A loaded scene: a named list of root objects.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    public Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    internal List<SceneObject> RootList => roots;

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    /// <summary>An object by name anywhere in the scene (a "a/b" path is looked up from the roots).</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            int slash = nameOrPath.IndexOf('/');
            var first = nameOrPath.AsSpan(0, slash);
            foreach (var r in roots)
                if (!r.IsDestroyed && first.SequenceEqual(r.Name)) return r.Find(nameOrPath.AsSpan(slash + 1));
            return null;
        }
        foreach (var r in roots)
            if (r.FindDeep(nameOrPath) is SceneObject hit) return hit;
        return null;
    }

    /// <summary>Every behaviour of type T in the scene, in tree order.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in roots.ToArray())
            foreach (var t in r.GetComponentsInChildren<T>(includeInactive)) yield return t;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Sends an operation's name as a message to the object of that name.</summary>
    public bool SendMessage(string objectName, string methodName) =>
        Find(objectName)?.SendMessage(methodName) ?? false;
}
