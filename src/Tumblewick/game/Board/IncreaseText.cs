using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;

namespace Tumblewick.Game.Board;

/// <summary>The income per second of the current city, refreshed when the board or the city changes.</summary>
public sealed class IncreaseText : Behaviour
{
    /// <summary>The label's text ("4.11K/s"); its string is made when asked for (the screen shows <see cref="Chars"/>).</summary>
    public string text => label.Text;

    /// <summary>The label's characters, kept in a buffer of its own.</summary>
    public ReadOnlySpan<char> Chars => label.Chars;

    /// <summary>The longest text: a short amount and the longest unit.</summary>
    public const int MaxLength = CurrencyManager.MaxSuffixLength + 2;

    KeptChars label;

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
        string unit = LanguageManger.isChineseVersion ? "/秒" : "/s";
        Span<char> chars = stackalloc char[MaxLength];
        if (CurrencyManager.TryFormatSuffix(income, chars, out int n) && n + unit.Length <= chars.Length)
        {
            unit.CopyTo(chars[n..]);
            Show(chars[..(n + unit.Length)]);
        }
        else Show(CurrencyManager.GetSuffix(income) + unit);
    }

    void Show(ReadOnlySpan<char> chars) => label.Set(chars);
}
