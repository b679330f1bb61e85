using Tumblewick.Engine.Storage;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// The real program denied its save file or out of disk room: the player is told, the quit does not crash, and the old
/// file stays whole. (Beside <see cref="ResilienceProcessTests"/>, in a class of its own so the two run side by side.)
/// </summary>
public sealed class DiskTroubleProcessTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    static readonly TimeSpan Timeout = ResilienceProcessTests.Timeout;
    const string CityKey = ResilienceProcessTests.CityKey;

    static string SaveGame(string data, Action<PreferencesStore>? more = null) => ResilienceProcessTests.SaveGame(data, more);
    static bool Run(string file, params string[] args) => ResilienceProcessTests.Run(file, args);

    [Fact]
    public void A_save_file_that_cannot_be_replaced_is_told_once_and_the_quit_does_not_crash()
    {
        var work = DesktopProgram.NewWorkFolder("unwritable");
        var data = Path.Combine(work, "data");
        var file = SaveGame(data);
        var before = File.ReadAllBytes(file);
        if (!Run("chattr", "+i", file)) { output.WriteLine("chattr is not available here: nothing to check."); return; }
        try
        {
            var shot = Path.Combine(work, "unwritable.png");
            var run = DesktopProgram.Run(display.Name, work, Timeout, "--data", data, "--frames", "400", "--lang", "en", "--screenshot", shot);
            output.WriteLine($"Screenshot: {shot}");
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Single(run.Output.Split('\n'), l => l.Contains("Preferences could not be written (NotWritable)"));
            Assert.Single(run.Output.Split('\n'), l => l.Contains("The player was told that progress cannot be saved (NotWritable)"));
        }
        finally { Run("chattr", "-i", file); }
        Assert.Equal(before, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_full_disk_is_told_to_the_player_and_the_log_closes_without_a_crash()
    {
        var work = DesktopProgram.NewWorkFolder("disk-full");
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", data)) { output.WriteLine("No tmpfs can be mounted here: nothing to check."); return; }
        try
        {
            var file = SaveGame(data);
            // What room is left goes to a filler, so that no later write of the game finds any.
            using (var filler = new FileStream(Path.Combine(data, "filler"), FileMode.Create))
            {
                var block = new byte[4096];
                try { while (true) { filler.Write(block); filler.Flush(); } }
                catch (IOException) { }
            }
            var run = DesktopProgram.Run(display.Name, work, Timeout, "--data", data, "--frames", "300");
            output.WriteLine(run.ToString());
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("Preferences could not be written (DiskFull)", run.Output);
            Assert.Contains("The player was told that progress cannot be saved (DiskFull)", run.Output);
            Assert.DoesNotContain("Unhandled exception", run.Output);

            // Room again: the progress of that run was kept in memory only, the old file is whole.
            File.Delete(Path.Combine(data, "filler"));
            Assert.Contains("10005", new PreferencesStore(file).GetString(CityKey));
        }
        finally { Run("umount", "-l", data); }
    }
}
