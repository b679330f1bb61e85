using System.Numerics;

namespace Tumblewick.Engine.Ui;

/// <summary>Places the children in cells of <see cref="CellSize"/>, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    /// <summary>Space between cells, across and down.</summary>
    public Vector2 CellSpacing { get; set; } = new(10f, 10f);
    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    public override void ApplyLayout()
    {
        var items = Items;
        var own = SceneObject.Rect;
        float innerW = own.Size.X - PaddingLeft - PaddingRight;
        int cols = Columns > 0 ? Columns : Math.Max(1, (int)((innerW + CellSpacing.X) / (CellSize.X + CellSpacing.X)));
        int rows = (items.Count + cols - 1) / cols;
        float height = PaddingTop + PaddingBottom + rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y;
        if (FitContent && MathF.Abs(own.Size.Y - height) > 0.01f) own.Size = new Vector2(own.Size.X, height);
        int usedCols = Math.Min(cols, items.Count);
        float rowW = usedCols * CellSize.X + Math.Max(0, usedCols - 1) * CellSpacing.X;
        float x0 = PaddingLeft + (innerW - rowW) * AlignX;
        float y0 = PaddingTop + (own.Size.Y - height) * AlignY;
        for (int i = 0; i < items.Count; i++)
        {
            var r = items[i];
            r.Size = CellSize;
            PlaceTopLeft(r, x0 + (i % cols) * (CellSize.X + CellSpacing.X), y0 + (i / cols) * (CellSize.Y + CellSpacing.Y));
        }
    }
}
