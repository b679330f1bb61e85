using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;

namespace Tumblewick.Game.Buffs;

/// <summary>
/// The four timed buffs of each city (double income, better box, faster box, auto-merge), each an end time
/// stored per city; a buff runs while its end lies in the future. Buffs stand still while a rewarded video
/// plays. Drives the buff badges of the home screen and the double-income flag.
/// </summary>
public sealed class BuffManager : Behaviour, ITimedBuffs
{
    public static BuffManager? Instance;

    static BuffManager() => StaticState.RegisterReset(() => Instance = null);

    public const string DOUBLE_TIME_TO = "DOUBLE_TIME_TO";
    public const string BETTER_BOX_TIME_TO = "BETTER_BOX_TIME_TO";
    public const string FASTER_GET_BOX_TIME_TO = "FASTER_GET_BOX_TIME_TO";
    public const string AUTO_MERGE_TIME_TO = "AUTO_MERGE_TIME_TO";
    const int AutoMergeSeconds = 180;

    public string currentCityName = "";

    DateTime doubleTimeTo, betterBoxTimeTo, fasterGetBoxTimeTo, autoMergeTimeTo;

    public double betterBoxRemainTime, fasterBoxRemainTime, doubleInComeRemainTime, autoMergeRemainTime;
    /// <summary>The remainders were kept by an ad show and wait for its close.</summary>
    bool remaindersKept;

    // What the home screen shows.
    public string DoubleTimeText = "";
    public bool DoubleTimeTipsShown;
    public bool BetterBoxBadgeShown;
    public string BetterBoxTimeText = "";
    public bool FasterBoxBadgeShown;
    public string FasterBoxTimeText = "";
    public bool AutoMergeTimeShown;
    public string AutoMergeTimeText = "";
    public bool AutoMergeButtonEnabled = true;
    public bool AutoMergeButtonInteractable = true;
    public bool AutoMergeMaskShown;

    protected override void Awake()
    {
        Instance = this;
        GameSeams.Buffs = this;
        currentCityName = CityManager.Instance.currentCityName;
    }

    protected override void Start()
    {
        var bus = EventManager.Instance;
        bus.AddEventListener(EventDefine.CityChange, OnCityChange);
        bus.AddEventListener(EventDefine.ADShow, OnADShow);
        bus.AddEventListener(EventDefine.ADClose, OnADClose);
        currentCityName = CityManager.Instance.currentCityName;
        if (Clock.Now >= DoubleTimeTo) DoubleTimeEndAnimate(Clock.Now);
        if (HasAutoMergeBuff())
        {
            AutoMergeTimeShown = true;
            AutoMergeButtonInteractable = false;
        }
    }

    protected override void OnDestroy()
    {
        var bus = EventManager.Instance;
        bus.RemoveEventListener(EventDefine.CityChange, OnCityChange);
        bus.RemoveEventListener(EventDefine.ADShow, OnADShow);
        bus.RemoveEventListener(EventDefine.ADClose, OnADClose);
        if (Instance == this) Instance = null;
        if (GameSeams.Buffs == this) GameSeams.Buffs = NoHooks.Instance;
    }

    // ---- end times ----

    public DateTime DoubleTimeTo { get => Read(DOUBLE_TIME_TO, ref doubleTimeTo); set => Write(DOUBLE_TIME_TO, ref doubleTimeTo, value); }
    public DateTime BetterBoxTimeTo { get => Read(BETTER_BOX_TIME_TO, ref betterBoxTimeTo); set => Write(BETTER_BOX_TIME_TO, ref betterBoxTimeTo, value); }
    public DateTime FasterGetBoxTimeTo { get => Read(FASTER_GET_BOX_TIME_TO, ref fasterGetBoxTimeTo); set => Write(FASTER_GET_BOX_TIME_TO, ref fasterGetBoxTimeTo, value); }
    public DateTime AutoMergeTimeTo { get => Read(AUTO_MERGE_TIME_TO, ref autoMergeTimeTo); set => Write(AUTO_MERGE_TIME_TO, ref autoMergeTimeTo, value); }

    /// <summary>The city whose keys are used: the city manager's current city.</summary>
    static string City => CityManager.Instance.currentCityName;

    /// <summary>
    /// The stored end time of the current city. A missing key, or a text that does not read back (logged once by
    /// the codec, then replaced), becomes now: the buff is over.
    /// </summary>
    static DateTime Read(string prefix, ref DateTime cache)
    {
        string key = KeyOf(prefix);
        if (Preferences.HasKey(key) && DateCodec.ParseDateTime(Preferences.GetString(key, "")) is DateTime stored)
            return cache = stored;
        var now = WholeSeconds(Clock.Now);
        Preferences.SetString(key, DateCodec.FormatDateTime(now));
        return cache = now;
    }

    static void Write(string prefix, ref DateTime cache, DateTime value)
    {
        cache = WholeSeconds(value);
        Preferences.SetString(KeyOf(prefix), DateCodec.FormatDateTime(cache));
    }

    // The end-time keys of every city, made once: the end times are read every frame.
    static readonly Dictionary<(string, string), string> EndTimeKeys =
        (from prefix in new[] { DOUBLE_TIME_TO, BETTER_BOX_TIME_TO, FASTER_GET_BOX_TIME_TO, AUTO_MERGE_TIME_TO }
         from city in CityManager.AllCities
         select (prefix, city)).ToDictionary(k => k, k => k.prefix + k.city);

    static string KeyOf(string prefix)
    {
        var city = City;
        return EndTimeKeys.TryGetValue((prefix, city), out var key) ? key : prefix + city;
    }

    /// <summary>Stored end times keep whole seconds.</summary>
    internal static DateTime WholeSeconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);

    /// <summary>The later of now and <paramref name="end"/>, plus <paramref name="seconds"/>.</summary>
    public static DateTime Extend(DateTime end, DateTime now, int seconds) => (end > now ? end : now).AddSeconds(seconds);

    // ---- queries and grants ----

    public bool HasBetterBoxBuff() => BetterBoxTimeTo > Clock.Now;
    public bool HasFasterBoxBuff() => FasterGetBoxTimeTo > Clock.Now;
    public bool HasAutoMergeBuff() => AutoMergeTimeTo > Clock.Now;

    public void AddBetterBoxTime(int seconds) => BetterBoxTimeTo = Extend(BetterBoxTimeTo, Clock.Now, seconds);
    public void AddFasterBoxTime(int seconds) => FasterGetBoxTimeTo = Extend(FasterGetBoxTimeTo, Clock.Now, seconds);
    public void AddDoubleIncomeTime(int seconds) => DoubleTimeTo = Extend(DoubleTimeTo, Clock.Now, seconds);

    public void AddAutoMergeTime()
    {
        AutoMergeTimeTo = Extend(AutoMergeTimeTo, Clock.Now, AutoMergeSeconds);
        AutoMergeButtonEnabled = false;
    }

    /// <summary>Ends the four buffs of the current city; the other city's buffs are left alone.</summary>
    public void ResetBuffWhenRebuild()
    {
        var now = Clock.Now;
        AutoMergeTimeTo = now;
        BetterBoxTimeTo = now;
        DoubleTimeTo = now;
        FasterGetBoxTimeTo = now;
    }

    // ---- the pause while a rewarded video plays ----

    public void SaveBetterBoxRemainTime() => betterBoxRemainTime = (BetterBoxTimeTo - Clock.Now).TotalSeconds;
    public void SaveFasterBoxRemainTime() => fasterBoxRemainTime = (FasterGetBoxTimeTo - Clock.Now).TotalSeconds;
    public void SaveDoubleInComeRemainTime() => doubleInComeRemainTime = (DoubleTimeTo - Clock.Now).TotalSeconds;
    public void SaveAutoMergeRemainTime() => autoMergeRemainTime = (AutoMergeTimeTo - Clock.Now).TotalSeconds;

    public void RecoverBetterBoxRemainTime() => BetterBoxTimeTo = Restored(betterBoxRemainTime);
    public void RecoverFasterBoxRemainTime() => FasterGetBoxTimeTo = Restored(fasterBoxRemainTime);
    public void RecoverDoubleInComeRemainTime() => DoubleTimeTo = Restored(doubleInComeRemainTime);
    public void RecoverAutoMergeRemainTime() => AutoMergeTimeTo = Restored(autoMergeRemainTime);

    /// <summary>Now plus a kept remainder, to the nearest whole second (so a pause never loses a second).</summary>
    static DateTime Restored(double remainder) => Clock.Now.AddSeconds(remainder).AddMilliseconds(500);

    void OnADShow(object? sender, EventArgs? args)
    {
        SaveBetterBoxRemainTime();
        SaveFasterBoxRemainTime();
        SaveDoubleInComeRemainTime();
        SaveAutoMergeRemainTime();
        remaindersKept = true;
    }

    /// <summary>Restores the kept remainders; a close without a show before it changes nothing.</summary>
    void OnADClose(object? sender, EventArgs? args)
    {
        if (!remaindersKept)
        {
            Log.Info("Ad closed without a kept buff time; buffs left as they are.");
            return;
        }
        remaindersKept = false;
        RecoverBetterBoxRemainTime();
        RecoverFasterBoxRemainTime();
        RecoverDoubleInComeRemainTime();
        RecoverAutoMergeRemainTime();
    }

    void OnCityChange(object? sender, EventArgs? args)
    {
        currentCityName = CityManager.Instance.currentCityName;
        if (HasAutoMergeBuff())
        {
            AutoMergeMaskShown = true;
            AutoMergeTimeShown = true;
            AutoMergeButtonEnabled = false;
        }
    }

    // ---- the badges and the double-income flag ----

    protected override void Update()
    {
        var now = Clock.Now;
        var doubleEnd = DoubleTimeTo;
        if (now >= doubleEnd)
        {
            if (!DoubleTimeTipsShown) DoubleTimeEndAnimate(now, doubleEnd);
            if (DoubleIncome.IsDoubleCoin)
            {
                DoubleIncome.IsDoubleCoin = false;
                EventManager.Instance.DispatchEvent(EventDefine.IncreaseChange, null, null);
            }
        }
        else
        {
            DoubleTimeText = TimeText(Remaining(doubleEnd, now), ref doubleTimeSeconds, DoubleTimeText);
            DoubleTimeTipsShown = false;
            if (!DoubleIncome.IsDoubleCoin)
            {
                DoubleIncome.IsDoubleCoin = true;
                EventManager.Instance.DispatchEvent(EventDefine.IncreaseChange, null, null);
            }
        }

        if (HasBetterBoxBuff())
        {
            BetterBoxBadgeShown = true;
            BetterBoxTimeText = TimeText(Remaining(BetterBoxTimeTo, now), ref betterBoxSeconds, BetterBoxTimeText);
        }
        else BetterBoxBadgeShown = false;

        if (HasFasterBoxBuff())
        {
            FasterBoxBadgeShown = true;
            FasterBoxTimeText = TimeText(Remaining(FasterGetBoxTimeTo, now), ref fasterBoxSeconds, FasterBoxTimeText);
        }
        else FasterBoxBadgeShown = false;

        if (HasAutoMergeBuff())
        {
            if (!AutoMergeTimeShown)
            {
                AutoMergeTimeShown = true;
                AutoMergeButtonInteractable = false;
            }
            AutoMergeTimeText = TimeText(Remaining(AutoMergeTimeTo, now), ref autoMergeSeconds, AutoMergeTimeText);
        }
        else if (AutoMergeTimeShown)
        {
            AutoMergeTimeShown = false;
            AutoMergeButtonEnabled = true;
            AutoMergeButtonInteractable = true;
        }
    }

    // The seconds each countdown text shows: a text is made again only when its second changes.
    long doubleTimeSeconds = -1, betterBoxSeconds = -1, fasterBoxSeconds = -1, autoMergeSeconds = -1;

    static string TimeText(long seconds, ref long shownSeconds, string shown)
    {
        if (seconds == shownSeconds && shown.Length > 0) return shown;
        shownSeconds = seconds;
        return MTimeUtil.FormatTwoWithUnit(seconds);
    }

    /// <summary>Whole seconds from <paramref name="now"/> to <paramref name="end"/>, 0 once it has passed.</summary>
    public static long Remaining(DateTime end, DateTime now) => end > now ? (long)(end - now).TotalSeconds : 0;

    void DoubleTimeEndAnimate(DateTime now) => DoubleTimeEndAnimate(now, DoubleTimeTo);

    void DoubleTimeEndAnimate(DateTime now, DateTime end)
    {
        DoubleTimeText = "";
        if (now > end) DoubleTimeTipsShown = true;
    }
}
