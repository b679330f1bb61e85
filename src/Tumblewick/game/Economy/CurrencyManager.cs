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

    // Every change of the coins stores them under the current city's key.
    static readonly CachedKey CurrentKey = new(CoinsKey, fixedFirst: false);
    static string Key => CurrentKey.For(CityManager.Instance.currentCityName);

    static BigInteger LoadCoins(int fallback)
    {
        string text = Preferences.GetString(Key, "");
        if (text.Length == 0) return fallback;
        if (BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return v;
        Log.Warning($"Stored coins '{text}' are not a number; starting from {fallback}.");
        return fallback;
    }

    void OnCityChange(object? sender, EventArgs? args) => coins = LoadCoins(500);

    // The decimal text (invariant) is made only when the store is read or written to disk, not at every change.
    void Store() => Preferences.SetDecimal(Key, coins);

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
        Span<char> shortForm = stackalloc char[MaxSuffixLength];
        if (TryFormatSuffix(num, shortForm, out int n)) return new string(shortForm[..n]);
        if (num < 1000) return num.ToString(CultureInfo.InvariantCulture);
        string t = num.ToString(CultureInfo.InvariantCulture);
        int group = (t.Length - 1) / 3;
        return Digits(t) + (group < Units.Length ? Units[group] : "");
    }

    /// <summary>The longest short form of a non-negative amount: four digits with the point and a unit of two letters.</summary>
    public const int MaxSuffixLength = 8;

    /// <summary>
    /// Writes <see cref="GetSuffix"/>'s text into <paramref name="destination"/> without making a string; false when it
    /// does not fit (a negative amount of many digits, or one of more than 100 digits).
    /// </summary>
    public static bool TryFormatSuffix(BigInteger num, Span<char> destination, out int written)
    {
        written = 0;
        if (num < 1000) return num.TryFormat(destination, out written, default, CultureInfo.InvariantCulture);
        Span<char> t = stackalloc char[100];
        if (!num.TryFormat(t, out int length, default, CultureInfo.InvariantCulture)) return false;
        int group = (length - 1) / 3;
        string unit = group < Units.Length ? Units[group] : "";
        // Three digits cut, not rounded, with the point after the thousands' digits: "123", "12.3", "1.23".
        int lead = length % 3 == 0 ? 3 : length % 3;
        int size = (lead == 3 ? 3 : 4) + unit.Length;
        if (destination.Length < size) return false;
        t[..lead].CopyTo(destination);
        int at = lead;
        if (lead < 3)
        {
            destination[at++] = '.';
            t.Slice(lead, 3 - lead).CopyTo(destination[at..]);
            at += 3 - lead;
        }
        unit.AsSpan().CopyTo(destination[at..]);
        written = at + unit.Length;
        return true;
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
