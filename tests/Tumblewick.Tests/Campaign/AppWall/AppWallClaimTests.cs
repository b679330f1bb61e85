using Tumblewick.Platform;
using System.Text.Json;
using Tumblewick.Campaign.AppWall;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Device;
using static Tumblewick.Campaign.AppWall.AppData;
using static Tumblewick.Tests.Campaign.AppWall.AppWallWorld;

namespace Tumblewick.Tests.Campaign.AppWall;

public class AppWallClaimTests
{
    const string ClaimPath = "/promotion/v2/43/my";

    /// <summary>A wall whose only entry, <paramref name="package"/>, is installed and waits for its claim.</summary>
    static async Task<AppWallWorld> Claimable(string package = Gold)
    {
        var w = await StartAsync();
        w.Packages.Installed.Add(package);
        w.Deliver(w.ListOf((package, 1)));
        w.OpenWall();
        Assert.Equal(AppState.Reward, w.Row(package).data!.AState);
        return w;
    }

    static void PressClaim(AppWallWorld w, string package = Gold)
    {
        var button = w.Row(package).RewardBtn!;
        Assert.True(button.SceneObject.ActiveInHierarchy, "the row offers the claim");
        w.Host.Click(button.SceneObject);
        w.Host.Step(0.01f);
    }

    static List<ReceivedRequest> Claims(AppWallWorld w) => w.Server.Requests.Where(r => r.Method == "PUT" && r.Path == ClaimPath).ToList();

    [Fact]
    public async Task An_accepted_gold_claim_pays_coins_through_the_coin_manager_and_marks_the_game_rewarded()
    {
        await using var w = await Claimable(Gold);
        var coins = CurrencyManager._instance!.coins;
        PressClaim(w);
        var row = w.Row(Gold);
        Assert.Equal(AppState.GotReward, row.data!.AState);
        if (row.needWait) Assert.True(row.RewardBtn!.SceneObject.ActiveSelf, "the claim control stays until the answer");
        row.PressGetReward();   // a second press while waiting does nothing
        w.StepUntil(() => !row.needWait);
        Assert.Equal("奖励领取成功", w.DialogText);
        Assert.Equal(coins + 20000, CurrencyManager._instance!.coins);
        Assert.Equal(1, Preferences.GetInt(Gold));
        Assert.True(row.RewardGot!.ActiveSelf);
        w.Host.Step(0.02f);
        Assert.False(w.Canvas.Find("AppWallAwait")!.ActiveSelf);

        var claim = Assert.Single(Claims(w));
        using var body = JsonDocument.Parse(claim.Body);
        Assert.Equal(["action", "debug", "city", "ez_tag"], body.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("install_" + Gold, body.RootElement.GetProperty("action").GetString());
        Assert.Equal("false", body.RootElement.GetProperty("debug").GetString());
        Assert.Equal("shanghai", body.RootElement.GetProperty("city").GetString());
        Assert.Contains("auth_token=", claim.Cookie);
        Assert.Contains(w.Usage, u => u.Event == AppWallUsageConst.Common_AppWall_App_Reward_Success && u.Value == Gold);

        // Shown again, the rewarded game offers to be opened, and opening it asks the package manager.
        w.CloseDialog();
        w.View.Close();
        w.OpenWall();
        Assert.Equal(AppState.Open, row.data.AState);
        w.Host.Click(row.OpenBtn!);
        Assert.Contains("openApp(" + Gold + ")", w.Packages.Calls.All);
    }

    [Fact]
    public async Task An_accepted_hamster_claim_raises_the_spawn_level_by_three_and_notes_the_reward()
    {
        await using var w = await Claimable(Hamster);
        int level = CityManager.Instance.currentCity.spawnLevel;
        var coins = CurrencyManager._instance!.coins;
        PressClaim(w, Hamster);
        w.StepUntil(() => !w.Row(Hamster).needWait);
        Assert.Equal(level + 3, CityManager.Instance.currentCity.spawnLevel);
        Assert.Equal(1, Preferences.GetInt("defaultHamster"));
        Assert.Equal(coins, CurrencyManager._instance!.coins);
    }

    [Fact]
    public async Task A_claim_refused_as_received_before_marks_the_game_rewarded_without_paying()
    {
        await using var w = await Claimable(Gold);
        w.Server.Script(new ScriptedAnswer("PUT", ClaimPath, 200, """{"error_code":4,"message":"超过次数限制"}"""));
        var coins = CurrencyManager._instance!.coins;
        PressClaim(w);
        var row = w.Row(Gold);
        w.StepUntil(() => !row.needWait);
        Assert.Equal("已经领取过该奖励", w.DialogText);
        Assert.Equal(AppState.Open, row.data!.AState);
        Assert.True(row.OpenBtn!.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(Gold));
        Assert.Equal(coins, CurrencyManager._instance!.coins);
        Assert.Contains(w.Usage, u => u.Event == AppWallUsageConst.Common_AppWall_App_Reward_Failed && u.Value == Gold);
    }

    [Theory]
    [InlineData(200, """{"error_code":1001,"message":"auth_token not accepted"}""")]
    [InlineData(503, "busy")]
    public async Task A_claim_refused_for_the_token_or_failing_in_transport_stays_claimable(int status, string answer)
    {
        await using var w = await Claimable(Gold);
        w.Server.Script(new ScriptedAnswer("PUT", ClaimPath, status, answer));
        var coins = CurrencyManager._instance!.coins;
        PressClaim(w);
        var row = w.Row(Gold);
        // Five retries three seconds apart for a failed transfer.
        for (int i = 0; i < 400 && row.needWait; i++) { w.Host.Step(0.25f); Thread.Sleep(2); }
        Assert.False(row.needWait);
        Assert.Equal("网络错误", w.DialogText);
        Assert.Equal(AppState.Reward, row.data!.AState);
        Assert.True(row.RewardBtn!.SceneObject.ActiveSelf);
        Assert.Equal(0, Preferences.GetInt(Gold));
        Assert.Equal(coins, CurrencyManager._instance!.coins);
        Assert.Equal(status == 503 ? 6 : 1, Claims(w).Count);
    }

    [Fact]
    public async Task An_already_received_answer_after_a_lost_answer_of_the_same_claim_counts_as_accepted()
    {
        await using var w = await Claimable(Gold);
        // The first try reaches the server, which takes the claim, but its answer is lost.
        w.Server.Script(new ScriptedAnswer("PUT", ClaimPath, 200, """{"error_code":4,"message":"超过次数限制"}""") { Times = 1 });
        w.Server.Script(new ScriptedAnswer("PUT", ClaimPath, 502, "bad gateway") { Times = 1 });
        var coins = CurrencyManager._instance!.coins;
        PressClaim(w);
        var row = w.Row(Gold);
        for (int i = 0; i < 200 && row.needWait; i++) { w.Host.Step(0.25f); Thread.Sleep(2); }
        Assert.Equal(2, Claims(w).Count);
        Assert.Equal("奖励领取成功", w.DialogText);
        Assert.Equal(coins + 20000, CurrencyManager._instance!.coins);
        Assert.Equal(1, Preferences.GetInt(Gold));
    }

    [Fact]
    public async Task Offline_a_claim_sends_nothing_shows_the_network_error_and_keeps_a_live_button()
    {
        await using var w = await Claimable(Gold);
        PlatformSeams.NetworkProbe = () => false;
        InternetReachability.Override = false;
        PressClaim(w);
        var row = w.Row(Gold);
        w.Host.Run(0.5f);
        Assert.Equal("网络错误", w.DialogText);
        Assert.Equal(AppState.Reward, row.data!.AState);
        Assert.True(row.RewardBtn!.SceneObject.ActiveSelf);
        Assert.Empty(Claims(w));
        Assert.DoesNotContain(w.Usage, u => u.Event.StartsWith("Common_AppWall_App_Reward_", StringComparison.Ordinal)
            && u.Event != AppWallUsageConst.Common_AppWall_App_Reward_Click);

        PlatformSeams.NetworkProbe = null;
        InternetReachability.Override = null;
        w.CloseDialog();
        PressClaim(w);
        w.StepUntil(() => !row.needWait);
        Assert.Equal("奖励领取成功", w.DialogText);
    }

    [Fact]
    public async Task The_claim_address_follows_the_campaign_clients_scheme_rule()
    {
        await using var w = await StartAsync();
        Assert.Equal(w.Server.BaseUrl + ClaimPath, AppWallNet.getMyInfoUrl());
        CampaignTestBed.ConnectSdk("games.example.com");
        Assert.Equal("https://games.example.com" + ClaimPath, AppWallNet.getMyInfoUrl());
        CampaignTestBed.ConnectSdk("http://games.example.com");
        Assert.StartsWith(Tumblewick.Campaign.Client.PromotionConst.RefusedScheme, AppWallNet.getMyInfoUrl());
    }

    [Fact]
    public async Task The_desktop_composition_registers_both_reward_listeners_once()
    {
        await using var w = await StartAsync();
        Assert.Equal(2, AppWallManger.RewardListenerCount);
        AppWallManger.Pay(RewardConfig.RewardType.raffleTime, 1);
        AppWallManger.Pay(RewardConfig.RewardType.phoneChip, 1);
        Assert.Equal(0, Preferences.GetInt("defaultHamster"));
    }
}

public class AppWallInstallWatchTests
{
    [Fact]
    public async Task Uninstalling_an_opened_game_while_its_row_shows_offers_the_install_and_then_the_download()
    {
        await using var w = await StartAsync();
        Preferences.SetInt(Gold, 1);
        w.Packages.Installed.Add(Gold);
        w.Deliver(w.ListOf((Gold, 1)));
        w.OpenWall();
        var row = w.Row(Gold);
        Assert.Equal(AppState.Open, row.data!.AState);
        w.Packages.Installed.Remove(Gold);
        w.Host.Run(1.2f);
        Assert.Equal(AppState.NeedInstall, row.data.AState);
        Assert.True(row.InstallBtn!.ActiveSelf);
        w.Host.Click(row.InstallBtn);
        Assert.Equal(AppState.NeedDown, row.data.AState);
        Assert.True(row.DownloadBtn!.SceneObject.ActiveSelf);
    }
}
