using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// The base of controls the player presses: interactable or not (also through the canvas groups above), a press
/// that scales the control down and back (<see cref="PressScale"/>, 1 for none), and a dimmed tint when disabled.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    bool interactable = true;
    Vector2 restScale = Vector2.One;
    bool pressedDown;
    Tween? pressTween;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; ApplyTint(); }
    }

    /// <summary>Scale while pressed (eased in and out over 0.08 s); 1 switches the effect off.</summary>
    public float PressScale { get; set; } = 0.94f;

    /// <summary>Multiplied into <see cref="TargetGraphic"/>'s colour while not interactable (white for no change).</summary>
    public Color DisabledTint { get; set; } = Color.White;

    /// <summary>The graphic that shows the control's state (the image on the same object by default).</summary>
    public Graphic? TargetGraphic { get; set; }

    public bool IsPressed => pressedDown;

    Color? baseColor;

    protected override void Awake()
    {
        TargetGraphic ??= SceneObject.GetComponent<Image>();
    }

    /// <summary>Interactable, and every canvas group above lets it interact.</summary>
    public bool IsInteractable()
    {
        if (!interactable || !IsActiveAndEnabled) return false;
        for (var o = SceneObject; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    void ApplyTint()
    {
        if (TargetGraphic is null || DisabledTint == Color.White) return;
        if (!interactable) { baseColor ??= TargetGraphic.Color; TargetGraphic.Color = baseColor.Value.Multiply(DisabledTint); }
        else if (baseColor is { } c) { TargetGraphic.Color = c; baseColor = null; }
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        pressedDown = true;
        if (PressScale != 1f)
        {
            var r = SceneObject.Rect;
            // Only this control's own press motion is replaced; other tweens of the rectangle (a pulse) go on.
            if (pressTween is not { IsActive: true }) restScale = r.Scale;
            pressTween?.Kill();
            pressTween = r.TweenScale(restScale * PressScale, 0.08f).SetEase(Ease.OutQuad);
        }
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (!pressedDown) return;
        pressedDown = false;
        if (PressScale != 1f)
        {
            pressTween?.Kill();
            pressTween = SceneObject.Rect.TweenScale(restScale, 0.12f).SetEase(Ease.OutBack);
        }
    }
}
