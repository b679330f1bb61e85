using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Keeps a full-screen picture covering the whole window, the bars beside or above the canvas included: centred on
/// the canvas, scaled to cover the window while keeping its aspect (the overflow is cropped by the window's edges).
/// </summary>
public sealed class CoverWindow : Behaviour
{
    /// <summary>Width over height of the picture.</summary>
    public float Aspect { get; set; } = CanvasViewport.ReferenceWidth / CanvasViewport.ReferenceHeight;

    Vector2 applied = new(-1f, -1f);

    protected override void Awake() => Apply();

    protected internal override void LateUpdate() => Apply();

    void Apply()
    {
        var viewport = Graphics.Viewport;
        var canvasSize = new Vector2(CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight);
        float fit = MathF.Min(viewport.WindowWidth / canvasSize.X, viewport.WindowHeight / canvasSize.Y);
        // The window in canvas units, then the smallest picture of the aspect that covers it.
        var window = new Vector2(viewport.WindowWidth / fit, viewport.WindowHeight / fit);
        float aspect = Aspect > 0f ? Aspect : canvasSize.X / canvasSize.Y;
        var size = window.X / window.Y > aspect ? new Vector2(window.X, window.X / aspect) : new Vector2(window.Y * aspect, window.Y);
        if (size == applied) return;
        applied = size;
        var r = SceneObject.Rect;
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = Vector2.Zero;
        r.SizeDelta = size;
    }
}
