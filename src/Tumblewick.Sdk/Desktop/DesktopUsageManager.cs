/*
 * Turns the calls of the usage channel and of the analytics SDK into UsageLine records and hands
 * them to one shared JsonLinesWriter, whose background thread does the file work. Usage calls go
 * through Usage and are queued at once. Analytics events go through Analytics, which drops them
 * until init has set the analyticsStarted flag. Both helpers fit differing signatures into the
 * same few columns, so a reader of the file needs the method name to know what a column holds.
 */
using Tumblewick.Engine.Timing;

namespace Tumblewick.Sdk.Desktop;

/// <summary>The usage channel and the analytics SDK of the desktop: every call becomes one line of the usage file.</summary>
sealed class DesktopUsageManager(JsonLinesWriter writer) : IUsageManager, IAnalyticsSdk
{
    /// <summary>
    /// Set by init and not cleared again; volatile so that an event raised on another thread sees
    /// the start without a lock.
    /// </summary>
    volatile bool analyticsStarted;

    /// <summary>
    /// The time is taken here, at the call, not when the line reaches the disk. The map is queued
    /// by reference and read later on the writer's thread, so a caller must leave it unchanged
    /// after the call.
    /// </summary>
    void Usage(string method, string? path = null, int? space = null, IReadOnlyDictionary<string, object>? map = null, string? value = null) =>
        writer.Enqueue(new UsageLine(Clock.Now, "usage", method, path, space, map, value));

    /// <summary>
    /// The id, an event or level name, goes into the path column, and the ad space stays null.
    /// </summary>
    void Analytics(string method, string id, IReadOnlyDictionary<string, string>? attributes = null)
    {
        if (!analyticsStarted) return;
        Dictionary<string, object>? map = null;
        if (attributes is not null)
        {
            // IReadOnlyDictionary is not covariant in its value type, so string attributes must be
            // copied to fit the object map of UsageLine. The copy also detaches the queued line
            // from the caller's dictionary.
            map = new Dictionary<string, object>(attributes.Count, StringComparer.Ordinal);
            foreach (var (k, v) in attributes) map[k] = v;
        }
        writer.Enqueue(new UsageLine(Clock.Now, "analytics", method, id, null, map, null));
    }

    public void record(string path) => Usage("record", path);
    public void record(string path, IReadOnlyDictionary<string, object> map) => Usage("record", path, map: map);
    public void record(string path, string value) => Usage("record", path, value: value);
    /// <summary>
    /// The type travels in the ad space slot, so recordByType(3, "a", "b") is written with ad_space
    /// 3, path "a" and value "b".
    /// </summary>
    public void recordByType(int type, string path, IReadOnlyDictionary<string, object> map) => Usage("recordByType", path, type, map);
    public void recordByType(int type, string path, string value) => Usage("recordByType", path, type, value: value);
    public void recordForVeldrin(string path, IReadOnlyDictionary<string, object> map) => Usage("recordForVeldrin", path, map: map);
    public void recordADFeaturePv(int adSpace) => Usage("recordADFeaturePv", space: adSpace);
    public void recordADFeaturePv(int adSpace, IReadOnlyDictionary<string, object> map) => Usage("recordADFeaturePv", space: adSpace, map: map);
    public void recordADShouldShow(int adSpace, string eventId) => Usage("recordADShouldShow", space: adSpace, value: eventId);
    public void recordADShouldShow(int adSpace, IReadOnlyDictionary<string, object> map, string eventId) => Usage("recordADShouldShow", space: adSpace, map: map, value: eventId);
    public void recordADShouldShowUnique(int adSpace, string eventId) => Usage("recordADShouldShowUnique", space: adSpace, value: eventId);
    public void recordADShouldShowUnique(int adSpace, IReadOnlyDictionary<string, object> map, string eventId) => Usage("recordADShouldShowUnique", space: adSpace, map: map, value: eventId);
    /// <summary>
    /// The line has a single value slot: calls with a placementId store that, while the should-show
    /// and load-fail calls store the eventId.
    /// </summary>
    public void recordADShown(int adSpace, string eventId, string placementId) => Usage("recordADShown", space: adSpace, value: placementId);
    public void recordADShown(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) => Usage("recordADShown", space: adSpace, map: map, value: placementId);
    public void recordADShownUnique(int adSpace, string eventId, string placementId) => Usage("recordADShownUnique", space: adSpace, value: placementId);
    public void recordADShownUnique(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) => Usage("recordADShownUnique", space: adSpace, map: map, value: placementId);
    public void recordADLoadFail(int adSpace, string eventId) => Usage("recordADLoadFail", space: adSpace, value: eventId);
    public void recordADLoadFail(int adSpace, IReadOnlyDictionary<string, object> map, string eventId) => Usage("recordADLoadFail", space: adSpace, map: map, value: eventId);
    public void recordADClose(int adSpace, string eventId, string placementId) => Usage("recordADClose", space: adSpace, value: placementId);
    public void recordADClose(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) => Usage("recordADClose", space: adSpace, map: map, value: placementId);
    public void recordADClick(int adSpace, string eventId, string placementId) => Usage("recordADClick", space: adSpace, value: placementId);
    public void recordADClick(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId) => Usage("recordADClick", space: adSpace, map: map, value: placementId);
    /// <summary>
    /// Only adds a line; it does not flush the writer.
    /// </summary>
    public void send() => Usage("send");
    public void openRdauActiveRecord(string activity) => Usage("openRdauActiveRecord");

    /// <summary>Records the SSP send and the can-load report like usage calls.</summary>
    public void Other(string method, int space, IReadOnlyDictionary<string, object>? map, string? value) => Usage(method, space: space, map: map, value: value);

    /// <summary>
    /// An empty key throws before the flag is set, so a failed first start leaves events dropped.
    /// The channel is stored as the value; the key itself is not written.
    /// </summary>
    public void init(string appKey, string channel)
    {
        if (string.IsNullOrEmpty(appKey)) throw new ArgumentException("The analytics application key is empty.", nameof(appKey));
        analyticsStarted = true;
        writer.Enqueue(new UsageLine(Clock.Now, "analytics", "init", null, null, null, channel));
    }

    public void onEvent(string eventId) => Analytics("onEvent", eventId);
    public void onEvent(string eventId, IReadOnlyDictionary<string, string> attributes) => Analytics("onEvent", eventId, attributes);
    public void startLevel(string level) => Analytics("startLevel", level);
    public void finishLevel(string level) => Analytics("finishLevel", level);
    public void failLevel(string level) => Analytics("failLevel", level);
}
