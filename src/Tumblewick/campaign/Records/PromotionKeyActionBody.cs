namespace Tumblewick.Campaign.Records;

/// <summary>Body of a key-action POST.</summary>
public class PromotionKeyActionBody
{
    public string action = "";
}
