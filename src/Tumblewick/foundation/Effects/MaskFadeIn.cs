using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Effects;

/// <summary>A dimming mask that fades from clear to 70 % in 0.3 s.</summary>
public sealed class MaskFadeIn : Behaviour
{
    protected override void OnEnable()
    {
        if (SceneObject.GetComponent<Image>() is not { } image) return;
        image.Alpha = 0f;
        image.DOFadeEase(0f, 0f);
        image.DOFadeEase(0.7f, 0.3f);
    }
}
