using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Storage;
using Tumblewick.Game.Cities;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// Saved boards and window regions for the city tests. The city record is written with the game's own serialiser,
/// which reuses one scratch writer, so test classes running side by side take turns.
/// </summary>
internal static class SavedCities
{
    static readonly object Gate = new();

    /// <summary>The record as the game writes it, one class at a time.</summary>
    internal static string ToJson(City city)
    {
        lock (Gate) return city.ToJson();
    }

    internal const float K = 450f / 720f; // window pixels per canvas unit
    /// <summary>Heights of the two city buttons' centres (canvas units above the centre).</summary>
    internal const float ShanghaiY = 469f, GuangzhouY = 405f;

    /// <summary>A rectangle given in canvas units (origin at the centre, y upwards), in window pixels.</summary>
    internal static Rect W(float centreX, float centreY, float width, float height) =>
        new((360f + centreX - width / 2f) * K, (720f - centreY - height / 2f) * K, width * K, height * K);

    internal static int Near(PngImage png, Rect r, string hex, int tolerance = 40)
    {
        var c = Color.FromHex(hex);
        return png.Count(r, p => PngImage.Distance(p, c) <= tolerance);
    }

    /// <summary>
    /// A saved Shanghai board whose opened houses reach level 10 (so ten levels are discovered), every slot usable,
    /// with the given coins; <paramref name="more"/> adds keys of its own.
    /// </summary>
    internal static string SavedCity(string work, long coins, Action<PreferencesStore>? more = null, int spawnLevel = 1)
    {
        lock (Gate) return Save(work, coins, more, spawnLevel);
    }

    static string Save(string work, long coins, Action<PreferencesStore>? more, int spawnLevel)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        var store = new PreferencesStore(Path.Combine(data, "preferences.json"));
        var city = new City { level = 6, spawnLevel = spawnLevel };
        for (int i = 0; i < City.SlotCount; i++) city.buildings[i] = new Building();
        int[] levels = [10, 8, 7, 6, 5, 4, 3, 2, 1];
        for (int i = 0; i < levels.Length; i++) city.buildings[i + 6] = new Building { id = 10000 + levels[i], isUnpacked = true };
        store.SetString("ShanghaiCURRENT_CITY_DATA", city.ToJson());
        store.SetString("ShanghaiCOINS", coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.SetInt("LEVLE_AD_GRID" + "Shanghai", 20);
        store.SetInt("ShouldMergeTutorial", 0);
        store.SetInt("GDPR_ACCEPTED", 1);
        more?.Invoke(store);
        store.Save();
        return data;
    }
}
