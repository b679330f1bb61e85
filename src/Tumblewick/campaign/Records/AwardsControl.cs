namespace Tumblewick.Campaign.Records;

/// <summary>A cell of the prize ring.</summary>
public class AwardsControl
{
    public string name = "";
    public string name_zh = "";
}
