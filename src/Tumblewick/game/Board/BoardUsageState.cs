using System.Globalization;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Board;

/// <summary>The player's state that usage events carry: city, best house, level, usable slots, coins, rebuilds.</summary>
public sealed class BoardUsageState : IUsageGameState
{
    public bool TryGetGameState(out UsageGameState state)
    {
        state = default;
        if (!CityManager.HasInstance || LevelProgress._instance is not { } level || CurrencyManager._instance is not { } coins)
            return false;
        var cm = CityManager.Instance;
        state = new UsageGameState(cm.currentCityName, cm.GetMaxBuildingLevel(), level.currentLevel, level.GetGridCount(),
            coins.coins.ToString(CultureInfo.InvariantCulture), cm.currentCity.rebuildCount);
        return true;
    }
}
