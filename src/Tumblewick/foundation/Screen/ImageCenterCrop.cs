using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Screen;

/// <summary>Makes a background image cover the whole screen, keeping its aspect and cropping evenly, once, when it starts.</summary>
public sealed class ImageCenterCrop : Behaviour
{
    protected override void Start()
    {
        var image = SceneObject.GetComponent<Image>();
        var r = SceneObject.Rect;
        r.Stretch();
        if (image is null) return;
        var preferred = image.PreferredSize;
        if (preferred.X <= 0f || preferred.Y <= 0f) return;
        float factor = ScreenUtils.CoverScale(ScreenUtils.ScreenWidth, ScreenUtils.ScreenHeight, preferred.X / preferred.Y);
        image.PreserveAspect = true;
        r.Scale *= factor;
    }
}
