using Tumblewick.Game;

namespace Tumblewick.Minigames.Rewards;

/// <summary>Tells auto-merge whether the upgrade dialog of the running home screen is shown.</summary>
public sealed class MysteryDialogSeam : IMysteryDialog
{
    public static readonly MysteryDialogSeam Instance = new();
    MysteryDialogSeam() { }

    public bool PanelShown => MysteryUI.instance is { IsDestroyed: false, panelShown: true };
}
