using Tumblewick.CampaignServer;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Platform;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Sdk.Fake;

namespace Tumblewick.Desktop;

/// <summary>
/// Where the game's campaign requests go: the local campaign server, started in-process on loopback,
/// unless <c>--campaign-server URL</c> names another. The SDK stand-in then reports that address as its
/// server domain, and the local server accepts the SDK's token.
/// </summary>
public static class CampaignBootstrap
{
    static CampaignServerHost? local;

    /// <summary>The running local server, or null when the game was pointed elsewhere.</summary>
    public static CampaignServerHost? LocalServer => local;

    /// <summary>
    /// Starts the local server (its state in <paramref name="dataDir"/>) unless <paramref name="campaignServer"/>
    /// names one, and returns the domain the game talks to.
    /// </summary>
    public static string Start(string? campaignServer, string dataDir)
    {
        if (!string.IsNullOrWhiteSpace(campaignServer))
        {
            Log.Info($"Campaign server: {campaignServer}");
            return campaignServer.TrimEnd('/');
        }
        local = CampaignServerHost.StartAsync(0, Path.Combine(dataDir, "campaign-server.json"), log: m => Log.Info(m))
            .GetAwaiter().GetResult();
        // The local server needs no network: on a machine without one the campaign still plays.
        InternetReachability.Probe = () => true;
        return local.BaseUrl;
    }

    /// <summary>
    /// Makes the SDK stand-in report <paramref name="domain"/>, lets the local server accept its token, and has the
    /// platform's reachability follow the engine's, so that the game asks one question about the network.
    /// </summary>
    public static void PointSdkAt(string domain)
    {
        Tumblewick.Platform.Reachability.DeviceProbe = () => InternetReachability.IsReachable;
        switch (Ondrel.getNativeCore())
        {
            case DesktopSdk desktop: desktop.Settings = desktop.Settings with { ServerDomain = domain }; break;
            case FakeSdk fake: fake.Settings = fake.Settings with { ServerDomain = domain }; break;
            default: Log.Warning("The connected SDK keeps its own campaign server domain."); break;
        }
        Log.Info($"SDK stand-in: campaign domain {domain}");
        local?.RegisterToken(Ondrel.Instance.usage.getToken());
    }

    public static void Stop()
    {
        if (local is null) return;
        try { local.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(3)); }
        catch (AggregateException ex) { Log.Warning("Campaign server did not stop cleanly: " + ex.GetBaseException().Message); }
        local = null;
    }
}
