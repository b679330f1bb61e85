using Tumblewick.Game.Board;

namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.BeginDrag"/>: the house being lifted.</summary>
public sealed class BeginDragArgs : EventArgs
{
    public IMergeHouse? house;
}
