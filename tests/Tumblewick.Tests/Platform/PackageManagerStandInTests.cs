/*
 * Covers the desktop replacements for installing apps: the archive header format, the campaign
 * server's archives, the installed list kept on disk, and the app wall list. Archives built by the
 * server or by StandInPackage.Build are read back through ReadPackage, which ties writer and
 * reader to one format. The app wall test works across threads and waits on an event for the
 * callback.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Desktop;

namespace Tumblewick.Tests.Platform;

public class PackageManagerStandInTests
{
    /// <summary>
    /// A good header is the line "TWPKG 1", then "package: " and a name without spaces, then a
    /// blank line. Anything else gives null instead of an exception, even when only the blank line
    /// is missing.
    /// </summary>
    [Theory]
    [InlineData("TWPKG 1\npackage: com.a.b\n\nrest", "com.a.b")]
    [InlineData("TWPKG 1\npackage: com.a.b\n", null)]            // no end of header
    [InlineData("TWPKG 2\npackage: com.a.b\n\n", null)]
    [InlineData("TWPKG 1\nname: com.a.b\n\n", null)]
    [InlineData("TWPKG 1\npackage: \n\n", null)]
    [InlineData("TWPKG 1\npackage: com.a b\n\n", null)]
    [InlineData("<html>hello</html>", null)]
    public void The_declared_package_is_read_from_the_archive_header_only_when_it_is_well_formed(string text, string? expected) =>
        Assert.Equal(expected, StandInPackage.ReadPackage(System.Text.Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void The_server_serves_archives_the_stand_in_reads()
    {
        var packages = new AppWallPackages { PackageSize = 5000 };
        byte[] archive = packages.Archive("com.zelmo.games.pelthorn.android");
        Assert.Equal(5000, archive.Length);
        Assert.Equal("com.zelmo.games.pelthorn.android", StandInPackage.ReadPackage(archive));
        // Twenty bytes are just the 8 of "TWPKG 1" with its line feed and the 12 of "package:
        // x.y", so the filler after them is not compared.
        Assert.Equal(StandInPackage.Build("x.y", 5000)[..20], packages.Archive("x.y")[..20]);
    }

    [Fact]
    public void Installing_marks_the_declared_package_installed_and_it_stays_installed_after_a_restart()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tw-packages-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var log = new List<string>();
            var manager = new DesktopPackageManager(Path.Combine(dir, "installed.json"), log.Add);
            // Bytes without a valid header are refused by returning false.
            Assert.False(manager.Install(System.Text.Encoding.UTF8.GetBytes("not an archive")));
            Assert.True(manager.Install(StandInPackage.Build("com.zelmo.game.grisvale.android", 64)));
            Assert.True(manager.IsAppInstalled("com.zelmo.game.grisvale.android"));
            manager.OpenApp("com.zelmo.game.grisvale.android");
            Assert.Contains(log, l => l.Contains("open com.zelmo.game.grisvale.android", StringComparison.Ordinal));

            // A second manager on the same JSON file plays the part of a restart: what it knows
            // can come only from disk. The third one below shows that Uninstall is saved as well.
            var again = new DesktopPackageManager(Path.Combine(dir, "installed.json"));
            Assert.True(again.IsAppInstalled("com.zelmo.game.grisvale.android"));
            again.Uninstall("com.zelmo.game.grisvale.android");
            Assert.False(new DesktopPackageManager(Path.Combine(dir, "installed.json")).IsAppInstalled("com.zelmo.game.grisvale.android"));
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_desktop_list_is_its_own_made_up_games_delivered_from_a_worker_once_a_callback_is_registered()
    {
        var sdk = new DesktopAppWallSdk(packageServer: () => "http://127.0.0.1:5000/");
        string? json = null;
        int thread = -1;
        using var got = new ManualResetEventSlim();
        // The failure callback sets the event too, so a failed load ends the wait at once and
        // leaves json null for the checks below.
        sdk.AddDataLoadCallback(s => { json = s; thread = Environment.CurrentManagedThreadId; got.Set(); }, () => got.Set());
        Assert.True(got.Wait(TimeSpan.FromSeconds(5)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        var list = Tumblewick.Platform.Device.AppWall.Parse(json)!;
        Assert.Equal(DesktopAppWallSdk.Games.Count, list.Count);
        // The server address given above ends in a slash, while the expected address joins the
        // path to it without that slash.
        Assert.All(list, e => Assert.Equal("http://127.0.0.1:5000" + DesktopAppWallSdk.PackagePath + e.displayPackage + ".apk", e.appUrl));
        Assert.Contains(list, e => e.displayPackage == "com.zelmo.games.pelthorn.android");
    }
}
