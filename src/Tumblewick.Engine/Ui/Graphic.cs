using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>Something a UI object draws (an image, a text): a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element (and so block what lies under it).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => SceneObject.Rect;

    /// <summary>The graphic's own named float properties (made on first use).</summary>
    public UiMaterial Material => material ??= new UiMaterial();
    UiMaterial? material;

    /// <summary>The colour's alpha as a float in [0, 1].</summary>
    public float Alpha
    {
        get => Color.Af;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Draws the element into <paramref name="bounds"/> (renderer units, y downwards).</summary>
    protected internal abstract void OnDraw(UiDrawContext ctx, Rect bounds);

    /// <summary>
    /// Adds everything the element's look depends on besides its rectangle and the group alpha, for a
    /// <see cref="CachedLayer"/> to tell whether its picture still holds; false for a look it cannot know
    /// (drawn by code), which has the layer drawn again every frame.
    /// </summary>
    internal virtual bool AddDrawState(ref DrawState state) => false;

    /// <summary>Whether a canvas point hits this element (its rectangle by default).</summary>
    protected internal virtual bool HitTest(System.Numerics.Vector2 canvasPoint) => Rect.Contains(canvasPoint);
}
