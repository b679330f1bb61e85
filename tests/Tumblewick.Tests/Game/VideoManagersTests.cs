/*
 * Checks, on a CitiesWorld board, that requesting a rewarded video and showing a full-screen one
 * calls the close callback, not the failure callback, and leaves both video ad managers
 * uninitialised.
 */
using Tumblewick.Game;
using Tumblewick.Platform.Ads;
using Tumblewick.Tests.Game.Cities;

namespace Tumblewick.Tests.Game;

public class VideoManagersTests
{
    [Fact]
    public void A_video_request_of_the_board_does_not_start_the_video_managers()
    {
        using var w = new CitiesWorld();
        w.VideoReady(BrisalRewardAdData.Ad_Name_VideoGetHouse);
        bool closed = false, failed = false;
        RewardedVideo.Request(BrisalRewardAdData.Ad_Name_VideoGetHouse, () => closed = true, () => failed = true);
        RewardedVideo.ShowFullScreen(BrisalFullScreenVideoData.Ad_Name_Open_Shop_FullscreenAds);
        w.Step();
        Assert.True(closed && !failed);
        Assert.False(BrisalRewardAdController.BrisalRewardAdManager.IsInited);
        Assert.False(BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager.IsInited);
    }
}
