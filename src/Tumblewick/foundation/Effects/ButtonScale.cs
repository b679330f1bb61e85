using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation;

/// <summary>A button that shrinks to 95 % while pressed, when it is interactable.</summary>
public sealed class ButtonScale : Behaviour
{
    protected override void Start() => UiHooks.OnPress(SceneObject, OnPointerDown, OnPointerUp);

    public void OnPointerDown()
    {
        if (UiHooks.IsInteractable(SceneObject)) MotionTweens.ScaleTo(SceneObject, 0.95f, 0.1f);
    }

    public void OnPointerUp()
    {
        if (UiHooks.IsInteractable(SceneObject)) MotionTweens.ScaleTo(SceneObject, 1f, 0.1f);
    }
}
