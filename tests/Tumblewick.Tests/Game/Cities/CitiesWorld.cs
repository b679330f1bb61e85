/*
 * Builds the shared world for the city tests in a fixed order: the board fixture makes the host,
 * its callback fills the SDK and feedback seams, the board is built, and then come the log sink,
 * the shop, the buff manager and the event recorder. Tests act on the managers it exposes, move
 * time with Step, and read Events, Texts and LogLines. The managers are global singletons, so the
 * world must be disposed to detach its handlers.
 */
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Sdk.Fake;
using Tumblewick.Foundation;
using Tumblewick.Game;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Events;
using Tumblewick.Game.Shops;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Game.Cities;

/// <summary>
/// The board with the buff manager, the shop catalogue and a scripted SDK whose videos close at once;
/// records the bus events of cities and the texts of notices and messages.
/// </summary>
internal sealed class CitiesWorld : IDisposable
{
    readonly BoardFixture board;
    readonly IDisposable logSink;
    readonly List<(string Id, Action<object?, EventArgs?> Handler)> handlers = new();

    public CitiesWorld(Action? beforeBuild = null, bool openBoard = true)
    {
        // This callback runs when the host exists but the board does not, so the board finds the
        // fake SDK and feedback already in place. The caller's own callback comes last and can
        // replace them.
        board = new BoardFixture(() =>
        {
            Log.ToConsole = false;
            Sdk = new FakeSdk();
            Ondrel.Connect(Sdk);
            GameSeams.Feedback = new RecordingFeedback(Texts);
            beforeBuild?.Invoke();
        }, openBoard);
        // The lock guards the list against log messages that come from other threads.
        logSink = Log.AddSink(e => { lock (LogLines) LogLines.Add(e.Message); });
        ShopManager.Instance.Init();
        Buffs = Host.Spawn<BuffManager>();
        foreach (var id in new[] { EventDefine.CityChange, EventDefine.ReOpenGame, EventDefine.ADShow, EventDefine.ADClose })
        {
            // An entry is the event's id, followed by a space and the seconds if its arguments
            // carry them, as in "City::CityChange 101".
            Action<object?, EventArgs?> h = (_, a) => Events.Add(id + (a switch
            {
                ChangeCityTimeArgs c => " " + c.seconds,
                ReOpenGameArgs r => " " + r.seconds,
                _ => "",
            }));
            EventManager.Instance.AddEventListener(id, h);
            // The same delegate object is needed to unsubscribe later, so it is kept with its id.
            handlers.Add((id, h));
        }
        Step();
    }

    public FakeSdk Sdk { get; private set; } = null!;
    public HeadlessHost Host => board.Host;
    public BoardFixture Board => board;
    public BuffManager Buffs { get; }
    public CityManager Cities => CityManager.Instance;
    public City City => CityManager.Instance.currentCity;
    public CurrencyManager Currency => board.Parts.Currency;
    public List<string> Texts { get; } = new();
    public List<string> Events { get; } = new();
    public List<string> LogLines { get; } = new();
    public DateTime Now => Host.Clock.Now;

    public void Step(float seconds = 1f / 60f) => Host.Step(seconds);

    /// <summary>Makes the next rewarded video of <paramref name="adName"/> ready (and, with <paramref name="wait"/>, stay on screen).</summary>
    public void VideoReady(string adName, bool wait = false)
    {
        // With the outcome Nothing the video stays open until the test calls Sdk.CloseShown;
        // otherwise it closes by itself.
        int space = BrisalRewardAdData.GetAdSpaceByName(adName);
        Sdk.SetCache(space, true);
        Sdk.SetOutcome(space, wait ? ShowOutcome.Nothing : ShowOutcome.Close);
    }

    /// <summary>Fills every free slot of the board with opened level-1 houses.</summary>
    public void FillBoard()
    {
        int id = board.Parts.Spawner.GetBuildingIdByLevel(1);
        // Place would destroy a house already in the slot, so only empty slots that are open at
        // the current grid level are filled.
        for (int i = 0; i < City.SlotCount; i++)
            if (City.IsEmpty(i) && Board.Slot(i).IsEnable()) board.Place(i, id);
    }

    public BigInteger Coins
    {
        get => Currency.coins;
        // Subtracting the negated value after a reset adds it: for 1234, SubCoins(-1234) leaves
        // 1234.
        set { Currency.ResetCoins(); Currency.SubCoins(-value); }
    }

    public string Pref(string key) => Preferences.GetString(key, "");

    public void Dispose()
    {
        // Handlers and log sink are detached first, while the host still exists; the board, which
        // owns the host, goes last.
        foreach (var (id, h) in handlers) EventManager.Instance.RemoveEventListener(id, h);
        logSink.Dispose();
        board.Dispose();
    }
}
