using Tumblewick.Campaign.AppWall;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using static Tumblewick.Campaign.AppWall.AppData;
using static Tumblewick.Tests.Campaign.AppWall.AppWallWorld;

namespace Tumblewick.Tests.Campaign.AppWall;

public class AppWallListTests
{
    [Theory]
    [InlineData(true, false, false, AppState.Open)]       // rewarded before, even when no longer installed
    [InlineData(true, true, true, AppState.Open)]
    [InlineData(false, true, true, AppState.Reward)]      // installed, reward not received
    [InlineData(false, false, true, AppState.NeedInstall)] // an installer left by an earlier run
    [InlineData(false, false, false, AppState.NeedDown)]
    public async Task InitState_derives_each_entry_from_preference_installed_game_and_installer_file(
        bool rewarded, bool installed, bool file, AppState expected)
    {
        await using var w = await StartAsync();
        if (rewarded) Preferences.SetInt(Gold, 1);
        if (installed) w.Packages.Installed.Add(Gold);
        if (file) PlaceInstaller(w.PackageUrl(Gold), Gold);
        w.Deliver(w.ListOf((Gold, 1)));
        var entry = Assert.Single(w.Manager.AllApp);
        Assert.Equal(expected, entry.AState);
        string flag = rewarded || installed ? "1" : "0";
        Assert.Contains(w.Sdk.CallsOf("record"), c => c.Path == AppWallUsageConst.Common_AppWall_Is_App_Install && c.Attr(Gold) == flag);
    }

    [Fact]
    public async Task A_file_under_the_installer_name_without_a_matching_record_is_not_a_finished_download()
    {
        await using var w = await StartAsync();
        string url = w.PackageUrl(Gold);
        File.WriteAllBytes(InstallerFiles.PathFor(url), Sdk.StandInPackage.Build(Gold, 100));
        w.Deliver(w.ListOf((Gold, 1)));
        Assert.Equal(AppState.NeedDown, w.Manager.AllApp[0].AState);

        // A record of another address under the same name does not count either.
        PlaceInstaller(url, Gold);
        string record = InstallerFiles.PathFor(url) + ".json";
        File.WriteAllText(record, File.ReadAllText(record).Replace(url, "https://elsewhere.example/x.apk"));
        w.Manager.AllApp[0].InitState();
        Assert.Equal(AppState.NeedDown, w.Manager.AllApp[0].AState);
    }

    [Fact]
    public async Task The_wall_lists_by_state_then_rank_and_keeps_the_list_order_for_ties()
    {
        await using var w = await StartAsync();
        w.Packages.Installed.Add(Chip);                     // Reward, rank 5
        Preferences.SetInt(Raffle, 1);                       // Open, rank 2
        w.Deliver(w.ListOf(("com.a.tie.two", 4), (Gold, 3), (Hamster, 1), (Chip, 5), (Raffle, 2), ("com.a.tie.one", 4)));
        w.OpenWall();
        Assert.Equal([Chip, Raffle, Hamster, Gold, "com.a.tie.two", "com.a.tie.one"], w.Shown());
    }

    [Fact]
    public async Task The_right_tab_lists_only_entries_to_download_and_every_showing_opens_on_the_left_tab()
    {
        await using var w = await StartAsync();
        w.Packages.Installed.Add(Chip);
        w.Deliver(w.ListOf((Gold, 3), (Chip, 1), (Hamster, 2)));
        w.OpenWall();
        Assert.Equal(AppWallView.SlidingPos.Left, w.View.slidingPos);
        Assert.Equal([Chip, Hamster, Gold], w.Shown());

        w.View.OnPressSwitchBtn();
        Assert.Equal("MoveToRight", w.View.MarkerState);
        Assert.Equal([Hamster, Gold], w.Shown());
        Assert.All(w.View.appItemPool.Where(r => !w.Shown().Contains(r.data?.Package ?? "")), r => Assert.False(r.SceneObject.ActiveSelf));

        w.View.Close();
        Assert.False(w.Canvas.Find("AppWallBg")!.ActiveSelf);
        Assert.Contains(w.Usage, u => u.Event == AppWallUsageConst.Common_AppWall_Close_Panel);
        w.OpenWall();
        Assert.Equal("Left", w.View.MarkerState);
        Assert.Equal(AppWallView.SlidingPos.Left, w.View.slidingPos);
        Assert.Equal(3, w.Shown().Count);
    }

    [Fact]
    public async Task Twelve_entries_give_twelve_rows_from_a_pool_of_ten()
    {
        await using var w = await StartAsync();
        w.Deliver(w.ListOf(Enumerable.Range(1, 12).Select(i => ($"com.zelmo.games.g{i}.android", i)).ToArray()));
        Assert.Equal(10, w.View.appItemPool.Count);
        w.OpenWall();
        Assert.Equal(12, w.View.appItemPool.Count);
        Assert.Equal(12, w.Shown().Count);
        Assert.Equal(Enumerable.Range(1, 12).Select(i => $"com.zelmo.games.g{i}.android"), w.Shown());
    }

    [Fact]
    public async Task An_empty_list_leaves_the_wall_closed_and_the_icon_asks_again()
    {
        await using var w = await StartAsync();
        w.Deliver("[]");
        Assert.False(w.Manager.IsInitOk);
        w.OpenWall();
        Assert.Equal("网路错误", w.DialogText);
        Assert.False(w.View.IsShown);
        Assert.Equal(2, w.List.Calls.Count("addDataLoadCallback"));
        Assert.DoesNotContain(w.Usage, u => u.Event == AppWallUsageConst.Common_AppWall_Request_Success);

        w.List.Answer(w.ListOf((Gold, 1)));
        w.Host.Step(0.01f);
        w.CloseDialog();
        w.OpenWall();
        Assert.True(w.View.IsShown);
        Assert.Equal([Gold], w.Shown());
    }

    [Fact]
    public async Task A_second_list_is_ignored_and_package_ids_that_are_not_package_names_are_refused()
    {
        await using var w = await StartAsync();
        w.Deliver(w.ListOf((Gold, 1), ("../../prefs", 2), ("GDPR_ACCEPTED", 3), ("com.ok.game", 4)));
        Assert.Equal([Gold, "com.ok.game"], w.Manager.AllApp.Select(a => a.Package));
        w.List.Answer(w.ListOf((Hamster, 1)));
        w.Host.Step(0.01f);
        Assert.Equal([Gold, "com.ok.game"], w.Manager.AllApp.Select(a => a.Package));
        Assert.Single(w.Usage, u => u.Event == AppWallUsageConst.Common_AppWall_Request_Success);
    }

    [Fact]
    public async Task The_reward_table_gives_each_row_its_text_and_a_package_without_a_row_gets_none()
    {
        await using var w = await StartAsync();
        w.Deliver(w.ListOf((Raffle, 1), ("com.no.reward", 2)));
        w.OpenWall();
        var raffle = w.Row(Raffle);
        Assert.Equal((RewardConfig.RewardType.raffleTime, 1, "送1次抽奖机会"), (raffle.data!.RewardType, raffle.data.RewardCount, raffle.data.RewardDescribe));
        Assert.Equal("送1次抽奖机会", raffle.DownloadRewardDes!.Content);
        var none = w.Row("com.no.reward").data!;
        Assert.Equal((RewardConfig.RewardType.phoneChip, 0, ""), (none.RewardType, none.RewardCount, none.RewardDescribe));
    }

    /// <summary>Puts a finished download of <paramref name="url"/> in place, as an earlier run would have left it.</summary>
    internal static void PlaceInstaller(string url, string package)
    {
        byte[] bytes = Sdk.StandInPackage.Build(package, 300);
        string temp = Path.Combine(Path.GetDirectoryName(InstallerFiles.PathFor(url))!, Guid.NewGuid().ToString("N") + ".part");
        Directory.CreateDirectory(Path.GetDirectoryName(temp)!);
        File.WriteAllBytes(temp, bytes);
        Assert.True(InstallerFiles.Commit(url, temp, bytes.Length, Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes))));
    }
}

public class AppWallIconTests
{
    [Fact]
    public async Task A_row_loads_its_icon_once_and_an_icon_that_fails_keeps_the_template_picture()
    {
        await using var w = await StartAsync();
        string json = w.ListOf((Gold, 1), (Hamster, 2))
            .Replace("\"iconUrl\":\"\"", "\"iconUrl\":\"" + w.Server.BaseUrl + "/appwall/icons/PKG.png\"");
        json = json.Replace("PKG.png\",\"rank\":1", Gold + ".png\",\"rank\":1")
            .Replace("PKG.png\",\"rank\":2", "missing\",\"rank\":2");
        w.Deliver(json);
        w.OpenWall();
        var gold = w.Row(Gold);
        var hamster = w.Row(Hamster);
        var placeholder = hamster.Icon!.Sprite;
        w.StepUntil(() => gold.data!.Icon is not null);
        Assert.Same(gold.data!.Icon, gold.Icon!.Sprite);
        w.Host.Run(0.3f);
        Assert.Null(hamster.data!.Icon);
        Assert.Same(placeholder, hamster.Icon.Sprite);
        Assert.Contains(w.LogLines, l => l.Contains("icon not loaded", StringComparison.Ordinal));

        int gets = w.Server.Requests.Count(r => r.Path.Contains("/appwall/icons/" + Gold, StringComparison.Ordinal));
        w.View.Close();
        w.OpenWall();
        Assert.Same(gold.data.Icon, gold.Icon.Sprite);
        Assert.Equal(gets, w.Server.Requests.Count(r => r.Path.Contains("/appwall/icons/" + Gold, StringComparison.Ordinal)));
        Assert.All(w.Server.Requests.Where(r => r.Path.StartsWith("/appwall/", StringComparison.Ordinal)), r => Assert.Null(r.Cookie));
    }
}

public class AppWallBackKeyTests
{
    [Fact]
    public async Task The_back_key_closes_the_dialog_first_then_the_wall_and_the_wall_blocks_the_home_screen()
    {
        await using var w = await StartAsync();
        w.Deliver(w.ListOf((Gold, 1)));
        w.OpenWall();
        Assert.True(w.Canvas.Find("AppWallBg")!.ActiveSelf);
        // The shade takes presses meant for the home screen below it.
        int clicks = w.Usage.Count(u => u.Event == AppWallUsageConst.Common_AppWall_Icon_Click);
        w.Host.Click(w.Home.SceneObject.Find(AppWallSetup.IconName)!);
        Assert.Equal(clicks, w.Usage.Count(u => u.Event == AppWallUsageConst.Common_AppWall_Icon_Click));

        w.Manager.UIManger.ShowDialog("网络错误");
        w.Host.PressBack();
        Assert.Null(w.DialogText);
        Assert.True(w.View.IsShown);
        w.Host.PressBack();
        Assert.False(w.View.IsShown);
        Assert.False(w.Canvas.Find("AppWallBg")!.ActiveSelf);
    }
}
