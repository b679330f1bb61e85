using System.Text.Json;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.AppWall;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Download;
using Tumblewick.Foundation.Localisation;
using HomeScreen = Tumblewick.Game.Board.HomeScreen;
using Tumblewick.Platform;
using Tumblewick.Sdk.Fake;

namespace Tumblewick.Tests.Campaign.AppWall;

/// <summary>
/// The home screen with the app wall wired as the desktop program wires it, the local campaign server on
/// loopback serving installers and claims, the fake SDK's app-wall list and package manager, and a data folder
/// of its own for installer files.
/// </summary>
internal sealed class AppWallWorld : IAsyncDisposable
{
    public const string Gold = "com.zelmo.games.pelthorn.android";
    public const string Hamster = "com.zelmo.game.grisvale.android";
    public const string Chip = "zelmo.games.orvanel.hearthbay.android";
    public const string Raffle = "zelmo.games.ostrevin.android";

    public HeadlessHost Host { get; }
    public CampaignServerHost Server { get; }
    public FakeSdk Sdk { get; }
    public FakeAppWallSdk List { get; }
    public FakePackageManager Packages { get; }
    public HomeScreen Home { get; }
    public string DataFolder { get; }
    public List<string> LogLines { get; } = new();
    readonly IDisposable logSink;

    AppWallWorld(HeadlessHost host, CampaignServerHost server, string data)
    {
        Host = host;
        Server = server;
        DataFolder = data;
        Log.ToConsole = false;
        logSink = Log.AddSink(e => { lock (LogLines) LogLines.Add(e.Message); });
        LanguageManger.ForcedChinese = true;
        LanguageManger.isChineseVersion = true;
        Sdk = CampaignTestBed.ConnectSdk(server.BaseUrl);
        List = new FakeAppWallSdk();
        Packages = new FakePackageManager();
        PlatformSeams.AppWallData = List;
        PlatformSeams.Packages = Packages;
        FileHelper.PersistentDataPath = data;
        PromotionConst.SetToken();
        AppWallSetup.Wire();
        Home = HomeScreen.Create();
        host.Step(0.01f);
    }

    public static async Task<AppWallWorld> StartAsync()
    {
        var host = new HeadlessHost();
        var server = await CampaignServerHost.StartAsync(0, tokens: [CampaignTestBed.Token], keepRequests: 2000);
        server.AppWall.BytesPerSecond = 0;
        server.AppWall.PackageSize = 48 * 1024;
        var data = Path.Combine(Path.GetTempPath(), "tumblewick-appwall-" + Guid.NewGuid().ToString("N")[..10]);
        Directory.CreateDirectory(data);
        return new AppWallWorld(host, server, data);
    }

    public AppWallManger Manager => AppWallManger.Instance;
    public AppWallView View => Manager.UIManger.MainView!;
    public SceneObject Canvas => Host.Scene.Find(AppWallUIManger.CanvasName)!;

    public string PackageUrl(string package) => Server.BaseUrl + AppWallPackages.PackagePrefix + package + ".apk";

    /// <summary>A list as the SDK writes it: one entry per (package, rank), installers on the local server.</summary>
    public string ListOf(params (string Package, int Rank)[] entries) => JsonSerializer.Serialize(entries.Select(e => new
    {
        appUrl = PackageUrl(e.Package),
        description = "about " + e.Package,
        title = "Game " + e.Package,
        iconUrl = "",
        rank = e.Rank,
        displayPackage = e.Package,
        action = "",
        imageUrl = "",
    }));

    /// <summary>Lets the manager start (it asks for the list a second after it is made) and answers with <paramref name="json"/>.</summary>
    public void Deliver(string json)
    {
        Host.Run(1.1f);
        Assert.NotNull(List.OnSuccess);
        List.Answer(json);
        Host.Step(0.01f);
    }

    public void OpenWall()
    {
        Host.Click(Home.SceneObject.Find(AppWallSetup.IconName)!);
        Host.Step(0.01f);
    }

    public AppWallItem Row(string package) => View.allAppItems.First(r => r.data!.Package == package);

    /// <summary>The packages of the rows under the list's content, top to bottom.</summary>
    public List<string> Shown() => View.AppListContent!.Children.Select(c => c.GetComponent<AppWallItem>()!.data!.Package).ToList();

    public string? DialogText => Manager.UIManger.AWDialog is { IsShown: true } d ? d.Content!.Content : null;

    public void CloseDialog() => Manager.UIManger.AWDialog?.PressOK();

    /// <summary>The usage events recorded, as (event, its "record" attribute).</summary>
    public List<(string Event, string? Value)> Usage =>
        Sdk.CallsOf("record").Select(c => (c.Path!, c.Attr("record"))).ToList();

    public void StepUntil(Func<bool> condition, double realSeconds = 10) => Host.StepUntil(condition, 1f / 60f, realSeconds);

    public async ValueTask DisposeAsync()
    {
        logSink.Dispose();
        await Server.DisposeAsync();
        Host.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
