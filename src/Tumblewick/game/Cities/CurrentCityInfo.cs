using Tumblewick.Game.Economy;
using Tumblewick.Platform.Device;

namespace Tumblewick.Game.Cities;

/// <summary>The current city as the share card, the widget and the TV ad read it: its name, its level reached since the last rebuild, its coins.</summary>
public sealed class CurrentCityInfo : ICityInfo
{
    public string CurrentCity => CityManager.Instance.currentCityName;
    public int DiscoverRebuild => CityManager.Instance.currentCity?.discoverRebuild ?? 1;
    public string CoinsSuffix => CurrencyManager.GetSuffix(CurrencyManager._instance?.coins ?? 0);
}
