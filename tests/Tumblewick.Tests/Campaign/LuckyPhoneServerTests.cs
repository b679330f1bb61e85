/*
 * Runs the campaign client against a local server to check draws, prize names by language, and
 * contact claims. Each test starts a CampaignTestBed, sends through PromotionRequest and unwraps
 * the answer with Await. Player state such as chances or a held prize is written straight into the
 * server's state under the bed's token. A refusal is a resolved answer with a non-zero error_code,
 * whereas a rejected promise fails the test inside Await.
 */
using System.Text.Json;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Tests.Campaign;

public class LuckyPhoneServerTests
{
    /// <summary>
    /// Settles the promise first, then reads its value through Then. Returning the value right away
    /// relies on a settled promise running its handlers at once.
    /// </summary>
    static T Await<T>(CampaignTestBed bed, Promise<T> p)
    {
        bed.Settle(p);
        T value = default!;
        p.Then(v => value = v).Catch(e => Assert.Fail(e.Message));
        return value;
    }

    static PromotionGetReward DrawOnce(CampaignTestBed bed, string lan = "cn") =>
        Await(bed, PromotionRequest.Post<PromotionGetReward>(PromotionConst.GetDrawRewardUrl(), new PromotionRewardBody { ez_tag = PromotionConst.GetEzTag(), lan = lan }));

    [Fact]
    public async Task Draws_come_from_the_ring_spend_one_chance_each_and_are_refused_without_one()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        bed.Server.State.Change(CampaignTestBed.Token, p => p.RemainChance = 40);
        var ring = Await(bed, PromotionRequest.Get<PromotionInfo>(PromotionConst.WithTagAndLanguage(PromotionConst.GetPromotionInfoUrl())));
        Assert.Equal(8, ring.awards_control.Select(a => a.name).Distinct().Count());

        var seen = new HashSet<string>();
        float fragments = 0;
        for (int i = 0; i < 40; i++)
        {
            var draw = DrawOnce(bed);
            // The answer already counts the chance just spent: the first draw (i = 0) reports 39
            // left and the last reports 0.
            Assert.Equal((0, 39 - i), (draw.error_code, draw.remain_chance));
            var prize = Assert.Single(draw.rewards_list);
            Assert.Contains(ring.awards_control, a => a.name == prize.reward && a.name_zh == prize.reward_zh);
            // The value arrives as text and is parsed with the invariant culture, so a decimal
            // point reads the same under any regional setting.
            if (prize.reward.StartsWith("IPHONE_piece_", StringComparison.Ordinal)) fragments += float.Parse(prize.value, System.Globalization.CultureInfo.InvariantCulture);
            seen.Add(prize.reward);
        }
        Assert.True(seen.Count >= 3, "draws are random");
        // The forty-first draw has no chance left. It must give an error and an empty prize list,
        // not a null one.
        var refused = DrawOnce(bed);
        Assert.NotEqual(0, refused.error_code);
        Assert.Empty(refused.rewards_list);

        var my = Await(bed, PromotionRequest.Get<PromotionUserInfo>(PromotionConst.GetMyInfoUrl()));
        // The server's fragment total must equal the sum of the forty answers, so the refused draw
        // may not have added anything.
        Assert.Equal((0, fragments), (my.remain_chance, my.GetTotalPieceValue()));
        // The egg hit spends no chance.
        var egg = Await(bed, PromotionRequest.Post<PromotionGetReward>(PromotionConst.GetGoldEggUrl(), new PromotionRewardBody { ez_tag = PromotionConst.GetEzTag(), lan = "cn" }));
        Assert.Equal((0, 0), (egg.error_code, egg.remain_chance));
    }

    [Fact]
    public async Task Names_follow_the_language_asked_for()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        var en = Await(bed, PromotionRequest.Get<PromotionInfo>(PromotionConst.GetPromotionInfoUrl() + "?ez_tag=t&lan=en"));
        var cn = Await(bed, PromotionRequest.Get<PromotionInfo>(PromotionConst.GetPromotionInfoUrl() + "?ez_tag=t&lan=cn"));
        // Despite its suffix, name_zh holds the name in the language asked for, and so does
        // reward_zh in a draw.
        Assert.Equal(("Thanks for Playing", "谢谢参与"), (en.awards_control[0].name_zh, cn.awards_control[0].name_zh));
        var draw = DrawOnce(bed, "en");
        // The prize is random, so the test looks for any Chinese character in that range instead
        // of comparing a fixed name.
        Assert.DoesNotMatch("[\u4e00-\u9fff]", draw.rewards_list[0].reward_zh);
    }

    [Fact]
    public async Task A_claim_needs_every_field_and_a_held_prize_and_only_its_arrival_is_kept()
    {
        // A fresh directory gives the server a state file of its own, which the test reads back at
        // the end.
        string file = Path.Combine(Directory.CreateTempSubdirectory("campaign").FullName, "state.json");
        await using var bed = await CampaignTestBed.StartAsync(file);
        PromotionInfoUpload Claim(string ch, string name = "李雷") => new() { name = name, uid = "110101199003074512", phone = "13900000000", address = "广州市天河区1号", ch = ch };
        BaseModel Send(PromotionInfoUpload body) => Await(bed, PromotionRequest.Post<BaseModel>(PromotionConst.UploadUserInfoUrl(), body));

        // Complete, but refused because the player holds no prize yet.
        Assert.NotEqual(0, Send(Claim("phone")).error_code);
        bed.Server.State.Change(CampaignTestBed.Token, p => p.Rewards["IPHONE"] = 1);
        Assert.NotEqual(0, Send(Claim("phone", name: "")).error_code);
        // Holding a phone does not cover a claim made for fragments.
        Assert.NotEqual(0, Send(Claim("piece")).error_code);
        // The same claim as the first one now passes, so the refusals in between did not block a
        // later try.
        Assert.Equal(0, Send(Claim("phone")).error_code);

        var my = Await(bed, PromotionRequest.Get<PromotionUserInfo>(PromotionConst.GetMyInfoUrl()));
        Assert.Equal((1, 0), (my.is_get_phone, my.is_need_user_info));
        string kept = File.ReadAllText(file);
        Assert.Contains("phone", kept);
        foreach (var personal in new[] { "李雷", "110101199003074512", "13900000000", "广州市" }) Assert.DoesNotContain(personal, kept);
    }
}
