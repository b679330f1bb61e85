using System.Numerics;

namespace Tumblewick.Engine.Ui;

/// <summary>Lines the children up from the left.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Stretch every child to the inner height.</summary>
    public bool ControlChildHeight { get; set; }

    public HorizontalLayoutGroup() => ChildAlignment = TextAnchor.MiddleLeft;

    public override void ApplyLayout()
    {
        var items = Items;
        var own = SceneObject.Rect;
        float total = PaddingLeft + PaddingRight;
        foreach (var r in items) total += r.Size.X;
        if (items.Count > 1) total += Spacing * (items.Count - 1);
        if (FitContent && MathF.Abs(own.Size.X - total) > 0.01f) own.Size = new Vector2(total, own.Size.Y);
        var size = own.Size;
        float innerH = size.Y - PaddingTop - PaddingBottom;
        float x = PaddingLeft + (size.X - total) * AlignX;
        foreach (var r in items)
        {
            if (ControlChildHeight) r.Size = new Vector2(r.Size.X, innerH);
            var s = r.Size;
            PlaceTopLeft(r, x, PaddingTop + (innerH - s.Y) * AlignY);
            x += s.X + Spacing;
        }
    }
}
