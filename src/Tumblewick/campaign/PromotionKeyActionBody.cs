namespace Tumblewick.Campaign;

/// <summary>Body of a key-action POST.</summary>
public class PromotionKeyActionBody
{
    public string action = "";
}
