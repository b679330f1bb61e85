
namespace Tumblewick.Foundation.Data;

/// <summary>One step of an achievement chain (table "achievement"); the steps of one kind stand together in chain order.</summary>
public sealed class AchievementSData : StaticData
{
    public int id;
    /// <summary>Chinese title format, {0} = the target.</summary>
    public string title = "";
    /// <summary>Name of an <see cref="AchievementType"/> member.</summary>
    public string type = "";
    public string icon = "";
    /// <summary>The step's number within its chain, from 1.</summary>
    public int level;
    public int reward;
    /// <summary>An <see cref="AchievementRewardType"/> value.</summary>
    public int rewardType;
    public int target;
    /// <summary>Id of the chain's next step; 0 for the last.</summary>
    public int next;
    /// <summary>English title format, {0} = the target.</summary>
    public string titleEn = "";
}
