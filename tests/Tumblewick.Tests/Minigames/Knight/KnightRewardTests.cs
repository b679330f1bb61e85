/*
 * Checks what a knight win pays: the draw, the reel that shows it, the claim and doubling buttons,
 * and the presenter that hands out hamsters and slides in the banner. Most tests place houses
 * first, because income and the best house set the size of the rewards, then open the page with a
 * scripted draw and compare coins, buff times or board slots before and after. The drawn entry is
 * fixed when the page starts, so a claim pays it whether or not the reel has landed. Payment
 * happens once, however many buttons or video callbacks follow.
 */
using System.Numerics;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Minigames.Knight;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Minigames.Knight;

public sealed class KnightRewardTests : IDisposable
{
    readonly KnightScreens k = new();

    public void Dispose() => k.Dispose();

    /// <summary>
    /// The values sit on both sides of the boundaries: 0.1999 still gives entry 0 and 0.2 gives
    /// entry 2, skipping entry 1. A draw of exactly 1 stays on entry 5 instead of running past the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1999f, 0)]
    [InlineData(0.2f, 2)]
    [InlineData(0.3999f, 2)]
    [InlineData(0.4f, 3)]
    [InlineData(0.6f, 4)]
    [InlineData(0.8f, 5)]
    [InlineData(1f, 5)]
    public void The_draw_lands_on_one_fifth_each_of_entries_0_2_3_4_5_never_the_phone_fragment(float r, int entry) =>
        Assert.Equal(entry, KnightRewardScrollControl.Draw(r));

    /// <summary>
    /// Fills slots from 0 upwards, one per level given, turning each level into a building id
    /// through the spawner. An empty list leaves the board without houses.
    /// </summary>
    void PlaceHouses(params int[] levels)
    {
        for (int i = 0; i < levels.Length; i++)
            k.World.Board.Place(i, k.World.Board.Parts.Spawner.GetBuildingIdByLevel(levels[i]));
    }

    /// <summary>Opens the reward page as a win does, with the reel's draw scripted.</summary>
    KnightRewardScrollControl Reel(float draw)
    {
        k.Manager.OnClickOpenBtn();
        k.Result.OpenSuccess();
        var control = k.Page<KnightRewardScrollControl>();
        // The draw must be queued before the step, since the page takes its random number while
        // that frame runs; queued later, the reel would land on an unscripted entry.
        k.World.Board.Random.Push(draw);
        k.World.Step();
        return control;
    }

    /// <summary>
    /// The hamster level never drops below 1: no houses or a best house of level 1 both give 1,
    /// while a best house of level 7 gives 6.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1, 1 }, 1)]
    [InlineData(new[] { 7, 3 }, 6)]
    public void The_hamster_is_one_level_below_the_best_house_and_the_coins_are_10_and_15_minutes_of_income(int[] levels, int hamster)
    {
        PlaceHouses(levels);
        // Income is read after the houses are placed, because they determine it. It is a
        // per-second figure, so 10 minutes is 600 times it and 15 minutes 900 times.
        var income = CityManager.Instance.GetIncrease();
        var reel = Reel(0.1f);
        Assert.Equal(hamster, reel.hamsterLevel);
        Assert.Equal(income * 600, reel.coinNumber);
        Assert.Equal(income * 900, reel.treasureNumber);
        Assert.Equal($"Lv.{hamster} Hamster", reel.mRewardList[3].rewardName);
        Assert.Equal(hamster, reel.mRewardList[3].level);
        Assert.Equal(CurrencyManager.GetSuffix(income * 600) + " Coins", reel.mRewardList[4].rewardName);
        // Entry 1 has nothing to call when claimed, which is why the draw must never land on it.
        Assert.Null(reel.mRewardList[1].callback);
    }

    [Fact]
    public void The_reel_steps_a_card_a_second_and_lands_the_drawn_entry_in_the_middle()
    {
        var reel = Reel(0.1f);
        Assert.Equal(0, reel.targetIndex);
        // Three cards pass in three seconds: no shine at 2.9, shine at 3.15 while the fourth card
        // is still moving, and rest at position 4 by 3.6.
        k.Run(2.9f);
        Assert.False(reel.Shine.ActiveSelf);
        k.Run(0.25f);
        Assert.True(reel.Shine.ActiveSelf);
        Assert.True(reel.loopScrollRect.Position < 4f);
        k.Run(0.45f);
        Assert.Equal(4f, reel.loopScrollRect.Position);
        // At position 4 the middle card is cell 6, two cells further on. It carries the name of
        // entry 0, the drawn one, because the entries repeat along the reel.
        var middle = reel.loopScrollRect.Cells[6].GetComponent<KnightReward>()!;
        Assert.Equal("Crazy Mode", middle.text.Content);
        Assert.Equal(new Vector2(1.1f, 1.1f), middle.content.Rect.Scale);
        // Five more seconds must not move it, so the reel has stopped rather than paused.
        k.Run(5f);
        Assert.Equal(4f, reel.loopScrollRect.Position);
    }

    [Fact]
    public void Dragging_the_reel_backwards_never_shows_a_negative_index()
    {
        var reel = Reel(0.1f);
        // The drag is far longer than the distance available at the start, so the position has to
        // be held at 0 and neither cells nor pooled cards may take an index below it.
        reel.loopScrollRect.DragBy(900f);
        Assert.Equal(0f, reel.loopScrollRect.Position);
        Assert.All(reel.loopScrollRect.Cells.Keys, i => Assert.True(i >= 0));
        Assert.All(reel.mRewardPool, c => Assert.True(c.index >= 0));
    }

    [Fact]
    public void Claiming_before_the_reel_lands_pays_the_drawn_entry_once_and_closes_the_game()
    {
        PlaceHouses(5, 5, 4);
        var income = CityManager.Instance.GetIncrease();
        var coins = k.World.Coins;
        // A draw of 0.7 selects entry 4, the coins worth 600 seconds of income. One second of
        // running leaves the reel well short of landing.
        var reel = Reel(0.7f);
        k.Run(1f);
        reel.OnClickReward();
        Assert.Equal(coins + income * 600, k.World.Coins);
        Assert.False(k.Manager.IsOpen);
        Assert.Equal("False", k.Last("HamsterKnight_Reward_Dismiss")["double"].ToString());
        // Further presses on either button, after the game has closed, must leave the balance
        // alone.
        reel.OnClickReward();
        reel.OnClickDoubleReward();
        Assert.Equal(coins + income * 600, k.World.Coins);
    }

    [Fact]
    public void The_doubling_video_closes_the_game_when_shown_and_pays_double_when_closed_then_nothing_more()
    {
        PlaceHouses(6, 2);
        var income = CityManager.Instance.GetIncrease();
        var coins = k.World.Coins;
        // A draw of 0.9 selects entry 5, worth 900 seconds of income, so the doubled payment is
        // 1800 times the income.
        var reel = Reel(0.9f);
        k.VideoReady(BrisalRewardAdData.Ad_Name_KnightRewardDouble, wait: true);
        reel.OnClickDoubleReward();
        k.World.Step();
        Assert.False(k.Manager.IsOpen);
        Assert.Equal("True", k.Last("HamsterKnight_Reward_Dismiss")["double"].ToString());
        // While the video is still on screen the game is already closed but nothing has been paid;
        // the coins arrive when it is closed.
        Assert.Equal(coins, k.World.Coins);
        k.Sdk.CloseShown();
        k.World.Step();
        Assert.Equal(coins + income * 900 * 2, k.World.Coins);
        reel.OnClickReward();
        reel.OnClickDoubleReward();
        // The video's own callback is called again directly, to show that a repeated validation
        // pays nothing more.
        reel.OnRewardAdValidate();
        Assert.Equal(coins + income * 900 * 2, k.World.Coins);
    }

    [Fact]
    public void A_doubling_video_that_fails_once_on_screen_still_pays_the_reward_as_it_stands()
    {
        PlaceHouses(6, 2);
        var income = CityManager.Instance.GetIncrease();
        var coins = k.World.Coins;
        var reel = Reel(0.7f);
        k.VideoReady(BrisalRewardAdData.Ad_Name_KnightRewardDouble, wait: true);
        reel.OnClickDoubleReward();
        k.World.Step();
        Assert.False(k.Manager.IsOpen);
        // The page is gone by the time the video fails, so the player could not claim by hand; the
        // single amount of 600 seconds is paid automatically.
        k.Sdk.FailShown();
        k.World.Step();
        Assert.Equal(coins + income * 600, k.World.Coins);
        reel.OnClickReward();
        Assert.Equal(coins + income * 600, k.World.Coins);
    }

    [Fact]
    public void Without_a_video_or_offline_the_reward_stays_claimable()
    {
        // A draw of 0.3 selects entry 2, the better-box buff. Both refused attempts must leave the
        // page open, so that the plain claim still grants its 120 seconds.
        var reel = Reel(0.3f);
        reel.OnClickDoubleReward();
        Assert.Equal("The video is not ready yet. Please try again later", reel.toastDialog.Shown);
        Assert.False(reel.mLoading);
        k.Sdk.SetNetworkType(Ondrel.Utility.NETWORK_NO_CONNECTION);
        reel.OnClickDoubleReward();
        Assert.Equal("No network. Please check your connection", reel.toastDialog.Shown);
        Assert.True(k.Manager.IsOpen);
        var before = k.World.Buffs.BetterBoxTimeTo;
        reel.OnClickReward();
        // A second of tolerance is allowed for, as the two times need not match to the tick.
        Assert.Equal(k.World.Now.AddSeconds(120), k.World.Buffs.BetterBoxTimeTo, TimeSpan.FromSeconds(1));
        Assert.True(k.World.Buffs.BetterBoxTimeTo > before);
    }

    [Fact]
    public void Crazy_mode_doubled_adds_four_minutes_of_faster_boxes()
    {
        var reel = Reel(0.1f);
        // The flag is set by hand and the reward presented directly, which tests the doubled
        // amount without going through a video.
        reel.mDoubled = true;
        reel.PresentCrazyMode();
        Assert.Equal(k.World.Now.AddSeconds(240), k.World.Buffs.FasterGetBoxTimeTo, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_doubled_hamster_on_a_board_with_one_free_slot_places_one_and_the_next_free_slot_gets_the_other()
    {
        k.World.FillBoard();
        var board = k.World.Board;
        // Freeing a slot takes both steps: the house leaves the scene and the city's record for
        // that slot is cleared.
        board.House(0)!.SceneObject.Destroy();
        CityManager.Instance.SetBuilding(0, null);
        k.World.Step();
        var reel = Reel(0.5f);
        Assert.Equal(3, reel.targetIndex);
        var presenter = KnightRewardPresenter.Instance!;
        reel.mDoubled = true;
        // Doubling asks for two hamsters with a single slot free: one lands in slot 0 and the
        // other waits in the presenter's queue.
        reel.PresentHamster();
        k.World.Step();
        Assert.Equal(reel.hamsterLevel, board.House(0)!.buildingLevel);
        Assert.Equal([reel.hamsterLevel], presenter.mHamsterQueue);

        // Nothing frees a slot: the queue waits.
        EventManager.Instance.DispatchEvent(EventDefine.MergeHouse);
        Assert.Single(presenter.mHamsterQueue);
        // Freeing slot 5 does not by itself settle the queue in this test; the merge event that
        // follows makes the presenter try again.
        board.House(5)!.SceneObject.Destroy();
        CityManager.Instance.SetBuilding(5, null);
        k.World.Step();
        EventManager.Instance.DispatchEvent(EventDefine.MergeHouse);
        k.World.Step();
        Assert.Empty(presenter.mHamsterQueue);
        Assert.NotNull(board.House(5));
    }

    [Fact]
    public void A_hamster_of_a_level_no_shop_house_has_is_reported_unpaid_and_never_queued()
    {
        var presenter = KnightRewardPresenter.Instance!;
        // An unknown level is refused with false before anything is queued, even when doubled;
        // level 1 is accepted.
        Assert.False(presenter.RewardHamster(KnightArt.Hamster, 99, doubled: true));
        Assert.Empty(presenter.mHamsterQueue);
        Assert.True(presenter.RewardHamster(KnightArt.Hamster, 1, doubled: false));
    }

    [Fact]
    public void The_banner_slides_in_waits_and_slides_out_and_a_second_one_starts_again_from_below_left()
    {
        var presenter = KnightRewardPresenter.Instance!;
        var banner = presenter.content.Rect;
        // A doubled coin reward shows the double sign and hides the level text; the single hamster
        // below reverses both, so the second banner must reset what the first left behind.
        presenter.RewardCoin(KnightArt.Coin, 0, doubled: true);
        Assert.True(presenter.mask.ActiveSelf);
        Assert.True(presenter.doubleSign.ActiveSelf);
        Assert.False(presenter.levelText.ActiveSelf);
        var start = banner.AnchoredPosition;
        Assert.True(start.X < -1000 && start.Y < -250, $"starts below left: {start}");
        // Less than half a second in, the first banner is still on its way, so the second has to
        // jump back to the start point instead of continuing from there.
        k.Run(0.4f);
        presenter.RewardHamster(KnightArt.Hamster, 3, doubled: false);
        Assert.Equal(start, banner.AnchoredPosition);
        Assert.False(presenter.doubleSign.ActiveSelf);
        Assert.True(presenter.levelText.ActiveSelf);
        // After 1.2 seconds the banner rests in the middle, and 1.2 seconds later it has left and
        // the mask is off. Its end point mirrors its start, so the two positions add up to zero.
        k.Run(1.2f);
        Assert.True(banner.AnchoredPosition.Length() < 0.01f, $"in the middle: {banner.AnchoredPosition}");
        k.Run(1.2f);
        Assert.False(presenter.mask.ActiveSelf);
        Assert.True((banner.AnchoredPosition + start).Length() < 0.01f, $"out above right: {banner.AnchoredPosition}");
    }
}
