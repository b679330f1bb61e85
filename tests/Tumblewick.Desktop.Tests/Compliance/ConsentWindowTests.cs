/*
 * Runs the real desktop program on a virtual display and judges it from outside, by screenshot
 * pixels, real mouse clicks, the exit code and the files it leaves in its data folder. Each test
 * makes one work folder, and consecutive starts share it, which is how a stored consent reaches
 * the next start. Shot makes a short run that ends with a picture, while ClickAndWaitForExit
 * starts a run, clicks once and waits for the program to end.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tumblewick.Desktop.Tests.Window;
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Compliance;

/// <summary>
/// The privacy consent and the real-name form in the real window: the first start shows the consent,
/// accepting stores it and the next start skips it, declining quits and stores nothing.
/// </summary>
public sealed class ConsentWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    /// <summary>
    /// Has to match the size of the program's window, since sample points and clicks are computed
    /// from it. At this size the scale is 0.625 with no bars.
    /// </summary>
    static readonly CanvasViewport Window = new(450, 900);

    /// <summary>
    /// Expected fill colours. Share accepts pixels within a distance of 40, so small differences in
    /// shade still count.
    /// </summary>
    static readonly Color Orange = new(255, 150, 60);
    static readonly Color Grey = new(196, 186, 178);
    static readonly Color FieldGrey = new(246, 240, 234);

    /// <summary>A point given from the canvas centre with y upwards (as the screens are laid out), in window pixels.</summary>
    static Vector2 At(float x, float y) => Window.ToWindow(new Vector2(360f + x, 720f - y));

    /// <summary>Share of pixels near <paramref name="color"/> in a small square around a laid-out point.</summary>
    static double Share(PngImage png, float x, float y, Color color, int half = 10)
    {
        // At(140, -295) is canvas point (500, 1015), which is window point (312.5, 634.375). The
        // square has sides of 2 * half window pixels, so half = 5 compares against 100 pixels.
        var p = At(x, y);
        var region = new Rect(p.X - half, p.Y - half, half * 2, half * 2);
        return png.Count(region, c => PngImage.Distance(c, color) < 40) / (double)(half * half * 4);
    }

    /// <summary>
    /// Returns the data folder, not an argument list. Every run and every file check goes through
    /// it, so they all look at the same place.
    /// </summary>
    static string Args(string work) => Path.Combine(work, "data");

    /// <summary>The stored consent, or null when the key was never written.</summary>
    static int? StoredConsent(string work)
    {
        // A missing file counts as no consent as well, because a run that stores nothing may leave
        // none. A stored 0 would come back as 0, not null.
        var file = Path.Combine(Args(work), "preferences.json");
        if (!File.Exists(file)) return null;
        var entry = JsonNode.Parse(File.ReadAllText(file))?["GDPR_ACCEPTED"];
        return entry is null ? null : (int?)entry["v"];
    }

    PngImage Shot(string work, string name, params string[] extra)
    {
        var shot = Path.Combine(work, name);
        var args = new List<string> { "--frames", "30", "--screenshot", shot, "--lang", "zh", "--data", Args(work) };
        args.AddRange(extra);
        var run = DesktopProgram.RunFirstRun(display.Name, work, Timeout, args.ToArray());
        output.WriteLine($"Screenshot: {shot}");
        // The exit code is checked before the picture is loaded, so a failed run reports its own
        // output instead of a missing file.
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(shot);
    }

    void ClickAndWaitForExit(string work, Vector2 point, bool expectQuit, string? screenshot = null)
    {
        // Declining quits by itself; accepting ends the run half a second after the acceptance.
        var args = new List<string> { "--frames", "20000", "--lang", "zh", "--data", Args(work) };
        // Without these arguments the run has to end through the decline button; the frame count
        // is only an upper limit.
        if (!expectQuit) args.AddRange(["--quit-at", "Privacy terms accepted.", "--linger", "30"]);
        if (screenshot is not null) args.AddRange(new[] { "--screenshot", Path.Combine(work, screenshot) });
        var running = DesktopProgram.StartFirstRun(display.Name, work, args.ToArray());
        // The click must wait until a frame has been drawn, or there may be no window or button to
        // receive it.
        running.Expect("First frame drawn");
        var xdo = new Xdotool(display.Name, running);
        var window = xdo.FindWindow(DesktopProgram.WindowTitle, Timeout);
        // Coordinates are cut to whole pixels: At(140, -270) is (312.5, 618.75) and is clicked at
        // (312, 618).
        xdo.Click(window, (int)point.X, (int)point.Y);
        var run = running.WaitForExit(Timeout);
        Assert.False(run.TimedOut, run.ToString());
        Assert.Equal(0, run.ExitCode);
        // An exit code of 0 does not tell why the program ended, so the log line is required too.
        if (expectQuit) Assert.Contains("Quit requested", run.Output);
    }

    [Fact]
    public void First_start_shows_the_consent_accepting_stores_it_and_the_next_start_skips_it()
    {
        // The three starts below depend on this one folder and on their order: not yet asked,
        // accepting, already accepted.
        var work = DesktopProgram.NewWorkFolder("consent");

        var first = Shot(work, "privacy-consent.png");
        Assert.True(Share(first, 0, -150, Color.White) > 0.9, "the consent card is white");
        Assert.True(Share(first, 140, -295, Orange, half: 5) > 0.8, "the accept button is orange");
        Assert.True(Share(first, -140, -295, Grey, half: 5) > 0.8, "the decline button is grey");
        Assert.Null(StoredConsent(work));

        ClickAndWaitForExit(work, At(140, -270), expectQuit: false, screenshot: "after-accept.png");
        output.WriteLine("Screenshot: " + Path.Combine(work, "after-accept.png"));
        Assert.Equal(1, StoredConsent(work));
        var usage = File.ReadAllText(Path.Combine(Args(work), "usage.jsonl"));
        int accepted = usage.IndexOf("Orvanel_GDPR_Dialog_Accept", StringComparison.Ordinal);
        // Must come before the next search, because IndexOf throws when given a start of -1.
        Assert.True(accepted >= 0, "the acceptance is recorded");
        // The search starts at the acceptance and returns -1 if nothing follows, which fails the
        // comparison.
        Assert.True(usage.IndexOf("Orvanel_Homepage_Show", accepted, StringComparison.Ordinal) > accepted, "the basic components started after it");
        var after = PngImage.Load(Path.Combine(work, "after-accept.png"));
        // Absence is shown by the lack of the decline button's grey at the place where it stood.
        Assert.True(Share(after, -140, -302, Grey, half: 5) < 0.1, "the consent is gone");

        var next = Shot(work, "real-name-form.png", "--open", "real-name");
        Assert.True(Share(next, -140, -302, Grey, half: 5) < 0.1, "no consent behind the form");
        Assert.True(Share(next, 180, 75, FieldGrey, half: 5) > 0.8, "the name field");
        Assert.True(Share(next, 180, -65, FieldGrey, half: 5) > 0.8, "the identity field");
        Assert.True(Share(next, 0, -222, Orange, half: 5) > 0.8, "the confirm button is orange");
    }

    [Fact]
    public void Declining_quits_and_stores_nothing()
    {
        var work = DesktopProgram.NewWorkFolder("decline");
        // The folder is new, so any consent found afterwards could only come from this run.
        ClickAndWaitForExit(work, At(-140, -270), expectQuit: true);
        Assert.Null(StoredConsent(work));
    }
}
