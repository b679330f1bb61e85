using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the draw POST and the egg-hit POST; the drawn prize comes first.</summary>
public class PromotionGetReward
{
    public int remain_chance;
    public List<RewardsList> rewards_list = new();
    public int error_code;

    /// <summary>The id of the drawn prize, or "" when the answer holds none.</summary>
    public string GetRewardId() => rewards_list.Count > 0 ? rewards_list[0].reward : "";

    public override string ToString() => WireJson.ToDebugText(this);
}
