/*
 * Composes the desktop program on a headless host, with an in-process campaign server and a fake
 * SDK, and checks that the gold egg is wired into it. The SDK, preferences and ad cache are set up
 * before the seams are filled and the first scene loads, and frames are stepped only after that.
 * The assertions go from the three seams to the objects in the scene, and end with a golden
 * building appearing in the current city as host time runs.
 */
using Tumblewick.Campaign;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Data;
using Tumblewick.Game;
using Tumblewick.Game.Cities;
using Tumblewick.Minigames.GoldEgg;
using Tumblewick.Platform;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Fake;

namespace Tumblewick.Desktop.Tests;

/// <summary>The desktop program's composition, headless: what a player reaches of the gold egg and its phone entry.</summary>
[Collection(InProcess.Name)]
public class GoldEggCompositionTests
{
    const string Token = "player-token-1";

    [Fact]
    public async Task The_program_fills_the_gold_egg_s_seams_and_drops_an_egg_on_Shanghai_5_s_after_start()
    {
        using var host = new HeadlessHost();
        await using var server = await CampaignServerHost.StartAsync(0, null, tokens: [Token]);
        // The SDK gets the server's own address and the token the server was started with, so both
        // sides agree on the player.
        var sdk = new FakeSdk { Settings = new SdkSettings { ServerDomain = server.BaseUrl, Token = Token, ApplicationId = NormalPlatform.PACKAGE } };
        Ondrel.Connect(sdk);
        Preferences.SetInt("NoTutorial", 1);
        Preferences.SetInt("GDPR_ACCEPTED", 1);
        sdk.SetCache(BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.AD_Name_GoldEgg), true);

        // A new GUID in the folder name keeps data saved by another run out of this one.
        var options = DesktopOptions.Parse(["--data", Path.Combine(Path.GetTempPath(), "tumblewick-goldegg-" + Guid.NewGuid().ToString("N"))], out _)!;
        DesktopComposition.FillSeams(options, () => { });
        var scene = DesktopComposition.LoadFirstScene(options)!;
        host.StepFrames(3);

        Assert.IsType<GoldEggSeams>(GameSeams.GoldEgg);
        Assert.IsType<GoldEggSeams>(PlatformSeams.GoldEgg);
        Assert.IsType<GoldEggSeams>(CampaignSeams.GoldEgg);
        var manager = GoldEggManger.Instance!;
        Assert.True(manager.inited);
        Assert.True(PlatformSeams.GoldEgg.inited);
        Assert.False(PlatformSeams.GoldEgg.IsG22);
        Assert.NotNull(host.Scene.Find(GoldEggManger.IconPath));
        Assert.Same(manager.GEggUI, host.Scene.Find(GoldEggManger.Dialog19Path)!.GetComponent<GoldEggUI>());
        Assert.NotNull(scene.Home.promotionPhone?.GetComponent<PhonePromotionClick>());

        Assert.Equal("Shanghai", CityManager.Instance.currentCityName);
        // Without this check a golden building already there at start would let the last assertion
        // pass with no drop. The 5.2 s leave a margin of 0.2 s.
        Assert.DoesNotContain(CityManager.Instance.currentCity.buildings, b => b is { type: ChestType.golden });
        host.Run(5.2f);
        Assert.Contains(CityManager.Instance.currentCity.buildings, b => b is { type: ChestType.golden });
    }
}
