using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation;
using Tumblewick.Platform;

namespace Tumblewick.Game;

/// <summary>Asks for a rewarded video for a goal reward; without one, the not-ready notice.</summary>
public static class GoalVideo
{
    /// <summary>The reward runs when the video closes; a failure (or a request that cannot be built) shows the notice.</summary>
    public static void Show(string adName, Action onReward)
    {
        try
        {
            var slot = new BrisalRewardAdController.BrisalRewardAdManager.ShowAdSlot.Builder()
                .SetAdNameAndSpaceByName(adName)
                .SetCloseCallback(onReward)
                .SetFailedCallback(NotReady)
                .Build();
            BrisalRewardAdController.BrisalRewardAdManager.ShowAd(slot);
        }
        catch (InvalidOperationException ex)
        {
            Log.Error($"Rewarded video {adName}: {ex.Message}");
            NotReady();
        }
    }

    static void NotReady()
    {
        var lang = LanguageManger.Instance;
        GameHooks.Feedback.OpenNotice(lang.GetString("video_not_ready"), lang.GetString("video_not_ready_title"), null, false, null);
    }
}
