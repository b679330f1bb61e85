using System.Numerics;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Game;

/// <summary>What the foundation asks of the core game, answered by the city manager, the coins and the board's hooks.</summary>
public sealed class CoreGameSeam : ICoreGame
{
    public void ShopInit() { }
    public void TaskInit() { }
    public void NewBuffInit() => NewBuffManager.Instance.Init();

    public bool ShopShouldDisplayRedDot() => false;
    public bool AchievementShouldDisplayRedDot() => false;
    public bool TaskShouldShowRedDot() => false;
    public bool QuestShouldShowRedDot() => false;
    public bool CityShouldShowRedDot(string city) => CityManager.Instance.shouldShowRedDot(city);

    public void SaveCity(bool force) => CityManager.Instance.Save(force);
    public string CurrentCityName => CityManager.Instance.currentCityName;
    public BigInteger GetIncrease() => CityManager.Instance.GetIncrease();
    public int GetSpawnLevel() => CityManager.Instance.currentCity.spawnLevel;
    public void SetSpawnLevel(int level) => CityManager.Instance.SetSpawnLevel(level);
    public void AddCoins(BigInteger coins) => CurrencyManager._instance?.AddCoins(coins);
    public void AddAutoMergeTime() => GameHooks.Buffs.AddAutoMergeTime();
    public void ClearAutoMerge() { }
    public bool ShouldTutorial() => GameHooks.Tutorial.ShouldTutorial();
}
