using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation;

/// <summary>A bubble that sways between 4° and −4° without end.</summary>
public sealed class BubbleRotate : Behaviour
{
    protected override void OnEnable()
    {
        var o = SceneObject;
        Tween.Kill(o);
        UiHooks.SetRotation(o, 4f);
        MotionTweens.RotateTo(o, -4f, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }
}
