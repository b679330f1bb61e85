namespace Tumblewick.Campaign.Records;

/// <summary>An entry of <see cref="Promotion"/>.</summary>
public class PromotionList
{
    public string name = "";
    public int id;
}
