/*
 * Checks when full-screen videos may be shown and which SDK calls and records each attempt leaves
 * behind. ShowFullScreenWithColdTime applies two waiting limits and stamps COLD_TIME when its
 * video closes, while FullScreen.ShowAd goes straight to the cache check. The tests move simulated
 * time with world.Step, which also delivers the close, and compare world.Trail, the ordered list
 * of calls. Before each show that should succeed, the test marks the space as cached again.
 */
using Tumblewick.Engine.Storage;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;
using FullScreen = Tumblewick.Platform.Ads.BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager;

namespace Tumblewick.Tests.Platform;

public class FullScreenVideoTests
{
    const int Space = 5074;
    const string Shop = BrisalFullScreenVideoData.Ad_Name_Open_Shop_FullscreenAds;

    [Fact]
    public void A_cold_time_video_comes_only_after_181_seconds_from_start_and_180_seconds_after_a_close()
    {
        using var world = new PlatformWorld();
        // A close at 1 s puts both limits at 181 s, 181 from the start and 1 + 180. Both must be
        // exceeded, so exactly 181 s shows nothing and 181.5 s does.
        Preferences.SetFloat("COLD_TIME", 1f);
        world.Sdk.SetCache(Space, true);
        world.Step(181f);
        AdvertisementHelper.ShowFullScreenWithColdTime(Shop);
        Assert.Empty(world.Trail);

        world.Step(0.5f);                                        // 181.5 s
        AdvertisementHelper.ShowFullScreenWithColdTime(Shop);
        Assert.Contains("showMaterialByPopup 5074", world.Trail);
        world.Step(1f);                                          // the close arrives at 182.5 s
        Assert.Equal(182.5f, Preferences.GetFloat("COLD_TIME"), 3);

        world.Trail.Clear();
        world.Sdk.SetCache(Space, true);
        world.Step(100f);
        AdvertisementHelper.ShowFullScreenWithColdTime(Shop);
        // The attempts fall 100 s and exactly 180 s after the close at 182.5 s. Both are refused,
        // because the wait must be longer than 180 s.
        world.Step(80f);                                         // 362.5 s: 180 s after the close
        AdvertisementHelper.ShowFullScreenWithColdTime(BrisalFullScreenVideoData.Ad_Name_Change_City_FullscreenAds);
        Assert.Empty(world.Trail);
        // The direct moments neither wait for nor stamp the cold time.
        var direct = new FullScreen.ShowAdSlot.Builder().SetAdNameAndSpaceByName(BrisalFullScreenVideoData.Ad_Name_NewBlock_LEVEL_GREATER_THAN_10).Build();
        Assert.True(FullScreen.ShowAd(direct));
        world.Step(0.1f);
        Assert.Equal(182.5f, Preferences.GetFloat("COLD_TIME"), 3);

        world.Sdk.SetCache(Space, true);
        AdvertisementHelper.ShowFullScreenWithColdTime(Shop);   // 362.6 s
        // The three shows are the one at 181.5 s, the direct one, and this last one at 180.1 s
        // after the stamped close.
        Assert.Equal(3, world.Sdk.CallsOf("showMaterialByPopup").Count());
    }

    [Fact]
    public void Without_a_cached_video_it_records_the_missing_cache_requests_one_and_keeps_the_cold_time()
    {
        using var world = new PlatformWorld();
        Preferences.SetFloat("COLD_TIME", 1f);
        world.Step(200f);
        bool failed = false;
        // By now 200 s have passed, so the cold time allows a show and only the missing cache
        // stops it. The helper and the direct call leave the same four entries.
        AdvertisementHelper.ShowFullScreenWithColdTime(Shop);
        var slot = new FullScreen.ShowAdSlot.Builder().SetAdNameAndSpaceByName(Shop).SetFailedCallback(() => failed = true).Build();
        Assert.False(FullScreen.ShowAd(slot));
        // A missing cache is reported by the return value false; the failed callback is not run
        // for it.
        Assert.False(failed);
        Assert.Equal(new[]
        {
            "recordADFeaturePv 5074", "recordADShouldShow 5074", "record FULLSCREEN_AD_NO_CACHE", "requestAds 5074",
            "recordADFeaturePv 5074", "recordADShouldShow 5074", "record FULLSCREEN_AD_NO_CACHE", "requestAds 5074",
        }, world.Trail);
        Assert.Equal(1f, Preferences.GetFloat("COLD_TIME"));
        // The should-show record of a space never requested for pairing is logged as a failed recording.
        Assert.Contains("Usage Record Method Failed!", world.LogLines);
    }

    [Fact]
    public void Offline_a_cached_video_is_still_shown_without_a_should_show_record_and_the_close_runs_no_bus_event()
    {
        using var world = new PlatformWorld();
        // Being offline removes only the should-show record from the trail. The cached video still
        // plays, its shown record carries the network state, and the close still requests the next
        // one.
        world.Sdk.SetNetworkType(Ondrel.Utility.NETWORK_NO_CONNECTION);
        world.Sdk.SetCache(Space, true);
        bool closed = false;
        var slot = new FullScreen.ShowAdSlot.Builder().SetAdNameAndSpaceByName(Shop).SetCloseCallback(() => closed = true).Build();
        Assert.True(FullScreen.ShowAd(slot));
        world.Step();
        Assert.True(closed);
        Assert.Equal(new[] { "recordADFeaturePv 5074", "showMaterialByPopup 5074", "recordADShown 5074", "recordADClose 5074", "requestAds 5074" },
            world.Trail);
        Assert.Equal("NotReachable", world.Sdk.CallsOf("recordADShown").Single().Attr("net_status"));
    }

    [Fact]
    public void Init_requests_each_space_once()
    {
        using var world = new PlatformWorld();
        FullScreen.Init();
        // The second call must add nothing to the trail, so calling Init again does not repeat a
        // request.
        FullScreen.Init();
        Assert.Equal(new[] { "requestAds 5074" }, world.Trail);
    }
}
