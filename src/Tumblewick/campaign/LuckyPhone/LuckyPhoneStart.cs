using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Board;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// Puts the lucky-phone panel into the home scene: the canvas "DialogCanvas" on the windows layer holds the two
/// editions' panels (the running edition's fully built, the other one a silent stand-in); a canvas on the popups
/// layer holds the rules dialog, the claim form and the alert dialog; and the reward-id helper with its prize pictures.
/// </summary>
public static class LuckyPhoneStart
{
    public const string CanvasName = "DialogCanvas";
    public const string PopupCanvasName = "CampaignPopupCanvas";

    /// <summary>
    /// Every home screen built from now on gets the lucky-phone panel; the phone entry and the gold egg reach the
    /// running edition's panel through the campaign's seam.
    /// </summary>
    public static void Wire()
    {
        CampaignSeams.LuckyPhone = RunningLuckyPhonePanel.Instance;
        HomeScreen.Created += _ => Install();
    }

    /// <summary>Builds the panels into the active scene and returns the running edition's.</summary>
    public static SlotMachineUINew Install()
    {
        PrizeArt.Register();
        if (PromotionHelper.Instance is null) SceneObject.Create("PromotionHelper").AddComponent<PromotionHelper>();
        // The panels on the windows layer, their dialogs and the claim form on the popups layer.
        var canvas = Ui.Canvas(CanvasName, Layers.SortingOrder(UiLayer.Windows)).SceneObject;
        var popups = Ui.Canvas(PopupCanvasName, Layers.SortingOrder(UiLayer.Popups)).SceneObject;
        bool chinese = LanguageManger.isChineseVersion;

        var running = SlotMachineUINewView.Build(canvas, chinese);
        var other = SceneObject.Create(chinese ? SlotMachineUINew.ObjectNameEng : SlotMachineUINew.ObjectName, canvas).AddComponent<SlotMachineUINew>();
        other.isChinese = !chinese;

        var rules = PromotionRuleDialogView.Build(popups, running.OnClickRuleDialogClose);
        var form = PromotionRewardUIView.Build(popups);
        var alert = PromotionAlertDialogView.Build(popups);
        alert.RewardUI = form;
        running.ruleDialog = rules.SceneObject;
        running.rewardUI = form;
        running.alertDialog = alert;
        return running;
    }
}
