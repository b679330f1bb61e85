namespace Tumblewick.Campaign.Records;

/// <summary>Body of the draw POST and the egg-hit POST.</summary>
public class PromotionRewardBody
{
    public string ez_tag = "";
    public string lan = "";
}
