/*
 * Starts the desktop program on the Xvfb display and judges it from outside, by its exit code, its
 * output and log, and the pixels of the screenshot it saves. One test runs the title scene once
 * per language for a few frames and measures the ink in three text bands of the panel. The other
 * keeps one run alive, clicks and then widens its window, and lets a log line end the run. Both
 * place their canvas positions in window pixels through a CanvasViewport of the window's size at
 * that moment.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The desktop program in a real window under Xvfb: screenshots of the title screen and pointer input.</summary>
public sealed partial class TitleScreenWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    /// <summary>
    /// At 450 x 900 the 720 x 1440 canvas fills the window exactly, at 0.625 pixels per canvas unit
    /// and without bars.
    /// </summary>
    static readonly CanvasViewport Window = new(450, 900);

    /// <summary>A band of the panel in window pixels, kept clear of the panel's rounded edges.</summary>
    static Rect InPanel(CanvasViewport viewport, Rect canvasBand) =>
        viewport.ToWindow(new Rect(canvasBand.X + 40, canvasBand.Y, canvasBand.Width - 80, canvasBand.Height));

    /// <summary>
    /// The exit code is asserted before the screenshot is loaded, so a failed run reports its own
    /// output rather than a missing picture.
    /// </summary>
    DesktopRun RunTitle(string lang, out PngImage png)
    {
        var work = DesktopProgram.NewWorkFolder("title-" + lang);
        var shot = Path.Combine(work, $"title-{lang}.png");
        var run = DesktopProgram.Run(display.Name, work, Timeout,
            "--scene", "title", "--frames", "8", "--screenshot", shot, "--lang", lang, "--data", Path.Combine(work, "data"));
        output.WriteLine($"Screenshot ({lang}): {shot}");
        output.WriteLine(FirstFrameLine(run.Output));
        Assert.True(run.ExitCode == 0, run.ToString());
        png = PngImage.Load(shot);
        return run;
    }

    /// <summary>
    /// Used for the test output only: a run without the line yields a fixed text here instead of an
    /// exception.
    /// </summary>
    static string FirstFrameLine(string text) =>
        text.Split('\n').FirstOrDefault(l => l.Contains("First frame drawn", StringComparison.Ordinal))?.Trim() ?? "(no first-frame line)";

    [Fact]
    public void Both_editions_draw_a_Chinese_and_an_English_line_with_the_shipped_font()
    {
        var title = InPanel(Window, TitleScreen.TitleBand);
        var other = InPanel(Window, TitleScreen.OtherTitleBand);
        var subtitle = InPanel(Window, TitleScreen.SubtitleBand);

        var zhRun = RunTitle("zh", out var zh);
        RunTitle("en", out var en);
        Assert.Equal((450, 900), (zh.Width, zh.Height));

        foreach (var (png, lang) in new[] { (zh, "zh"), (en, "en") })
        {
            // Each band has its own minimum of ink pixels; the upper limit of half the band is
            // shared.
            foreach (var (band, min) in new[] { (title, 1500), (other, 300), (subtitle, 300) })
            {
                int ink = Ink.Count(png, band);
                double share = ink / (double)(band.Width * band.Height);
                output.WriteLine($"{lang} band at y {band.Y:F0}-{band.Bottom:F0}: {ink} ink pixels ({share:P0}), {Ink.ColumnRuns(png, band)} runs");
                Assert.True(ink >= min, $"{lang}: too little text in {band} ({ink} pixels)");
                Assert.True(share < 0.5, $"{lang}: {band} is mostly ink ({share:P0}): boxes, not glyphs");
            }
        }

        // The name reads the same in both editions (nine letters); the second line is the other edition's tagline.
        Assert.True(Ink.ColumnRuns(zh, title) >= 8 && Ink.ColumnRuns(en, title) >= 8);
        // The names give the language of the text, not the edition: the Chinese tagline is
        // measured in the English screenshot and the other way round.
        int zhRuns = Ink.ColumnRuns(en, other), enRuns = Ink.ColumnRuns(zh, other);
        output.WriteLine($"Chinese tagline: {zhRuns} runs, {Ink.Count(en, other)} ink; English tagline: {enRuns} runs, {Ink.Count(zh, other)} ink");
        // These two run checks also keep the divisors of the density check above zero. There, 12
        // Chinese runs with 600 ink (50 a run) would pass against 40 English runs with 800 (20 a
        // run), since 50 is more than twice 20.
        Assert.InRange(zhRuns, 9, 26);
        Assert.True(enRuns >= 30, $"English tagline shows {enRuns} runs of columns");
        // Missing glyphs would draw as thin question marks: a Chinese character is far denser than a letter.
        Assert.True(Ink.Count(en, other) / (double)zhRuns > 2.0 * Ink.Count(zh, other) / enRuns, "the Chinese glyphs are too thin to be real glyphs");

        Assert.Contains("First frame drawn", File.ReadAllText(Path.Combine(zhRun.WorkFolder, "data", "tumblewick.log")));
    }

    [Fact]
    public void A_press_reaches_the_game_in_canvas_units_and_a_wider_window_letterboxes_the_canvas()
    {
        var work = DesktopProgram.NewWorkFolder("pointer");
        var shot = Path.Combine(work, "letterbox.png");
        // The resize line ends the run, so the program stays up for the click; the linger of 2
        // leaves it time to draw at the new size before the screenshot.
        var running = DesktopProgram.Start(display.Name, work, "--scene", "title", "--frames", "20000",
            "--quit-at", "Window resized to 900x900.", "--linger", "2", "--screenshot", shot, "--lang", "en", "--data", Path.Combine(work, "data"));
        running.Expect("First frame drawn");

        var x = new Xdotool(display.Name, running);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        var critter = Window.ToWindow(TitleScreen.CritterCentre);
        x.Click(window, (int)critter.X, (int)critter.Y);
        // The press must be logged before the resize: in the wide window the canvas starts 225
        // pixels further right, so the same pixel would be 360 canvas units off.
        running.Expect("Title screen pressed at canvas");
        x.Resize(window, 900, 900);

        var run = running.WaitForExit(Timeout);
        output.WriteLine($"Screenshot (900 x 900 window): {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());

        var m = PressedAt().Match(run.Output);
        Assert.True(m.Success, run.ToString());
        float px = float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), py = float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        // The click is cut to whole pixels, and one pixel is 1.6 canvas units, so an exact match
        // can't be expected.
        Assert.InRange(px, TitleScreen.CritterCentre.X - 3, TitleScreen.CritterCentre.X + 3);
        Assert.InRange(py, TitleScreen.CritterCentre.Y - 3, TitleScreen.CritterCentre.Y + 3);

        var png = PngImage.Load(shot);
        Assert.Equal((900, 900), (png.Width, png.Height));
        var wide = new CanvasViewport(900, 900);
        // The height still sets the scale, 900 / 1440 = 0.625, so the canvas is 450 pixels wide
        // and (900 - 450) / 2 = 225 remain on each side.
        Assert.Equal(225f, wide.Offset.X);
        // Bars left and right are the clear colour; the canvas in the middle has its panel and title.
        var bar = png[100, 450];
        Assert.True(PngImage.Distance(bar, Graphics.ClearColor) < 8, $"bar pixel {bar}");
        var blankOfPanel = wide.ToWindow(new System.Numerics.Vector2(TitleScreen.Panel.Center.X, TitleScreen.Panel.Bottom - 30));
        Assert.True(PngImage.Distance(png[(int)blankOfPanel.X, (int)blankOfPanel.Y], Color.White) < 4);
        // The scale is the same as in the narrow window, so the title's minimum of 1500 ink pixels
        // holds here too.
        Assert.True(Ink.Count(png, InPanel(wide, TitleScreen.TitleBand)) >= 1500);
    }

    /// <summary>
    /// Matches whole numbers only, with an optional minus sign, as canvas x and then y.
    /// </summary>
    [GeneratedRegex(@"pressed at canvas (-?\d+),(-?\d+)")]
    private static partial Regex PressedAt();
}
