/*
 * Checks the pay for time away, worked out from the stop time stored per city. About a second
 * after start, resume or a city switch, OfflineEarning measures the absence, and from ten minutes
 * on it opens a popup offering at most twenty minutes of income. Hide collects the amount, the
 * video doubles it, and both store a new stop time so that the absence is paid once. The
 * lifecycle's periodic save also moves the stop time, but not while an absence is being measured
 * or offered.
 */
using System.Numerics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;

namespace Tumblewick.Tests.Game.Cities;

public class OfflineEarningTests
{
    /// <summary>A world whose Shanghai board earns 8 coins a second (one opened level-3 house).</summary>
    static CitiesWorld EarningWorld()
    {
        var w = new CitiesWorld();
        w.Board.Place(0, w.Board.Parts.Spawner.GetBuildingIdByLevel(3));
        // The amounts in the tests are multiples of this rate, so a changed income fails here
        // first.
        Assert.Equal(new BigInteger(8), w.Cities.GetIncrease());
        return w;
    }

    /// <summary>
    /// Negative seconds put the stop in the future, as after a clock set back.
    /// </summary>
    static void StoppedAgo(CitiesWorld w, string city, double seconds) =>
        Preferences.SetString("LAST_STOP_TIME" + city, DateCodec.FormatDateTime(w.Now.AddSeconds(-seconds)));

    static OfflineEarning StartAndCheck(CitiesWorld w)
    {
        var offline = w.Host.Spawn<OfflineEarning>();
        // Six steps make 1.5 s, enough to pass the check that comes about a second after start.
        for (int i = 0; i < 6; i++) w.Step(0.25f);
        return offline;
    }

    /// <summary>
    /// The check adds about a second to the stored absence: 599 becomes 600 and just reaches the
    /// popup, and 10799 becomes 10800 but pays 1200. A negative absence is cut toward zero, from
    /// just above -100 to -99; it is announced but pays nothing.
    /// </summary>
    [Theory]
    [InlineData(598, 599, false, 0)]
    [InlineData(599, 600, true, 600)]
    [InlineData(10799, 10800, true, 1200)]
    [InlineData(-101, -99, false, 0)]
    public void The_return_announces_the_time_away_and_pays_from_ten_minutes_at_most_twenty(
        int awayBeforeCheck, int announced, bool popup, int paidSeconds)
    {
        using var w = EarningWorld();
        StoppedAgo(w, "Shanghai", awayBeforeCheck);
        var offline = StartAndCheck(w);
        Assert.Equal(["OfflineEvent::ReOpenGame " + announced], w.Events.Where(e => e.StartsWith("OfflineEvent")));
        Assert.Equal(popup, offline.windowShown);
        Assert.Equal(new BigInteger(paidSeconds * 8), offline.coinsToAdd);
        // The doubled text is twice the offer: 8 coins a second × 2 = 16 for each paid second.
        if (popup) Assert.Contains(CurrencyManager.GetSuffix(paidSeconds * 16), offline.DoubleIncomeText);
    }

    [Fact]
    public void Collect_pays_once_and_stores_the_stop_time_so_the_absence_is_not_paid_again()
    {
        using var w = EarningWorld();
        StoppedAgo(w, "Shanghai", 3 * 3600);
        var offline = StartAndCheck(w);
        var before = w.Coins;
        offline.Hide();
        // Three hours are capped at 1200 s, so 1200 × 8 = 9600 coins. The second Hide finds
        // nothing left to pay.
        Assert.Equal(before + 9600, w.Coins);
        Assert.False(offline.windowShown);
        Assert.Equal(DateCodec.FormatDateTime(w.Now), w.Pref("LAST_STOP_TIME" + "Shanghai"));
        offline.Hide();
        Assert.Equal(before + 9600, w.Coins);
    }

    [Fact]
    public void The_double_pays_twice_after_the_video_and_stores_the_stop_time()
    {
        using var w = EarningWorld();
        StoppedAgo(w, "Shanghai", 3 * 3600);
        var offline = StartAndCheck(w);
        var before = w.Coins;
        w.VideoReady(OfflineEarning.VideoAdName);
        offline.OnVideoDoubleIncome();
        w.Step();
        // The video pays 2 × 9600 in all, not on top of a normal collect.
        Assert.Equal(before + 19200, w.Coins);
        Assert.False(offline.windowShown);
        Assert.Equal(DateCodec.FormatDateTime(w.Now), w.Pref("LAST_STOP_TIME" + "Shanghai"));
    }

    [Fact]
    public void The_double_pays_twice_the_amount_last_computed_when_a_check_refilled_the_popup_during_the_video()
    {
        using var w = EarningWorld();
        StoppedAgo(w, "Shanghai", 15 * 60);
        var offline = StartAndCheck(w);
        // Fifteen minutes are below the cap, so the first offer is smaller than the one made while
        // the video is open. That lets the final sum show which of the two was doubled.
        Assert.True(offline.coinsToAdd < 1200 * 8);
        w.VideoReady(OfflineEarning.VideoAdName, wait: true);
        offline.OnVideoDoubleIncome();
        w.Step();
        StoppedAgo(w, "Shanghai", 3 * 3600);
        offline.StartSequence(offline.GetOfflineEarning(isChangeCity: true));
        for (int i = 0; i < 6; i++) w.Step(0.25f);
        Assert.Equal(new BigInteger(1200 * 8), offline.coinsToAdd);
        var before = w.Coins;
        w.Sdk.CloseShown();
        w.Step();
        // The amount is read when the video closes, not when it was tapped: 2 × 9600 = 19200.
        Assert.Equal(before + 1200 * 16, w.Coins);
    }

    [Fact]
    public void A_pause_and_a_resume_measure_the_time_between_them()
    {
        using var w = EarningWorld();
        var offline = StartAndCheck(w);
        w.Events.Clear();
        w.Host.Pause();
        Assert.Equal("pause", offline.lastState);
        w.Host.AdvanceClock(TimeSpan.FromMinutes(15));
        w.Host.Resume();
        for (int i = 0; i < 5; i++) w.Step(0.25f);
        Assert.Equal("open", offline.lastState);
        // The prefix 90 accepts 900 to 909, since the check comes a second or so after the 900 s
        // pause. Single also rules out a second announcement.
        Assert.Single(w.Events, e => e.StartsWith("OfflineEvent::ReOpenGame 90"));
        Assert.True(offline.windowShown);
    }

    [Fact]
    public void A_city_switch_checks_the_new_city_without_announcing_a_return()
    {
        using var w = EarningWorld();
        var offline = StartAndCheck(w);
        StoppedAgo(w, "Guangzhou", 15 * 60);
        w.Events.Clear();
        w.Cities.currentCityName = "Guangzhou";
        for (int i = 0; i < 5; i++) w.Step(0.25f);
        // Setting the city directly skips the welcome, so exactly 900 s are reported, and no
        // ReOpenGame follows from the check.
        Assert.Equal(["City::CityChange 900"], w.Events);
        // The popup depends on the time away, not on the amount, so it opens even with nothing to
        // pay.
        Assert.True(offline.windowShown);
        Assert.Equal(BigInteger.Zero, offline.coinsToAdd);      // Guangzhou has no opened house
    }

    [Fact]
    public void A_city_switch_closes_an_open_popup_unpaid_and_the_city_keeps_its_absence()
    {
        using var w = EarningWorld();
        StoppedAgo(w, "Shanghai", 3 * 3600);
        string stop = w.Pref("LAST_STOP_TIME" + "Shanghai");
        var offline = StartAndCheck(w);
        // A known balance makes a wrong payment visible, whether it came from the switch or from
        // the Hide below.
        w.Coins = 1234;
        w.Cities.currentCityName = "Guangzhou";
        Assert.False(offline.windowShown);
        Assert.Equal(stop, w.Pref("LAST_STOP_TIME" + "Shanghai"));
        offline.Hide();
        w.Cities.currentCityName = "Shanghai";
        Assert.Equal(new BigInteger(1234), w.Coins);
        for (int i = 0; i < 5; i++) w.Step(0.25f);
        Assert.True(offline.windowShown);
        // The stop time was left alone, so the return offers the full capped amount again.
        Assert.Equal(new BigInteger(9600), offline.coinsToAdd);
    }

    [Fact]
    public void An_unreadable_stop_time_pays_nothing_and_is_replaced_so_it_is_logged_once()
    {
        using var w = EarningWorld();
        Preferences.SetString("LAST_STOP_TIME" + "Shanghai", "30/12/2026 07:00:00");
        var offline = StartAndCheck(w);
        Assert.False(offline.windowShown);
        Assert.DoesNotContain(w.Events, e => e.StartsWith("OfflineEvent"));
        // The unreadable text is replaced by one that parses, so later checks do not log it again.
        Assert.NotNull(DateCodec.ParseDateTime(w.Pref("LAST_STOP_TIME" + "Shanghai")));
        Assert.Single(w.LogLines, l => l.Contains("30/12/2026"));
    }

    /// <summary>The lifecycle's save of every five seconds, through the seam the program fills.</summary>
    static GameLifeCycle Lifecycle(CitiesWorld w)
    {
        // The seam is filled before the component is spawned, because the lifecycle saves through
        // it.
        Tumblewick.Foundation.Seams.FoundationSeams.Game = new Tumblewick.Game.CoreGameSeam();
        return w.Host.Spawn<GameLifeCycle>();
    }

    [Fact]
    public void The_periodic_save_moves_the_stop_time_so_a_crash_pays_only_from_the_last_save()
    {
        using var w = EarningWorld();
        // One minute is below the popup's limit, so no open offer holds back the periodic save.
        StoppedAgo(w, "Shanghai", 60);
        StartAndCheck(w);
        Lifecycle(w);
        // Eleven minutes of play, then the process dies: no pause, no quit.
        for (int i = 0; i < 11 * 60 * 4; i++) w.Step(0.25f);
        var stop = DateCodec.ParseDateTime(w.Pref("LAST_STOP_TIME" + "Shanghai"))!.Value;
        Assert.InRange((w.Now - stop).TotalSeconds, 0, GameLifeCycle.SaveInterval);
    }

    [Fact]
    public void An_absence_being_measured_or_offered_keeps_its_stop_time_through_the_periodic_save()
    {
        using var w = EarningWorld();
        StoppedAgo(w, "Shanghai", 3 * 3600);
        var stopText = w.Pref("LAST_STOP_TIME" + "Shanghai");
        // The save falls inside the check's second.
        var life = Lifecycle(w);
        // The next save is due 0.3 s into the check's wait of about a second, before the absence
        // has been measured.
        life.timer = GameLifeCycle.SaveInterval - 0.3f;
        var offline = StartAndCheck(w);
        Assert.True(offline.windowShown);
        // Ten seconds with the popup open cover two save intervals, and the stop time must still
        // not move.
        for (int i = 0; i < 40; i++) w.Step(0.25f);
        Assert.Equal(stopText, w.Pref("LAST_STOP_TIME" + "Shanghai"));
        offline.Hide();
        // Six seconds after collecting, at least one save has come round, so the stop time follows
        // the clock again.
        for (int i = 0; i < 24; i++) w.Step(0.25f);
        Assert.InRange((w.Now - DateCodec.ParseDateTime(w.Pref("LAST_STOP_TIME" + "Shanghai"))!.Value).TotalSeconds, 0, GameLifeCycle.SaveInterval);
    }
}
