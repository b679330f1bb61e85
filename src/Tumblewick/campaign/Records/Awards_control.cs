namespace Tumblewick.Campaign.Records;

/// <summary>A cell of the prize ring with its picture.</summary>
public class Awards_control
{
    public string image = "";
    public string name = "";
    public string name_zh = "";
}
