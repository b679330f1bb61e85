using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The art and UI kit in the real window: every sprite drawn by its generator, panels, buttons and icons in place.</summary>
public sealed class ShowcaseWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly CanvasViewport Window = new(450, 900);

    [Theory]
    [InlineData("showcase")]
    [InlineData("showcase-guangzhou")]
    public void The_showcase_draws_art_and_no_placeholder(string scene)
    {
        var work = DesktopProgram.NewWorkFolder(scene);
        var shot = Path.Combine(work, scene + ".png");
        var run = DesktopProgram.Run(display.Name, work, DesktopProgram.RunTimeout,
            "--scene", scene, "--frames", "20", "--screenshot", shot, "--data", Path.Combine(work, "data"));
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        var png = PngImage.Load(shot);

        var magenta = new Color(255, 0, 220);
        int placeholder = png.Count(new Rect(0, 0, png.Width, png.Height), c => PngImage.Distance(c, magenta) < 60);
        Assert.True(placeholder == 0, $"{placeholder} placeholder pixels: a sprite path has no generator");

        // The white panel behind the creatures (a strip between the box row and the icons).
        var panelStrip = Window.ToWindow(new Rect(60, 1030, 600, 10));
        int white = png.Count(panelStrip, c => PngImage.Distance(c, Color.White) < 40);
        Assert.True(white > panelStrip.Width * panelStrip.Height * 0.8, $"panel strip: {white} white pixels");

        // The green button with its darker bottom edge, and the gold coin of the counter.
        var button = Window.ToWindow(new Rect(70, 1270, 140, 40));
        Assert.True(png.Count(button, c => c.G > 150 && c.R < 150 && c.B < 140) > button.Width * button.Height * 0.6, "green button face");
        var edge = Window.ToWindow(new Rect(90, 1342, 100, 4));
        Assert.True(png.Count(edge, c => c.G > 80 && c.G < 170 && c.R < 110) > 0, "darker bottom edge");
        var coin = Window.ToWindow(new Rect(60, 45, 30, 30));
        Assert.True(png.Count(coin, c => c.R > 200 && c.G > 140 && c.B < 120) > coin.Width * coin.Height * 0.5, "gold coin");

        // Every creature cell has its creature (not an empty white cell).
        for (int i = 0; i < 20; i++)
        {
            var cell = Window.ToWindow(new Rect(108 + i % 5 * 126 - 30, 360 - 20 + i / 5 * 136 - 10, 60, 60));
            int ink = png.Count(cell, c => PngImage.Distance(c, Color.White) > 60);
            Assert.True(ink > 150, $"creature {i + 1}: {ink} coloured pixels");
        }
    }
}
