using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Marks a root object as a UI canvas: it and its subtree are laid out on the canvas, drawn each frame in
/// <see cref="SortingOrder"/> (higher on top) and hit by the pointer. Its rectangle always fills the canvas.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal CanvasSpace Space { get; } = new();

    /// <summary>Canvases draw from low to high; the pointer tries high first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The canvas size in units (the scaler's reference adapted to the window's aspect).</summary>
    public Vector2 Size => Space.Size;

    protected override void Awake()
    {
        var r = SceneObject.Rect;
        r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.Pivot = new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = Vector2.Zero; r.SizeDelta = Vector2.Zero;
        UiSystem.EnsureHooked();
        Refresh();
    }

    protected override void OnEnable() => UiSystem.EnsureHooked();

    /// <summary>Follows the window (size changes, the scaler's settings).</summary>
    internal void Refresh()
    {
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        var reference = scaler?.ReferenceResolution ?? new Vector2(CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight);
        float match = scaler?.MatchWidthOrHeight ?? 0.5f;
        Space.Update(Graphics.Viewport, reference, match);
    }
}
