/*
 * Wraps an ad name and three callbacks in a rewarded-video slot and passes it to the ad manager. A
 * slot whose building throws InvalidOperationException is logged and reported through onFailed,
 * and no video is requested.
 */
using Tumblewick.Engine.Diagnostics;
using RewardManager = Tumblewick.Platform.Ads.BrisalRewardAdController.BrisalRewardAdManager;

namespace Tumblewick.Minigames.Knight;

/// <summary>The knight pages' rewarded videos: close, failure and on-screen callbacks.</summary>
internal static class KnightVideo
{
    public static void Show(string adName, Action onClose, Action onFailed, Action onShown)
    {
        RewardManager.Init();
        RewardManager.ShowAdSlot slot;
        try
        {
            slot = new RewardManager.ShowAdSlot.Builder()
                .SetAdNameAndSpaceByName(adName)
                .SetCloseCallback(onClose)
                .SetFailedCallback(onFailed)
                .SetFetchCallback(onShown)
                .Build();
        }
        catch (InvalidOperationException ex)
        {
            Log.Error($"Rewarded video '{adName}': {ex.Message}");
            // Runs before Show returns, so a caller sets its loading flag first, as
            // OnClickDoubleReward does.
            onFailed();
            return;
        }
        RewardManager.ShowAd(slot);
    }
}
