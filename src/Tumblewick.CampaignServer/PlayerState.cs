namespace Tumblewick.CampaignServer;

/// <summary>What the server keeps of one player (one token).</summary>
public sealed class PlayerState
{
    public int RemainChance { get; set; } = 1;
    public int SignInDays { get; set; }
    public string LastSignDay { get; set; } = "";
    public int ResetTimes { get; set; }
    public int Draws { get; set; }
    /// <summary>The prizes ("phone", "piece") whose contact data arrived; the data itself is never kept.</summary>
    public List<string> ContactReceivedFor { get; set; } = new();
    /// <summary>Times each action was accepted.</summary>
    public Dictionary<string, int> Actions { get; set; } = new();
    /// <summary>Key actions reported, in order of arrival.</summary>
    public List<string> KeyActions { get; set; } = new();
    /// <summary>Prizes won: reward id to the amount held (fragments as tenths of a phone).</summary>
    public Dictionary<string, double> Rewards { get; set; } = new();
}
