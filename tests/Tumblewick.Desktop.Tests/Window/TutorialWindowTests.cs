using System.Text.Json.Nodes;
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>A new player led by the tutorial through the two guide boxes and the first merge, with real pointer input.</summary>
public sealed class TutorialWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    const float K = 450f / 720f;

    static double Brightness(PngImage png, Rect r)
    {
        long sum = 0; int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++) { var c = png[x, y]; sum += c.R + c.G + c.B; n++; }
        return sum / (3.0 * n);
    }

    [Fact]
    public void The_tutorial_leads_through_opening_both_boxes_and_the_first_merge_to_the_countdown_box()
    {
        var work = DesktopProgram.NewWorkFolder("tutorial-walk");
        var shot = Path.Combine(work, "countdown-step.png");
        var data = Path.Combine(work, "data");
        // The run ends a second of game time after the countdown box's step is set up.
        var run = DesktopProgram.Start(display.Name, work, "--frames", "20000", "--quit-at", "Tutorial step 5 (click) set up.", "--linger", "60",
            "--screenshot", shot, "--lang", "en", "--data", data);
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        var tip = ((int)(360 * K), (int)(720 * K));
        var a = BoardWindowTests.SlotInWindow(1);
        var b = BoardWindowTests.SlotInWindow(2);
        run.Expect("Tutorial step 0 (tips) set up.");
        x.Click(window, tip.Item1, tip.Item2);      // the welcome tip
        run.Expect("Tutorial step 1: the finger points at its target.");
        x.Click(window, a.X, a.Y);                  // first guide box
        run.Expect("Tutorial step 2: the finger points at its target.");
        x.Click(window, b.X, b.Y);                  // second guide box
        run.Expect("Tutorial step 3: the finger points at its target.");
        x.Drag(window, a.X, a.Y, b.X, b.Y, steps: 10);
        run.Expect("Tutorial step 4 (tips) set up.");
        x.Click(window, tip.Item1, tip.Item2);      // the coins tip
        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(result.ExitCode == 0, result.ToString());

        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")))!;
        Assert.Equal(3, (int?)prefs["TutorialIndex"]?["v"]);
        Assert.Equal(1, (int?)prefs["ShouldMergeTutorial"]?["v"]);
        Assert.Contains("\"mergeCount\":1", (string?)prefs["ShanghaiCURRENT_CITY_DATA"]?["v"] ?? "");

        // The countdown box at the bottom shows through the dimming; the board above stays dimmed.
        var png = PngImage.Load(shot);
        var box = new Rect(225 - 40, 900 - 125 * K - 40, 80, 80);
        var board = new Rect(40, 300, 370, 120);
        output.WriteLine($"box {Brightness(png, box):F0}, board {Brightness(png, board):F0}");
        Assert.True(Brightness(png, box) > Brightness(png, board) + 25, "the window onto the countdown box");
    }
}
