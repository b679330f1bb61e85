/*
 * Drives the rewarded video manager against a fake SDK and compares the exact order of records,
 * bus events and callbacks in the world's Trail. ShowAd does its checks and the show call at once,
 * while the SDK's notifications wait until Step runs them on the main thread. Tests therefore read
 * the Trail after ShowAd, clear it, step, and read it again. The request gate depends on the
 * host's clock, which the tests move by hand.
 */
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk.Fake;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;
using Manager = Tumblewick.Platform.Ads.BrisalRewardAdController.BrisalRewardAdManager;

namespace Tumblewick.Tests.Platform;

public class RewardedVideoTests
{
    const int Space = 5073;

    /// <summary>
    /// Notes each callback in the Trail; the tag tells apart the slots of a test that shows more
    /// than one, as in "close1" and "close2".
    /// </summary>
    static Manager.ShowAdSlot Slot(PlatformWorld world, string name = BrisalRewardAdData.Ad_Name_RedPacket, string tag = "") =>
        new Manager.ShowAdSlot.Builder()
            .SetAdNameAndSpaceByName(name)
            .SetCloseCallback(world.Note("close" + tag))
            .SetFailedCallback(world.Note("failed" + tag))
            .SetRewardCallback(world.Note("reward" + tag))
            .SetFetchCallback(world.Note("fetch" + tag))
            .Build();

    [Fact]
    public void A_watched_video_records_dispatches_and_calls_back_in_order_and_pays_at_the_close()
    {
        using var world = new PlatformWorld();
        world.Sdk.SetCache(Space, true);
        Assert.True(Manager.ShowAd(Slot(world)));
        Assert.Equal(new[] { "recordADFeaturePv 5073", "recordADShouldShow 5073", "event AD::Show", "showIncentive 5073", "recordADShown 5073" },
            world.Trail);
        Assert.Equal(new object?[] { 5073, false }, world.Sdk.CallsOf("showIncentive").Single().Args);
        Assert.Equal("ReachableViaLocalAreaNetwork", world.Sdk.CallsOf("recordADShown").Single().Attr("net_status"));
        // The video is counted when it is handed to the SDK, before any step and so before it
        // closes.
        Assert.Equal(1, BrisalRewardAdController.RewardVideoSeenCount);

        // Cleared so that the next check sees only what the step delivers: fetch and reward first,
        // then the close, then the request for the next video.
        world.Trail.Clear();
        world.Step();
        Assert.Equal(new[]
        {
            "fetch", "reward",
            "recordADClose 5073", "event AD::VideoComplete", "event AD::Close", "close", "requestAds 5073", "record /VELDRIN/AD_REQUEST_CUSTOM",
        }, world.Trail);
        Assert.False(Ondrel.Ads.IsVideoOnScreen);
    }

    [Fact]
    public void Without_a_cached_video_the_show_fails_requests_one_and_holds_every_offer_of_the_space_for_3_seconds()
    {
        using var world = new PlatformWorld();
        Assert.False(Manager.ShowAd(Slot(world)));
        Assert.Equal(new[]
        {
            "recordADFeaturePv 5073", "recordADShouldShow 5073", "record REWARD_AD_NO_CACHE", "failed", "requestAds 5073", "record /VELDRIN/AD_REQUEST_CUSTOM",
        }, world.Trail);

        world.Trail.Clear();
        world.Sdk.SetCache(Space, true);
        // The failed show stamped the request time, and 2.9 s is under the 3 s limit. The other ad
        // name shares space 5073, so it is held too, although a video is cached by now. A held
        // show notes only "failed" and sends no records.
        world.Host.AdvanceClock(TimeSpan.FromSeconds(2.9));
        Assert.False(Manager.ShowAd(Slot(world, BrisalRewardAdData.Ad_Name_VideoGetHouse)));
        Assert.Equal(new[] { "failed" }, world.Trail);

        world.Trail.Clear();
        // This makes 4.0 s since the stamp. The refused call in between did not renew it, or only
        // 1.1 s would have passed and this show would fail as well.
        world.Host.AdvanceClock(TimeSpan.FromSeconds(1.1));
        Assert.True(Manager.ShowAd(Slot(world)));
        Assert.Contains("event AD::Show", world.Trail);
    }

    [Fact]
    public void A_request_time_far_in_the_future_passes_the_gate_and_a_close_stamps_none()
    {
        using var world = new PlatformWorld();
        Manager.ShowAd(Slot(world));                            // no cache: stamps now
        // The stamp now lies 10 s ahead of the clock. A plain "less than 3 s since the stamp" test
        // would refuse the show until the clock caught up; the gate lets it through.
        world.Host.AdvanceClock(TimeSpan.FromSeconds(-10));     // the device clock turned back
        world.Sdk.SetCache(Space, true);
        Assert.True(Manager.ShowAd(Slot(world)));
        world.Step();
        // The close has just requested the next video. Had that request stamped the time, the show
        // below would come 0 s after it and be held.
        world.Sdk.SetCache(Space, true);
        Assert.True(Manager.ShowAd(Slot(world)));               // right after a close
    }

    [Fact]
    public void Offline_the_feature_is_recorded_and_the_show_fails()
    {
        using var world = new PlatformWorld();
        // A video is cached here, yet the show stops at the network check: the cache is never
        // asked and no should-show record is sent.
        world.Sdk.SetNetworkType(Ondrel.Utility.NETWORK_NO_CONNECTION);
        world.Sdk.SetCache(Space, true);
        Assert.False(Manager.ShowAd(Slot(world)));
        Assert.Equal(new[] { "recordADFeaturePv 5073", "failed" }, world.Trail);
        Assert.Empty(world.Sdk.CallsOf("hasCache"));
    }

    /// <summary>
    /// The request is a sequence that the engine has to run, so it needs a spawned behaviour to
    /// start it.
    /// </summary>
    sealed class PreRequester : Behaviour
    {
        protected override void Start() => StartSequence(AdvertisementHelper.RequestTuList());
    }

    [Fact]
    public void The_pre_request_stamps_2_5_seconds_in_the_past_at_the_end_of_the_frame()
    {
        using var world = new PlatformWorld(new DateTime(2026, 6, 15, 9, 59, 59, 500, DateTimeKind.Local));
        world.Host.Spawn<PreRequester>();
        world.Step(1f);                                         // 10:00:00.500
        Assert.Equal(new[] { "requestAds 5073", "record /VELDRIN/AD_REQUEST_CUSTOM" }, world.Trail);
        // The pre-request belongs to no placement and is recorded with "-1".
        Assert.Equal("-1", world.Sdk.CallsOf("record").Single().Attr("placement_id"));
        world.Sdk.SetCache(Space, true);
        Assert.False(Manager.ShowAd(Slot(world)));              // 2.5 s since the stamp
        // Brings the time since the stamp to exactly 3.0 s, which is enough to pass the gate.
        world.Host.AdvanceClock(TimeSpan.FromSeconds(0.5));
        Assert.True(Manager.ShowAd(Slot(world)));
        // The should-show record pairs with the pre-request.
        Assert.Single(world.Sdk.CallsOf("record"), c => c.Path == "/VELDRIN/AD_SHOULD_SHOW_CUSTOM");
    }

    [Fact]
    public void While_a_video_is_on_screen_a_second_show_is_refused_and_the_close_pays_the_slot_that_showed()
    {
        using var world = new PlatformWorld();
        // With this outcome the fake sends no close by itself, so the video stays on screen until
        // CloseShown is called.
        world.Sdk.Outcome = ShowOutcome.Nothing;
        world.Sdk.SetCache(Space, true);
        Assert.True(Manager.ShowAd(Slot(world, tag: "1")));
        world.Step();
        world.Trail.Clear();
        world.Sdk.SetCache(Space, true);
        Assert.False(Manager.ShowAd(Slot(world, tag: "2")));
        // The full-screen controller has its own space with its own cached video and is refused
        // all the same, so both controllers respect one on-screen state.
        world.Sdk.SetCache(5074, true);
        Assert.False(BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager.ShowAd(
            new BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager.ShowAdSlot.Builder()
                .SetAdNameAndSpaceByName("Change_City_FullscreenAds").SetFailedCallback(world.Note("failed full-screen")).Build()));
        Assert.Equal(new[] { "failed2", "failed full-screen" }, world.Trail);

        world.Sdk.CloseShown(rewarded: false);
        world.Step();
        // The refused slot must not replace the one that is showing, or the close would go to
        // callbacks whose video never ran.
        Assert.Contains("close1", world.Trail);
        Assert.DoesNotContain("close2", world.Trail);
        world.Trail.Clear();
        world.Sdk.Outcome = ShowOutcome.Close;
        // No new SetCache is needed: the one made before the refused show was not used up.
        Assert.True(Manager.ShowAd(Slot(world, tag: "3")));
        world.Step();
        Assert.Contains("close3", world.Trail);
    }

    [Fact]
    public void A_show_call_that_throws_fails_the_caller_closes_ADShow_and_leaves_the_next_video_free()
    {
        using var world = new PlatformWorld();
        world.Sdk.SetCache(Space, true);
        world.Sdk.SetOutcome(Space, ShowOutcome.Throw);
        Assert.False(Manager.ShowAd(Slot(world)));
        // Records are filtered out to leave events, SDK calls and callbacks. ADClose follows
        // ADShow, so a listener that reacted to the first also gets the second. No requestAds
        // appears, so a throwing show asks for no new video.
        Assert.Equal(new[] { "event AD::Show", "showIncentive 5073", "event AD::Close", "failed" },
            world.Trail.Where(t => !t.StartsWith("record", StringComparison.Ordinal)));
        Assert.DoesNotContain("recordADShown 5073", world.Trail);
        Assert.False(Ondrel.Ads.IsVideoOnScreen);

        world.Trail.Clear();
        world.Sdk.SetCache(Space, true);
        world.Sdk.SetOutcome(Space, ShowOutcome.Close);
        // Moves the clock past the 3 s hold, so only a leftover on-screen state could still refuse
        // this show.
        world.Host.AdvanceClock(TimeSpan.FromSeconds(5));
        Assert.True(Manager.ShowAd(Slot(world, tag: "2")));
        world.Step();
        Assert.Contains("close2", world.Trail);
    }

    [Fact]
    public void A_show_that_fails_after_ADShow_dispatches_ADClose_without_a_reward()
    {
        using var world = new PlatformWorld();
        world.Sdk.Outcome = ShowOutcome.Nothing;
        world.Sdk.SetCache(Space, true);
        Manager.ShowAd(Slot(world));
        world.Step();
        world.Trail.Clear();
        // Here the failure arrives as a notification after the show call has returned, so it takes
        // a step to deliver it. The exact list also rules out a close record, a reward and a new
        // request.
        world.Sdk.FailShown();
        world.Step();
        Assert.Equal(new[] { "event AD::Close", "failed" }, world.Trail);
        Assert.False(Ondrel.Ads.IsVideoOnScreen);
    }

    [Fact]
    public void Notifications_from_an_sdk_thread_reach_the_callbacks_on_the_main_thread()
    {
        using var world = new PlatformWorld();
        world.Sdk.NotifyFromWorkerThread = true;
        world.Sdk.SetCache(Space, true);
        int? closeThread = null;
        // Only the close callback is set, so the flow also has to cope with the others missing.
        var slot = new Manager.ShowAdSlot.Builder().SetAdNameAndSpaceByName("RedPacket")
            .SetCloseCallback(() => closeThread = Environment.CurrentManagedThreadId).Build();
        Manager.ShowAd(slot);
        Assert.Null(closeThread);
        // The notifications wait in the main thread's queue; the step below empties it on the
        // thread that runs this test.
        Assert.True(MainThread.Pending > 0);
        world.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, closeThread);
    }

    [Fact]
    public void A_slot_needs_a_name_and_a_space_and_every_handed_video_is_counted()
    {
        using var world = new PlatformWorld();
        // A missing name or space is caught in Build, before a slot can reach ShowAd.
        var ex = Assert.Throws<InvalidOperationException>(() => new Manager.ShowAdSlot.Builder().SetAdSpace(Space).Build());
        Assert.Equal("adName && adSpace shoud be set", ex.Message);
        Assert.Throws<InvalidOperationException>(() => new Manager.ShowAdSlot.Builder().SetAdName("x").Build());
        // An empty name counts as set and gets space 5073, the one used throughout these tests.
        var empty = new Manager.ShowAdSlot.Builder().SetAdNameAndSpaceByName("").Build();
        Assert.Equal(Space, empty.adSpace);

        world.Sdk.Outcome = ShowOutcome.CloseWithoutReward;
        for (int i = 0; i < 2; i++)
        {
            world.Sdk.SetCache(Space, true);
            Assert.True(Manager.ShowAd(Slot(world)));
            world.Step();
        }
        // The count is stored in the preferences, and it rises for videos closed without a reward
        // too.
        Assert.Equal(2, Preferences.GetInt("RewardVideoSeenCount"));
        Assert.Equal(2, world.Trail.Count(t => t == "close"));
        Assert.DoesNotContain("reward", world.Trail);
    }
}
