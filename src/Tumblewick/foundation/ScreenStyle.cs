using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Foundation;

/// <summary>The foundation screens' colours and recurring pieces, drawn with the art kit's sprites.</summary>
public static class ScreenStyle
{
    public static readonly Color Ink = new(70, 52, 40);
    public static readonly Color SoftInk = new(140, 118, 100);
    public static readonly Color PanelWhite = Color.White;
    public static readonly Color Mask = new(30, 20, 40, 150);
    public static readonly Color Green = PanelArt.ButtonColors["green"];
    public static readonly Color Orange = PanelArt.ButtonColors["orange"];
    public static readonly Color Sky = PanelArt.ButtonColors["blue"];
    public static readonly Color Pink = PanelArt.ButtonColors["pink"];
    public static readonly Color Gold = PanelArt.ButtonColors["yellow"];
    public static readonly Color Track = new(222, 214, 205);

    /// <summary>A full-screen dimming mask that takes the pointer.</summary>
    public static Image DimMask(SceneObject parent)
    {
        var mask = Ui.Panel(parent, "Mask", Mask, 100f, 100f);
        mask.Rect.Stretch();
        return mask;
    }

    /// <summary>The art kit's white rounded panel (with its soft shadow), nine-sliced to the size given.</summary>
    public static Image RoundedPanel(SceneObject parent, string name, float width, float height, float y = 0f)
    {
        var panel = Ui.Image(parent, name, GameArt.Panel, width, height, sliced: true);
        panel.Rect.AnchoredPosition = new Vector2(0f, y);
        return panel;
    }

    /// <summary>A coloured header band of the art kit ("orange", "blue", …) with a bold white title.</summary>
    public static Text Header(SceneObject parent, string name, string colour, string title, float width, float height, float fontSize = 44f)
    {
        var band = Ui.Image(parent, name, GameArt.Header(colour), width, height, sliced: true);
        band.RaycastTarget = false;
        var text = Ui.Text(band.SceneObject, name + "Title", title, fontSize, width - 40f, height - 10f, Color.White, bold: true);
        text.ShadowColor = PanelArt.ButtonColors[colour].Darken(0.35f);
        return text;
    }

    /// <summary>A button of the art kit's colour ("green", "orange", "blue", "pink", "yellow", "purple", "grey", "red").</summary>
    public static Button Button(SceneObject parent, string name, string label, string colour, Action? onClick,
        float width, float height, float fontSize = 36f)
    {
        var button = Ui.Button(parent, name, label, onClick, width, height, GameArt.Button(colour), fontSize: fontSize);
        if (button.SceneObject.Find("Text")?.GetComponent<Text>() is { } t)
        {
            t.Color = Color.White;
            t.Bold = true;
            t.ShadowColor = PanelArt.ButtonColors[colour].Darken(0.35f);
        }
        return button;
    }

    /// <summary>A button of the art kit's colour nearest to <paramref name="face"/>.</summary>
    public static Button ColourButton(SceneObject parent, string name, string label, Color face, Action? onClick,
        float width, float height, float fontSize = 36f) =>
        Button(parent, name, label, NearestColour(face), onClick, width, height, fontSize);

    /// <summary>The name of the art kit's button colour closest to <paramref name="c"/>.</summary>
    public static string NearestColour(Color c) =>
        PanelArt.ButtonColors.MinBy(p => Sq(p.Value.R - c.R) + Sq(p.Value.G - c.G) + Sq(p.Value.B - c.B)).Key;

    static int Sq(int v) => v * v;

    /// <summary>A round icon button ("settings", "close", …).</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, Action? onClick, float size)
    {
        var button = Ui.Button(parent, name, null, onClick, size, size, GameArt.Icon(icon));
        if (button.SceneObject.GetComponent<Image>() is { } img) img.Type = ImageType.Simple;
        return button;
    }
}
