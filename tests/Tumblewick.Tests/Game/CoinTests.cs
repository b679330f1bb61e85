/*
 * Checks how coin amounts are shortened, paid, stored per city and shown. The two suffix tests
 * call static methods, while the others build a BoardFixture, change coins or buffs through it and
 * compare the stored value, the sum or the label. Time passes for the label just when the test
 * steps or runs the fixture's host, so a rolling amount has to be stepped before it is read.
 */
using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;

namespace Tumblewick.Tests.Game;

public class CoinTests
{
    /// <summary>
    /// Amounts under 1,000 and the negative one come back as plain digits. From 1,000 up three
    /// digits are kept, so 12345 gives 12.3K and 123456 gives 123K. The last row has no unit left
    /// and keeps the scaled number with nothing after it.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("-5000", "-5000")]
    [InlineData("1000", "1.00K")]
    [InlineData("1234", "1.23K")]
    [InlineData("12345", "12.3K")]
    [InlineData("123456", "123K")]
    [InlineData("1000000000", "1.00B")]
    [InlineData("123456789012", "123B")]
    [InlineData("1000000000000000000000", "1.00S")]
    [InlineData("1000000000000000000000000", "1.00")]
    public void Short_form_cuts_three_digits_and_adds_the_unit(string value, string expected) =>
        Assert.Equal(expected, CurrencyManager.GetSuffix(BigInteger.Parse(value)));

    /// <summary>
    /// An empty unit comes back at both ends of this series: below 1,000 and beyond the last unit.
    /// </summary>
    [Theory]
    [InlineData("999", "")]
    [InlineData("1500", "K")]
    [InlineData("1000000000000000", "aa")]
    [InlineData("1000000000000000000000000000000", "ff")]
    [InlineData("1000000000000000000000000000000000000", "")]
    public void The_older_unit_series(string value, string unit) =>
        Assert.Equal(unit, CurrencyManager.GetSuffixUnit(BigInteger.Parse(value)));

    /// <summary>
    /// Each rebuild adds a tenth and the buff adds its effect to the same sum, so one rebuild with
    /// 0.2 gives 100 × (1 + 0.1 + 0.2) = 130. Multiplying the two bonuses would give 132.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, 120)]
    [InlineData(0, 0.5f, 150)]
    [InlineData(3, 0f, 130)]
    [InlineData(1, 0.2f, 130)]
    public void AddCoins_applies_the_rebuild_and_buff_multiplier(int rebuilds, float buff, int added)
    {
        using var f = new BoardFixture();
        f.City.rebuildCount = rebuilds;
        if (buff > 0) NewBuffManager.Instance.AddBuff(new BuffSData { id = 1, buffType = "Increace", effect = buff });
        var before = f.Parts.Currency.coins;
        f.Parts.Currency.AddCoins(100);
        Assert.Equal(before + added, f.Parts.Currency.coins);
        Assert.Equal((before + added).ToString(), Preferences.GetString("ShanghaiCOINS"));
    }

    [Fact]
    public void Coins_start_at_600_then_500_in_a_new_city_and_big_amounts_survive_a_reload()
    {
        using var f = new BoardFixture();
        Assert.Equal(new BigInteger(600), f.Parts.Currency.coins);
        f.Cities.currentCityName = "Guangzhou";
        Assert.Equal(new BigInteger(500), f.Parts.Currency.coins);
        var huge = BigInteger.Pow(10, 40) + 7;
        // Taking away a negative adds: 500 - (500 - huge) is exactly huge. The final 7 of 10^40 +
        // 7 would be lost if the amount passed through a double on its way to storage.
        f.Parts.Currency.SubCoins(-huge + 500);
        f.Cities.currentCityName = "Shanghai";
        f.Cities.currentCityName = "Guangzhou";
        Assert.Equal(huge, f.Parts.Currency.coins);
    }

    [Fact]
    public void A_rise_rolls_in_forty_steps_ending_exactly_and_a_drop_shows_at_once()
    {
        using var f = new BoardFixture();
        var label = f.Host.Spawn<CurrencyText>();
        f.Parts.Currency.coins = 1000;
        f.Host.StepFrames(3);
        Assert.Equal("1,000", label.text);
        f.Parts.Currency.coins = 1407;
        f.Host.StepFrames(3);
        // The rise of 407 is cut into 40 steps of 407 / 40 = 10, which reach only 1,400, so the
        // roll has to make up the last 7 to end on the target.
        Assert.Equal(new BigInteger(40), label.RollTimes);
        Assert.Equal(new BigInteger(10), label.CoinAddition);
        f.Host.Run(1f);
        Assert.NotEqual("1,407", label.text);
        f.Host.Run(1.2f);
        Assert.Equal("1,407", label.text);
        f.Parts.Currency.coins = 900;
        f.Host.StepFrames(3);
        Assert.Equal("900", label.text);
    }

    [Fact]
    public void A_summed_buff_is_zero_without_buffs_and_resets_on_city_change()
    {
        using var f = new BoardFixture();
        var registry = NewBuffManager.Instance;
        Assert.Equal(0f, registry.GetBuffbyType(BuffType.DoubleCrit));
        registry.AddBuff(new BuffSData { buffType = "DoubleCrit", effect = 0.25f });
        registry.AddBuff(new BuffSData { buffType = "DoubleCrit", effect = 0.5f });
        // 0.25 and 0.5 are exact in binary, so the float sum can be compared without a tolerance.
        Assert.Equal(0.75f, registry.GetBuffbyType(BuffType.DoubleCrit));
        f.Cities.currentCityName = "Guangzhou";
        Assert.Equal(0f, registry.GetBuffbyType(BuffType.DoubleCrit));
    }
}
