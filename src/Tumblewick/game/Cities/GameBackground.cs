using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;

namespace Tumblewick.Game.Cities;

/// <summary>The picture of the current city behind the board; Shanghai has its own picture once rebuilt.</summary>
public sealed class GameBackground : Behaviour
{
    /// <summary>The sprite path of the picture shown.</summary>
    public string spritePath = "";

    public event Action? Changed;

    protected override void Start()
    {
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);
        RefreshBackground();
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);

    public void OnCityChange(object? sender, EventArgs? args) => RefreshBackground();

    public void RefreshBackground()
    {
        var cm = CityManager.Instance;
        string name = cm.currentCityName;
        if (name == CityManager.AllCities[0] && cm.currentCity.rebuildCount > 0) name += "Rebuild";
        spritePath = "Sprites/GameScreen/" + name;
        Changed?.Invoke();
    }
}
