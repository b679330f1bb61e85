/*
 * Plays the local campaign server through the game's own request classes, and checks its picture
 * host and its start from a damaged state file. The first test is one continuous session for one
 * player, so its steps depend on their order: each expected chance count follows from the steps
 * before it.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Tests.Campaign;

public class CampaignServerTests
{
    [Fact]
    public async Task Local_play_earns_chances_draws_fragments_and_meets_action_limits()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        // Steps frames until the promise settles, then relies on Then and Catch running at once on
        // a settled promise, so value is set before the return. A rejection fails the test with
        // its message.
        T Await<T>(Tumblewick.Engine.Net.Promise<T> p)
        {
            bed.Settle(p);
            T value = default!;
            p.Then(v => value = v).Catch(e => Assert.Fail(e.Message));
            return value;
        }
        PromotionPutBody Task(string action) => new() { action = action, reason = "whatever", city = "shanghai", ez_tag = PromotionConst.GetEzTag() };

        var first = Await(PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), Task("achieve_grade_6")));
        var again = Await(PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), Task("achieve_grade_6")));
        // One starting chance plus one for the action makes 2; the repeat is refused.
        Assert.Equal((0, 2), (first.error_code, first.remain_chance));
        Assert.NotEqual(0, again.error_code);
        Assert.Equal("超过次数限制", again.message);

        var draw = Await(PromotionRequest.Post<PromotionGetReward>(PromotionConst.GetDrawRewardUrl(), new PromotionRewardBody { ez_tag = PromotionConst.GetEzTag(), lan = "cn" }));
        // A draw costs one chance, 2 to 1.
        Assert.Equal((0, 1), (draw.error_code, draw.remain_chance));
        // The draw may land on any reward, so its worth is worked out here, 0 for anything but a
        // piece, and compared with the player's total below.
        float won = draw.GetRewardId() switch { "IPHONE_piece_one" => 1f, "IPHONE_piece_two" => 2f, "IPHONE_piece_three" => 3f, _ => 0f };

        var my = Await(PromotionRequest.Get<PromotionUserInfo>(PromotionConst.GetMyInfoUrl()));
        Assert.Equal((1, won), (my.remain_chance, my.GetTotalPieceValue()));

        var sign = Await(PromotionRequest.Get<PromotionSignInfo>(PromotionConst.WithTagAndLanguage(PromotionConst.GetSignInDataUrl())));
        Assert.Equal((7, 0), (sign.sign_rewards.Count, sign.today_sign));

        var status = Await(PromotionRequest.Get<PromotionActionStateResult>(PromotionConst.WithTagAndLanguage(PromotionConst.GetActionStatusUrl())));
        // times is 1 because the refused repeat was not counted.
        Assert.Contains(status.action_status, a => a.action_name == "achieve_grade_6" && a.is_done == 1 && a.times == 1);
    }

    [Fact]
    public async Task Prize_pictures_are_pngs_served_without_the_cookie()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        using var http = new HttpClient();
        var bytes = await http.GetByteArrayAsync(bed.Server.PictureBaseUrl + "/prize/IPHONE.png");
        // These four bytes open the PNG signature: 0x89, then "PNG" in ASCII.
        Assert.Equal([0x89, 0x50, 0x4E, 0x47], bytes[..4]);
        Assert.True(bed.Server.Requests.Single().ToPictureHost);
    }

    [Fact]
    public async Task A_damaged_state_file_is_set_aside_and_the_server_starts_empty()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("campaign").FullName, "state.json");
        File.WriteAllText(file, "{\"Players\": {");
        await using var server = await CampaignServerHost.StartAsync(0, file, tokens: ["t-0001"]);
        Assert.Equal("{\"Players\": {", File.ReadAllText(server.State.SetAsidePath!));
        Assert.True(server.State.Knows("t-0001"));
        // The registered token is written to a new file at the old path during start, before any
        // request.
        Assert.Contains("t-0001", File.ReadAllText(file));
    }
}
