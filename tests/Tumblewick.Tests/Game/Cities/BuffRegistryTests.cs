/*
 * Checks how the buff registry sums effects by type and what becomes of them when the city
 * changes. The registry is a singleton, so the sums hold only if a test starts with it empty.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Economy;

namespace Tumblewick.Tests.Game.Cities;

public class BuffRegistryTests
{
    static BuffSData Buff(string type, float effect) => new() { buffType = type, effect = effect };

    [Fact]
    public void Effects_sum_per_type_in_single_precision_and_an_unused_type_gives_zero()
    {
        using var host = new HeadlessHost();
        var registry = NewBuffManager.Instance;
        var a = Buff("Increace", 0.1f);
        registry.AddBuff(a);
        registry.AddBuff(Buff("Increace", 0.05f));
        registry.AddBuff(Buff("DoubleCrit", 0.1f));
        // The floats are compared exactly, so the expected sums are written in float too and added
        // in the order of the AddBuff calls.
        Assert.Equal(0.1f + 0.05f, registry.GetBuffbyType(BuffType.Increace));
        Assert.Equal(0f, registry.GetBuffbyType(BuffType.Mystery));
        registry.AddBuff(a);                                    // no duplicate check
        Assert.Equal(0.1f + 0.05f + 0.1f, registry.GetBuffbyType(BuffType.Increace));
        // The same object is in the registry twice; one removal takes out one entry, leaving 0.05
        // and 0.1.
        registry.RemoveBuff(a);
        Assert.Equal(0.05f + 0.1f, registry.GetBuffbyType(BuffType.Increace));
    }

    [Fact]
    public void A_city_change_empties_the_registry_before_the_collection_adds_the_new_city_back()
    {
        using var w = new CitiesWorld();
        var registry = NewBuffManager.Instance;
        registry.AddBuff(Buff("Increace", 0.1f));
        var guangzhouGroup = Buff("Increace", 0.15f);
        // Starting at -1 makes the test fail if the listener does not run, since 0 is the value
        // expected from it.
        float seenByCollection = -1f;
        // The collection subscribes after the registry, as at start-up.
        EventManager.Instance.AddEventListener(EventDefine.CityChange, (_, _) =>
        {
            seenByCollection = registry.GetBuffbyType(BuffType.Increace);
            registry.AddBuff(guangzhouGroup);
        });
        w.Cities.currentCityName = "Guangzhou";
        Assert.Equal(0f, seenByCollection);
        Assert.Equal(0.15f, registry.GetBuffbyType(BuffType.Increace));
        // The multiplier counts in ten-thousandths: 10000 × (1 + 0.15) = 11500. The Shanghai buff
        // of 0.1 no longer takes part.
        Assert.Equal(11500, CurrencyManager.Multiplier());
    }
}
