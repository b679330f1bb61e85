/*
 * Starts the program twice, each time with an empty data folder, and compares the two screenshots
 * pixel by pixel. The first start uses the atlases beside the program; the second is pointed at an
 * empty folder and has to rasterise. The program's output and its font cache folder show which way
 * each start went, so the comparison cannot pass with both taking the same path.
 */
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// A first start reads the font atlases the build baked beside the program, and shows the same screen as a first
/// start that has none to read and rasterises the glyphs.
/// </summary>
public sealed class BakedAtlasWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    (PngImage Shot, DesktopRun Run) FirstStart(string name, params string[] flags)
    {
        // A new work folder for each start holds its data folder too, so no atlas kept by an
        // earlier start can be read.
        var work = DesktopProgram.NewWorkFolder(name);
        var shot = Path.Combine(work, name + ".png");
        var run = DesktopProgram.RunFirstRun(display.Name, work, DesktopProgram.RunTimeout,
            [.. flags, "--frames", "40", "--screenshot", shot, "--lang", "en", "--data", Path.Combine(work, "data")]);
        output.WriteLine($"Screenshot ({name}): {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        return (PngImage.Load(shot), run);
    }

    /// <summary>
    /// A cache folder that was never created counts as no atlases.
    /// </summary>
    static string[] KeptAtlases(DesktopRun run)
    {
        var folder = Path.Combine(run.WorkFolder, "data", "cache", "fonts");
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*.atlas") : [];
    }

    [Fact]
    public void A_first_start_reads_the_baked_atlases_and_shows_what_rasterised_glyphs_show()
    {
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "atlases", "NotoSansSC-Regular.atlas")), "the build baked no atlas");
        var (baked, bakedRun) = FirstStart("atlas-baked");
        Assert.Contains("atlases (baked)", bakedRun.Output);
        // Baked atlases are not copied into the cache; the rasterised start below keeps two.
        Assert.Empty(KeptAtlases(bakedRun));

        var none = DesktopProgram.NewWorkFolder("atlas-none");
        var (rasterised, rasterisedRun) = FirstStart("atlas-rasterised", "--atlases", none);
        Assert.Contains("atlases (rasterised)", rasterisedRun.Output);
        Assert.Equal(2, KeptAtlases(rasterisedRun).Length);

        // Sizes are compared first, since the loop indexes both images by the first one's bounds.
        Assert.Equal((baked.Width, baked.Height), (rasterised.Width, rasterised.Height));
        int differing = 0;
        for (int y = 0; y < baked.Height; y++)
            for (int x = 0; x < baked.Width; x++)
                if (baked[x, y] != rasterised[x, y]) differing++;
        Assert.True(differing == 0, $"{differing} pixels differ between the start with baked atlases and the one that rasterised");
    }
}
