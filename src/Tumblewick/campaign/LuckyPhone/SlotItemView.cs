using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>Builds one ring cell: a rounded frame, the background the sweep lights, the prize picture and its name.</summary>
public static class SlotItemView
{
    public const float Size = 180f;
    static readonly Color Frame = new(255, 196, 120);

    public static SlotItem Build(SceneObject parent, int index, Vector2 at)
    {
        var frame = Ui.Panel(parent, "SlotItem" + index, Frame, Size, Size, 30f);
        frame.Rect.AnchoredPosition = at;
        frame.RaycastTarget = false;
        var cell = frame.SceneObject.AddComponent<SlotItem>();

        var bg = Ui.Panel(frame.SceneObject, "Bg", SlotItem.UnlitColour, Size - 12f, Size - 12f, 26f);
        bg.RaycastTarget = false;
        var picture = Ui.Image(frame.SceneObject, "RewardItem", PrizeArt.Thanks, 104f, 104f);
        picture.Rect.AnchoredPosition = new Vector2(0f, 18f);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var label = Ui.Text(frame.SceneObject, "RewardText", "", 24f, Size - 20f, 44f, new Color(92, 60, 48), bold: true);
        label.Rect.AnchoredPosition = new Vector2(0f, -58f);
        label.BestFit = true;
        label.MinSize = 16f;
        label.Wrap = false;

        cell.bgImg = bg;
        cell.rewardItem = picture;
        cell.rewardText = label;
        return cell;
    }
}
