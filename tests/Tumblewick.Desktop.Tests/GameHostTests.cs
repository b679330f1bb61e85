/*
 * Drives GameHost frame by frame through a FakeWindow, which records the window calls and lets a
 * test set frame time, focus, minimising and closing. Small behaviours placed in the scene record
 * the callbacks they get, so a test can compare the exact order of both lists. Most tests go
 * through the Host helper, which opens the window first; those about building the game during
 * opening use the static GameHost.Open. Scene, preferences, graphics and log are process-wide, so
 * the constructor resets them with a HeadlessHost, and the InProcess collection keeps its tests
 * from running side by side.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Desktop.Tests;

[Collection(InProcess.Name)]
public class GameHostTests : IDisposable
{
    /// <summary>
    /// Records the callbacks in the order they arrive. On quit it also sets a preference, which
    /// lets a test tell from the saved file whether saving came after the quit callbacks.
    /// </summary>
    sealed class Lifecycle : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Three decimals at most, in the invariant culture: 1/60 is written as 0.017 and a third
        /// of a second as 0.333, whatever the machine's language.
        /// </summary>
        protected override void Update() => Calls.Add("update " + Time.DeltaTime.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        protected override void OnApplicationPause(bool paused) => Calls.Add(paused ? "pause" : "resume");
        protected override void OnApplicationFocus(bool focused) => Calls.Add(focused ? "focus" : "blur");
        protected override void OnApplicationQuit()
        {
            Calls.Add("quit");
            Preferences.SetInt("QUIT_SEEN", 1);
        }
    }

    /// <summary>
    /// Notes the thread of each Start, so the list shows both where it ran and how often.
    /// </summary>
    sealed class Starter : Behaviour
    {
        public readonly List<int> StartedOn = new();
        protected override void Start() => StartedOn.Add(Environment.CurrentManagedThreadId);
    }

    readonly string folder = Path.Combine(Path.GetTempPath(), "tw-host-" + Guid.NewGuid().ToString("N"));
    readonly FakeWindow window = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each of them.
    /// </summary>
    public GameHostTests()
    {
        using (new HeadlessHost()) { }   // a clean process-wide state
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Returns a host that is already open, and the caller disposes it. The more function gets the
    /// basic options and returns a changed copy. Preferences and screenshot paths lie in this
    /// test's own folder.
    /// </summary>
    GameHost Host(int? frames = null, string? screenshot = null, Func<GameHostOptions, GameHostOptions>? more = null)
    {
        var options = new GameHostOptions
        {
            PreferencesFile = Path.Combine(folder, "preferences.json"),
            Frames = frames,
            ScreenshotPath = screenshot is null ? null : Path.Combine(folder, screenshot),
        };
        var host = new GameHost(window, more?.Invoke(options) ?? options);
        Assert.True(host.Open(out var error), error);
        return host;
    }

    [Fact]
    public void The_frame_limit_takes_the_screenshot_in_the_last_frame_then_quits_and_saves()
    {
        using var host = Host(frames: 3, screenshot: "last.png");
        var probe = SceneObject.Create("probe").AddComponent<Lifecycle>();
        Assert.Equal(0, host.Run());

        Assert.Equal(["update 0.017", "update 0.017", "update 0.017", "quit"], probe.Calls);
        // The screenshot falls between begin and end of the third frame, when that frame has been
        // drawn but not yet finished.
        Assert.Equal(["begin 450x900", "end", "begin 450x900", "end", "begin 450x900", "screenshot last.png", "end", "close"], window.Calls);
        Assert.True(host.ScreenshotWritten);
        Assert.NotNull(host.FirstFrameMilliseconds);
        // A new store reads the saved preferences from disk. QUIT_SEEN is set only in the quit
        // callback, so finding it proves that saving came afterwards.
        Assert.Equal(1, new PreferencesStore(Path.Combine(folder, "preferences.json")).GetInt("QUIT_SEEN"));
        Assert.Same(window.Recorder, Graphics.Renderer);
        Assert.Equal(60, window.TargetFrameRate);
    }

    [Fact]
    public void Minimising_pauses_without_running_frames_and_focus_follows_the_window()
    {
        using var host = Host();
        var probe = SceneObject.Create("probe").AddComponent<Lifecycle>();
        host.RunOneFrame();
        window.IsMinimised = true;
        host.RunOneFrame();
        host.RunOneFrame();
        window.IsMinimised = false;
        window.IsFocused = false;
        host.RunOneFrame();
        window.IsFocused = true;
        host.RunOneFrame();

        // The two minimised frames give one pause and no update. The blur is recorded before the
        // resume and is not repeated, although the window comes back unfocused. Focus then returns
        // ahead of the last update.
        Assert.Equal(["update 0.017", "pause", "blur", "resume", "update 0.017", "focus", "update 0.017"], probe.Calls);
        // Five calls were made, but the two minimised ones do not count as frames.
        Assert.Equal(3, host.FramesRun);
    }

    [Fact]
    public void A_minimised_window_draws_nothing_and_an_unfocused_one_plays_on_at_a_lower_rate()
    {
        using var host = Host();
        var probe = SceneObject.Create("probe").AddComponent<Lifecycle>();
        host.RunOneFrame();
        // Drops the calls of the first, normal frame so that the next check sees only the
        // minimised ones.
        window.Calls.Clear();
        window.IsMinimised = true;
        host.RunOneFrame();
        host.RunOneFrame();
        // A minimised window idles in place of begin and end, so nothing is drawn and the loop
        // still waits.
        Assert.Equal(["idle", "idle"], window.Calls);

        window.IsMinimised = false;
        window.IsFocused = false;
        window.Calls.Clear();
        host.RunOneFrame();
        // Losing focus only lowers the target rate. The frame is drawn and updated as usual, and
        // the rate returns to 60 with the focus.
        Assert.Equal(GameHost.BackgroundFrameRate, window.TargetFrameRate);
        Assert.Equal(["begin 450x900", "end"], window.Calls);
        window.IsFocused = true;
        host.RunOneFrame();
        Assert.Equal(60, window.TargetFrameRate);
        Assert.Equal(["update 0.017", "pause", "blur", "resume", "update 0.017", "focus", "update 0.017"], probe.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_close_button_or_a_quit_request_quits_once_and_a_long_stall_is_clamped(bool byRequest)
    {
        using var host = Host();
        var probe = SceneObject.Create("probe").AddComponent<Lifecycle>();
        // Each frame claims to have taken five seconds, and the behaviours must see no more than a
        // third of a second.
        window.FrameTime = 5f;
        // FakeWindow calls this at the end of a frame with the number of frames ended so far. The
        // quit therefore comes after the second frame, which gives two updates.
        window.BeforeFrame = n =>
        {
            if (n < 2) return;
            if (byRequest) host.RequestQuit(); else window.ShouldClose = true;
        };
        host.Run();
        // Run has already quit the game, so this further Shutdown must not send a second quit
        // callback.
        host.Shutdown();

        Assert.Equal(["update 0.333", "update 0.333", "quit"], probe.Calls);
        Assert.Equal(1, new PreferencesStore(Path.Combine(folder, "preferences.json")).GetInt("QUIT_SEEN"));
    }

    [Fact]
    public void A_game_built_while_the_window_opens_has_the_main_thread_to_itself_and_the_frames_run_on_the_caller()
    {
        // The builder starts out equal to the caller, so the later NotEqual check fails unless the
        // callback really ran on another thread.
        int caller = Environment.CurrentManagedThreadId, builder = caller;
        bool ranAtOnce = false, preferencesRead = false;
        IRenderer? drawnWith = null;
        Lifecycle? probe = null;
        Starter? starter = null;
        Directory.CreateDirectory(folder);
        // Written before the host opens, so the builder can find SEEN only if the preferences are
        // loaded by the time it runs.
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "{\"SEEN\":{\"t\":\"i\",\"v\":1}}");
        var options = new GameHostOptions { PreferencesFile = Path.Combine(folder, "preferences.json"), Frames = 1 };

        using var host = GameHost.Open(window, options, _ =>
        {
            builder = Environment.CurrentManagedThreadId;
            // While it builds, the builder thread counts as the main thread. This action must have
            // run by the time Open returns, before any frame.
            MainThread.Run(() => ranAtOnce = true);
            drawnWith = Graphics.Renderer;
            preferencesRead = Preferences.HasKey("SEEN");
            probe = SceneObject.Create("probe").AddComponent<Lifecycle>();
            starter = SceneObject.Create("starter").AddComponent<Starter>();
        }, out bool opened, out var error);

        // The scene's behaviours start on the builder while the window opens, once, not again in the first frame.
        Assert.Equal([builder], starter!.StartedOn);
        Assert.True(opened, error);
        Assert.NotEqual(caller, builder);
        Assert.True(ranAtOnce);
        Assert.True(preferencesRead);
        // The builder works with another renderer, since the window is still opening. Once Open
        // returns, the window's renderer is in place and the caller is the main thread.
        Assert.NotSame(window.Recorder, drawnWith);
        Assert.True(MainThread.IsMainThread);
        Assert.Same(window.Recorder, Graphics.Renderer);
        int posted = 0;
        // The thread is joined before Run starts, so its action is handed over ahead of the first
        // frame. The recorded id must be the caller's, not that of the thread which posted it.
        var other = new Thread(() => MainThread.Run(() => posted = Environment.CurrentManagedThreadId));
        other.Start();
        other.Join();
        Assert.Equal(0, host.Run());
        Assert.Equal(caller, posted);
        Assert.Equal(["update 0.017", "quit"], probe!.Calls);
        Assert.Equal([builder], starter.StartedOn);
    }

    /// <summary>
    /// The builder's exception reaches the caller with its own type and message. The window is
    /// still open at that point, and the caller is the main thread again.
    /// </summary>
    [Fact]
    public void A_game_that_fails_to_build_while_the_window_opens_throws_on_the_caller_once_the_window_is_open()
    {
        var ex = Assert.Throws<InvalidOperationException>(() =>
            GameHost.Open(window, new GameHostOptions(), _ => throw new InvalidOperationException("no tables"), out _, out _));
        Assert.Equal("no tables", ex.Message);
        Assert.True(window.IsOpen);
        Assert.True(MainThread.IsMainThread);
    }

    [Fact]
    public void A_game_built_while_a_window_that_cannot_open_was_opening_quits_without_its_quit_callbacks_or_save()
    {
        window.OpenFails = true;
        Lifecycle? probe = null;
        var file = Path.Combine(folder, "preferences.json");
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, "{\"SEEN\":{\"t\":\"i\",\"v\":1}}");
        var before = File.ReadAllText(file);
        // The host is disposed at the end of this block, so the checks after it also cover what
        // disposal does.
        using (var host = GameHost.Open(window, new GameHostOptions { PreferencesFile = file }, _ =>
               {
                   probe = SceneObject.Create("probe").AddComponent<Lifecycle>();
                   Preferences.SetInt("BUILT", 1);
               }, out bool opened, out var error))
        {
            Assert.False(opened);
            Assert.Equal("no display here", error);
        }
        // The probe gets no callback at all, not even quit, and the BUILT preference set by the
        // builder never reaches the disk.
        Assert.Empty(probe!.Calls);
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void The_first_frame_is_noted_once_it_is_on_the_window_and_its_first_second_once_that_has_passed()
    {
        var seen = new List<string>();
        using var sink = Tumblewick.Engine.Diagnostics.Log.AddSink(e =>
        {
            // Keeps the first 12 characters of the message and counts the frames already ended.
            // "First frame " includes its trailing space, which is why the expected text has two
            // spaces before "after".
            if (e.Message.StartsWith("First ", StringComparison.Ordinal)) seen.Add($"{e.Message[..12]} after {window.Calls.Count(c => c == "end")} ends");
        });
        using var host = Host(frames: 3);
        host.Run();
        Assert.Equal(["First frame  after 1 ends"], seen);   // the fake's frames take no time: the second never passes
    }

    /// <summary>
    /// A run that stops one frame before StartGarbageFrame collects nothing, and one that goes five
    /// frames past it collects once.
    /// </summary>
    [Theory]
    [InlineData(GameHost.StartGarbageFrame - 1, 0)]
    [InlineData(GameHost.StartGarbageFrame + 5, 1)]
    public void The_start_garbage_is_collected_once_after_its_frame(int frames, int collections)
    {
        var seen = new List<string>();
        using var sink = Tumblewick.Engine.Diagnostics.Log.AddSink(e =>
        {
            if (e.Message.StartsWith("Start garbage collected", StringComparison.Ordinal)) seen.Add(e.Message);
        });
        using var host = Host(frames: frames);
        // The runtime may already have made full collections, so only a rise above this count
        // means anything.
        int before = GC.CollectionCount(GC.MaxGeneration);
        host.Run();
        Assert.Equal(collections, seen.Count);
        if (collections > 0) Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
        // Once the frame is shown and before the wait for the next: the pause comes out of the wait.
        Assert.Equal(collections > 0 ? [GameHost.StartGarbageFrame] : [], window.WorkedBeforeWait);
    }

    [Fact]
    public void A_window_that_cannot_open_says_why()
    {
        window.OpenFails = true;
        // The Host helper asserts that opening succeeds, so this test builds the host itself. Run
        // must then refuse to start.
        using var host = new GameHost(window, new GameHostOptions());
        Assert.False(host.Open(out var error));
        Assert.Equal("no display here", error);
        Assert.Throws<InvalidOperationException>(() => host.Run());
    }

    [Fact]
    public void A_fixed_step_makes_every_frame_a_sixtieth_of_a_second_however_long_it_took()
    {
        using var host = Host(frames: 3, more: o => o with { FixedStep = true });
        var probe = SceneObject.Create("probe").AddComponent<Lifecycle>();
        // The reported times are 0.037, 0.2 and 0.001 seconds for the three frames. With the fixed
        // step the game still advances by 1/60 each time, 3/60 in total.
        window.BeforeFrame = n => window.FrameTime = n == 1 ? 0.2f : 0.001f;
        window.FrameTime = 0.037f;
        host.Run();

        Assert.Equal(["update 0.017", "update 0.017", "update 0.017", "quit"], probe.Calls);
        Assert.Equal(3f / 60f, Time.GameTime, 5);
    }

    /// <summary>
    /// Writes one log line in the chosen frame, as the line the host is waiting for.
    /// </summary>
    sealed class Announcer : Behaviour
    {
        public int AtFrame;
        protected override void Update() { if (Time.FrameCount == AtFrame) Tumblewick.Engine.Diagnostics.Log.Info("The shop opened."); }
    }

    /// <summary>
    /// The line comes in frame 4, so lingering 0 frames ends the run at 4 and lingering 3 ends it
    /// at 4 + 3 = 7, well before the limit of 100.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 7)]
    public void The_run_quits_after_the_awaited_log_line_and_its_lingering_frames_with_the_screenshot_of_the_last(int linger, int framesRun)
    {
        // The awaited text is only a part of the logged line "The shop opened.", so a partial
        // match is enough.
        using var host = Host(frames: 100, screenshot: "line.png", more: o => o with { QuitAtLine = "shop opened", QuitLingerFrames = linger });
        SceneObject.Create("probe").AddComponent<Announcer>().AtFrame = 4;
        Assert.Equal(0, host.Run());

        Assert.True(host.QuitLineSeen);
        Assert.Equal(framesRun, host.FramesRun);
        Assert.True(host.ScreenshotWritten);
        // The host must take the picture once, in the last lingering frame, and not also when the
        // line is first seen.
        Assert.Equal(1, window.Calls.Count(c => c.StartsWith("screenshot", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_run_whose_awaited_line_never_comes_ends_at_the_frame_limit_with_its_own_exit_code()
    {
        using var host = Host(frames: 5, more: o => o with { QuitAtLine = "never written" });
        // The separate exit code lets a caller tell this outcome from a normal end, which returns
        // 0.
        Assert.Equal(GameHost.AwaitedLineMissing, host.Run());
        Assert.False(host.QuitLineSeen);
        Assert.Equal(5, host.FramesRun);
    }

    [Fact]
    public void The_input_log_writes_a_line_for_each_press_move_while_held_release_and_named_key()
    {
        var lines = new List<string>();
        using var sink = Tumblewick.Engine.Diagnostics.Log.AddSink(e => { if (e.Message.StartsWith("Input:", StringComparison.Ordinal)) lines.Add(e.Message); });
        using var host = Host(more: o => o with { LogInput = true });
        var input = window.Scripted;
        input.MoveTo(10, 20);
        host.RunOneFrame();                       // a move without a press says nothing
        input.Press();
        host.RunOneFrame();
        host.RunOneFrame();                       // held still: nothing new
        input.MoveTo(30.4f, 40.6f);
        host.RunOneFrame();
        input.Release();
        // The key is held, so its release is logged only after ReleaseKey, one frame later.
        input.PressKey(Tumblewick.Engine.Input.Key.Escape, hold: true);
        // Typed text leaves no trace in the expected lines; only named keys are logged.
        input.Type("secret");
        host.RunOneFrame();
        input.ReleaseKey(Tumblewick.Engine.Input.Key.Escape);
        host.RunOneFrame();

        // Positions are rounded to whole numbers, so 30.4,40.6 is written as 30,41. The release
        // repeats the last position, as the pointer has not moved since.
        Assert.Equal(["Input: pointer down at 10,20", "Input: pointer held at 30,41", "Input: pointer up at 30,41",
            "Input: key Escape pressed", "Input: key Escape released"], lines);
    }
}
