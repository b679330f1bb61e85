/*
 * Times three ways of recording usage against a real DesktopSdk writing to a temporary folder.
 * Setup connects the SDK, supplies a fixed game state and starts analytics; the benchmarks then
 * record in loops through that shared static state, and Cleanup disposes the SDK and removes the
 * folder.
 */
using BenchmarkDotNet.Attributes;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Benchmarks;

/// <summary>What a usage recording costs the main thread with the desktop SDK (the file is written in the background).</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class UsageRecordingBenchmarks
{
    /// <summary>
    /// Serves as both loop count and OperationsPerInvoke, so BenchmarkDotNet divides by it and
    /// reports the cost of one recording. The two must stay equal.
    /// </summary>
    const int Recordings = 1000;
    readonly Dictionary<string, string> attributes = new() { ["ad_space"] = "5073", ["ad_name"] = "RedPacket" };
    string folder = "";
    DesktopSdk? sdk;

    sealed class GameState : IUsageGameState
    {
        public bool TryGetGameState(out UsageGameState state)
        {
            state = new UsageGameState("Shanghai", 12, 20, 25, "123456789012345678901234567890", 3);
            return true;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "tw-bench-usage-" + Guid.NewGuid().ToString("N"));
        sdk = new DesktopSdk(new DesktopSdkOptions(folder));
        // Connecting comes before StartAnalytics, whose channel code argument is read through
        // Ondrel.
        Ondrel.Connect(sdk);
        UsageAnalytics.GameState = new GameState();
        UsageAnalytics.StartAnalytics(Platforms.Instance.GetPlatform().GetUMengKey(), Ondrel.Utility.GetChannelCode());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        sdk?.Dispose();
        // An IOException here is swallowed, so a failed delete may leave the folder behind but
        // does not fail the run.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Benchmark(OperationsPerInvoke = Recordings)]
    public void RecordPath()
    {
        for (int i = 0; i < Recordings; i++) StatisticManager.Record(UsageConst.Orvanel_Homepage_Shop_Click);
    }

    [Benchmark(OperationsPerInvoke = Recordings)]
    public void RecordWithAttributes()
    {
        for (int i = 0; i < Recordings; i++) UsageAnalytics.Record("REWARD_AD_NO_CACHE", attributes);
    }

    [Benchmark(OperationsPerInvoke = Recordings)]
    public void RecordAdFeatureView()
    {
        for (int i = 0; i < Recordings; i++) UsageAnalytics.RecordADFeaturePv(5073, attributes);
    }
}
