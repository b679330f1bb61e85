namespace Tumblewick.Campaign.Records;

/// <summary>One winner of the marquee.</summary>
public class WinnerList
{
    public string phone = "";
    public string name = "";
}
