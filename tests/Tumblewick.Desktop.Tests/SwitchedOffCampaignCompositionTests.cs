/*
 * Drives the desktop program's own composition in process, with a campaign server on this machine
 * and a fake SDK in place of the real ones. Each test calls Start with the command-line flags it
 * needs, then steps the headless host itself, clicks scene objects and reads their state. Much of
 * what is checked is reached through statics such as Preferences, CampaignSeams and the manager
 * instances, so the tests cannot overlap. Start hands the host and the server to the test, which
 * must dispose both.
 */
using Tumblewick.Campaign;
using Tumblewick.Campaign.Lottery;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Campaign.RedPacket;
using Tumblewick.Campaign.Sign;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Minigames.GoldEgg;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Fake;

namespace Tumblewick.Desktop.Tests;

/// <summary>
/// The desktop program's composition, headless: the campaign's features whose switches are off in this build are
/// there and stay out of sight, and the phone entry of the egg variant G22 reaches the lottery library.
/// </summary>
[Collection(InProcess.Name)]
public class SwitchedOffCampaignCompositionTests
{
    /// <summary>
    /// One value in three roles: the server accepts it, the SDK settings present it, and the
    /// check-in test uses it as the key of the player whose server state it changes. They must
    /// agree for that change to reach the player who clicks.
    /// </summary>
    const string Token = "player-token-1";

    /// <summary>
    /// Returns with the first scene loaded and three frames stepped. Callers declare the server
    /// before the host, so disposal runs in reverse and the host is gone before the server it talks
    /// to.
    /// </summary>
    static async Task<(HeadlessHost Host, CampaignServerHost Server, FakeSdk Sdk, Foundation.FoundationScene Scene)> Start(params string[] args)
    {
        var host = new HeadlessHost();
        var server = await CampaignServerHost.StartAsync(0, null, tokens: [Token]);
        // Made after the server has started, because the settings need its BaseUrl.
        var sdk = new FakeSdk { Settings = new SdkSettings { ServerDomain = server.BaseUrl, Token = Token, ApplicationId = NormalPlatform.PACKAGE } };
        Ondrel.Connect(sdk);
        // Preferences, ad cache and seams are all set before LoadFirstScene, so the scene finds
        // them in place when it is built.
        Preferences.SetInt("NoTutorial", 1);
        Preferences.SetInt("GDPR_ACCEPTED", 1);
        // Set for every test, so in the switched-off test a missing ad cannot be what keeps the
        // envelope hidden.
        sdk.SetCache(BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.Ad_Name_RedPacket), true);
        var options = DesktopOptions.Parse(args, out _)!;
        DesktopComposition.FillSeams(options, () => { });
        var scene = DesktopComposition.LoadFirstScene(options)!;
        host.StepFrames(3);
        return (host, server, sdk, scene);
    }

    [Fact]
    public async Task The_red_envelope_is_on_the_home_screen_and_stays_hidden_with_its_switch_off()
    {
        var (host, server, _, _) = await Start();
        await using var _s = server;
        using var _h = host;
        Assert.NotNull(RedPacketManager.Instance);
        var icon = RedPacketManager.Instance.redPacketIcon!;
        // Long enough for hidden to mean something: with the switch on, the next test sees the
        // envelope flying after a run of only 0.5.
        host.Run(8f, 0.1f);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.False(icon.IsFlying);
        Assert.False(RedPacketManager.Instance.IsWaitingToShow);
    }

    [Fact]
    public async Task Open_red_packet_turns_its_switch_on_for_the_run_and_the_envelope_flies()
    {
        var (host, server, _, _) = await Start("--open", "red-packet");
        await using var _s = server;
        using var _h = host;
        host.Run(0.5f);
        var icon = RedPacketManager.Instance!.redPacketIcon!;
        Assert.True(icon.IsFlying);
        Assert.True(icon.SceneObject.ActiveSelf);
        host.Click(icon.SceneObject);
        Assert.True(icon.redPacketUI!.IsOpen);
    }

    [Fact]
    public async Task Open_check_in_shows_the_strip_and_a_second_check_in_of_the_day_is_told_once_by_the_panel()
    {
        var (host, server, _, _) = await Start("--open", "check-in");
        await using var _s = server;
        using var _h = host;
        // The day is taken in UTC and formatted with the invariant culture, so the machine's time
        // zone and locale do not alter it: at 01:00 in UTC+8 it is still the previous date.
        string serverToday = DateTime.UtcNow.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        // Marks today as already signed on the server only. The strip still offers its button, so
        // the click really sends a check-in and the refusal comes from the answer. The returned 0
        // is not used.
        server.State.Change(Token, p => { p.SignInDays = 0; p.LastSignDay = serverToday; return 0; });
        host.Run(0.3f);
        var strip = host.Scene.FindFirst<PromotionDailyCheck>()!;
        Assert.True(strip.SceneObject.ActiveInHierarchy);
        Assert.True(strip.checkBtn!.ActiveSelf);
        Campaign.Client.PromotionConst.SetToken();
        host.Click(strip.checkBtn);
        // The answer arrives over the network, so frames are stepped until the strip stops
        // checking, and one more is stepped before the dialog is read.
        Engine.Net.HeadlessNet.StepUntil(host, () => !strip.IsChecking);
        host.Step();
        Assert.True(SlotMachineUINew.Running!.alertDialog!.IsOpen, "the panel's dialog says so");
        // A notice that was never created counts as closed.
        Assert.False(Foundation.Dialogs.NoticeUI.instance?.IsOpen ?? false, "and nothing else");
        Assert.True(strip.checkedBtn!.ActiveSelf);
    }

    [Fact]
    public async Task Open_older_panel_shows_the_first_panel_with_its_rows_and_the_running_panels_dialogs()
    {
        var (host, server, _, _) = await Start("--open", "older-panel");
        await using var _s = server;
        using var _h = host;
        host.Run(0.3f);
        var older = host.Scene.FindFirst<SlotMachineUI>()!;
        Assert.True(older.IsShown);
        // Same instance, not merely equal: the older panel borrows the running panel's dialog.
        Assert.Same(SlotMachineUINew.Running!.alertDialog, older.alertDialog);
        Assert.Equal(7, older.tasks.Length);
        Assert.False(older.dailyCheck!.SceneObject.ActiveSelf, "the check-in strip keeps to its switch");
        Engine.Net.HeadlessNet.StepUntil(host, () => older.remainCount > 0);
    }

    [Fact]
    public async Task Under_the_egg_variant_G22_the_phone_entry_opens_the_lottery_library_through_the_bridge()
    {
        var (host, server, _, scene) = await Start();
        await using var _s = server;
        using var _h = host;
        var library = Assert.IsType<LotteryLibraryStandIn>(CampaignSeams.LotteryLibrary);
        // Set on the live instance once the scene is loaded and before the click, which has to
        // take its route from this value.
        GoldEggManger.Instance!.goldEggType = GoldEggManger.GoldEggType.G22;
        scene.Home.promotionPhone!.GetComponent<PhonePromotionClick>()!.ProcessClick("home");
        // The wait's result is asserted, so a library that never becomes idle fails here and not
        // in the checks below.
        Assert.True(library.WaitIdle());
        host.Step();
        Assert.True(library.IsOpen);
        Assert.Equal("main_entry", library.OpenedFrom);
        Assert.Equal("V_2_0", Preferences.GetString(Lottery.LAST_LOTTERY_VERSION));
        Assert.Contains(library.Rows, r => r.TaskId == Lottery.COMPOUND_20);
        library.Dispose();
    }
}
