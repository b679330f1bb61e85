using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Platform.Usage;

/// <summary>
/// The usage recorder. Every recording goes to the SDK's usage channel and, once the analytics SDK has started
/// (<see cref="StartAnalytics"/>), to the analytics SDK, whose event names have every "/" replaced by "_".
/// A recording never fails towards its caller and never changes the caller's map: failures are logged as
/// "Usage Record Method Failed!" and the message. Main thread only.
/// </summary>
public static class UsageAnalytics
{
    public static readonly string VELDRIN_AD_FEATURE_PV = "/VELDRIN/FEATURE_PV";
    public static readonly string VELDRIN_AD_SHOULD_SHOW = "/VELDRIN/AD_SHOULD_SHOW";
    public static readonly string VELDRIN_AD_SHOWN = "/VELDRIN/AD_SHOWN";
    public static readonly string VELDRIN_AD_CLOSE = "/VELDRIN/AD_CLOSE";
    public static readonly string VELDRIN_AD_CLICK = "VELDRIN/AD_CLICK";
    public static readonly string VELDRIN_AD_LOAD_FAIL = "/VELDRIN/AD_LOAD_FAIL";
    public static readonly string VELDRIN_AD_COMPLETE = "/VELDRIN/AD_COMPLETE";
    public static readonly string LEVEL_FINISH = "LEVEL_FINISH";
    public static readonly string LEVEL_FAIL = "LEVEL_FAIL";
    public static readonly string LEVEL_START = "LEVEL_START";

    const string AdRequestPath = "/VELDRIN/AD_REQUEST";
    const string AdRequestCustomPath = "/VELDRIN/AD_REQUEST_CUSTOM";
    const string AdLoadPath = "/VELDRIN/AD_Load";
    const string AdShouldShowCustomPath = "/VELDRIN/AD_SHOULD_SHOW_CUSTOM";
    const string EventId = "eventId";
    const string PlacementId = "placementId";
    const string FailedLine = "Usage Record Method Failed!";

    /// <summary>The last custom request of each ad space: its pairing id and its local time in whole seconds.</summary>
    static readonly Dictionary<int, (string Uuid, DateTime Time)> tuDic = new();

    /// <summary>The analytics SDK has started.</summary>
    public static bool isGAInited { get; private set; }

    /// <summary>The game state added to most recordings; set by the core game at start-up.</summary>
    public static IUsageGameState? GameState { get; set; }

    static UsageAnalytics() => StaticState.RegisterReset(() =>
    {
        tuDic.Clear();
        isGAInited = false;
        GameState = null;
    });

    static Ondrel.Usage U => Ondrel.Instance.usage;
    static IAnalyticsSdk? A => isGAInited ? Ondrel.getNativeCore().analytics() : null;

    /// <summary>Starts the analytics SDK; the recorder sends to it only when the start succeeded.</summary>
    public static bool StartAnalytics(string appKey, string channel)
    {
        try
        {
            Ondrel.getNativeCore().analytics().init(appKey, channel);
            isGAInited = true;
        }
        catch (Exception ex)
        {
            Log.Error("Analytics start failed: " + ex.Message);
        }
        return isGAInited;
    }

    // ---- general records ----

    /// <summary>A record with "record" = 1, then (once started) an analytics event without attributes.</summary>
    public static void Record(string path)
    {
        Record(path, 1);
        Guard(() =>
        {
            A?.onEvent(Slashless(path));
            AppLogEvent.onEventV3(path);
        });
    }

    /// <summary>A record with "record" = the value's text.</summary>
    public static void Record(string path, object value) =>
        Guard(() => RecordMap(path, WithGameState(new Dictionary<string, string>(7, StringComparer.Ordinal)
        {
            ["record"] = Ondrel.Utility.ValueText(value ?? throw new ArgumentNullException(nameof(value))),
        })));

    /// <summary>A record of the caller's attributes plus the game state; the caller's map is left as it is.</summary>
    public static void Record(string path, IReadOnlyDictionary<string, string> values) =>
        Guard(() => RecordMap(path, CopyWithGameState(values)));

    /// <summary>As the text map, with each value's text.</summary>
    public static void Record<T>(string path, IReadOnlyDictionary<string, T> values) =>
        Guard(() =>
        {
            var map = new Dictionary<string, string>(values.Count + 6, StringComparer.Ordinal);
            foreach (var (k, v) in values) map[k] = Ondrel.Utility.ValueText(v ?? throw new ArgumentNullException(nameof(values), "A value is null."));
            RecordMap(path, WithGameState(map));
        });

    /// <summary>Sends an already copied map (it carries the game state).</summary>
    static void RecordMap(string path, Dictionary<string, string> map)
    {
        U.record(path, map);
        A?.onEvent(path, map);
        AppLogEvent.onEventV3(path);
    }

    public static void RecordLevelStart(int level, IReadOnlyDictionary<string, string> values) =>
        Guard(() => LevelRecord(LEVEL_START, values, a => { a.startLevel(GetLevelId(level)); a.startLevel(Text(level)); }));

    public static void RecordLevelFinish(int level, IReadOnlyDictionary<string, string> values) =>
        Guard(() => LevelRecord(LEVEL_FINISH, values, a => { a.finishLevel(GetLevelId(level)); a.finishLevel(Text(level)); }));

    public static void RecordLevelFail(int level, IReadOnlyDictionary<string, string> values) =>
        Guard(() => LevelRecord(LEVEL_FAIL, values, a => { a.failLevel(GetLevelId(level)); a.failLevel(Text(level)); }));

    public static void RecordLevelFinish(string levelId, IReadOnlyDictionary<string, string> values) =>
        Guard(() => LevelRecord(LEVEL_FINISH, values, a => a.finishLevel(levelId)));

    public static void RecordLevelFail(string levelId, IReadOnlyDictionary<string, string> values) =>
        Guard(() => LevelRecord(LEVEL_FAIL, values, a => a.failLevel(levelId)));

    static void LevelRecord(string path, IReadOnlyDictionary<string, string> values, Action<IAnalyticsSdk> toAnalytics)
    {
        var map = new Dictionary<string, string>(values, StringComparer.Ordinal);
        Redact(map);
        U.record(path, map);
        if (A is { } a) toAnalytics(a);
    }

    /// <summary>"LEVEL" and the level in four digits up to 999; empty from 1000 on.</summary>
    public static string GetLevelId(int level) => level switch
    {
        < 10 => "LEVEL000" + Text(level),
        < 100 => "LEVEL00" + Text(level),
        < 1000 => "LEVEL0" + Text(level),
        _ => "",
    };

    public static void SSPSend(int ad_space, int send_type, int ssp_id, string placement_id) =>
        Guard(() => U.sspSend(ad_space, send_type, ssp_id, placement_id));

    public static void Send() => Guard(() => U.send());

    /// <summary>The user's token (a secret).</summary>
    public static string GetToken() => U.getToken();

    // ---- ad funnel ----

    public static void RecordADFeaturePv(int adSpace) => Guard(() =>
    {
        U.recordADFeaturePv(adSpace);
        AdEvent(VELDRIN_AD_FEATURE_PV, null);
    });

    public static void RecordADFeaturePv(int adSpace, IReadOnlyDictionary<string, string> values) => Guard(() =>
    {
        var c = CopyWithGameState(values);
        U.recordADFeaturePv(adSpace, c);
        AdEvent(VELDRIN_AD_FEATURE_PV, c);
    });

    public static void RecordADFeaturePv(int adSpace, string adName, string placement_id) => Guard(() =>
        RecordADFeaturePv(adSpace, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["ad_space"] = Text(adSpace),
            ["ad_name"] = AdName(adName),
            ["placement_id"] = placement_id,
        }));

    public static void RecordADRequest(int adSpace, string adName, string placement_id) => Guard(() =>
        RequestRecord(AdRequestPath, RequestMap(adSpace, adName, placement_id)));

    /// <summary>Stores a new pairing id for the space, then records the request with it.</summary>
    public static void RecordADRequestCustom(int adSpace, string adName, string placement_id) => Guard(() =>
    {
        var m = RequestMap(adSpace, adName, placement_id);
        tuDic[adSpace] = (Guid.NewGuid().ToString("N"), WholeSeconds(Clock.Now));
        var pair = tuDic[adSpace];
        m["uuid"] = pair.Uuid;
        m["currentTime"] = pair.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        RequestRecord(AdRequestCustomPath, m);
    });

    public static void RecordADLoad(int adSpace, string adName, string placement_id) => Guard(() =>
        RequestRecord(AdLoadPath, RequestMap(adSpace, adName, placement_id)));

    static Dictionary<string, string> RequestMap(int adSpace, string adName, string placement_id) => new(8, StringComparer.Ordinal)
    {
        ["ad_space"] = Text(adSpace),
        ["ad_name"] = AdName(adName),
        ["placement_id"] = placement_id,
        ["net_status"] = Reachability.StatusName,
    };

    static void RequestRecord(string path, Dictionary<string, string> m)
    {
        Redact(m);
        U.record(path, m);
        if (A is not null)
        {
            var withState = new Dictionary<string, string>(m, StringComparer.Ordinal);
            AddGameState(withState);
            A.onEvent(Slashless(path), withState);
        }
        AppLogEvent.onEventV3(Slashless(path));
    }

    public static void RecordADShouldShow(int adSpace) => Guard(() =>
    {
        U.recordADShouldShow(adSpace, EventId);
        AdEvent(VELDRIN_AD_SHOULD_SHOW, null);
    });

    /// <summary>
    /// The should-show record, then its custom twin paired with the space's last request: "uuid" and
    /// "durationMilliseconds" (the millisecond part of the time since that request). A space never requested
    /// has no twin; that is logged as a failed recording.
    /// </summary>
    public static void RecordADShouldShow(int adSpace, IReadOnlyDictionary<string, string> values) => Guard(() =>
    {
        var c = CopyWithGameState(values);
        U.recordADShouldShow(adSpace, c, EventId);
        AdEvent(VELDRIN_AD_SHOULD_SHOW, c);
        if (!tuDic.TryGetValue(adSpace, out var pair))
            throw new KeyNotFoundException($"No request of ad space {adSpace} was recorded.");
        c["uuid"] = pair.Uuid;
        c["durationMilliseconds"] = Text((Clock.Now - pair.Time).Milliseconds);
        U.record(AdShouldShowCustomPath, c);
    });

    public static void RecordADShown(int adSpace) => Guard(() =>
    {
        U.recordADShown(adSpace, EventId, PlacementId);
        A?.onEvent(VELDRIN_AD_SHOWN);
        AppLogEvent.onEventV3(Slashless(VELDRIN_AD_SHOWN));
    });

    public static void RecordADShown(int adSpace, IReadOnlyDictionary<string, string> values) => Guard(() =>
    {
        var c = CopyWithGameState(values);
        U.recordADShown(adSpace, c, EventId, PlacementId);
        AdEvent(VELDRIN_AD_SHOWN, c);
    });

    public static void RecordADLoadFail(int adSpace) => Guard(() =>
    {
        U.recordADLoadFail(adSpace, EventId);
        A?.onEvent(Slashless(VELDRIN_AD_LOAD_FAIL));
    });

    public static void RecordADLoadFail(int adSpace, IReadOnlyDictionary<string, string> values) => Guard(() =>
    {
        var c = CopyWithGameState(values);
        U.recordADLoadFail(adSpace, c, EventId);
        A?.onEvent(Slashless(VELDRIN_AD_LOAD_FAIL), c);
    });

    public static void RecordADClick(int adSpace) => Guard(() =>
    {
        U.recordADClick(adSpace, EventId, PlacementId);
        AdEvent(VELDRIN_AD_CLICK, null);
    });

    public static void RecordADClick(int adSpace, IReadOnlyDictionary<string, string> values) => Guard(() =>
    {
        var c = CopyWithGameState(values);
        U.recordADClick(adSpace, c, EventId, PlacementId);
        AdEvent(VELDRIN_AD_CLICK, c);
    });

    public static void RecordADClose(int adSpace) => Guard(() =>
    {
        U.recordADClose(adSpace, EventId, PlacementId);
        AdEvent(VELDRIN_AD_CLOSE, null);
    });

    public static void RecordADClose(int adSpace, IReadOnlyDictionary<string, string> values) => Guard(() =>
    {
        var c = CopyWithGameState(values);
        U.recordADClose(adSpace, c, EventId, PlacementId);
        AdEvent(VELDRIN_AD_CLOSE, c);
    });

    public static void RecordADComplete(int adSpace) =>
        RecordADComplete(adSpace, new Dictionary<string, string>(StringComparer.Ordinal) { ["ad_space"] = Text(adSpace) });

    public static void RecordADComplete(int adSpace, IReadOnlyDictionary<string, string> values) => Guard(() =>
    {
        var c = CopyWithGameState(values);
        U.record(VELDRIN_AD_COMPLETE, c);
        AdEvent(VELDRIN_AD_COMPLETE, c);
    });

    /// <summary>The analytics event of an ad record (its path with "_" for "/"), then the event-log facade.</summary>
    static void AdEvent(string path, Dictionary<string, string>? attributes)
    {
        string name = Slashless(path);
        if (A is { } a)
        {
            if (attributes is null) a.onEvent(name); else a.onEvent(name, new Dictionary<string, string>(attributes, StringComparer.Ordinal));
        }
        AppLogEvent.onEventV3(name);
    }

    // ---- helpers ----

    static Dictionary<string, string> CopyWithGameState(IReadOnlyDictionary<string, string> values)
    {
        var c = new Dictionary<string, string>(values.Count + 8, StringComparer.Ordinal);
        foreach (var (k, v) in values) c[k] = v ?? throw new ArgumentNullException(nameof(values), "A value is null.");
        return WithGameState(c);
    }

    /// <summary>Adds the game state to a map the recorder owns and masks secrets in it.</summary>
    static Dictionary<string, string> WithGameState(Dictionary<string, string> own)
    {
        AddGameState(own);
        Redact(own);
        return own;
    }

    /// <summary>Adds the six game-state attributes when the game state is available; a key the caller set is kept.</summary>
    static void AddGameState(Dictionary<string, string> map)
    {
        if (GameState is not { } source || !source.TryGetGameState(out var s)) return;
        map.TryAdd("city", s.City);
        map.TryAdd("max_building_level", Text(s.MaxBuildingLevel));
        map.TryAdd("player_level", Text(s.PlayerLevel));
        map.TryAdd("slot_count", Text(s.SlotCount));
        map.TryAdd("currency", s.Currency);
        map.TryAdd("rebuild_count", Text(s.RebuildCount));
    }

    /// <summary>Masks registered secrets in the values of a map the recorder owns.</summary>
    static void Redact(Dictionary<string, string> map)
    {
        if (!Secrets.Any) return;
        foreach (var key in map.Keys.ToArray())
        {
            string v = map[key];
            string r = Secrets.Redact(v);
            if (!ReferenceEquals(v, r)) map[key] = r;
        }
    }

    static string AdName(string adName) =>
        (adName ?? throw new ArgumentNullException(nameof(adName))).Length == 0 ? "init" : adName;

    /// <summary>The analytics SDK's name of a path: every "/" becomes "_".</summary>
    public static string Slashless(string path) => path.Replace('/', '_');

    static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    static DateTime WholeSeconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);

    static void Guard(Action send)
    {
        try { send(); }
        catch (Exception ex)
        {
            Log.Info(FailedLine);
            Log.Info(ex.Message);
        }
    }
}
