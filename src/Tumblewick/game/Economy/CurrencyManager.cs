using System.Globalization;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;

namespace Tumblewick.Game.Economy;

/// <summary>
/// The coins of the current city: added through the income multiplier, spent, stored as decimal text
/// under city + "COINS" at every change, and shown in short form with unit letters.
/// </summary>
public sealed class CurrencyManager : Behaviour
{
    public static CurrencyManager? _instance;

    static CurrencyManager() => StaticState.RegisterReset(() => _instance = null);

    const string CoinsKey = "COINS";
    static readonly string[] Units = ["", "K", "M", "B", "T", "Qa", "Qi", "S"];
    static readonly string[] OldUnits = ["", "K", "M", "B", "T", "aa", "bb", "cc", "dd", "ee", "ff"];

    public BigInteger coins;

    protected override void Awake()
    {
        _instance = this;
        coins = LoadCoins(600);
    }

    protected override void Start() =>
        EventManager.Instance.AddEventListener(EventDefine.CityChange, OnCityChange);

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEventListener(EventDefine.CityChange, OnCityChange);
        if (_instance == this) _instance = null;
    }

    static string Key => CityManager.Instance.currentCityName + CoinsKey;

    static BigInteger LoadCoins(int fallback)
    {
        string text = Preferences.GetString(Key, "");
        if (text.Length == 0) return fallback;
        if (BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        Log.Warning($"Stored coins '{text}' are not a number; starting from {fallback}.");
        return fallback;
    }

    void OnCityChange(object? sender, EventArgs? args) => coins = LoadCoins(500);

    void Store() => Preferences.SetString(Key, coins.ToString(CultureInfo.InvariantCulture));

    /// <summary>The multiplier in ten-thousandths: (rebuilds × 0.1 + income buffs + 1) × 10000, in single precision.</summary>
    public static int Multiplier()
    {
        float rebuild = CityManager.Instance.currentCity.rebuildCount * 0.1f;
        float buff = NewBuffManager.Instance.GetBuffbyType(BuffType.Increace);
        return (int)((rebuild + buff + 1f) * 10000f);
    }

    public void AddCoins(BigInteger n)
    {
        coins += n * Multiplier() / 10000;
        Store();
    }

    public void SubCoins(BigInteger n)
    {
        coins -= n;
        Store();
    }

    public void ResetCoins()
    {
        coins = BigInteger.Zero;
        Store();
    }

    /// <summary>App-wall reward: gold (kind 1) is added as coins.</summary>
    public void OnReward(int type, int count)
    {
        if (type == 1) AddCoins(count);
    }

    /// <summary>Short form: plain below 1000, else three digits cut (not rounded) and a unit letter.</summary>
    public static string GetSuffix(BigInteger num)
    {
        if (num < 1000) return num.ToString(CultureInfo.InvariantCulture);
        string t = num.ToString(CultureInfo.InvariantCulture);
        int group = (t.Length - 1) / 3;
        return Digits(t) + (group < Units.Length ? Units[group] : "");
    }

    public static string GetSuffixNumber(BigInteger num)
    {
        if (num < 1000) return num.ToString(CultureInfo.InvariantCulture);
        return Digits(num.ToString(CultureInfo.InvariantCulture));
    }

    public static string GetSuffixUnit(BigInteger num)
    {
        if (num < 1000) return "";
        int group = (num.ToString(CultureInfo.InvariantCulture).Length - 1) / 3;
        return group < OldUnits.Length ? OldUnits[group] : "";
    }

    static string Digits(string t) => (t.Length % 3) switch
    {
        0 => t[..3],
        2 => string.Concat(t.AsSpan(0, 2), ".", t.AsSpan(2, 1)),
        _ => string.Concat(t.AsSpan(0, 1), ".", t.AsSpan(1, 2)),
    };
}
