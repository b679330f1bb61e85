using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation;

/// <summary>A close button that grows in from nothing while spinning half a turn.</summary>
public sealed class CloseButton : Behaviour
{
    protected override void OnEnable()
    {
        var o = SceneObject;
        MotionTweens.ScaleTo(o, new System.Numerics.Vector2(0f, 0f), 0.5f).From().SetDelay(0.02f).SetEase(Ease.InOutCubic);
        MotionTweens.RotateTo(o, 180f, 0.5f).From().SetDelay(0.12f).SetEase(Ease.OutQuart);
    }
}
