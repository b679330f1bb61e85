/*
 * Checks how the A/B switches turn the service's text answers into yes or no, and which calls they
 * make on the way. PlatformWorld supplies a recording SDK: a test puts answers into AbParams, asks
 * ABTestHelper, then reads the recorded calls. Some switches ask the service, while the fixed ones
 * must answer without any call.
 */
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Tests.Platform;

public class AbTestTests
{
    /// <summary>
    /// The null row leaves the parameter unset, so the answer is the default "0" passed with the
    /// question. The comparison is exact: a leading space or zero turns the switch off.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData(" 1", false)]
    [InlineData("01", false)]
    [InlineData("true", false)]
    public void The_mystery_rule_switch_asks_the_service_with_default_0_and_is_on_only_for_the_text_1(string? value, bool on)
    {
        using var world = new PlatformWorld();
        if (value is not null) world.Sdk.AbParams["has_mystery_diff"] = value;
        Assert.Equal(on, ABTestHelper.Instance.HasMysteryBoxDiff());
        var ask = Assert.Single(world.Sdk.CallsOf("getParamStringValue"));
        Assert.Equal(new object?[] { "has_mystery_diff", "0" }, ask.Args);
    }

    /// <summary>
    /// This switch is on for the exact text "true", unlike the mystery switch, which wants "1".
    /// Asking twice must send two diversions, so the result is not remembered to save the call.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("1", false)]
    public void The_campaign_2_0_switch_triggers_its_diversion_on_every_call(string? value, bool on)
    {
        using var world = new PlatformWorld();
        if (value is not null) world.Sdk.AbParams["has_promotion_2_0"] = value;
        Assert.Equal(on, ABTestHelper.Instance.HasPromotion20());
        Assert.Equal(on, ABTestHelper.Instance.HasPromotion20());
        Assert.Equal(2, world.Sdk.CallsOf("triggerDiversion").Count(c => c.Path == "DIV_PROMOTION_1_3_AND_2_0"));
        Assert.All(world.Sdk.CallsOf("getParamStringValue"), c => Assert.Equal(new object?[] { "has_promotion_2_0", "false" }, c.Args));
    }

    [Fact]
    public void The_default_diversion_is_not_sent_and_the_fixed_switches_answer_the_shipped_variant_without_asking()
    {
        using var world = new PlatformWorld();
        var ab = new Ondrel.ABTest();
        ab.triggerDiversion("DIV_DEFAULT");
        // The filter on the default id is case-sensitive: the upper-case id is dropped, while the
        // lower-case one goes through to the SDK.
        ab.triggerDiversion("div_default");
        ABTestHelper.Instance.TriggerMysteryDiff();
        Assert.Equal(new[] { "div_default", "DIV_MYSTERY_DIFF" }, world.Sdk.CallsOf("triggerDiversion").Select(c => c.Path));
        // Clearing the record here lets the empty check at the end cover the fixed switches and
        // their trigger methods alone.
        world.Sdk.ClearCalls();

        var h = ABTestHelper.Instance;
        // The two arrays pair up by position, so a switch added to or removed from one needs the
        // same change at the same place in the other.
        Assert.Equal(
            new[] { false, true, false, true, false, false, false, true, false, true, false, false, true, false, true, false, false, false },
            new[] { h.EnableCollection(), h.HasUpgradeMysteryBox(), h.UseNewTaskMode(), h.EnableAutoMerge(), h.HasRewardFlow(),
                h.HasHaptic(), h.HasHomeAd(), h.HasNewReward(), h.HasRebuild(), h.UseHawaiiConfig(), h.HasNativeAd(), h.HasRedPocket(),
                h.HasPromotionV3(), h.HasMultiTu208(), h.UseNewLotteryPhone(), h.HasPhoneCheckIn(), h.HasMultiTu(), h.NeedSpawnLevelLimit() });
        Assert.Equal(ABTestHelper.GoldEggExp.type2, h.GetGoldEggType());
        Assert.Equal(LotteryVersion.V_2_0, h.GetNewLotteryPhoneGroup());
        h.TriggerHaptic();
        h.TriggerSplashIconNativeAd();
        h.TriggerNewTaskMode();
        Assert.Empty(world.Sdk.Calls);
    }
}
