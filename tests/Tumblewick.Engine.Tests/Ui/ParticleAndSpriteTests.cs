/*
 * Checks particle bursts and the making of sprites, on demand and ahead of time. A registered
 * sprite is only a path, a size and a generator. The generator runs when SpriteRegistry.Get or an
 * image first needs the sprite, or when SpriteWarmUp reaches it in its queue. The tests count
 * generator runs in a list or counter and step the host frame by frame, since the frame in which
 * the work happens is part of what is checked.
 */
using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Particles;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Resources;
using Tumblewick.Engine.Scene;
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
        // Play comes after the handlers are attached, so no arrival or end can be missed.
        emitter.Play();
        host.Step();
        Assert.Equal(8, emitter.Alive);
        Assert.Equal(8, host.Renderer.Commands.Count(c => c.Kind == "Circle"));
        // The wait covers scatter and flight, one Stagger for each of the 8 particles, and 0.1 on
        // top, so the last arrival and the end both fall within it.
        host.Run(emitter.ScatterTime + emitter.FlightTime + 8 * emitter.Stagger + 0.1f);
        // Sorting drops the order of arrival but keeps duplicates, so this shows that each index
        // from 0 to 7 arrived exactly once.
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
        // The sink is added just before the unknown path is asked for, and is removed again when
        // the test ends.
        using var sink = Log.AddSink(e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); });
        var missing = SpriteRegistry.Get("Sprites/Test/missing");
        SpriteRegistry.Get("Sprites/Test/missing");
        Assert.Single(warnings);
        Assert.Equal(64, missing.Width);
    }

    [Fact]
    public void An_image_makes_its_sprite_when_first_needed_and_a_warm_up_makes_queued_ones_after_the_queuing_frame()
    {
        using var host = new HeadlessHost();
        var drawn = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Declared inside the loop so that each generator captures its own path. The loop
            // variable i is shared and would read 4 by the time a generator runs.
            string path = "Sprites/Test/warm" + i;
            SpriteRegistry.Register(path, 8, 8, r => { drawn.Add(path); r.FillRect(new Rect(0, 0, 8, 8), Color.Red); });
        }
        var canvas = UiKit.Canvas("Canvas").SceneObject;
        var hidden = UiKit.Image(canvas, "hidden", "Sprites/Test/warm0", 8, 8);
        hidden.SceneObject.SetActive(false);
        host.Step();
        Assert.Empty(drawn);
        // Reading Sprite is enough to have it made, even though the object is hidden and was not
        // drawn.
        Assert.NotNull(hidden.Sprite);
        Assert.Equal(["Sprites/Test/warm0"], drawn);

        SpriteWarmUp.FrameBudgetMilliseconds = 0;       // one a frame
        // Paths is set after Spawn but still in time, because Start first runs in the next frame.
        host.Spawn<WarmUpAtStart>().Paths = ["Sprites/Test/warm0", "Sprites/Test/warm1", "Sprites/Test/warm2", "Sprites/Test/warm3"];
        host.Step();
        Assert.Single(drawn);                            // not in the frame that queued them
        host.StepFrames(2);
        Assert.Equal(2, drawn.Count);                    // the one already made takes its turn but draws nothing
        // Two sprites are left and take one frame each. The remaining frames show that nothing is
        // made twice.
        host.StepFrames(5);
        Assert.Equal(4, drawn.Count);
        Assert.Equal(0, SpriteWarmUp.PendingCount);
    }

    [Fact]
    public void Sprites_queued_before_the_first_frame_are_made_once_the_first_frames_are_over()
    {
        using var host = new HeadlessHost();
        var drawn = new List<string>();
        SpriteRegistry.Register("Sprites/Test/early", 8, 8, r => { drawn.Add("early"); r.FillRect(new Rect(0, 0, 8, 8), Color.Red); });
        // As a first scene's start queues them on the worker that builds it, while the window opens.
        SpriteWarmUp.Enqueue(["Sprites/Test/early"]);
        // Uses the constant itself, so the test still holds if the number of spared frames
        // changes.
        host.StepFrames(SpriteWarmUp.FramesSpared);
        Assert.Empty(drawn);                             // the start's frames are not held up
        host.Step();
        Assert.Equal(["early"], drawn);
    }

    sealed class WarmUpAtStart : Behaviour
    {
        public string[] Paths = [];
        protected override void Start() => SpriteWarmUp.Enqueue(Paths);
    }
}
