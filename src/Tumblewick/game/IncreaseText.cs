/*
 * Keeps a formatted income string current by computing it at the start and again on the listed
 * board and city events. Start and OnDestroy walk the same array, so what is subscribed is also
 * removed.
 */
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation;

namespace Tumblewick.Game;

/// <summary>The income per second of the current city, refreshed when the board or the city changes.</summary>
public sealed class IncreaseText : Behaviour
{
    public string text = "";

    static readonly string[] Events =
        [EventDefine.MergeHouse, EventDefine.OpenHouse, EventDefine.CityChange, EventDefine.IncreaseChange, EventDefine.SellBuilding];

    protected override void Start()
    {
        UpdateUI();
        foreach (var e in Events) EventManager.Instance.AddEventListener(e, OnChange);
    }

    protected override void OnDestroy()
    {
        foreach (var e in Events) EventManager.Instance.RemoveEventListener(e, OnChange);
    }

    public void OnChange(object? sender, EventArgs? args) => UpdateUI();

    public void UpdateUI()
    {
        var income = CityManager.Instance.GetIncrease();
        // Doubles only the local value: an income of 500 is formatted as 1000, and the city's own
        // figure stays as it was.
        if (DoubleIncome.IsDoubleCoin) income *= 2;
        text = string.Format(LanguageManger.isChineseVersion ? "{0}/秒" : "{0}/s", CurrencyManager.GetSuffix(income));
    }
}
