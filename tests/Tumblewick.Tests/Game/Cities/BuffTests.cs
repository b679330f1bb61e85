/*
 * Checks the timed buffs: how time is added, stored per city, held during a video, ended by a
 * rebuild and shown in a panel. A buff is no more than an end time kept as text under a key with
 * the city's name, and it runs while that end lies ahead of the host's clock. Tests therefore move
 * the clock with Step or AdvanceClock and read the end back. Stored times have whole seconds,
 * which explains the rounding and tolerances in the asserts.
 */
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Game.Buffs;

namespace Tumblewick.Tests.Game.Cities;

public class BuffTests
{
    [Theory]
    [InlineData(-1, 120, 120)]   // expired: from now
    [InlineData(50, 120, 170)]   // running: on top of its end
    [InlineData(0, 30, 30)]      // ending now counts as over
    public void An_added_time_starts_from_the_later_of_now_and_the_end(int leftSeconds, int added, int expectedFromNow)
    {
        using var w = new CitiesWorld();
        // Cutting now to whole seconds matches the precision of the stored end; a fraction left
        // here could shift the difference by a second.
        var now = BuffManager.WholeSeconds(w.Now);
        w.Buffs.BetterBoxTimeTo = now.AddSeconds(leftSeconds);
        w.Buffs.AddBetterBoxTime(added);
        Assert.Equal(expectedFromNow, (w.Buffs.BetterBoxTimeTo - now).TotalSeconds, 0);
        Assert.Equal(DateCodec.FormatDateTime(w.Buffs.BetterBoxTimeTo), w.Pref("BETTER_BOX_TIME_TO" + "Shanghai"));
    }

    [Fact]
    public void A_fresh_city_stores_now_and_has_no_buff_and_a_grant_stays_in_its_city()
    {
        using var w = new CitiesWorld();
        Assert.False(w.Buffs.HasFasterBoxBuff());
        // Nothing was granted, yet the key holds the current time. An end equal to now counts as
        // over, so the city has no buff.
        Assert.Equal(DateCodec.FormatDateTime(w.Now), w.Pref("FASTER_GET_BOX_TIME_TO" + "Shanghai"));
        w.Buffs.AddFasterBoxTime(600);
        Assert.True(w.Buffs.HasFasterBoxBuff());

        w.Cities.currentCityName = "Guangzhou";
        Assert.False(w.Buffs.HasFasterBoxBuff());
        w.Host.AdvanceClock(TimeSpan.FromSeconds(100));
        w.Cities.currentCityName = "Shanghai";
        Assert.True(w.Buffs.HasFasterBoxBuff());
        // Time runs on for a city that is not on screen: 600 s less the 100 s spent away. The two
        // seconds of room cover the cut to whole seconds and the frames stepped.
        Assert.InRange((w.Buffs.FasterGetBoxTimeTo - w.Now).TotalSeconds, 498, 500);
    }

    [Fact]
    public void A_video_holds_every_buff_still_and_its_reward_adds_on_top()
    {
        using var w = new CitiesWorld();
        w.Buffs.AddDoubleIncomeTime(300);
        w.Buffs.AddAutoMergeTime();
        var doubleLeft = w.Buffs.DoubleTimeTo - w.Now;
        EventManager.Instance.DispatchEvent(EventDefine.ADShow);
        w.Host.AdvanceClock(TimeSpan.FromSeconds(30));
        EventManager.Instance.DispatchEvent(EventDefine.ADClose);
        // The end moves on by the 30 s the video took, so the time left is the same as before it.
        Assert.Equal(doubleLeft.TotalSeconds, (w.Buffs.DoubleTimeTo - w.Now).TotalSeconds, 0.6);
        Assert.False(w.Buffs.HasBetterBoxBuff());        // an expired buff stays expired
        w.Buffs.AddDoubleIncomeTime(60);                  // the reward, granted after the close
        Assert.Equal(doubleLeft.TotalSeconds + 60, (w.Buffs.DoubleTimeTo - w.Now).TotalSeconds, 0.6);

        // A close without a show before it leaves the buffs alone.
        var end = w.Buffs.DoubleTimeTo;
        EventManager.Instance.DispatchEvent(EventDefine.ADClose);
        Assert.Equal(end, w.Buffs.DoubleTimeTo);
    }

    [Fact]
    public void The_double_income_flag_follows_the_end_time_and_announces_each_change()
    {
        using var w = new CitiesWorld();
        int changes = 0;
        EventManager.Instance.AddEventListener(EventDefine.IncreaseChange, (_, _) => changes++);
        w.Buffs.AddDoubleIncomeTime(2);
        w.Step();
        Assert.True(DoubleIncome.IsDoubleCoin);
        Assert.False(w.Buffs.DoubleTimeTipsShown);
        // Three seconds pass the two-second end. The count of 2 is one event for switching on and
        // one for switching off, with none for the frames between.
        w.Step(3f);
        w.Step();
        Assert.False(DoubleIncome.IsDoubleCoin);
        Assert.True(w.Buffs.DoubleTimeTipsShown);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_rebuild_ends_the_buffs_of_the_current_city_only()
    {
        using var w = new CitiesWorld();
        w.Buffs.AddBetterBoxTime(600);
        w.Cities.currentCityName = "Guangzhou";
        w.Buffs.AddBetterBoxTime(600);
        w.Buffs.AddAutoMergeTime();
        // The reset works on the city that is current, so Guangzhou loses its buffs while
        // Shanghai's 600 s stay.
        w.Buffs.ResetBuffWhenRebuild();
        Assert.False(w.Buffs.HasBetterBoxBuff());
        Assert.False(w.Buffs.HasAutoMergeBuff());
        w.Cities.currentCityName = "Shanghai";
        Assert.True(w.Buffs.HasBetterBoxBuff());
    }

    /// <summary>
    /// A date in another layout must be refused just like plain text. The bad value is replaced by
    /// a readable end time, so five frames of reading give one log line, not five.
    /// </summary>
    [Theory]
    [InlineData("15/06/2026 10:00:00")]
    [InlineData("garbage")]
    public void An_end_time_that_does_not_read_back_counts_as_expired_and_is_logged_once(string stored)
    {
        using var w = new CitiesWorld();
        Preferences.SetString("DOUBLE_TIME_TO" + "Shanghai", stored);
        for (int i = 0; i < 5; i++) w.Step();
        Assert.False(DoubleIncome.IsDoubleCoin);
        Assert.Equal(DateCodec.FormatDateTime(w.Buffs.DoubleTimeTo), w.Pref("DOUBLE_TIME_TO" + "Shanghai"));
        Assert.Single(w.LogLines, l => l.Contains(stored));
    }

    [Fact]
    public void The_panel_counts_down_and_reads_zero_once_over()
    {
        using var w = new CitiesWorld();
        var panel = w.Host.Spawn<BetterBox>();
        panel.Show(false);
        w.Buffs.AddBetterBoxTime(3725);
        w.Step();
        // 3725 s is 01:02:05, but one frame has passed and the rest is cut to whole seconds, which
        // gives 01:02:04.
        Assert.Equal("01:02:04", panel.RemainTimeText);
        Assert.True(BetterBox.IsInBuff);
        Assert.True(panel.lastTimePartShown);
        w.Step(3725f);
        Assert.Equal("00:00:00", panel.RemainTimeText);
        Assert.False(BetterBox.IsInBuff);
    }
}
