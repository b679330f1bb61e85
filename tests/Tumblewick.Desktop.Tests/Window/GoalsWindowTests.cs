using System.Text.Json.Nodes;
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The tutorial and the goal screens in a real window under Xvfb.</summary>
public sealed class GoalsWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    const float K = 450f / 720f;

    /// <summary>A rectangle given in canvas units (origin at the centre, y upwards), in window pixels.</summary>
    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    static double Brightness(PngImage png, Rect r)
    {
        long sum = 0; int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++) { var c = png[x, y]; sum += c.R + c.G + c.B; n++; }
        return sum / (3.0 * n);
    }

    static int White(PngImage png, Rect r) => png.Count(r, c => c.R > 235 && c.G > 235 && c.B > 235);

    /// <summary>Runs the program on a data folder seeded with integer preferences (a player who accepted the privacy terms); returns the last frame.</summary>
    PngImage Shoot(string name, IReadOnlyDictionary<string, int> prefs, params string[] extra)
    {
        var work = DesktopProgram.NewWorkFolder(name);
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        var json = new JsonObject();
        foreach (var (k, v) in prefs) json[k] = new JsonObject { ["t"] = "i", ["v"] = v };
        File.WriteAllText(Path.Combine(data, "preferences.json"), json.ToJsonString());
        var shot = Path.Combine(work, name + ".png");
        var args = new List<string> { "--frames", "60", "--screenshot", shot, "--lang", "zh", "--data", data };
        args.AddRange(extra);
        var run = DesktopProgram.Run(display.Name, work, Timeout, args.ToArray());
        output.WriteLine($"Screenshot ({name}): {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(shot);
    }

    static readonly Dictionary<string, int> Played = new() { ["NoTutorial"] = 1, ["GDPR_ACCEPTED"] = 1 };
    static readonly object HomeGate = new();
    static PngImage? playedHome;

    /// <summary>The home screen of a player past the tutorial, the baseline of the dimming checks: shot once for the class.</summary>
    PngImage PlayedHome()
    {
        lock (HomeGate) return playedHome ??= Shoot("home-played", Played);
    }

    [Fact]
    public void A_new_player_sees_the_dimmed_board_and_the_tutorials_tip()
    {
        var tutorial = Shoot("tutorial", new Dictionary<string, int> { ["GDPR_ACCEPTED"] = 1 });
        var home = PlayedHome();
        var top = new Rect(0, 0, 450, 60);
        Assert.True(Brightness(tutorial, top) < Brightness(home, top) * 0.8, "the screen is dimmed");
        int tip = White(tutorial, W(0f, 0f, 560f, 150f));
        output.WriteLine($"tip box: {tip} white pixels");
        Assert.True(tip > 9000, "the tip box");
    }

    [Theory]
    [InlineData("discover", "yellow")]
    [InlineData("tasks", "blue")]
    [InlineData("achievements", "purple")]
    [InlineData("collection", "pink")]
    public void A_goal_screen_opens_over_the_dimmed_home_screen(string screen, string header)
    {
        var prefs = new Dictionary<string, int>(Played);
        if (screen == "collection")
            foreach (int id in new[] { 101, 102, 103, 104, 105, 106, 107 }) prefs["Shanghai_collection_" + id] = 1;
        var png = Shoot(screen, prefs, "--open", screen);
        var home = PlayedHome();
        var corner = new Rect(0, 850, 450, 50);
        Assert.True(Brightness(png, corner) < Brightness(home, corner) * 0.8, "the home screen is dimmed");
        int panel = png.Count(W(0f, 0f, 400f, 300f), c => c.R > 235 && c.G > 228 && c.B > 215);
        var band = Tumblewick.Foundation.Art.PanelArt.ButtonColors[header];
        int headerPixels = png.Count(new Rect(0, 0, 450, 450), c => PngImage.Distance(c, band) < 40);
        output.WriteLine($"{screen}: {panel} light pixels in the panel, {headerPixels} of the {header} header");
        Assert.True(panel > 8000, "a light panel");
        Assert.True(headerPixels > 4000, "the coloured header");
    }
}
