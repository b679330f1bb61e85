/*
 * Tests the strike on a golden egg from the tap to the prize page. GoldEggWorld supplies the
 * dialog, the eggs, the board and a local server that takes scripted answers first. The usual path
 * is TapEggAt or a click on the full icon, then WatchVideo, which makes the eggs touchable, then
 * PressEgg, which sends one post, and finally the reward page chosen by PageFor. A successful draw
 * uses up its source, either the board egg or the icon's progress, while a failed one leaves the
 * egg in place for another strike.
 */
using System.Text.Json;
using Tumblewick.Campaign;
using Tumblewick.Campaign.Client;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Events;
using Tumblewick.Minigames.GoldEgg;
using RewardType = Tumblewick.Minigames.GoldEgg.RewardPage.RewardType;

namespace Tumblewick.Tests.Minigames;

public class GoldEggDrawTests
{
    const string EggPath = "/promotion/v3/43/hit_egg";

    /// <summary>
    /// Builds a successful answer with a single reward, served the given number of times. The id
    /// decides the page and the name is the text the page shows.
    /// </summary>
    static ScriptedAnswer Prize(string id, string name = "奖品", int times = 1) => new("POST", EggPath,
        Body: $"{{\"remain_chance\":0,\"rewards_list\":[{{\"reward\":\"{id}\",\"value\":\"0.1\",\"reward_zh\":\"{name}\"}}],\"error_code\":0}}") { Times = times };

    [Fact]
    public async Task A_tapped_egg_after_a_video_strikes_once_draws_with_one_post_and_shows_the_prize_no_sooner_than_the_blow()
    {
        await using var w = await GoldEggWorld.StartAsync(scripted: Prize("IPHONE_piece_one", "iPhone 11碎片*1"));
        var egg = w.TapEggAt(4);
        Assert.True(w.Dialog.IsOpen);
        Assert.False(w.Eggs.eggsTouchable);
        // Pressing before the video has been watched must do nothing, not even send a request.
        w.Eggs.PressEgg(2);
        Assert.Empty(w.EggRequests);

        w.WatchVideo();
        Assert.True(w.Eggs.eggsTouchable);
        float pressedAt = Engine.Timing.Time.GameTime;
        w.Eggs.PressEgg(3);
        // The second press comes while the first strike is under way and is dropped; the single
        // post checked below proves it.
        w.Eggs.PressEgg(1);
        w.Host.StepUntil(() => w.Dialog.RewardPage!.SceneObject.ActiveSelf);
        float shownAt = Engine.Timing.Time.GameTime;

        var post = Assert.Single(w.EggRequests);
        Assert.Equal("POST", post.Method);
        using var body = JsonDocument.Parse(post.Body);
        Assert.Equal("gravelin_1_9_1", body.RootElement.GetProperty("ez_tag").GetString());
        Assert.Equal("cn", body.RootElement.GetProperty("lan").GetString());
        Assert.Contains("auth_token=", post.Cookie);
        // The answer may arrive before the hammer has landed, so the page has to wait for the blow
        // as well. The 1e-3 absorbs float rounding in the game time.
        Assert.True(shownAt - pressedAt >= EggAndHammerAction.StrikeSeconds - 1e-3f, $"shown {shownAt - pressedAt:0.000} s after the press");

        Assert.Equal(RewardType.Frag, w.Dialog.RewardPage!.current);
        Assert.True(w.Dialog.RewardPage.SceneObject.Find("ContextFrag")!.ActiveSelf);
        Assert.False(w.Dialog.RewardPage.SceneObject.Find("ContextRocket")!.ActiveSelf);
        // The shown text is a fixed congratulation followed by the name from the server's answer.
        Assert.Equal("恭喜获得iPhone 11碎片*1", w.Dialog.RewardPage.SceneObject.Find("ContextFrag/Context")!.GetComponent<Engine.Ui.Text>()!.Content);
        // The used egg left the board and the saved city at once.
        Assert.True(egg.IsDestroyed);
        // Both the live slot and the stored city are checked, because an egg left in the saved
        // text would return on the next load.
        Assert.Null(w.Cities.currentCity.buildings[4]);
        Assert.DoesNotContain("\"type\":3", w.Host.Prefs.GetString("ShanghaiCURRENT_CITY_DATA"));
    }

    [Fact]
    public async Task A_refused_strike_toasts_keeps_the_egg_and_lets_the_same_egg_be_struck_again()
    {
        // First a refusal inside a normal answer, then an HTTP 500, each served once; the third
        // strike gets the server's own answer.
        await using var w = await GoldEggWorld.StartAsync(false, null,
            new ScriptedAnswer("POST", EggPath, Body: "{\"error_code\":7,\"rewards_list\":[]}") { Times = 1 },
            new ScriptedAnswer("POST", EggPath, Status: 500, Body: "oops") { Times = 1 });
        var egg = w.TapEggAt(3);
        w.WatchVideo();

        w.Eggs.PressEgg(2);
        w.Host.StepUntil(() => w.Eggs.eggsTouchable);
        Assert.True(w.Logged("Toast: " + PromotionConst.NoticeTipsNet));
        Assert.False(egg.IsDestroyed);
        Assert.True(w.Dialog.IsOpen);
        Assert.Equal(ChestType.golden, w.Cities.currentCity.buildings[3]?.type);

        w.Host.Run(1f);
        w.Eggs.PressEgg(2);
        // The request count is part of the condition so that the wait cannot end before the second
        // post has gone out.
        w.Host.StepUntil(() => w.Eggs.eggsTouchable && w.EggRequests.Count == 2);
        Assert.Null(w.Dialog.result19);
        Assert.False(egg.IsDestroyed);

        w.Host.Run(1f);
        // WatchVideo is not called again: one video covers further strikes until a draw succeeds.
        w.Eggs.PressEgg(2);
        w.Host.StepUntil(() => w.Dialog.RewardPage!.SceneObject.ActiveSelf);
        Assert.Equal(3, w.EggRequests.Count);
        Assert.True(egg.IsDestroyed);
    }

    [Fact]
    public async Task The_dialog_cannot_close_while_a_strike_waits_for_its_answer()
    {
        // The delay of 400 ms keeps the strike unanswered while the test presses Close, which
        // isDrawing must block.
        await using var w = await GoldEggWorld.StartAsync(false, null,
            new ScriptedAnswer("POST", EggPath, Body: "{\"remain_chance\":0,\"rewards_list\":[{\"reward\":\"crazy_mode\",\"value\":\"0\",\"reward_zh\":\"疯狂模式\"}],\"error_code\":0}")
                { Delay = TimeSpan.FromMilliseconds(400), Times = 1 });
        // The crazy mode prize ends in a buff, so the scene needs a BuffManager to receive it.
        var buffs = Engine.Scene.SceneObject.Create("BuffManager").AddComponent<BuffManager>();
        var egg = w.TapEggAt(3);
        w.WatchVideo();
        w.Eggs.PressEgg(1);
        w.Host.Step();
        Assert.True(w.Dialog.isDrawing);
        w.Dialog.PressClose("Close");
        Assert.True(w.Dialog.IsOpen);
        w.Host.StepUntil(() => w.Dialog.RewardPage!.SceneObject.ActiveSelf);
        Assert.Equal(RewardType.Rocket, w.Dialog.RewardPage!.current);
        Assert.True(egg.IsDestroyed);

        // Using the prize both closes the dialog and starts the faster box buff.
        w.Dialog.PressUseCrazyMode();
        Assert.False(w.Dialog.IsOpen);
        Assert.True(buffs.HasFasterBoxBuff());
    }

    [Fact]
    public async Task Closing_before_a_draw_removes_the_egg_unless_kept_and_a_kept_egg_is_forgotten_on_a_city_change()
    {
        await using var w = await GoldEggWorld.StartAsync(openBoard: false);
        var egg = w.TapEggAt(3);
        w.Dialog.PressClose(GoldEggUI.WaitClose);
        w.Host.Step();
        Assert.False(w.Dialog.IsOpen);
        // Creator type 2 keeps nothing: the egg is gone.
        Assert.True(egg.IsDestroyed);
        Assert.Null(w.Cities.currentCity.buildings[3]);

        var second = w.TapEggAt(2);
        Assert.Same(second, w.Dialog.CurrentEgg);
        // The dialog refers to an egg of the old city, so the change has to clear the reference.
        EventManager.Instance.DispatchEvent(EventDefine.CityChange, null, new ChangeCityTimeArgs { seconds = 0 });
        Assert.Null(w.Dialog.CurrentEgg);
    }

    /// <summary>
    /// Ids are matched with their exact case: crazy_mode opens the rocket page, Crazy_Mode does
    /// not. Empty and unknown ids such as lipstick fall back to the thanks page.
    /// </summary>
    [Theory]
    [InlineData("nothing", RewardType.Thx)]
    [InlineData("thanks", RewardType.Thx)]
    [InlineData("", RewardType.Thx)]
    [InlineData("crazy_mode", RewardType.Rocket)]
    [InlineData("Mate30_piece_five_to_ten", RewardType.Frag)]
    [InlineData("IPHONE_piece_one", RewardType.Frag)]
    [InlineData("IPHONE_piece_three", RewardType.Frag)]
    [InlineData("mobile", RewardType.PhoneFrag)]
    [InlineData("tv", RewardType.TVFrag)]
    [InlineData("lipstick", RewardType.Thx)]
    [InlineData("Crazy_Mode", RewardType.Thx)]
    public void Each_prize_id_has_its_page(string id, RewardType page) => Assert.Equal(page, GoldEggUI.PageFor(id));

    [Fact]
    public void Every_prize_the_local_server_can_draw_has_a_page_of_its_variant()
    {
        // Ties the server's prize tables to the client's pages. Adding mobile to HitEgg, for
        // example, would fail here, since its page PhoneFrag is not among those of G19.
        var g19 = RewardPage.PagesOf(GoldEggManger.GoldEggType.G19);
        var g22 = RewardPage.PagesOf(GoldEggManger.GoldEggType.G22);
        foreach (var id in GoldEggPrizes.HitEgg.Select(p => p.Name)) Assert.Contains(GoldEggUI.PageFor(id), g19);
        foreach (var id in GoldEggPrizes.LuckyDraw.Select(p => p.AwardType)) Assert.Contains(GoldEggUI.PageFor(id), g22);
        Assert.DoesNotContain(RewardType.PhoneFrag, g19);
        Assert.DoesNotContain(RewardType.Rocket, g22);
    }

    [Fact]
    public async Task A_prize_the_variant_has_no_page_for_shows_the_thanks_page()
    {
        await using var w = await GoldEggWorld.StartAsync(false, null, Prize("mobile"));
        w.TapEggAt(3);
        w.WatchVideo();
        w.Eggs.PressEgg(2);
        w.Host.StepUntil(() => w.Dialog.RewardPage!.SceneObject.ActiveSelf);
        // PageFor alone would give PhoneFrag for this id; the dialog replaces a page its variant
        // lacks with the thanks page and logs the prize.
        Assert.Equal(RewardType.Thx, w.Dialog.RewardPage!.current);
        Assert.True(w.Logged("has no page for the prize \"mobile\""));
    }

    [Fact]
    public async Task The_full_egg_icon_opens_the_dialog_and_a_draw_empties_it_with_a_new_requirement()
    {
        await using var w = await GoldEggWorld.StartAsync(false, null, Prize("nothing"));
        var icon = w.Manager.GEggIcon!;
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.False(icon.button!.Interactable);
        // 20 points fill the bar at this level, and only a full bar enables the button and shows
        // the hammer.
        icon.AddExp(20);
        Assert.Equal(1f, icon.Progress);
        Assert.True(icon.button.Interactable);
        Assert.True(icon.hammer!.ActiveSelf);

        icon.button.Click();
        w.Host.Step();
        // The dialog remembers the icon that opened it, so the draw empties that icon instead of
        // removing an egg from the board.
        Assert.Same(icon, w.Dialog.GEggIcon);
        w.WatchVideo();
        w.Eggs.PressEgg(1);
        w.Host.StepUntil(() => w.Dialog.RewardPage!.SceneObject.ActiveSelf);
        Assert.Equal(0f, icon.Progress);
        Assert.Equal("0", w.Host.Prefs.GetString(GoldEggIcon.EGG_ICON_EXP));
        // The next requirement is worked out from the city's current level at the time of the
        // draw.
        Assert.Equal(GoldEggIcon.CalculateXpToNextLevel(w.Cities.currentCity.level), icon.allExp);
        Assert.False(icon.button.Interactable);
    }
}
