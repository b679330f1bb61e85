namespace Tumblewick.Foundation.Data;

/// <summary>A daily task (table "task").</summary>
public sealed class TaskSData : StaticData
{
    public int id;
    /// <summary>Chinese format with {0} for the target.</summary>
    public string title = "";
    /// <summary>Name of a <see cref="TaskType"/> member.</summary>
    public string type = "";
    /// <summary>Sprite name under "Sprites/Task/".</summary>
    public string icon = "";
    /// <summary>Reward in seconds of income.</summary>
    public int reward;
    public int target;
    /// <summary>English format with {0} for the target.</summary>
    public string titleEn = "";
}
