using Tumblewick.Game.Board;

namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.MergeHouse"/>: the upgraded house.</summary>
public sealed class MergeHouseArgs : EventArgs
{
    public IMergeHouse? house;
}
