/*
 * Checks the shared log utility from two sides: the lines it prints, captured by a PlatformWorld,
 * and the day files it writes under a temporary folder. The world also supplies the clock, so the
 * time stamps and the change of day are exact. The utility's switches and path are static and
 * outlast a test, so each test sets the ones it relies on. File checks call Flush first, since
 * lines reach the disk later than the log call.
 */
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Platform;

public sealed class LogUtilTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "tw-logutil-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The writer goes off before the folder is deleted, so later log lines do not go into a
        // folder that is being removed.
        Ondrel.LogUtil.EnableLogWriter(false);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void Lines_are_printed_in_the_tagged_format_and_no_file_is_written_while_file_writing_is_off()
    {
        using var world = new PlatformWorld(new DateTime(2026, 12, 25, 20, 40, 9, DateTimeKind.Local));
        Ondrel.LogUtil.SetFilePath(folder);
        Ondrel.LogUtil.LogInfo("Ads", "OnRewardAdFetchCallback onSuccess");
        // Turning debug off hides the warning but not the error; EnableLog(false) then silences
        // errors too.
        Ondrel.LogUtil.EnableDebug(false);
        Ondrel.LogUtil.LogWarn("Ads", "hidden");
        Ondrel.LogUtil.LogError("Ads", "shown");
        Ondrel.LogUtil.EnableLog(false);
        Ondrel.LogUtil.LogError("Ads", "silent");
        Assert.Equal(new[] { "2026-12-25 20:40:09 I/Ads: OnRewardAdFetchCallback onSuccess", "2026-12-25 20:40:09 E/Ads: shown" },
            world.LogLines.Where(l => l.Contains("/Ads:")));
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_file_past_5120_KiB_is_copied_to_numbered_backups_and_started_again()
    {
        using var world = new PlatformWorld(new DateTime(2026, 12, 25, 23, 59, 59, DateTimeKind.Local));
        Ondrel.LogUtil.SetFilePath(folder);
        // This stops printing only: the lines logged below still reach the file.
        Ondrel.LogUtil.EnableLog(false);
        Directory.CreateDirectory(folder);
        string file = Ondrel.LogUtil.FileNameOfDay(new DateTime(2026, 12, 25));
        Assert.EndsWith("2026-12-25-tessaly.log", file);
        // Leaves 40 bytes below 5,242,880. The "short" line is 30 characters plus its line end, so
        // it still fits.
        File.WriteAllBytes(file, new byte[5120 * 1024 - 40]);
        Ondrel.LogUtil.EnableLogWriter(true);

        Ondrel.LogUtil.LogInfo("T", "short");                 // stays within 5120 KiB
        Assert.True(Ondrel.LogUtil.Flush(TimeSpan.FromSeconds(5)));
        Assert.False(File.Exists(file + ".1.BAK"));

        Ondrel.LogUtil.LogInfo("T", new string('x', 2000));   // takes it past the limit
        Assert.True(Ondrel.LogUtil.Flush(TimeSpan.FromSeconds(5)));
        Assert.True(File.Exists(file + ".1.BAK"));
        Assert.Equal(0, new FileInfo(file).Length);

        // Already 1 KiB over the limit, so the next line starts a backup; .1.BAK exists, so it
        // becomes .2.BAK.
        File.WriteAllBytes(file, new byte[5121 * 1024]);
        Ondrel.LogUtil.LogInfo("T", "again");
        // A line logged before midnight goes to that day's file even when it is written after it.
        world.Host.AdvanceClock(TimeSpan.FromSeconds(2));
        Ondrel.LogUtil.LogInfo("T", "next day");
        Assert.True(Ondrel.LogUtil.Flush(TimeSpan.FromSeconds(5)));
        Assert.True(File.Exists(file + ".2.BAK"));
        Assert.Equal(new[] { "2026-12-26 00:00:01 I/T: next day" },
            File.ReadAllLines(Ondrel.LogUtil.FileNameOfDay(new DateTime(2026, 12, 26))));
    }
}
