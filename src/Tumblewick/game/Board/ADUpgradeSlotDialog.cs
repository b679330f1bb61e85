/*
 * Runs the extra-slot offer as a small state machine around panelShown. A GridUpgradeClick event
 * opens it, OnADClick asks for the video, and one of two callbacks ends the request: on close the
 * grid level goes up, on failure a notice appears. Both callbacks hide the panel, as do an ADShow
 * event and the close button.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Board;

/// <summary>The dialog of the extra slot: a reward video buys one more grid level.</summary>
public sealed class ADUpgradeSlotDialog : Behaviour
{
    public int index;
    public bool panelShown;
    /// <summary>Asks for the video: (ad name, on close, on failure).</summary>
    public Action<string, Action, Action> requestVideo = RewardedVideo.Request;

    BusSubscriptions? bus;

    protected override void Start()
    {
        bus = new BusSubscriptions().On(EventDefine.GridUpgradeClick, OnGridUpgradeClick).On(EventDefine.ADShow, OnADShow);
        bus.Subscribe();
    }

    /// <summary>
    /// bus is still null if the object is destroyed before Start has run, hence the conditional
    /// call.
    /// </summary>
    protected override void OnDestroy() => bus?.Unsubscribe();

    void OnGridUpgradeClick(object? sender, EventArgs? args)
    {
        // With other arguments, or none, the previous index stays and the dialog still opens.
        if (args is GridUpgradeArgs a) index = a.index;
        Open();
    }

    void OnADShow(object? sender, EventArgs? args) => panelShown = false;

    public void Open()
    {
        panelShown = true;
        StatisticManager.Record("Orvanel_Buglandpop_Show");
    }

    public void OnADClick()
    {
        UsageAnalytics.Record("Orvanel_Buglandpop_Buy_Click", index);
        requestVideo("ADUpgradeSlotDialog", () =>
        {
            LevelProgress._instance?.SetGridLevelUp();
            panelShown = false;
        }, () =>
        {
            GameSeams.Feedback.OpenNotice(LanguageManger.Instance.GetString("video_not_ready"),
                LanguageManger.Instance.GetString("video_not_ready_title"), null, false, null);
            panelShown = false;
        });
    }

    public void OnCloseClick() => panelShown = false;
}
