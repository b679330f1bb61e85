using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Desktop.Tests;

/// <summary>
/// Steady play makes no garbage: the home screen as the desktop program composes it, counted in bytes allocated on the
/// main thread over 600 stepped frames after a warm-up.
/// </summary>
[Collection(InProcess.Name)]
public class SteadyFrameAllocationTests
{
    [Theory]
    // A full board of packed boxes: the spawner waits, the auto-merge bubble is renewed every frame, nothing produces;
    // the periodic save moves the stop time and the store writes its file on a worker.
    [InlineData(false)]
    // Opened houses, producing, coins flying to the counter, the coin label rolling: the label's digits go from its
    // buffer to the text and the renderer as characters, and the coins are stored as a number.
    [InlineData(true)]
    public void The_busy_home_screen_allocates_nothing_a_frame(bool opened)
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
        // Counted frame by frame into a kept array, so that a failure says which frames allocated.
        var perFrame = new long[600];
        for (int i = 0; i < perFrame.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Preferences.Store.WaitForWrite();
        Assert.True(Preferences.Store.WriteCount > writesBefore, "the store wrote its file during the frames");

        long allocated = perFrame.Sum();
        Assert.True(allocated == 0, $"{allocated} bytes over 600 frames, in frames " +
            string.Join(", ", perFrame.Select((b, i) => (b, i)).Where(f => f.b > 0).Take(20).Select(f => $"{f.i} ({f.b} B)")));
    }

    sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("tw-alloc-").FullName;
        public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } }
    }
}
