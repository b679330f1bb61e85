/*
 * Passes usage events on to UsageAnalytics.Record; the overload with only a path sends the value
 * 1, and the others hand on the caller's value or dictionary.
 */
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.AppWall;

/// <summary>Records the app wall's usage events.</summary>
public static class AppWallStatisticManager
{
    public static void Record(string path) => UsageAnalytics.Record(path, 1);

    public static void Record(string path, object value) => UsageAnalytics.Record(path, value);

    public static void Record(string path, IReadOnlyDictionary<string, string> values) => UsageAnalytics.Record(path, values);
}
