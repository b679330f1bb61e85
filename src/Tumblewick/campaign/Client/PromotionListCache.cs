using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Campaign.Client;

/// <summary>The last good prize-ring list, kept under "promotion_list" as {"Items":[...]}.</summary>
public static class PromotionListCache
{
    public const string Key = "promotion_list";

    internal sealed class Holder
    {
        public List<AwardsControl> Items = new();
    }

    /// <summary>Stores a list that has entries; an empty or absent list leaves the stored one alone.</summary>
    public static void SaveList(List<AwardsControl>? list)
    {
        if (list is null || list.Count == 0) return;
        string json = WireJson.Serialize(new Holder { Items = list }, CampaignJsonContext.Wire.Holder);
        if (string.IsNullOrEmpty(json)) return;
        Preferences.SetString(Key, json);
    }

    /// <summary>The stored list, or null when there is none. A stored text that does not read is dropped with a warning.</summary>
    public static List<AwardsControl>? GetList()
    {
        string text = Preferences.GetString(Key);
        if (string.IsNullOrEmpty(text)) return null;
        var holder = WireJson.TryDeserialize(text, CampaignJsonContext.Wire.Holder);
        if (holder is null)
        {
            Log.Warning($"The cached prize list under \"{Key}\" does not read; it is dropped.");
            Preferences.DeleteKey(Key);
            return null;
        }
        return holder.Items;
    }
}
