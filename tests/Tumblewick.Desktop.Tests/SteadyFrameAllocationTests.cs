using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Desktop.Tests;

/// <summary>
/// Steady play makes no garbage but the rolling coin label's new texts: the home screen as the desktop program composes
/// it, counted in bytes allocated on the main thread over 600 stepped frames after a warm-up.
/// </summary>
[Collection(InProcess.Name)]
public class SteadyFrameAllocationTests
{
    [Theory]
    // A full board of packed boxes: the spawner waits, the auto-merge bubble is renewed every frame, nothing produces;
    // the periodic save moves the stop time and the store writes its file on a worker. Expects 0.
    [InlineData(false, 0)]
    // Opened houses, producing, coins flying to the counter, the coin label rolling: what is left (40 bytes at each of
    // the roll's 20 steps a second, about 13 bytes a frame) is the label's text of each new amount, one string a step,
    // which the text and the renderer are drawn from.
    [InlineData(true, 14)]
    public void The_busy_home_screen_allocates_next_to_nothing_a_frame(bool opened, long bytesPerFrame)
    {
        using var data = new TempFolder();
        using var host = new HeadlessHost();
        var options = new DesktopOptions { DataFolder = data.Path };
        // The desktop program's store: a file, written on a worker once a second while coins change.
        Preferences.Store = new PreferencesStore(options.PreferencesFile) { WriteInBackground = true };
        // A returning player has the campaign context of an earlier day: with no server answering, the first request
        // falls back to it and the context is loaded (without one, the request is tried again every 5 s, each try an event).
        BusyHome.Compose(options, opened, () => PromotionContextCache.SaveContext(new PromotionContextResult()));
        // Warm-up: every picture, text and pool the home screen needs is made.
        host.Run(20f);

        int writesBefore = Preferences.Store.WriteCount;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Preferences.Store.WaitForWrite();
        Assert.True(Preferences.Store.WriteCount > writesBefore, "the store wrote its file during the frames");

        Assert.True(allocated <= 600 * bytesPerFrame, $"{allocated} bytes over 600 frames ({allocated / 600} a frame)");
    }

    sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("tw-alloc-").FullName;
        public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } }
    }
}
