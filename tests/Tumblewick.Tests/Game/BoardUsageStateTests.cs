/*
 * Checks that a usage event takes its level and city from the current city's record when it is
 * sent.
 */
using Tumblewick.Platform.Usage;
using Tumblewick.Tests.Game.Cities;

namespace Tumblewick.Tests.Game;

public class BoardUsageStateTests
{
    [Theory]
    [InlineData(false, 1, "1")]
    [InlineData(true, 7, "7")]
    public void Usage_events_carry_the_highest_level_discovered_of_the_city_record(bool openBoard, int discovered, string expected)
    {
        using var w = new CitiesWorld(openBoard: openBoard);
        w.City.discover = discovered;
        // Building the world may already have recorded events; clearing them lets Single find just
        // the one sent here.
        w.Sdk.ClearCalls();
        UsageAnalytics.Record("X");
        var call = w.Sdk.CallsOf("record").Single();
        Assert.Equal(expected, call.Attr("max_building_level"));
        Assert.Equal("Shanghai", call.Attr("city"));
    }
}
