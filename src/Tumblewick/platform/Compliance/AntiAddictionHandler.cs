using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// The play-time rules for minors: curfew from 22:00 to 08:00, a daily limit of 1.5 hours (3 on holidays)
/// with a warning five minutes before, the guest trial of one hour, and the age bands. Two 60-second
/// timers run the checks on the main thread.
/// </summary>
public sealed class AntiAddictionHandler
{
    public delegate void TimeDelegate(AniAddictionTimeType type);
    public delegate void IsAuthSuccessDelegate(bool isAuth);
    public delegate void AgeDelegate(AniAddictionAgeType type);

    public const long OrdinaryDayLimit = 5400;
    public const long HolidayLimit = 10800;
    public const long WarningLead = 300;
    public const long TrialLimit = 3600;
    public const int AdultAge = 18;

    static readonly HashSet<string> Holidays = new()
    {
        "0101", "0124", "0127", "0128", "0129", "0130", "0201", "0202", "0406", "0501",
        "0504", "0505", "0625", "0626", "1001", "1002", "1005", "1006", "1007", "1008",
    };

    static readonly HashSet<string> WorkingDays = new() { "0119", "0201", "0426", "0509", "0628", "0927", "1010" };

    static AntiAddictionHandler? instance;
    static AntiAddictionHandler() => StaticState.RegisterReset(() =>
    {
        var previous = instance;
        instance = null;
        previous?.Dispose();
    });

    /// <summary>The handler the SDK root hands out.</summary>
    public static AntiAddictionHandler Instance => instance ??= new AntiAddictionHandler(AntiAddiction.Instance);

    readonly AntiAddiction bridge;
    DateTime? warnedDay;

    public TimeDelegate? TimeCallback;
    public TimeDelegate? TrialTimeCallback;
    public IsAuthSuccessDelegate? IsAuthSuccessCallback;
    public readonly PlayTimeTimer timer = new(60000);
    public readonly PlayTimeTimer trialTimer = new(60000);

    public AntiAddictionHandler(AntiAddiction bridge) => this.bridge = bridge;

    public bool isAuthSuccess() => bridge.IsAuthenticated();

    public void authUser(string name, string idCard, int policyMode, IsAuthSuccessDelegate? callback)
    {
        if (callback is not null) IsAuthSuccessCallback = callback;
        bridge.AuthenticateUser(name, idCard, policyMode, new AntiAddictionHandlerListener(this));
    }

    public bool start(int mode, TimeDelegate? callback)
    {
        if (!isAuthSuccess())
        {
            if (mode == 1)
            {
                bridge.Start(1);
                if (callback is not null) playTrial(callback);
                Log.Info("游客模式！");
            }
            else Log.Info("未实名，请去实名认证");
            return false;
        }
        if (mode == 1)
        {
            Log.Info("游客模式只能在未实名情况下");
            return true;
        }
        bridge.Start(mode);
        if (mode == 2 && callback is not null)
            judgeAge(band =>
            {
                if (band is AniAddictionAgeType.EightToSixteen or AniAddictionAgeType.SixteenToEighteen) monitorPlayTime(callback);
            });
        return true;
    }

    public void stop() => bridge.Stop();

    /// <summary>The age band of an authenticated player; 18 and over are adults.</summary>
    public void judgeAge(AgeDelegate? callback)
    {
        if (!isAuthSuccess()) return;
        var band = AgeBand(bridge.GetAge());
        Log.Info(band switch
        {
            AniAddictionAgeType.Adult => "已成年",
            AniAddictionAgeType.SixteenToEighteen => "16-18岁",
            AniAddictionAgeType.EightToSixteen => "8-16岁",
            _ => "未满8岁",
        });
        callback?.Invoke(band);
    }

    public static AniAddictionAgeType AgeBand(int age) => age switch
    {
        >= AdultAge => AniAddictionAgeType.Adult,
        >= 16 => AniAddictionAgeType.SixteenToEighteen,
        >= 8 => AniAddictionAgeType.EightToSixteen,
        _ => AniAddictionAgeType.UnderEight,
    };

    public void monitorPlayTime(TimeDelegate? callback)
    {
        if (callback is not null) TimeCallback = callback;
        StartTimer(timer, CheckDaily);
    }

    public void playTrial(TimeDelegate? callback)
    {
        if (callback is not null) TrialTimeCallback = callback;
        StartTimer(trialTimer, CheckTrial);
    }

    static void StartTimer(PlayTimeTimer t, Action check)
    {
        t.AddElapsed(check);
        t.AutoReset = true;
        t.Start();
        check();
    }

    void CheckDaily()
    {
        var outcome = DailyOutcome();
        if (outcome == AniAddictionTimeType.None) return;
        TimeCallback?.Invoke(outcome);
        // A warning leaves the monitoring running; every other outcome ends it.
        if (outcome != AniAddictionTimeType.FiveMinBefore) { timer.Stop(); timer.AutoReset = false; }
    }

    /// <summary>
    /// One check of the daily rules. The warning comes once a day, at the first check that finds the total
    /// within five minutes of the day's limit.
    /// </summary>
    public AniAddictionTimeType DailyOutcome()
    {
        long total = bridge.GetDurationOfDay();
        var now = LocalTime(bridge.GetCurrentTime());
        var tod = now.TimeOfDay;
        if (tod == TimeSpan.FromHours(22))
        {
            Log.Info("您的账号22点以后不能登陆并将强制下线，请明日8点以后再次登陆。");
            return AniAddictionTimeType.At22PM;
        }
        if (tod > TimeSpan.FromHours(22) || tod < TimeSpan.FromHours(8))
        {
            Log.Info("您的账号22点以后不能登陆，请明日8点以后再次登陆。");
            return AniAddictionTimeType.ForcedAt22PM;
        }
        bool holiday = IsHolidayByDate(now);
        long limit = holiday ? HolidayLimit : OrdinaryDayLimit;
        AniAddictionTimeType outcome;
        if (total == limit) outcome = AniAddictionTimeType.BeyondPlayMaxTime;
        else if (total > limit) outcome = AniAddictionTimeType.ForcedOffline;
        else if (total >= limit - WarningLead && warnedDay != now.Date)
        {
            warnedDay = now.Date;
            outcome = AniAddictionTimeType.FiveMinBefore;
        }
        else outcome = AniAddictionTimeType.None;

        switch (outcome)
        {
            case AniAddictionTimeType.FiveMinBefore:
                Log.Info("您累计在线时间将满1.5或3小时，5分钟后将被强制下线，请您下线休息，可以适当做些身体活动。" + total); break;
            case AniAddictionTimeType.BeyondPlayMaxTime:
                Log.Info("您的账号已达到每日游戏时间上限，已被强制下线。" + total); break;
            case AniAddictionTimeType.ForcedOffline:
                Log.Info("您的账号已用完每日游戏时间上限，请明日8点以后再次登陆。" + total); break;
        }
        return outcome;
    }

    void CheckTrial()
    {
        var outcome = TrialOutcome();
        if (outcome == AniAddictionTimeType.None) return;
        TrialTimeCallback?.Invoke(outcome);
        trialTimer.Stop();
        trialTimer.AutoReset = false;
    }

    /// <summary>One check of the guest trial: an hour a day, and only on the day the trial began.</summary>
    public AniAddictionTimeType TrialOutcome()
    {
        var start = LocalTime(bridge.GetTrialTime());
        var now = LocalTime(bridge.GetCurrentTime());
        long played = bridge.GetDurationOfDay();
        if (start.Date == now.Date)
        {
            if (played < TrialLimit) return AniAddictionTimeType.None;
            Log.Info("根据国家防沉迷游戏相关法律规定，游客模式的情况下，在线游戏时长不能超过60分钟，您已被强制下线！");
            return AniAddictionTimeType.TrialBeyondOneHour;
        }
        Log.Info("对使用同一硬件设备的用户，15天内不能重复使用“游客体验模式”登陆游戏 ");
        return AniAddictionTimeType.TrialNeedAuth;
    }

    /// <summary>Seconds since 1970-01-01 00:00 UTC as local date and time.</summary>
    public static DateTime LocalTime(long unixSeconds) => DateTimeOffset.FromUnixTimeSeconds(unixSeconds).LocalDateTime;

    /// <summary>
    /// A holiday by the tables (month and day, any year): listed holidays are off, listed working days are
    /// worked, and otherwise Saturdays and Sundays are off.
    /// </summary>
    public static bool IsHolidayByDate(DateTime date)
    {
        string key = date.ToString("MMdd", CultureInfo.InvariantCulture);
        bool result = Holidays.Contains(key) || (!WorkingDays.Contains(key) &&
            date.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday);
        Log.Info("日期 ==" + key + "isHoliday" + result);
        return result;
    }

    void Dispose()
    {
        timer.Dispose();
        trialTimer.Dispose();
    }

    /// <summary>Hands the service's answer to the stored callback.</summary>
    sealed class AntiAddictionHandlerListener(AntiAddictionHandler handler) : AntiAddiction.AuthCallback
    {
        public void auth(bool isAuth)
        {
            handler.IsAuthSuccessCallback?.Invoke(isAuth);
            Log.Info("AntiAddictionHandler auth result: " + isAuth);
        }
    }
}
