using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Desktop;
using Tumblewick.Foundation;

namespace Tumblewick.Benchmarks;

/// <summary>
/// Start-up without the window: a fresh host, the first scene built (lifecycle objects, the board's home screen,
/// settings, notice, banner, toast, rating dialog, intro) and its first frame run and drawn into the headless
/// recorder. Pictures are made when first drawn, so only the ones on screen count here.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class FirstSceneBenchmarks
{
    [GlobalSetup]
    public void Setup() => Log.ToConsole = false;

    [Benchmark]
    public int BuildFirstSceneAndFirstFrame()
    {
        using var host = new HeadlessHost();
        DesktopComposition.FillSeams(new DesktopOptions(), () => { });
        FoundationScene.Load();
        host.Step(1f / 60f);
        return host.Loop.BehaviourCount;
    }
}
