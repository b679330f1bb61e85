using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Game.View;

/// <summary>The shared look of the goal windows: a dimmed shade, a white panel with a coloured header, bars, stars.</summary>
public static class GoalLooks
{
    public static readonly Color Ink = new(92, 60, 48);
    public static readonly Color Soft = new(150, 120, 100);
    public static readonly Color Coin = new(230, 140, 20);

    public static string T(string zh, string en) => LanguageManger.isChineseVersion ? zh : en;
    public static string L(string key) => LanguageManger.Instance.GetString(key);

    /// <summary>A full-screen shade with a centred panel and a header band; returns (shade, panel).</summary>
    public static (SceneObject Shade, SceneObject Panel) Window(SceneObject root, string name, string title, string header,
        float width, float height, Action? onClose)
    {
        var shade = Ui.Panel(root, name, new Color(20, 10, 30, 150), 720, 1440);
        shade.Rect.Stretch();
        var panel = Ui.Image(shade.SceneObject, "Panel", GameArt.Panel, width, height, sliced: true);
        var band = Ui.Image(panel.SceneObject, "Header", GameArt.Header(header), width, 96, sliced: true);
        band.Rect.AnchoredPosition = new Vector2(0, height / 2 - 40);
        band.RaycastTarget = false;
        var t = Ui.Text(band.SceneObject, "Title", title, 40, width - 160, 80, Color.White, bold: true);
        t.OutlineColor = new Color(0, 0, 0, 70);
        if (onClose is not null)
        {
            var close = Ui.Button(panel.SceneObject, "CloseButton", null, onClose, 72, 72, GameArt.Button("red"));
            Icon(close.SceneObject, GameArt.Icon("close"), 46);
            close.SceneObject.Rect.AnchoredPosition = new Vector2(width / 2 - 36, height / 2 - 30);
        }
        shade.SceneObject.SetActive(false);
        return (shade.SceneObject, panel.SceneObject);
    }

    public static Image Icon(SceneObject parent, string path, float size)
    {
        var i = Ui.Image(parent, "Icon", path, size, size);
        i.PreserveAspect = true;
        i.RaycastTarget = false;
        return i;
    }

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
        Icon(b.SceneObject, icon, 50).Rect.AnchoredPosition = new Vector2(-width / 2 + 36, 2);
        var label = Ui.Text(b.SceneObject, "Amount", "", 30, width - 70, 70, Color.White, bold: true);
        label.Rect.AnchoredPosition = new Vector2(24, 2);
        label.OutlineColor = new Color(0, 0, 0, 70);
        label.BestFit = true;
        label.Wrap = false;
        b.DisabledTint = new Color(170, 170, 170);
        return (b, label);
    }
}
