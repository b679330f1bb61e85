using System.Numerics;

namespace Tumblewick.Foundation.Seams;

/// <summary>What the foundation asks of the core game (managers, city, coins, buffs, tutorial).</summary>
public interface ICoreGame
{
    void ShopInit();
    void TaskInit();
    void NewBuffInit();

    bool ShopShouldDisplayRedDot();
    bool AchievementShouldDisplayRedDot();
    bool TaskShouldShowRedDot();
    bool QuestShouldShowRedDot();
    bool CityShouldShowRedDot(string city);

    /// <summary>Saves the current city: only when changed, or always with <paramref name="force"/>.</summary>
    void SaveCity(bool force);
    string CurrentCityName { get; }
    /// <summary>The current city's income per second.</summary>
    BigInteger GetIncrease();
    int GetSpawnLevel();
    void SetSpawnLevel(int level);
    void AddCoins(BigInteger coins);
    /// <summary>Extends the auto-merge buff by 180 s from the later of now and its end.</summary>
    void AddAutoMergeTime();
    /// <summary>Ends the auto-merge buff now.</summary>
    void ClearAutoMerge();
    /// <summary>The first-run merge tutorial is due or running.</summary>
    bool ShouldTutorial();
}
