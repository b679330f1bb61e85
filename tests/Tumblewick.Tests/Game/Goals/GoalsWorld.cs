using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Sdk.Fake;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Board;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using Tumblewick.Game.Goals;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Game.Goals;

/// <summary>A headless host with the fake SDK, the shipped tables, the board built and the goals wired.</summary>
internal sealed class GoalsWorld : IDisposable
{
    public GoalsWorld(Action? beforeBuild = null, DateTime? start = null)
    {
        Host = new HeadlessHost(start);
        Log.ToConsole = false;
        Sdk = new FakeSdk();
        Ondrel.Connect(Sdk);
        StaticDataManager.Instance.Init();
        TestWiring.Goals();
        beforeBuild?.Invoke();
        Parts = BoardBuilder.Build();
        Host.Step(0.001f);
        Host.Step(0.001f);
    }

    public HeadlessHost Host { get; }
    public FakeSdk Sdk { get; }
    public BoardBuilder.Parts Parts { get; }
    public City City => CityManager.Instance.currentCity;
    public CurrencyManager Coins => Parts.Currency;

    /// <summary>The usage events recorded, by path, in order.</summary>
    public List<string> UsageEvents => Sdk.Calls.Where(c => c.Method == "record").Select(c => c.Path ?? "").ToList();

    /// <summary>Opens houses of the given levels on the board so that the income is their production.</summary>
    public void SetIncomeHouses(params int[] levels)
    {
        for (int i = 0; i < levels.Length; i++)
            CityManager.Instance.SetBuilding(i, new Building { id = 10000 + levels[i], isUnpacked = true });
    }

    public static void Dispatch(string id, EventArgs? args = null) => EventManager.Instance.DispatchEvent(id, null, args);

    public void Dispose() => Host.Dispose();
}
