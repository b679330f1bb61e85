namespace Tumblewick.Foundation.Data;

/// <summary>One step of the quest chain (table "quest").</summary>
public sealed class QuestSData : StaticData
{
    public int id;
    /// <summary>Format with {0} for the target, one language for both editions.</summary>
    public string title = "";
    /// <summary>Name of a <see cref="QuestType"/> member.</summary>
    public string type = "";
    public string icon = "";
    /// <summary>Reward in seconds of income.</summary>
    public int reward;
    public int target;
    /// <summary>Id of the following quest; 0 starts the chain again.</summary>
    public int next;
}
