using System.Text.Json.Serialization;
using Tumblewick.Engine.Net;

namespace Tumblewick.Game.Shops;

/// <summary>The stored shop of each city, its JSON generated at build time over the wire settings.</summary>
[JsonSerializable(typeof(ShopItemListModel))]
internal sealed partial class ShopJsonContext : JsonSerializerContext
{
    public static ShopJsonContext Wire { get; } = new(WireJson.NewOptions());
}
