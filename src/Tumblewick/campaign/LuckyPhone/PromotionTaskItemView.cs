using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Foundation.Art;
using static Tumblewick.Game.PopupKit;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>The layout of a first-version task row: title and reward on the left, the claim button or the claimed plate on the right.</summary>
public static class PromotionTaskItemView
{
    static string L(string key) => LanguageManger.Instance.GetString(key);

    public const float Width = 600, Height = 110;

    public static PromotionTaskItem Create(SceneObject parent, PromotionTaskItem.ActionType kind, PromotionTaskItem.RewardType reward,
        int count, string title, string rewardLabel = "")
    {
        var row = Ui.Image(parent, "TaskItem_" + kind, GameArt.PanelCream, Width, Height, sliced: true).SceneObject;
        var item = row.AddComponent<PromotionTaskItem>();
        item.actionType = kind;
        item.rewardType = reward;
        item.rewardCount = count;
        item.titleText = Label(row, "Title", title, 30, 360, 44, Ink, new Vector2(-100, 20), align: TextAnchor.MiddleLeft);
        item.rewardText = Label(row, "Reward", rewardLabel, 24, 360, 36, new Color(230, 110, 40), new Vector2(-100, -24),
            bold: false, align: TextAnchor.MiddleLeft);
        var get = Ui.Button(row, "GetButton", L("promotion_get_it"), item.OnGetClick, 170, 74, GameArt.Button("orange"), fontSize: 30);
        get.SceneObject.Rect.AnchoredPosition = new Vector2(195, 0);
        item.getButton = get.SceneObject;
        var done = Ui.Button(row, "AlreadyGetButton", L("promotion_received"), null, 170, 74, GameArt.Button("grey"), fontSize: 30);
        done.Interactable = false;
        done.SceneObject.Rect.AnchoredPosition = new Vector2(195, 0);
        done.SceneObject.SetActive(false);
        item.alreadyGetButton = done.SceneObject;
        return item;
    }
}
