using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Scene;

namespace Tumblewick.Engine.Ui;

/// <summary>
/// Screens on named layers (<see cref="UiLayer"/>, bottom to top: board, HUD, windows, popups, tutorial, video
/// overlay, toasts, and the system's own dialogs). Draw order and pointer order follow the layer, never the order in which builders ran.
/// <code>
/// // A window: on the windows layer, dims and blocks what lies below while its object is active; Escape closes it.
/// Layers.Place(shopPanel, UiLayer.Windows, close: shop.Close);
/// // A popup whose object stays active but is shown by a flag:
/// Layers.Place(dialog, UiLayer.Popups, close: Hide, isOpen: () => dialog.panelShown);
/// // HUD parts: on their layer, not modal.
/// Layers.Place(topBar, UiLayer.Hud);
/// // A screen with a canvas of its own takes the layer's sorting order.
/// Ui.Canvas("SettingsCanvas", Layers.SortingOrder(UiLayer.Windows));
/// </code>
/// A modal screen with a full-screen shade of its own sets <see cref="LayerMember.Dims"/> to false.
/// Within a layer the screen shown last is on top. Escape closes the topmost modal screen; with none shown the
/// <see cref="EventSystem.BackPressed"/> handlers get it.
/// </summary>
public static class Layers
{
    /// <summary>The veil drawn over every layer below a shown window or popup.</summary>
    public static readonly Color Dim = new(20, 12, 30, 110);

    static readonly List<LayerMember> Members = new();

    static Layers() => StaticState.RegisterReset(() => Members.Clear());

    /// <summary>The sorting order of a canvas of its own on <paramref name="layer"/>.</summary>
    public static int SortingOrder(UiLayer layer) => (int)layer;

    /// <summary>The layer a canvas of the given sorting order belongs to.</summary>
    public static UiLayer LayerOf(int sortingOrder)
    {
        var layer = UiLayer.Board;
        foreach (var l in Enum.GetValues<UiLayer>())
            if (sortingOrder >= (int)l) layer = l;
        return layer;
    }

    /// <summary>
    /// Puts <paramref name="screen"/> on <paramref name="layer"/>. Windows, popups, the video overlay and system dialogs are modal: while shown
    /// (active, and <paramref name="isOpen"/> when given) they dim and block every layer below; Escape calls
    /// <paramref name="close"/>.
    /// </summary>
    public static LayerMember Place(SceneObject screen, UiLayer layer, Action? close = null, Func<bool>? isOpen = null)
    {
        var member = screen.GetComponent<LayerMember>() ?? screen.AddComponent<LayerMember>();
        member.Layer = layer;
        member.Modal = layer is UiLayer.Windows or UiLayer.Popups or UiLayer.VideoOverlay or UiLayer.System;
        member.Close = close;
        member.IsOpen = isOpen;
        return member;
    }

    /// <summary>The shown modal screens, topmost first.</summary>
    public static IReadOnlyList<LayerMember> OpenScreens()
    {
        var units = UiSystem.DrawUnits();
        var list = new List<LayerMember>();
        for (int i = units.Count - 1; i >= 0; i--)
            if (units[i].Member is { Modal: true } m && m.IsShown) list.Add(m);
        return list;
    }

    /// <summary>The topmost shown window or popup, or null.</summary>
    public static LayerMember? Topmost => OpenScreens() is { Count: > 0 } open ? open[0] : null;

    /// <summary>
    /// The back key: closes the topmost shown window or popup. True when one was shown (then it swallows the key,
    /// even if it has no close of its own).
    /// </summary>
    public static bool CloseTopmost()
    {
        if (Topmost is not { } top) return false;
        try { top.Close?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex, $"Closing '{top.SceneObject.Name}'"); }
        return true;
    }

    internal static void Register(LayerMember m)
    {
        Members.Remove(m);
        Members.Add(m);
    }

    internal static void Unregister(LayerMember m) => Members.Remove(m);

    internal static IReadOnlyList<LayerMember> Registered => Members;
}
