using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Game.Goals;

/// <summary>Asks for a rewarded video for a goal reward; without one, the not-ready notice.</summary>
public static class GoalVideo
{
    /// <summary>The reward runs when the video closes; when none can be shown the not-ready notice opens.</summary>
    public static void Show(string adName, Action onReward) => RewardedVideo.Request(adName, onReward, NotReady);

    static void NotReady()
    {
        var lang = LanguageManger.Instance;
        GameSeams.Feedback.OpenNotice(lang.GetString("video_not_ready"), lang.GetString("video_not_ready_title"), null, false, null);
    }
}
