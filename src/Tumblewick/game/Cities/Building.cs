using System.Text.Json.Serialization;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Cities;

/// <summary>
/// What one board slot holds: a building id (0 = empty), whether its box is opened and the box kind.
/// The same object is shared by the city record and the piece on the board. Only the three fields are saved.
/// </summary>
public sealed class Building
{
    [JsonInclude] public int id;
    [JsonInclude] public bool isUnpacked;
    [JsonInclude] public ChestType type;

    BuildingSData? _staticData;
    BuildingSData? _postcardStaticData;

    public Building() { }

    public Building(int id, bool isUnpacked = false, ChestType type = ChestType.normal)
    {
        this.id = id;
        this.isUnpacked = isUnpacked;
        this.type = type;
    }

    /// <summary>The building row of <see cref="id"/>, looked up once and kept; none (looked up again next time) without a row.</summary>
    [JsonIgnore]
    public BuildingSData? staticData => _staticData ??= StaticDataManager.Instance.getDictData<BuildingSData>(id);

    [JsonIgnore]
    public BuildingSData? postcardStaticData => _postcardStaticData ??= StaticDataManager.Instance.getDictData<BuildingSData>(id);

    public int GetExp() => staticData?.level ?? 0;

    /// <summary>Moves the record one level up; false, changing nothing, at the top level or without a row.</summary>
    public bool Upgrade()
    {
        var row = staticData;
        if (row is null || row.upgrade == 0) return false;
        id = row.upgrade;
        _staticData = StaticDataManager.Instance.getDictData<BuildingSData>(id);
        return true;
    }

    public void SetID(int newId)
    {
        id = newId;
        _staticData = StaticDataManager.Instance.getDictData<BuildingSData>(newId);
    }

    public bool IsEmpty() => id == 0;
}
