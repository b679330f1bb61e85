/*
 * Tests what the campaign client shows, stores and records when a request for the prize list or
 * the context succeeds, fails or cannot be sent. Most tests start a CampaignTestBed, seed
 * PromotionListCache or PromotionContextCache, run a PromotionRequests call and compare what the
 * callback received with the usage records. Scripted answers stand for one method and path, which
 * lets a row choose the failure. Both caches live in Preferences, and some tests look at the
 * stored keys directly.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Tests.Campaign;

public class CampaignCacheTests
{
    static readonly List<AwardsControl> CachedRing = [new() { name = "cached", name_zh = "缓存" }];

    static PromotionContextResult CachedContext() => new() { rule_desc = "cached rules", error_code = 0 };

    [Fact]
    public void An_empty_list_keeps_the_stored_one_and_a_new_version_starts_without_a_context()
    {
        using var host = new HeadlessHost();
        PromotionListCache.SaveList(CachedRing);
        // Neither an empty list nor null may overwrite the entry, so the text read below is still
        // that of the first save.
        PromotionListCache.SaveList([]);
        PromotionListCache.SaveList(null);
        // The exact text pins the stored format: the list sits under Items, and only the two
        // fields set on the cached entry are written.
        Assert.Equal("{\"Items\":[{\"name\":\"cached\",\"name_zh\":\"缓存\"}]}", Preferences.GetString("promotion_list"));

        var sdk = CampaignTestBed.ConnectSdk("campaign.example");
        sdk.Settings = sdk.Settings with { VersionName = "1.2.0" };
        PromotionContextCache.SaveContext(CachedContext());
        Assert.Equal("cached rules", PromotionContextCache.GetContext()!.rule_desc);
        sdk.Settings = sdk.Settings with { VersionName = "1.3.0" };
        // The version name is part of the key, so 1.3.0 finds no entry of its own, while the one
        // saved under 1.2.0 stays stored.
        Assert.Null(PromotionContextCache.GetContext());
        Assert.True(Preferences.HasKey("promotion_context1.2.0"));
    }

    [Fact]
    public async Task A_cached_text_that_does_not_read_is_dropped_with_a_warning_and_the_request_goes_on()
    {
        await using var bed = await CampaignTestBed.StartAsync(null, new ScriptedAnswer("GET", "/promotion/43", 200, "{\"error_code\":9}"));
        // This text breaks off inside an object and is written straight to the key, because
        // SaveList would only store readable JSON. Error code 9 from the server then makes the
        // client turn to it.
        Preferences.SetString("promotion_list", "{\"Items\":[{\"name\":");
        var warnings = new List<string>();
        using var sink = Log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });

        List<AwardsControl>? shown = null;
        bed.Settle(PromotionRequests.GetPromotionInfo(l => shown = l));

        Assert.Null(shown);
        Assert.Contains(warnings, w => w.Contains("promotion_list"));
        Assert.False(Preferences.HasKey("promotion_list"));
        // With the broken entry dropped there is nothing to fall back on, so the value is code_9
        // and not use_cache_9.
        Assert.Equal([(UsageConst.Fragment_Luckphone_GetPromotionInfo_Failed, "code_9")], bed.Usage);
    }

    /// <summary>
    /// Each row gives the HTTP status, the body, whether a list is cached, the expected event and
    /// value joined by a space, and the first name shown. A failure covered by the cache is
    /// recorded as use_cache_ plus its cause; without a cache, an error code follows code_ and an
    /// HTTP failure follows msg_. So error 3 gives use_cache_3 or code_3.
    /// </summary>
    public static TheoryData<int, string, bool, string, string?> InfoCases => new()
    {
        { 200, "{\"error_code\":0,\"awards_control\":[{\"name\":\"IPHONE\",\"name_zh\":\"手机\"}]}", false, UsageConst.Fragment_Luckphone_GetPromotionInfo_Succeed + " code_0", "IPHONE" },
        { 200, "{\"error_code\":3}", true, UsageConst.Fragment_Luckphone_GetPromotionInfo_Failed + " use_cache_3", "cached" },
        { 200, "{\"error_code\":3}", false, UsageConst.Fragment_Luckphone_GetPromotionInfo_Failed + " code_3", null },
        { 500, "", true, UsageConst.Fragment_Luckphone_GetPromotionInfo_Failed + " use_cache_HTTP 500 (Internal Server Error)", "cached" },
        { 500, "", false, UsageConst.Fragment_Luckphone_GetPromotionInfo_Failed + " msg_HTTP 500 (Internal Server Error)", null },
    };

    [Theory]
    [MemberData(nameof(InfoCases))]
    public async Task The_prize_ring_falls_back_to_its_cache_and_records_why(int status, string answer, bool cached, string usage, string? shownFirst)
    {
        await using var bed = await CampaignTestBed.StartAsync(null, new ScriptedAnswer("GET", "/promotion/43", status, answer));
        if (cached) PromotionListCache.SaveList(CachedRing);
        List<AwardsControl>? shown = null;
        bed.Settle(PromotionRequests.GetPromotionInfo(l => shown = l));

        Assert.Equal(shownFirst, shown?[0].name);
        // All records are joined, so a second one would add " | " and fail the comparison.
        Assert.Equal(usage, string.Join(" | ", bed.Usage.Select(u => u.Event + " " + u.Value)));
        Assert.Equal("?ez_tag=gravelin_1_9_1&lan=cn", bed.Server.Requests[0].Query);
        // Only the successful row gets here: its list must also have been stored, ready for a
        // later failure.
        if (status == 200 && answer.Contains("\"error_code\":0")) Assert.Equal("IPHONE", PromotionListCache.GetList()![0].name);
    }

    /// <summary>
    /// The third value is only the start of the expected record, because the rows with an
    /// unreadable body leave open what follows the prefix.
    /// </summary>
    public static TheoryData<string, bool, string, string?> ContextCases => new()
    {
        { "{\"error_code\":0,\"rule_desc\":\"fresh\"}", true, UsageConst.Fragment_Luckphone_GetPromotionContext_Succeed + " code_0", "fresh" },
        { "{\"error_code\":7}", true, UsageConst.Fragment_Luckphone_GetPromotionContext_Failed + " use_cache_7", "cached rules" },
        { "{\"error_code\":1001}", true, UsageConst.Fragment_Luckphone_GetPromotionContext_Failed + " use_cache_1001", "cached rules" },
        { "{\"error_code\":1001}", false, UsageConst.Fragment_Luckphone_GetPromotionContext_Failed + " code_1001", null },
        { "not json", true, UsageConst.Fragment_Luckphone_GetPromotionContext_Failed + " use_cache_", "cached rules" },
        { "not json", false, UsageConst.Fragment_Luckphone_GetPromotionContext_Failed + " code_", null },
    };

    [Theory]
    [MemberData(nameof(ContextCases))]
    public async Task The_context_falls_back_to_its_cache_and_records_why(string answer, bool cached, string usageStart, string? taken)
    {
        await using var bed = await CampaignTestBed.StartAsync(null, new ScriptedAnswer("GET", "/promotion/v3/43", 200, answer));
        if (cached) PromotionContextCache.SaveContext(CachedContext());
        // Starting the bed has already called SetToken, so the header is taken away here. Its
        // presence at the end then shows that handling the answer put it back.
        WebClient.RemoveDefaultHeader("Cookie");
        PromotionContextResult? context = null;
        bool pictures = false;
        bed.Settle(PromotionRequests.GetPromotionContext((c, p) => { context = c; pictures = p; })!);

        Assert.Equal(taken, context?.rule_desc);
        // The second callback argument is true for a fresh context and for a cached one taken
        // after a failed request; offline it is false.
        Assert.Equal(taken is not null, pictures);
        var (e, v) = Assert.Single(bed.Usage);
        Assert.StartsWith(usageStart, e + " " + v);
        // A refused token with nothing cached sets the header again.
        bool tokenSetAgain = answer.Contains("1001") && !cached;
        Assert.Equal(tokenSetAgain, WebClient.DefaultHeadersFor(bed.Server.BaseUrl + "/promotion").ContainsKey("Cookie"));
    }

    [Fact]
    public async Task Offline_the_cached_context_is_taken_and_nothing_is_sent()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        PromotionContextCache.SaveContext(CachedContext());
        InternetReachability.Override = false;
        PromotionContextResult? context = null;
        // Starts as true so that the false expected below can only come from the callback.
        bool pictures = true;
        // Offline there is no promise to settle, so callers must expect null here; the callback
        // still receives the cached context.
        Assert.Null(PromotionRequests.GetPromotionContext((c, p) => { context = c; pictures = p; }));
        bed.Host.StepFrames(3);
        Assert.Equal(("cached rules", false), (context?.rule_desc, pictures));
        Assert.Empty(bed.Server.Requests);
    }

    [Fact]
    public async Task A_fresh_context_from_the_local_server_is_kept_for_the_running_version()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        PromotionContextResult? context = null;
        bed.Settle(PromotionRequests.GetPromotionContext((c, _) => context = c)!);
        Assert.NotEmpty(context!.awards_control);
        Assert.StartsWith(bed.Server.PictureBaseUrl, context.awards_control[0].image);
        // Reading through the cache shows that the answer was saved under the version the SDK
        // reports now.
        Assert.Equal(context.task_list.Count, PromotionContextCache.GetContext()!.task_list.Count);
    }
}
