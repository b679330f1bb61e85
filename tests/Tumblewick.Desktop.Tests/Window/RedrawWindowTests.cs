using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// Only the changed parts of the window are drawn again, and what the window shows is what it would show drawn
/// whole: with --redraw check the program writes, beside the screenshot, the same frame drawn whole again.
/// </summary>
public sealed class RedrawWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;

    /// <summary>Pixels that differ between two screenshots of the same size.</summary>
    static int Differing(PngImage a, PngImage b, int tolerance = 0)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (PngImage.Distance(a[x, y], b[x, y]) > tolerance) n++;
        return n;
    }

    static (PngImage Redrawn, PngImage Whole) Shots(string shot) =>
        (PngImage.Load(shot), PngImage.Load(Path.ChangeExtension(shot, ".whole.png")));

    /// <summary>A returning player's busy board, 300 frames drawn the way <paramref name="redraw"/> says; the run and its screenshot.</summary>
    (DesktopRun Run, string Shot) Busy(string name, string redraw)
    {
        var work = DesktopProgram.NewWorkFolder(name);
        var shot = Path.Combine(work, "busy.png");
        var run = DesktopProgram.RunFirstRun(display.Name, work, Timeout, "--lang", "en", "--frames", "300",
            "--data", SavedCities.SavedCity(work, 5000), "--redraw", redraw, "--screenshot", shot);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        return (run, shot);
    }

    [Fact]
    public void A_busy_board_redrawn_in_parts_shows_the_pixels_of_the_frame_drawn_whole()
    {
        var (run, shot) = Busy("redraw-busy", "log");
        Assert.Contains("Redrawn ", run.Output);

        var (_, checkShot) = Busy("redraw-busy-check", "check");
        var (redrawn, whole) = Shots(checkShot);
        Assert.Equal(0, Differing(redrawn, whole));

        // Another run drawn whole every frame: the board plays on the wall clock's production, so coins and labels
        // stand a little elsewhere, but the picture is the same.
        var (_, allShot) = Busy("redraw-busy-all", "all");
        var drawnWhole = PngImage.Load(allShot);
        int apart = Differing(PngImage.Load(shot), drawnWhole, tolerance: 24);
        Assert.True(apart < drawnWhole.Width * drawnWhole.Height / 20, $"{apart} pixels differ from the run drawn whole");
    }

    [Fact]
    public void A_shop_opened_over_the_home_screen_and_closed_with_escape_leaves_nothing_behind()
    {
        var work = DesktopProgram.NewWorkFolder("redraw-shop");
        var shot = Path.Combine(work, "closed.png");
        var run = DesktopProgram.StartFirstRun(display.Name, work, "--lang", "en", "--frames", "20000", "--open", "shop",
            "--data", SavedCities.SavedCity(work, 5000), "--redraw", "check",
            "--quit-at", "Input: key Escape released", "--linger", "90", "--screenshot", shot);
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        run.Expect("House shop opened.");
        x.MoveTo(window, 20, 20);
        // A key the game does not use, pressed and released a frame at least each: the shop is fully open by then.
        for (int i = 0; i < 20; i++) x.Key("F9");
        x.Key("Escape");
        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(result.ExitCode == 0, result.ToString());
        var (redrawn, whole) = Shots(shot);
        Assert.Equal(0, Differing(redrawn, whole));

        // The home screen as a run that never opened the shop shows it: no dimming, no panel left over. The two runs
        // step a different number of frames (the keys arrive when the machine lets them), so the busy board's coins,
        // bubbles and bouncing houses stand elsewhere: up to a tenth of the window on a slow machine. The shop's panel
        // covers half of it, and the dimming darkens all of it.
        var (_, neverShot) = Busy("redraw-shop-never", "changed");
        var home = PngImage.Load(neverShot);
        var all = new Rect(0, 0, home.Width, home.Height);
        double shown = GoalShots.Brightness(redrawn, all), never = GoalShots.Brightness(home, all);
        output.WriteLine($"brightness {shown:F1} against {never:F1}");
        Assert.True(Math.Abs(shown - never) < never * 0.04, $"brightness {shown:F1} against {never:F1} of the home screen never covered");
        int apart = Differing(redrawn, home, tolerance: 24);
        output.WriteLine($"{apart} pixels apart");
        Assert.True(apart < home.Width * home.Height / 6, $"{apart} pixels differ from the home screen never covered");
    }
}
