using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>Pops a picture in: from a fifth of its size to full size in half a second, each time it is shown.</summary>
public sealed class RewardShow : Behaviour
{
    protected override void OnEnable()
    {
        var r = SceneObject.Rect;
        Tween.Kill(r);
        r.SetScale(0.2f);
        r.TweenScale(1f, 0.5f).SetTarget(r);
    }
}
