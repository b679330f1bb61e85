/*
 * Checks the double-income popup and its rule for adding time: a buff that is over gets two hours
 * from now, a running one gets four hours on top of its end. The popup shows the matching offer,
 * and a closed video applies it through the buff manager. AddedEnd holds the rule as a plain
 * function and is also tested alone.
 */
using Tumblewick.Game.Buffs;

namespace Tumblewick.Tests.Game.Cities;

public class DoubleIncomeTests
{
    [Fact]
    public void Without_a_buff_the_popup_offers_two_hours_and_the_video_gives_them_from_now()
    {
        using var w = new CitiesWorld();
        var popup = w.Host.Spawn<DoubleIncome>();
        popup.Show();
        w.Step();
        Assert.Equal("00:00:00", popup.RemainTimeText);
        Assert.True(popup.give2HShown);
        Assert.False(popup.give4HShown);
        w.VideoReady(DoubleIncome.VideoAdName);
        popup.OnVideoAddTimeClick();
        w.Step();
        Assert.Equal(7200, (w.Buffs.DoubleTimeTo - w.Now).TotalSeconds, 1.0);
        // The buff now runs, so the offer changes to four hours.
        Assert.True(popup.give4HShown);
    }

    [Fact]
    public void With_thirty_minutes_left_the_popup_counts_down_and_the_video_adds_four_hours_to_the_end()
    {
        using var w = new CitiesWorld();
        var popup = w.Host.Spawn<DoubleIncome>();
        // The extra second makes up for the frame stepped before the text is read; without it the
        // whole seconds would give 00:29:59.
        w.Buffs.DoubleTimeTo = w.Now.AddMinutes(30).AddSeconds(1);
        popup.Show();
        w.Step();
        Assert.Equal("00:30:00", popup.RemainTimeText);
        Assert.True(popup.give4HShown);
        var end = w.Buffs.DoubleTimeTo;
        w.VideoReady(DoubleIncome.VideoAdName);
        popup.OnVideoAddTimeClick();
        w.Step();
        Assert.Equal(end.AddHours(4), w.Buffs.DoubleTimeTo, TimeSpan.FromSeconds(1));
        // Eleven hours go well past the end, which lies four and a half hours ahead.
        w.Step(11 * 3600f);
        Assert.Equal("00:00:00", popup.RemainTimeText);
        Assert.True(popup.give2HShown);
    }

    [Theory]
    [InlineData(-5, 7200)]
    [InlineData(0, 7200)]
    [InlineData(1800, 1800 + 4 * 3600)]
    public void The_added_end_depends_on_whether_the_buff_still_runs(int leftSeconds, int expectedFromNow)
    {
        var now = new DateTime(2026, 6, 15, 10, 0, 0);
        Assert.Equal(now.AddSeconds(expectedFromNow), DoubleIncome.AddedEnd(now.AddSeconds(leftSeconds), now));
    }

    [Fact]
    public void No_video_shows_the_not_ready_notice_and_leaves_the_end()
    {
        using var w = new CitiesWorld();
        var popup = w.Host.Spawn<DoubleIncome>();
        var end = w.Buffs.DoubleTimeTo;
        // No video was made ready, so the tap can only show the notice.
        popup.OnVideoAddTimeClick();
        w.Step();
        Assert.Equal(end, w.Buffs.DoubleTimeTo);
        Assert.Contains(Tumblewick.Foundation.Localisation.LanguageManger.Instance.GetString("video_not_ready"), w.Texts);
    }
}
