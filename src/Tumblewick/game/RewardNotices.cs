using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Game;

/// <summary>The messages around a rewarded video: none could be shown, or its reward was collected.</summary>
public static class RewardNotices
{
    /// <summary>The notice shown when no video can be played.</summary>
    public static void NotReady() =>
        GameSeams.Feedback.OpenNotice(LanguageManger.Instance.GetString(LanguageConst.video_not_ready),
            LanguageManger.Instance.GetString(LanguageConst.video_not_ready_title), null, false, null);

    /// <summary>The green "reward collected" message, for two seconds.</summary>
    public static void RewardMessage() =>
        GameSeams.Feedback.ShowMessage(LanguageManger.Instance.GetString(LanguageConst.message_get_reward), 2f, MessageColor.Green);
}
