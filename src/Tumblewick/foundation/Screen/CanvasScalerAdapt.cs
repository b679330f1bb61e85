using System.Numerics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation.Screen;

/// <summary>
/// Adapts the canvas once, when it starts, to the screen's aspect and top inset: the phone or pad match,
/// a reference of 720 × (1440 + inset), and an optional root pushed below the inset.
/// </summary>
public sealed class CanvasScalerAdapt : Behaviour
{
    public CanvasScaler? canvasScaler;
    public SceneObject? root;
    public float padMatchWidthOrHeight = 0.5f;
    public float phoneMatchWidthOrHeight;

    protected override void Start()
    {
        var scaler = canvasScaler ?? SceneObject.GetComponent<CanvasScaler>();
        float m = ScreenUtils.GetScreenMarginTop();
        if (scaler is not null)
        {
            scaler.MatchWidthOrHeight = ScreenUtils.MatchFor(ScreenUtils.ScreenWidth, ScreenUtils.ScreenHeight, m,
                phoneMatchWidthOrHeight, padMatchWidthOrHeight);
            scaler.ReferenceResolution = new Vector2(720f, ScreenUtils.canvasHeight + m);
        }
        if (root is not null) root.Rect.SetOffsets(root.Rect.OffsetMin, new Vector2(0f, -m));
    }
}
