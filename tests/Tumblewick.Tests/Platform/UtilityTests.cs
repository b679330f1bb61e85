/*
 * Checks the static helpers of Ondrel.Utility by comparing their results with fixed expected
 * values. The map, URL and device type tests are plain calls that need no setup. The ad counter
 * and bridge tests build a PlatformWorld first, because they depend on its clock, its stored
 * preferences and an SDK whose settings can be replaced and whose calls can be read back.
 */
using Tumblewick.Engine.Storage;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Platform;

public class UtilityTests
{
    [Fact]
    public void Dictionary2Map_keeps_numbers_flags_and_nested_maps_as_a_snapshot()
    {
        var nested = new Dictionary<string, object> { ["on"] = true };
        var source = new Dictionary<string, object> { ["one"] = 1, ["text"] = "t", ["nested"] = nested, ["big"] = 5L, ["f"] = 0.5f };
        var map = Ondrel.Utility.Dictionary2Map(source);
        // Added after the conversion, so the Single check on the inner map fails if the result
        // still shares the caller's nested dictionary.
        nested["later"] = 2;
        Assert.IsType<int>(map["one"]);
        Assert.Equal("t", map["text"]);
        Assert.IsType<long>(map["big"]);
        Assert.IsType<float>(map["f"]);
        var inner = Assert.IsAssignableFrom<IReadOnlyDictionary<string, object>>(map["nested"]);
        Assert.Equal(true, Assert.Single(inner).Value);
        // A nested dictionary with int keys must be refused with an exception, not dropped or
        // stringified.
        Assert.Throws<ArgumentException>(() => Ondrel.Utility.Dictionary2Map(
            new Dictionary<string, object> { ["bad"] = new Dictionary<int, object> { [1] = "x" } }));
    }

    [Theory]
    [InlineData("a b+c", "a%20b%2bc")]
    [InlineData("天 1", "%e5%a4%a9%201")]
    public void MyEscapeURL_writes_spaces_as_percent_20_and_encodes_plus(string input, string expected) =>
        Assert.Equal(expected, Ondrel.Utility.MyEscapeURL(input));

    /// <summary>
    /// The diagonal is sqrt(1080² + 1920²), about 2203 pixels: 5.0 inches at 440 dpi, but 13.8
    /// inches at 160 dpi.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 440f, "AndroidPhone")]
    [InlineData(1080, 1920, 160f, "AndroidPad")]
    public void The_device_type_follows_the_diagonal_in_inches(int w, int h, float dpi, string type) =>
        Assert.Equal(type, Ondrel.Utility.iOSDeviceType(w, h, dpi));

    [Fact]
    public void The_ad_show_counter_counts_per_day_under_a_date_key_without_slashes()
    {
        using var world = new PlatformWorld(new DateTime(2026, 6, 15, 23, 0, 0, DateTimeKind.Local));
        Ondrel.Utility.SetAdShowCount("5073");
        Ondrel.Utility.SetAdShowCount("5073");
        Assert.Equal(2, Ondrel.Utility.GetAdShownCount("5073"));
        Assert.Equal(2, Preferences.GetInt("06_15_2026_5073"));
        // Moves 23:00 to 01:00 on the next day, so the lookup uses a new date key that has no
        // count yet.
        world.Host.AdvanceClock(TimeSpan.FromHours(2));
        Assert.Equal(0, Ondrel.Utility.GetAdShownCount("5073"));
    }

    [Fact]
    public void The_bridge_answers_from_the_sdk_on_every_call()
    {
        using var world = new PlatformWorld();
        world.Sdk.Settings = world.Sdk.Settings with { ServerDomain = "127.0.0.1:5099", VersionName = "2.0.0", ChannelCode = "0110C4" };
        Assert.Equal("127.0.0.1:5099", Ondrel.Utility.GetDomain());
        Assert.Equal("127.0.0.1:5099", Ondrel.Utility.GetDomain());
        Assert.Equal("https://127.0.0.1:5099", Ondrel.Utility.GetHttpDomain(Ondrel.Utility.HTTPS_PROTOCOL));
        Assert.Equal("2.0.0", Ondrel.Utility.GetVersion());
        Assert.Equal("0110C4", Ondrel.Utility.GetChannelCode());
        Assert.Equal(world.Sdk.Settings.Token, Ondrel.Instance.usage.getToken());
        // One recorded call for each GetDomain above; a cached answer would leave only one.
        Assert.Equal(2, world.Sdk.CallsOf("GetDomain").Count());
        Ondrel.Utility.OpenRdauActiveRecord();
        Assert.Single(world.Sdk.CallsOf("openRdauActiveRecord"));
    }
}
