namespace Tumblewick.Campaign.Records;

/// <summary>A campaign list record that no request carries.</summary>
public class Promotion
{
    public int error_code;
    public string message = "";
    public List<PromotionList> promotion_list = new();
}
