using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Effects;

/// <summary>A mask whose material float "_Scale" grows from 0.2 to 7 over <see cref="duration"/> (ease in-expo) when it is enabled.</summary>
public sealed class MaskMatScaleTransition : Behaviour
{
    public const string Scale = "_Scale";

    public float duration = 2f;

    Graphic? image;

    protected override void OnEnable()
    {
        image = SceneObject.GetComponent<Graphic>();
        if (image is null) return;
        image.Material.SetFloat(Scale, 0.2f);
        image.TweenFloat(Scale, 7f, duration).SetEase(Ease.InExpo);
    }

    protected override void OnDisable()
    {
        if (image is not null) Tween.Kill(image.Material);
    }
}
