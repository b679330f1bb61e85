using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation;

/// <summary>A twinkling star: scale and alpha pulse down and back without end.</summary>
public sealed class StarBling : Behaviour
{
    public float BlingTime = 0.5f;

    protected override void OnEnable()
    {
        var o = SceneObject;
        Tween.Kill(o);
        UiHooks.SetScale(o, Vector2.One);
        MotionTweens.ScaleTo(o, 0.2f, BlingTime).SetLoops(-1, LoopType.Yoyo);
        UiHooks.SetColor(o, Color.White);
        MotionTweens.ColorTo(o, Color.White.WithAlpha(0.2f), BlingTime).SetLoops(-1, LoopType.Yoyo);
    }
}
