using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Draws its subtree, and the subtrees it adopts, once into a kept texture the size of the window and shows that
/// picture in its object's turn while nothing in them changes: a backdrop drawn at the cost of one copy a frame.
/// Every frame it takes a digest of what the subtrees would draw (objects shown, rectangles, colours, sprites,
/// texts, the window's size) and draws the picture again when the digest differs. A subtree holding a graphic
/// drawn by code is drawn again every frame. Adopted subtrees are drawn after the layer's own, in the order
/// adopted, and must sit on the layer's canvas and layer; the pointer finds them where they are in the tree.
/// </summary>
public sealed class CachedLayer : Behaviour
{
    readonly List<SceneObject> parts = new();
    Texture? target;
    IRenderer? targetOwner;
    ulong shown;

    /// <summary>
    /// The picture covers the whole window: it starts from the frame's clear colour and replaces what is under it
    /// without blending.
    /// </summary>
    public bool Opaque { get; set; }

    /// <summary>How many times the picture was drawn (for tests: once, then again only after a change).</summary>
    public int Fills { get; private set; }

    internal IReadOnlyList<SceneObject> Parts => parts;

    /// <summary>Draws <paramref name="subtree"/> into this layer's picture instead of in its own place.</summary>
    public void Adopt(SceneObject subtree)
    {
        if (parts.Contains(subtree)) return;
        var marker = subtree.GetComponent<CachedPart>() ?? subtree.AddComponent<CachedPart>();
        marker.Layer = this;
        parts.Add(subtree);
    }

    /// <summary>
    /// The kept texture for <paramref name="renderer"/> at <paramref name="width"/> × <paramref name="height"/> pixels;
    /// null when the renderer keeps none.
    /// </summary>
    internal Texture? Target(IRenderer renderer, int width, int height, out bool fresh)
    {
        fresh = false;
        if (target is { IsReleased: false } t && ReferenceEquals(targetOwner, renderer) && t.Width == width && t.Height == height) return t;
        ReleaseTarget();
        target = renderer.CreateTarget(width, height, SceneObject.Name + " picture");
        targetOwner = target is null ? null : renderer;
        fresh = true;
        return target;
    }

    /// <summary>
    /// Whether the picture shows the state of <paramref name="digest"/>; when not (or when <paramref name="redraw"/>
    /// says it must be drawn anyway), records it as shown and counts the fill to come.
    /// </summary>
    internal bool Shows(ulong digest, bool redraw)
    {
        if (!redraw && digest == shown) return true;
        shown = digest;
        Fills++;
        return false;
    }

    /// <summary>Has the picture drawn again at the next frame.</summary>
    internal void Forget() => shown = 0;

    void ReleaseTarget()
    {
        if (target is not null && targetOwner is not null && !target.IsReleased) targetOwner.Release(target);
        target = null;
        targetOwner = null;
    }

    protected override void OnDisable() => Forget();

    protected override void OnDestroy()
    {
        ReleaseTarget();
        foreach (var p in parts)
            if (!p.IsDestroyed && p.GetComponent<CachedPart>() is { } m && m.Layer == this) m.Layer = null;
        parts.Clear();
    }
}
