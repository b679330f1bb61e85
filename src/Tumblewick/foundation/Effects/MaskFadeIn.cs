using Tumblewick.Engine.Scene;

namespace Tumblewick.Foundation;

/// <summary>A dimming mask that fades from clear to 70 % in 0.3 s.</summary>
public sealed class MaskFadeIn : Behaviour
{
    protected override void OnEnable()
    {
        MotionTweens.DOFadeEase(SceneObject, 0f, 0f);
        UiHooks.SetAlpha(SceneObject, 0f);
        MotionTweens.DOFadeEase(SceneObject, 0.7f, 0.3f);
    }
}
