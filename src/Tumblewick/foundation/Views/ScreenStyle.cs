/*
 * Holds the shared palette and builds the composite pieces that the home screen and the notice
 * dialog are made of. Each helper creates plain Ui elements under the given parent, adjusts them
 * and returns the main one for the caller to place. Depth comes from layering, a shadow or darker
 * edge below and a lighter face above, so the order of siblings matters.
 */
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation;

/// <summary>The foundation screens' colours and a few recurring pieces (panels with a shadow, buttons, dimming masks).</summary>
public static class ScreenStyle
{
    public static readonly Color Ink = new(70, 52, 40);
    public static readonly Color SoftInk = new(140, 118, 100);
    public static readonly Color PanelWhite = new(255, 252, 246);
    public static readonly Color Shadow = new(60, 40, 70, 60);
    public static readonly Color Mask = new(30, 20, 40, 150);
    public static readonly Color Orange = new(255, 150, 60);
    public static readonly Color Green = new(88, 196, 110);
    public static readonly Color Pink = new(255, 120, 160);
    public static readonly Color Sky = new(110, 180, 245);
    public static readonly Color Gold = new(255, 206, 70);
    public static readonly Color Track = new(222, 214, 205);

    /// <summary>A full-screen dimming mask that takes the pointer.</summary>
    public static Image DimMask(SceneObject parent)
    {
        // The size of 100 is only a starting value, as Stretch fits the mask to its parent. Unlike
        // the decorative panels, it keeps its raycast setting, so that it can hold back presses
        // meant for what lies below.
        var mask = Ui.Panel(parent, "Mask", Mask, 100f, 100f);
        mask.Rect.Stretch();
        return mask;
    }

    /// <summary>A white rounded panel with a soft shadow under it; returns the panel.</summary>
    public static Image RoundedPanel(SceneObject parent, string name, float width, float height, float y = 0f)
    {
        // The shadow is a sibling of the panel, not a child: moving or hiding the returned panel
        // later leaves it where it is.
        var shadow = Ui.Panel(parent, name + "Shadow", Shadow, width, height, 40f);
        shadow.Rect.AnchoredPosition = new System.Numerics.Vector2(0f, y - 10f);
        var panel = Ui.Panel(parent, name, PanelWhite, width, height, 40f);
        panel.Rect.AnchoredPosition = new System.Numerics.Vector2(0f, y);
        return panel;
    }

    /// <summary>A saturated button with a darker bottom edge and a white bold label.</summary>
    public static Button ColourButton(SceneObject parent, string name, string label, Color colour, Action? onClick,
        float width, float height, float fontSize = 36f)
    {
        var button = Ui.Button(parent, name, label, onClick, width, height, color: colour.Darken(0.22f), fontSize: fontSize);
        var face = Ui.Panel(button.SceneObject, "Face", colour, width, height, height * 0.42f);
        // Leaves the lowest 8 units uncovered, where the button's own darkened colour shows as the
        // edge.
        face.Rect.Stretch(0f, 8f, 0f, 0f);
        face.RaycastTarget = false;
        // The label already exists at this point, so the face has to move to the front of the
        // child list or it would cover the text.
        face.SceneObject.SetAsFirstSibling();
        button.TargetGraphic = face;
        if (button.SceneObject.GetComponent<Image>() is { } edge) edge.CornerRadius = height * 0.42f;
        if (button.SceneObject.Find("Text") is { } label0 && label0.GetComponent<Text>() is { } t)
        {
            t.Color = Color.White;
            t.Bold = true;
            t.ShadowColor = colour.Darken(0.35f);
            // Raises the label by half of the 8-unit edge, which centres it on the face.
            label0.Rect.AnchoredPosition = new System.Numerics.Vector2(0f, 4f);
        }
        return button;
    }
}
