/*
 * Restarts both pulses from full size and opaque white at every enable, so an interrupted twinkle
 * leaves no half-shrunk start value.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation.Effects;

/// <summary>A twinkling star: scale and alpha pulse down and back without end.</summary>
public sealed class StarBling : Behaviour
{
    /// <summary>
    /// Seconds for one direction, so a full twinkle takes 1 s; read only on enable.
    /// </summary>
    public float BlingTime = 0.5f;

    protected override void OnEnable()
    {
        var o = SceneObject;
        Tween.KillAllOf(o);
        o.Rect.Scale = Vector2.One;
        o.Rect.TweenScale(0.2f, BlingTime).SetLoops(-1, LoopType.Yoyo);
        // Without a graphic only the scale pulses.
        if (o.GetComponent<Graphic>() is not { } image) return;
        Tween.Kill(image);
        image.Color = Color.White;
        image.TweenColor(Color.White.WithAlpha(0.2f), BlingTime).SetLoops(-1, LoopType.Yoyo);
    }
}
