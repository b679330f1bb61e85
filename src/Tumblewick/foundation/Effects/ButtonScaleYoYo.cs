using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation.Effects;

/// <summary>A button that pulses between full size and 110 % without end.</summary>
public sealed class ButtonScaleYoYo : Behaviour
{
    protected override void OnEnable()
    {
        var o = SceneObject;
        Tween.KillAllOf(o);
        o.Rect.Scale = System.Numerics.Vector2.One;
        o.Rect.TweenScale(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo);
    }
}
