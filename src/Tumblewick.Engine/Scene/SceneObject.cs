using System.Buffers;

namespace Tumblewick.Engine.Scene;

/// <summary>
/// An object of the scene: a name, a tag, an active flag, a parent and children, and the behaviours
/// attached to it. Created through <see cref="Create"/> into the active scene.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = new();
    readonly List<Behaviour> behaviours = new();
    bool activeSelf = true;

    SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene Scene { get; internal set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;
    public bool IsDestroyed { get; private set; }
    /// <summary>Marked to survive a scene change.</summary>
    public bool SurvivesSceneChange { get; internal set; }

    /// <summary>Extra per-object data for the layers above (the UI's rect transform, say).</summary>
    public object? Extension { get; set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Creates an object in the active scene, under <paramref name="parent"/> when given.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var scene = parent?.Scene ?? SceneManager.Active;
        var o = new SceneObject(name, scene);
        if (parent is null) scene.AddRoot(o); else { o.Parent = parent; parent.children.Add(o); }
        return o;
    }

    /// <summary>Moves this object under another parent (null: to the scene root), keeping it active or not.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        bool wasActive = ActiveInHierarchy;
        if (Parent is null) Scene.RemoveRoot(this); else Parent.children.Remove(this);
        Parent = parent;
        if (parent is null) Scene.AddRoot(this);
        else { parent.children.Add(this); SetSceneRecursive(parent.Scene); }
        if (wasActive != ActiveInHierarchy) PropagateActive(ActiveInHierarchy);
    }

    internal void SetSceneRecursive(Scene s)
    {
        Scene = s;
        foreach (var c in children) c.SetSceneRecursive(s);
    }

    public int SiblingIndex => Parent is null ? Scene.IndexOfRoot(this) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? Scene.RootList : Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        bool now = ActiveInHierarchy;
        if (was != now) PropagateActive(now);
    }

    // The behaviours and children as they were when the change began (callbacks may add or remove some), in arrays
    // borrowed from the shared pool: showing and hiding objects makes no garbage.
    void PropagateActive(bool now)
    {
        int nb = behaviours.Count;
        if (nb > 0)
        {
            var these = ArrayPool<Behaviour>.Shared.Rent(nb);
            behaviours.CopyTo(these);
            try { for (int i = 0; i < nb; i++) these[i].HierarchyActiveChanged(now); }
            finally { Array.Clear(these, 0, nb); ArrayPool<Behaviour>.Shared.Return(these); }
        }
        int nc = children.Count;
        if (nc > 0)
        {
            var kids = ArrayPool<SceneObject>.Shared.Rent(nc);
            children.CopyTo(kids);
            try { for (int i = 0; i < nc; i++) if (kids[i].activeSelf) kids[i].PropagateActive(now); }
            finally { Array.Clear(kids, 0, nc); ArrayPool<SceneObject>.Shared.Return(kids); }
        }
    }

    public T AddComponent<T>() where T : Behaviour, new() => (T)AddComponent(new T());

    public Behaviour AddComponent(Behaviour b)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a behaviour to destroyed object '{Name}'.");
        b.Attach(this);
        behaviours.Add(b);
        b.Created();
        return b;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var b in behaviours) if (b is T t && !b.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var b in behaviours) if (b is T t && !b.IsDestroyed) yield return t;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var t in GetComponents<T>()) yield return t;
        foreach (var c in children.ToArray())
            foreach (var t in c.GetComponentsInChildren<T>(includeInactive)) yield return t;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is T t) return t;
        return null;
    }

    /// <summary>A direct child by name, or a descendant by a "a/b/c" path.</summary>
    public SceneObject? Find(string path) => Find(path.AsSpan());

    internal SceneObject? Find(ReadOnlySpan<char> path)
    {
        // Walks the path's parts in place: screens look children up every frame.
        SceneObject? o = this;
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            if (part.IsEmpty) continue;
            o = o.ChildNamed(part);
            if (o is null) return null;
        }
        return o;
    }

    SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var c in children)
            if (!c.IsDestroyed && name.SequenceEqual(c.Name)) return c;
        return null;
    }

    /// <summary>A descendant (or this object) of the given name, depth first.</summary>
    public SceneObject? FindDeep(string name)
    {
        if (Name == name && !IsDestroyed) return this;
        foreach (var c in children)
            if (c.FindDeep(name) is SceneObject hit) return hit;
        return null;
    }

    /// <summary>The path of names from the scene root, joined by "/".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Destroys this object, its children and their behaviours at the end of the frame.</summary>
    public void Destroy()
    {
        if (SceneManager.Loop is { } loop) loop.QueueDestroy(this); else DestroyNow();
    }

    internal bool DestroyNow()
    {
        if (IsDestroyed) return true;
        foreach (var c in children.ToArray()) c.DestroyNow();
        bool wasActive = ActiveInHierarchy;
        foreach (var b in behaviours.ToArray()) b.DestroyNow(wasActive);
        IsDestroyed = true;
        if (Parent is null) Scene.RemoveRoot(this); else Parent.children.Remove(this);
        return true;
    }

    internal void RemoveBehaviour(Behaviour b) => behaviours.Remove(b);

    /// <summary>Calls the parameterless method of that name on every behaviour of this object.</summary>
    public bool SendMessage(string methodName)
    {
        bool any = false;
        foreach (var b in behaviours.ToArray())
        {
            var m = b.GetType().GetMethod(methodName,
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
            if (m is null) continue;
            m.Invoke(b, null);
            any = true;
        }
        return any;
    }

    public override string ToString() => Name;
}
