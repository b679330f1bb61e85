using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Hosting;

/// <summary>
/// A host without a window for tests: a manual clock, scripted randomness, an in-memory (or file)
/// preferences store, and frames stepped by hand. Building one destroys what the previous host left in the scene
/// (so every OnDestroy runs) and then resets every process-wide state (every reset registered with <see cref="StaticState"/>).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 6, 15, 10, 0, 0, DateTimeKind.Local);

    public HeadlessHost(DateTime? start = null, string? preferencesFile = null, IRandom? random = null)
    {
        // The previous test's objects go first, while the statics they clear in OnDestroy are still theirs.
        SceneManager.Reset();
        StaticState.ResetAll();
        ResetEngineState();
        Clock = new ManualClock(start ?? DefaultStart);
        Timing.Clock.Source = Clock;
        Random = random ?? new ScriptedRandom();
        Rand.Source = Random;
        Preferences.Store = new PreferencesStore(preferencesFile);
        Input = new ScriptedInput();
        GameInput.Source = Input;
        Renderer = new RecordingRenderer();
        Graphics.Renderer = Renderer;
        Graphics.Viewport = CanvasViewport.Identity;
        Loop = new GameLoop();
        Loop.AddStage(FrameStage.Input, GameInput.Update);
        Loop.AddStage(FrameStage.Draw, Graphics.DrawFrame);
        SceneManager.Load("Main");
    }

    public GameLoop Loop { get; }
    public ManualClock Clock { get; }
    public IRandom Random { get; }
    /// <summary>The pointer and keyboard the frames see (window pixels = canvas units unless the viewport is changed).</summary>
    public ScriptedInput Input { get; }
    /// <summary>What the last frame drew.</summary>
    public RecordingRenderer Renderer { get; }
    public Scene.Scene Scene => SceneManager.Active;
    public PreferencesStore Prefs => Preferences.Store;

    /// <summary>Creates an object with a behaviour of type T in the active scene; Awake runs now.</summary>
    public T Spawn<T>(string? name = null, SceneObject? parent = null) where T : Behaviour, new() =>
        SceneObject.Create(name ?? typeof(T).Name, parent).AddComponent<T>();

    /// <summary>Runs one frame of <paramref name="seconds"/>; the wall clock moves by the same amount.</summary>
    public void Step(float seconds = 1f / 60f)
    {
        Clock.AdvanceSeconds(seconds);
        Loop.RunFrame(seconds);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public void StepFrames(int frames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    /// <summary>Runs 60 fps frames until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float frameSeconds = 1f / 60f)
    {
        int n = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        StepFrames(n, frameSeconds);
    }

    /// <summary>Moves the wall clock without running frames (time spent away from the game).</summary>
    public void AdvanceClock(TimeSpan span) => Clock.Advance(span);

    public void Pause() => Loop.SetPaused(true);
    public void Resume() => Loop.SetPaused(false);
    public void Focus(bool focused) => Loop.SetFocus(focused);
    public void Quit() => Loop.Quit();

    public void Dispose()
    {
        Loop.Shutdown();
        MainThread.Clear();
    }

    static void ResetEngineState()
    {
        Time.Reset();
        MainThread.Clear();
        SceneManager.Reset();
    }
}
