/*
 * Checks the quick-buy button of the board against a simulated clock. Each test builds its own
 * CitiesWorld, spawns the shop through Start and then moves time with Step, so state changes come
 * from stepped seconds and not from real waiting. Purchases go in through OnBuyClick, and their
 * effect is read from the shop, the city record, the board and the stored preferences.
 */
using Tumblewick.Game.Cities;
using Tumblewick.Game.Shops;
using State = Tumblewick.Game.Shops.QuikShop.ShopState;

namespace Tumblewick.Tests.Game.Cities;

public class QuickShopTests
{
    static QuikShop Start(CitiesWorld w)
    {
        var q = w.Host.Spawn<QuikShop>();
        w.Step();
        return q;
    }

    /// <summary>
    /// The offer is max(spawn, discovered - 4): 3 and 9 give 5, 3 and 6 give 3 because 2 is lower,
    /// and 1 and 1 give 1 because -3 is lower.
    /// </summary>
    [Theory]
    [InlineData(3, 9, 5)]
    [InlineData(3, 6, 3)]
    [InlineData(1, 1, 1)]
    public void The_offer_is_the_higher_of_the_spawn_level_and_discovered_minus_four(int spawn, int discovered, int level)
    {
        using var w = new CitiesWorld();
        w.City.spawnLevel = spawn;
        w.City.discoverRebuild = discovered;
        Assert.Equal(level, Start(w).currentShopItem!.level);
    }

    [Fact]
    public void The_button_sells_for_forty_seconds_then_is_free_for_twenty()
    {
        using var w = new CitiesWorld();
        var q = Start(w);
        var trail = new List<State>();
        // The trail keeps a state when it differs from the last one. 115 seconds cover normal to
        // 40, free to 60, normal to 100 and part of the second free stretch, hence four entries.
        for (int i = 0; i < 115; i++)
        {
            w.Step(1f);
            if (trail.Count == 0 || trail[^1] != q.currentShopState) trail.Add(q.currentShopState);
        }
        Assert.Equal([State.normal, State.free, State.normal, State.free], trail);
        Assert.True(q.ADIconShown);
        Assert.Equal("唤醒", q.unlockCaption);
    }

    [Fact]
    public void A_purchase_charges_counts_and_keeps_the_timer_and_grey_turns_white_within_a_second()
    {
        using var w = new CitiesWorld();
        w.Coins = 0;
        var q = Start(w);
        w.Step();
        Assert.True(q.grey);
        Assert.False(q.buttonEnabled);
        w.Coins = q.currentShopItem!.getPrice();
        // Coins that arrive do not whiten the button at once; 1.1 seconds are enough for its
        // refresh to come round.
        w.Step(1.1f);
        Assert.False(q.grey);
        float change = q.nextChangeTime;
        q.OnBuyClick();
        Assert.Equal(0, (int)w.Coins);
        Assert.Equal(1, q.currentShopItem.buyTimes);
        Assert.Equal(1, w.City.buyCount);
        Assert.Equal(change, q.nextChangeTime);
        Assert.Contains("\"buyTimes\":1", w.Pref("ShanghaiShop"));
    }

    [Fact]
    public void The_free_video_places_the_house_for_nothing_and_starts_forty_seconds_afresh()
    {
        using var w = new CitiesWorld();
        var q = Start(w);
        w.Step(41f);
        Assert.Equal(State.free, q.currentShopState);
        w.VideoReady(QuikShop.FreeAdName);
        int free = w.Board.Board.GetFreeItemSlotCount();
        q.OnBuyClick();
        w.Step();
        Assert.Equal(free - 1, w.Board.Board.GetFreeItemSlotCount());
        Assert.Equal(State.normal, q.currentShopState);
        Assert.Equal(State.free, q.nextShopState);
        Assert.Equal(0, q.currentShopItem!.buyTimes);
        Assert.Equal(1, w.City.buyCount);
        // About 19 seconds of the free stretch were left at the click, so still being normal after
        // 39 shows that a new 40 began.
        w.Step(39f);
        Assert.Equal(State.normal, q.currentShopState);
    }

    [Fact]
    public void A_city_switch_during_the_free_time_shows_the_new_city_for_coins()
    {
        using var w = new CitiesWorld();
        var q = Start(w);
        w.Step(41f);
        w.Cities.currentCityName = "Guangzhou";
        Assert.Equal(State.normal, q.currentShopState);
        Assert.Equal("Guangzhou", q.currentShopItem!.staticData!.group);
    }
}
