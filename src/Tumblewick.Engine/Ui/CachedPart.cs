using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>Marks a subtree a <see cref="CachedLayer"/> adopted: while the layer is shown, it draws the subtree in its picture.</summary>
internal sealed class CachedPart : Behaviour
{
    public CachedLayer? Layer { get; set; }

    /// <summary>Whether the subtree is drawn in a layer's picture rather than in its own place.</summary>
    public bool Taken => Enabled && Layer is { IsActiveAndEnabled: true, IsDestroyed: false };
}
