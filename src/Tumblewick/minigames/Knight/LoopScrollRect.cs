using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.Knight;

/// <summary>
/// A horizontal strip of recycled cells that can run without end (<see cref="totalCount"/> −1): only the visible cells
/// live, each given its strip index through <see cref="dataSource"/> when it comes into view. It scrolls to a cell at a
/// speed, and a drag moves it by hand; it never shows an index below 0.
/// </summary>
public sealed class LoopScrollRect : Behaviour, IBeginDragHandler, IDragHandler
{
    /// <summary>The width of one cell, in canvas units.</summary>
    public float cellSize = 130f;
    /// <summary>−1 for an endless strip.</summary>
    public int totalCount = -1;
    public int visibleCount = 5;
    public Func<SceneObject, SceneObject> cellTemplate = null!;
    public Action<SceneObject, int>? dataSource;
    /// <summary>The parent of the cells (the strip inside the mask).</summary>
    public SceneObject content = null!;

    readonly Dictionary<int, SceneObject> cells = new();
    readonly Stack<SceneObject> pool = new();
    float offset;
    float? target;
    float speed;

    /// <summary>The strip's scroll position in cells (0: cell 0 leads the visible cells).</summary>
    public float Position => offset / cellSize;

    public IReadOnlyDictionary<int, SceneObject> Cells => cells;

    /// <summary>Shows the strip from cell <paramref name="startIndex"/>, binding every visible cell anew.</summary>
    public void RefillCells(int startIndex = 0)
    {
        foreach (var cell in cells.Values) { cell.SetActive(false); pool.Push(cell); }
        cells.Clear();
        target = null;
        offset = Math.Max(0, startIndex) * cellSize;
        Layout();
    }

    /// <summary>Scrolls so that cell <paramref name="index"/> leads the visible cells, at <paramref name="unitsPerSecond"/>.</summary>
    public void ScrollToCell(int index, float unitsPerSecond)
    {
        target = Math.Max(0, index) * cellSize;
        speed = MathF.Max(1f, unitsPerSecond);
    }

    public void StopMovement() => target = null;

    protected override void Update()
    {
        if (target is not { } to) return;
        float step = speed * Time.DeltaTime;
        offset = MathF.Abs(to - offset) <= step ? to : offset + MathF.Sign(to - offset) * step;
        if (offset == to) target = null;
        Layout();
    }

    public void OnBeginDrag(PointerEventData e) => target = null;

    /// <summary>A drag moves the strip by hand; backwards it stops at cell 0.</summary>
    public void OnDrag(PointerEventData e) => DragBy(e.Delta.X);

    /// <summary>Moves the strip with the pointer by <paramref name="dx"/> canvas units (positive drags it to the right).</summary>
    public void DragBy(float dx)
    {
        target = null;
        offset = Math.Max(0f, offset - dx);
        Layout();
    }

    void Layout()
    {
        int first = Math.Max(0, (int)MathF.Floor(offset / cellSize));
        int last = first + visibleCount;
        if (totalCount >= 0) last = Math.Min(last, totalCount - 1);
        foreach (var index in cells.Keys.Where(i => i < first || i > last).ToArray())
        {
            var cell = cells[index];
            cells.Remove(index);
            cell.SetActive(false);
            pool.Push(cell);
        }
        float left = -visibleCount * cellSize / 2f + cellSize / 2f;
        for (int i = first; i <= last; i++)
        {
            if (!cells.TryGetValue(i, out var cell))
            {
                cell = pool.Count > 0 ? pool.Pop() : cellTemplate(content);
                cell.SetActive(true);
                cells[i] = cell;
                dataSource?.Invoke(cell, i);
            }
            cell.Rect.AnchoredPosition = new Vector2(left + i * cellSize - offset, 0f);
        }
    }
}
