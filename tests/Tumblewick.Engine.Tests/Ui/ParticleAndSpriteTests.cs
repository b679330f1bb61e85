using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Particles;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Ui;

public class ParticleAndSpriteTests
{
    [Fact]
    public void A_burst_flies_to_its_target_and_reports_each_arrival_then_the_end()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var counter = UiKit.Node(canvas, "counter", 60, 60);
        counter.Rect.AnchoredPosition = new Vector2(-250, 600);
        var emitter = UiKit.Node(canvas, "burst").AddComponent<ParticleEmitter>();
        emitter.Target = counter.Rect;
        emitter.BurstCount = 8;
        var arrivals = new List<int>();
        int finished = 0;
        emitter.Arrived += i => arrivals.Add(i);
        emitter.Finished += () => finished++;
        emitter.Play();
        host.Step();
        Assert.Equal(8, emitter.Alive);
        Assert.Equal(8, host.Renderer.Commands.Count(c => c.Kind == "Circle"));
        host.Run(emitter.ScatterTime + emitter.FlightTime + 8 * emitter.Stagger + 0.1f);
        Assert.Equal(Enumerable.Range(0, 8), arrivals.Order());
        Assert.Equal(1, finished);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Sprites_come_from_their_generator_once_and_unknown_paths_warn_once_with_a_placeholder()
    {
        using var host = new HeadlessHost();
        int drawn = 0;
        SpriteRegistry.Register("Sprites/Test/dot", 20, 10, r => { drawn++; r.FillCircle(new Vector2(5, 5), 5, Color.Red); });
        var a = SpriteRegistry.Get("Sprites/Test/dot");
        var b = SpriteRegistry.Get("Sprites/Test/dot");
        Assert.Same(a, b);
        Assert.Equal(1, drawn);
        Assert.Equal(new Vector2(20, 10), SpriteRegistry.NativeSize(a));
        var warnings = new List<string>();
        using var sink = Log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });
        var missing = SpriteRegistry.Get("Sprites/Test/missing");
        SpriteRegistry.Get("Sprites/Test/missing");
        Assert.Single(warnings);
        Assert.Equal(64, missing.Width);
    }
}
