using Tumblewick.CampaignServer;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Platform;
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

    /// <summary>Makes the SDK stand-in report <paramref name="domain"/> and lets the local server accept its token.</summary>
    public static void PointSdkAt(string domain)
    {
        if (Ondrel.getNativeCore() is FakeSdk sdk) sdk.Settings = sdk.Settings with { ServerDomain = domain };
        else Log.Warning("The connected SDK keeps its own campaign server domain.");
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
