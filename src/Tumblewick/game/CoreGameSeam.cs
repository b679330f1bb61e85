using System.Numerics;
using Tumblewick.Foundation.Seams;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Goals;
using Tumblewick.Game.Shops;

namespace Tumblewick.Game;

/// <summary>What the foundation asks of the core game, answered by the city manager, the coins and the board's hooks.</summary>
public sealed class CoreGameSeam : ICoreGame
{
    public void ShopInit() => ShopManager.Instance.Init();
    public void TaskInit() => GoalsStart.InitGoals();
    public void NewBuffInit() => NewBuffManager.Instance.Init();

    public bool ShopShouldDisplayRedDot() => ShopManager.Instance.shouldDisplayRedDot();
    public bool AchievementShouldDisplayRedDot() => AchievementManager.Instance.shouldDisplayRedDot();
    public bool TaskShouldShowRedDot() => TaskManager.Instance.ShouldShowRedDot();
    public bool QuestShouldShowRedDot() => QuestManager.Instance.ShouldShowRedDot();
    public bool CityShouldShowRedDot(string city) => CityManager.Instance.shouldShowRedDot(city);

    public void SaveCity(bool force)
    {
        CityManager.Instance.Save(force);
        // The periodic save moves the stop time too: after a crash, offline time counts from the last save.
        if (!force) OfflineEarning.StorePlayTime();
    }
    public string CurrentCityName => CityManager.Instance.currentCityName;
    public BigInteger GetIncrease() => CityManager.Instance.GetIncrease();
    public int GetSpawnLevel() => CityManager.Instance.currentCity.spawnLevel;
    public void SetSpawnLevel(int level) => CityManager.Instance.SetSpawnLevel(level);
    public void AddCoins(BigInteger coins) => CurrencyManager._instance?.AddCoins(coins);
    public void AddAutoMergeTime() => GameSeams.Buffs.AddAutoMergeTime();
    public void ClearAutoMerge() { if (BuffManager.Instance is { } buffs) buffs.AutoMergeTimeTo = Engine.Timing.Clock.Now; }
    public bool ShouldTutorial() => GameSeams.Tutorial.ShouldTutorial();
}
