using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// The pictures a start draws are kept under the data folder, and a later start that reads them shows the same
/// screen: the first start of a player (the tutorial over the board), once drawing every picture and once reading
/// the pictures the other start kept.
/// </summary>
public sealed class PictureCacheWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    (PngImage Shot, DesktopRun Run) Shoot(string name, string? keptPictures)
    {
        var work = DesktopProgram.NewWorkFolder(name);
        var data = Path.Combine(work, "data");
        var pictures = Path.Combine(data, "cache", "pictures");
        if (keptPictures is not null)
        {
            Directory.CreateDirectory(pictures);
            foreach (var f in Directory.GetFiles(keptPictures)) File.Copy(f, Path.Combine(pictures, Path.GetFileName(f)));
        }
        var shot = Path.Combine(work, name + ".png");
        var run = DesktopProgram.Run(display.Name, work, DesktopProgram.RunTimeout,
            "--frames", "45", "--screenshot", shot, "--lang", "en", "--data", data);
        output.WriteLine($"Screenshot ({name}): {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        return (PngImage.Load(shot), run);
    }

    [Fact]
    public void A_start_that_reads_the_kept_pictures_shows_the_same_screen_as_the_start_that_drew_them()
    {
        var (drawn, first) = Shoot("pictures-drawn", null);
        var kept = Path.Combine(first.WorkFolder, "data", "cache", "pictures");
        int files = Directory.GetFiles(kept, "*.px").Length;
        output.WriteLine($"{files} pictures kept");
        Assert.True(files >= 20, $"only {files} pictures kept");

        var (read, second) = Shoot("pictures-read", kept);
        Assert.DoesNotContain("Picture cache", second.Output);
        Assert.Equal((drawn.Width, drawn.Height), (read.Width, read.Height));
        int differing = 0;
        for (int y = 0; y < drawn.Height; y++)
            for (int x = 0; x < drawn.Width; x++)
                if (PngImage.Distance(drawn[x, y], read[x, y]) > 8) differing++;
        output.WriteLine($"{differing} pixels differ");
        Assert.True(differing <= 50, $"{differing} pixels differ between the start that drew the pictures and the one that read them");
    }
}
