/*
 * Checks the shop's item lists apart from any window: prices, saving and loading, the reset on
 * rebuild and the free gift time. ShopManager.Instance is shared static state, so each test that
 * uses it first creates a CitiesWorld. State is kept per city, as one JSON string and one gift
 * time under keys that carry the city name, and the tests compare the live items with those
 * strings.
 */
using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Shops;

namespace Tumblewick.Tests.Game.Cities;

public class ShopCatalogueTests
{
    /// <summary>
    /// The second number multiplies the base price of 4200: four purchases still cost 4200, five
    /// raise it to 8400 and sixteen to 84000. Between steps the price stays level, as for 5 and 6.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(10, 6)]
    [InlineData(16, 20)]
    public void The_price_grows_with_whole_steps_of_the_purchase_count(int buyTimes, int factor) =>
        Assert.Equal(new BigInteger(4200 * factor), ShopItem.PriceFor(4200, buyTimes));

    [Fact]
    public void A_first_start_builds_both_cities_fresh_and_a_later_start_restores_them()
    {
        using (var w = new CitiesWorld())
        {
            var items = ShopManager.Instance.Items("Shanghai");
            // Levels run from 1 without gaps, so the item at index i has level i + 1; index 1
            // below is therefore level 2.
            Assert.Equal(Enumerable.Range(1, items.Count), items.Select(i => i.level));
            Assert.All(ShopManager.Instance.Items("Guangzhou"), i => Assert.Equal("Guangzhou", i.staticData!.group));
            Assert.Equal("true", w.Pref("ShopInited"));
            Assert.StartsWith("{\"shopItemDataList\":[{\"buyTimes\":0,\"id\":", w.Pref("ShanghaiShop"));
            Assert.Equal(new BigInteger(1200), items[1].getPrice());
            items[2].buyTimes = 5;
            items[3].adUnlock = true;
            ShopManager.Instance.Items("Guangzhou")[0].buyTimes = 2;
            ShopManager.Instance.SaveToJson();
            Preferences.Save();
        }
        // The strings are carried by hand from the first world into the second, where they stand
        // in for what an earlier run left behind.
        var shanghai = Preferences.GetString("ShanghaiShop", "");
        var guangzhou = Preferences.GetString("GuangzhouShop", "");
        using var again = new CitiesWorld(() =>
        {
            // Marks the second world as a later start; the first world wrote this flag itself when
            // it built its lists.
            Preferences.SetString("ShopInited", "true");
            Preferences.SetString("ShanghaiShop", shanghai);
            Preferences.SetString("GuangzhouShop", guangzhou);
        });
        ShopManager.Instance.LoadFromJson();
        var back = ShopManager.Instance.Items("Shanghai");
        Assert.Equal(5, back[2].buyTimes);
        Assert.True(back[3].adUnlock);
        Assert.Equal(2, ShopManager.Instance.Items("Guangzhou")[0].buyTimes);
    }

    [Fact]
    public void A_rebuild_resets_the_shop_of_the_rebuilt_city_only()
    {
        using var w = new CitiesWorld();
        ShopManager.Instance.Items("Shanghai")[0].buyTimes = 9;
        ShopManager.Instance.Items("Guangzhou")[0].buyTimes = 7;
        ShopManager.Instance.Items("Guangzhou")[1].adUnlock = true;
        // Saving first puts the 7 into the stored text, so its absence after the rebuild proves
        // that the reset was written out too.
        ShopManager.Instance.SaveToJson();
        w.Cities.currentCityName = "Guangzhou";
        w.Cities.Rebuild();
        Assert.All(ShopManager.Instance.Items("Guangzhou"), i => Assert.True(i.buyTimes == 0 && !i.adUnlock));
        Assert.Equal(9, ShopManager.Instance.Items("Shanghai")[0].buyTimes);
        Assert.Contains("\"buyTimes\":9", w.Pref("ShanghaiShop"));
        Assert.DoesNotContain("\"buyTimes\":7", w.Pref("GuangzhouShop"));
    }

    [Fact]
    public void The_gift_time_reads_back_as_ticks_per_city_and_drives_the_red_dot()
    {
        using var w = new CitiesWorld();
        var shop = ShopManager.Instance;
        w.City.discoverRebuild = 4;
        // The gift time is already past, so the discovered level alone decides: 4 gives no dot, 5
        // does.
        shop.ShopNextGiftTime = w.Now.AddSeconds(-1);
        Assert.False(shop.shouldDisplayRedDot());
        w.City.discoverRebuild = 5;
        Assert.True(shop.shouldDisplayRedDot());
        Assert.Equal(DateCodec.FormatTicks(shop.ShopNextGiftTime), w.Pref("ShopNextGiftTime" + "Shanghai"));

        w.Cities.currentCityName = "Guangzhou";          // a city without a gift time gets now
        Assert.Equal(DateCodec.FormatTicks(w.Now), w.Pref("ShopNextGiftTime" + "Guangzhou"));
        w.City.discoverRebuild = 5;
        // A gift time equal to now is not yet due; the dot needs the time to have passed, which
        // the one-second advance below brings about.
        Assert.False(shop.shouldDisplayRedDot());
        w.Host.AdvanceClock(TimeSpan.FromSeconds(1));
        Assert.True(shop.shouldDisplayRedDot());
    }
}
