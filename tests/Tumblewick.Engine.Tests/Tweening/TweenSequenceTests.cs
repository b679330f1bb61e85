/*
 * Checks the timing of tween sequences and delayed calls by stepping a HeadlessHost by fixed
 * amounts of time and looking at local variables that the tweens and callbacks write. Time passes
 * only in the steps, so each expected value follows from the sum of the steps so far.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Tweening;

namespace Tumblewick.Engine.Tests.Tweening;

public class TweenSequenceTests
{
    [Fact]
    public void Appended_intervals_and_tweens_play_one_after_another_with_callbacks_in_place()
    {
        using var host = new HeadlessHost();
        float a = 0f, b = 0f;
        var log = new List<string>();
        var s = Tween.Sequence();
        s.AppendInterval(1f)
         .Append(Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
         .AppendCallback(() => log.Add("mid"))
         .AppendInterval(1f)
         .Append(Tween.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear));
        s.OnComplete(() => log.Add("done"));
        // Waiting to 1, a from 1 to 2, the callback at 2, waiting to 3, then b from 3 to 4. The
        // steps below stop at 1.5, 2.5, 3.5 and 4.5.
        Assert.Equal(4f, s.Duration, 4);
        host.Step(1.5f);
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(0f, b);
        host.Step(1f);
        Assert.Equal(1f, a, 3);
        Assert.Equal(new[] { "mid" }, log);
        host.Step(1f);
        Assert.Equal(0.5f, b, 3);
        host.Step(1f);
        Assert.Equal(1f, b, 3);
        Assert.Equal(new[] { "mid", "done" }, log);
    }

    [Fact]
    public void Join_plays_alongside_and_insert_places_at_a_time()
    {
        using var host = new HeadlessHost();
        float a = 0f, b = 0f, c = 0f;
        var s = Tween.Sequence();
        s.Append(Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
         .Join(Tween.To(() => b, v => b = v, 1f, 2f).SetEase(Ease.Linear))
         .Insert(0.5f, Tween.To(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear));
        // The part that ends last sets the length: b ends at 2, a and c at 1. At 0.75, c is 0.25
        // into its 0.5, hence half way.
        Assert.Equal(2f, s.Duration, 4);
        host.Step(0.75f);
        Assert.Equal(0.75f, a, 3);
        Assert.Equal(0.375f, b, 3);
        Assert.Equal(0.5f, c, 3);
    }

    [Fact]
    public void Killing_a_sequence_mid_way_stops_it_there_without_its_completion()
    {
        using var host = new HeadlessHost();
        float a = 0f;
        bool completed = false, laterCallback = false;
        var s = Tween.Sequence();
        s.Append(Tween.To(() => a, v => a = v, 1f, 1f).SetEase(Ease.Linear))
         .AppendCallback(() => laterCallback = true);
        s.OnComplete(() => completed = true);
        host.Step(0.5f);
        s.Kill();
        // Goes well past the sequence's end at 1, so a callback still pending would have fired.
        host.Run(2f);
        Assert.Equal(0.5f, a, 3);
        Assert.False(completed);
        Assert.False(laterCallback);
    }

    [Fact]
    public void A_delayed_call_fires_once_after_its_time()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        Tween.DelayedCall(1f, () => calls++);
        host.Step(0.9f);
        Assert.Equal(0, calls);
        // Brings the time to 1.1; the further second shows that the call does not repeat.
        host.Step(0.2f);
        host.Step(1f);
        Assert.Equal(1, calls);
    }
}
