/*
 * Plays all the SDK's roles in one object, so that calls made through any of them land in a single
 * ordered log. Methods first pass through Note, which logs the call and raises CallMade, and then
 * answer from what the test has scripted. For ads, requestAds stores the time at which a space
 * becomes cached, hasCache and the fetch calls compare it with the engine clock, and a show uses
 * the entry up and reports through Notify. With outcome Nothing the show stays in Shown until the
 * test calls CloseShown or FailShown.
 */
using Tumblewick.Engine.Timing;

namespace Tumblewick.Sdk.Fake;

/// <summary>
/// A scripted SDK for tests. Every call is recorded in <see cref="Calls"/>. Ads: a cache per space
/// (<see cref="SetCache"/>), requests that fill after a chosen time on the engine clock (<see cref="FillAfter"/>),
/// and shows that end as <see cref="Outcome"/> says. A/B parameters come from <see cref="AbParams"/>.
/// Notifications run on the calling thread, or on a worker thread (waited for) when <see cref="NotifyFromWorkerThread"/> is set.
/// </summary>
public sealed class FakeSdk : ISdk, IUsageManager, IAbTestManager, IAdManager, ISdkUtils, IAnalyticsSdk
{
    /// <summary>
    /// Guards the log and the three dictionaries below. Listeners and CallMade run outside it: with
    /// a worker thread, Notify waits for the callback, so a callback that calls back into the fake
    /// would deadlock if the gate were still held.
    /// </summary>
    readonly object gate = new();
    readonly List<SdkCall> calls = new();
    /// <summary>
    /// The time from which a space counts as cached. A time still ahead is a request under way; no
    /// entry means neither cached nor requested.
    /// </summary>
    readonly Dictionary<int, DateTime> cachedAt = new();
    readonly Dictionary<int, double> fillSeconds = new();
    readonly Dictionary<int, ShowOutcome> outcomeBySpace = new();

    /// <summary>
    /// Replaced as a whole by SetNetworkType and updateAuthToken; the getters below read the
    /// current value at each call, so a test may swap it midway.
    /// </summary>
    public SdkSettings Settings { get; set; } = new() { Token = "fake-token-0001" };
    /// <summary>
    /// Values are kept as text, and getParamBoolValue parses them at each read.
    /// </summary>
    public Dictionary<string, string> AbParams { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Experiments { get; } = new(StringComparer.Ordinal);
    public ShowOutcome Outcome { get; set; } = ShowOutcome.Close;
    /// <summary>Seconds after a request until the space is cached, for spaces without their own; null: never.</summary>
    public double? DefaultFillSeconds { get; set; }
    public bool NotifyFromWorkerThread { get; set; }
    public bool AnalyticsInitFails { get; set; }
    public string? RewardCurrency { get; set; } = "coin";

    /// <summary>The show waiting for the test to end it (outcome <see cref="ShowOutcome.Nothing"/>).</summary>
    public PendingShow? Shown { get; private set; }

    /// <summary>
    /// A copy taken under the lock, so a test can enumerate it while further calls are being
    /// recorded.
    /// </summary>
    public IReadOnlyList<SdkCall> Calls { get { lock (gate) return calls.ToArray(); } }
    public IEnumerable<SdkCall> CallsOf(string method) => Calls.Where(c => c.Method == method);
    public void ClearCalls() { lock (gate) calls.Clear(); }

    /// <summary>Runs on every recorded call, after it was recorded (to interleave calls with other observations).</summary>
    public event Action<SdkCall>? CallMade;

    /// <summary>
    /// The event is raised after the lock is released, so a handler may read Calls or call the fake
    /// again. Methods call this before doing their work, so a handler sees the state from before
    /// the call, and an exception it throws stops that call.
    /// </summary>
    void Note(string method, params object?[] args)
    {
        var call = new SdkCall(method, args);
        lock (gate) calls.Add(call);
        CallMade?.Invoke(call);
    }

    // ---- scripting ----

    public void SetCache(int space, bool cached)
    {
        // DateTime.MinValue is not later than any clock time, so the space is ready at once.
        // Removing the entry also cancels a fill that is still under way.
        lock (gate) { if (cached) cachedAt[space] = DateTime.MinValue; else cachedAt.Remove(space); }
    }

    /// <summary>
    /// Read when a request is made, so it does not move the fill time of a request already under
    /// way.
    /// </summary>
    public void FillAfter(int space, double seconds) { lock (gate) fillSeconds[space] = seconds; }
    /// <summary>
    /// Takes precedence over Outcome for this space, but a space that is not cached fails whatever
    /// is set here.
    /// </summary>
    public void SetOutcome(int space, ShowOutcome outcome) { lock (gate) outcomeBySpace[space] = outcome; }
    public void SetNetworkType(int type) => Settings = Settings with { NetworkType = type };

    /// <summary>
    /// Ends the waiting show with the reward first and the close second. A popup has no reward
    /// listener, so rewarded makes no difference there. Throws when no show is waiting.
    /// </summary>
    public void CloseShown(bool rewarded = true)
    {
        var s = Shown ?? throw new InvalidOperationException("No show is waiting.");
        // Cleared before the listeners run, so that a new show started from the close callback can
        // become the waiting one without being wiped afterwards.
        Shown = null;
        Notify(() =>
        {
            if (rewarded) s.Reward?.onRewarded(1f, RewardCurrency);
            s.Close.onMaterialClose();
        });
    }

    /// <summary>
    /// Ends the waiting show with onFailed. Its onSuccess was already called when the show began,
    /// so a listener gets both, and no close follows.
    /// </summary>
    public void FailShown()
    {
        var s = Shown ?? throw new InvalidOperationException("No show is waiting.");
        Shown = null;
        Notify(s.Fetch.onFailed);
    }

    /// <summary>
    /// Leaves the show waiting, so a test can click several times and must still close or fail it.
    /// </summary>
    public void ClickShown()
    {
        var s = Shown ?? throw new InvalidOperationException("No show is waiting.");
        Notify(() => s.Click?.onMaterialClick());
    }

    /// <summary>
    /// Either way the callback has finished when this returns, so a test can check its effects
    /// right after the call. On the worker path the caller is blocked in Join, so a callback must
    /// not wait for work that only the calling thread can do.
    /// </summary>
    void Notify(Action a)
    {
        if (!NotifyFromWorkerThread) { a(); return; }
        var t = new Thread(() => a()) { IsBackground = true, Name = "FakeSdk notifier" };
        t.Start();
        t.Join();
    }

    /// <summary>A show handed to the fake and not yet ended.</summary>
    public sealed record PendingShow(int Space, bool Rewarded, IMaterialFetchCallback Fetch, IMaterialClickListener? Click,
        IMaterialCloseListener Close, IIncentiveMaterialListener? Reward);

    // ---- ISdk ----
    public IUsageManager usage() => this;
    /// <summary>
    /// Returns the fake itself, like the other role accessors, so onEvent and requestAds appear in
    /// Calls in the order they were made.
    /// </summary>
    public IAbTestManager toblarn() => this;
    public IAdManager brisal() => this;
    public ISdkUtils utils() => this;
    public IAnalyticsSdk analytics() => this;

    // ---- IUsageManager ----
    public void record(string path) => Note("record", path);
    public void record(string path, IReadOnlyDictionary<string, object> map) => Note("record", path, map);
    public void record(string path, string value) => Note("record", path, value);
    public void recordByType(int type, string path, IReadOnlyDictionary<string, object> map) => Note("recordByType", type, path, map);
    public void recordByType(int type, string path, string value) => Note("recordByType", type, path, value);
    public void recordForVeldrin(string path, IReadOnlyDictionary<string, object> map) => Note("recordForVeldrin", path, map);
    public void recordADFeaturePv(int adSpace) => Note("recordADFeaturePv", adSpace);
    /// <summary>
    /// Arguments are logged in the order of the signature, so the map shifts those after it:
    /// recordADShouldShow(7, "e") logs 7, "e", while the overload with a map logs 7, map, "e".
    /// </summary>
    public void recordADFeaturePv(int adSpace, IReadOnlyDictionary<string, object> map) => Note("recordADFeaturePv", adSpace, map);
    public void recordADShouldShow(int adSpace, string eventId) => Note("recordADShouldShow", adSpace, eventId);
    public void recordADShouldShow(int adSpace, IReadOnlyDictionary<string, object> map, string eventId) => Note("recordADShouldShow", adSpace, map, eventId);
    public void recordADShouldShowUnique(int adSpace, string eventId) => Note("recordADShouldShowUnique", adSpace, eventId);
    public void recordADShouldShowUnique(int adSpace, IReadOnlyDictionary<string, object> map, string eventId) => Note("recordADShouldShowUnique", adSpace, map, eventId);
    public void recordADShown(int adSpace, string eventId, string placementId) => Note("recordADShown", adSpace, eventId, placementId);
    public void recordADShown(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) => Note("recordADShown", adSpace, map, eventId, placementId);
    public void recordADShownUnique(int adSpace, string eventId, string placementId) => Note("recordADShownUnique", adSpace, eventId, placementId);
    public void recordADShownUnique(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) => Note("recordADShownUnique", adSpace, map, eventId, placementId);
    public void recordADLoadFail(int adSpace, string eventId) => Note("recordADLoadFail", adSpace, eventId);
    public void recordADLoadFail(int adSpace, IReadOnlyDictionary<string, object> map, string eventId) => Note("recordADLoadFail", adSpace, map, eventId);
    public void recordADClose(int adSpace, string eventId, string placementId) => Note("recordADClose", adSpace, eventId, placementId);
    public void recordADClose(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) => Note("recordADClose", adSpace, map, eventId, placementId);
    public void recordADClick(int adSpace, string eventId, string placementId) => Note("recordADClick", adSpace, eventId, placementId);
    public void recordADClick(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) => Note("recordADClick", adSpace, map, eventId, placementId);
    public void send() => Note("send");
    public void openRdauActiveRecord(string activity) => Note("openRdauActiveRecord", activity);

    // ---- IAbTestManager ----
    public bool belongsToExperiment(string experimentName) { Note("belongsToExperiment", experimentName); return Experiments.Contains(experimentName); }
    /// <summary>
    /// Sorted because a HashSet promises no order: adding "b" and then "a" gives "a,b".
    /// </summary>
    public string getExperimentMark() { Note("getExperimentMark"); return string.Join(",", Experiments.Order(StringComparer.Ordinal)); }
    public bool getParamBoolValue(string paramName, bool defaultValue)
    {
        Note("getParamBoolValue", paramName, defaultValue);
        // A missing name and a text that bool.TryParse rejects both give the default: "True" is
        // read as true, while "1" falls back.
        return AbParams.TryGetValue(paramName, out var v) && bool.TryParse(v, out var b) ? b : defaultValue;
    }
    public string getParamStringValue(string paramName, string defaultValue)
    {
        Note("getParamStringValue", paramName, defaultValue);
        return AbParams.TryGetValue(paramName, out var v) ? v : defaultValue;
    }
    public void triggerDiversion(string diversion) => Note("triggerDiversion", diversion);

    // ---- IAdManager ----
    public bool hasCache(int sellivoId)
    {
        Note("hasCache", sellivoId);
        return IsCached(sellivoId);
    }

    /// <summary>
    /// Does not log, so that the fetch calls can look at the cache without adding a hasCache entry.
    /// With a request at 10:00:00 and a fill of 5 seconds, this is false until the engine clock
    /// reaches 10:00:05.
    /// </summary>
    bool IsCached(int space)
    {
        lock (gate) return cachedAt.TryGetValue(space, out var at) && at <= Clock.Now;
    }

    public void requestAds(int sellivoId)
    {
        Note("requestAds", sellivoId);
        lock (gate)
        {
            // An entry exists for a cached space and for a request under way, so asking again
            // neither restarts the wait nor refreshes the cache.
            if (cachedAt.ContainsKey(sellivoId)) return;
            // The space's own time wins over the default. When both are missing nothing is stored,
            // so the space stays empty and a later request is looked at afresh; 0 seconds makes it
            // cached at once.
            double? after = fillSeconds.TryGetValue(sellivoId, out var s) ? s : DefaultFillSeconds;
            if (after is double secs) cachedAt[sellivoId] = Clock.Now.AddSeconds(secs);
        }
    }

    public void showIncentive(int sellivoId, IIncentiveMaterialListener reward, IMaterialClickListener? click,
        IMaterialCloseListener close, IMaterialFetchCallback fetch, bool record)
    {
        Note("showIncentive", sellivoId, record);
        Show(new PendingShow(sellivoId, true, fetch, click, close, reward));
    }

    /// <summary>
    /// Passes no reward listener, so the default outcome Close ends a popup without a reward.
    /// </summary>
    public void showMaterialByPopup(int sellivoId, IMaterialClickListener? click, IMaterialCloseListener close,
        IMaterialFetchCallback fetch, bool record)
    {
        Note("showMaterialByPopup", sellivoId, record);
        Show(new PendingShow(sellivoId, false, fetch, click, close, null));
    }

    /// <summary>
    /// Settles the outcome and uses up the cache under the lock, then notifies outside it. Unless
    /// the outcome is Throw, the listeners have been called by the time the show method returns.
    /// </summary>
    void Show(PendingShow show)
    {
        ShowOutcome outcome;
        lock (gate)
        {
            outcome = outcomeBySpace.TryGetValue(show.Space, out var o) ? o : Outcome;
            // Being uncached beats the scripted outcome, even Throw and Nothing, and a fill under
            // way is left in place. A cached space loses its entry whatever the outcome, so the
            // next show needs a new request or SetCache.
            if (!cachedAt.TryGetValue(show.Space, out var at) || at > Clock.Now) outcome = ShowOutcome.Fail;
            else cachedAt.Remove(show.Space);
        }
        switch (outcome)
        {
            case ShowOutcome.Fail:
                Notify(show.Fetch.onFailed);
                break;
            case ShowOutcome.Throw:
                throw new InvalidOperationException("The scripted SDK failed the show call.");
            case ShowOutcome.Nothing:
                // Shown is set only after onSuccess has returned, so a test ends the show once the
                // show call is back, not from inside this callback.
                Notify(() => show.Fetch.onSuccess(show.Space));
                Shown = show;
                break;
            default:
                // The callbacks share one Notify, so they run in order on the same thread:
                // success, then the reward, then the close. The reward is given only for Close;
                // another outcome that gets here closes without it.
                Notify(() =>
                {
                    show.Fetch.onSuccess(show.Space);
                    if (outcome == ShowOutcome.Close) show.Reward?.onRewarded(1f, RewardCurrency);
                    show.Close.onMaterialClose();
                });
                break;
        }
    }

    /// <summary>
    /// Like the other fetch calls, this reports whether the space is cached right now; it neither
    /// starts a request nor uses the cached ad up.
    /// </summary>
    public void fetchIncentiveMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) { Note("fetchIncentiveMaterialByNet", sellivoId); Fetch(sellivoId, fetch); }
    public void fetchPopupMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) { Note("fetchPopupMaterialByNet", sellivoId); Fetch(sellivoId, fetch); }
    public void fetchEmbeddedMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) { Note("fetchEmbeddedMaterialByNet", sellivoId); Fetch(sellivoId, fetch); }
    public void fetchStripMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) { Note("fetchStripMaterialByNet", sellivoId); Fetch(sellivoId, fetch); }

    void Fetch(int space, IMaterialFetchCallback fetch)
    {
        if (IsCached(space)) Notify(() => fetch.onSuccess(space)); else Notify(fetch.onFailed);
    }

    /// <summary>
    /// Only logged: neither listener is called, and the log holds the space, the rectangle and the
    /// template size.
    /// </summary>
    public void showEmbeddedUseQuarrow(int sellivoId, int left, int top, int right, int bottom, int templateSize,
        IMaterialFetchCallback fetch, IMaterialClickListener? click) =>
        Note("showEmbeddedUseQuarrow", sellivoId, left, top, right, bottom, templateSize);
    public void closeAdsLoaderActivity() => Note("closeAdsLoaderActivity");
    public void showStrip(int sellivoId, IMaterialClickListener? click) => Note("showStrip", sellivoId);
    public void checkAndShowInterstitialAd(int sellivoId) => Note("checkAndShowInterstitialAd", sellivoId);
    public void fetchIconAdByNet(int sellivoId, IMaterialFetchCallback fetch) { Note("fetchIconAdByNet", sellivoId); Fetch(sellivoId, fetch); }
    public string getCurrentIconAdImageUrl(int sellivoId) { Note("getCurrentIconAdImageUrl", sellivoId); return ""; }
    public void clickOnCurrentIconAd(int sellivoId) => Note("clickOnCurrentIconAd", sellivoId);
    public void destroyIconAd(int sellivoId) => Note("destroyIconAd", sellivoId);

    // ---- ISdkUtils ----
    public string GetToken() { Note("GetToken"); return Settings.Token; }
    public string GetDomain() { Note("GetDomain"); return Settings.ServerDomain; }
    public string GetChannelCode() { Note("GetChannelCode"); return Settings.ChannelCode; }
    public void emailFeedBack(string address, string subject) => Note("emailFeedBack", address, subject);
    /// <summary>
    /// Answers false for any package, whatever installApk or openApp were called with.
    /// </summary>
    public bool isAppInstalled(string packageName) { Note("isAppInstalled", packageName); return false; }
    public void openApp(string packageName) => Note("openApp", packageName);
    public void installApk(string apkFullPath) => Note("installApk", apkFullPath);
    public string getVersionName() { Note("getVersionName"); return Settings.VersionName; }
    public bool isDebug() { Note("isDebug"); return Settings.DebugBuild; }
    public void SSPSend(int adSpace, int sendType, int sspId, string placementId) => Note("SSPSend", adSpace, sendType, sspId, placementId);
    public void hideSplash() => Note("hideSplash");
    public void recordCanLoad(int spaceId, IReadOnlyDictionary<string, object> map) => Note("recordCanLoad", spaceId, map);
    public string getCDNDomain() { Note("getCDNDomain"); return Settings.CdnDomain; }
    public int getNetworkType() { Note("getNetworkType"); return Settings.NetworkType; }
    public int getMcc() { Note("getMcc"); return Settings.Mcc; }
    public int getMnc() { Note("getMnc"); return Settings.Mnc; }
    public void recordLauncherTime() => Note("recordLauncherTime");
    public void showGdprDialog(string appName) => Note("showGdprDialog", appName);
    public bool isNotificationEnable() { Note("isNotificationEnable"); return true; }
    public string getAuthToken() { Note("getAuthToken"); return Settings.Token; }
    /// <summary>
    /// Unlike GetDomain, which returns the bare ServerDomain setting, this lets the settings build
    /// the address for the given protocol.
    /// </summary>
    public string getDomain(string protocol) { Note("getDomain", protocol); return Settings.DomainWithScheme(protocol); }
    /// <summary>
    /// The new token is left out of the logged call; a test sees it through Settings, GetToken or
    /// getAuthToken.
    /// </summary>
    public void updateAuthToken(string token) { Note("updateAuthToken"); Settings = Settings with { Token = token }; }
    public string getNoticeUrl() { Note("getNoticeUrl"); return Settings.NoticeUrl; }
    public void reportAppStart() => Note("reportAppStart");
    public string getPackageName() { Note("getPackageName"); return Settings.ApplicationId; }
    /// <summary>
    /// An unknown key gives an empty string instead of an exception.
    /// </summary>
    public string getMetaData(string key) { Note("getMetaData", key); return Settings.MetaData.TryGetValue(key, out var v) ? v : ""; }

    // ---- IAnalyticsSdk ----
    public void init(string appKey, string channel)
    {
        Note("init", appKey, channel);
        // Thrown after the call was logged, so a test can still see that the start was attempted.
        // Later analytics events are logged whether or not init succeeded.
        if (AnalyticsInitFails) throw new InvalidOperationException("analytics start failed");
    }
    public void onEvent(string eventId) => Note("onEvent", eventId);
    /// <summary>
    /// The attributes are copied, so a caller that reuses or clears its dictionary does not change
    /// what was logged.
    /// </summary>
    public void onEvent(string eventId, IReadOnlyDictionary<string, string> attributes) =>
        Note("onEvent", eventId, new Dictionary<string, string>(attributes));
    public void startLevel(string level) => Note("startLevel", level);
    public void finishLevel(string level) => Note("finishLevel", level);
    public void failLevel(string level) => Note("failLevel", level);
}
