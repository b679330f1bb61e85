using System.Text.Json;
using System.Text.Json.Serialization;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Game.Cities;

/// <summary>
/// The save record of one city: counters, the 25 board slots and the houses obtained per level.
/// Written and read whole as one compact JSON object, keys in declaration order (<see cref="CityJsonContext"/>).
/// </summary>
public sealed class City : IJsonOnDeserialized
{
    public const int SlotCount = 25;
    public const int LevelCount = 20;

    public long exp;
    public int discover = 1;
    public int discoverRebuild = 1;
    public int level = 1;
    public int maxLevel = 1;
    public int buyCount;
    public int mergeCount;
    public int tapTap;
    public int openNormal;
    public int openMystery;
    public int watchVideoCount;
    public int spawnLevel = 1;
    public int rebuildCount;
    [JsonConverter(typeof(BoardSlotsJsonConverter))] public Building?[] buildings = new Building?[SlotCount];
    public int[] BuildingGot = new int[LevelCount];

    /// <summary>True when slot <paramref name="index"/> has no record or a record with id 0.</summary>
    public bool IsEmpty(int index) =>
        index < 0 || index >= buildings.Length || buildings[index] is not { } b || b.IsEmpty();

    /// <summary>Restarts the city: counters and board cleared, one more rebuild, <see cref="discover"/> kept.</summary>
    public void Rebuild()
    {
        exp = 0;
        discoverRebuild = 1;
        level = 1;
        maxLevel = 1;
        watchVideoCount = 0;
        openMystery = 0;
        buyCount = 0;
        mergeCount = 0;
        tapTap = 0;
        openNormal = 0;
        spawnLevel = 1;
        rebuildCount++;
        Array.Clear(buildings);
        Array.Clear(BuildingGot);
    }

    /// <summary>The record as compact JSON (<see cref="CityJsonContext"/>); an empty slot is written as id 0, packed, type 0.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, CityJsonContext.Default.City);

    /// <summary>
    /// Reads a stored record. Missing keys keep the new-city defaults; a text that is not a JSON object, or a key
    /// whose value is not of its field's kind, gives null. Every slot holds a record afterwards.
    /// </summary>
    public static City? FromJson(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, CityJsonContext.Default.City);
        }
        catch (JsonException ex)
        {
            Log.Warning($"City record could not be read: {ex.Message}");
            return null;
        }
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        buildings ??= new Building?[SlotCount];
        for (int k = 0; k < buildings.Length; k++) buildings[k] ??= new Building();
        if (BuildingGot is null || BuildingGot.Length != LevelCount) Array.Resize(ref BuildingGot, LevelCount);
    }
}
