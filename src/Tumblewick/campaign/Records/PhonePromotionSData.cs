namespace Tumblewick.Campaign.Records;

/// <summary>A phone-promotion table row; no table is loaded for it.</summary>
public class PhonePromotionSData
{
    public int id;
    public string title = "";
    public int type;
    public string icon = "";
    public int level;
    public string reward = "";
    public string rewardType = "";
    public int target;
    public int next;
}
