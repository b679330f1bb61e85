using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Events;

/// <summary>Payload of <see cref="EventDefine.GetCollection"/>: the postcard just drawn.</summary>
public sealed class GetCollectionArgs : EventArgs
{
    public PostcardSData? data;
}
