namespace Tumblewick.Campaign.Records;

/// <summary>Answer of a "sign_in_reward_" action.</summary>
public class PromotionSignRewardResult
{
    public int error_code;
    public string message = "";
}
