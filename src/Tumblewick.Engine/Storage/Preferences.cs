namespace Tumblewick.Engine.Storage;

/// <summary>The preferences store the game reads and writes; the host sets <see cref="Store"/>.</summary>
public static class Preferences
{
    public static PreferencesStore Store { get; set; } = new();

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    /// <summary>Stores a whole number's decimal text; see <see cref="PreferencesStore.SetDecimal"/>.</summary>
    public static void SetDecimal(string key, System.Numerics.BigInteger value) => Store.SetDecimal(key, value);
    /// <summary>Stores a date's text in a format; see <see cref="PreferencesStore.SetDate"/>.</summary>
    public static void SetDate(string key, DateTime time, string format) => Store.SetDate(key, time, format);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    /// <summary>Keeps an unreadable value under a key of its own (the key + ".damaged") and frees the key; see <see cref="PreferencesStore.SetAside"/>.</summary>
    public static string? SetAside(string key, string why) => Store.SetAside(key, why);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>Writes pending changes now.</summary>
    public static void Save() => Store.Save();
    internal static void Tick(float realtime) => Store.Tick(realtime);
}
