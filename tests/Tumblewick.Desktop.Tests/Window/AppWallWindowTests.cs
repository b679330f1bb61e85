/*
 * Runs the real program in its own process on the fixture's display and judges it from outside.
 * One test takes a screenshot and counts pixels near expected colours; the other clicks through
 * download, install and claim, waiting for a log line between steps, then reads the saved
 * preferences. Positions are given in canvas units from the centre and turned into window pixels
 * by W.
 */
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Storage;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The app wall over the home screen in the real window: its list, a download, the install and the claim.</summary>
public sealed class AppWallWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    /// <summary>
    /// Window pixels per canvas unit, 0.625.
    /// </summary>
    const float K = 450f / 720f;
    const string Gold = "com.zelmo.games.pelthorn.android";
    /// <summary>The state control of the first row, in canvas units from the centre.</summary>
    const float ControlX = 206, ControlY = 234;

    /// <summary>
    /// Turns a rectangle given by its centre, with y upwards, into pixels from the top left, with y
    /// downwards. For W(206, 234, 2, 2), x is (360 + 206 - 1) * 0.625 = 353.1 and y is (720 - 234 -
    /// 1) * 0.625 = 303.1, so the click lands on (353, 303).
    /// </summary>
    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    /// <summary>
    /// Counts the pixels of r whose distance from the colour is within the tolerance, which leaves
    /// room for blended edges.
    /// </summary>
    static int Near(PngImage png, Rect r, string hex, int tolerance = 40)
    {
        var c = Color.FromHex(hex);
        return png.Count(r, p => PngImage.Distance(p, c) <= tolerance);
    }

    /// <summary>
    /// Saves the preferences to disk before the program starts, since another process can only see
    /// them through the file. Returns the folder to pass as --data.
    /// </summary>
    static string Data(string work)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        var store = new PreferencesStore(Path.Combine(data, "preferences.json"));
        store.SetInt("GDPR_ACCEPTED", 1);
        store.SetInt("NoTutorial", 1);
        store.Save();
        return data;
    }

    [Fact]
    public void The_wall_opens_over_the_home_screen_with_its_games_and_download_buttons()
    {
        var work = DesktopProgram.NewWorkFolder("appwall-open");
        var shot = Path.Combine(work, "appwall.png");
        var run = DesktopProgram.Run(display.Name, work, Timeout, "--quit-at", "App wall shown:", "--linger", "60", "--lang", "zh",
            "--open", "appwall", "--data", Data(work), "--screenshot", shot);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("App wall shown: 6 games.", File.ReadAllText(Path.Combine(work, "data", "tumblewick.log")));
        var png = PngImage.Load(shot);
        // Each minimum is well below the area, so text and icons may cover part of it: the header
        // is 312.5 by 43.75 pixels, about 13,670, and 6000 must match.
        Assert.True(Near(png, W(0, 510, 500, 70), "#3FA8F4", 50) > 6000, "blue header");
        Assert.True(Near(png, W(-150, 400, 260, 50), "#FF9F2E") > 3000, "left tab marked");
        Assert.True(Near(png, W(ControlX, -110, 170, 700), "#5BCB4E") > 5000, "download buttons down the list");
    }

    [Fact]
    public void A_game_downloads_installs_and_its_gold_reward_is_claimed_and_paid()
    {
        var work = DesktopProgram.NewWorkFolder("appwall-claim");
        var data = Data(work);
        var run = DesktopProgram.Start(display.Name, work, "--frames", "20000", "--lang", "zh", "--open", "appwall", "--data", data);
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        var control = W(ControlX, ControlY, 2, 2);
        run.Expect("App wall shown");
        x.Click(window, (int)control.X, (int)control.Y);
        run.Expect("App wall download of " + Gold + " started.");
        run.Expect("Package installer stand-in: " + Gold + " installed");
        // The same spot as the first click, now with another meaning: it claims only once the game
        // is installed, so the installer's line must be awaited first.
        x.Click(window, (int)control.X, (int)control.Y);
        run.Expect("App wall reward of " + Gold + " claimed.");
        run.Expect("App wall reward of " + Gold + " accepted");
        // A polite kill ends the game the normal way: the quit save runs and the last frame is written.
        System.Diagnostics.Process.Start("kill", ["-TERM", run.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
        var result = run.WaitForExit(Timeout);
        Assert.True(result.ExitCode == 0, result.ToString());

        // Opened only after the process has exited, because the quit save has written the file by
        // then. Coins are stored as text, and a missing value reads as "0" and fails the minimum.
        var prefs = new PreferencesStore(Path.Combine(data, "preferences.json"));
        Assert.Equal(1, prefs.GetInt(Gold));
        Assert.True(long.Parse(prefs.GetString("ShanghaiCOINS", "0"), System.Globalization.CultureInfo.InvariantCulture) >= 20000);
    }
}
