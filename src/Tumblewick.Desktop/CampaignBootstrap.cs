using Tumblewick.CampaignServer;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Net;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Sdk.Fake;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Desktop;

/// <summary>
/// Where the game's campaign requests go: the local campaign server, started in-process on loopback,
/// unless <c>--campaign-server URL</c> names another. The SDK stand-in then reports that address as its
/// server domain, and the local server accepts the SDK's token.
/// </summary>
public static class CampaignBootstrap
{
    static CampaignServerHost? local;
    static Task<CampaignServerHost?>? starting;

    /// <summary>The running local server, or null when the game was pointed elsewhere or it is still starting.</summary>
    public static CampaignServerHost? LocalServer => local;

    /// <summary>
    /// Starts the local server (its state in <paramref name="dataDir"/>) unless <paramref name="campaignServer"/>
    /// names one, and returns the domain the game talks to. The local server starts in the background on a port
    /// chosen here; requests to it wait until it listens, so the first frame never waits for it.
    /// </summary>
    public static string Start(string? campaignServer, string dataDir)
    {
        if (!string.IsNullOrWhiteSpace(campaignServer))
        {
            Log.Info($"Campaign server: {campaignServer}");
            return campaignServer.TrimEnd('/');
        }
        int port = CampaignServerHost.FreeLoopbackPort();
        string domain = $"http://127.0.0.1:{port}";
        string stateFile = Path.Combine(dataDir, "campaign-server.json");
        starting = Task.Run(async () =>
        {
            try
            {
                var server = await CampaignServerHost.StartAsync(port, stateFile, log: m => Log.Info(m), warn: m => Log.Warning(m)).ConfigureAwait(false);
                local = server;
                return (CampaignServerHost?)server;
            }
            catch (Exception ex)
            {
                Log.Error($"The local campaign server could not start on {domain}: {ex.GetBaseException().Message}");
                return null;
            }
        });
        WebClient.HoldRequestsUntil($"127.0.0.1:{port}", starting);
        // The local server needs no network: on a machine without one the campaign still plays.
        InternetReachability.Probe = () => true;
        return domain;
    }

    /// <summary>
    /// Makes the SDK stand-in report <paramref name="domain"/> and lets the local server accept its token.
    /// </summary>
    public static void PointSdkAt(string domain)
    {
        switch (Ondrel.getNativeCore())
        {
            case DesktopSdk desktop: desktop.Settings = desktop.Settings with { ServerDomain = domain }; break;
            case FakeSdk fake: fake.Settings = fake.Settings with { ServerDomain = domain }; break;
            default: Log.Warning("The connected SDK keeps its own campaign server domain."); break;
        }
        Log.Info($"SDK stand-in: campaign domain {domain}");
        if (starting is null) return;
        // The token is known before the server's first answer: requests are held until this step is done.
        string token = Ondrel.Instance.usage.getToken();
        var started = starting;
        starting = started.ContinueWith(t =>
        {
            t.Result?.RegisterToken(token);
            return t.Result;
        }, TaskScheduler.Default);
        WebClient.HoldRequestsUntil(new Uri(domain).Authority, starting);
    }

    public static void Stop()
    {
        try { starting?.Wait(TimeSpan.FromSeconds(10)); }
        catch (AggregateException) { }
        starting = null;
        if (local is null) return;
        try { local.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(3)); }
        catch (AggregateException ex) { Log.Warning("Campaign server did not stop cleanly: " + ex.GetBaseException().Message); }
        local = null;
    }
}
