using System.Text.Json.Serialization;
using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign.Records;

/// <summary>
/// The campaign's wire records and cached answers, their JSON generated at build time. <see cref="Wire"/> reads
/// and writes them as <see cref="WireJson"/> does: public fields by their exact names, texts never null.
/// </summary>
[JsonSerializable(typeof(Action_status))]
[JsonSerializable(typeof(AwardsControl))]
[JsonSerializable(typeof(Awards_control))]
[JsonSerializable(typeof(BaseModel))]
[JsonSerializable(typeof(Participants))]
[JsonSerializable(typeof(ParticipantsList))]
[JsonSerializable(typeof(PhonePromotionSData))]
[JsonSerializable(typeof(Promotion))]
[JsonSerializable(typeof(PromotionActionStateResult))]
[JsonSerializable(typeof(PromotionAwardResult))]
[JsonSerializable(typeof(PromotionContextResult))]
[JsonSerializable(typeof(PromotionGetReward))]
[JsonSerializable(typeof(PromotionInfo))]
[JsonSerializable(typeof(PromotionInfoUpload))]
[JsonSerializable(typeof(PromotionKeyActionBody))]
[JsonSerializable(typeof(PromotionList))]
[JsonSerializable(typeof(PromotionPutBody))]
[JsonSerializable(typeof(PromotionReward))]
[JsonSerializable(typeof(PromotionRewardBody))]
[JsonSerializable(typeof(PromotionSignInfo))]
[JsonSerializable(typeof(PromotionSignResult))]
[JsonSerializable(typeof(PromotionSignRewardResult))]
[JsonSerializable(typeof(PromotionUserInfo))]
[JsonSerializable(typeof(PromotionWinnerList))]
[JsonSerializable(typeof(RewardsList))]
[JsonSerializable(typeof(SignInData))]
[JsonSerializable(typeof(Task_list))]
[JsonSerializable(typeof(List<Task_list>))]
[JsonSerializable(typeof(WinnerList))]
[JsonSerializable(typeof(Client.PromotionListCache.Holder))]
[JsonSerializable(typeof(AppWall.AppWallRequestBody))]
[JsonSerializable(typeof(AppWall.AppWallRewardData))]
internal sealed partial class CampaignJsonContext : JsonSerializerContext
{
    /// <summary>The context over the wire settings.</summary>
    public static CampaignJsonContext Wire { get; } = new(WireJson.NewOptions());
}
