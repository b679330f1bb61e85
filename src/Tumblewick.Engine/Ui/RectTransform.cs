using System.Numerics;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle, in canvas units with y upwards:
/// anchors (fractions of the parent's rectangle), a pivot (fraction of its own), the pivot's offset from the
/// anchors, a size difference to the anchors' span, a scale and a rotation (degrees, counter-clockwise).
/// Every scene object has one (<c>obj.Rect</c>); a root object's parent rectangle is its canvas.
/// Computed lazily and cached until this or an ancestor changes.
/// </summary>
public sealed class RectTransform
{
    static int globalVersion;

    Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition, sizeDelta = new(100f, 100f), scale = Vector2.One;
    float rotation;

    bool dirty = true;
    bool degenerate;
    int parentVersionSeen = -1;
    object? parentSeen;
    int version;
    Matrix3x2 world = Matrix3x2.Identity;
    Matrix3x2 inverse = Matrix3x2.Identity;
    Vector2 rectMin, rectSize, localPosition;

    internal RectTransform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Touch(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Touch(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Touch(); } }
    /// <summary>The pivot's offset from the anchor point.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Touch(); } }
    /// <summary>The rectangle's size minus the span between its anchors.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Touch(); } }
    public Vector2 Scale { get => scale; set { scale = value; Touch(); } }
    /// <summary>Rotation about the pivot in degrees; positive turns counter-clockwise.</summary>
    public float Rotation { get => rotation; set { rotation = value; Touch(); } }

    /// <summary>The computed size of the rectangle. Setting it keeps the anchors and changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get { Ensure(); return rectSize; }
        set { Ensure(); sizeDelta += value - rectSize; Touch(); }
    }

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>The lower-left corner of the rectangle relative to the pivot.</summary>
    public Vector2 RectMin { get { Ensure(); return rectMin; } }

    /// <summary>The pivot's position relative to the parent's pivot (before the parent's scale and rotation).</summary>
    public Vector2 LocalPosition
    {
        get { Ensure(); return localPosition; }
        set { Ensure(); anchoredPosition += value - localPosition; Touch(); }
    }

    /// <summary>The pivot's position in canvas units (y upwards, origin at the canvas's lower-left corner).</summary>
    public Vector2 Position
    {
        get { Ensure(); return world.Translation; }
        set
        {
            var parent = ParentRect;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    /// <summary>From this rectangle's pivot space to canvas units.</summary>
    public Matrix3x2 LocalToCanvas { get { Ensure(); return world; } }
    public Matrix3x2 CanvasToLocal { get { Ensure(); return inverse; } }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToCanvas);
    public Vector2 InverseTransformPoint(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToLocal);

    /// <summary>Whether a canvas point lies inside the rectangle (rotation and scale included).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var p = InverseTransformPoint(canvasPoint);
        if (degenerate) return false;
        return p.X >= rectMin.X && p.Y >= rectMin.Y && p.X <= rectMin.X + rectSize.X && p.Y <= rectMin.Y + rectSize.Y;
    }

    /// <summary>The centre of the rectangle in canvas units.</summary>
    public Vector2 CanvasCenter
    {
        get { Ensure(); return TransformPoint(rectMin + rectSize / 2f); }
    }

    /// <summary>The four corners in canvas units: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        Ensure();
        var a = rectMin; var b = rectMin + rectSize;
        return [TransformPoint(a), TransformPoint(new Vector2(a.X, b.Y)), TransformPoint(b), TransformPoint(new Vector2(b.X, a.Y))];
    }

    public RectTransform? ParentRect => SceneObject.Parent is { } p ? p.Rect : null;

    // ---- fluent layout helpers ----

    /// <summary>Anchors and pivot at one point of the parent (0..1 each way), at <paramref name="position"/> from it.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        Touch();
        return this;
    }

    /// <summary>Centred in the parent, offset by (x, y), of the given size.</summary>
    public RectTransform Center(float x, float y, float width, float height) =>
        Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(width, height));

    /// <summary>Fills the parent, inset by the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; pivot = new Vector2(0.5f, 0.5f);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    /// <summary>Sets the lower-left and upper-right corners' offsets from their anchors.</summary>
    public RectTransform SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        Touch();
        return this;
    }

    public Vector2 OffsetMin => anchoredPosition - sizeDelta * pivot;
    public Vector2 OffsetMax => anchoredPosition + sizeDelta * (Vector2.One - pivot);

    public RectTransform SetSize(float width, float height) { Size = new Vector2(width, height); return this; }
    public RectTransform SetScale(float s) { Scale = new Vector2(s, s); return this; }

    // ---- computation ----

    void Touch() => dirty = true;

    internal int Version { get { Ensure(); return version; } }

    internal void Ensure()
    {
        var parent = ParentRect;
        Vector2 pMin, pSize;
        Matrix3x2 pWorld;
        int pv;
        object pKey;
        if (parent is not null)
        {
            parent.Ensure();
            pMin = parent.rectMin; pSize = parent.rectSize; pWorld = parent.world; pv = parent.version; pKey = parent;
        }
        else
        {
            var space = CanvasSpace.Of(SceneObject);
            pMin = Vector2.Zero; pSize = space.Size; pWorld = Matrix3x2.Identity; pv = space.Version; pKey = space;
        }
        if (!dirty && pv == parentVersionSeen && ReferenceEquals(pKey, parentSeen)) return;

        var aMin = pMin + anchorMin * pSize;
        var aMax = pMin + anchorMax * pSize;
        rectSize = aMax - aMin + sizeDelta;
        rectMin = -rectSize * pivot;
        localPosition = Vector2.Lerp(aMin, aMax, pivot) + anchoredPosition;
        var local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) *
                    Matrix3x2.CreateTranslation(localPosition);
        world = local * pWorld;
        degenerate = !Matrix3x2.Invert(world, out inverse);
        if (degenerate) inverse = Matrix3x2.Identity;
        dirty = false;
        parentVersionSeen = pv;
        parentSeen = pKey;
        version = ++globalVersion;
    }
}
