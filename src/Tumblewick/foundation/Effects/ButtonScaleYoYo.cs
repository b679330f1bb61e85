using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation;

/// <summary>A button that pulses between full size and 110 % without end.</summary>
public sealed class ButtonScaleYoYo : Behaviour
{
    protected override void OnEnable()
    {
        var o = SceneObject;
        Tween.Kill(o);
        UiHooks.SetScale(o, System.Numerics.Vector2.One);
        MotionTweens.ScaleTo(o, 1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo);
    }
}
