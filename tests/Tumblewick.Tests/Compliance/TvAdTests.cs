/*
 * Exercises the TV advertisement: its daily bubble, the rotation of its buff awards, the pauses
 * between its hops, and the clickable view. The constructor puts a settable city and a recording
 * buff fake into the static PlatformSeams and forces the ad on, all before a TvAd exists. Spawn
 * then wires a bare TvAd by hand and steps the host once; only the last test builds the real view.
 * After that the tests move time through the host and read the TvAd, the stored preferences and
 * the list of granted buffs.
 */
using Tumblewick.Platform;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;

namespace Tumblewick.Tests.Compliance;

public sealed class TvAdTests : IDisposable
{
    /// <summary>
    /// The clock starts on this day, which is where the stored "2026-06-17" texts come from; the
    /// seconds run below never reach midnight.
    /// </summary>
    readonly HeadlessHost host = new(new DateTime(2026, 6, 17, 10, 0, 0));
    readonly DefaultCityInfo city = new();
    readonly NoBoxBuffs buffs = new();

    public TvAdTests()
    {
        PlatformSeams.City = city;
        PlatformSeams.Buffs = buffs;
        TvAd.HomeAdOverride = true;
    }

    /// <summary>
    /// The override is static and would outlast this instance, so it goes back to null for the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        TvAd.HomeAdOverride = null;
        host.Dispose();
    }

    /// <summary>
    /// The bubble and the notice start inactive, so finding one active proves that TvAd showed it.
    /// Both are assigned before the step, whose frame already needs them.
    /// </summary>
    TvAd Spawn()
    {
        var root = SceneObject.Create("TvAd");
        var bubble = SceneObject.Create("Bubble", root);
        bubble.SetActive(false);
        var tv = root.AddComponent<TvAd>();
        tv.tvbubble = bubble;
        tv.autoMergeNoticeDialog = SceneObject.Create("AutoMergeNotice");
        tv.autoMergeNoticeDialog.SetActive(false);
        host.Step();
        return tv;
    }

    /// <summary>
    /// Both cities start with a stored count of 3 and no stored date. Shanghai keeps the 3 and
    /// shows the bubble for 20 seconds; Guangzhou drops to 0 and shows it for 10.
    /// </summary>
    [Theory]
    [InlineData("Shanghai", 20f, 3)]
    [InlineData("Guangzhou", 10f, 0)]
    public void The_first_check_ever_shows_the_bubble(string cityName, float seconds, int countAfter)
    {
        city.CurrentCity = cityName;
        Preferences.SetInt(TvAd.CountKey + cityName, 3);
        var tv = Spawn();

        Assert.True(tv.SceneObject.ActiveSelf);
        Assert.Equal(seconds, tv.BubbleSeconds);
        Assert.True(tv.tvbubble!.ActiveSelf);
        Assert.Equal(countAfter, tv.adCount);
        Assert.Equal("2026-06-17", Preferences.GetString(TvAd.DateKey + cityName));

        host.Run(seconds + 0.5f);
        Assert.False(tv.tvbubble.ActiveSelf);
    }

    [Fact]
    public void The_bubble_shows_once_a_day_and_a_new_day_resets_the_count()
    {
        var tv = Spawn();
        // 21 seconds outlast the longer 20-second bubble, so a bubble seen after the second check
        // could only have been opened by that check.
        host.Run(21f);
        tv.GetBuffAward();
        tv.GetBuffAward();
        tv.DailyCheck();
        Assert.False(tv.tvbubble!.ActiveSelf);
        Assert.Equal(2, tv.adCount);

        host.AdvanceClock(TimeSpan.FromDays(1));
        tv.DailyCheck();
        Assert.Equal(10f, tv.BubbleSeconds);
        Assert.Equal(0, tv.adCount);
    }

    /// <summary>
    /// At 7 the cycle has three awards, so count 3 is back at AutoMerge. At 4 BetterBox is left out
    /// and the cycle has two, so count 2 is already back there.
    /// </summary>
    [Theory]
    [InlineData(7, 0, TvAdBuff.AutoMerge)]
    [InlineData(7, 1, TvAdBuff.BetterBox)]
    [InlineData(7, 2, TvAdBuff.FasterBox)]
    [InlineData(7, 3, TvAdBuff.AutoMerge)]
    [InlineData(4, 0, TvAdBuff.AutoMerge)]
    [InlineData(4, 1, TvAdBuff.FasterBox)]
    [InlineData(4, 2, TvAdBuff.AutoMerge)]
    public void Awards_rotate_by_the_count_and_the_level_since_rebuild(int discoverRebuild, int count, TvAdBuff expected) =>
        Assert.Equal(expected, TvAd.NextBuff(discoverRebuild, count));

    [Fact]
    public void Awards_grant_their_buffs_and_reaching_level_five_restarts_the_rotation()
    {
        city.DiscoverRebuild = 7;
        var tv = Spawn();

        // Select is lazy: ToArray makes the three award calls once and in order, at counts 0, 1
        // and 2.
        var got = Enumerable.Range(0, 3).Select(_ => tv.GetBuffAward()).ToArray();

        Assert.Equal(new[] { TvAdBuff.AutoMerge, TvAdBuff.BetterBox, TvAdBuff.FasterBox }, got);
        Assert.Equal(new[] { "automerge:180", "show-better:False", "better:120", "show-faster:False", "faster:120" }, buffs.Granted);
        Assert.True(tv.autoMergeNoticeDialog!.ActiveSelf);
        Assert.Equal(3, tv.adCount);

        city.DiscoverRebuild = 5;
        EventManager.Instance.DispatchEvent(EventDefine.MergeDiscover, this);
        Assert.Equal(0, tv.adCount);
    }

    [Fact]
    public void The_tv_never_hops_while_a_buff_runs_and_hops_twenty_seconds_after()
    {
        var tv = Spawn();
        int hops = tv.Hops;
        buffs.AutoMerge = true;
        // Three times the 20-second wait, so a timer that ignored the buff would have hopped by
        // now.
        host.Run(60f);
        Assert.Equal(hops, tv.Hops);

        buffs.AutoMerge = false;
        // The wait counts from the end of the buff: no hop at 19.9 seconds, one by 20.4.
        host.Run(19.9f);
        Assert.Equal(hops, tv.Hops);
        host.Run(0.5f);
        Assert.Equal(hops + 1, tv.Hops);
    }

    [Fact]
    public void With_the_switch_off_the_tv_hides_but_still_follows_city_changes()
    {
        // Must come before Spawn, because the constructor has already forced the ad on.
        TvAd.HomeAdOverride = false;
        var tv = Spawn();
        Assert.False(tv.SceneObject.ActiveSelf);
        // A missing date shows that the daily check did not run at the start; the city change
        // below does run it, though the object is hidden.
        Assert.False(Preferences.HasKey(TvAd.DateKey + "Shanghai"));

        city.CurrentCity = "Guangzhou";
        EventManager.Instance.DispatchEvent(EventDefine.CityChange, this);
        Assert.Equal("2026-06-17", Preferences.GetString(TvAd.DateKey + "Guangzhou"));
    }

    [Fact]
    public void The_tv_view_hops_and_a_click_stops_it_and_asks_for_the_award()
    {
        var canvas = Ui.Canvas("HomeCanvas").SceneObject;
        var tv = TvAdView.Build(canvas);
        // Answers at once as if the video had been watched, so the award is granted during the
        // click.
        PlatformSeams.WatchVideoForAward = award => award();
        host.Step();
        float rest = tv.tvIconLocalY;
        host.Run(0.2f);
        Assert.NotEqual(rest, tv.tvIcon!.Rect.AnchoredPosition.Y);
        Assert.True(tv.tvbubble!.ActiveSelf);

        Assert.True(host.Click("BubbleButton"));
        host.Run(0.5f);

        Assert.False(tv.tvbubble.ActiveSelf);
        Assert.Equal(rest, tv.tvIcon!.Rect.AnchoredPosition.Y, 1);
        Assert.Equal(1, tv.adCount);
        Assert.Contains("automerge:180", buffs.Granted);
    }
}
