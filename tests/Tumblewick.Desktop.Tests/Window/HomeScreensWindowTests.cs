/*
 * Starts the desktop program, takes screenshots and checks them by counting pixels near expected
 * colours in regions given in canvas units. Three tests go through Shoot, which runs the program
 * for a fixed number of frames and loads the picture. The click test starts the program itself,
 * because it must act while the window is still open. W fixes where to look, while Near and
 * Brightness measure; the limits lie well below a region's full area, so text and edges inside it
 * do not matter.
 */
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;
using Tumblewick.Foundation;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The home screen, the notice and the settings screen in a real window under Xvfb.</summary>
public sealed class HomeScreensWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    const float K = 450f / 720f; // window pixels per canvas unit

    /// <summary>A rectangle given in canvas units (origin at the centre, y upwards), in window pixels.</summary>
    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    /// <summary>
    /// The tolerance is inclusive; callers lower it where a neighbouring shade could otherwise be
    /// counted.
    /// </summary>
    static int Near(PngImage png, Rect r, Color c, int tolerance = 40) => png.Count(r, p => PngImage.Distance(p, c) <= tolerance);

    /// <summary>
    /// Mean channel value from 0 to 255 over whole pixels, with the region's edges cut down to
    /// integers. The region must lie inside the picture and hold at least one pixel: with none the
    /// result is NaN, and a comparison with it is false.
    /// </summary>
    static double Brightness(PngImage png, Rect r)
    {
        long sum = 0; int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++) { var c = png[x, y]; sum += c.R + c.G + c.B; n++; }
        return sum / (3.0 * n);
    }

    /// <summary>
    /// Work folder of the latest Shoot call, kept so that a test can read the files its run left
    /// behind. A further call replaces it.
    /// </summary>
    string lastWork = "";

    PngImage Shoot(string name, string lang, params string[] extra)
    {
        var work = DesktopProgram.NewWorkFolder(name);
        lastWork = work;
        var shot = Path.Combine(work, name + ".png");
        var data = Path.Combine(work, "data");
        // A player past the first-run tutorial, whose layer lies above the popups and windows.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            """{ "GDPR_ACCEPTED": { "t": "i", "v": 1 }, "NoTutorial": { "t": "i", "v": 1 } }""");
        var args = new List<string> { "--frames", "45", "--screenshot", shot, "--lang", lang, "--data", data };
        args.AddRange(extra);
        var run = DesktopProgram.Run(display.Name, work, Timeout, args.ToArray());
        output.WriteLine($"Screenshot ({name}): {shot}");
        // Checked before the picture is loaded, so a failed run reports its own output and not a
        // missing file.
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(shot);
    }

    [Fact]
    public void The_home_screen_shows_its_title_settings_button_board_card_and_bottom_buttons()
    {
        var png = Shoot("home-zh", "zh", "--scene", "foundation");
        Assert.Equal((450, 900), (png.Width, png.Height));
        var title = W(0f, 520f, 520f, 110f);
        int white = png.Count(title, c => c.R > 235 && c.G > 235 && c.B > 235);
        output.WriteLine($"title band: {white} white pixels");
        // The upper limit rejects a plain white band: the region covers 325 by 68.75 pixels, so at
        // most 13,406 may be white.
        Assert.InRange(white, 800, (int)(title.Width * title.Height * 0.6));
        int gear = Near(png, W(300f, 660f, 84f, 84f), new Color(141, 153, 174), 30);
        output.WriteLine($"settings gear: {gear} grey pixels");
        Assert.True(gear > 600, "settings gear");
        int card = Near(png, W(0f, 40f, 560f, 500f), ScreenStyle.PanelWhite, 32);
        output.WriteLine($"board card: {card} light pixels");
        // The region holds about 109,000 pixels; a little over half must be light, which leaves
        // room for what is drawn on the card.
        Assert.True(card > 60000, "board card");
        Assert.True(Near(png, W(-230f, -464f, 180f, 70f), ScreenStyle.Green) > 1500, "shop button");
        Assert.True(Near(png, W(230f, -464f, 180f, 70f), ScreenStyle.Gold) > 1500, "achievements button");
        // Every sprite comes from the art kit: no magenta placeholder anywhere.
        Assert.Equal(0, Near(png, new Rect(0, 0, 450, 900), new Color(255, 0, 255), 20));
        var sky = png[225, 8];
        Assert.True(sky.B > sky.R, $"the sky at the top is blue ({sky})");
        // The lifecycle object ran its creation step, and the quit at the end of --frames wrote the preferences.
        var prefs = File.ReadAllText(Path.Combine(lastWork, "data", "preferences.json"));
        // Neither key is in the file Shoot writes before the run, so finding them shows that the
        // program stored them itself.
        Assert.Contains("\"COLD_TIME\"", prefs);
        Assert.Contains("\"SOUND\"", prefs);
    }

    [Fact]
    public void The_notice_dims_the_home_screen_and_shows_its_panel_title_and_ok_button()
    {
        var home = Shoot("home-en", "en");
        var notice = Shoot("notice-en", "en", "--open", "notice");
        var corner = new Rect(0, 0, 450, 60);
        // Comparing with the same strip of the undimmed screen keeps the check independent of the
        // background's own colours.
        Assert.True(Brightness(notice, corner) < Brightness(home, corner) * 0.75, "the screen behind is dimmed");
        Assert.True(Near(notice, W(0f, 235f, 560f, 90f), ScreenStyle.Pink) > 8000, "pink title bar");
        int titleInk = notice.Count(W(0f, 235f, 300f, 60f), c => c.R > 240 && c.G > 240 && c.B > 240);
        Assert.True(titleInk > 80, $"title text ({titleInk} white pixels)");
        Assert.True(Near(notice, W(0f, -180f, 260f, 70f), ScreenStyle.Green) > 4000, "OK button");
        var body = W(0f, 60f, 520f, 200f);
        int bodyInk = notice.Count(body, c => PngImage.Distance(c, ScreenStyle.Ink) < 90);
        Assert.True(bodyInk > 300, $"body text ({bodyInk} dark pixels)");
        // Together with the ink count this asks for text on a panel: at least some dark pixels,
        // yet more than 24,375 of the region's 40,625 close to white.
        Assert.True(Near(notice, body, ScreenStyle.PanelWhite, 20) > body.Width * body.Height * 0.6, "white panel");
    }

    [Fact]
    public void The_settings_screen_shows_its_header_three_switches_on_and_its_buttons()
    {
        var png = Shoot("settings-zh", "zh", "--open", "settings");
        Assert.True(Near(png, W(0f, 412f, 380f, 70f), ScreenStyle.Sky) > 5000, "header");
        for (int row = 0; row < 3; row++)
        {
            // Rows lie 100 canvas units apart below the header at 412, so the three tracks are
            // centred at y 242, 142 and 42. Each covers about 2,300 window pixels, of which over
            // 600 must be green.
            var track = W(187f, 412f - 120f - 50f - row * 100f, 120f, 50f);
            int green = Near(png, track, ScreenStyle.Green);
            output.WriteLine($"switch {row}: {green} green pixels");
            Assert.True(green > 600, $"switch {row} is on and green");
        }
        int realName = Near(png, W(0f, -282f, 480f, 60f), ScreenStyle.Orange);
        int privacy = Near(png, W(-135f, 412f - 480f, 220f, 60f), ScreenStyle.Sky);
        output.WriteLine($"real-name button: {realName}, privacy button: {privacy} pixels of their colours");
        Assert.True(realName > 3000, "real-name button");
        Assert.True(privacy > 1500, "privacy button");
    }

    [Fact]
    public void A_click_on_the_settings_button_opens_the_settings_screen()
    {
        var work = DesktopProgram.NewWorkFolder("settings-click");
        var shot = Path.Combine(work, "settings-click.png");
        // The logged line ends the run, with 40 more frames for the screen to be drawn before the
        // screenshot; the high frame count only leaves time for the click.
        var running = DesktopProgram.Start(display.Name, work, "--scene", "foundation", "--frames", "20000",
            "--quit-at", "Settings opened.", "--linger", "40", "--screenshot", shot, "--lang", "en", "--data", Path.Combine(work, "data"));
        // The click has to wait for a drawn frame, as an earlier one could reach a window that is
        // not yet ready for it.
        running.Expect("First frame drawn");
        var x = new Xdotool(display.Name, running);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        var button = W(300f, 660f, 92f, 92f);
        // The button's centre at (300, 660) in canvas units is (412.5, 37.5) in the window, cut to
        // (412, 37).
        x.Click(window, (int)button.Center.X, (int)button.Center.Y);
        var run = running.WaitForExit(Timeout);
        output.WriteLine($"Screenshot (settings after a click): {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        var png = PngImage.Load(shot);
        Assert.True(Near(png, W(0f, 412f, 380f, 70f), ScreenStyle.Sky) > 5000, "the settings header after the click");
    }
}
