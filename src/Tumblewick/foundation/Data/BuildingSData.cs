namespace Tumblewick.Foundation.Data;

/// <summary>One creature level of a city (table "building").</summary>
public sealed class BuildingSData : StaticData
{
    public int id;
    /// <summary>Chinese name.</summary>
    public string title = "";
    /// <summary>The city ("Shanghai" or "Guangzhou").</summary>
    public string group = "";
    /// <summary>Sprite name in the creature atlas.</summary>
    public string icon = "";
    public int level;
    /// <summary>Id of the building two of these merge into; 0 at the top level.</summary>
    public int upgrade;
    /// <summary>Chinese description shown when the level is discovered.</summary>
    public string character = "";
    public string titleEn = "";
    public string characterEn = "";
}
