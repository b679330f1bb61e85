using BenchmarkDotNet.Attributes;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Art;

namespace Tumblewick.Benchmarks;

/// <summary>
/// One headless frame of the art showcase (a full screen of about 90 elements: images, texts with outlines, buttons,
/// looping tweens): pointer pass, tweens, layout and drawing into the recording renderer.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    HeadlessHost? host;
    float value;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        ArtShowcase.Build();
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public int ShowcaseFrame()
    {
        host!.Step(1f / 60f);
        return UiSystem.LastDrawnCount;
    }

    [Benchmark]
    public void LayoutOnly() => UiSystem.Layout();

    [Benchmark]
    public float HundredTweensFrame()
    {
        for (int i = 0; i < 100; i++) Tween.To(() => value, v => value = v, 1f, 0.5f);
        host!.Step(1f / 60f);
        Tween.KillAll();
        return value;
    }
}
