using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Hosting;

/// <summary>
/// One frame, in order: posted main-thread work, input, Start of new behaviours, Update, invocations,
/// sequences, tweens, LateUpdate, end-of-frame waits, destruction, drawing, preference flush.
/// Hosts (desktop and headless) drive it; the stages that later layers add hook in through <see cref="FrameStage"/>.
/// </summary>
public sealed class GameLoop
{
    readonly List<Behaviour> behaviours = new();
    readonly HashSet<Behaviour> behaviourSet = new();
    readonly List<Sequence> sequences = new();
    readonly List<Behaviour> invokers = new();
    readonly List<object> destroyQueue = new();
    readonly SortedList<int, List<Action>> stages = new();
    // Snapshots taken each frame, kept between frames so that a frame makes no garbage.
    readonly List<Behaviour> frameBehaviours = new();
    readonly List<Behaviour> frameInvokers = new();
    readonly List<Sequence> frameSequences = new();
    readonly List<Action> frameStage = new();

    public GameLoop()
    {
        MainThread.BindToCurrentThread();
        SceneManager.Loop = this;
    }

    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool QuitRequested { get; private set; }

    /// <summary>Hooks a stage (input, tweens, drawing) into every frame.</summary>
    public IDisposable AddStage(FrameStage stage, Action action)
    {
        int key = (int)stage;
        if (!stages.TryGetValue(key, out var list)) stages[key] = list = new List<Action>();
        list.Add(action);
        return new Remover(() => list.Remove(action));
    }

    internal void Register(Behaviour b)
    {
        if (behaviourSet.Add(b)) behaviours.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        if (behaviourSet.Remove(b)) behaviours.Remove(b);
    }

    internal void AddSequence(Sequence s) => sequences.Add(s);

    internal void AddInvoker(Behaviour b)
    {
        if (!invokers.Contains(b)) invokers.Add(b);
    }

    internal bool QueueDestroy(object target)
    {
        destroyQueue.Add(target);
        return true;
    }

    public int BehaviourCount => behaviours.Count;

    /// <summary>Runs one frame covering <paramref name="deltaSeconds"/> of unscaled time.</summary>
    public void RunFrame(float deltaSeconds)
    {
        if (deltaSeconds < 0f) deltaSeconds = 0f;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = deltaSeconds;
        Time.DeltaTime = deltaSeconds * Time.TimeScale;
        Time.GameTime += Time.DeltaTime;
        Time.RealtimeSinceStartup += deltaSeconds;

        MainThread.Drain();
        RunStage(FrameStage.Input);

        var snapshot = frameBehaviours;
        TakeSnapshot(snapshot);
        StartNew(snapshot);

        for (int i = 0; i < snapshot.Count; i++)
        {
            var b = snapshot[i];
            if (b.Started && b.IsActiveAndEnabled) b.RunUpdate();
        }

        if (invokers.Count > 0)
        {
            frameInvokers.Clear();
            frameInvokers.AddRange(invokers);
            foreach (var b in frameInvokers)
            {
                if (b.IsDestroyed || !b.HasInvocations) { invokers.Remove(b); continue; }
                b.TickInvocations(Time.DeltaTime);
            }
            frameInvokers.Clear();
        }

        TickSequences();
        RunStage(FrameStage.Tweens);

        for (int i = 0; i < snapshot.Count; i++)
        {
            var b = snapshot[i];
            if (b.Started && b.IsActiveAndEnabled) b.RunLateUpdate();
        }
        RunStage(FrameStage.LateUpdate);

        if (sequences.Count > 0)
        {
            frameSequences.Clear();
            frameSequences.AddRange(sequences);
            foreach (var s in frameSequences)
                if (s.AtEndOfFrame) s.ResumeAtEndOfFrame();
            frameSequences.Clear();
        }
        RunStage(FrameStage.EndOfFrame);
        // Destroyed behaviours are not held past the frame.
        snapshot.Clear();

        FlushDestroyed();
        RunStage(FrameStage.Draw);
        Preferences.Tick(Time.RealtimeSinceStartup);
    }

    /// <summary>
    /// Starts the behaviours that are waiting for their Start, as the next frame would before its updates. A host runs
    /// this once the first scene is built, before its window is ready, so the first frame has less to do.
    /// </summary>
    public void StartWaiting()
    {
        var snapshot = frameBehaviours;
        TakeSnapshot(snapshot);
        StartNew(snapshot);
        snapshot.Clear();
    }

    void TakeSnapshot(List<Behaviour> snapshot)
    {
        snapshot.Clear();
        snapshot.AddRange(behaviours);
    }

    static void StartNew(List<Behaviour> snapshot)
    {
        for (int i = 0; i < snapshot.Count; i++)
        {
            var b = snapshot[i];
            if (!b.Started && !b.IsDestroyed && b.IsActiveAndEnabled && b.Awoken) b.CallStart();
        }
    }

    void TickSequences()
    {
        if (sequences.Count == 0) return;
        frameSequences.Clear();
        frameSequences.AddRange(sequences);
        foreach (var s in frameSequences) s.Tick();
        frameSequences.Clear();
        sequences.RemoveAll(s =>
        {
            if (!s.IsDone) return false;
            s.Owner.ForgetSequence(s);
            return true;
        });
    }

    void RunStage(FrameStage stage)
    {
        if (!stages.TryGetValue((int)stage, out var list) || list.Count == 0) return;
        frameStage.Clear();
        frameStage.AddRange(list);
        foreach (var a in frameStage)
        {
            try { a(); }
            catch (Exception ex) { Log.Exception(ex, $"Frame stage {stage}"); }
        }
        frameStage.Clear();
    }

    void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var t in batch)
            {
                if (t is SceneObject o) o.DestroyNow();
                else if (t is Behaviour b) b.DestroyNow(b.SceneObject.ActiveInHierarchy);
            }
        }
    }

    /// <summary>The application was paused (minimised) or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        foreach (var b in behaviours.ToArray())
            if (b.Awoken && !b.IsDestroyed) b.Guard("OnApplicationPause", () => b.OnApplicationPause(paused));
        if (paused) Preferences.Save();
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        foreach (var b in behaviours.ToArray())
            if (b.Awoken && !b.IsDestroyed) b.Guard("OnApplicationFocus", () => b.OnApplicationFocus(focused));
    }

    /// <summary>
    /// Runs every quit callback once, destroys the scene (OnDisable and OnDestroy of every behaviour), then writes
    /// the preferences, so whatever a behaviour saves on its way out reaches the disk.
    /// </summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        foreach (var b in behaviours.ToArray())
            if (b.Awoken && !b.IsDestroyed) b.Guard("OnApplicationQuit", b.OnApplicationQuit);
        if (SceneManager.Loop == this)
        {
            SceneManager.DestroyAll();
            FlushDestroyed();
        }
        Preferences.Save();
    }

    /// <summary>Detaches this loop from the static scene state.</summary>
    public void Shutdown()
    {
        if (SceneManager.Loop == this) SceneManager.Loop = null;
    }

    sealed class Remover(Action a) : IDisposable
    {
        Action? action = a;
        public void Dispose() { action?.Invoke(); action = null; }
    }
}

/// <summary>Points of the frame where other layers hook in, in frame order.</summary>
public enum FrameStage
{
    Input = 0,
    Tweens = 20,
    LateUpdate = 30,
    EndOfFrame = 40,
    Draw = 50,
}
