/*
 * Restarts an endless sway from a fixed angle at every enable.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation.Effects;

/// <summary>A bubble that sways between 4° and −4° without end.</summary>
public sealed class BubbleRotate : Behaviour
{
    protected override void OnEnable()
    {
        var o = SceneObject;
        // Without this, a second enable would stack another sway on the first.
        Tween.KillAllOf(o);
        o.Rect.Rotation = 4f;
        o.Rect.TweenRotate(-4f, 0.5f, RotateMode.Full).SetLoops(-1, LoopType.Yoyo);
    }
}
