using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;
using Tumblewick.Game.Shops;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Cities;

/// <summary>
/// Both cities' records, the current city, their save, the per-city counters and the income per second.
/// </summary>
public sealed class CityManager : TSingleton<CityManager>
{
    public enum CityName { Shanghai = 0, Guangzhou = 1 }

    public static readonly string[] AllCities = Enum.GetNames<CityName>();

    const string CurrentCityDataKey = "CURRENT_CITY_DATA";
    const string CurrentCityKey = "CURRENT_CITY";
    const string IsCityPurchasedKey = "IS_CITY_PURCHASED";
    const string AllCityMaxLevelKey = "ALL_CITY_MAX_LEVEL";
    const string FreeSlotBeforeChangeKey = "FREE_ITEM_SLOT_BEFORE_CITY_CHANGE";
    public const string LastStopTimeKey = "LAST_STOP_TIME";

    public bool inited;
    string _currentCityName = "";
    public bool spawnIdChange = true;
    BuildingSData? defaultSpawnBuilding;
    public City currentCity = null!;
    public readonly Dictionary<string, City> cityDict = new(StringComparer.Ordinal);
    public bool shouldSave;
    public int defaultId;
    public string defaultCityName = "Shanghai";

    CityManager()
    {
        EventManager.Instance.AddEventListener(EventDefine.ADVideoComplete, OnADVideoComplete);
        Init();
    }

    public void Init()
    {
        if (inited) return;
        defaultCityName = CityName.Shanghai.ToString();
        _currentCityName = Preferences.GetString(CurrentCityKey, defaultCityName);
        if (Array.IndexOf(AllCities, _currentCityName) < 0) _currentCityName = defaultCityName;
        LoadCurrentCity();
        if (currentCity.discoverRebuild > 3) ABTestHelper.Instance.TriggerMysteryBoxIOS();
        if (currentCity.discoverRebuild > 11) ABTestHelper.Instance.TriggerMysteryDiff();
        if (GetCity(CityName.Shanghai.ToString()).discover > 28 || GetCity(CityName.Guangzhou.ToString()).discover > 18)
            ABTestHelper.Instance.TriggerRebuild();
        if (!Preferences.HasKey(AllCityMaxLevelKey))
            foreach (var name in AllCities) AllCityMaxLevel = GetCity(name).discover;
        inited = true;
    }

    /// <summary>Runs just before a city switch, while the city being left is still current (the board settles here).</summary>
    public event Action? BeforeCityChange;

    public string currentCityName
    {
        get => _currentCityName;
        set => SwitchCity(value);
    }

    public void ChangeCity(string cityName) => currentCityName = cityName;

    void SwitchCity(string? value)
    {
        if (string.IsNullOrEmpty(value) || value == _currentCityName) return;
        if (Array.IndexOf(AllCities, value) < 0)
        {
            Log.Warning($"Unknown city '{value}' ignored.");
            return;
        }
        string old = _currentCityName;
        // A drag, swap or move under way finishes in the city it started in, before that city is saved and left.
        BeforeCityChange?.Invoke();
        Save(true);
        Preferences.SetString(LastStopTimeKey + old, DateCodec.FormatDateTime(Clock.Now));
        Preferences.SetInt(FreeSlotBeforeChangeKey + old, MergeManager._instance?.GetFreeItemSlotCount() ?? 0);
        Preferences.SetString(CurrentCityKey, value);
        _currentCityName = value;
        LoadCurrentCity();
        int seconds = SecondsSince(LastStopTimeKey + value);
        EventManager.Instance.DispatchEvent(EventDefine.CityChange, null, new ChangeCityTimeArgs { seconds = seconds });
        spawnIdChange = true;
        // The city left and the city entered are both on disk before play goes on.
        Preferences.Save();
    }

    /// <summary>Whole seconds since the time stored under <paramref name="key"/>; 0 when absent or unreadable.</summary>
    static int SecondsSince(string key)
    {
        var text = Preferences.GetString(key, "");
        if (DateCodec.ParseDateTime(text) is not DateTime then) return 0;
        double s = (Clock.Now - then).TotalSeconds;
        return s <= 0 ? 0 : s >= int.MaxValue ? int.MaxValue : (int)s;
    }

    void LoadCurrentCity()
    {
        currentCity = GetCity(_currentCityName);
        var table = StaticDataManager.Instance.getDict<BuildingSData>();
        defaultId = table is { Count: > 0 } ? table.Keys.Min() : 0;
        currentCity.discoverRebuild = GetMaxBuildingLevel();
    }

    public City GetCity(string cityName)
    {
        if (cityDict.TryGetValue(cityName, out var cached)) return cached;
        string text = Preferences.GetString(cityName + CurrentCityDataKey, "");
        City city;
        if (text.Length == 0) city = GetNewCity(cityName);
        else city = City.FromJson(text) ?? Fallback(cityName);
        NoteUnknownBuildings(cityName, city);
        cityDict[cityName] = city;
        // Marks the city selected now as owned: loading the other city's record (to read its counters) buys nothing.
        Preferences.SetInt(IsCityPurchasedKey + _currentCityName, 1);
        return city;
    }

    static City Fallback(string cityName)
    {
        // The record is kept under a key of its own, so that the board can be recovered from it.
        string? aside = Preferences.SetAside(cityName + CurrentCityDataKey, "the city record does not read");
        Log.Warning($"The stored record of {cityName} is damaged; the city starts anew (the old record is kept under \"{aside}\").");
        return GetNewCityStatic(cityName);
    }

    /// <summary>
    /// A house whose building the table does not have stays in the record (it is not drawn, and its slot stays
    /// taken), so that a table restored later brings it back.
    /// </summary>
    static void NoteUnknownBuildings(string cityName, City city)
    {
        for (int i = 0; i < City.SlotCount; i++)
        {
            var b = city.buildings[i];
            if (b is null || b.IsEmpty() || b.staticData is not null) continue;
            Log.Warning($"{cityName} slot {i} holds building {b.id}, which the building table does not have; it is kept but not shown.");
        }
    }

    public City GetDefaultCity() => GetCity(defaultCityName);

    public City GetNewCity(string cityName) => GetNewCityStatic(cityName);

    static City GetNewCityStatic(string cityName)
    {
        var c = new City();
        for (int i = 0; i < City.SlotCount; i++) c.buildings[i] = new Building();
        c.buildings[1] = GetGuideBuildingStatic(cityName);
        c.buildings[2] = GetGuideBuildingStatic(cityName);
        return c;
    }

    public Building GetGuideBuilding(string cityName) => GetGuideBuildingStatic(cityName);

    static Building GetGuideBuildingStatic(string cityName) =>
        new() { id = cityName == "Shanghai" ? 10001 : 20001, isUnpacked = false, type = ChestType.normal };

    public Building GetDefaultBuilding() => new() { id = defaultId, isUnpacked = false, type = ChestType.normal };

    /// <summary>Writes the current record when it changed, or always when forced.</summary>
    public void Save(bool force)
    {
        if (!shouldSave && !force) return;
        if (currentCity is not null)
            Preferences.SetString(_currentCityName + CurrentCityDataKey, currentCity.ToJson());
        shouldSave = false;
    }

    /// <summary>Marks the current record for the next save (a change made to a slot's record in place).</summary>
    public void MarkDirty() => shouldSave = true;

    static bool InBoard(int index) => index >= 0 && index < City.SlotCount;

    public void SetBuilding(int index, Building? building)
    {
        if (!InBoard(index)) return;
        currentCity.buildings[index] = building is null || building.IsEmpty() ? null : building;
        MarkDirty();
    }

    public void MoveBuilding(int from, int to)
    {
        if (!InBoard(from) || !InBoard(to) || from == to) return;
        currentCity.buildings[to] = currentCity.buildings[from];
        currentCity.buildings[from] = null;
        MarkDirty();
    }

    public void SwapBuilding(int from, int to)
    {
        if (!InBoard(from) || !InBoard(to) || from == to) return;
        (currentCity.buildings[to], currentCity.buildings[from]) = (currentCity.buildings[from], currentCity.buildings[to]);
        MarkDirty();
    }

    public void SetLevel(int level)
    {
        currentCity.level = level;
        if (currentCity.maxLevel < level) currentCity.maxLevel = level;
        MarkDirty();
    }

    public void AddExp(long exp)
    {
        currentCity.exp += exp;
        MarkDirty();
    }

    public long GetExp() => currentCity.exp;

    /// <summary>Sets the level of new boxes, kept within the levels the city's table has.</summary>
    public void SetSpawnLevel(int level)
    {
        int top = TopLevel();
        if (top > 0 && level > top)
        {
            Log.Warning($"Spawn level {level} is above the top level {top} of {_currentCityName}; {top} is used.");
            level = top;
        }
        currentCity.spawnLevel = Math.Max(1, level);
        MarkDirty();
        // Before the event: the pieces that listen read the new spawn house at once.
        spawnIdChange = true;
        EventManager.Instance.DispatchEvent(EventDefine.SpawnLevelChange, null, null);
    }

    public BuildingSData? GetDefaultSpawnStaticData()
    {
        if (!spawnIdChange) return defaultSpawnBuilding;
        defaultSpawnBuilding = FindBuilding(_currentCityName, currentCity.spawnLevel);
        spawnIdChange = false;
        return defaultSpawnBuilding;
    }

    /// <summary>The first building row of <paramref name="city"/> at <paramref name="level"/>, in table order.</summary>
    internal static BuildingSData? FindBuilding(string city, int level)
    {
        var table = StaticDataManager.Instance.getDict<BuildingSData>();
        if (table is null) return null;
        foreach (var row in table.Values)
            if (row.level == level && row.group == city) return row;
        return null;
    }

    /// <summary>The highest level that the current city's table has.</summary>
    internal int TopLevel() => TopLevelOf(_currentCityName);

    /// <summary>The highest level that a city's table has.</summary>
    public int TopLevelOf(string city)
    {
        var table = StaticDataManager.Instance.getDict<BuildingSData>();
        int top = 0;
        if (table is null) return top;
        foreach (var row in table.Values)
            if (row.group == city && row.level > top) top = row.level;
        return top;
    }

    public void BuildingLevelUp(BuildingSData? building, int level)
    {
        if (level > currentCity.discover)
        {
            currentCity.discover = level;
            AllCityMaxLevel = level;
            MarkDirty();
        }
        if (level > currentCity.discoverRebuild)
        {
            currentCity.discoverRebuild = level;
            EventManager.Instance.DispatchEvent(EventDefine.MergeDiscover, this, new MergeDiscoverArgs { building = building });
            EventManager.Instance.DispatchEvent(EventDefine.MergeRebuildDiscover, null, null);
            MarkDirty();
        }
    }

    public void Merge(int finalLevel)
    {
        currentCity.mergeCount++;
        GotBuilding(finalLevel);
        MarkDirty();
    }

    public void GotBuilding(int level) => GotBuilding(level, 1);

    public void GotBuilding(int level, int count)
    {
        if (level < 1 || level > City.LevelCount) return;
        currentCity.BuildingGot[level - 1] += count;
        MarkDirty();
    }

    public void OpenChest(Building building, bool isInitBox)
    {
        if (building.type == ChestType.normal && !isInitBox)
        {
            currentCity.openNormal++;
            GotBuilding(building.staticData?.level ?? 0);
        }
        else if (building.type is ChestType.mystery or ChestType.free)
        {
            currentCity.openMystery++;
        }
        MarkDirty();
    }

    public void BuyBuilding()
    {
        currentCity.buyCount++;
        MarkDirty();
        EventManager.Instance.DispatchEvent(EventDefine.BuyHouse, null, null);
    }

    public int GetMaxBuildingLevel()
    {
        int max = 0;
        foreach (var b in currentCity.buildings)
            if (b is { isUnpacked: true } && !b.IsEmpty() && b.staticData is { } s && s.level > max) max = s.level;
        return max;
    }

    public int GetMaxMysterySpawnLevel() => Math.Max(currentCity.discoverRebuild - 3, 3);

    public int GetMaxMysterySpawnLevelInExpGroup() =>
        currentCity.discoverRebuild > 16 ? currentCity.discoverRebuild - 1 : currentCity.discoverRebuild;

    public int GetMaxMysteryUpgradeLevelInExpGroup() => currentCity.discoverRebuild;

    public int AllCityMaxLevel
    {
        get => Preferences.GetInt(AllCityMaxLevelKey, 0);
        set
        {
            if (!Preferences.HasKey(AllCityMaxLevelKey) || value >= Preferences.GetInt(AllCityMaxLevelKey, 0))
                Preferences.SetInt(AllCityMaxLevelKey, value);
        }
    }

    public bool isCityPurchased(string cityName) => Preferences.GetInt(IsCityPurchasedKey + cityName, 0) == 1;

    public int getFreeSlotCountBeforeCityChange(string cityName) => Preferences.GetInt(freeSlotKey.For(cityName), -1);

    // The red dot of the other city asks for its keys every second.
    readonly CachedKey freeSlotKey = new(FreeSlotBeforeChangeKey), otherStopKey = new(LastStopTimeKey);

    public bool shouldShowRedDot(string cityName)
    {
        if (cityName == _currentCityName) return false;
        int free = getFreeSlotCountBeforeCityChange(cityName);
        if (free == -1) return false;
        float interval = HouseSpawner._instance?.timeToSpawnNewChest ?? HouseSpawner.DefaultInterval;
        int s = SecondsSince(otherStopKey.For(cityName));
        return (int)(s / interval) >= free;
    }

    /// <summary>Income per second: production × 10 / 25 of every opened house, summed.</summary>
    public BigInteger GetIncrease()
    {
        if (!inited) return BigInteger.Zero;
        BigInteger sum = BigInteger.Zero;
        foreach (var b in currentCity.buildings)
        {
            if (b is not { isUnpacked: true } || b.IsEmpty() || b.staticData is not { } s) continue;
            sum += s.GetProduction() * 10 / 25;
        }
        return sum;
    }

    /// <summary>The lowest-index opened, upgradable house that has a partner, and its lowest-index partner.</summary>
    public int[] FindSameTwoBuildingIndex()
    {
        var (first, second) = FindSameTwoBuildingPair();
        return [first, second];
    }

    /// <summary>The same pair without an array: the idle hint and the auto-merge ask often.</summary>
    public (int First, int Second) FindSameTwoBuildingPair()
    {
        var slots = currentCity.buildings;
        int p = -1;
        for (int i = 0; i < slots.Length; i++)
        {
            var b = slots[i];
            if (b is not { isUnpacked: true } || b.IsEmpty() || b.staticData is not { upgrade: not 0 }) continue;
            if (p >= 0)
            {
                int pid = slots[p]!.id;
                for (int j = i; j < slots.Length; j++)
                    if (slots[j] is { isUnpacked: true } o && !o.IsEmpty() && o.id == pid) return (p, j);
            }
            p = i;
        }
        return (Math.Max(p, 0), -1);
    }

    /// <summary>Restarts the current city and announces it as a city change of 20 seconds.</summary>
    public void Rebuild()
    {
        currentCity.Rebuild();
        CurrencyManager._instance?.ResetCoins();
        // Forced: the record's own reset marks nothing changed, and a rebuild must never be half-stored.
        Save(true);
        ShopManager.Instance.Rebuild();
        GameSeams.Buffs.ResetBuffWhenRebuild();
        LevelProgress._instance?.ResetADLevelWhenRebuild();
        GameSeams.Progress.ResetAchi();
        GameSeams.Progress.ResetQuest();
        GameSeams.Progress.ResetTaskWhenRebuild();
        Preferences.Save();
        EventManager.Instance.DispatchEvent(EventDefine.CityChange, null, new ChangeCityTimeArgs { seconds = 20 });
    }

    void OnADVideoComplete(object? sender, EventArgs? args)
    {
        currentCity.watchVideoCount++;
        MarkDirty();
    }

    /// <summary>App-wall reward: a "defaultHamster" reward (kind 2) raises the spawn level by its count.</summary>
    public void OnReward(int type, int count)
    {
        if (type != 2) return;
        int level = count + currentCity.spawnLevel;
        SetSpawnLevel(level);
        GameSeams.Progress.UpdateAchiGot(level);
        Preferences.SetInt("defaultHamster", 1);
    }

    public void dispose() => EventManager.Instance.RemoveEventListener(EventDefine.ADVideoComplete, OnADVideoComplete);
}
