/*
 * Holds one drawn prize, whose reward field PromotionGetReward.GetRewardId returns as the id.
 */
namespace Tumblewick.Campaign.Records;

/// <summary>A drawn prize.</summary>
public class RewardsList
{
    public string reward = "";
    public string value = "";
    public string reward_zh = "";
}
