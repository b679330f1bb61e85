/*
 * Tests the flying gifts of the city board: when one takes off, how long it flies, which kind is
 * drawn and what a tap pays. Build sets up a CitiesWorld with the buff panels and the gift layer,
 * and the tests then move game time forward with Host.Run or StepUntil, so no real waiting is
 * involved. Tests of a tap replace requestVideo with a stub that either records the ad name or
 * closes the video at once, which makes the reward arrive inside OnGiftClick. Expected waits are
 * checked just before and just after the limit, so changing a delay breaks the matching test.
 */
using System.Numerics;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Minigames.Rewards;
using Tumblewick.Platform.Ads;
using Tumblewick.Tests.Game.Cities;
using static Tumblewick.Minigames.Rewards.GiftUI;

namespace Tumblewick.Tests.Minigames;

public class GiftUITests
{
    /// <summary>The board with the buff panels and the gift layer; the player at <paramref name="level"/>.</summary>
    static (CitiesWorld World, GiftUI Gifts) Build(int level = 4, bool video = true)
    {
        var w = new CitiesWorld();
        var root = w.Board.Parts.Root;
        BuffPanelView.Create<BetterBox>(root, "", "", "");
        BuffPanelView.Create<FasterBox>(root, "", "", "");
        var gifts = GiftUIView.Create(root).Gifts;
        // The level goes into both the city and LevelProgress, so the two agree whichever of them
        // a rule reads.
        w.City.level = level;
        LevelProgress._instance!.currentLevel = level;
        if (video) w.VideoReady(BrisalRewardAdData.Ad_Name_VideoGiftCoin);
        w.Step();
        return (w, gifts);
    }

    [Fact]
    public void Below_level_4_no_gift_ever_takes_off()
    {
        var (w, gifts) = Build(level: 3);
        using var _ = w;
        // 300 s is five times the 60 s after which a gift comes at level 4, so a merely late gift
        // would show up too.
        w.Host.Run(300f, 0.5f);
        Assert.Null(gifts.currentGift);
    }

    [Fact]
    public void Without_a_cached_video_no_gift_takes_off()
    {
        var (w, gifts) = Build(video: false);
        using var _ = w;
        // The level is the default 4, which permits gifts, so the missing video alone has to hold
        // them back for twice the usual wait.
        w.Host.Run(120f, 0.5f);
        Assert.Null(gifts.currentGift);
    }

    /// <summary>Frames of <paramref name="frame"/> seconds until <paramref name="done"/> holds; the game time it took.</summary>
    static float StepUntil(CitiesWorld w, Func<bool> done, float frame = 0.05f, float max = 400f)
    {
        // Measured in game time and checked once per frame, so the result can exceed the true
        // moment by about one frame. Reaching max does not throw: the method returns roughly max,
        // and the caller's range check has to fail on it.
        float start = Time.GameTime;
        while (!done() && Time.GameTime - start < max) w.Step(frame);
        return Time.GameTime - start;
    }

    [Fact]
    public void The_first_gift_comes_after_60_s_flies_21_5_s_and_the_next_waits_60_s()
    {
        var (w, gifts) = Build();
        using var _ = w;
        float wait = StepUntil(w, () => gifts.currentGift is not null);
        Assert.InRange(wait, 60f, 60.1f);
        var gift = gifts.gifts[(int)gifts.currentGift!.Value];
        Assert.True(gift.ActiveSelf);
        // It reaches the right-hand point after 1.5 s, then sways and sinks for 20 s.
        w.Host.Run(1.5f, 0.05f);
        // The tolerance of 20 units allows for the swaying that begins once the point is reached.
        Assert.True(Vector2.Distance(gifts.middleR, gift.Rect.Position) < 20f, $"at {gift.Rect.Position}");
        // The 1.5 s already run are added back, since StepUntil counts from its own start: 1.5 +
        // about 20 gives the 21.5 s flight.
        float flight = 1.5f + StepUntil(w, () => gifts.currentGift is null);
        Assert.InRange(flight, 21.45f, 21.6f);
        Assert.False(gift.ActiveSelf);
        Assert.Equal(gifts.start, gift.Rect.Position);
        Assert.InRange(StepUntil(w, () => gifts.currentGift is not null), 60f, 60.1f);
    }

    [Fact]
    public void A_tapped_gift_goes_at_once_and_the_next_waits_100_s()
    {
        var (w, gifts) = Build();
        using var _ = w;
        var ads = new List<string>();
        // This stub never calls back, so the gift has to vanish on the tap itself and not on the
        // video's result.
        gifts.requestVideo = (ad, _, _) => ads.Add(ad);
        gifts.TakeOff(GiftType.speedUp);
        w.Host.Run(3f);
        gifts.OnGiftClick(GiftType.speedUp);
        Assert.Equal(["VideoGiftSpeedUp"], ads);
        Assert.Null(gifts.currentGift);
        Assert.False(gifts.gifts[(int)GiftType.speedUp].ActiveSelf);
        // No gift after 99.5 s but one after 100.5 s puts the wait at 100 s, longer than the 60 s
        // after an untouched flight.
        w.Host.Run(99.5f, 0.5f);
        Assert.Null(gifts.currentGift);
        w.Host.Run(1f, 0.5f);
        Assert.NotNull(gifts.currentGift);
    }

    /// <summary>
    /// The cases pin the limits of each draw. A first draw below 0.33 gives mystery, otherwise a
    /// second below 0.33 gives speedUp, otherwise a third below 0.66 gives coin and anything higher
    /// speedUp. For example 0.9 then 0.32 stops at speedUp after two draws.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.32f }, GiftType.mystery)]
    [InlineData(new[] { 0.33f, 0.33f, 0.65f }, GiftType.coin)]
    [InlineData(new[] { 0.5f, 0.9f, 0.1f }, GiftType.coin)]
    [InlineData(new[] { 0.33f, 0.33f, 0.66f }, GiftType.speedUp)]
    [InlineData(new[] { 0.9f, 0.32f }, GiftType.speedUp)]
    public void The_kind_comes_from_up_to_three_draws(float[] draws, GiftType kind)
    {
        var random = new ScriptedRandom(draws);
        // A marker behind the scripted draws: if DrawKind takes one draw too many or too few, the
        // next Rand.Value is not 0.777.
        random.Push(0.777f);
        Rand.Source = random;
        Assert.Equal(kind, DrawKind());
        // No draw beyond the ones the rule needs.
        Assert.Equal(0.777f, Rand.Value);
    }

    [Fact]
    public void A_coin_gift_shows_two_minutes_of_income_and_pays_it_times_the_multiplier()
    {
        var (w, gifts) = Build();
        using var _ = w;
        // The two buildings give the city an income; with none, the amounts compared below would
        // all be zero and prove nothing.
        w.Board.Place(0, 10008);
        w.Board.Place(1, 10009);
        gifts.requestVideo = (_, close, _) => close();
        gifts.TakeOff(GiftType.coin);
        w.Step();
        var income = CityManager.Instance.GetIncrease();
        Assert.True(income > 0);
        // Read directly before the tap with no frame in between, so ordinary income cannot slip
        // into the difference.
        var before = w.Coins;
        gifts.OnGiftClick(GiftType.coin);
        var amount = income * 120;
        Assert.True(gifts.dialogShown);
        Assert.Equal(TextFormat.Format(LanguageManger.Instance.GetString(CoinRewardKey), CurrencyManager.GetSuffix(amount)), gifts.contentText);
        // The multiplier is in ten-thousandths: 10000 pays the amount once, 20000 twice. The
        // dialog text above shows the amount before this factor.
        Assert.Equal(amount * CurrencyManager.Multiplier() / 10000, w.Coins - before);
        gifts.CloseDialog();
        Assert.False(gifts.dialogShown);
    }

    [Fact]
    public void Buff_gifts_add_120_s_and_show_their_panel()
    {
        var (w, gifts) = Build();
        using var _ = w;
        // Starting with 30 s shows that the gift extends a running buff: 30 + 120 = 150, where a
        // replaced time would give 120.
        w.Buffs.AddBetterBoxTime(30);
        gifts.requestVideo = (_, close, _) => close();
        gifts.TakeOff(GiftType.mystery);
        gifts.OnGiftClick(GiftType.mystery);
        Assert.Equal(150, (w.Buffs.BetterBoxTimeTo - w.Now).TotalSeconds, 1.0);
        Assert.True(gifts.betterBox!.SceneObject.ActiveSelf);
        Assert.True(gifts.betterBox.lastTimePartShown);

        gifts.TakeOff(GiftType.speedUp);
        gifts.OnGiftClick(GiftType.speedUp);
        Assert.Equal(120, (w.Buffs.FasterGetBoxTimeTo - w.Now).TotalSeconds, 1.0);
        Assert.True(gifts.fasterBox!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_city_change_takes_the_flying_gift_away_and_the_next_waits_60_s()
    {
        var (w, gifts) = Build();
        using var _ = w;
        gifts.TakeOff(GiftType.coin);
        w.Host.Run(2f);
        EventManager.Instance.DispatchEvent(EventDefine.CityChange, null, new Tumblewick.Game.Events.ChangeCityTimeArgs());
        Assert.Null(gifts.currentGift);
        Assert.False(gifts.gifts[(int)GiftType.coin].ActiveSelf);
        // Counted from the city change, the gift is absent at 59.5 s and present at 60.5 s, so the
        // removal is not treated like a tap with its 100 s wait.
        w.Host.Run(59.5f, 0.5f);
        Assert.Null(gifts.currentGift);
        w.Host.Run(1f, 0.5f);
        Assert.NotNull(gifts.currentGift);
    }
}
