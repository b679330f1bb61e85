using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Input;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Hosting;

/// <summary>
/// The desktop host: opens the window, sets the wall clock, randomness and preferences for a real run, and drives
/// <see cref="GameLoop"/> once a window frame. Minimising pauses the game and restoring resumes it; window focus
/// is the game's focus; the close button, the end of a frame limit and an awaited log line quit, and the quit save
/// always runs. With <see cref="GameHostOptions.FixedStep"/> every frame is one sixtieth of a second of game time.
/// </summary>
public sealed class GameHost : IDisposable
{
    readonly IWindowBackend window;
    readonly GameHostOptions options;
    readonly List<IDisposable> stages = new();
    /// <summary>Frames a second while the window is unfocused; a minimised window looks for events as often.</summary>
    public const int BackgroundFrameRate = 20;
    int appliedFrameRate = -1;
    volatile bool quitRequested;
    volatile bool quitLineSeen;
    // A game built while its window was opening, when the window then did not open: it was never shown or played.
    bool neverShown;
    readonly IDisposable? quitLineSink;
    int? quitLineFrame;

    public GameHost(IWindowBackend window, GameHostOptions options)
    {
        this.window = window;
        this.options = options;
        Clock.Source = new SystemClock();
        Rand.Source = new SystemRandom();
        // The writes within a second go to a worker thread; pause, quit and city switch still write at once.
        Preferences.Store = new PreferencesStore(options.PreferencesFile) { WriteInBackground = true };
        Loop = new GameLoop();
        Time.TargetFrameRate = options.Window.TargetFrameRate;
        if (options.QuitAtLine is { Length: > 0 } awaited)
            quitLineSink = Log.AddSink(e =>
            {
                if (!quitLineSeen && e.Message.Contains(awaited, StringComparison.Ordinal)) quitLineSeen = true;
            });
    }

    /// <summary>The exit code of a run that ended before the log line it was to quit on.</summary>
    public const int AwaitedLineMissing = 5;

    public GameLoop Loop { get; }
    public IWindowBackend Window => window;
    /// <summary>Frames the game has run (paused frames do not count).</summary>
    public int FramesRun { get; private set; }
    /// <summary>Milliseconds from the start of the process to the end of the first frame.</summary>
    public double? FirstFrameMilliseconds { get; private set; }
    /// <summary>Raised once, on the main thread, when the first frame has been drawn.</summary>
    public event Action? FirstFrameDrawn;
    /// <summary>Whether the screenshot asked for was written.</summary>
    public bool ScreenshotWritten { get; private set; }
    /// <summary>Whether the log line the run waits for (<see cref="GameHostOptions.QuitAtLine"/>) has been written.</summary>
    public bool QuitLineSeen => quitLineSeen;

    /// <summary>Opens the window and points the renderer, input and viewport at it; false with a reason when it cannot.</summary>
    public bool Open(out string error)
    {
        if (!window.Open(options.Window, out error)) return false;
        UseWindow();
        return true;
    }

    /// <summary>
    /// Makes a host and opens its window at once: the window opens on this thread while, on a worker, the host is
    /// made (its preferences file read) and <paramref name="prepare"/> starts the game on it (its services, its first
    /// scene). Returns the host once both are done; <paramref name="opened"/> is false, with a reason, when the window
    /// cannot open. The window's opening is the program waiting on the display and the graphics driver, so the game
    /// is built meanwhile. The game still runs on one thread: until the join the worker is the only thread running
    /// game code and stands in for the main thread (work handed to the main thread runs on it at once, as it would
    /// there); from the join on, this thread, the one that runs the frames, is the main thread again.
    /// <paramref name="prepare"/> sees the window's planned size as the viewport and the recording renderer, and
    /// makes no graphics call: textures and pictures are made at their first draw, on this thread. An exception of
    /// the worker's is thrown here, after the join.
    /// </summary>
    public static GameHost Open(IWindowBackend window, GameHostOptions options, Action<GameHost> prepare, out bool opened, out string error)
    {
        Graphics.Viewport = new CanvasViewport(options.Window.Width, options.Window.Height);
        GameHost? host = null;
        ExceptionDispatchInfo? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                // The host's loop binds the main thread to the thread that makes it: this one, until the join.
                host = new GameHost(window, options);
                prepare(host);
                // The window usually takes longer to open than the scene to build: the first scene's behaviours start
                // here meanwhile rather than in the first frame.
                host.Loop.StartWaiting();
            }
            catch (Exception ex) { failure = ExceptionDispatchInfo.Capture(ex); }
        }, MainThreadStackBytes) { Name = "Game start", IsBackground = true };
        worker.Start();
        try { opened = window.Open(options.Window, out error); }
        finally
        {
            worker.Join();
            MainThread.BindToCurrentThread();
        }
        failure?.Throw();
        if (opened) host!.UseWindow();
        else host!.neverShown = true;
        return host!;
    }

    // The worker that builds the game gets a main thread's stack: deep scene trees recurse there as they would here.
    const int MainThreadStackBytes = 8 * 1024 * 1024;

    void UseWindow()
    {
        Graphics.Renderer = window.Renderer;
        GameInput.Source = window.Input;
        Graphics.Viewport = new CanvasViewport(window.Width, window.Height);
        SpriteRegistry.ShowAtWindowScale(Graphics.Viewport.Scale);
        stages.Add(Loop.AddStage(FrameStage.Input, GameInput.Update));
        if (options.LogInput) stages.Add(Loop.AddStage(FrameStage.Input, new InputLog(window.Input).Write));
        stages.Add(Loop.AddStage(FrameStage.Draw, Graphics.DrawFrame));
    }

    /// <summary>
    /// Runs frames until the window is closed, the frame limit is reached or the awaited log line has come, then quits.
    /// Returns the exit code: 0, or <see cref="AwaitedLineMissing"/> when the run waited for a log line that never came.
    /// </summary>
    public int Run()
    {
        if (!window.IsOpen) throw new InvalidOperationException("Open the window before running.");
        while (true)
        {
            if (window.ShouldClose) { Log.Info("Window closed by the player."); break; }
            if (quitRequested) { Log.Info("Quit requested."); break; }
            bool last = RunOneFrame();
            if (last) break;
        }
        Shutdown();
        if (options.QuitAtLine is { Length: > 0 } awaited && !quitLineSeen)
        {
            Log.Error($"The log line awaited to quit never came: \"{awaited}\"");
            return AwaitedLineMissing;
        }
        return 0;
    }

    /// <summary>One window frame; true when the frame limit has been reached.</summary>
    public bool RunOneFrame()
    {
        SyncWindowState();
        // A minimised window draws nothing: it only takes in events, a few times a second, until it is restored.
        if (Loop.IsPaused)
        {
            window.Idle(1f / BackgroundFrameRate);
            return false;
        }
        int frameRate = options.FrameRate ?? Time.TargetFrameRate;
        // Behind other windows the game plays on at a lower rate, so it does not hold the machine.
        if (!Loop.HasFocus) frameRate = frameRate <= 0 ? BackgroundFrameRate : Math.Min(frameRate, BackgroundFrameRate);
        if (frameRate != appliedFrameRate)
        {
            appliedFrameRate = frameRate;
            window.SetTargetFrameRate(appliedFrameRate);
        }
        var viewport = new CanvasViewport(window.Width, window.Height);
        if (viewport.WindowWidth != Graphics.Viewport.WindowWidth || viewport.WindowHeight != Graphics.Viewport.WindowHeight)
        {
            if (FramesRun > 0) Log.Info($"Window resized to {window.Width}x{window.Height}.");
            // The window's first size set the pictures' scale as it was taken on; a new one may draw them again.
            SpriteRegistry.ShowAtWindowScale(viewport.Scale);
        }
        Graphics.Viewport = viewport;
        window.BeginFrame(viewport);
        float dt = options.FixedStep ? GameHostOptions.FixedStepSeconds : Math.Clamp(window.FrameTime, 0f, options.MaxFrameSeconds);
        try { Loop.RunFrame(dt); }
        catch (Exception ex) { Log.Exception(ex, "Frame"); }
        FramesRun++;
        bool limitReached = options.Frames is int n && FramesRun >= n;
        if (limitReached) Log.Info($"Frame {FramesRun} drawn: the frame limit is reached.");
        if (quitLineSeen && quitLineFrame is null)
        {
            quitLineFrame = FramesRun;
            Log.Info($"Awaited line seen in frame {FramesRun}; quitting {options.QuitLingerFrames} frames later.");
        }
        if (quitLineFrame is int seen && FramesRun >= seen + options.QuitLingerFrames) limitReached = true;
        if (limitReached && options.ScreenshotPath is string path) TakeScreenshot(path);
        // The start's garbage goes once the frame is shown, in the time left before the next one is due.
        window.EndFrame(FramesRun == StartGarbageFrame ? ReleaseStartGarbage : null);
        // Noted once the frame is on the window: the window's end of frame draws what the frame recorded and shows it.
        if (FramesRun == 1) NoteFirstFrame();
        NoteFirstSecond();
        return limitReached;
    }

    // The frames of the first second after the first one, from the end of one to the end of the next (waits for
    // the frame rate included): a frame far above the rate's interval is a stutter the player sees at start.
    long firstFrameEnd, lastFrameEnd;
    double longestFrameMs;
    int longestFrame;
    bool firstSecondNoted;

    void NoteFirstSecond()
    {
        if (firstSecondNoted) return;
        long now = Stopwatch.GetTimestamp();
        if (FramesRun == 1) { firstFrameEnd = lastFrameEnd = now; return; }
        double ms = Stopwatch.GetElapsedTime(lastFrameEnd, now).TotalMilliseconds;
        lastFrameEnd = now;
        if (ms > longestFrameMs) { longestFrameMs = ms; longestFrame = FramesRun; }
        if (Stopwatch.GetElapsedTime(firstFrameEnd, now).TotalSeconds < 1) return;
        firstSecondNoted = true;
        Log.Info($"First second after the first frame: {FramesRun - 1} frames, the longest {longestFrameMs.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)} ms (frame {longestFrame}).");
    }

    /// <summary>The frame after which the start's garbage is collected: half a second in, at the usual rate.</summary>
    public const int StartGarbageFrame = 30;

    /// <summary>
    /// The start leaves megabytes of garbage in the managed heap (tables read, the scene built, the campaign server
    /// begun) that later frames, which allocate next to nothing, would never collect: its pages stayed resident for
    /// the whole run. After frame <see cref="StartGarbageFrame"/> they are collected, compacted and handed back to the
    /// system, just after the frame is shown: the pause comes out of the wait for the next frame.
    /// </summary>
    static void ReleaseStartGarbage()
    {
        long started = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Start garbage collected in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms: the managed heap keeps {info.TotalCommittedBytes / 1048576.0:F1} MiB."));
    }

    void SyncWindowState()
    {
        bool minimised = window.IsMinimised;
        if (minimised != Loop.IsPaused)
        {
            Log.Info(minimised ? "Window minimised: pausing." : "Window restored: resuming.");
            Loop.SetPaused(minimised);
        }
        bool focused = window.IsFocused && !minimised;
        if (focused != Loop.HasFocus)
        {
            Log.Info(focused ? "Window focused." : "Window lost focus.");
            Loop.SetFocus(focused);
        }
    }

    void NoteFirstFrame()
    {
        double ms;
        try { ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds; }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { ms = -1; }
        FirstFrameMilliseconds = ms;
        Log.Info($"First frame drawn {ms:F0} ms after start.");
        try { FirstFrameDrawn?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex, "First frame"); }
    }

    void TakeScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            ScreenshotWritten = window.SaveScreenshot(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Screenshot could not be written to {path}: {ex.Message}");
        }
        if (ScreenshotWritten) Log.Info($"Screenshot written to {path}");
        else Log.Error($"Screenshot could not be written to {path}");
    }

    /// <summary>Asks the running loop to stop after the current frame (safe from any thread: a signal handler, Ctrl+C).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Quits the game (quit callbacks, then the preferences are written) and closes the window.</summary>
    public void Shutdown()
    {
        // A game that was built but never shown quits without its quit callbacks and save: the stored game stays
        // as it was read (a quit save would note a stop time and so take away the time away since the last play).
        if (neverShown) Log.Info("The game was never shown: it quits without saving.");
        else if (!Loop.QuitRequested) Loop.Quit();
        quitLineSink?.Dispose();
        foreach (var s in stages) s.Dispose();
        stages.Clear();
        if (window.IsOpen) window.Close();
    }

    public void Dispose()
    {
        Shutdown();
        Loop.Shutdown();
        window.Dispose();
    }
}
