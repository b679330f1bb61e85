/*
 * Checks what the usage recorder sends to its two channels: the usage channel, which is always on,
 * and the analytics SDK, which gets events only after StartAnalytics succeeds. Calls are read back
 * from the fake SDK, with the attributes as they arrived. Game state comes from a stub assigned to
 * a static property, and its six attributes are added to ordinary records but not to custom ad
 * requests or level records. Time-based values follow the world's clock.
 */
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Tests.Platform;

public class UsageAnalyticsTests
{
    /// <summary>
    /// In the order they are sent, because the key lists are compared as sequences. Six keys
    /// explain the counts below: 7 is one own key plus these, 8 is two.
    /// </summary>
    static readonly string[] GameStateKeys = ["city", "max_building_level", "player_level", "slot_count", "currency", "rebuild_count"];

    [Fact]
    public void Before_the_analytics_start_a_path_goes_to_the_usage_channel_only_with_record_1_and_the_game_state()
    {
        using var world = new PlatformWorld();
        UsageAnalytics.GameState = new StubGameState();
        UsageAnalytics.Record("X");
        var call = Assert.Single(world.Usage);
        Assert.Equal("record", call.Method);
        Assert.Equal("X", call.Path);
        Assert.Equal(new[] { "record" }.Concat(GameStateKeys), call.Map!.Keys);
        Assert.Equal(new object[] { "1", "Shanghai", "7", "12", "16", "123456789012345678901234567890", "2" }, call.Map.Values);
    }

    [Fact]
    public void After_the_start_Record_path_sends_a_second_attribute_less_event_and_the_front_sends_one()
    {
        using var world = new PlatformWorld();
        Assert.True(UsageAnalytics.StartAnalytics("7c19d4e2a8b36f0c5d71e9a4", "0010DK"));
        UsageAnalytics.Record("/a/b");
        // One call makes three events: the usage record, an analytics event under the same path
        // with the "record" attribute, and another with slashes turned into underscores and no
        // attributes. StatisticManager sends just the first two.
        Assert.Equal(new[] { "record /a/b", "onEvent /a/b record", "onEvent _a_b " }, Describe(world));
        world.Sdk.ClearCalls();
        StatisticManager.Record("/a/b");
        Assert.Equal(new[] { "record /a/b", "onEvent /a/b record" }, Describe(world));
    }

    [Fact]
    public void A_failed_analytics_start_leaves_the_channel_off()
    {
        using var world = new PlatformWorld();
        world.Sdk.AnalyticsInitFails = true;
        Assert.False(UsageAnalytics.StartAnalytics("key", "channel"));
        // The flag stays false after a failed start, and Record then skips analytics but still
        // uses the usage channel.
        Assert.False(UsageAnalytics.isGAInited);
        UsageAnalytics.Record("X");
        Assert.DoesNotContain(world.Usage, c => c.Method == "onEvent");
    }

    [Fact]
    public void The_callers_map_is_left_unchanged_and_the_same_map_records_twice()
    {
        using var world = new PlatformWorld();
        UsageAnalytics.GameState = new StubGameState();
        var map = new Dictionary<string, string> { ["k"] = "v" };
        UsageAnalytics.Record("P", map);
        // Recording the same map again would show it if the first call had added its attributes to
        // the caller's map instead of to a copy.
        UsageAnalytics.Record("P", map);
        Assert.Equal(new[] { "k" }, map.Keys);
        Assert.Equal(2, world.Usage.Count());
        Assert.All(world.Usage, c => Assert.Equal(7, c.Map!.Count));
        Assert.DoesNotContain("Usage Record Method Failed!", world.LogLines);
    }

    [Fact]
    public void Without_a_game_state_no_attributes_are_added_and_the_recording_succeeds()
    {
        using var world = new PlatformWorld();
        // With a null state the stub's TryGetGameState returns false, so only the source attribute
        // is sent.
        UsageAnalytics.GameState = new StubGameState { State = null };
        StatisticManager.Record("P", StatisticSource.HOME_PAGE);
        var call = Assert.Single(world.Usage);
        Assert.Equal(new[] { "statistic_source" }, call.Map!.Keys);
        Assert.Equal("HOME_PAGE", call.Attr("statistic_source"));
    }

    [Fact]
    public void A_failing_recording_never_reaches_the_caller_and_is_logged()
    {
        using var world = new PlatformWorld();
        // The cast picks the overload that takes an object. Three different failures follow: a
        // null object, a null value in a map, and a should-show for a space without an earlier
        // request. Each is caught and logged once.
        UsageAnalytics.Record("P", (object)null!);
        UsageAnalytics.Record("P", new Dictionary<string, object> { ["k"] = null! });
        UsageAnalytics.RecordADShouldShow(5074, new Dictionary<string, string> { ["ad_space"] = "5074" });
        Assert.Equal(3, world.LogLines.Count(l => l == "Usage Record Method Failed!"));
        // The should-show record of a space never requested is sent; its custom twin is not.
        Assert.Equal(new[] { "recordADShouldShow 5074" }, Describe(world));
    }

    [Fact]
    public void Typed_maps_are_recorded_as_texts()
    {
        using var world = new PlatformWorld();
        // A record made with a map gets no "record" attribute, so with no game state set just
        // these three values arrive.
        UsageAnalytics.Record("P", new Dictionary<string, object> { ["n"] = 3, ["f"] = true, ["x"] = 1.5f });
        var call = Assert.Single(world.Usage);
        Assert.Equal(new object[] { "3", "True", "1.5" }, call.Map!.Values);
    }

    [Fact]
    public void A_request_pairs_with_the_next_should_show_by_uuid_and_the_millisecond_part_of_the_elapsed_time()
    {
        using var world = new PlatformWorld(new DateTime(2026, 6, 15, 10, 0, 0, 700, DateTimeKind.Local));
        UsageAnalytics.GameState = new StubGameState();
        // An empty ad name is sent as "init". The second request for the space replaces the first,
        // and its uuid is the one the should-show carries below.
        UsageAnalytics.RecordADRequestCustom(5073, "", "-1");
        UsageAnalytics.RecordADRequestCustom(5073, "RedPacket", "-1");
        var requests = world.Usage.Where(c => c.Path == "/VELDRIN/AD_REQUEST_CUSTOM").ToArray();
        Assert.Equal(2, requests.Length);
        Assert.Equal("init", requests[0].Attr("ad_name"));
        // A request holds exactly these six attributes; the game state is left out although a stub
        // is set.
        Assert.Equal(new[] { "ad_space", "ad_name", "placement_id", "net_status", "uuid", "currentTime" }, requests[1].Map!.Keys);
        Assert.Equal("ReachableViaLocalAreaNetwork", requests[1].Attr("net_status"));
        Assert.Equal("2026-06-15 10:00:00", requests[1].Attr("currentTime"));
        Assert.Matches("^[0-9a-f]{32}$", requests[1].Attr("uuid"));

        // The clock now reads 10:00:03.200. Counted from the whole second in currentTime,
        // 10:00:00, that is 3.200 s, whose millisecond part is the 200 expected below; the exact
        // 2.500 s would give 500.
        world.Host.AdvanceClock(TimeSpan.FromMilliseconds(2500));
        UsageAnalytics.RecordADShouldShow(5073, new Dictionary<string, string> { ["ad_space"] = "5073", ["ad_name"] = "RedPacket" });
        var custom = Assert.Single(world.Usage, c => c.Path == "/VELDRIN/AD_SHOULD_SHOW_CUSTOM");
        Assert.Equal(requests[1].Attr("uuid"), custom.Attr("uuid"));
        Assert.Equal("200", custom.Attr("durationMilliseconds"));
        var shouldShow = Assert.Single(world.Usage, c => c.Method == "recordADShouldShow");
        // The uuid goes only to the custom twin. The plain record has the caller's two attributes
        // and the six of the game state.
        Assert.Null(shouldShow.Attr("uuid"));
        Assert.Equal(8, shouldShow.Map!.Count);
    }

    [Fact]
    public void Ad_records_reach_the_analytics_sdk_under_their_slashless_path_except_the_bare_shown_record()
    {
        using var world = new PlatformWorld();
        UsageAnalytics.StartAnalytics("k", "c");
        var m = new Dictionary<string, string> { ["ad_space"] = "1" };
        UsageAnalytics.RecordADFeaturePv(1, m);
        UsageAnalytics.RecordADClick(1, m);
        UsageAnalytics.RecordADClose(1, m);
        UsageAnalytics.RecordADShown(1, m);
        UsageAnalytics.RecordADShown(1);
        // The names are not uniform: the click has no leading underscore, and the shown record
        // without a map keeps its slashes. Code that reads these events has to match them exactly.
        Assert.Equal(new[] { "_VELDRIN_FEATURE_PV", "VELDRIN_AD_CLICK", "_VELDRIN_AD_CLOSE", "_VELDRIN_AD_SHOWN", "/VELDRIN/AD_SHOWN" },
            world.Sdk.CallsOf("onEvent").Select(c => c.Path));
        // The last two arguments are the literal words "eventId" and "placementId", not values
        // taken from the map.
        Assert.All(world.Sdk.CallsOf("recordADClick").Concat(world.Sdk.CallsOf("recordADShown")),
            c => Assert.Equal(new object?[] { "eventId", "placementId" }, c.Args.Skip(c.Args.Count - 2)));
    }

    [Fact]
    public void Level_records_send_the_callers_map_unchanged_and_two_level_ids_to_analytics()
    {
        using var world = new PlatformWorld();
        UsageAnalytics.GameState = new StubGameState();
        UsageAnalytics.StartAnalytics("k", "c");
        UsageAnalytics.RecordLevelFinish(7, new Dictionary<string, string> { ["TEST_KEY"] = "TEST_VALUE" });
        // The stub is set, yet its attributes are missing: level records pass on the caller's map
        // alone.
        Assert.Equal(new[] { "TEST_KEY" }, Assert.Single(world.Usage).Map!.Keys);
        // Each finish is sent twice, under the padded id and under the plain number.
        Assert.Equal(new[] { "LEVEL0007", "7" }, world.Sdk.CallsOf("finishLevel").Select(c => c.Path));
    }

    [Theory]
    [InlineData(0, "LEVEL0000")]
    [InlineData(7, "LEVEL0007")]
    [InlineData(9, "LEVEL0009")]
    [InlineData(10, "LEVEL0010")]
    [InlineData(42, "LEVEL0042")]
    [InlineData(999, "LEVEL0999")]
    [InlineData(1000, "")]
    // Four digits up to 999, empty from 1000 on.
    public void Level_ids(int level, string id) => Assert.Equal(id, UsageAnalytics.GetLevelId(level));

    [Fact]
    public void The_campaign_token_never_reaches_a_usage_event_or_the_log()
    {
        using var world = new PlatformWorld();
        string token = UsageAnalytics.GetToken();
        UsageAnalytics.Record("P", new Dictionary<string, string> { ["url"] = "https://x/my?token=" + token });
        Ondrel.LogUtil.LogInfo("Ads", "token " + token);
        // Only the token is replaced by the mask; the rest of the address is kept. The log line
        // gets the same treatment.
        Assert.Equal("https://x/my?token=" + Secrets.Mask, Assert.Single(world.Usage).Attr("url"));
        Assert.DoesNotContain(world.LogLines, l => l.Contains(token, StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives each call as its method and its path, or its space for the ad records. Analytics
    /// events also list their attribute keys, so one without attributes ends in a space, as in
    /// "onEvent _a_b ".
    /// </summary>
    static string[] Describe(PlatformWorld world) => world.Usage
        .Select(c => c.Method + " " + (c.Method == "onEvent" || c.Method == "record" ? c.Path : c.Space?.ToString())
                     + (c.Method == "onEvent" ? " " + string.Join(",", c.Map?.Keys ?? []) : ""))
        .ToArray();
}
