/*
 * Registers both handlers in Start; each checks interactability at the moment of its event, then
 * starts a 0.1 s tween, to 0.95 on press and back to 1 on release.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Effects;

/// <summary>A button that shrinks to 95 % while pressed, when it is interactable.</summary>
public sealed class ButtonScale : Behaviour
{
    protected override void Start() => UiControls.OnPress(SceneObject, OnPointerDown, OnPointerUp);

    public void OnPointerDown()
    {
        if (UiControls.IsInteractable(SceneObject)) SceneObject.Rect.TweenScale(0.95f, 0.1f);
    }

    public void OnPointerUp()
    {
        if (UiControls.IsInteractable(SceneObject)) SceneObject.Rect.TweenScale(1f, 0.1f);
    }
}
