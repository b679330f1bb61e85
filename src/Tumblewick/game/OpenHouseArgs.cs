using Tumblewick.Foundation;

namespace Tumblewick.Game;

/// <summary>Payload of <see cref="EventDefine.OpenHouse"/>: the opened house.</summary>
public sealed class OpenHouseArgs : EventArgs
{
    public IMergeHouse? house;
}
