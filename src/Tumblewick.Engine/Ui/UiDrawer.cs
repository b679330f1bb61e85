using Tumblewick.Engine.Rendering;

namespace Tumblewick.Engine.Ui;

/// <summary>A graphic drawn by code: <see cref="Draw"/> gets the context and the element's rectangle in renderer units.</summary>
public sealed class UiDrawer : Graphic
{
    public Action<UiDrawContext, Rect>? Draw { get; set; }

    public UiDrawer() => RaycastTarget = false;

    protected internal override void OnDraw(UiDrawContext ctx, Rect bounds) => Draw?.Invoke(ctx, bounds);
}
