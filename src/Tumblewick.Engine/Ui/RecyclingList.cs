using System.Numerics;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// A long list in a <see cref="ScrollRect"/> with only the visible rows alive: rows leaving the view go back to a pool
/// and come out again, rebound by <see cref="BindRow"/>, for the rows coming into view. Put it on the scroll view's
/// object; give it <see cref="CreateRow"/> (makes one row object) and <see cref="BindRow"/> (fills a row for an index),
/// then set <see cref="Count"/>. Rows are <see cref="RowSize"/> long along the scroll direction; with
/// <see cref="PerLine"/> above 1 they form a grid of cells <see cref="CellWidth"/> wide across it.
/// </summary>
public sealed class RecyclingList : Behaviour, ILayoutController
{
    readonly Dictionary<int, SceneObject> visible = new();
    readonly Stack<SceneObject> pool = new();
    readonly List<int> scratch = new();
    int count;
    bool rebindAll;

    public Func<SceneObject>? CreateRow { get; set; }
    public Action<SceneObject, int>? BindRow { get; set; }
    public float RowSize { get; set; } = 120f;
    public float Spacing { get; set; } = 10f;
    /// <summary>Space before the first and after the last row.</summary>
    public float Padding { get; set; } = 10f;
    public int PerLine { get; set; } = 1;
    /// <summary>Cell size across the scroll direction in a grid (0: the content's width divided by <see cref="PerLine"/>).</summary>
    public float CellWidth { get; set; }
    /// <summary>Extra rows kept alive beyond each edge of the view.</summary>
    public int Overscan { get; set; } = 1;

    /// <summary>Row objects made so far (rows are reused, so this stays near the visible count).</summary>
    public int RowsCreated { get; private set; }
    /// <summary>Times a row was bound to an index.</summary>
    public int BindCount { get; private set; }
    public IReadOnlyDictionary<int, SceneObject> VisibleRows => visible;

    public int Count
    {
        get => count;
        set { count = Math.Max(0, value); rebindAll = true; ApplyLayout(); }
    }

    ScrollRect? Scroll => SceneObject.GetComponent<ScrollRect>();

    /// <summary>Binds every visible row again (the data changed but not the count).</summary>
    public void Refresh() { rebindAll = true; ApplyLayout(); }

    /// <summary>Scrolls so that row <paramref name="index"/> starts the view.</summary>
    public void ScrollTo(int index)
    {
        var s = Scroll;
        if (s is null) return;
        ApplyLayout();
        s.Offset = Padding + (index / Math.Max(1, PerLine)) * (RowSize + Spacing);
        ApplyLayout();
    }

    public void ApplyLayout()
    {
        var s = Scroll;
        if (s?.Content is null || CreateRow is null) return;
        var content = s.Content;
        bool vertical = s.Vertical;
        int perLine = Math.Max(1, PerLine);
        int lines = (count + perLine - 1) / perLine;
        float length = lines == 0 ? 0f : Padding * 2f + lines * RowSize + (lines - 1) * Spacing;
        var size = content.Size;
        if (vertical && MathF.Abs(size.Y - length) > 0.01f) content.Size = new Vector2(size.X, length);
        if (!vertical && MathF.Abs(size.X - length) > 0.01f) content.Size = new Vector2(length, size.Y);

        float view = vertical ? (s.Viewport ?? SceneObject.Rect).Size.Y : (s.Viewport ?? SceneObject.Rect).Size.X;
        float offset = s.Offset;
        int first = (int)MathF.Floor((offset - Padding) / (RowSize + Spacing)) - Overscan;
        int last = (int)MathF.Floor((offset + view - Padding) / (RowSize + Spacing)) + Overscan;
        first = Math.Max(0, first);
        last = Math.Min(lines - 1, last);
        int firstIndex = first * perLine, lastIndex = Math.Min(count - 1, (last + 1) * perLine - 1);

        scratch.Clear();
        foreach (var kv in visible) if (kv.Key < firstIndex || kv.Key > lastIndex) scratch.Add(kv.Key);
        foreach (var i in scratch)
        {
            var row = visible[i];
            visible.Remove(i);
            row.SetActive(false);
            pool.Push(row);
        }

        float cross = vertical ? content.Size.X : content.Size.Y;
        float cell = CellWidth > 0f ? CellWidth : cross / perLine;
        for (int i = firstIndex; i <= lastIndex; i++)
        {
            bool fresh = false;
            if (!visible.TryGetValue(i, out var row))
            {
                row = pool.Count > 0 ? pool.Pop() : MakeRow(content);
                row.SetActive(true);
                visible[i] = row;
                fresh = true;
            }
            int line = i / perLine, col = i % perLine;
            float along = Padding + line * (RowSize + Spacing) + RowSize / 2f;
            float across = perLine == 1 ? 0f : (col + 0.5f) * cell - perLine * cell / 2f;
            var r = row.Rect;
            if (vertical)
            {
                r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);
                r.AnchoredPosition = new Vector2(across, -along);
            }
            else
            {
                r.AnchorMin = r.AnchorMax = new Vector2(0f, 0.5f);
                r.AnchoredPosition = new Vector2(along, -across);
            }
            if (fresh || rebindAll) { BindCount++; BindRow?.Invoke(row, i); }
        }
        rebindAll = false;
    }

    SceneObject MakeRow(RectTransform content)
    {
        var row = CreateRow!();
        row.SetParent(content.SceneObject);
        RowsCreated++;
        return row;
    }
}
