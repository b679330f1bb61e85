using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Desktop.Tests;

public class GameHostTests : IDisposable
{
    sealed class Lifecycle : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Update() => Calls.Add("update " + Time.DeltaTime.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        protected override void OnApplicationPause(bool paused) => Calls.Add(paused ? "pause" : "resume");
        protected override void OnApplicationFocus(bool focused) => Calls.Add(focused ? "focus" : "blur");
        protected override void OnApplicationQuit()
        {
            Calls.Add("quit");
            Preferences.SetInt("QUIT_SEEN", 1);
        }
    }

    readonly string folder = Path.Combine(Path.GetTempPath(), "tw-host-" + Guid.NewGuid().ToString("N"));
    readonly FakeWindow window = new();

    public GameHostTests()
    {
        using (new HeadlessHost()) { }   // a clean process-wide state
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    GameHost Host(int? frames = null, string? screenshot = null)
    {
        var host = new GameHost(window, new GameHostOptions
        {
            PreferencesFile = Path.Combine(folder, "preferences.json"),
            Frames = frames,
            ScreenshotPath = screenshot is null ? null : Path.Combine(folder, screenshot),
        });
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
        Assert.Equal(["begin 450x900", "end", "begin 450x900", "end", "begin 450x900", "screenshot last.png", "end", "close"], window.Calls);
        Assert.True(host.ScreenshotWritten);
        Assert.NotNull(host.FirstFrameMilliseconds);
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

        Assert.Equal(["update 0.017", "pause", "blur", "resume", "update 0.017", "focus", "update 0.017"], probe.Calls);
        Assert.Equal(3, host.FramesRun);
    }

    [Fact]
    public void A_minimised_window_draws_nothing_and_an_unfocused_one_plays_on_at_a_lower_rate()
    {
        using var host = Host();
        var probe = SceneObject.Create("probe").AddComponent<Lifecycle>();
        host.RunOneFrame();
        window.Calls.Clear();
        window.IsMinimised = true;
        host.RunOneFrame();
        host.RunOneFrame();
        Assert.Equal(["idle", "idle"], window.Calls);

        window.IsMinimised = false;
        window.IsFocused = false;
        window.Calls.Clear();
        host.RunOneFrame();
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
        window.FrameTime = 5f;
        window.BeforeFrame = n =>
        {
            if (n < 2) return;
            if (byRequest) host.RequestQuit(); else window.ShouldClose = true;
        };
        host.Run();
        host.Shutdown();

        Assert.Equal(["update 0.333", "update 0.333", "quit"], probe.Calls);
        Assert.Equal(1, new PreferencesStore(Path.Combine(folder, "preferences.json")).GetInt("QUIT_SEEN"));
    }

    [Fact]
    public void A_window_that_cannot_open_says_why()
    {
        window.OpenFails = true;
        using var host = new GameHost(window, new GameHostOptions());
        Assert.False(host.Open(out var error));
        Assert.Equal("no display here", error);
        Assert.Throws<InvalidOperationException>(() => host.Run());
    }
}
