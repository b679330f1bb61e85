using System.Numerics;

namespace Tumblewick.Engine.Ui;

/// <summary>Stacks the children from the top down.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Stretch every child to the inner width.</summary>
    public bool ControlChildWidth { get; set; }

    public override void ApplyLayout()
    {
        var items = Items;
        var own = SceneObject.Rect;
        float total = PaddingTop + PaddingBottom;
        foreach (var r in items) total += r.Size.Y;
        if (items.Count > 1) total += Spacing * (items.Count - 1);
        if (FitContent && MathF.Abs(own.Size.Y - total) > 0.01f) own.Size = new Vector2(own.Size.X, total);
        var size = own.Size;
        float innerW = size.X - PaddingLeft - PaddingRight;
        float y = PaddingTop + (size.Y - total) * AlignY;
        foreach (var r in items)
        {
            if (ControlChildWidth) r.Size = new Vector2(innerW, r.Size.Y);
            var s = r.Size;
            PlaceTopLeft(r, PaddingLeft + (innerW - s.X) * AlignX, y);
            y += s.Y + Spacing;
        }
    }
}
