/*
 * Checks the play-time rules of AntiAddictionHandler: the night curfew, daily limits by kind of
 * day, age bands and the guest trial. A fake SDK supplies the clock, the seconds played, the age
 * and the sign-in state, and At sets the first two before the handler is asked. Tests either read
 * DailyOutcome directly or start monitoring and collect what the callback reports in outcomes.
 * Ticks are fired by hand, except in one test that lets a real timer run to see which thread its
 * tick lands on.
 */
using Tumblewick.Platform;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Fake;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;

namespace Tumblewick.Tests.Compliance;

public sealed class AntiAddictionRulesTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly FakeAntiAddictionSdk sdk = new() { Authenticated = true };
    readonly AntiAddictionHandler handler;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this list starts empty every
    /// time.
    /// </summary>
    readonly List<AniAddictionTimeType> outcomes = new();

    public AntiAddictionRulesTests()
    {
        // The fake goes in before the handler is asked for, so an instance created at that point
        // already finds it.
        PlatformSeams.AntiAddiction = sdk;
        handler = AntiAddictionHandler.Instance;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// played is in seconds. Its default of 0 keeps the daily limit out of tests that are only
    /// about the time of day.
    /// </summary>
    void At(string localDateTime, long played = 0)
    {
        sdk.CurrentTime = Unix(localDateTime);
        sdk.DurationOfDay = played;
    }

    /// <summary>
    /// The parsed time has no zone, so DateTimeOffset takes it as the machine's local time. 22:00
    /// in a test is therefore 22:00 on the local clock in whatever zone the tests run.
    /// </summary>
    static long Unix(string local) => new DateTimeOffset(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture)).ToUnixTimeSeconds();

    /// <summary>
    /// Exactly 22:00:00 has an outcome of its own; one second later the forced one begins and lasts
    /// past midnight to 07:59:59. 08:00:00 is already free.
    /// </summary>
    [Theory]
    [InlineData("2026-06-17 21:59:30", AniAddictionTimeType.None)]
    [InlineData("2026-06-17 22:00:00", AniAddictionTimeType.At22PM)]
    [InlineData("2026-06-17 22:00:01", AniAddictionTimeType.ForcedAt22PM)]
    [InlineData("2026-06-17 07:59:59", AniAddictionTimeType.ForcedAt22PM)]
    [InlineData("2026-06-17 08:00:00", AniAddictionTimeType.None)]
    public void Curfew_runs_from_ten_at_night_to_eight_in_the_morning(string now, AniAddictionTimeType expected)
    {
        At(now);
        Assert.Equal(expected, handler.DailyOutcome());
    }

    /// <summary>
    /// The warning starts 300 s before the limit: 5400 - 300 = 5100 on an ordinary day and 10800 -
    /// 300 = 10500 on a holiday, so 10499 is still None. Reaching the limit exactly and going past
    /// it are different outcomes, as 10800 and 10801 show.
    /// </summary>
    [Theory]
    // Wednesday, an ordinary day: 1.5 hours.
    [InlineData("2026-06-17 15:00:00", 5000, AniAddictionTimeType.None)]
    [InlineData("2026-06-17 15:00:00", 5100, AniAddictionTimeType.FiveMinBefore)]
    [InlineData("2026-06-17 15:00:00", 5160, AniAddictionTimeType.FiveMinBefore)]
    [InlineData("2026-06-17 15:00:00", 5400, AniAddictionTimeType.BeyondPlayMaxTime)]
    [InlineData("2026-06-17 15:00:00", 5460, AniAddictionTimeType.ForcedOffline)]
    // Saturday, a holiday: 3 hours.
    [InlineData("2026-06-20 15:00:00", 5400, AniAddictionTimeType.None)]
    [InlineData("2026-06-20 15:00:00", 10499, AniAddictionTimeType.None)]
    [InlineData("2026-06-20 15:00:00", 10620, AniAddictionTimeType.FiveMinBefore)]
    [InlineData("2026-06-20 15:00:00", 10800, AniAddictionTimeType.BeyondPlayMaxTime)]
    [InlineData("2026-06-20 15:00:00", 10801, AniAddictionTimeType.ForcedOffline)]
    public void Daily_limits_depend_on_the_kind_of_day(string now, long played, AniAddictionTimeType expected)
    {
        At(now, played);
        Assert.Equal(expected, handler.DailyOutcome());
    }

    [Fact]
    public void The_warning_comes_once_and_the_monitoring_goes_on_until_the_limit()
    {
        // 5040 s is one minute short of the warning at 5100, so the check made when monitoring
        // starts must report nothing.
        At("2026-06-17 15:00:00", 5040);
        handler.monitorPlayTime(outcomes.Add);
        Assert.Empty(outcomes);

        At("2026-06-17 15:01:00", 5160);      // the exact 5100 was stepped over
        handler.timer.Fire();
        At("2026-06-17 15:02:00", 5220);
        handler.timer.Fire();
        // Both ticks, at 5160 and 5220, lie inside the warning span, yet only the first is
        // reported. The timer has to stay on, or the limit would go unnoticed.
        Assert.Equal(new[] { AniAddictionTimeType.FiveMinBefore }, outcomes);
        Assert.True(handler.timer.Enabled);

        At("2026-06-17 15:05:00", 5400);
        handler.timer.Fire();
        Assert.Equal(AniAddictionTimeType.BeyondPlayMaxTime, outcomes[^1]);
        // Once the limit has been reported, monitoring ends and the timer is switched off.
        Assert.False(handler.timer.Enabled);
    }

    [Fact]
    public void Monitoring_twice_adds_the_check_once()
    {
        At("2026-06-17 15:00:00", 5460);
        handler.monitorPlayTime(outcomes.Add);
        // A null callback starts a check but leaves the earlier callback in use. The list
        // therefore grows to 1, then 2, then 3 with the tick; a check attached twice would make it
        // 4.
        handler.monitorPlayTime(null);
        Assert.Equal(1, handler.timer.HandlerCount);
        handler.timer.Fire();
        Assert.Equal(3, outcomes.Count);      // once per start, once for the tick: never doubled
        Assert.All(outcomes, o => Assert.Equal(AniAddictionTimeType.ForcedOffline, o));
    }

    [Fact]
    public void A_timer_tick_runs_on_the_main_thread()
    {
        int? ranOn = null;
        using var t = new PlayTimeTimer(5) { AutoReset = false };
        t.AddElapsed(() => ranOn = Environment.CurrentManagedThreadId);
        t.Start();
        // Waits in real time, at most 5000 ms, until the tick is queued for the main thread. It
        // must not have run yet, which is why ranOn is still null; the host's step then runs it on
        // this thread.
        Assert.True(SpinWait.SpinUntil(() => MainThread.Pending > 0, 5000));
        Assert.Null(ranOn);
        host.Step();
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    /// <summary>
    /// The rows fix the order of the lookup: a date in the holiday table is off, otherwise one in
    /// the worked table is not, and only a date in neither goes by its weekday.
    /// </summary>
    [Theory]
    [InlineData("2026-09-27", false)]   // a Sunday that is worked
    [InlineData("2026-10-07", true)]    // a Wednesday off
    [InlineData("2026-06-20", true)]    // a Saturday
    [InlineData("2026-06-17", false)]   // a Wednesday
    [InlineData("2026-02-01", true)]    // in both tables: the holiday decides
    public void Holidays_come_from_the_tables_then_the_weekend(string date, bool holiday) =>
        Assert.Equal(holiday, AntiAddictionHandler.IsHolidayByDate(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Each band includes its lower age: 8, 16 and 18 open a new one. Play time is monitored only
    /// from 8 to 17, so the youngest band goes without a timer just as adults do.
    /// </summary>
    [Theory]
    [InlineData(7, AniAddictionAgeType.UnderEight, false)]
    [InlineData(8, AniAddictionAgeType.EightToSixteen, true)]
    [InlineData(15, AniAddictionAgeType.EightToSixteen, true)]
    [InlineData(16, AniAddictionAgeType.SixteenToEighteen, true)]
    [InlineData(17, AniAddictionAgeType.SixteenToEighteen, true)]
    [InlineData(18, AniAddictionAgeType.Adult, false)]
    [InlineData(40, AniAddictionAgeType.Adult, false)]
    public void Age_bands_decide_whether_play_time_is_monitored(int age, AniAddictionAgeType band, bool monitored)
    {
        sdk.Age = age;
        // One minute played on an ordinary afternoon is far from every limit, so only the age can
        // decide whether the timer runs.
        At("2026-06-17 15:00:00", 60);
        AniAddictionAgeType? got = null;
        handler.judgeAge(b => got = b);
        Assert.Equal(band, got);

        // start succeeds and reaches the SDK once for every age; only the timer tells a monitored
        // player from the others.
        Assert.True(handler.start(2, outcomes.Add));
        Assert.Equal(monitored, handler.timer.Enabled);
        Assert.Equal(1, sdk.Calls.Count("start"));
    }

    /// <summary>
    /// A trial begun on an earlier day asks for authentication even with 0 s played. On its first
    /// day, 3599 s still pass and 3600 s end it.
    /// </summary>
    [Theory]
    [InlineData("2026-06-16 20:00:00", "2026-06-17 09:00:00", 0, AniAddictionTimeType.TrialNeedAuth)]
    [InlineData("2026-06-17 09:00:00", "2026-06-17 09:59:00", 3599, AniAddictionTimeType.None)]
    [InlineData("2026-06-17 09:00:00", "2026-06-17 10:00:00", 3600, AniAddictionTimeType.TrialBeyondOneHour)]
    public void The_guest_trial_allows_one_hour_on_its_first_day(string trialStart, string now, long played, AniAddictionTimeType expected)
    {
        sdk.Authenticated = false;
        sdk.TrialTime = Unix(trialStart);
        At(now, played);

        // The result is false for a guest even while the trial goes on, so trialTimer, not the
        // return value, shows whether play may continue.
        Assert.False(handler.start(1, outcomes.Add));
        Assert.Contains("start(1)", sdk.Calls.All);
        if (expected == AniAddictionTimeType.None)
        {
            Assert.Empty(outcomes);
            Assert.True(handler.trialTimer.Enabled);
        }
        else
        {
            Assert.Equal(new[] { expected }, outcomes);
            Assert.False(handler.trialTimer.Enabled);
        }
    }

    [Fact]
    public void Without_a_real_name_the_monitored_mode_starts_nothing()
    {
        // With no authentication, start(2) must turn back before it calls the SDK, whereas
        // start(1) does call it for a guest.
        sdk.Authenticated = false;
        Assert.False(handler.start(2, outcomes.Add));
        Assert.Equal(0, sdk.Calls.Count("start"));
        Assert.False(handler.timer.Enabled);
    }
}
