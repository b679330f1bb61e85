using System.Text.Json.Serialization;
using Tumblewick.Campaign.Records;
using Tumblewick.Engine.Net;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>The gold egg's answers, bodies and cached context, their JSON generated at build time over the wire settings.</summary>
[JsonSerializable(typeof(GoldContext.GoldenEggContextResult))]
[JsonSerializable(typeof(HitEggResult))]
// The draw's answer nests types named like the context's: they get names of their own.
[JsonSerializable(typeof(HitEggResult.Data), TypeInfoPropertyName = "HitEggData")]
[JsonSerializable(typeof(HitEggResult.Fragment), TypeInfoPropertyName = "HitEggFragment")]
[JsonSerializable(typeof(List<HitEggResult.Fragment>), TypeInfoPropertyName = "HitEggFragmentList")]
[JsonSerializable(typeof(PromotionRewardBody))]
[JsonSerializable(typeof(PromotionGetReward))]
internal sealed partial class GoldEggJsonContext : JsonSerializerContext
{
    public static GoldEggJsonContext Wire { get; } = new(WireJson.NewOptions());
}
