using Tumblewick.Foundation;

namespace Tumblewick.Game;

/// <summary>Payload of <see cref="EventDefine.BeginDrag"/>: the house being lifted.</summary>
public sealed class BeginDragArgs : EventArgs
{
    public IMergeHouse? house;
}
