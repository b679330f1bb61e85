using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Raylib;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// The raylib renderer adds no garbage to steady play: the busy home screen, producing, its coin label rolling from
/// text picture to text picture, stepped as the headless host steps it and drawn in a real window, counted in bytes
/// allocated on the main thread over 300 frames after a warm-up.
/// </summary>
[Collection(InProcess.Name)]
public sealed class SteadyFrameWindowAllocationTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void The_busy_home_screen_drawn_in_the_window_allocates_nothing_a_frame()
    {
        var data = DesktopProgram.NewWorkFolder("steady-window");
        var viewport = new CanvasViewport(450, 900);
        using var shown = new DisplayVariable(display.Name);
        using var window = new RaylibWindow(Path.Combine(Assets.Root, "Fonts"), "NotoSansSC");
        try
        {
            Assert.True(window.Open(new WindowOptions("steady-window", 450, 900, Resizable: false), out var error), error);
            using var host = new HeadlessHost();
            Graphics.Renderer = window.Renderer;
            Graphics.Viewport = viewport;
            var options = new DesktopOptions { DataFolder = data };
            Preferences.Store = new PreferencesStore(options.PreferencesFile) { WriteInBackground = true };
            BusyHome.Compose(options, opened: true, () => PromotionContextCache.SaveContext(new PromotionContextResult()));
            void Frame()
            {
                window.BeginFrame(viewport);
                host.Step();
                window.EndFrame();
            }
            // Warm-up: the pictures, glyphs and pools of the screen are made, and rolled-past pictures released.
            for (int i = 0; i < 900; i++) Frame();

            var perFrame = new long[300];
            for (int i = 0; i < perFrame.Length; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Frame();
                perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Preferences.Store.WaitForWrite();

            long allocated = perFrame.Sum();
            Assert.True(allocated == 0, $"{allocated} bytes over {perFrame.Length} frames, in frames " +
                string.Join(", ", perFrame.Select((b, i) => (b, i)).Where(f => f.b > 0).Take(20).Select(f => $"{f.i} ({f.b} B)")));
        }
        finally
        {
            window.Close();
        }
    }
}
