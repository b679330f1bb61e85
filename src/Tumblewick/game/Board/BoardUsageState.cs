using System.Globalization;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Board;

/// <summary>The player's state that usage events carry: city, highest level discovered, level, usable slots, coins, rebuilds.</summary>
public sealed class BoardUsageState : IUsageGameState
{
    public bool TryGetGameState(out UsageGameState state)
    {
        state = default;
        if (!CityManager.HasInstance || LevelProgress._instance is not { } level || CurrencyManager._instance is not { } coins)
            return false;
        var cm = CityManager.Instance;
        state = new UsageGameState(cm.currentCityName, cm.currentCity.discover, level.currentLevel, level.GetGridCount(),
            coins.coins.ToString(CultureInfo.InvariantCulture), cm.currentCity.rebuildCount);
        return true;
    }
}
