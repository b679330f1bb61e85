using Tumblewick.Campaign;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Minigames.GoldEgg;
using Tumblewick.Platform;
using Tumblewick.Platform.Ads;
using Tumblewick.Sdk.Fake;
using Tumblewick.Tests.Campaign;
using HomeScreen = Tumblewick.Game.Board.HomeScreen;

namespace Tumblewick.Tests.Minigames;

/// <summary>
/// The home screen with the gold egg installed as the desktop program installs it, a fake SDK pointed at the
/// local campaign server on loopback, and the log and the panels the egg opens recorded.
/// </summary>
sealed class GoldEggWorld : IAsyncDisposable
{
    public static int VideoSpace => BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.AD_Name_GoldEgg);

    public HeadlessHost Host { get; }
    public CampaignServerHost Server { get; }
    public FakeSdk Sdk { get; }
    public HomeScreen Screen { get; private set; } = null!;
    public RecordingPanels Panels { get; } = new();
    public List<string> Log { get; } = new();
    readonly IDisposable sink;

    public GoldEggManger Manager => GoldEggManger.Instance!;
    public GoldEggUI Dialog => Manager.GEggUI!;
    public EggAndHammerAction Eggs => Dialog.ChoosePage!.EHAction!;
    public CityManager Cities => CityManager.Instance;

    GoldEggWorld(HeadlessHost host, CampaignServerHost server, FakeSdk sdk)
    {
        Host = host;
        Server = server;
        Sdk = sdk;
        sink = Engine.Diagnostics.Log.AddSink(e => { lock (Log) Log.Add(e.Message); });
    }

    /// <param name="openBoard">All 25 slots usable; false: a new player's board.</param>
    public static async Task<GoldEggWorld> StartAsync(bool openBoard = true, Action? beforeBuild = null, params ScriptedAnswer[] scripted)
    {
        var host = new HeadlessHost();
        var server = await CampaignServerHost.StartAsync(0, null, scripted, tokens: [CampaignTestBed.Token], keepRequests: CampaignTestBed.KeptRequests);
        LanguageManger.isChineseVersion = true;
        var world = new GoldEggWorld(host, server, CampaignTestBed.ConnectSdk(server.BaseUrl));
        PromotionConst.SetToken();
        if (openBoard)
            foreach (var city in CityManager.AllCities) Preferences.SetInt(city + "LEVLE_AD_GRID", 20);
        beforeBuild?.Invoke();
        GoldEggStart.Install();
        CampaignSeams.LuckyPhone = world.Panels;
        world.Screen = HomeScreen.Create();
        host.StepFrames(3);
        LanguageManger.isChineseVersion = true;
        return world;
    }

    public bool Logged(string text)
    {
        lock (Log) return Log.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    public void Video(bool cached) => Sdk.SetCache(VideoSpace, cached);

    /// <summary>Steps frames until <paramref name="done"/> holds (at most <paramref name="seconds"/> of frames).</summary>
    public void StepUntil(Func<bool> done, float seconds = 10f)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > end) throw new TimeoutException("The condition did not hold in time.");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Puts a packed golden egg in slot <paramref name="index"/> and opens the dialog by tapping it.</summary>
    public MergeHouse TapEggAt(int index)
    {
        var b = new Building { id = 10001, isUnpacked = false, type = ChestType.golden };
        Cities.SetBuilding(index, b);
        var slot = Screen.Parts.Board.itemSlots[index];
        if (slot.Item is { } old) old.SceneObject.Destroy();
        Host.Step();
        slot.Init();
        Host.StepFrames(2);
        var egg = slot.Item!;
        egg.OnClick();
        Host.StepFrames(2);
        return egg;
    }

    /// <summary>Watches the video of page 1 (cached by the fake SDK), which unlocks the eggs.</summary>
    public void WatchVideo()
    {
        Video(true);
        // Past the rewarded videos' 3 s hold after the home screen's start-up requests.
        Host.AdvanceClock(TimeSpan.FromSeconds(5));
        Dialog.PressWatchAD();
        Host.StepFrames(3);
    }

    public IReadOnlyList<ReceivedRequest> EggRequests =>
        Server.Requests.Where(r => r.Path.EndsWith("/hit_egg", StringComparison.Ordinal) || r.Path.EndsWith("/hitegg", StringComparison.Ordinal)).ToList();

    public async ValueTask DisposeAsync()
    {
        sink.Dispose();
        await Server.DisposeAsync();
        Host.Dispose();
    }

    /// <summary>The lucky-phone panels, recording what the egg and the phone entry open.</summary>
    public sealed class RecordingPanels : ILuckyPhonePanels
    {
        public int Opened;
        public bool isSlotIconInit { get; set; }
        public void OpenPanel() => Opened++;
    }
}
