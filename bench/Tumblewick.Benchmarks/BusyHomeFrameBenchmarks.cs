using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;
using Tumblewick.Desktop;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation.Data;
using Tumblewick.Game.Cities;

namespace Tumblewick.Benchmarks;

/// <summary>
/// One 60 fps frame of the home screen as the desktop program composes it, on a full board: packed boxes (nothing
/// produces, the spawner waits) or opened houses (production, coin flights and the rolling coin text run), for a
/// player with a stored campaign context. The allocated column is the garbage a frame makes; target 0 in steady play.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class BusyHomeFrameBenchmarks
{
    HeadlessHost? host;
    string folder = "";

    [Params(false, true)]
    public bool Opened;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        folder = Directory.CreateTempSubdirectory("tw-busy-bench").FullName;
        host = new HeadlessHost();
        var options = new DesktopOptions { DataFolder = folder };
        // The desktop program's store: a file, written on a worker once a second while coins change.
        Preferences.Store = new PreferencesStore(options.PreferencesFile) { WriteInBackground = true };
        foreach (var city in CityManager.AllCities) Preferences.SetInt(city + "LEVLE_AD_GRID", 20);
        Preferences.SetInt("NoTutorial", 1);
        Preferences.SetInt("GDPR_ACCEPTED", 1);
        for (int i = 0; i < City.SlotCount; i++)
            CityManager.Instance.SetBuilding(i, new Building { id = 10001 + i % 8, isUnpacked = Opened, type = ChestType.normal });
        CityManager.Instance.Save(true);
        DesktopComposition.FillSeams(options, () => { });
        // A returning player: the campaign context of an earlier day stands in while no server answers.
        PromotionContextCache.SaveContext(new PromotionContextResult());
        DesktopComposition.LoadFirstScene(options);
        host.Run(20f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Preferences.Store.WaitForWrite();
        host?.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public void Frame() => host!.Step(1f / 60f);
}
