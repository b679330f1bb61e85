using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Foundation;

/// <summary>
/// A mask whose "_Scale" value grows from 0.2 to 7 over <see cref="duration"/> (ease in-expo) when it is enabled;
/// drawing code reads <see cref="MaterialScale"/>.
/// </summary>
public sealed class MaskMatScaleTransition : Behaviour
{
    public const string Scale = "_Scale";

    public float duration = 2f;

    /// <summary>The current value of the mask's "_Scale" property.</summary>
    public float MaterialScale { get; private set; } = 1f;

    protected override void OnEnable()
    {
        MaterialScale = 0.2f;
        Tween.To(() => MaterialScale, v => MaterialScale = v, 7f, duration).SetTarget(this).SetEase(Ease.InExpo);
    }

    protected override void OnDisable() => Tween.Kill(this);
}
