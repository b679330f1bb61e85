/*
 * Drives the campaign server's sign-in and task actions through the client's own request code,
 * without any panel. Each test first puts the player's stored state where it needs it, then sends
 * PUT actions and compares the answers, and finally reads the state back through GET routes or
 * from the server directly. The order of calls in the calendar test matters, since later answers
 * depend on the sign-in and the claim made before them.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Tests.Campaign;

public class SignAndTaskRoutesTests
{
    [Fact]
    public async Task The_calendar_pays_a_signed_prize_day_once_and_refuses_other_days()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        // Two days signed and no chances: day 3 becomes claimable through one sign-in, and any
        // chance found at the end came from a claim.
        bed.Server.State.Change(CampaignTestBed.Token, p => { p.SignInDays = 2; p.RemainChance = 0; return 0; });
        // Settling comes first because the value is read right after Then is attached, so the
        // promise must already be resolved. A rejected promise fails the test with its own message
        // instead of returning a default.
        T Await<T>(Tumblewick.Engine.Net.Promise<T> p)
        {
            bed.Settle(p);
            T value = default!;
            p.Then(v => value = v).Catch(e => Assert.Fail(e.Message));
            return value;
        }
        PromotionSignRewardResult Claim(int day) => Await(PromotionRequest.Put<PromotionSignRewardResult>(PromotionConst.GetMyInfoUrlV2OrV3(),
            new PromotionPutBody { action = "sign_in_reward_" + day, ez_tag = PromotionConst.GetEzTag() }));

        Assert.NotEqual(0, Claim(3).error_code);                      // day 3 is not signed yet
        var signed = Await(PromotionRequest.Put<PromotionSignResult>(PromotionConst.GetMyInfoUrlV2OrV3(),
            new PromotionPutBody { action = "sign_in", ez_tag = PromotionConst.GetEzTag(), lan = "en" }));
        // The sign-in raises the count to 3 but leaves the chances at 0; the prize is paid by the
        // separate claim that follows.
        Assert.Equal((0, 3, 0), (signed.error_code, signed.sign_in_days, signed.remain_chance));
        Assert.Equal(0, Claim(3).error_code);
        Assert.Equal("超过次数限制", Claim(3).message);
        Assert.Equal(SignRoutes.NoPrizeDay, Claim(2).error_code);       // a plain day
        Assert.Equal(SignRoutes.NoPrizeDay, Claim(16).error_code);      // past the calendar
        // Day 16 is still understood as a sign-in reward and refused for having no prize, while
        // for day 31 the action name itself is unknown.
        Assert.Equal(CampaignActions.UnknownAction, Claim(31).error_code);

        var again = Await(PromotionRequest.Put<PromotionSignResult>(PromotionConst.GetMyInfoUrlV2OrV3(), new PromotionPutBody { action = "sign_in" }));
        Assert.Equal((0, 3), (again.error_code, again.sign_in_days));   // a repeat of the day learns the count, counts nothing
        var state = Await(PromotionRequest.Get<PromotionSignInfo>(PromotionConst.GetSignInDataUrl() + "?ez_tag=x&lan=en"));
        Assert.Equal((3, 1, 0), (state.sign_days, state.today_sign, state.sign_done));
        Assert.Equal(("1_chance", "Draw chance*1", 1), (state.sign_rewards[2].name, state.sign_rewards[2].name_zh, state.sign_rewards[2].is_reward));
        var my = Await(PromotionRequest.Get<PromotionUserInfo>(PromotionConst.GetMyInfoUrl()));
        // Of all the claims above one succeeded, so 0 + 1 = 1; the repeated and refused ones paid
        // nothing.
        Assert.Equal(1, my.remain_chance);

        // Every task row's action is listed, open until claimed.
        var status = Await(PromotionRequest.Get<PromotionActionStateResult>(PromotionConst.WithTagAndLanguage(PromotionConst.GetActionStatusUrl())));
        foreach (var action in new[] { "see_video", "achieve_grade_5", "achieve_grade_6", "achieve_grade_10", "achieve_grade_12", "achieve_grade_18", "achieve_grade_24", "achieve_grade_30" })
            Assert.Contains(status.action_status, a => a.action_name == action && a.is_done == 0);
        Assert.DoesNotContain(status.action_status, a => a.action_name.StartsWith("sign_in_reward_"));
    }

    [Fact]
    public async Task The_video_limit_starts_again_on_a_new_day()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        // Five videos counted on an old day, next to a level task already claimed once, show which
        // counters a new day clears.
        bed.Server.State.Change(CampaignTestBed.Token, p => { p.Actions["see_video"] = 5; p.Actions["achieve_grade_6"] = 1; p.DailyDay = "2000-01-01"; return 0; });
        var put = PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(),
            new PromotionPutBody { action = "see_video", reason = "whatever", city = "shanghai", ez_tag = PromotionConst.GetEzTag() });
        bed.Settle(put);
        // Starts at -1 so that a rejected request, which never runs the callback, cannot pass for
        // error_code 0.
        int code = -1;
        put.Then(a => code = a.error_code);
        Assert.Equal(0, code);
        // The video count drops from 5 to 0 and this request makes it 1; the level task keeps its
        // 1 because it is not a daily action.
        Assert.Equal((1, 1), bed.Server.State.Read(CampaignTestBed.Token, p => (p.Actions["see_video"], p.Actions["achieve_grade_6"])));
    }
}
