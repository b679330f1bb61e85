namespace Tumblewick.Engine.Ui;

/// <summary>
/// The named layers of a screen, bottom to top. The value is the sorting order of the layer: a canvas whose
/// <see cref="Canvas.SortingOrder"/> lies in [value, value + 100) belongs to it.
/// </summary>
public enum UiLayer
{
    /// <summary>The board and what lies behind it.</summary>
    Board = 0,
    /// <summary>The top bar, the side and city buttons, the postcard button, the tips.</summary>
    Hud = 100,
    /// <summary>Full windows: shop, tasks, achievements, collection, settings, city switch, campaign panels, mini-games.</summary>
    Windows = 200,
    /// <summary>Popups and dialogs: offline earnings, double income, auto-merge, extra slot, level-up, discovery, notices.</summary>
    Popups = 300,
    /// <summary>The tutorial's mask and finger.</summary>
    Tutorial = 400,
    /// <summary>The video overlay of an ad being shown.</summary>
    VideoOverlay = 500,
    /// <summary>Toasts and banners.</summary>
    Toasts = 600,
    /// <summary>The system's own dialogs over everything: consent, real-name form, policy page.</summary>
    System = 700,
}
