/*
 * Drives the knight game from outside, with real mouse and key input, and follows it through the
 * lines the program logs. The first test compares a plain home run with one that opens the game.
 * The second is a strict sequence: wait for the play screen, swipe, wait for the start, focus the
 * window, strike until a monster falls, then send no more keys so that the knight dies. Each step
 * waits for the log line of the one before, and the last picture is taken on the revive page.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The knight mini-game in a real window under Xvfb: opened over the dimmed board, started by a mouse swipe,
/// played with the arrow keys until the knight is reached and the revive page shows.</summary>
public sealed partial class KnightWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    const float K = 450f / 720f;
    /// <summary>
    /// Preferences that mark the tutorial and the consent as done, so neither stands in front of
    /// the game.
    /// </summary>
    const string Played = "{\"NoTutorial\":{\"t\":\"i\",\"v\":1},\"GDPR_ACCEPTED\":{\"t\":\"i\",\"v\":1}}";

    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    static double Brightness(PngImage png, Rect r)
    {
        long sum = 0; int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++) { var c = png[x, y]; sum += c.R + c.G + c.B; n++; }
        return sum / (3.0 * n);
    }

    /// <summary>
    /// Compares green with the other channels and not with a fixed colour, so different shades
    /// pass: (90, 160, 80) counts, the near-grey (200, 210, 190) does not.
    /// </summary>
    static int Green(PngImage png, Rect r) => png.Count(r, c => c.G > c.R + 25 && c.G > c.B + 25);

    /// <summary>
    /// Overwrites the preferences on each call. When a test calls it twice for one work folder, the
    /// second run starts with these values again, while other files from the first run stay.
    /// </summary>
    string Data(string work)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), Played);
        return data;
    }

    [Fact]
    public void The_knight_game_opens_over_the_dimmed_board_on_its_arena()
    {
        var work = DesktopProgram.NewWorkFolder("knight-open");
        var home = Path.Combine(work, "home.png");
        var knight = Path.Combine(work, "knight.png");
        var a = DesktopProgram.Run(display.Name, work, Timeout, "--frames", "60", "--screenshot", home, "--lang", "en", "--data", Data(work));
        Assert.True(a.ExitCode == 0, a.ToString());
        var b = DesktopProgram.Run(display.Name, work, Timeout, "--open", "knight", "--frames", "60", "--screenshot", knight, "--lang", "en", "--data", Data(work));
        Assert.True(b.ExitCode == 0, b.ToString());
        output.WriteLine($"Screenshots: {home} {knight}");
        Assert.Contains("Knight game: play screen open", b.Output);
        var pHome = PngImage.Load(home);
        var pKnight = PngImage.Load(knight);
        // The bottom 50 rows of the window, away from the arena, where only the shade over the
        // board should change the brightness.
        var corner = new Rect(0, 850, 450, 50);
        Assert.True(Brightness(pKnight, corner) < Brightness(pHome, corner) * 0.8, "the board is dimmed");
        // A strip in the left part of the arena, 100 by 312.5 window pixels; over 4,000 of its
        // roughly 31,000 pixels must be green.
        int arena = Green(pKnight, W(-230, 0, 160, 500));
        output.WriteLine($"arena: {arena} green pixels");
        Assert.True(arena > 4000, "the green arena");
    }

    /// <summary>
    /// Group 1 holds the number: "reached after 3 kills" gives "3".
    /// </summary>
    [GeneratedRegex(@"reached after (\d+) kills")]
    private static partial Regex KillsLine();

    [Fact]
    public void A_mouse_swipe_starts_the_game_the_arrow_keys_strike_and_a_death_opens_the_revive_page()
    {
        var work = DesktopProgram.NewWorkFolder("knight-play");
        var shot = Path.Combine(work, "revive.png");
        // The run ends a second of game time after the revive page opens.
        var run = DesktopProgram.Start(display.Name, work, "--open", "knight", "--frames", "20000", "--quit-at", "revive page is open", "--linger", "60",
            "--screenshot", shot, "--lang", "en", "--data", Data(work));
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        // The swipe must not be sent before the play screen is open, or nothing would be there to
        // take it as the start.
        run.Expect("Knight game: play screen open");
        x.Drag(window, 150, 600, 270, 600, steps: 4);
        run.Expect("Knight game: started");
        // Keys go to the focused window: a click on the empty shade below the arena, then the focus.
        x.Click(window, 225, 885);
        // With --sync the command returns once the window has the focus, so the first key press is
        // not lost.
        Xdo("windowfocus", "--sync", window);
        // All four arrows struck together (each press and release seen by a frame) until a monster falls; then the
        // player stops, and the next monster reaches the knight.
        for (int round = 0; round < 500 && run.Count("a monster struck down") == 0 && !run.HasExited; round++)
        {
            x.KeyDown("Left", "Up", "Right", "Down");
            x.KeyUp("Left", "Up", "Right", "Down");
        }
        // The loop also ends after 500 rounds or when the program exits, so this line decides
        // whether a strike really landed.
        run.Expect("a monster struck down");
        run.Expect("revive page is open");
        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(result.ExitCode == 0, result.ToString());
        // Without the log line group 1 is empty and int.Parse throws, which fails the test here.
        int kills = int.Parse(KillsLine().Match(result.Output).Groups[1].Value);
        output.WriteLine($"kills before the death: {kills}");
        Assert.True(kills >= 1, "the arrow keys killed no monster");

        var png = PngImage.Load(shot);
        int panel = png.Count(W(0, -60, 500, 300), c => c.R > 235 && c.G > 235 && c.B > 235);
        // Taken from the game's own art table, so the check follows the button colour if that
        // changes.
        var blue = Foundation.Art.PanelArt.ButtonColors["blue"];
        int header = png.Count(W(0, 270, 560, 90), c => PngImage.Distance(c, blue) < 50);
        output.WriteLine($"revive page: {panel} white pixels, {header} of the blue header");
        Assert.True(panel > 15000, "the white revive panel");
        Assert.True(header > 2000, "the blue header");
    }

    /// <summary>
    /// Runs xdotool against the fixture's display by setting DISPLAY for the child process alone.
    /// Arguments go in one by one, so none needs shell quoting.
    /// </summary>
    void Xdo(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(psi)!;
        p.WaitForExit(10_000);
    }
}
