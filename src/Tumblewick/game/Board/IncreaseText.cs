using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;

namespace Tumblewick.Game.Board;

/// <summary>The income per second of the current city, refreshed when the board or the city changes.</summary>
public sealed class IncreaseText : Behaviour
{
    public string text = "";

    BusSubscriptions? bus;

    protected override void Start()
    {
        UpdateUI();
        bus = new BusSubscriptions();
        foreach (var e in new[] { EventDefine.MergeHouse, EventDefine.OpenHouse, EventDefine.CityChange, EventDefine.IncreaseChange, EventDefine.SellBuilding })
            bus.On(e, OnChange);
        bus.Subscribe();
    }

    protected override void OnDestroy() => bus?.Unsubscribe();

    bool stale;

    /// <summary>Refreshes now and once more at the end of the frame, when the change that raised the event is complete.</summary>
    public void OnChange(object? sender, EventArgs? args)
    {
        UpdateUI();
        stale = true;
    }

    protected override void LateUpdate()
    {
        if (!stale) return;
        stale = false;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var income = CityManager.Instance.GetIncrease();
        if (DoubleIncome.IsDoubleCoin) income *= 2;
        text = string.Format(LanguageManger.isChineseVersion ? "{0}/秒" : "{0}/s", CurrencyManager.GetSuffix(income));
    }
}
