namespace Tumblewick.Game;

/// <summary>What auto-merge asks of the mystery and free box upgrade dialog.</summary>
public interface IMysteryDialog
{
    /// <summary>The dialog's panel is shown (no auto-merge then).</summary>
    bool PanelShown { get; }
}
