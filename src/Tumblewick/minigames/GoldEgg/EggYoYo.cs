using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>Rocks an egg between 4 and −4 degrees, half a second each way.</summary>
public sealed class EggYoYo : Behaviour
{
    public void Play()
    {
        var r = SceneObject.Rect;
        Tween.Kill(r);
        r.Rotation = 4f;
        r.TweenRotate(-4f, 0.5f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(r);
    }

    public void Reset()
    {
        var r = SceneObject.Rect;
        Tween.Kill(r);
        r.Rotation = 0f;
    }
}
