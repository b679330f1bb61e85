using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Effects;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;

namespace Tumblewick.Game.Goals;

/// <summary>
/// Achievement chains over the counters of the city record: the current step of each chain, its progress,
/// claims stored per city, the red dot, the reset of a rebuild and the default-hamster top-up.
/// </summary>
public sealed class AchievementManager : TSingleton<AchievementManager>
{
    public const string DefaultHamsterKey = "defaultHamster";

    /// <summary>Levels whose obtained-house count the default-hamster reward fills up.</summary>
    public readonly int[] achiBuildGotLvs = [3, 6, 9, 12, 15, 18, 20];
    const int FullGotCount = 72;

    AchievementManager() { }

    public void Init() { }

    public string GetAchiPrefKey(int id) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_achi_{1}", CityManager.Instance.currentCityName, id);

    public bool GetIsAchiRewarded(int id) => Preferences.GetInt(GetAchiPrefKey(id)) == 1;

    /// <summary>One entry per chain in table order: its first unclaimed step, or its last step marked claimed.</summary>
    public List<Achievement> GetCurrentAchiList()
    {
        var list = new List<Achievement>();
        var table = StaticDataManager.Instance.getDict<AchievementSData>();
        if (table is null) return list;
        string? lastType = null;
        foreach (var row in table.Values)
        {
            if (row.type == lastType) continue;
            if (GetIsAchiRewarded(row.id))
            {
                if (row.next != 0) continue;
                list.Add(new Achievement { id = row.id, isGet = true });
            }
            else list.Add(new Achievement { id = row.id, isGet = false });
            lastType = row.type;
        }
        return list;
    }

    public int GetAchiProgressByType(AchievementType type)
    {
        var city = CityManager.Instance.currentCity;
        return type switch
        {
            AchievementType.Discover => city.discoverRebuild,
            AchievementType.Level => city.maxLevel,
            AchievementType.BuyCount => city.buyCount,
            AchievementType.MergeCount or AchievementType.TapTap => city.mergeCount,
            AchievementType.OpenNormal => city.openNormal,
            AchievementType.OpenMystery => city.openMystery,
            AchievementType.WatchADs => city.watchVideoCount,
            >= AchievementType.GotBuilding1 and <= AchievementType.GotBuilding20 =>
                city.BuildingGot[type - AchievementType.GotBuilding1],
            _ => 0,
        };
    }

    /// <summary>Progress of a step's kind; 0 for a step without a readable row.</summary>
    public int GetProgress(Achievement achievement)
    {
        if (achievement.staticData is not { } row) return 0;
        try { return GetAchiProgressByType(row.GetAchiType()); }
        catch (ArgumentException ex)
        {
            Log.Error($"Achievement {row.id}: {ex.Message}");
            return 0;
        }
    }

    /// <summary>Reached its target and not claimed.</summary>
    public bool IsClaimable(Achievement achievement) =>
        !achievement.isGet && achievement.staticData is { } row && GetProgress(achievement) >= row.target;

    /// <summary>The coins of a coin step before the multiplier: reward × the window's income snapshot (or the live income) × 2.</summary>
    public static BigInteger CoinReward(AchievementSData row)
    {
        var income = AchievementUI.increase > 0 ? AchievementUI.increase : CityManager.Instance.GetIncrease();
        return row.reward * income * 2;
    }

    /// <summary>The spawn level a spawn-level step grants: its reward, 3 more after the default-hamster reward.</summary>
    public static int SpawnLevelReward(AchievementSData row) =>
        row.reward + (Preferences.GetInt(DefaultHamsterKey) == 1 ? 3 : 0);

    public bool AchievementGet(Achievement achievement)
    {
        if (GetIsAchiRewarded(achievement.id)) return false;
        Preferences.SetInt(GetAchiPrefKey(achievement.id), 1);
        if (achievement.staticData is { } row)
        {
            switch (row.GetRewardType())
            {
                case AchievementRewardType.coin:
                    var coins = CoinReward(row);
                    if (coins.IsZero) Log.Warning($"Achievement {row.id} is claimed while the city earns nothing; it pays no coins.");
                    CurrencyManager._instance?.AddCoins(coins);
                    Economy.CoinBurst.Play();
                    break;
                case AchievementRewardType.defaultSpawnLevel:
                    // A reward never lowers the level boxes already drop at.
                    int level = SpawnLevelReward(row);
                    var cities = CityManager.Instance;
                    if (level > cities.currentCity.spawnLevel) cities.SetSpawnLevel(level);
                    break;
            }
        }
        achievement.isGet = true;
        return true;
    }

    public bool shouldDisplayRedDot()
    {
        foreach (var a in GetCurrentAchiList())
            if (IsClaimable(a)) return true;
        return false;
    }

    /// <summary>Clears the claim of the current step of every chain; earlier steps stay claimed.</summary>
    public void ResetAchi()
    {
        foreach (var a in GetCurrentAchiList())
        {
            Preferences.SetInt(GetAchiPrefKey(a.id), 0);
            a.isGet = false;
        }
    }

    /// <summary>Fills the obtained-house counts of the listed levels below <paramref name="level"/> up to 72; never lowers one.</summary>
    public void UpdateAchiGot(int level)
    {
        var city = CityManager.Instance.currentCity;
        foreach (int n in achiBuildGotLvs)
        {
            if (n >= level) continue;
            int missing = FullGotCount - city.BuildingGot[n - 1];
            if (missing > 0) CityManager.Instance.GotBuilding(n, missing);
        }
    }
}
