/*
 * Composes the board scene the way the desktop program does and checks that the gold egg parts are
 * connected. GameStart.Wire and GoldEggStart.Install run before FoundationScene.Load, and a few
 * frames then let the manager finish its start-up. The preferences and the cached video are set up
 * ahead of that, because an egg drops only outside the tutorial and with a video ready.
 */
using Tumblewick.Campaign;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Cities;
using Tumblewick.Minigames.GoldEgg;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Compliance;
using Tumblewick.Tests.Campaign;

namespace Tumblewick.Tests.Minigames;

public class GoldEggCompositionTests
{
    [Fact]
    public async Task The_program_s_composition_fills_the_gold_egg_s_seams_and_drops_an_egg_on_Shanghai_5_s_after_start()
    {
        using var host = new HeadlessHost();
        await using var server = await CampaignServerHost.StartAsync(0, null, tokens: [CampaignTestBed.Token]);
        var sdk = CampaignTestBed.ConnectSdk(server.BaseUrl);
        Preferences.SetInt("NoTutorial", 1);
        Preferences.SetInt("GDPR_ACCEPTED", 1);
        sdk.SetCache(BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.AD_Name_GoldEgg), true);

        // As the desktop program composes the board scene.
        GameStart.Wire();
        GoldEggStart.Install();
        var scene = FoundationScene.Load();
        host.StepFrames(3);

        // The same seam type has to stand behind all three hooks, since game, compliance and
        // campaign code each reach the gold egg through their own.
        Assert.IsType<GoldEggSeams>(GameHooks.GoldEgg);
        Assert.IsType<GoldEggSeams>(ComplianceHooks.GoldEgg);
        Assert.IsType<GoldEggSeams>(CampaignSeams.GoldEgg);
        var manager = GoldEggManger.Instance!;
        Assert.True(manager.inited);
        Assert.True(ComplianceHooks.GoldEgg.inited);
        Assert.False(ComplianceHooks.GoldEgg.IsG22);
        Assert.NotNull(host.Scene.Find(GoldEggManger.IconPath));
        Assert.Same(manager.GEggUI, host.Scene.Find(GoldEggManger.Dialog19Path)!.GetComponent<GoldEggUI>());
        Assert.NotNull(scene.Home.promotionPhone);
        Assert.NotNull(scene.Home.promotionPhone!.GetComponent<PhonePromotionClick>());

        Assert.Equal("Shanghai", CityManager.Instance.currentCityName);
        // With no golden chest before the run, the one found afterwards must come from the
        // creator; 5.2 s leaves a small margin over its 5 s start delay.
        Assert.DoesNotContain(CityManager.Instance.currentCity.buildings, b => b is { type: ChestType.golden });
        host.Run(5.2f);
        Assert.Contains(CityManager.Instance.currentCity.buildings, b => b is { type: ChestType.golden });
    }
}
