namespace Tumblewick.Campaign.Records;

/// <summary>Body of every action PUT to the campaign's my-address.</summary>
public class PromotionPutBody
{
    public string action = "";
    public string reason = "";
    public string city = "";
    public string ez_tag = "";
    public string lan = "";
}
