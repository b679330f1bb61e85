using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// "--open calendar" in both editions under Xvfb: the first opening of a day signs in and shows the sign-in dialog; a
/// second run the same day shows the task rows and the calendar with today signed.
/// </summary>
public sealed class SignCalendarWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    const float K = 450f / 720f; // window pixels per canvas unit

    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    static int Near(PngImage png, Rect r, string hex, int tolerance = 40)
    {
        var c = Color.FromHex(hex);
        return png.Count(r, p => PngImage.Distance(p, c) <= tolerance);
    }

    /// <summary>A run that opens the calendar and is shot 90 frames after the log line <paramref name="awaited"/>.</summary>
    PngImage Shot(string work, string lang, string name, string data, string awaited)
    {
        var shot = Path.Combine(work, name + ".png");
        var run = DesktopProgram.Start(display.Name, work, "--quit-at", awaited, "--linger", "90", "--lang", lang, "--open", "calendar",
            "--data", data, "--screenshot", shot);
        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_calendar_signs_in_once_a_day_and_shows_under_the_task_rows(string lang)
    {
        var work = DesktopProgram.NewWorkFolder("calendar-" + lang);
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            """{ "GDPR_ACCEPTED": { "t": "i", "v": 1 }, "ShouldMergeTutorial": { "t": "i", "v": 0 }, "NoTutorial": { "t": "i", "v": 1 } }""");

        var first = Shot(work, lang, "signed-in", data, "Signed in: 1 days.");
        var log = File.ReadAllText(Path.Combine(data, "tumblewick.log"));
        Assert.Contains("Signed in: 1 days.", log);
        Assert.True(Near(first, W(0, 248, 480, 60), "#3FA8F4", 45) > 5000, "the sign-in dialog's blue header");
        Assert.True(Near(first, W(0, -30, 440, 200), "#FFFFFF", 10) > 10000, "the dialog's face");

        var second = Shot(work, lang, "calendar", data, "Lucky-phone task rows:");
        log = File.ReadAllText(Path.Combine(data, "tumblewick.log"));
        Assert.Single(log.Split('\n'), l => l.Contains("Signed in:"));   // the same day signs in once
        Assert.True(Near(second, W(0, -80, 560, 20), "#ECF6FF", 12) > 2000, "the calendar's card");
        Assert.True(Near(second, W(0, -168, 560, 60), "#FFFFFF", 6) > 5000, "the first row of days");
        Assert.True(Near(second, W(0, 296, 560, 40), "#FFF6E8", 8) > 2000, "a task row's card");
        Assert.True(Near(second, W(0, 248, 480, 60), "#3FA8F4", 45) < 500, "no dialog the second time");
    }
}
