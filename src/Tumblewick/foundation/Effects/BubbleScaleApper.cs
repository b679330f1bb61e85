using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation.Effects;

/// <summary>A bubble that grows in from a tenth of its size, and shrinks back on <see cref="Hide"/>.</summary>
public sealed class BubbleScaleApper : Behaviour
{
    protected override void OnEnable()
    {
        Tween.KillAllOf(SceneObject);
        SceneObject.Rect.TweenScale(0.1f, 0.5f).From();
    }

    /// <summary>Shrinks to a tenth; the object stays active.</summary>
    public void Hide()
    {
        Tween.KillAllOf(SceneObject);
        SceneObject.Rect.TweenScale(0.1f, 0.5f);
    }
}
