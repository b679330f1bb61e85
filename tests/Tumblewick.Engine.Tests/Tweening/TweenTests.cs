/*
 * Checks easing curves and the life of single tweens: delay, loops, kill, From, rotation and
 * restart. The timed tests make a HeadlessHost, start a tween on a variable or a scene object, and
 * step the host by known amounts, so that expected values can be worked out by hand. Linear easing
 * is set where a value read part way depends on the curve. Tween.ActiveCount and the counters in
 * the callbacks show whether a tween has ended.
 */
using UiKit = Tumblewick.Engine.Ui.Ui;
using System.Numerics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Tweening;
using Tumblewick.Engine.Ui;

namespace Tumblewick.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// InOutCubic is 4t³ up to the middle (0.0625 at 0.25) and mirrored after it (0.9375 at 0.75).
    /// InCirc at 0.6 is 1 − √(1 − 0.36) = 0.2. InBack goes below zero, so results must not be
    /// clamped to 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Eases_follow_the_standard_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // A plain 2^(10(t − 1)) for InExpo gives about 0.001 at 0, which four decimals do not
        // accept, so such a curve needs its ends set exactly. An ease added to the enum is checked
        // here too.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }
    }

    [Fact]
    public void A_tween_waits_its_delay_then_runs_its_duration_and_completes_once()
    {
        using var host = new HeadlessHost();
        float value = 0f;
        int starts = 0, completes = 0;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => starts++).OnComplete(() => completes++);
        host.Step(0.25f);
        Assert.Equal(0f, value);
        Assert.Equal(0, starts);
        host.Step(0.5f);             // 0.25 s past the delay
        Assert.Equal(1, starts);
        Assert.Equal(2.5f, value, 3);
        // 1.5 s in all, just the delay and the duration, so the tween ends on this step.
        host.Step(0.75f);
        Assert.Equal(10f, value, 3);
        Assert.Equal(1, completes);
        host.Step(1f);
        Assert.Equal(1, completes);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_counting_from_the_next_frame()
    {
        using var host = new HeadlessHost();
        var maker = host.Spawn<TweenMaker>();
        host.Step(0.5f);
        Assert.Equal(0f, maker.Value);   // made in this frame's update: zero-length first step
        host.Step(0.5f);
        Assert.Equal(5f, maker.Value, 3);
    }

    sealed class TweenMaker : Behaviour
    {
        public float Value;
        /// <summary>
        /// Without this each Update would start one more tween on the same value.
        /// </summary>
        bool made;
        protected internal override void Update()
        {
            if (made) return;
            made = true;
            Tween.To(() => Value, v => Value = v, 10f, 1f).SetEase(Ease.Linear);
        }
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 2.25f, 2.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    public void Loops_restart_or_come_back(LoopType type, float at, float expected)
    {
        using var host = new HeadlessHost();
        float value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(-1, type);
        // One step spans several rounds. At 1.25 the second round is a quarter done: Restart is at
        // 2.5, while Yoyo runs back from 10 and is at 7.5. At 2.25 both go forwards.
        host.Step(at);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void Two_yoyo_loops_end_where_they_started_and_count_their_rounds()
    {
        using var host = new HeadlessHost();
        float value = 1f;
        int rounds = 0, completes = 0;
        Tween.To(() => value, v => value = v, 1.1f, 0.1f).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => rounds++).OnComplete(() => completes++);
        host.StepFrames(15, 1f / 60f);
        Assert.Equal(1f, value, 4);
        Assert.Equal(2, rounds);
        Assert.Equal(1, completes);
    }

    [Theory]
    [InlineData(true, 10f, 1)]
    [InlineData(false, 2.5f, 0)]
    public void Kill_by_target_with_or_without_completion(bool complete, float expected, int completes)
    {
        using var host = new HeadlessHost();
        var img = UiKit.Panel(UiKit.Canvas("c").SceneObject, "p", Tumblewick.Engine.Rendering.Color.White, 10, 10);
        float value = 0f;
        int done = 0;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetTarget(img).OnComplete(() => done++);
        host.Step(0.25f);
        // Returns how many tweens it killed. With completion the value jumps from 2.5 to 10 and
        // OnComplete runs; without, it stays where it was.
        Assert.Equal(1, Tween.Kill(img, complete));
        host.Step(1f);
        Assert.Equal(expected, value, 3);
        Assert.Equal(completes, done);
    }

    [Fact]
    public void From_jumps_to_the_given_value_and_returns_to_the_current_one()
    {
        using var host = new HeadlessHost();
        var o = UiKit.Node(UiKit.Canvas("c").SceneObject, "n");
        o.Rect.TweenScale(Vector2.Zero, 0.5f).SetEase(Ease.InOutCubic).SetDelay(0.02f).From();
        // From sets the start value at once, before any step and without waiting for the delay.
        Assert.Equal(Vector2.Zero, o.Rect.Scale);
        host.Run(0.6f);
        Assert.Equal(Vector2.One, o.Rect.Scale);
    }

    [Fact]
    public void Rotation_goes_the_short_way_unless_told_to_go_all_the_way()
    {
        using var host = new HeadlessHost();
        var a = UiKit.Node(UiKit.Canvas("c").SceneObject, "a");
        var b = UiKit.Node(a.Parent!, "b");
        // −1080° is three whole turns, so the short way is no travel at all, while Full is at
        // −540° half way.
        a.Rect.TweenRotate(-1080f, 0.5f);
        b.Rect.TweenRotate(-1080f, 0.5f, RotateMode.Full).SetEase(Ease.Linear);
        host.Step(0.25f);
        Assert.Equal(0f, a.Rect.Rotation, 3);
        Assert.Equal(-540f, b.Rect.Rotation, 3);
    }

    [Fact]
    public void A_kept_tween_restarts_from_its_first_start_value()
    {
        using var host = new HeadlessHost();
        float value = 1f;
        // Keeps the tween usable after its end, which has passed by the time Restart is called.
        var t = Tween.To(() => value, v => value = v, 2f, 0.1f).SetEase(Ease.Linear).SetAutoKill(false);
        host.Run(0.2f);
        Assert.Equal(2f, value, 4);
        t.Restart();
        // Restart writes the first start value back at once, in place of the 2 the variable held.
        Assert.Equal(1f, value, 4);
        host.Step(0.05f);
        Assert.Equal(1.5f, value, 3);
    }

    [Fact]
    public void Destroying_the_target_object_kills_its_tweens()
    {
        using var host = new HeadlessHost();
        var o = UiKit.Node(UiKit.Canvas("c").SceneObject, "n");
        int completes = 0;
        // No SetTarget here: TweenScale itself ties the tween to the object it scales.
        o.Rect.TweenScale(2f, 1f).OnComplete(() => completes++);
        host.Step(0.1f);
        o.Destroy();
        host.Run(2f);
        Assert.Equal(0, completes);
        Assert.Equal(0, Tween.ActiveCount);
    }
}
