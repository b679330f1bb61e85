using System.Text.Json.Nodes;
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>Runs of the program for the goal tests: seeded preferences, a screenshot at frame 60, and the shared baseline.</summary>
internal static class GoalShots
{
    internal static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    internal const float K = 450f / 720f;

    /// <summary>A rectangle given in canvas units (origin at the centre, y upwards), in window pixels.</summary>
    internal static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    internal static double Brightness(PngImage png, Rect r)
    {
        long sum = 0; int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++) { var c = png[x, y]; sum += c.R + c.G + c.B; n++; }
        return sum / (3.0 * n);
    }

    internal static int White(PngImage png, Rect r) => png.Count(r, c => c.R > 235 && c.G > 235 && c.B > 235);

    /// <summary>Runs the program on a data folder seeded with integer preferences (a player who accepted the privacy terms); returns the last frame.</summary>
    internal static PngImage Shoot(XvfbDisplay display, ITestOutputHelper output, string name, IReadOnlyDictionary<string, int> prefs, params string[] extra)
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

    internal static readonly Dictionary<string, int> Played = new() { ["NoTutorial"] = 1, ["GDPR_ACCEPTED"] = 1 };
    static readonly object HomeGate = new();
    static PngImage? playedHome;

    /// <summary>
    /// The home screen of a player past the tutorial, the baseline of the dimming checks: shot once for the test run,
    /// by whichever class asks first (the picture does not depend on the display).
    /// </summary>
    internal static PngImage PlayedHome(XvfbDisplay display, ITestOutputHelper output)
    {
        lock (HomeGate) return playedHome ??= Shoot(display, output, "home-played", Played);
    }
}
