namespace Tumblewick.Foundation.Data;

/// <summary>What an achievement step pays.</summary>
public enum AchievementRewardType { coin = 1, defaultSpawnLevel = 2 }
