/*
 * Checks the campaign server on its own over real HTTP, without the game or its host. Each test
 * starts a server that knows one token, and Send carries that token as a cookie and returns the
 * answer's JSON. The strike test then looks past the answers into the state the server keeps for
 * the token, while the lucky-draw test reads just the JSON.
 */
using System.Text.Json;
using Tumblewick.CampaignServer;

namespace Tumblewick.Tests.Campaign;

public class GoldEggServerTests
{
    /// <summary>
    /// A POST carries a fixed JSON body and a GET carries none. Clone copies the root element, so
    /// the result does not depend on the parsed document.
    /// </summary>
    static async Task<JsonElement> Send(CampaignServerHost server, HttpMethod method, string path)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(method, server.BaseUrl + path);
        request.Headers.Add("Cookie", "auth_token=" + CampaignTestBed.Token);
        if (method == HttpMethod.Post) request.Content = new StringContent("{\"ez_tag\":\"gravelin_1_9_1\",\"lan\":\"cn\"}");
        using var response = await http.SendAsync(request);
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    [Fact]
    public async Task Each_strike_draws_the_next_prize_of_the_egg_list_and_credits_its_fragment()
    {
        await using var server = await CampaignServerHost.StartAsync(0, tokens: [CampaignTestBed.Token]);
        var drawn = new List<string>();
        // The three paths differ in version and number but advance one shared position: the draws
        // are compared with the first three HitEgg entries in list order, so no path may start the
        // list again.
        foreach (var path in new[] { "/promotion/v3/43/hit_egg", "/promotion/43/hit_egg", "/promotion/v3/25/hit_egg" })
        {
            var answer = await Send(server, HttpMethod.Post, path);
            Assert.Equal(0, answer.GetProperty("error_code").GetInt32());
            drawn.Add(answer.GetProperty("rewards_list")[0].GetProperty("reward").GetString()!);
        }
        Assert.Equal(GoldEggPrizes.HitEgg.Take(3).Select(p => p.Name), drawn);
        Assert.Equal(0.1, server.State.Read(CampaignTestBed.Token, p => p.Rewards["IPHONE_piece_one"]));
        Assert.Equal(1, server.State.Read(CampaignTestBed.Token, p => p.RemainChance));
    }

    [Fact]
    public async Task The_lucky_draw_paths_answer_the_gold_egg_context_and_its_draw()
    {
        await using var server = await CampaignServerHost.StartAsync(0, tokens: [CampaignTestBed.Token]);
        var context = await Send(server, HttpMethod.Get, "/game/luckydraw/brovek/lucky-draw-2/prize");
        Assert.Equal("1.9", context.GetProperty("data").GetProperty("api_version").GetString());
        // A draw on these paths is a GET too, and its prize and toast sit under data, unlike the
        // top-level rewards_list of the strike paths.
        var hit = await Send(server, HttpMethod.Get, "/game/luckydraw/brovek/lucky-draw-2/hitegg");
        Assert.Equal("mobile", hit.GetProperty("data").GetProperty("prize").GetProperty("award_type").GetString());
        Assert.Equal("恭喜获得手机碎片", hit.GetProperty("data").GetProperty("toast").GetProperty("title").GetString());
        Assert.Equal("ok", hit.GetProperty("result_message").GetString());
    }
}
