using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Storage;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The city switch in the real window under Xvfb: a real tap on the other city's button, and a tap back within the welcome.</summary>
public sealed class CitySwitchWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    const float ShanghaiY = SavedCities.ShanghaiY, GuangzhouY = SavedCities.GuangzhouY;

    static Rect W(float centreX, float centreY, float width, float height) => SavedCities.W(centreX, centreY, width, height);
    static int Near(PngImage png, Rect r, string hex, int tolerance = 40) => SavedCities.Near(png, r, hex, tolerance);
    static string SavedCity(string work, long coins) => SavedCities.SavedCity(work, coins);

    /// <summary>
    /// Taps Guangzhou's button on a saved Shanghai board with the real pointer, and returns the frame
    /// <paramref name="linger"/> frames after the program logs <paramref name="line"/>.
    /// </summary>
    PngImage TapGuangzhou(string name, string line, int linger)
    {
        var work = DesktopProgram.NewWorkFolder("cities-" + name);
        var data = SavedCity(work, 1000);
        var shot = Path.Combine(work, name + ".png");
        var run = DesktopProgram.Start(display.Name, work, "--frames", "20000", "--quit-at", line, "--linger", linger.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--lang", "zh", "--data", data, "--screenshot", shot);
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        run.Expect("First frame drawn");
        var guangzhou = W(280, GuangzhouY, 2, 2);
        x.Click(window, (int)guangzhou.X, (int)guangzhou.Y);
        run.Expect("City switch to Guangzhou starts.");
        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshot ({name}): {shot}");
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Load(shot);
    }

    [Fact]
    public void A_tap_on_guangzhou_welcomes_the_player_and_switches_the_city()
    {
        // Six tenths of a second into the 1.1-second welcome.
        var welcome = TapGuangzhou("welcome", "City switch to Guangzhou starts.", linger: 36);
        // Guangzhou's welcome picture in the middle: its pale green sky and its orange ribbon.
        Assert.True(Near(welcome, W(0, 130, 560, 160), "#CFF5DD", 30) > 8000, "welcome picture");
        Assert.True(Near(welcome, W(0, -93, 280, 40), "#FF7A3D") > 1500, "welcome ribbon");

        var after = TapGuangzhou("switched", "City switched to Guangzhou.", linger: 60);
        // Guangzhou's button is now the selected (orange) one, Shanghai's the pink tappable one.
        Assert.True(Near(after, W(280, GuangzhouY, 130, 50), "#FF9F2E") > 1200, "guangzhou selected");
        Assert.True(Near(after, W(280, ShanghaiY, 130, 50), "#FF7EB3") > 1200, "shanghai tappable");
    }

    [Fact]
    public void A_second_tap_within_the_welcome_keeps_the_player_in_shanghai()
    {
        var work = DesktopProgram.NewWorkFolder("cities-cancel");
        var data = SavedCity(work, 1000);
        var shot = Path.Combine(work, "cancel.png");
        // The run goes on for two seconds of game time after the second tap: well past the end of the welcome.
        var run = DesktopProgram.Start(display.Name, work, "--frames", "20000", "--quit-at", "City switch to Shanghai starts.", "--linger", "120",
            "--lang", "zh", "--data", data, "--screenshot", shot);
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        run.Expect("First frame drawn");
        var guangzhou = W(280, GuangzhouY, 2, 2);
        var shanghai = W(280, ShanghaiY, 2, 2);
        x.Click(window, (int)guangzhou.X, (int)guangzhou.Y);
        run.Expect("City switch to Guangzhou starts.");
        x.Click(window, (int)shanghai.X, (int)shanghai.Y);
        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(result.ExitCode == 0, result.ToString());
        var png = PngImage.Load(shot);
        Assert.True(Near(png, W(280, ShanghaiY, 130, 50), "#FF9F2E") > 1200, "shanghai still selected");
        var log = File.ReadAllText(Path.Combine(data, "tumblewick.log"));
        Assert.Contains("City switch to Guangzhou starts.", log);
        Assert.Contains("City switch to Shanghai starts.", log);
        Assert.DoesNotContain("City switched to Guangzhou.", log);
        var prefs = new PreferencesStore(Path.Combine(data, "preferences.json"));
        Assert.Equal("Shanghai", prefs.GetString("CURRENT_CITY", "Shanghai"));
    }
}
