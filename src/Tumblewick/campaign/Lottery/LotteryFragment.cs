namespace Tumblewick.Campaign.Lottery;

/// <summary>The library's answer to a fragment fetch: the fragments the player holds and how many make a phone.</summary>
public class LotteryFragment(float userGetNum, int minClaimNum)
{
    public virtual float getUser_get_num() => userGetNum;
    public virtual int getMin_claim_num() => minClaimNum;
}
