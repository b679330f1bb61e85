using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging or the wheel, with a little inertia,
/// kept within the content's ends. Vertical content is anchored at the top (its y grows as it scrolls up);
/// horizontal content at the left. <see cref="NormalizedPosition"/> is 0 at the start (top or left) and 1 at the end.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Vector2 velocity;
    bool dragging;
    Vector2 dragStartContent, dragStartPointer;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public float WheelSensitivity { get; set; } = 60f;
    public UiEvent<float> OnValueChanged { get; } = new();

    RectTransform ViewRect => Viewport ?? SceneObject.Rect;

    /// <summary>How far the content can move (0 when it fits).</summary>
    public float Range
    {
        get
        {
            if (Content is null) return 0f;
            var view = ViewRect.Size;
            var size = Content.Size;
            return Vertical ? MathF.Max(0f, size.Y - view.Y) : MathF.Max(0f, size.X - view.X);
        }
    }

    /// <summary>Distance scrolled from the start, in units.</summary>
    public float Offset
    {
        get => Content is null ? 0f : Vertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set
        {
            if (Content is null) return;
            float v = Math.Clamp(value, 0f, Range);
            float old = Offset;
            Content.AnchoredPosition = Vertical ? Content.AnchoredPosition with { Y = v } : Content.AnchoredPosition with { X = -v };
            if (MathF.Abs(old - v) > 1e-4f) OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    public float NormalizedPosition
    {
        get { float r = Range; return r <= 0f ? 0f : Offset / r; }
        set => Offset = Math.Clamp(value, 0f, 1f) * Range;
    }

    public void StopMovement() => velocity = Vector2.Zero;

    float Axis(Vector2 v) => Vertical ? v.Y : -v.X;

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        velocity = Vector2.Zero;
        dragStartContent = new Vector2(Offset, 0f);
        dragStartPointer = e.Position;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging) return;
        float before = Offset;
        Offset = dragStartContent.X + Axis(e.Position - dragStartPointer);
        float dt = MathF.Max(Time.UnscaledDeltaTime, 1e-4f);
        velocity = Vector2.Lerp(velocity, new Vector2((Offset - before) / dt, 0f), 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        velocity = Vector2.Zero;
        Offset -= e.ScrollDelta * WheelSensitivity * (Vertical ? 1f : -1f);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        if (!dragging && Inertia && MathF.Abs(velocity.X) > 1f)
        {
            float dt = Time.UnscaledDeltaTime;
            Offset += velocity.X * dt;
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (Offset <= 0f || Offset >= Range) velocity = Vector2.Zero;
        }
        else if (!dragging) velocity = Vector2.Zero;
        // Keep within the ends after the content shrank.
        float o = Offset;
        if (o < 0f || o > Range) Offset = o;
    }
}
