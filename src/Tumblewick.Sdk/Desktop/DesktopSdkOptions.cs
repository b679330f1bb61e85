namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// Where the desktop SDK keeps its files. <see cref="DataFolder"/> holds the settings ("sdk-settings.json"), the token,
/// the usage file ("usage.jsonl") and, unless <see cref="AbParamsFile"/> names another, the A/B parameters ("abtest.json").
/// <see cref="Settings"/>, when given, replaces the settings file (tests, command-line overrides).
/// </summary>
public sealed record DesktopSdkOptions(string DataFolder)
{
    public string? AbParamsFile { get; init; }
    public SdkSettings? Settings { get; init; }
    /// <summary>Seconds of a monotonic clock; the countdown of videos and the cache delay run on it.</summary>
    public Func<double>? Seconds { get; init; }

    public string SettingsFile => Path.Combine(DataFolder, "sdk-settings.json");
    public string TokenFile => Path.Combine(DataFolder, "sdk-token");
    public string UsageFile => Path.Combine(DataFolder, "usage.jsonl");
    public string AbFile => AbParamsFile ?? Path.Combine(DataFolder, "abtest.json");
}
