using Tumblewick.Game.Board;

namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.OpenHouse"/>: the opened house.</summary>
public sealed class OpenHouseArgs : EventArgs
{
    public IMergeHouse? house;
}
