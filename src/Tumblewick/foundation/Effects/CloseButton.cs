using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation.Effects;

/// <summary>A close button that grows in from nothing while spinning half a turn.</summary>
public sealed class CloseButton : Behaviour
{
    protected override void OnEnable()
    {
        var o = SceneObject;
        o.Rect.TweenScale(new System.Numerics.Vector2(0f, 0f), 0.5f).From().SetDelay(0.02f).SetEase(Ease.InOutCubic);
        o.Rect.TweenRotate(180f, 0.5f, RotateMode.Full).From().SetDelay(0.12f).SetEase(Ease.OutQuart);
    }
}
