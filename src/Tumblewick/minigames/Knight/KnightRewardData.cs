namespace Tumblewick.Minigames.Knight;

/// <summary>One reward of the knight reel: its name, icon, level (shown when above 0) and the payment.</summary>
public sealed class KnightRewardData(string rewardName, string icon, KnightRewardData.Callback? callback, int level = 0)
{
    public delegate void Callback();

    public string rewardName = rewardName;
    public string icon = icon;
    public int level = level;
    public Callback? callback = callback;

    /// <summary>Pays the reward; an entry without a payment does nothing.</summary>
    public void presentReward() => callback?.Invoke();
}
