using Tumblewick.Campaign.AppWall;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Ui;
using static Tumblewick.Campaign.AppWall.AppData;
using static Tumblewick.Tests.Campaign.AppWall.AppWallWorld;

namespace Tumblewick.Tests.Campaign.AppWall;

public class AppWallDownloadTests
{
    static void PressDownload(AppWallWorld w, string package)
    {
        var row = w.Row(package);
        var button = row.data!.AState == AppState.DownloadFailed ? row.DownloadFaild! : row.DownloadBtn!;
        Assert.True(button.SceneObject.ActiveInHierarchy, "the row offers the download");
        w.Host.Click(button.SceneObject);
    }

    static List<string> PartFiles(AppWallWorld w) => Directory.GetFiles(w.DataFolder, "*.part").ToList();

    [Fact]
    public async Task A_download_shows_progress_hands_over_the_declared_package_and_offers_the_claim()
    {
        await using var w = await StartAsync();
        w.Server.AppWall.BytesPerSecond = 160 * 1024;
        w.Deliver(w.ListOf((Gold, 1)));
        w.OpenWall();
        var row = w.Row(Gold);
        Assert.True(row.DownloadBtn!.SceneObject.ActiveSelf);
        Assert.False(row.DownloadingBtn!.ActiveSelf);
        PressDownload(w, Gold);
        Assert.Equal(AppState.Downloading, row.data!.AState);
        Assert.True(row.DownloadingBtn.ActiveSelf);
        Assert.False(row.DownloadBtn.SceneObject.ActiveSelf);
        w.StepUntil(() => row.downloadProgress!.FillAmount is > 0.1f and < 0.9f);
        w.StepUntil(() => row.data.AState == AppState.NeedInstall);
        Assert.True(row.InstallBtn!.ActiveSelf);
        Assert.True(InstallerFiles.ExistsForUrl(w.PackageUrl(Gold)));
        w.Host.Run(1.1f);
        Assert.Equal(AppState.Reward, row.data.AState);
        Assert.True(row.RewardBtn!.SceneObject.ActiveSelf);
        Assert.Equal(Gold, Sdk.StandInPackage.ReadPackage(Assert.Single(w.Packages.HandedOver)));
        Assert.Empty(PartFiles(w));
        // The download went without the campaign cookie.
        var get = Assert.Single(w.Server.Requests, r => r.Path.StartsWith(AppWallPackages.PackagePrefix, StringComparison.Ordinal));
        Assert.Null(get.Cookie);
        var usage = w.Usage.Select(u => u.Event + "=" + u.Value).ToList();
        Assert.Contains(AppWallUsageConst.Common_AppWall_App_Download_Click + "=" + Gold, usage);
        Assert.Contains(AppWallUsageConst.Common_AppWall_App_Download_Success + "=" + Gold, usage);
        Assert.Contains(AppWallUsageConst.Common_AppWall_App_Install + "=" + Gold, usage);
        Assert.Contains(AppWallUsageConst.Common_AppWall_App_Install_Success + "=" + Gold, usage);
    }

    [Theory]
    [InlineData(PackageFault.CutShort)]
    [InlineData(PackageFault.NoLength)]
    [InlineData(PackageFault.TooLarge)]
    [InlineData(PackageFault.RedirectToPlainHttp)]
    public async Task A_download_that_is_not_exactly_the_declared_file_fails_and_leaves_nothing(PackageFault fault)
    {
        await using var w = await StartAsync();
        w.Server.AppWall.Fault(Gold, fault);
        w.Deliver(w.ListOf((Gold, 1)));
        w.OpenWall();
        PressDownload(w, Gold);
        var row = w.Row(Gold);
        w.StepUntil(() => row.data!.AState == AppState.DownloadFailed);
        Assert.True(row.DownloadFaild!.SceneObject.ActiveSelf);
        Assert.Equal("网络错误", w.DialogText);
        Assert.False(File.Exists(InstallerFiles.PathFor(w.PackageUrl(Gold))));
        Assert.Empty(PartFiles(w));
        Assert.Empty(w.Packages.HandedOver);
        Assert.Contains(w.Usage, u => u.Event == AppWallUsageConst.Common_AppWall_App_Download_Failed && u.Value == Gold);
        if (fault == PackageFault.RedirectToPlainHttp)
            Assert.DoesNotContain(w.LogLines, l => l.Contains("appwall.example.com", StringComparison.Ordinal) && !l.Contains("refused", StringComparison.Ordinal));

        // The retry control downloads again; this time the server sends the file.
        w.Server.AppWall.Fault(Gold, PackageFault.None);
        w.CloseDialog();
        PressDownload(w, Gold);
        w.StepUntil(() => row.data!.AState == AppState.NeedInstall);
    }

    [Fact]
    public async Task A_redirect_to_https_or_loopback_is_followed()
    {
        await using var w = await StartAsync();
        w.Server.AppWall.Fault(Gold, PackageFault.RedirectHere);
        w.Deliver(w.ListOf((Gold, 1)));
        w.OpenWall();
        PressDownload(w, Gold);
        w.StepUntil(() => w.Row(Gold).data!.AState == AppState.NeedInstall);
        Assert.Equal(2, w.Server.Requests.Count(r => r.Path.StartsWith(AppWallPackages.PackagePrefix, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]   // a 200 page that is not an installer at all
    [InlineData(true)]    // an installer of another package
    public async Task An_installer_whose_package_cannot_be_read_or_differs_is_deleted_and_the_row_says_so(bool otherPackage)
    {
        await using var w = await StartAsync();
        if (otherPackage) w.Server.AppWall.Fault(Gold, PackageFault.WrongPackage);
        else w.Server.Script(new ScriptedAnswer("GET", AppWallPackages.PackagePrefix + Gold + ".apk", 200,
            "<html><body>Sign in to the hotel network</body></html>") { ContentType = "text/html" });
        w.Deliver(w.ListOf((Gold, 1)));
        w.OpenWall();
        PressDownload(w, Gold);
        var row = w.Row(Gold);
        w.StepUntil(() => row.data!.AState == AppState.NeedInstall);
        w.Host.Run(1.1f);
        Assert.Equal(AppState.DownloadFailed, row.data!.AState);
        Assert.True(row.DownloadFaild!.SceneObject.ActiveSelf);
        Assert.Equal("安装包无效，请重新下载", w.DialogText);
        Assert.False(File.Exists(InstallerFiles.PathFor(w.PackageUrl(Gold))));
        Assert.False(InstallerFiles.ExistsForUrl(w.PackageUrl(Gold)));
        Assert.Empty(w.Packages.HandedOver);
        Assert.DoesNotContain(Gold, w.Packages.Installed);
    }

    [Fact]
    public async Task An_installer_changed_on_disk_after_its_download_is_not_handed_over()
    {
        await using var w = await StartAsync();
        w.Deliver(w.ListOf((Gold, 1)));
        w.OpenWall();
        PressDownload(w, Gold);
        var row = w.Row(Gold);
        w.StepUntil(() => row.data!.AState == AppState.NeedInstall);
        // Same length, other bytes: the record's hash no longer matches.
        string path = InstallerFiles.PathFor(w.PackageUrl(Gold));
        var bytes = File.ReadAllBytes(path);
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
        w.Host.Run(1.1f);
        Assert.Equal(AppState.NeedDown, row.data!.AState);
        Assert.Empty(w.Packages.HandedOver);
    }

    [Fact]
    public async Task Two_addresses_under_one_file_name_never_take_each_others_installer()
    {
        await using var w = await StartAsync();
        var (a, b) = CollidingUrls(w.Server.BaseUrl + AppWallPackages.PackagePrefix + "{0}.apk?v=", Gold, Hamster);
        Assert.Equal(InstallerFiles.PathFor(a), InstallerFiles.PathFor(b));
        string json = w.ListOf((Gold, 1), (Hamster, 2)).Replace(w.PackageUrl(Gold), a).Replace(w.PackageUrl(Hamster), b);
        w.Deliver(json);
        w.OpenWall();
        PressDownload(w, Gold);
        w.StepUntil(() => w.Row(Gold).data!.AState == AppState.NeedInstall);
        w.Host.Run(1.1f);
        Assert.Equal(AppState.Reward, w.Row(Gold).data!.AState);

        w.View.Close();
        w.OpenWall();
        Assert.Equal(AppState.NeedDown, w.Row(Hamster).data!.AState);
        PressDownload(w, Hamster);
        w.StepUntil(() => w.Row(Hamster).data!.AState == AppState.NeedInstall);
        w.Host.Run(1.1f);
        Assert.Equal(AppState.Reward, w.Row(Hamster).data!.AState);
        Assert.Equal([Gold, Hamster], w.Packages.HandedOver.Select(h => Sdk.StandInPackage.ReadPackage(h)));
    }

    /// <summary>Two addresses, "{prefix of first}" and "{prefix of second}" each followed by a query word, whose installer file names are equal.</summary>
    static (string, string) CollidingUrls(string prefix, string first, string second)
    {
        string p1 = string.Format(prefix, first), p2 = string.Format(prefix, second);
        var random = new Random(17);
        string Word()
        {
            Span<char> c = stackalloc char[10];
            for (int k = 0; k < c.Length; k++) c[k] = (char)('a' + random.Next(26));
            return new string(c);
        }
        var seen = new Dictionary<string, string>();
        for (int i = 0; i < 200_000; i++) { string u = p1 + Word(); seen.TryAdd(Tumblewick.Foundation.Download.FileHelper.ApkName(u), u); }
        for (int j = 0; j < 3_000_000; j++)
        {
            string u = p2 + Word();
            if (seen.TryGetValue(Tumblewick.Foundation.Download.FileHelper.ApkName(u), out var hit)) return (hit, u);
        }
        throw new InvalidOperationException("no colliding pair found");
    }

    [Fact]
    public async Task Reopening_the_wall_during_a_download_shows_it_downloading_and_a_second_press_starts_nothing()
    {
        await using var w = await StartAsync();
        w.Server.AppWall.BytesPerSecond = 64 * 1024;
        w.Deliver(w.ListOf((Gold, 1)));
        w.OpenWall();
        PressDownload(w, Gold);
        w.Host.Step(0.05f);
        w.View.Close();
        w.OpenWall();
        var row = w.Row(Gold);
        Assert.Equal(AppState.Downloading, row.data!.AState);
        Assert.True(row.DownloadingBtn!.ActiveSelf);
        row.PressDownload();
        w.Manager.Download(w.PackageUrl(Gold), _ => { }, () => { });
        w.StepUntil(() => row.data.AState == AppState.NeedInstall);
        Assert.Single(w.Server.Requests, r => r.Path.StartsWith(AppWallPackages.PackagePrefix, StringComparison.Ordinal));
    }

    [Fact]
    public async Task With_the_installer_already_downloaded_a_press_goes_straight_to_the_install()
    {
        await using var w = await StartAsync();
        AppWallListTests.PlaceInstaller(w.PackageUrl(Gold), Gold);
        w.Deliver(w.ListOf((Gold, 1)));
        w.Manager.AllApp[0].AState = AppState.NeedDown;
        w.OpenWall();
        var row = w.Row(Gold);
        Assert.Equal(AppState.NeedInstall, row.data!.AState);
        row.data.AState = AppState.DownloadFailed;
        row.setButtonState();
        var reports = new List<float>();
        w.Manager.Download(w.PackageUrl(Gold), reports.Add, () => { });
        w.Host.Step(0.01f);
        w.Host.Step(0.01f);
        Assert.Equal([1f, 2f], reports);
        Assert.DoesNotContain(w.Server.Requests, r => r.Path.StartsWith(AppWallPackages.PackagePrefix, StringComparison.Ordinal));
    }
}

public class AppWallLeftoverTests
{
    [Fact]
    public async Task Temporary_files_of_downloads_cut_short_by_an_earlier_run_are_cleared_at_start()
    {
        await using var w = await StartAsync();
        string part = InstallerFiles.PathFor(w.PackageUrl(Gold)) + ".1a2b3c4d.part";
        File.WriteAllBytes(part, new byte[10]);
        w.Deliver(w.ListOf((Gold, 1)));
        Assert.False(File.Exists(part));
    }
}
