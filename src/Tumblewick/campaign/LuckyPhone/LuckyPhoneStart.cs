using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>
/// Puts the lucky-phone panel into the home scene: a canvas "DialogCanvas" on the windows layer holding the two
/// editions' panels (the running edition's fully built, the other one a silent stand-in), the rules dialog, the
/// claim form and the alert dialog above them; and the reward-id helper with its prize pictures.
/// </summary>
public static class LuckyPhoneStart
{
    public const string CanvasName = "DialogCanvas";
    /// <summary>Above the home screen, its HUD and the tutorial's hand; below settings, notices, toasts and the policy view.</summary>
    public const int SortingOrder = 150;

    /// <summary>Builds the panels into the active scene and returns the running edition's.</summary>
    public static SlotMachineUINew Install()
    {
        PrizeArt.Register();
        if (PromotionHelper.Instance is null) SceneObject.Create("PromotionHelper").AddComponent<PromotionHelper>();
        var canvas = Ui.Canvas(CanvasName, SortingOrder).SceneObject;
        bool chinese = Foundation.Localisation.LanguageManger.isChineseVersion;

        var running = SlotMachineUINewView.Build(canvas, chinese);
        var other = SceneObject.Create(chinese ? SlotMachineUINew.ObjectNameEng : SlotMachineUINew.ObjectName, canvas).AddComponent<SlotMachineUINew>();
        other.isChinese = !chinese;

        var rules = PromotionRuleDialogView.Build(canvas, running.OnClickRuleDialogClose);
        var form = PromotionRewardUIView.Build(canvas);
        var alert = PromotionAlertDialogView.Build(canvas);
        alert.RewardUI = form;
        running.ruleDialog = rules.SceneObject;
        running.rewardUI = form;
        running.alertDialog = alert;
        return running;
    }
}
