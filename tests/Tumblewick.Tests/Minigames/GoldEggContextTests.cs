/*
 * Tests how the gold egg context is fetched, cached and replaced by the cache when the server
 * fails. GoldenEggNet sends the request and keeps isContextLoading set until it ends, while
 * isContextInit tells whether a usable context was found; GoldedEggContextCache stores the text in
 * the preferences. Each test starts a CampaignTestBed, whose server can be given scripted answers,
 * and steps its host until the loading flag or the init flag changes. The manager's sequence then
 * derives the egg type from the context.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Minigames.GoldEgg;
using Tumblewick.Platform.Sdk;
using Tumblewick.Tests.Campaign;

namespace Tumblewick.Tests.Minigames;

public class GoldEggContextTests
{
    const string ContextPath = "/" + GoldenEggNet.ContextPath;

    /// <summary>
    /// The version is part of the key, so a context cached by one version is not read by another.
    /// </summary>
    static string Key => GoldedEggContextCache.KeyPrefix + Ondrel.Utility.GetVersion();

    [Fact]
    public async Task A_good_context_is_used_and_cached_under_its_version_and_selects_the_egg_type()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        var m = SceneObject.Create("GoldEggManger").AddComponent<GoldEggManger>();
        var wait = m.StartSequence(m.WaitForGoldEggContext());
        bed.Host.StepUntil(() => m.goldEggNet is { isContextInit: true });
        // One more frame lets the waiting sequence see the finished context and store the egg type
        // checked below.
        bed.Host.Step();
        Assert.Equal("1.9", m.goldEggNet!.PContext!.data!.api_version);
        Assert.StartsWith("golden_egg_context", Key);
        Assert.Contains("\"api_version\":\"1.9\"", Preferences.GetString(Key));
        Assert.Equal("G19", Preferences.GetString(GoldEggManger.GoldEggTypeKey));
        Assert.False(m.goldEggNet.isContextLoading);
        var get = Assert.Single(bed.Server.Requests, r => r.Path == ContextPath);
        Assert.Equal("GET", get.Method);
        var played = Assert.Single(bed.Sdk.CallsOf("record"), c => c.Path == GoldenEggNet.PlayResultEvent);
        Assert.Equal(("gold_egg_context", "T", "0"), (played.Attr("draw_type"), played.Attr("result"), played.Attr("code")));
        _ = wait;
    }

    [Fact]
    public async Task A_refused_or_failed_request_falls_back_to_the_cache_and_a_second_request_waits_for_the_first()
    {
        // Two kinds of failure, each served once: a normal HTTP answer that carries an error code,
        // then a 502. The 300 ms delay keeps the first request open while the second call is made.
        await using var bed = await CampaignTestBed.StartAsync(null,
            new ScriptedAnswer("GET", ContextPath, Body: "{\"error_code\":3,\"result_message\":\"busy\"}") { Delay = TimeSpan.FromMilliseconds(300), Times = 1 },
            new ScriptedAnswer("GET", ContextPath, Status: 502, Body: "bad gateway") { Times = 1 });
        Preferences.SetString(Key, "{\"data\":{\"api_version\":\"2.2\"},\"error_code\":0}");
        var net = SceneObject.Create("Net").AddComponent<GoldenEggNet>();
        net.GetGoldContext();
        net.GetGoldContext();
        Assert.True(net.isContextLoading);
        bed.Host.StepUntil(() => !net.isContextLoading);
        // Two calls but one request: a call made while isContextLoading is set sends nothing of
        // its own.
        Assert.Single(bed.Server.Requests, r => r.Path == ContextPath);
        Assert.True(net.isContextInit);
        // Neither scripted answer contains a version, so 2.2 can only come from the cached text.
        Assert.Equal("2.2", net.PContext!.data!.api_version);

        net.GetGoldContext();
        bed.Host.StepUntil(() => !net.isContextLoading);
        Assert.Equal(2, bed.Server.Requests.Count(r => r.Path == ContextPath));
        Assert.Contains(bed.Usage, u => u.Event == "Fragment_Luckphone_GetPromotionContext_Failed" && u.Value!.StartsWith("use_cache_"));
    }

    [Fact]
    public async Task A_damaged_cache_is_set_aside_and_read_as_none_and_offline_without_one_nothing_happens()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        Preferences.SetString(Key, "{not json");
        Assert.Null(GoldedEggContextCache.GetContext());
        // The unreadable text is moved to a second key and the normal key is deleted, so the next
        // read finds no cache instead of failing on the same text again.
        Assert.Equal("{not json", Preferences.GetString(Key + GoldedEggContextCache.DamagedSuffix));
        Assert.False(Preferences.HasKey(Key));

        bed.Sdk.SetNetworkType(Ondrel.Utility.NETWORK_NO_CONNECTION);
        var net = SceneObject.Create("Net").AddComponent<GoldenEggNet>();
        // Cleared after the component exists, so only calls caused by GetGoldContext could be
        // found below.
        bed.Sdk.ClearCalls();
        net.GetGoldContext();
        Assert.False(net.isContextInit);
        Assert.False(net.isContextLoading);
        Assert.Empty(bed.Sdk.CallsOf("record"));
        Assert.DoesNotContain(bed.Server.Requests, r => r.Path == ContextPath);
    }

    [Fact]
    public async Task A_context_request_that_never_answers_times_out_and_clears_its_loading_flag()
    {
        // The answer is held back for 30 s, so RequestTimeout has to stay below that for the
        // timeout to end the request.
        await using var bed = await CampaignTestBed.StartAsync(null,
            new ScriptedAnswer("GET", ContextPath, Body: "{\"error_code\":0}") { Delay = TimeSpan.FromSeconds(30) });
        var saved = WebClient.DefaultTimeout;
        var net = SceneObject.Create("Net").AddComponent<GoldenEggNet>();
        net.GetGoldContext();
        Assert.True(net.isContextLoading);
        bed.Host.StepUntil(() => !net.isContextLoading, realSeconds: GoldenEggNet.RequestTimeout + 5);
        Assert.False(net.isContextInit);
        // The default timeout is shared by all web clients; the request's own limit must not
        // remain in it.
        Assert.Equal(saved, WebClient.DefaultTimeout);
    }
}
