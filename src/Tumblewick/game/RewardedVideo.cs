using Tumblewick.Engine.Diagnostics;
using Tumblewick.Platform.Ads;
using FullScreenManager = Tumblewick.Platform.Ads.BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager;
using RewardManager = Tumblewick.Platform.Ads.BrisalRewardAdController.BrisalRewardAdManager;

namespace Tumblewick.Game;

/// <summary>
/// The board's video requests through the platform's rewarded and full-screen video slots. The video managers are
/// started by the basic components (outside the tutorial) or by the tutorial's end, never by a request.
/// </summary>
public static class RewardedVideo
{
    /// <summary>Asks for a rewarded video by ad name: <paramref name="onClose"/> runs when it closes (the reward), <paramref name="onFail"/> when none can be shown.</summary>
    public static void Request(string adName, Action onClose, Action onFail)
    {
        RewardManager.ShowAdSlot slot;
        try
        {
            slot = new RewardManager.ShowAdSlot.Builder()
                .SetAdNameAndSpaceByName(adName)
                .SetCloseCallback(onClose)
                .SetFailedCallback(onFail)
                .Build();
        }
        catch (InvalidOperationException ex)
        {
            Log.Error($"Rewarded video '{adName}': {ex.Message}");
            onFail();
            return;
        }
        RewardManager.ShowAd(slot);
    }

    /// <summary>Shows a full-screen video by ad name when one is cached.</summary>
    public static void ShowFullScreen(string adName)
    {
        try
        {
            FullScreenManager.ShowAd(new FullScreenManager.ShowAdSlot.Builder().SetAdNameAndSpaceByName(adName).Build());
        }
        catch (InvalidOperationException ex) { Log.Error($"Full-screen video '{adName}': {ex.Message}"); }
    }
}
