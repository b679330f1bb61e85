using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Campaign.LuckyPhone;

/// <summary>A button that pulses: its scale goes to 0.9 and back every half second, for as long as it is shown.</summary>
public sealed class PromotionButtonScale : Behaviour
{
    protected override void OnEnable()
    {
        var r = SceneObject.Rect;
        Tween.Kill(r);
        r.SetScale(1f);
        r.TweenScale(0.9f, 0.5f).SetEase(Ease.InBack).SetLoops(-1, LoopType.Yoyo).SetTarget(r);
    }

    protected override void OnDisable() => Tween.Kill(SceneObject.Rect);
}
