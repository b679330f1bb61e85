using System.Text.Json.Nodes;
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>A new player led by the tutorial through the two guide boxes and the first merge, with real pointer input.</summary>
public sealed class TutorialWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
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
        var run = DesktopProgram.Start(display.Name, work, "--frames", "660", "--screenshot", shot, "--lang", "en", "--data", data);
        var x = new Xdotool(display.Name);
        var window = x.FindWindow("Pellavine", Timeout);
        Assert.True(run.WaitForOutput("First frame drawn", Timeout), run.OutputSoFar);
        Thread.Sleep(600);
        var tip = ((int)(360 * K), (int)(720 * K));
        var a = BoardWindowTests.SlotInWindow(1);
        var b = BoardWindowTests.SlotInWindow(2);
        x.Click(window, tip.Item1, tip.Item2);      // the welcome tip
        Thread.Sleep(400);
        x.Click(window, a.X, a.Y);                  // first guide box
        Thread.Sleep(400);
        x.Click(window, b.X, b.Y);                  // second guide box
        Thread.Sleep(600);
        x.Drag(window, a.X, a.Y, b.X, b.Y, steps: 10);
        Thread.Sleep(700);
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
