using Tumblewick.Platform.Usage;

namespace Tumblewick.Minigames.Knight;

/// <summary>The usage events of the knight game that carry values.</summary>
internal static class KnightUsage
{
    /// <summary>A game won, or given up at the revive page: the kills and the level before any raise.</summary>
    public static void GameOver(bool success)
    {
        var manager = HamsterKnightGameManager.Instance;
        StatisticManager.Record(UsageConst.HamsterKnight_Game_Over, new Dictionary<string, object>
        {
            ["success"] = success,
            ["hit_count"] = manager.hitCount,
            ["level"] = manager.level,
        });
    }

    public static void ReviveDismiss(bool revive) =>
        UsageAnalytics.Record(UsageConst.HamsterKnight_Revive_Dismiss, new Dictionary<string, object> { ["revive"] = revive });

    public static void RewardDismiss(bool doubled) =>
        UsageAnalytics.Record(UsageConst.HamsterKnight_Reward_Dismiss, new Dictionary<string, object> { ["double"] = doubled });
}
