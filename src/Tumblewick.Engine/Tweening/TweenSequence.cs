/*
 * Plays child tweens and callbacks from a single playhead. The placing methods record entries and
 * grow the duration; the inherited stepping then calls Render, which turns elapsed time into a
 * round and a local time, and RenderLocal moves each entry from the last playhead position to the
 * new one. Children are positioned through GotoFromSequence, so a sequence can itself be a child.
 * Set a child's delay and loops before placing it, since its length is read only then.
 */
namespace Tumblewick.Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline: <see cref="Append(Tween)"/> after what is there,
/// <see cref="Join"/> alongside the last appended tween, <see cref="Insert"/> at a time. The sequence owns its
/// tweens: they play only through it, and killing it kills them.
/// </summary>
public sealed class TweenSequence : Tween
{
    readonly List<Entry> entries = new();
    float lastAppendStart;
    /// <summary>
    /// Playhead of the last draw; -1 means none yet in this round, so that a callback at time 0
    /// still counts as crossed.
    /// </summary>
    float rendered = -1f;

    internal TweenSequence() { }

    public TweenSequence Append(Tween tween) => Place(duration, tween, advance: true);

    /// <summary>Plays <paramref name="tween"/> together with the last appended (or joined) one.</summary>
    public TweenSequence Join(Tween tween) => Place(lastAppendStart, tween, advance: false);

    public TweenSequence Insert(float atTime, Tween tween) => Place(MathF.Max(0f, atTime), tween, advance: false);

    public TweenSequence AppendInterval(float seconds)
    {
        // A Join after an interval starts with the interval: after a 1 s tween and a 0.5 s gap it
        // lands at 1, not 1.5.
        lastAppendStart = duration;
        duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Shifts everything placed so far later by <paramref name="seconds"/>.</summary>
    public TweenSequence PrependInterval(float seconds)
    {
        seconds = MathF.Max(0f, seconds);
        for (int i = 0; i < entries.Count; i++) entries[i] = entries[i] with { At = entries[i].At + seconds };
        duration += seconds;
        lastAppendStart += seconds;
        return this;
    }

    public TweenSequence AppendCallback(Action callback)
    {
        entries.Add(new Entry(duration, null, callback));
        return this;
    }

    public TweenSequence InsertCallback(float atTime, Action callback)
    {
        entries.Add(new Entry(MathF.Max(0f, atTime), null, callback));
        duration = MathF.Max(duration, atTime);
        return this;
    }

    TweenSequence Place(float at, Tween tween, bool advance)
    {
        if (tween.parentSequence is not null || tween.IsKilled)
            throw new InvalidOperationException("A tween can belong to one sequence only, and only while alive.");
        tween.parentSequence = this;
        TweenRunner.Remove(tween);
        // An endless child would have no end to place the next entry after, so it plays one round.
        if (tween.loops < 0) tween.loops = 1;
        entries.Add(new Entry(at, tween, null));
        if (advance) lastAppendStart = at;
        // Span includes the delay: a 0.5 s tween delayed by 0.2 s and appended at 1 ends at 1.7.
        duration = MathF.Max(duration, at + tween.Span);
        // The first child with an owner supplies it, so that owner's destruction ends the whole
        // sequence.
        Owner ??= tween.Owner;
        return this;
    }

    internal override void Render(float time, bool forceEnd)
    {
        if (duration <= 0f)
        {
            RenderLocal(0f);
            return;
        }
        int round = (int)MathF.Floor(time / duration);
        float local = time - round * duration;
        bool ended = forceEnd || (loops >= 0 && round >= loops);
        // Past the end, the last round is held at its full length. A time exactly on a boundary
        // also belongs to the round before: with 1 s rounds and three loops, time 2 is round 1 at
        // local 1, so that round's end is drawn.
        if (ended) { round = (loops < 0 ? 1 : loops) - 1; local = duration; }
        else if (round > 0 && local <= 1e-6f) { round -= 1; local = duration; }
        int lastRound = renderedRound;
        if (round != lastRound && lastRound >= 0)
        {
            // Finish the previous round before starting the next.
            RenderLocal(RoundToLocal(lastRound, duration));
            rendered = -1f;
            ResetChildren();
        }
        // Must follow ResetChildren, which sets this to -1, the mark for no round drawn.
        renderedRound = round;
        RenderLocal(RoundToLocal(round, local));
    }

    int renderedRound = -1;

    float RoundToLocal(int round, float local) => loopType == LoopType.Yoyo && round % 2 == 1 ? duration - local : local;

    void RenderLocal(float t)
    {
        float prev = rendered;
        bool forward = t >= prev;
        if (forward)
        {
            for (int i = 0; i < entries.Count && !IsKilled; i++) RenderEntry(entries[i], prev, t, true);
        }
        else
        {
            // Backwards the order is reversed, so that of two children tweening the same value the
            // earlier one writes last.
            for (int i = entries.Count - 1; i >= 0 && !IsKilled; i--) RenderEntry(entries[i], prev, t, false);
        }
        rendered = t;
    }

    void RenderEntry(Entry e, float prev, float t, bool forward)
    {
        if (e.Callback is not null)
        {
            // The start is exclusive and the end inclusive: a callback at 0.5 fires on the step
            // 0.4 to 0.5, not again on 0.5 to 0.6. Backward steps fire none.
            if (forward && prev < e.At && e.At <= t || forward && e.At == 0f && prev < 0f) Fire(e.Callback, "sequence callback");
            return;
        }
        var tw = e.Tween!;
        float local = t - e.At;
        // A child not yet reached stays unstarted, so it reads its start value only when the
        // playhead arrives. Once started, it is held at its own start or end outside its stretch.
        if (local < 0f && !tw.started) return;
        tw.GotoFromSequence(Math.Clamp(local, 0f, tw.Span));
    }

    /// <summary>
    /// Children stay started and keep their captured start values; only their progress and
    /// completion are cleared, so OnComplete can fire again each round.
    /// </summary>
    internal override void ResetChildren()
    {
        rendered = -1f;
        renderedRound = -1;
        foreach (var e in entries) e.Tween?.ResetForSequenceRound();
    }

    /// <summary>
    /// The entries are drawn by Render, which does not consult the sequence's own ease.
    /// </summary>
    protected override void Apply(float eased) { }

    protected override void OnKilled()
    {
        // Children are killed without completing, so their values stay where the last draw left
        // them.
        foreach (var e in entries) e.Tween?.Kill();
    }

    readonly record struct Entry(float At, Tween? Tween, Action? Callback);
}
