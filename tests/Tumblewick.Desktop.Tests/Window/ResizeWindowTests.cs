using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The home screen in a landscape window: the portrait canvas stays whole, centred, with the city behind the bars.</summary>
public sealed class ResizeWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;

    // A short window (450 x 600) is covered headlessly: under Xvfb without a window manager a shrink of the height
    // alone is not always passed on to the GL surface, which would make this test depend on the X server's timing.
    [Theory]
    [InlineData(900, 700)]
    public void In_a_resized_window_the_canvas_is_letterboxed_the_background_fills_the_bars_and_the_board_is_whole(int w, int h)
    {
        var work = DesktopProgram.NewWorkFolder($"resize-{w}x{h}");
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{\"NoTutorial\":{\"t\":\"i\",\"v\":1},\"GDPR_ACCEPTED\":{\"t\":\"i\",\"v\":1}}");
        var shot = Path.Combine(work, "resized.png");
        // The run ends half a second of game time after the program has seen the new size.
        var run = DesktopProgram.Start(display.Name, work, "--scene", "home", "--frames", "20000",
            "--quit-at", $"Window resized to {w}x{h}.", "--linger", "30", "--screenshot", shot, "--lang", "en", "--data", data);
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        run.Expect("First frame drawn");
        // The window system may drop a resize that comes while the window settles: ask again until the program sees it.
        bool resized = false;
        for (int attempt = 0; attempt < 5 && !resized; attempt++)
        {
            if (attempt > 0) x.TryResize(window, w - 10, h - 10, TimeSpan.FromSeconds(10));   // a repeat of the same size changes nothing
            resized = x.TryResize(window, w, h, TimeSpan.FromSeconds(10));
        }
        Assert.True(resized, run.OutputSoFar);

        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(result.ExitCode == 0, result.ToString());

        var png = PngImage.Load(shot);
        Assert.Equal((w, h), (png.Width, png.Height));
        // The canvas keeps its portrait shape, centred; the bars show the city picture, not the clear colour.
        var canvas = new CanvasViewport(w, h).WindowRect;
        Assert.Equal(720f / 1440f, canvas.Width / canvas.Height, 2);
        var bar = canvas.X > 10 ? png[(int)(canvas.X / 2), h / 2] : png[w / 2, (int)(canvas.Y / 2)];
        Assert.True(PngImage.Distance(bar, Graphics.ClearColor) > 20, $"bar pixel {bar} is the clear colour");
    }
}
