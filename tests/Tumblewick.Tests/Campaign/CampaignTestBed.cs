using Tumblewick.Campaign;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;

namespace Tumblewick.Tests.Campaign;

/// <summary>A headless host and the local campaign server on loopback, with the game pointed at it.</summary>
sealed class CampaignTestBed : IAsyncDisposable
{
    public const string Token = "player-token-1";

    public HeadlessHost Host { get; }
    public CampaignServerHost Server { get; }
    public List<(string Event, string Value)> Usage { get; } = new();

    CampaignTestBed(HeadlessHost host, CampaignServerHost server)
    {
        Host = host;
        Server = server;
    }

    public static async Task<CampaignTestBed> StartAsync(string? stateFile = null, params ScriptedAnswer[] scripted)
    {
        var host = new HeadlessHost();
        var server = await CampaignServerHost.StartAsync(0, stateFile, scripted, tokens: [Token]);
        var bed = new CampaignTestBed(host, server);
        CampaignEnvironment.Domain = () => server.BaseUrl;
        CampaignEnvironment.Token = () => Token;
        CampaignEnvironment.Record = (e, v) => bed.Usage.Add((e, v));
        PromotionConst.SetToken();
        return bed;
    }

    /// <summary>Steps frames until <paramref name="promise"/> settles.</summary>
    public void Settle<T>(Promise<T> promise) => Host.StepUntil(() => promise.IsSettled);

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Host.Dispose();
    }
}
