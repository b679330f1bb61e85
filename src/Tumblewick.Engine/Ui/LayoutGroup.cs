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
            var children = SceneObject.Children;
            for (int i = 0; i < children.Count; i++)
                if (children[i] is var c && c.ActiveSelf && !c.IsDestroyed && c.GetComponent<LayoutIgnore>() is null) items.Add(c.Rect);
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

    /// <summary>
    /// Lays the items out in one line down (<paramref name="vertical"/>) or across, fitting the group's length when asked,
    /// aligning them across, and stretching them across when <paramref name="stretchAcross"/>.
    /// </summary>
    protected void ArrangeLine(bool vertical, bool stretchAcross)
    {
        var items = Items;
        var own = SceneObject.Rect;
        float Along(Vector2 v) => vertical ? v.Y : v.X;
        float startPad = vertical ? PaddingTop : PaddingLeft, endPad = vertical ? PaddingBottom : PaddingRight;
        float crossStart = vertical ? PaddingLeft : PaddingTop, crossEnd = vertical ? PaddingRight : PaddingBottom;
        float total = startPad + endPad;
        foreach (var r in items) total += Along(r.Size);
        if (items.Count > 1) total += Spacing * (items.Count - 1);
        if (FitContent && MathF.Abs(Along(own.Size) - total) > 0.01f)
            own.Size = vertical ? new Vector2(own.Size.X, total) : new Vector2(total, own.Size.Y);
        var size = own.Size;
        float inner = (vertical ? size.X : size.Y) - crossStart - crossEnd;
        float alongAlign = vertical ? AlignY : AlignX, crossAlign = vertical ? AlignX : AlignY;
        float pos = startPad + (Along(size) - total) * alongAlign;
        foreach (var r in items)
        {
            if (stretchAcross) r.Size = vertical ? new Vector2(inner, r.Size.Y) : new Vector2(r.Size.X, inner);
            var s = r.Size;
            float across = crossStart + (inner - (vertical ? s.X : s.Y)) * crossAlign;
            if (vertical) PlaceTopLeft(r, across, pos); else PlaceTopLeft(r, pos, across);
            pos += Along(s) + Spacing;
        }
    }

    public abstract void ApplyLayout();
}
