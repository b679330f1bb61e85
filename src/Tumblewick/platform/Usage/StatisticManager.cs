namespace Tumblewick.Platform.Usage;

/// <summary>The thin front of the usage recorder that most screens use.</summary>
public static class StatisticManager
{
    /// <summary>One usage record with "record" = 1 (and one analytics event once started).</summary>
    public static void Record(string path) => UsageAnalytics.Record(path, 1);

    public static void Record(string path, object value) => UsageAnalytics.Record(path, value);

    public static void Record<T>(string path, IReadOnlyDictionary<string, T> values) => UsageAnalytics.Record(path, values);

    public static void Record(string path, StatisticSource statisticSource) =>
        UsageAnalytics.Record(path, new Dictionary<string, string> { ["statistic_source"] = statisticSource.ToString() });
}
