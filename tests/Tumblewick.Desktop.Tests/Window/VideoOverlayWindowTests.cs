using System.Numerics;
using Tumblewick.Engine.Rendering;
using Xunit.Abstractions;
using Tumblewick.Platform.Ads;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>The SDK stand-in's rewarded video in the real window: the overlay with its countdown, and its close.</summary>
public sealed class VideoOverlayWindowTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    static readonly CanvasViewport Window = new(450, 900);

    /// <summary>A window pixel of a point given as an offset from the canvas centre (y up, as the UI places it).</summary>
    static Vector2 FromCentre(float x, float y) =>
        Window.ToWindow(new Vector2(CanvasViewport.ReferenceWidth / 2 + x, CanvasViewport.ReferenceHeight / 2 - y));

    static Color At(PngImage png, Vector2 p) => png[(int)p.X, (int)p.Y];

    [Fact]
    public void A_debug_rewarded_video_plays_over_the_game_with_a_countdown()
    {
        var work = DesktopProgram.NewWorkFolder("video");
        var shot = Path.Combine(work, "video-overlay.png");
        // The video plays on the SDK's own clock, not on the game's frames: the run ends on the frame that first shows
        // 18 of its 20 seconds left, its progress bar a tenth full and its countdown running, however slow the frames.
        var data = Directory.CreateDirectory(Path.Combine(work, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "sdk-settings.json"), "{\"VideoSeconds\": 20}");
        var run = DesktopProgram.Run(display.Name, work, Timeout, "--debug-video", "--frames", "20000",
            "--quit-at", "Video countdown: 18 s left.", "--screenshot", shot, "--lang", "zh", "--data", Path.Combine(work, "data"));
        output.WriteLine($"Screenshot: {shot}");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Debug video: shown", run.Output);
        Assert.DoesNotContain("Debug video closed", run.Output);

        var png = PngImage.Load(shot);
        // The backdrop dims the whole game; the video screen is in the middle.
        Assert.True(PngImage.Distance(At(png, FromCentre(-330, -640)), new Color(24, 18, 40)) < 24, $"backdrop {At(png, FromCentre(-330, -640))}");
        Assert.True(PngImage.Distance(At(png, FromCentre(0, 60)), new Color(72, 58, 118)) < 16, $"screen {At(png, FromCentre(0, 60))}");
        // The countdown badge (white, a dark digit inside) stands in the screen's corner; no close button yet.
        var badgeEdge = FromCentre(VideoOverlayView.CornerX, VideoOverlayView.CornerY - 40);
        Assert.True(PngImage.Distance(At(png, badgeEdge), Color.White) < 40, $"badge {At(png, badgeEdge)}");
        var digit = Window.ToWindow(new Rect(CanvasViewport.ReferenceWidth / 2 + VideoOverlayView.CornerX - 24,
            CanvasViewport.ReferenceHeight / 2 - VideoOverlayView.CornerY - 28, 48, 56));
        Assert.True(Ink.Count(png, digit) > 40, "no countdown digit in the badge");
        // Part of the progress bar is filled with the accent colour.
        Assert.True(PngImage.Distance(At(png, FromCentre(-260, -160)), new Color(255, 176, 46)) < 30, $"progress {At(png, FromCentre(-260, -160))}");
    }

    [Fact]
    public void Pressing_close_after_the_countdown_runs_the_close_callback_on_the_main_thread()
    {
        var work = DesktopProgram.NewWorkFolder("video-close");
        // A one-second video: its close button comes after a second instead of five.
        var data = Directory.CreateDirectory(Path.Combine(work, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "sdk-settings.json"), "{\"VideoSeconds\": 1}");
        var running = DesktopProgram.Start(display.Name, work, "--debug-video", "--frames", "20000",
            "--quit-at", "Debug video closed", "--lang", "en", "--data", Path.Combine(work, "data"));
        running.Expect("Debug video: closable");

        var x = new Xdotool(display.Name, running);
        var window = x.FindWindow(DesktopProgram.WindowTitle, Timeout);
        var close = FromCentre(VideoOverlayView.CornerX, VideoOverlayView.CornerY);
        x.Click(window, (int)close.X, (int)close.Y);
        running.Expect("Debug video closed on the main thread: True");

        var run = running.WaitForExit(Timeout);
        Assert.True(run.ExitCode == 0, run.ToString());
        var usage = File.ReadAllText(Path.Combine(work, "data", "usage.jsonl"));
        Assert.Contains("\"recordADClose\"", usage);
    }
}
