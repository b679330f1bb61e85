using Tumblewick.Foundation;

namespace Tumblewick.Game;

/// <summary>Payload of <see cref="EventDefine.MergeHouse"/>: the upgraded house.</summary>
public sealed class MergeHouseArgs : EventArgs
{
    public IMergeHouse? house;
}
