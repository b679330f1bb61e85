namespace Tumblewick.Campaign.Records;

/// <summary>The prize winner's contact data; goes to the campaign server only, never into logs or usage events.</summary>
public class PromotionInfoUpload
{
    public string address = "";
    public string email = "";
    public string name = "";
    public string phone = "";
    public string ch = "";
    public string uid = "";
}
