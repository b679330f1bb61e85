using System.Numerics;
using System.Text.Json.Nodes;
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;
using Tumblewick.Game.Board;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The board in the real window under Xvfb: boxes opened by clicks and two houses merged by a real drag.</summary>
public sealed class BoardWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    const float WindowScale = 450f / 720f;

    /// <summary>A new player's board: three columns and two rows shown, zoomed by 10/7 on its centre.</summary>
    internal static (int X, int Y) SlotInWindow(int index)
    {
        float s = 10f / 7f;
        var p = HomeScreen.SlotCanvasPoint(index, s, new Vector2(0, -s * 1.5f * Tumblewick.Game.Board.BoardBuilder.CellPitch));
        return ((int)MathF.Round(p.X * WindowScale), (int)MathF.Round((1440f - p.Y) * WindowScale));
    }

    static Rect Around((int X, int Y) c, int half) => new(c.X - half, c.Y - half, half * 2, half * 2);

    static string Coins(string work) =>
        (string?)JsonNode.Parse(File.ReadAllText(Path.Combine(work, "data", "preferences.json")))?["ShanghaiCOINS"]?["v"] ?? "";

    [Fact]
    public void Dragging_one_level_1_house_onto_the_other_makes_a_level_2_house_and_the_coins_grow()
    {
        var work = DesktopProgram.NewWorkFolder("board-merge");
        // A player past the first-run tutorial, so the board takes the presses.
        foreach (var folder in new[] { "fresh", "data" })
        {
            Directory.CreateDirectory(Path.Combine(work, folder));
            File.WriteAllText(Path.Combine(work, folder, "preferences.json"), "{\"NoTutorial\":{\"t\":\"i\",\"v\":1},\"GDPR_ACCEPTED\":{\"t\":\"i\",\"v\":1}}");
        }
        var before = Path.Combine(work, "before.png");
        var first = DesktopProgram.Run(display.Name, work, Timeout,
            "--scene", "home", "--frames", "20", "--screenshot", before, "--lang", "en", "--data", Path.Combine(work, "fresh"));
        Assert.True(first.ExitCode == 0, first.ToString());

        var after = Path.Combine(work, "after.png");
        // The run ends four seconds of game time after the discovery popup closes: by then the house has earned once
        // (a house earns every 2.5 s from its opening, its first time shifted by up to a second either way).
        var run = DesktopProgram.Start(display.Name, work, "--scene", "home", "--frames", "20000",
            "--quit-at", "Discovery popup closed.", "--linger", "240", "--screenshot", after, "--lang", "en", "--data", Path.Combine(work, "data"));
        var x = new Xdotool(display.Name, run);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        run.Expect("First frame drawn");
        var a = SlotInWindow(1);
        var b = SlotInWindow(2);
        x.Click(window, a.X, a.Y);
        run.Expect("Box opened in slot 1");
        x.Click(window, b.X, b.Y);
        run.Expect("Box opened in slot 2");
        x.Drag(window, a.X, a.Y, b.X, b.Y, steps: 10);
        run.Expect("Merged into level 2 in slot 2.");
        // The new level opens the discovery popup; its confirm button closes it.
        run.Expect("Discovery popup opened for level 2.");
        x.Click(window, (int)((360f - 130f) * WindowScale), (int)((720f + 300f) * WindowScale));
        var result = run.WaitForExit(Timeout);
        output.WriteLine($"Screenshots: {before} {after}");
        Assert.True(result.ExitCode == 0, result.ToString());

        var png = PngImage.Load(after);
        // Body colours of the Shanghai creatures of levels 2 and 1 in the art kit.
        var fur2 = Color.FromHex("#FFD0DD");
        var fur1 = Color.FromHex("#FFE3C2");
        var target = Around(b, 40);
        int level2 = png.Count(target, c => PngImage.Distance(c, fur2) < 16);
        int level1 = png.Count(target, c => PngImage.Distance(c, fur1) < 16);
        output.WriteLine($"slot 2: {level2} pixels of level-2 fur, {level1} of level-1 fur");
        Assert.True(level2 > 800, $"no level-2 house in slot 2 ({level2} pixels)");
        Assert.True(level1 < 50, $"a level-1 house is still in slot 2 ({level1} pixels)");

        // The coin figure: the stored amount grew, and the label in the top bar no longer shows the start figure.
        string coins = Coins(work);
        output.WriteLine($"coins stored: {coins}");
        Assert.True(System.Numerics.BigInteger.Parse(coins) > 600, $"coins did not grow: {coins}");
        var start = PngImage.Load(before);
        var label = new Rect(75, 70, 150, 38);
        int changed = 0;
        for (int yy = (int)label.Y; yy < label.Bottom; yy++)
            for (int xx = (int)label.X; xx < label.Right; xx++)
                if (PngImage.Distance(start[xx, yy], png[xx, yy]) > 60) changed++;
        output.WriteLine($"coin label: {changed} pixels changed");
        Assert.True(changed > 30, "the coin label shows the same figure as at the start");
        Assert.True(Ink.Count(png, label) > 0);
    }
}
