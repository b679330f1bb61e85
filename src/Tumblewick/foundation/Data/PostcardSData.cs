
namespace Tumblewick.Foundation.Data;

/// <summary>One postcard (table "postcard").</summary>
public sealed class PostcardSData : StaticData
{
    public int id;
    public string title = "";
    /// <summary>"Shanghai" or "Guangzhou".</summary>
    public string city = "";
    /// <summary>Id of its <see cref="PostcardGroupSData"/>.</summary>
    public int group;
    /// <summary>Sprite name under "Sprites/Collections/".</summary>
    public string icon = "";
    public int level;
}
