/*
 * Forwards usage events, ad-space events and server-side sends from the game to the SDK, straight
 * through on the caller's thread. Event methods go to the usage manager given at construction,
 * while sspSend and getToken ask getNativeCore() for its utils object on each call. Overloads
 * taking a dictionary convert it first and then make the same kind of call as their plain
 * counterparts. Nothing is queued, checked or caught here, so an exception from the conversion or
 * the SDK reaches the caller, unlike the ad calls that go through runInUiThread.
 */
using Tumblewick.Sdk;

namespace Tumblewick.Platform.Sdk;

public sealed partial class Ondrel
{
    /// <summary>The SDK's usage channel: each operation is one call on the usage manager, maps converted by <see cref="Utility.Dictionary2Map{T}"/>.</summary>
    public sealed class Usage
    {
        readonly IUsageManager mUsageManager;

        /// <summary>
        /// Internal, so game code in another assembly cannot build a bridge over its own manager.
        /// </summary>
        internal Usage(IUsageManager manager) => mUsageManager = manager;

        public void record(string path) => mUsageManager.record(path);
        /// <summary>
        /// T is inferred from the dictionary's value type. The conversion runs before the SDK call,
        /// so if it throws, no event is recorded.
        /// </summary>
        public void record<T>(string path, IReadOnlyDictionary<string, T> value) => mUsageManager.record(path, Utility.Dictionary2Map(value));
        public void record(string path, string value) => mUsageManager.record(path, value);
        public void recordByType<T>(int type, string path, IReadOnlyDictionary<string, T> value) => mUsageManager.recordByType(type, path, Utility.Dictionary2Map(value));
        public void recordByType(int type, string path, string value) => mUsageManager.recordByType(type, path, value);
        public void recordForVeldrin<T>(string path, IReadOnlyDictionary<string, T> value) => mUsageManager.recordForVeldrin(path, Utility.Dictionary2Map(value));
        public void recordADFeaturePv(int adSpace) => mUsageManager.recordADFeaturePv(adSpace);
        public void recordADFeaturePv<T>(int adSpace, IReadOnlyDictionary<string, T> values) => mUsageManager.recordADFeaturePv(adSpace, Utility.Dictionary2Map(values));
        public void recordADShouldShow(int adSpace, string eventId) => mUsageManager.recordADShouldShow(adSpace, eventId);
        public void recordADShouldShow<T>(int adSpace, IReadOnlyDictionary<string, T> values, string eventId) => mUsageManager.recordADShouldShow(adSpace, Utility.Dictionary2Map(values), eventId);
        /// <summary>
        /// Differs from recordADShouldShow only in the manager method it calls. No event ids are
        /// remembered here, so two calls with the same eventId are both forwarded.
        /// </summary>
        public void recordADShouldShowUnique(int adSpace, string eventId) => mUsageManager.recordADShouldShowUnique(adSpace, eventId);
        public void recordADShouldShowUnique<T>(int adSpace, IReadOnlyDictionary<string, T> values, string eventId) => mUsageManager.recordADShouldShowUnique(adSpace, Utility.Dictionary2Map(values), eventId);
        /// <summary>
        /// Shown, close and click events carry a placementId after the eventId; should-show and
        /// load-fail events carry the eventId alone. Both are strings, so swapping them compiles
        /// without a warning.
        /// </summary>
        public void recordADShown(int adSpace, string eventId, string placementId) => mUsageManager.recordADShown(adSpace, eventId, placementId);
        public void recordADShown<T>(int adSpace, IReadOnlyDictionary<string, T> values, string eventId, string placementId) => mUsageManager.recordADShown(adSpace, Utility.Dictionary2Map(values), eventId, placementId);
        public void recordADShownUnique(int adSpace, string eventId, string placementId) => mUsageManager.recordADShownUnique(adSpace, eventId, placementId);
        public void recordADShownUnique<T>(int adSpace, IReadOnlyDictionary<string, T> values, string eventId, string placementId) => mUsageManager.recordADShownUnique(adSpace, Utility.Dictionary2Map(values), eventId, placementId);
        public void recordADLoadFail(int adSpace, string eventId) => mUsageManager.recordADLoadFail(adSpace, eventId);
        public void recordADLoadFail<T>(int adSpace, IReadOnlyDictionary<string, T> values, string eventId) => mUsageManager.recordADLoadFail(adSpace, Utility.Dictionary2Map(values), eventId);
        public void recordADClose(int adSpace, string eventId, string placementId) => mUsageManager.recordADClose(adSpace, eventId, placementId);
        public void recordADClose<T>(int adSpace, IReadOnlyDictionary<string, T> values, string eventId, string placementId) => mUsageManager.recordADClose(adSpace, Utility.Dictionary2Map(values), eventId, placementId);
        public void recordADClick(int adSpace, string eventId, string placementId) => mUsageManager.recordADClick(adSpace, eventId, placementId);
        public void recordADClick<T>(int adSpace, IReadOnlyDictionary<string, T> values, string eventId, string placementId) => mUsageManager.recordADClick(adSpace, Utility.Dictionary2Map(values), eventId, placementId);
        public void send() => mUsageManager.send();

        /// <summary>
        /// The three leading ints are passed on in this order, and the compiler cannot catch a
        /// mix-up between them.
        /// </summary>
        public void sspSend(int ad_space, int send_type, int ssp_id, string placement_id) =>
            getNativeCore().utils().SSPSend(ad_space, send_type, ssp_id, placement_id);

        /// <summary>The user's token (a secret: it is registered with <see cref="Secrets"/> and never logged).</summary>
        public string getToken() => Secrets.Register(getNativeCore().utils().GetToken());

        /// <summary>
        /// Internal, so only code in this assembly can open this record; the activity text is
        /// passed on unchanged.
        /// </summary>
        internal void openRdauActiveRecord(string activity) => mUsageManager.openRdauActiveRecord(activity);
    }
}
