using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Platform;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Minigames.GoldEgg;

/// <summary>
/// The last good gold-egg context, kept under "golden_egg_context" + the version name, so a new version starts
/// without one. A stored text that does not read is set aside under the same key + "_damaged" and reads as none.
/// </summary>
public static class GoldedEggContextCache
{
    public const string KeyPrefix = "golden_egg_context";
    public const string DamagedSuffix = "_damaged";

    public static string Key => KeyPrefix + Ondrel.Utility.GetVersion();

    public static void SaveContext(GoldContext.GoldenEggContextResult? result)
    {
        if (result is null) return;
        string json = WireJson.Serialize(result, GoldEggJsonContext.Wire.GoldenEggContextResult);
        if (string.IsNullOrEmpty(json)) return;
        Preferences.SetString(Key, json);
    }

    public static GoldContext.GoldenEggContextResult? GetContext()
    {
        string key = Key;
        string text = Preferences.GetString(key);
        if (string.IsNullOrEmpty(text)) return null;
        var context = WireJson.TryDeserialize(text, GoldEggJsonContext.Wire.GoldenEggContextResult);
        if (context is null)
        {
            Log.Warning($"The cached gold-egg context under \"{key}\" does not read; it is set aside as \"{key + DamagedSuffix}\".");
            Preferences.SetString(key + DamagedSuffix, text);
            Preferences.DeleteKey(key);
        }
        return context;
    }
}
