
namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.GridUpgradeClick"/>: the board index of the tapped extra slot.</summary>
public sealed class GridUpgradeArgs : EventArgs
{
    public int index;
}
