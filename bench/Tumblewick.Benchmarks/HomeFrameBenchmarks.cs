using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation;

namespace Tumblewick.Benchmarks;

/// <summary>
/// One 60 fps frame of the home screen with every foundation object alive (lifecycle, start-up, sound, haptics,
/// settings, notice, banner, toast, rating dialog, intro): updates, sequences, tweens, UI layout and drawing
/// into the headless recorder. Target: under 0.5 ms.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class HomeFrameBenchmarks
{
    HeadlessHost? host;
    FoundationScene? scene;

    [Params(false, true)]
    public bool DialogsOpen;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        scene = FoundationScene.Load();
        host.Run(1f);
        if (DialogsOpen)
        {
            scene.Settings.OnOpen();
            scene.Notice.OpenNotice("Notice", "The video is not ready yet.");
            host.Run(0.5f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => host!.Step(1f / 60f);
}
