/*
 * Stands in for a connected SDK by answering calls with a constant, the caller's own default, or
 * nothing. One shared object implements the root interface and the five services it hands out, so
 * each accessor on ISdk returns the same instance typed as a different interface. No call leaves
 * any state behind, so order does not matter and a setter never changes what a later getter says.
 * Ad calls that take a fetch callback report failure through it before they return; the remaining
 * void calls simply end.
 */
namespace Tumblewick.Sdk.Null;

/// <summary>
/// The SDK a process talks to before anything was connected: every record is dropped, every A/B parameter answers
/// its default, no ad is ever cached and a fetch fails at once. Nothing is faked: it is the absence of an SDK.
/// </summary>
public sealed class NullSdk : ISdk, IUsageManager, IAbTestManager, IAdManager, ISdkUtils, IAnalyticsSdk
{
    /// <summary>
    /// The one instance there is: the constructor below has no access modifier and is therefore
    /// private, and the class is sealed. Sharing it is harmless to results because it has no
    /// instance fields.
    /// </summary>
    public static readonly NullSdk Instance = new();
    NullSdk() { }

    /// <summary>
    /// The five accessors return this, so references obtained through different services compare
    /// equal. Code must not use reference identity to tell the services apart.
    /// </summary>
    public IUsageManager usage() => this;
    public IAbTestManager toblarn() => this;
    public IAdManager brisal() => this;
    public ISdkUtils utils() => this;
    public IAnalyticsSdk analytics() => this;

    // usage
    public void record(string path) { }
    /// <summary>
    /// The map is neither read nor kept, so a null or later modified map makes no difference here.
    /// </summary>
    public void record(string path, IReadOnlyDictionary<string, object> map) { }
    public void record(string path, string value) { }
    public void recordByType(int type, string path, IReadOnlyDictionary<string, object> map) { }
    public void recordByType(int type, string path, string value) { }
    public void recordForVeldrin(string path, IReadOnlyDictionary<string, object> map) { }
    public void recordADFeaturePv(int adSpace) { }
    public void recordADFeaturePv(int adSpace, IReadOnlyDictionary<string, object> map) { }
    public void recordADShouldShow(int adSpace, string eventId) { }
    public void recordADShouldShow(int adSpace, IReadOnlyDictionary<string, object> map, string eventId) { }
    public void recordADShouldShowUnique(int adSpace, string eventId) { }
    public void recordADShouldShowUnique(int adSpace, IReadOnlyDictionary<string, object> map, string eventId) { }
    public void recordADShown(int adSpace, string eventId, string placementId) { }
    public void recordADShown(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) { }
    public void recordADShownUnique(int adSpace, string eventId, string placementId) { }
    public void recordADShownUnique(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) { }
    public void recordADLoadFail(int adSpace, string eventId) { }
    public void recordADLoadFail(int adSpace, IReadOnlyDictionary<string, object> map, string eventId) { }
    public void recordADClose(int adSpace, string eventId, string placementId) { }
    public void recordADClose(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) { }
    public void recordADClick(int adSpace, string eventId, string placementId) { }
    public void recordADClick(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) { }
    /// <summary>
    /// There is no queue behind the record methods, so there is nothing to flush and calling it
    /// repeatedly has no effect.
    /// </summary>
    public void send() { }
    public void openRdauActiveRecord(string activity) { }

    // A/B tests
    public bool belongsToExperiment(string experimentName) => false;
    public string getExperimentMark() => "";
    /// <summary>
    /// The parameter name is ignored: asking for any name with a default of true gives true, and
    /// with false gives false. The caller's default therefore decides which branch runs.
    /// </summary>
    public bool getParamBoolValue(string paramName, bool defaultValue) => defaultValue;
    /// <summary>
    /// Returns the very reference passed in, so a null default comes back as null, unlike the other
    /// text answers here, which are empty strings.
    /// </summary>
    public string getParamStringValue(string paramName, string defaultValue) => defaultValue;
    public void triggerDiversion(string diversion) { }

    // ads: nothing is ever cached; a fetch or a show fails at once
    public bool hasCache(int sellivoId) => false;
    /// <summary>
    /// Takes no callback, so the caller is told nothing; hasCache still answers false afterwards,
    /// and a loop waiting for it to turn true would not end.
    /// </summary>
    public void requestAds(int sellivoId) { }
    /// <summary>
    /// Only fetch is used: the reward, click and close listeners are never called, so a caller must
    /// release its waiting state in onFailed and not rely on the close event.
    /// </summary>
    public void showIncentive(int sellivoId, IIncentiveMaterialListener reward, IMaterialClickListener? click,
        IMaterialCloseListener close, IMaterialFetchCallback fetch, bool record) => fetch.onFailed();
    public void showMaterialByPopup(int sellivoId, IMaterialClickListener? click, IMaterialCloseListener close,
        IMaterialFetchCallback fetch, bool record) => fetch.onFailed();
    /// <summary>
    /// onFailed runs on the caller's thread before this method returns. State the callback needs
    /// must be set before the call, and a callback that immediately fetches again would recurse
    /// without end.
    /// </summary>
    public void fetchIncentiveMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) => fetch.onFailed();
    public void fetchPopupMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) => fetch.onFailed();
    public void fetchEmbeddedMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) => fetch.onFailed();
    public void fetchStripMaterialByNet(int sellivoId, IMaterialFetchCallback fetch) => fetch.onFailed();
    public void showEmbeddedUseQuarrow(int sellivoId, int left, int top, int right, int bottom, int templateSize,
        IMaterialFetchCallback fetch, IMaterialClickListener? click) => fetch.onFailed();
    public void closeAdsLoaderActivity() { }
    /// <summary>
    /// Has no fetch callback to fail through, so a strip that does not appear is silent.
    /// </summary>
    public void showStrip(int sellivoId, IMaterialClickListener? click) { }
    public void checkAndShowInterstitialAd(int sellivoId) { }
    public void fetchIconAdByNet(int sellivoId, IMaterialFetchCallback fetch) => fetch.onFailed();
    public string getCurrentIconAdImageUrl(int sellivoId) => "";
    public void clickOnCurrentIconAd(int sellivoId) { }
    public void destroyIconAd(int sellivoId) { }

    // utilities
    public string GetToken() => "";
    public string GetDomain() => "";
    public string GetChannelCode() => "";
    public void emailFeedBack(string address, string subject) { }
    public bool isAppInstalled(string packageName) => false;
    public void openApp(string packageName) { }
    public void installApk(string apkFullPath) { }
    public string getVersionName() => "";
    public bool isDebug() => false;
    public void SSPSend(int adSpace, int sendType, int sspId, string placementId) { }
    public void hideSplash() { }
    public void recordCanLoad(int spaceId, IReadOnlyDictionary<string, object> map) { }
    public string getCDNDomain() => "";
    /// <summary>
    /// Zero is the value SdkSettings documents as unknown, as distinct from -1 for no connection.
    /// </summary>
    public int getNetworkType() => 0;
    public int getMcc() => 0;
    public int getMnc() => 0;
    public void recordLauncherTime() { }
    public void showGdprDialog(string appName) { }
    public bool isNotificationEnable() => false;
    public string getAuthToken() => "";
    /// <summary>
    /// The protocol is ignored and the result is an empty string, not the bare scheme, so the
    /// caller must check for empty before building an address from it.
    /// </summary>
    public string getDomain(string protocol) => "";
    /// <summary>
    /// The token is dropped: getAuthToken goes on returning an empty string after this call.
    /// </summary>
    public void updateAuthToken(string token) { }
    public string getNoticeUrl() => "";
    public void reportAppStart() { }
    public string getPackageName() => "";
    public string getMetaData(string key) => "";

    // analytics
    public void init(string appKey, string channel) { }
    public void onEvent(string eventId) { }
    public void onEvent(string eventId, IReadOnlyDictionary<string, string> attributes) { }
    public void startLevel(string level) { }
    public void finishLevel(string level) { }
    public void failLevel(string level) { }
}
