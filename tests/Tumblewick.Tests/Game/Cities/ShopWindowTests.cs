/*
 * Checks the shop window: which state each row takes, what a coin or video purchase does, and how
 * the free gift counts down. OpenShop sets the levels and the random draw, then spawns, shows and
 * steps the window, so a test gets rows that are ready to click. Clicks are made by calling the
 * row's handlers directly, and results are read from the row, the coins, the board, the city
 * record and the texts shown. A video must be made ready with VideoReady before its handler is
 * called.
 */
using System.Numerics;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Shops;

using Tumblewick.Foundation.Data;

namespace Tumblewick.Tests.Game.Cities;

public class ShopWindowTests
{
    /// <param name="pick">Which of the three candidate rows the video offer falls on (0 to 2).</param>
    static MonoShopManager OpenShop(CitiesWorld w, int discovered, int spawnLevel = 1, int pick = 0)
    {
        // The levels and the draw go in before the window is spawned, because its rows and the
        // video offer depend on them. The pushed value is the middle of a third: pick 0 gives
        // about 0.17, pick 1 gives 0.5 and pick 2 about 0.83, clear of the borders between
        // candidates.
        w.City.discoverRebuild = discovered;
        w.City.spawnLevel = spawnLevel;
        ((ScriptedRandom)w.Host.Random).Push((pick + 0.5f) / 3f);
        var shop = w.Host.Spawn<MonoShopManager>();
        shop.Show();
        w.Step();
        return shop;
    }

    [Fact]
    public void With_ten_discovered_rows_run_buyable_to_six_then_unlock_then_locked_and_one_row_offers_a_video()
    {
        using var w = new CitiesWorld();
        var shop = OpenShop(w, discovered: 10, pick: 1);
        var rows = shop.monoShopItems!;
        // The window lists three items fewer than the catalogue holds when it starts at level 1.
        Assert.Equal(ShopManager.Instance.CurrentItems.Count - 3, rows.Count);
        Assert.Equal(1, rows[0].Level);
        foreach (var row in rows)
        {
            // The borders follow the discovered level: 10 - 4 = 6 is the last buyable level, 10 -
            // 3 = 7 is the video unlock, and from 8 on rows are locked.
            var expected = row.Level <= 6 ? MonoShopItem.RowState.Buyable : row.Level == 7 ? MonoShopItem.RowState.VideoUnlock : MonoShopItem.RowState.Locked;
            Assert.Equal(expected, MonoShopItem.StateOf(row.Level, 10, row.shopItem.adUnlock));
            Assert.Equal(row.Level == 7, row.videoUnlockShown);
            Assert.Equal(row.Level >= 8, row.lockShown);
            Assert.Equal(row.Level <= 6 ? row.shopItem.staticData!.GetTitle() : MonoShopItem.MysteryName, row.nameText);
        }
        // An index into the rows, not a level: the rows start at level 1, so index 4 is level 5.
        Assert.Equal(4, shop.lastVideoBtnDisplayIndex);
        Assert.Equal([5], rows.Where(r => r.videoBuyShown).Select(r => r.Level));
        // On the row with the video offer the video button takes the place of the coin button.
        Assert.False(rows[4].buyButtonShown);
    }

    [Fact]
    public void With_six_discovered_no_row_offers_a_video_and_level_three_is_the_unlock()
    {
        using var w = new CitiesWorld();
        var rows = OpenShop(w, discovered: 6).monoShopItems!;
        Assert.DoesNotContain(rows, r => r.videoBuyShown);
        Assert.Equal([3], rows.Where(r => r.videoUnlockShown).Select(r => r.Level));
    }

    [Fact]
    public void Rows_start_at_the_spawn_level()
    {
        using var w = new CitiesWorld();
        var rows = OpenShop(w, discovered: 12, spawnLevel: 3).monoShopItems!;
        Assert.Equal(3, rows[0].Level);
    }

    [Fact]
    public void Coins_equal_to_the_price_buy_the_house_and_raise_its_count()
    {
        using var w = new CitiesWorld();
        // Index 1 is level 2, the last buyable level with six discovered (6 - 4).
        var row = OpenShop(w, discovered: 6).monoShopItems![1];
        int buys = 0;
        EventManager.Instance.AddEventListener(EventDefine.ShopItemBuy, (_, _) => buys++);
        // Exactly the price, with nothing over, so a comparison that asked for more coins than the
        // price would fail here.
        w.Coins = row.shopItem.getPrice();
        // The button takes notice of the new coins in a step, so it is checked after one.
        w.Step();
        Assert.True(row.buyButtonEnabled);
        int free = w.Board.Board.GetFreeItemSlotCount();
        row.OnCoinGetClick();
        Assert.Equal(BigInteger.Zero, w.Coins);
        Assert.Equal(1, row.shopItem.buyTimes);
        Assert.Equal(1, w.City.buyCount);
        Assert.Equal(1, buys);
        Assert.Equal(free - 1, w.Board.Board.GetFreeItemSlotCount());
        // No step lies between the purchase and this check: the click itself must already disable
        // the button, now that no coins are left.
        Assert.False(row.buyButtonEnabled);
    }

    [Fact]
    public void A_purchase_count_is_in_the_store_after_a_quit()
    {
        using var w = new CitiesWorld();
        var row = OpenShop(w, discovered: 6).monoShopItems![0];
        w.Coins = row.shopItem.getPrice();
        w.Step();
        row.OnCoinGetClick();
        // Right after the click the host's store still holds the old count. The absence is checked
        // first so that the match after Quit can be put down to the quit.
        Assert.DoesNotContain("\"buyTimes\":1", w.Host.Prefs.GetString("ShanghaiShop"));
        w.Host.Quit();
        Assert.Contains("\"buyTimes\":1", w.Host.Prefs.GetString("ShanghaiShop"));
    }

    [Fact]
    public void A_full_board_refuses_the_coin_purchase_and_the_video_before_any_video()
    {
        using var w = new CitiesWorld();
        var rows = OpenShop(w, discovered: 10, pick: 1).monoShopItems!;
        // The board is filled after the window opened, so the rows look buyable and the refusal
        // has to come from the click handlers.
        w.FillBoard();
        w.Coins = 1_000_000;
        rows[0].OnCoinGetClick();
        Assert.Equal(new BigInteger(1_000_000), w.Coins);
        Assert.Equal(0, rows[0].shopItem.buyTimes);
        // With a video ready, the missing ADShow event can only come from the full board and not
        // from a lack of videos.
        w.VideoReady(MonoShopItem.VideoBuyAdName);
        rows[4].OnVideoGetClick();
        w.Step();
        Assert.DoesNotContain(EventDefine.ADShow, w.Events);
        Assert.Contains(LanguageManger.Instance.GetString("notice_noland"), w.Texts);
    }

    [Fact]
    public void A_video_house_goes_to_the_waiting_stack_when_the_board_filled_while_the_video_played()
    {
        using var w = new CitiesWorld();
        var rows = OpenShop(w, discovered: 10, pick: 1).monoShopItems!;
        // With wait set, the video stays open until CloseShown, which leaves a gap in which the
        // board can fill after the check made at the click.
        w.VideoReady(MonoShopItem.VideoBuyAdName, wait: true);
        rows[4].OnVideoGetClick();
        w.Step();
        w.FillBoard();
        w.Sdk.CloseShown();
        w.Step();
        var waiting = BuildingStackManager.Instance.GetStack();
        // The reward has been earned by now, so the house is kept on the stack instead of being
        // lost, and the player reads the waiting message in place of the usual reward message.
        Assert.Equal(rows[4].shopItem.id, waiting.Peek().id);
        Assert.Contains(LanguageManger.Instance.GetString("message_house_waiting"), w.Texts);
        Assert.DoesNotContain(LanguageManger.Instance.GetString("message_get_reward"), w.Texts);
        // A house paid for with a video leaves the purchase count alone, so its coin price does
        // not rise.
        Assert.Equal(0, rows[4].shopItem.buyTimes);
    }

    [Fact]
    public void A_video_unlock_places_the_house_and_makes_the_row_buyable()
    {
        using var w = new CitiesWorld();
        // Level 7 is the unlock row for ten discovered levels (10 - 3).
        var row = OpenShop(w, discovered: 10).monoShopItems!.Single(r => r.Level == 7);
        w.VideoReady(MonoShopItem.VideoUnlockAdName);
        int free = w.Board.Board.GetFreeItemSlotCount();
        row.OnVideoUnlockBuy();
        w.Step();
        Assert.True(row.shopItem.adUnlock);
        // The unlock changes the row in the open window; it need not be closed and shown again.
        Assert.True(row.buyButtonShown);
        Assert.Equal(free - 1, w.Board.Board.GetFreeItemSlotCount());
        Assert.Contains(LanguageManger.Instance.GetString("message_get_reward"), w.Texts);
        Assert.Contains("\"adUnlock\":true", w.Pref("ShanghaiShop"));
    }

    [Fact]
    public void The_gift_taken_at_two_is_ready_again_just_after_four()
    {
        using var w = new CitiesWorld();
        // Sets the clock to 14:00 of the current day, so the next gift falls at 16:00.
        var start = w.Now.Date.AddHours(14);
        w.Host.AdvanceClock(start - w.Now);
        // One second in the past makes the gift due when the window opens.
        ShopManager.Instance.ShopNextGiftTime = start.AddSeconds(-1);
        var shop = OpenShop(w, discovered: 5);
        Assert.True(shop.giftButtonShown);
        shop.OnFreeGetButtonClicked();
        Assert.Contains(LanguageManger.Instance.GetString("notice_gift"), w.Texts);
        Assert.Equal(start.AddHours(2), ShopManager.Instance.ShopNextGiftTime, TimeSpan.FromSeconds(1));
        w.Step();
        // The step has used up a fraction of the two hours, and the text shows whole seconds, so
        // it reads 01:59:59 and not 02:00:00.
        Assert.Equal("01:59:59", shop.timeText);
        shop.Hide();

        // Goes one second beyond the gift time, since the exact moment does not count as due.
        w.Host.AdvanceClock(ShopManager.Instance.ShopNextGiftTime.AddSeconds(1) - w.Now);
        // A newly spawned window has no countdown of its own to go by, so the ready gift must come
        // from the time held by ShopManager.
        var again = w.Host.Spawn<MonoShopManager>();
        again.Show();
        Assert.True(again.giftButtonShown);
        Assert.False(again.countdownShown);
    }

    [Fact]
    public void Below_five_discovered_the_gift_is_not_yet_available()
    {
        using var w = new CitiesWorld();
        // One below the threshold of five.
        var shop = OpenShop(w, discovered: 4);
        Assert.True(shop.giftNotYetAreaShown);
        Assert.False(shop.giftAvailableAreaShown);
        Assert.True(shop.giftBoxDarkShown);
    }
}
