using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation.Effects;

/// <summary>A dialog that fades in, flies in from another object and grows from a tenth of its size.</summary>
public sealed class BaseDialog : Behaviour
{
    public SceneObject? startFromTheObject;

    protected override void OnEnable()
    {
        var o = SceneObject;
        if (o.GetComponent<CanvasGroup>() is { } group) group.TweenFade(0f, 0.2f).From().SetEase(Ease.InOutCubic);
        if (startFromTheObject is not null)
            o.Rect.TweenMove(startFromTheObject.Rect.Position, 0.28f).From().SetEase(Ease.InOutCubic);
        o.Rect.TweenScale(0.1f, 0.15f).From().SetDelay(0.12f).SetEase(Ease.InOutCubic);
    }
}
