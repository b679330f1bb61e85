using Tumblewick.CampaignServer;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Fake;
using Tumblewick.Campaign.Client;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Tests.Campaign;

/// <summary>A headless host and the local campaign server on loopback, with the game pointed at it.</summary>
sealed class CampaignTestBed : IAsyncDisposable
{
    public const string Token = "player-token-1";

    /// <summary>How many of the newest requests the server keeps for a test to read.</summary>
    public const int KeptRequests = 1000;

    public HeadlessHost Host { get; }
    public CampaignServerHost Server { get; }
    public FakeSdk Sdk { get; }

    /// <summary>The usage records the SDK received, as (event, "record" value).</summary>
    public List<(string Event, string? Value)> Usage =>
        Sdk.CallsOf("record").Select(c => (c.Path!, c.Attr("record"))).ToList();

    CampaignTestBed(HeadlessHost host, CampaignServerHost server, FakeSdk sdk)
    {
        Host = host;
        Server = server;
        Sdk = sdk;
    }

    /// <summary>Connects a fake SDK whose server domain and token are the given ones.</summary>
    public static FakeSdk ConnectSdk(string domain, string token = Token, string application = NormalPlatform.PACKAGE)
    {
        var sdk = new FakeSdk { Settings = new SdkSettings { ServerDomain = domain, Token = token, ApplicationId = application } };
        Ondrel.Connect(sdk);
        return sdk;
    }

    public static async Task<CampaignTestBed> StartAsync(string? stateFile = null, params ScriptedAnswer[] scripted)
    {
        var host = new HeadlessHost();
        var server = await CampaignServerHost.StartAsync(0, stateFile, scripted, tokens: [Token], keepRequests: KeptRequests);
        LanguageManger.isChineseVersion = true;
        var bed = new CampaignTestBed(host, server, ConnectSdk(server.BaseUrl));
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
