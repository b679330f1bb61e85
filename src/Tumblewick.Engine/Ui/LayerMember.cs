using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Puts its object and subtree on a layer: drawn with that layer and hit by the pointer in that layer's turn,
/// wherever it sits in the tree (its layout still follows its parent). Made by <see cref="Layers.Place"/>.
/// A window, popup or system dialog is modal: while it is shown, every layer below it is dimmed and gets no pointer input, and
/// Escape calls its <see cref="Close"/>.
/// </summary>
public sealed class LayerMember : Behaviour
{
    public UiLayer Layer { get; internal set; }

    /// <summary>Dims and blocks the layers below while shown (windows and popups).</summary>
    public bool Modal { get; set; }

    /// <summary>
    /// Whether the layers below get the veil (<see cref="Layers.Dim"/>) while this modal screen is the topmost;
    /// false for a screen that brings its own full-screen shade.
    /// </summary>
    public bool Dims { get; set; } = true;

    /// <summary>Whether the screen counts as shown while its object is active (default: always).</summary>
    public Func<bool>? IsOpen { get; set; }

    /// <summary>What Escape does when this is the topmost modal screen; null: Escape does nothing while it is shown.</summary>
    public Action? Close { get; set; }

    /// <summary>Active, enabled, and (for a screen that says so) open.</summary>
    public bool IsShown
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            try { return IsOpen?.Invoke() ?? true; }
            catch (Exception) { return false; }
        }
    }

    protected override void OnEnable() => Layers.Register(this);
    protected override void OnDisable() => Layers.Unregister(this);
    protected override void OnDestroy() => Layers.Unregister(this);
}
