using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;
using Tumblewick.Foundation.Effects;

namespace Tumblewick.Game.Goals;

/// <summary>The pieces of the goal windows beyond the shared popup kit: progress bars and claim buttons.</summary>
public static class GoalLooks
{
    public static readonly Color Coin = new(230, 140, 20);

    /// <summary>A progress bar with a "current/max" text over it.</summary>
    public static CustomProgress Bar(SceneObject parent, string name, float width, float height)
    {
        var track = Ui.Image(parent, name, GameArt.Bar, width, height, sliced: true);
        track.RaycastTarget = false;
        var fill = Ui.Image(track.SceneObject, "Fill", GameArt.BarFill, width, height, sliced: true);
        fill.RaycastTarget = false;
        fill.Rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, height), new Vector2(0f, 0.5f));
        var text = Ui.Text(track.SceneObject, "ProgressText", "0/0", height * 0.72f, width, height, Color.White, bold: true);
        text.OutlineColor = new Color(60, 40, 30, 160);
        var bar = track.SceneObject.AddComponent<CustomProgress>();
        bar.progressRectTransform = fill.SceneObject;
        bar.progressText = text.SceneObject;
        bar.maxLength = width;
        return bar;
    }

    /// <summary>Enables a claim button and shows it in its colour, or greyed out while it cannot be pressed.</summary>
    public static void SetClaimable(Button button, bool claimable, string color)
    {
        button.Interactable = claimable;
        if (button.TargetGraphic is Image img) img.SpritePath = GameArt.Button(claimable ? color : "grey");
    }

    /// <summary>A claim button with a coin icon and an amount.</summary>
    public static (Button Button, Text Label) ClaimButton(SceneObject parent, string name, string color, string icon, float width = 190)
    {
        var b = Ui.Button(parent, name, null, null, width, 84, GameArt.Button(color));
        PopupKit.Icon(b.SceneObject, icon, 50).Rect.AnchoredPosition = new Vector2(-width / 2 + 36, 2);
        var label = Ui.Text(b.SceneObject, "Amount", "", 30, width - 70, 70, Color.White, bold: true);
        label.Rect.AnchoredPosition = new Vector2(24, 2);
        label.OutlineColor = new Color(0, 0, 0, 70);
        label.BestFit = true;
        label.Wrap = false;
        b.DisabledTint = new Color(170, 170, 170);
        return (b, label);
    }
}
