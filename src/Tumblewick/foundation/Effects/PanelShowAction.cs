using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation.Effects;

/// <summary>A panel that settles from 95 % to full size with a small overshoot.</summary>
public sealed class PanelShowAction : Behaviour
{
    protected override void OnEnable()
    {
        var o = SceneObject;
        Tween.KillAllOf(o);
        o.Rect.Scale = new System.Numerics.Vector2(0.95f, 0.95f);
        o.Rect.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
    }
}
