using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Scene;

/// <summary>
/// A behaviour attached to a scene object. Override what is needed; the frame loop calls
/// Awake when created on an active object, OnEnable, Start before the first Update, then Update and
/// LateUpdate each frame, OnDisable and OnDestroy at the end, and the application callbacks.
/// </summary>
public abstract class Behaviour
{
    SceneObject? sceneObject;
    bool enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    readonly List<Sequence> sequences = new();
    readonly List<Invocation> invocations = new();
    List<Invocation>? dueInvocations;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("Behaviour is not attached.");
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && sceneObject is { ActiveInHierarchy: true };

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Awoken || IsDestroyed || sceneObject is not { ActiveInHierarchy: true }) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal void Attach(SceneObject o) => sceneObject = o;

    internal void Created()
    {
        SceneManager.Loop?.Register(this);
        if (SceneObject.ActiveInHierarchy) CallAwakeAndEnable();
    }

    internal void HierarchyActiveChanged(bool active)
    {
        if (IsDestroyed) return;
        if (active)
        {
            if (!Awoken) CallAwakeAndEnable();
            else if (enabled) CallEnable();
        }
        else
        {
            if (Awoken && enabled) CallDisable();
            StopAllSequences();
        }
    }

    void CallAwakeAndEnable()
    {
        Awoken = true;
        Guard("Awake", Awake);
        if (enabled && !IsDestroyed) CallEnable();
    }

    void CallEnable()
    {
        if (EnabledCalled) return;
        EnabledCalled = true;
        Run(Stage.OnEnable);
    }

    void CallDisable()
    {
        if (!EnabledCalled) return;
        EnabledCalled = false;
        Run(Stage.OnDisable);
    }

    internal void CallStart()
    {
        Started = true;
        Guard("Start", Start);
    }

    // The frame loop calls these every frame for every behaviour: a direct call, no delegate made each time.
    internal void RunUpdate()
    {
        try { Update(); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.Update on '{sceneObject?.Name}'"); }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.LateUpdate on '{sceneObject?.Name}'"); }
    }

    // Enabling and disabling come with every show and hide of an object: a direct call, no delegate made each time.
    enum Stage { OnEnable, OnDisable }

    void Run(Stage stage)
    {
        try
        {
            if (stage == Stage.OnEnable) OnEnable(); else OnDisable();
        }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.{stage} on '{sceneObject?.Name}'"); }
    }

    internal void Guard(string what, Action a)
    {
        try { a(); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.{what} on '{sceneObject?.Name}'"); }
    }

    // ---- destruction ----

    /// <summary>Removes this behaviour at the end of the frame.</summary>
    public void DestroySelf()
    {
        if (SceneManager.Loop is { } loop) loop.QueueDestroy(this); else DestroyNow(SceneObject.ActiveInHierarchy);
    }

    /// <summary>Destroys a scene object at the end of the frame.</summary>
    public static void Destroy(SceneObject? o) => o?.Destroy();

    internal void DestroyNow(bool wasActive)
    {
        if (IsDestroyed) return;
        if (wasActive && Awoken && enabled) CallDisable();
        StopAllSequences();
        invocations.Clear();
        if (Awoken) Guard("OnDestroy", OnDestroy);
        IsDestroyed = true;
        sceneObject?.RemoveBehaviour(this);
        SceneManager.Loop?.Unregister(this);
    }

    /// <summary>Marks this behaviour's root object to survive scene changes.</summary>
    public void DontDestroyOnLoad()
    {
        var root = SceneObject;
        while (root.Parent is not null) root = root.Parent;
        root.SurvivesSceneChange = true;
    }

    // ---- timed sequences ----

    public Sequence StartSequence(IEnumerator<Wait?> steps)
    {
        var s = new Sequence(this, steps);
        if (IsDestroyed || sceneObject is not { ActiveInHierarchy: true })
        {
            Log.Warning($"Sequence not started: '{sceneObject?.Name}' is inactive.");
            s.Stop();
            return s;
        }
        sequences.Add(s);
        SceneManager.Loop?.AddSequence(s);
        s.Begin();
        return s;
    }

    public void StopSequence(Sequence? s) => s?.Stop();

    public void StopAllSequences()
    {
        foreach (var s in sequences) s.Stop();
        sequences.Clear();
    }

    internal void ForgetSequence(Sequence s) => sequences.Remove(s);

    // ---- named invocations ----

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string name, Action action, float delay) =>
        AddInvocation(new Invocation(name, action, delay, -1f));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> s, then every <paramref name="interval"/> s.</summary>
    public void InvokeRepeating(string name, Action action, float delay, float interval)
    {
        if (interval <= 0f) throw new ArgumentOutOfRangeException(nameof(interval), "The interval must be positive.");
        AddInvocation(new Invocation(name, action, delay, interval));
    }

    void AddInvocation(Invocation inv)
    {
        if (IsDestroyed) return;
        invocations.Add(inv);
        SceneManager.Loop?.AddInvoker(this);
    }

    /// <summary>Cancels every invocation of that name, or all of them with no name.</summary>
    public void CancelInvoke(string? name = null)
    {
        if (name is null) invocations.Clear();
        else invocations.RemoveAll(i => i.Name == name);
    }

    public bool IsInvoking(string? name = null) =>
        name is null ? invocations.Count > 0 : invocations.Exists(i => i.Name == name);

    internal bool HasInvocations => invocations.Count > 0;

    internal void TickInvocations(float dt)
    {
        if (invocations.Count == 0) return;
        var due = dueInvocations ??= new List<Invocation>();
        due.Clear();
        due.AddRange(invocations);
        foreach (var inv in due)
        {
            // The frame that added an invocation does not count towards its delay.
            if (inv.AddedFrame != Time.FrameCount) inv.Remaining -= dt;
            // A long frame runs a repeating invocation once per interval it covers.
            while (inv.Remaining <= 1e-6f && invocations.Contains(inv) && !IsDestroyed)
            {
                if (inv.Interval < 0f) invocations.Remove(inv);
                else inv.Remaining += inv.Interval;
                try { inv.Action(); }
                catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.Invoke({inv.Name}) on '{sceneObject?.Name}'"); }
                if (inv.Interval < 0f) break;
            }
        }
        due.Clear();
    }

    sealed class Invocation(string name, Action action, float delay, float interval)
    {
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public float Interval { get; } = interval;
        public float Remaining = delay;
        public readonly int AddedFrame = Time.FrameCount;
    }
}
