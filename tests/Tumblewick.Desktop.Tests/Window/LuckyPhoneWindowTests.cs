using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The lucky-phone panel, a draw that lights the ring and its prize dialog, in both editions, under Xvfb.</summary>
public sealed class LuckyPhoneWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    const float K = 450f / 720f; // window pixels per canvas unit
    /// <summary>The start button in the middle of the ring, and the ring, in canvas units from the centre.</summary>
    const float RingY = 74f, RingSize = 596f;

    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    static int Near(PngImage png, Rect r, string hex, int tolerance = 40)
    {
        var c = Color.FromHex(hex);
        return png.Count(r, p => PngImage.Distance(p, c) <= tolerance);
    }

    /// <summary>A player who accepted the privacy terms, finished the tutorial and signed in today.</summary>
    static string Data(string work)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            """{ "GDPR_ACCEPTED": { "t": "i", "v": 1 }, "ShouldMergeTutorial": { "t": "i", "v": 0 }, "NoTutorial": { "t": "i", "v": 1 } }""");
        // Signed in today already, so the sign-in calendar opens no dialog over the ring.
        const string token = "0123456789abcdef0123456789abcdef";
        File.WriteAllText(Path.Combine(data, "sdk-token"), token);
        File.WriteAllText(Path.Combine(data, "campaign-server.json"),
            $$"""{ "Players": { "{{token}}": { "SignInDays": 1, "LastSignDay": "{{DateTime.UtcNow:yyyy-MM-dd}}" } } }""");
        return data;
    }

    PngImage Finish(DesktopProgram.Running run, string shot)
    {
        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }

    /// <summary>
    /// Opens the panel, presses start once it shows and waits until the ring has stopped on the prize; the run ends a
    /// second of game time after the program logs <paramref name="quitAt"/>.
    /// </summary>
    (DesktopProgram.Running Run, Xdotool X, string Window, string Shot) Draw(string name, string lang, string quitAt)
    {
        var work = DesktopProgram.NewWorkFolder(name);
        var shot = Path.Combine(work, name + ".png");
        var run = DesktopProgram.Start(display.Name, work, "--frames", "20000", "--quit-at", quitAt, "--linger", "60",
            "--lang", lang, "--open", "luckyphone", "--data", Data(work), "--screenshot", shot);
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        run.Expect("Lucky-phone panel opened.");
        var start = W(0, RingY, 2, 2);
        x.Click(window, (int)start.X, (int)start.Y);
        run.Expect("Lucky-phone draw sent.");
        run.Expect("Lucky-phone draw stopped on cell");
        return (run, x, window, shot);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void The_panel_covers_the_home_screen_with_its_header_chances_and_ring(string lang)
    {
        var work = DesktopProgram.NewWorkFolder("luckyphone-" + lang);
        var shot = Path.Combine(work, "panel.png");
        var run = DesktopProgram.Start(display.Name, work, "--frames", "20000", "--quit-at", "Lucky-phone panel opened.", "--linger", "120",
            "--lang", lang, "--open", "luckyphone", "--data", Data(work), "--screenshot", shot);
        var png = Finish(run, shot);
        Assert.True(Near(png, W(0, 568, 560, 80), "#FF7EB3", 45) > 9000, "pink header");
        Assert.True(Near(png, W(0, RingY + RingSize / 2 - 10, RingSize - 56, 12), "#FF966E") > 1500, "ring");
        Assert.True(Near(png, W(0, RingY, 160, 140), "#FFC531", 50) > 3000, "start button");
        // Eight white cells around the start button, none lit yet.
        Assert.True(Near(png, W(-192, RingY + 192, 150, 60), "#FFFFFF", 10) > 1500, "top-left cell");
        Assert.True(Near(png, W(0, RingY, RingSize, RingSize), "#FFEB04", 30) < 300, "no cell lit");
        // The chances came from the local server (a new player holds one).
        var log = File.ReadAllText(Path.Combine(work, "data", "tumblewick.log"));
        Assert.Contains("Lucky-phone panel opened.", log);
        Assert.DoesNotContain("auth_token=", log);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void A_draw_opens_the_prize_dialog_over_the_ring(string lang)
    {
        var (run, _, _, shot) = Draw("luckyphone-dialog-" + lang, lang, "Lucky-phone draw stopped on cell");
        var png = Finish(run, shot);
        // The success panel has an orange header, the fail panel (no prize) a blue one; both a big confirm button.
        int success = Near(png, W(0, 220, 520, 70), "#FF9F2E", 45), fail = Near(png, W(0, 220, 520, 70), "#3FA8F4", 45);
        output.WriteLine($"orange {success}, blue {fail}");
        Assert.True(Math.Max(success, fail) > 6000, "dialog header");
        Assert.True(Near(png, W(0, -150, 500, 300), "#FFFFFF", 10) > 20000, "dialog face");
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void After_the_dialog_the_ring_stays_lit_on_the_prize(string lang)
    {
        var (run, x, window, shot) = Draw("luckyphone-lit-" + lang, lang, "Campaign dialog");
        // The dialog's close button, at its top right corner.
        var close = W(268, 248, 2, 2);
        x.Click(window, (int)close.X, (int)close.Y);
        run.Expect("Campaign dialog");
        var png = Finish(run, shot);
        Assert.True(Near(png, W(0, RingY, RingSize, RingSize), "#FFEB04", 30) > 4000, "one cell lit yellow");
        Assert.True(Near(png, W(0, 568, 560, 80), "#FF7EB3", 45) > 9000, "panel still open");
    }
}
