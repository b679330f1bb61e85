using System.Numerics;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Places the active children of its object in a row, a column or a grid, inside padding, with spacing and an
/// alignment; with <see cref="FitContent"/> it also sizes its own rectangle to what it holds (for scroll contents).
/// Children with a <see cref="LayoutIgnore"/> keep their own place.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    readonly List<RectTransform> items = new();

    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float Spacing { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperCenter;
    public bool FitContent { get; set; }

    /// <summary>Sets the same padding on every side.</summary>
    public void SetPadding(float all) => PaddingLeft = PaddingRight = PaddingTop = PaddingBottom = all;

    protected IReadOnlyList<RectTransform> Items
    {
        get
        {
            items.Clear();
            foreach (var c in SceneObject.Children)
                if (c.ActiveSelf && !c.IsDestroyed && c.GetComponent<LayoutIgnore>() is null) items.Add(c.Rect);
            return items;
        }
    }

    protected float AlignX => (int)ChildAlignment % 3 * 0.5f;
    protected float AlignY => (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Puts a child's top-left corner at (x, y) measured rightwards and downwards from the parent's top-left corner.</summary>
    protected static void PlaceTopLeft(RectTransform r, float x, float y)
    {
        var size = r.Size;
        r.AnchorMin = r.AnchorMax = new Vector2(0f, 1f);
        r.SizeDelta = size;
        r.AnchoredPosition = new Vector2(x + size.X * r.Pivot.X, -(y + size.Y * (1f - r.Pivot.Y)));
    }

    public abstract void ApplyLayout();
}
