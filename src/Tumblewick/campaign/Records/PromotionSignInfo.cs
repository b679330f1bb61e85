namespace Tumblewick.Campaign.Records;

/// <summary>Answer of the sign-in state GET.</summary>
public class PromotionSignInfo
{
    public int error_code;
    public int sign_days;
    public int today_sign;
    public int sign_done;
    public List<SignInData> sign_rewards = new();
}
