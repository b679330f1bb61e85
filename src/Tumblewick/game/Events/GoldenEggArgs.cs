using Tumblewick.Game.Board;

namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.GoldenEggClick"/>: the tapped golden egg, or the egg icon.</summary>
public sealed class GoldenEggArgs : EventArgs
{
    public IMergeHouse? house;
    /// <summary>The egg icon that raised the event; the board leaves it unset.</summary>
    public object? GeggIcon;
}
