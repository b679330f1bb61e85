using Tumblewick.Engine.Scene;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Device;

namespace Tumblewick.Minigames.Knight;

/// <summary>The revive page after a death: a rewarded video revives the knight, or the player gives up.</summary>
public sealed class KnightReviveUI : Behaviour
{
    public KnightToastDialog toastDialog = null!;
    /// <summary>A revive video was asked for and has neither failed nor been shown.</summary>
    public bool mLoading;
    /// <summary>The player gave up; every button and video callback is ignored from then on.</summary>
    public bool mReviveAborted;
    /// <summary>The revive video is on screen: the revive button takes no second press.</summary>
    public bool mShown;

    KnightResultUI? Result => SceneObject.GetComponentInParent<KnightResultUI>();

    public void OnConfirmButtonClicked()
    {
        if (mReviveAborted || mLoading || mShown) return;
        if (!Reachability.IsReachable)
        {
            toastDialog.Show(KnightTexts.Get("knight_no_network"));
            return;
        }
        mLoading = true;
        KnightVideo.Show(BrisalRewardAdData.Ad_Name_KnightRevive, OnRewardAdValidate, OnRewardAdFailed, OnRewardAdShown);
    }

    public void OnRewardAdFailed()
    {
        if (mReviveAborted) return;
        mLoading = false;
        mShown = false;
        toastDialog.Show(KnightTexts.Get("knight_no_ad"));
    }

    public void OnRewardAdShown()
    {
        if (mReviveAborted) return;
        mLoading = false;
        mShown = true;
    }

    public void OnRewardAdValidate()
    {
        if (mReviveAborted) return;
        Result?.ReviveToKnightGame();
        KnightUsage.ReviveDismiss(true);
    }

    public void OnAbandonButtonClicked()
    {
        if (mReviveAborted) return;
        mReviveAborted = true;
        KnightUsage.GameOver(success: false);
        HamsterKnightGameManager.ShowGameEndFullScreenAd();
        Result?.OpenFailed();
        KnightUsage.ReviveDismiss(false);
    }
}
