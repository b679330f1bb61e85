/*
 * Paints a backdrop in one draw pass: the gradient first, then four translucent circles over it.
 * Colours go through the context's Tint on each draw, so changed fields show at the next one.
 */
using System.Numerics;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Foundation;

/// <summary>A full-screen vertical gradient with a few soft round lights.</summary>
public sealed class GradientBackground : Graphic
{
    public Color Top = new(112, 142, 226);
    public Color Bottom = new(255, 176, 204);
    public Color Glow = new(255, 255, 255, 40);

    public GradientBackground() => RaycastTarget = false;

    protected override void OnDraw(UiDrawContext ctx, Rect bounds)
    {
        var r = ctx.Renderer;
        r.FillRectGradient(bounds, ctx.Tint(Top), ctx.Tint(Bottom));
        var glow = ctx.Tint(Glow);
        float w = bounds.Width, h = bounds.Height;
        // Centres follow both sides but radii follow the width alone, so lights stay round: 720 ×
        // 1280 at the origin gives centre (108, 153.6), radius 158.4.
        r.FillCircle(new Vector2(bounds.X + w * 0.15f, bounds.Y + h * 0.12f), w * 0.22f, glow);
        r.FillCircle(new Vector2(bounds.X + w * 0.88f, bounds.Y + h * 0.30f), w * 0.16f, glow);
        r.FillCircle(new Vector2(bounds.X + w * 0.25f, bounds.Y + h * 0.62f), w * 0.12f, glow);
        r.FillCircle(new Vector2(bounds.X + w * 0.80f, bounds.Y + h * 0.85f), w * 0.26f, glow);
    }
}
