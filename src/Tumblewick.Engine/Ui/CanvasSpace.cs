using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// The space a root UI object lives in: the canvas size in units (y upwards) and how canvas units map onto the
/// renderer's canvas (y downwards). Canvases keep their own; roots without a canvas share the default.
/// </summary>
internal sealed class CanvasSpace
{
    static int versions;
    internal static CanvasSpace Default = new();

    public Vector2 Size { get; private set; } = new(CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight);
    public int Version { get; private set; } = ++versions;
    /// <summary>Canvas units (y up) to renderer units (y down).</summary>
    public Matrix3x2 ToRenderer { get; private set; } = Flip(new Vector2(CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight), 1f, Vector2.Zero);
    // The reference flip is its own inverse.
    public Matrix3x2 FromRenderer { get; private set; } = Flip(new Vector2(CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight), 1f, Vector2.Zero);

    public static CanvasSpace Of(SceneObject root) => root.GetComponent<Canvas>()?.Space ?? Default;

    /// <summary>
    /// Sizes the space for the viewport: the reference is fitted whole into the window and centred (bars where the
    /// aspects differ), so a portrait layout stays whole at any window size. The match no longer stretches the
    /// layout; it is kept for callers that set it.
    /// </summary>
    public void Update(CanvasViewport viewport, Vector2 reference, float match)
    {
        float w = viewport.WindowWidth, h = viewport.WindowHeight;
        float factor = MathF.Min(w / MathF.Max(reference.X, 1f), h / MathF.Max(reference.Y, 1f));
        var size = reference;
        // The reference sits centred in the window; renderer units start at the viewport's own canvas corner.
        var bars = new Vector2((w - size.X * factor) / 2f, (h - size.Y * factor) / 2f);
        // Window pixel = canvas unit × factor; renderer unit = (window pixel − viewport offset) ÷ viewport scale.
        float k = factor / viewport.Scale;
        var offset = (bars - viewport.Offset) / viewport.Scale;
        var to = Flip(size, k, offset);
        if (size == Size && to == ToRenderer) return;
        Size = size;
        ToRenderer = to;
        Matrix3x2.Invert(to, out var from);
        FromRenderer = from;
        Version = ++versions;
    }

    static Matrix3x2 Flip(Vector2 size, float k, Vector2 offset) =>
        new Matrix3x2(1, 0, 0, -1, 0, size.Y) * Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(offset);

    internal static void Reset() => Default = new CanvasSpace();
}
