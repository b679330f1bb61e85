namespace Tumblewick.Platform;

/// <summary>
/// The calls the compliance screens make into the SDK bridge, usage analytics and A/B switches,
/// gathered in one place.
/// </summary>
internal static class SdkLinks
{
    public static void RecordStatistic(string name, string? value = null) { }
    public static void RecordUsage(string name, IReadOnlyDictionary<string, object>? attributes = null) { }
    public static bool HasPromotionV3() => true;
    public static bool HasHomeAd() => false;
    public static bool HasNewShare() => false;
    public static void InitAnalytics() { }
    public static void StartAdManagers(Tumblewick.Engine.Scene.Behaviour owner) { }
    public static void ReportAppStart() { }
    public static void HideSplash() { }
    public static string GetFileProvider() => "com.tumblewick.game.fileprovider";
    public static bool EnableLuckyWheel() => true;
}
