/*
 * Checks the gold egg by running the program twice and counting coloured pixels in fixed regions
 * of the screenshots. Shoot prepares a data folder, runs the program and loads its picture; W
 * turns canvas positions into window regions, which Gold and Brightness then measure. The plain
 * home picture is both a subject of its own and the reference for the dimming in the second one.
 */
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The gold egg's icon in the top bar and its pick page opened with <c>--open goldegg</c>, in a real window.</summary>
public sealed class GoldEggWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    const float K = 450f / 720f;

    /// <summary>
    /// Turns a centre-based rectangle with y upwards on a 720 by 1440 canvas into window pixels
    /// from the top left. The icon at (180, 515), sized 80 by 90, becomes x 312.5, y 100, 50 wide
    /// and 56.25 high.
    /// </summary>
    static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    /// <summary>
    /// White fails on its blue channel and pale yellow on its green one: (255, 200, 60) counts,
    /// (255, 240, 60) does not.
    /// </summary>
    static int Gold(PngImage png, Rect r) => png.Count(r, c => c.R > 230 && c.G > 150 && c.G < 225 && c.B < 110);

    static double Brightness(PngImage png, Rect r)
    {
        long sum = 0; int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++)
            for (int x = (int)r.X; x < (int)r.Right; x++) { var c = png[x, y]; sum += c.R + c.G + c.B; n++; }
        return sum / (3.0 * n);
    }

    /// <summary>
    /// Each call gets its own work folder with the same preferences, so the two runs of the test
    /// start from equal state.
    /// </summary>
    PngImage Shoot(string name, params string[] extra)
    {
        var work = DesktopProgram.NewWorkFolder(name);
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        // A player past the first-run tutorial, with a full egg.
        File.WriteAllText(Path.Combine(data, "preferences.json"),
            "{\"NoTutorial\":{\"t\":\"i\",\"v\":1},\"GDPR_ACCEPTED\":{\"t\":\"i\",\"v\":1},\"EggIconExp\":{\"t\":\"s\",\"v\":\"20\"}}");
        var shot = Path.Combine(work, name + ".png");
        var args = new List<string> { "--frames", "60", "--screenshot", shot, "--lang", "zh", "--data", data };
        args.AddRange(extra);
        var run = DesktopProgram.Run(display.Name, work, Timeout, args.ToArray());
        output.WriteLine($"Screenshot ({name}): {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Load(shot);
    }

    [Fact]
    public void The_full_egg_sits_in_the_top_bar_and_its_screen_dims_the_board_under_three_golden_eggs()
    {
        var home = Shoot("goldegg-home");
        var icon = W(180f, 515f, 80f, 90f);
        int iconGold = Gold(home, icon);
        output.WriteLine($"egg icon: {iconGold} gold pixels");
        Assert.True(iconGold > 500, "the full egg icon");

        var egg = Shoot("goldegg-open", "--open", "goldegg");
        // About 65,000 window pixels, so the limit of 9,000 asks for roughly a seventh of them in
        // gold.
        var eggs = W(0f, 90f, 640f, 260f);
        int eggGold = Gold(egg, eggs);
        output.WriteLine($"eggs: {eggGold} gold pixels");
        Assert.True(eggGold > 9000, "three golden eggs");
        var corner = new Rect(0, 0, 450, 40);
        Assert.True(Brightness(egg, corner) < Brightness(home, corner) * 0.6, "the home screen is dimmed");
        Assert.True(egg.Count(W(0f, -420f, 420f, 90f), c => c.G > 180 && c.R < 140 && c.B < 140) > 3000, "the green video button");
    }
}
