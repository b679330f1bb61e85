/*
 * Builds one task row in code and wires its parts into a PromotionTaskItemNew component on the
 * card. Build sets the fields that the row's own methods later read, so texts, button states and
 * the countdown are driven from there. Both buttons share one place and Build hides neither; the
 * row's RefreshUI or RefreshBtn then chooses which one shows.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Campaign.Tasks;

/// <summary>
/// Builds a task row: a soft card with the task's title and reward on the left, the claim button ("BtnGet", its label
/// the countdown of the video row) and the already-claimed plate ("BtnGot" with its "Text") on the right.
/// </summary>
public static class PromotionTaskItemNewView
{
    public const float Height = 112f;
    static readonly Color Card = new(255, 246, 232);
    static readonly Color RewardInk = new(230, 110, 60);

    public static PromotionTaskItemNew Build(SceneObject parent, string name, float width, PromotionTaskItemNew.ActionType kind,
        PromotionTaskItemNew.RewardType reward)
    {
        var card = Ui.Panel(parent, name, Card, width, Height, 28f);
        card.RaycastTarget = false;
        var row = card.SceneObject.AddComponent<PromotionTaskItemNew>();
        // RefreshUI leaves this kind alone, and UpdateTime runs the countdown only for see_video;
        // the reward kind below lasts only until RefreshUI reads the task.
        row.actionType = kind;
        row.rewardType = reward;

        // Leaves room for the buttons: at width 600 the text is 350 wide and runs from -276 to 74,
        // while the 190-wide button starts at 90, a gap of 16.
        float textWidth = width - 250f;
        row.titleText = Ui.Text(card.SceneObject, "Title", "", 30f, textWidth, 44f, ScreenStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        row.titleText.Rect.AnchoredPosition = new Vector2(-width / 2f + 24f + textWidth / 2f, 20f);
        row.titleText.BestFit = true;
        row.titleText.MinSize = 18f;
        row.rewardText = Ui.Text(card.SceneObject, "Reward", "", 26f, textWidth, 36f, RewardInk, TextAnchor.MiddleLeft);
        row.rewardText.Rect.AnchoredPosition = new Vector2(-width / 2f + 24f + textWidth / 2f, -24f);
        row.rewardText.BestFit = true;
        row.rewardText.MinSize = 16f;

        var get = ScreenStyle.Button(card.SceneObject, "BtnGet", LanguageManger.Instance.GetString("promotion_get_it"), "green",
            row.OnGetClick, 190f, 76f, 30f);
        get.SceneObject.Rect.AnchoredPosition = new Vector2(width / 2f - 115f, 0f);
        get.DisabledTint = new Color(170, 170, 170);
        row.getButton = get.SceneObject;
        // Set here, the label is kept by the row's Start, which searches for one only when this is
        // null.
        row.btnText = get.SceneObject.Find("Text")?.GetComponent<Text>();

        var got = ScreenStyle.Button(card.SceneObject, "BtnGot", LanguageManger.Instance.GetString("promotion_received"), "grey",
            null, 190f, 76f, 26f);
        got.SceneObject.Rect.AnchoredPosition = new Vector2(width / 2f - 115f, 0f);
        got.Interactable = false;
        // RefreshBtn may swap this label for a longer one, so it shrinks on one line, down to size
        // 16.
        if (got.SceneObject.Find("Text")?.GetComponent<Text>() is { } plate) { plate.BestFit = true; plate.MinSize = 16f; plate.Wrap = false; }
        row.alreadyGetButton = got.SceneObject;
        return row;
    }
}
