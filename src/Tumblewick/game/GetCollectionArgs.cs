using Tumblewick.Foundation;

namespace Tumblewick.Game;

/// <summary>Payload of <see cref="EventDefine.GetCollection"/>: the postcard just drawn.</summary>
public sealed class GetCollectionArgs : EventArgs
{
    public PostcardSData? data;
}
