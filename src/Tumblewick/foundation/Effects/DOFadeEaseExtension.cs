using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Effects;

/// <summary>The fade the masks use.</summary>
public static class DOFadeEaseExtension
{
    /// <summary>The image colour's alpha from its current value to <paramref name="end"/>, ease in-sine; the other channels stay.</summary>
    public static Tweener<float> DOFadeEase(this Image image, float end, float duration) =>
        image.TweenFade(end, duration).SetEase(Ease.InSine);
}
