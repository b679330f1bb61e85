using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.MergeDiscover"/>: the record of the newly reached level.</summary>
public sealed class MergeDiscoverArgs : EventArgs
{
    public BuildingSData? building;
}
