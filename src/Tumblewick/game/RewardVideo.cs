using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation;
using Tumblewick.Platform;
using Manager = Tumblewick.Platform.BrisalRewardAdController.BrisalRewardAdManager;

namespace Tumblewick.Game;

/// <summary>Asks for a rewarded video by its ad name; the reward is granted in the close callback.</summary>
public static class RewardVideo
{
    /// <summary>True when the video was handed to the SDK; otherwise <paramref name="onFailed"/> has run.</summary>
    public static bool Show(string adName, Action onClose, Action onFailed)
    {
        Manager.ShowAdSlot slot;
        try
        {
            slot = new Manager.ShowAdSlot.Builder().SetAdNameAndSpaceByName(adName)
                .SetCloseCallback(onClose).SetFailedCallback(onFailed).Build();
        }
        catch (InvalidOperationException ex)
        {
            Log.Warning($"No rewarded video for '{adName}': {ex.Message}");
            onFailed();
            return false;
        }
        return Manager.ShowAd(slot);
    }

    /// <summary>The notice shown when no video can be played.</summary>
    public static void NotReady() =>
        GameHooks.Feedback.OpenNotice(LanguageManger.Instance.GetString(LanguageConst.video_not_ready),
            LanguageManger.Instance.GetString(LanguageConst.video_not_ready_title), null, false, null);

    /// <summary>The green "reward collected" message, for two seconds.</summary>
    public static void RewardMessage() =>
        GameHooks.Feedback.ShowMessage(LanguageManger.Instance.GetString(LanguageConst.message_get_reward), 2f, MessageColor.Green);
}
