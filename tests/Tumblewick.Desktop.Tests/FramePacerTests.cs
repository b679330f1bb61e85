using Tumblewick.Engine.Raylib;

namespace Tumblewick.Desktop.Tests;

/// <summary>When the window's next frame is due: an interval after the last was due, never in the past.</summary>
[Collection(InProcess.Name)]
public sealed class FramePacerTests
{
    [Theory]
    // Frame done early: the next is due an interval after this one was.
    [InlineData(1000, 1004, 1016)]
    // Woken a little late last time: still counted from when it was due, so the rate holds on average.
    [InlineData(1000, 1015, 1016)]
    // The frame overran its interval: the next starts at once, and the count goes on from there.
    [InlineData(1000, 1020, 1020)]
    [InlineData(1000, 1100, 1100)]
    public void The_next_frame_is_due_an_interval_after_the_last_or_at_once(long lastDue, long now, long expected) =>
        Assert.Equal(expected, FramePacer.NextDue(lastDue, now, interval: 16));
}
