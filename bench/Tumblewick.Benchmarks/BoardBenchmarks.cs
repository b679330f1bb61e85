using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;

namespace Tumblewick.Benchmarks;

/// <summary>
/// The board's working parts: one headless frame of a full 25-slot board (every house producing, the spawner
/// counting, auto-merge trying), saving a city record, and the big-number operations on 40-digit amounts.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BoardBenchmarks
{
    HeadlessHost? host;
    CurrencyManager coins = null!;
    BigInteger big = BigInteger.Parse("1234567890123456789012345678901234567890");

    /// <summary>Always on: auto-merge attempts run every 0.3 s.</summary>
    sealed class AutoMergeOn : ITimedBuffs
    {
        public bool HasBetterBoxBuff() => false;
        public bool HasFasterBoxBuff() => false;
        public bool HasAutoMergeBuff() => true;
        public void AddAutoMergeTime() { }
        public void ResetBuffWhenRebuild() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        Preferences.SetInt("ShanghaiLEVLE_AD_GRID", 20);
        GameSeams.Buffs = new AutoMergeOn();
        var parts = BoardBuilder.Build();
        coins = parts.Currency;
        // 25 open houses of distinct levels where possible, so auto-merge searches but rarely merges.
        for (int i = 0; i < City.SlotCount; i++)
            CityManager.Instance.SetBuilding(i, new Building { id = 10001 + i % 20, isUnpacked = true });
        host.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void FullBoardFrame() => host!.Step(1f / 60f);

    [Benchmark]
    public int SaveCityRecord()
    {
        CityManager.Instance.Save(true);
        return CityManager.Instance.currentCity.buildings.Length;
    }

    [Benchmark]
    public string SuffixOf40Digits() => CurrencyManager.GetSuffix(big);

    [Benchmark]
    public BigInteger AddCoins40Digits()
    {
        coins.AddCoins(big);
        return coins.coins;
    }
}

/// <summary>One headless frame of the whole home screen over a full board: the board's work, tweens, layout and drawing.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class HomeScreenBenchmarks
{
    HeadlessHost? host;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        Preferences.SetInt("ShanghaiLEVLE_AD_GRID", 20);
        for (int i = 0; i < City.SlotCount; i++)
            CityManager.Instance.SetBuilding(i, new Building { id = 10001 + i % 20, isUnpacked = true });
        Tumblewick.Game.Board.HomeScreen.Create();
        host.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void HomeScreenFrame() => host!.Step(1f / 60f);
}
