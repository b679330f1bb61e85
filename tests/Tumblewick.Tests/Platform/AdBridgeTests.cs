/*
 * Checks the layer between the ad SDK's callbacks and calls and the game's own listeners.
 * Callbacks are queued and reach a listener at the next world.Step, so the tests look at the log
 * both before and after a step. The native ad tests cover placement, the mapping from names to ad
 * spaces, and the exact calls a show makes.
 */
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;
using Native = Tumblewick.Platform.Ads.BrisalNativeAdController.BrisalNativeAdManager;

namespace Tumblewick.Tests.Platform;

public class AdBridgeTests
{
    /// <summary>
    /// One object plays all the listener roles and writes to a shared log, so the id shows who was
    /// called and the log shows in which order.
    /// </summary>
    sealed class Listener(List<string> log, string id) : IOnCloseCallback, IOnRewardCallback, IOnFetchCallback, IOnClickCallback
    {
        public void onClose() => log.Add(id + " close");
        public void onReward(float amount, string currency) => log.Add($"{id} reward {amount} '{currency}'");
        public void onSuccess() => log.Add(id + " fetched");
        public void onFailed() => log.Add(id + " failed");
        public void onClick() => log.Add(id + " click");
    }

    [Fact]
    public void Proxies_of_one_kind_share_the_target_registered_last_and_forward_on_the_main_thread()
    {
        using var world = new PlatformWorld();
        var log = new List<string>();
        // The second close proxy replaces the target for both, so a close on the first one is
        // logged by "b". A null currency arrives as empty text.
        var first = new OnAdCloseCallback(new Listener(log, "a"));
        _ = new OnAdCloseCallback(new Listener(log, "b"));
        var reward = new OnAdRewardCallback(new Listener(log, "b"));
        first.onMaterialClose();
        reward.onRewarded(2f, null);
        Assert.Empty(log);
        world.Step();
        Assert.Equal(new[] { "b close", "b reward 2 ''" }, log);

        // Embedded fetch proxies keep the target each was given.
        log.Clear();
        var own = new OnNativeAdFetchCallback(new Listener(log, "n1"));
        _ = new OnNativeAdFetchCallback(new Listener(log, "n2"));
        own.onSuccess(null);
        world.Step();
        Assert.Equal(new[] { "n1 fetched" }, log);
    }

    [Fact]
    public void A_rewarded_show_without_a_click_listener_is_still_handed_over_after_a_log_line()
    {
        using var world = new PlatformWorld();
        world.Sdk.SetCache(5073, true);
        var log = new List<string>();
        var l = new Listener(log, "r");
        // The first null is the missing click listener. It must cost no more than a log line: the
        // show goes ahead, and fetch, reward and close still arrive in that order.
        Ondrel.Instance.ads.showAdByReward(5073, l, null, l, l, false);
        Assert.Contains("click call back is null", world.LogLines);
        Assert.Single(world.Sdk.CallsOf("showIncentive"));
        world.Step();
        Assert.Equal(new[] { "r fetched", "r reward 1 'coin'", "r close" }, log);
    }

    /// <summary>
    /// The size picks the template and the height but is not itself in pixels: 250 covers 1920 -
    /// 1120 = 800 pixels, 320 covers 960. The rows give the height first, while NativeRect takes
    /// the width first.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 250, 1120, 1)]
    [InlineData(1920, 1080, 320, 960, 2)]
    public void The_native_template_covers_the_bottom_of_the_screen(int h, int w, int size, int top, int template)
    {
        Assert.Equal((0, top, w, h, template), BrisalNativeAdController.NativeRect(w, h, size));
    }

    /// <summary>
    /// Names match by exact case, and a name that isn't known, the empty one included, falls back
    /// to space 4783.
    /// </summary>
    [Theory]
    [InlineData("Level_Up_Native", 4784)]
    [InlineData("level_up_native", 4783)]
    [InlineData("New_Task_Native", 4788)]
    [InlineData("Task_Native", 4783)]
    [InlineData("", 4783)]
    public void Native_names_map_to_spaces_exactly(string name, int space) =>
        Assert.Equal(space, BrisalNativeAdData.GetAdSpaceByName(name));

    [Fact]
    public void A_native_show_records_the_feature_and_asks_no_cache_and_closing_does_nothing()
    {
        using var world = new PlatformWorld();
        var slot = new Native.ShowAdSlot.Builder().SetAdNameAndSpaceByName(BrisalNativeAdData.Ad_Name_Discover_Native).Build();
        Assert.True(Native.ShowAd(slot, 250));
        Native.CloseAd(BrisalNativeAdData.Ad_Name_Discover_Native);
        // Queries about the device and the package are left out, as they only accompany the
        // records. CloseAd adds no entry to the list.
        Assert.Equal(new[] { "recordADFeaturePv", "showEmbeddedUseQuarrow" },
            world.Sdk.Calls.Where(c => c.Method is not ("getNetworkType" or "getPackageName" or "getMetaData")).Select(c => c.Method));
        // The arguments are the space, the left, top, right and bottom edges on a 1080 × 1920
        // screen, and the template.
        Assert.Equal(new object?[] { 4783, 0, 1120, 1080, 1920, 1 }, world.Sdk.CallsOf("showEmbeddedUseQuarrow").Single().Args);
    }
}
