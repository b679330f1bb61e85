using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;

namespace Tumblewick.Platform.Compliance;

/// <summary>The colours and placing helpers the consent, real-name, policy and TV screens share, over the foundation's screen style.</summary>
public static class ComplianceUi
{
    public static readonly Color Ink = new(88, 64, 56);
    public static readonly Color SoftInk = new(140, 118, 108);
    public static readonly Color Accept = new(255, 150, 60);
    public static readonly Color Decline = new(196, 186, 178);
    public static readonly Color Link = new(64, 140, 230);

    /// <summary>A button of the foundation's style, centred at (x, y) from the parent's centre.</summary>
    public static Button Button(SceneObject parent, string name, string label, Action onClick, float x, float y,
        float width, float height, Color face, float fontSize = 36f)
    {
        var b = ScreenStyle.ColourButton(parent, name, label, face, onClick, width, height, fontSize);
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
