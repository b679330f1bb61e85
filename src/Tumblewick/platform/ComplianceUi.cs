using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Platform;

/// <summary>The look shared by the consent, real-name and policy screens: soft-shadowed white cards and edged buttons.</summary>
public static class ComplianceUi
{
    public static readonly Color Ink = new(88, 64, 56);
    public static readonly Color SoftInk = new(140, 118, 108);
    public static readonly Color Accept = new(255, 150, 60);
    public static readonly Color AcceptEdge = new(214, 104, 34);
    public static readonly Color Decline = new(196, 186, 178);
    public static readonly Color DeclineEdge = new(150, 138, 130);
    public static readonly Color Link = new(64, 140, 230);

    /// <summary>A dark veil over the whole canvas that catches the pointer.</summary>
    public static Image Dim(SceneObject parent, float alpha = 0.55f)
    {
        var dim = Ui.Panel(parent, "Dim", new Color(40, 28, 36).WithAlpha(alpha), 10, 10);
        dim.SceneObject.Rect.Stretch();
        return dim;
    }

    /// <summary>A white rounded card with a soft shadow below it, centred at (x, y) from the parent's centre.</summary>
    public static Image Card(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var shadow = Ui.Panel(parent, name + "Shadow", new Color(60, 30, 40, 60), width + 8, height + 8, 40f);
        shadow.SceneObject.Rect.AnchoredPosition = new Vector2(x, y - 10);
        shadow.RaycastTarget = false;
        var card = Ui.Panel(parent, name, Color.White, width, height, 36f);
        card.SceneObject.Rect.AnchoredPosition = new Vector2(x, y);
        return card;
    }

    /// <summary>A saturated button with a darker bottom edge, centred at (x, y) from the parent's centre.</summary>
    public static Button Button(SceneObject parent, string name, string label, Action onClick, float x, float y,
        float width, float height, Color face, Color edge, float fontSize = 36f)
    {
        var under = Ui.Panel(parent, name + "Edge", edge, width, height, MathF.Min(height / 2f, 24f));
        under.SceneObject.Rect.AnchoredPosition = new Vector2(x, y - 7);
        under.RaycastTarget = false;
        var b = Ui.Button(parent, name, label, onClick, width, height, color: face, fontSize: fontSize);
        b.SceneObject.Rect.AnchoredPosition = new Vector2(x, y);
        return b;
    }

    /// <summary>A text centred at (x, y) from the parent's centre.</summary>
    public static Text Label(SceneObject parent, string name, string content, float x, float y, float width, float height,
        float fontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var t = Ui.Text(parent, name, content, fontSize, width, height, color ?? Ink, alignment, bold);
        t.SceneObject.Rect.AnchoredPosition = new Vector2(x, y);
        return t;
    }
}
