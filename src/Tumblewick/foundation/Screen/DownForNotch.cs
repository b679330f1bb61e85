using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Screen;

/// <summary>Moves its element below a notch deeper than 24 units, once, when it starts; optionally grows it by as much.</summary>
public sealed class DownForNotch : Behaviour
{
    public bool shouldScale;

    protected override void Start()
    {
        float d = ScreenUtils.NotchShift(ScreenUtils.GetScreenMarginTop());
        if (d <= 0f) return;
        var r = SceneObject.Rect;
        r.LocalPosition -= new Vector2(0f, d);
        if (shouldScale) r.Height += d;
    }
}
