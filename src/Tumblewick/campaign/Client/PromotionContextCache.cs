using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Campaign.Records;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Campaign.Client;

/// <summary>
/// The last good campaign context, kept under "promotion_context" + the version name, so that a new
/// version starts without one. Entries of older versions stay in the store unread.
/// </summary>
public static class PromotionContextCache
{
    public const string KeyPrefix = "promotion_context";

    public static string Key => KeyPrefix + Ondrel.Utility.GetVersion();

    public static void SaveContext(PromotionContextResult? result)
    {
        if (result is null) return;
        string json = WireJson.Serialize(result, CampaignJsonContext.Wire.PromotionContextResult);
        if (string.IsNullOrEmpty(json)) return;
        Preferences.SetString(Key, json);
    }

    /// <summary>The stored context of the running version, or null. A stored text that does not read is dropped with a warning.</summary>
    public static PromotionContextResult? GetContext()
    {
        string key = Key;
        string text = Preferences.GetString(key);
        if (string.IsNullOrEmpty(text)) return null;
        var context = WireJson.TryDeserialize(text, CampaignJsonContext.Wire.PromotionContextResult);
        if (context is null)
        {
            Log.Warning($"The cached campaign context under \"{key}\" does not read; it is dropped.");
            Preferences.DeleteKey(key);
        }
        return context;
    }
}
