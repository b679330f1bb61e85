using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Desktop.Tests;

/// <summary>
/// The home screen's backdrop (city, plate, slot tiles) is drawn once into its picture while a busy board plays
/// on top of it, and again when something it shows changes.
/// </summary>
[Collection(InProcess.Name)]
public class HomeBackdropTests
{
    [Fact]
    public void Production_on_a_full_board_leaves_the_backdrop_alone_and_a_resize_draws_it_again()
    {
        var folder = Directory.CreateTempSubdirectory("tw-backdrop-").FullName;
        try
        {
            using var host = new HeadlessHost();
            // Every slot open, so that every tile shows.
            BusyHome.Compose(new DesktopOptions { DataFolder = folder }, opened: true);
            host.Run(20f);

            var backdrop = SceneManager.Active.Find("CityBackground")!.GetComponent<CachedLayer>()!;
            var rec = (RecordingRenderer)Graphics.Renderer;
            int fills = backdrop.Fills, draws = rec.TargetDraws;
            host.StepFrames(600);
            Assert.Equal(fills, backdrop.Fills);
            Assert.Equal(draws + 600, rec.TargetDraws);
            // The slot tiles are in the picture: the recorded frame shows all 25 of them.
            Assert.Equal(25 * 9, rec.Commands.Count(c => c.Texture?.Name.StartsWith("Sprites/Board/slot", StringComparison.Ordinal) == true));

            Graphics.Viewport = new CanvasViewport(600, 900);
            host.StepFrames(10);
            Assert.Equal(fills + 1, backdrop.Fills);
        }
        finally { try { Directory.Delete(folder, true); } catch (IOException) { } }
    }
}
