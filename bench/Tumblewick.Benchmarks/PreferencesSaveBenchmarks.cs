using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Benchmarks;

/// <summary>
/// What a save costs the main thread. <see cref="FrameThatSaves"/> is the frame whose tick finds changes a second
/// old: with the desktop store it copies the entries and hands them to a worker (the write is waited for after the
/// measurement). <see cref="SaveAtOnce"/> is a save on pause, quit or city switch: sorted, written and renamed on the
/// calling thread. Target: the frame under 100 µs at 30 keys.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 40, invocationCount: 1)]
[MemoryDiagnoser]
public class PreferencesSaveBenchmarks
{
    [Params(30, 1_000, 10_000)]
    public int Keys;

    string folder = "";
    PreferencesStore store = null!;
    float now;
    int change;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("tw-prefs-bench").FullName;
        store = new PreferencesStore(Path.Combine(folder, "preferences.json")) { WriteInBackground = true };
        for (int i = 0; i < Keys; i++)
        {
            if (i % 3 == 0) store.SetInt("KEY_INT_" + i, i);
            else if (i % 3 == 1) store.SetFloat("KEY_FLOAT_" + i, i * 0.5f);
            else store.SetString("ShanghaiKEY_TEXT_" + i, "{\"exp\":" + i + ",\"buildings\":[1,2,3]}");
        }
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.WaitForWrite();
        Directory.Delete(folder, true);
    }

    [IterationSetup(Target = nameof(FrameThatSaves))]
    public void ChangeASecondAgo()
    {
        store.WaitForWrite();
        store.SetInt("COINS", ++change);
        store.Tick(now);
        now += 1.5f;
    }

    [IterationCleanup(Target = nameof(FrameThatSaves))]
    public void LetTheWriteFinish() => store.WaitForWrite();

    [Benchmark]
    public void FrameThatSaves() => store.Tick(now);

    [IterationSetup(Target = nameof(SaveAtOnce))]
    public void Change() => store.SetInt("COINS", ++change);

    [Benchmark]
    public void SaveAtOnce() => store.Save();
}
