using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation;

/// <summary>A bubble that grows in from a tenth of its size, and shrinks back on <see cref="Hide"/>.</summary>
public sealed class BubbleScaleApper : Behaviour
{
    protected override void OnEnable()
    {
        Tween.Kill(SceneObject);
        MotionTweens.ScaleTo(SceneObject, 0.1f, 0.5f).From();
    }

    /// <summary>Shrinks to a tenth; the object stays active.</summary>
    public void Hide()
    {
        Tween.Kill(SceneObject);
        MotionTweens.ScaleTo(SceneObject, 0.1f, 0.5f);
    }
}
