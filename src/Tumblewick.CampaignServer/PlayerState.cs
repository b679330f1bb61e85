namespace Tumblewick.CampaignServer;

/// <summary>What the server keeps of one player (one token).</summary>
public sealed class PlayerState
{
    public int RemainChance { get; set; } = 1;
    public int SignInDays { get; set; }
    public string LastSignDay { get; set; } = "";
    public int ResetTimes { get; set; }
    public int Draws { get; set; }
    /// <summary>Gold-egg strikes answered.</summary>
    public int EggDraws { get; set; }
    /// <summary>The prizes ("phone", "piece") whose contact data arrived; the data itself is never kept.</summary>
    public List<string> ContactReceivedFor { get; set; } = new();
    /// <summary>Times each action was accepted.</summary>
    public Dictionary<string, int> Actions { get; set; } = new();
    /// <summary>Key actions reported, in order of arrival.</summary>
    public List<string> KeyActions { get; set; } = new();
    /// <summary>Prizes won: reward id to the amount held (for a fragment prize, the fragments it is worth).</summary>
    public Dictionary<string, double> Rewards { get; set; } = new();

    /// <summary>Notes a key action, keeping only the newest <see cref="CampaignActions.KeyActionsKept"/>.</summary>
    public void AddKeyAction(string action)
    {
        KeyActions.Add(action);
        if (KeyActions.Count > CampaignActions.KeyActionsKept) KeyActions.RemoveRange(0, KeyActions.Count - CampaignActions.KeyActionsKept);
    }

    /// <summary>Whether every part of a state read from a file is there (a JSON null leaves a part missing).</summary>
    internal bool IsWhole() => Actions is not null && KeyActions is not null && Rewards is not null && LastSignDay is not null &&
                               ContactReceivedFor is not null && !KeyActions.Contains(null!);

    /// <summary>Drops what the server no longer accepts (unknown actions, key actions beyond the bound); true when anything was dropped.</summary>
    internal bool Bound()
    {
        int before = Actions.Count + KeyActions.Count;
        foreach (var a in Actions.Keys.Where(a => CampaignActions.FindPut(a) is null).ToArray()) Actions.Remove(a);
        foreach (var a in Actions.Keys.Skip(CampaignActions.ActionsKept).ToArray()) Actions.Remove(a);
        KeyActions.RemoveAll(a => !CampaignActions.Key.ContainsKey(a));
        ContactReceivedFor.RemoveAll(c => c is not ("phone" or "piece"));
        if (KeyActions.Count > CampaignActions.KeyActionsKept) KeyActions.RemoveRange(0, KeyActions.Count - CampaignActions.KeyActionsKept);
        return Actions.Count + KeyActions.Count != before;
    }
}
