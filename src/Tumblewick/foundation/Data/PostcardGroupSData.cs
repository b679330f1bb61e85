
namespace Tumblewick.Foundation.Data;

/// <summary>A postcard group (table "postcardGroup") and the buff its completion grants.</summary>
public sealed class PostcardGroupSData : StaticData
{
    public int id;
    public string title = "";
    /// <summary>Id of the group's <see cref="BuffSData"/>.</summary>
    public int buff;
}
