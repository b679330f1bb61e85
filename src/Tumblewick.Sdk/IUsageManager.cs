/*
 * Takes the game's usage records: general ones addressed by a path, and ad events keyed by an ad
 * space number. The ad events come in pairs, with and without a map of extra values, and the map
 * always sits directly after the ad space.
 */
namespace Tumblewick.Sdk;

/// <summary>The SDK's usage channel. Maps are snapshots the SDK may keep; they are not changed afterwards.</summary>
public interface IUsageManager
{
    void record(string path);
    void record(string path, IReadOnlyDictionary<string, object> map);
    /// <summary>
    /// A bare null as second argument does not compile, since it fits both this overload and the
    /// map one.
    /// </summary>
    void record(string path, string value);
    void recordByType(int type, string path, IReadOnlyDictionary<string, object> map);
    void recordByType(int type, string path, string value);
    void recordForVeldrin(string path, IReadOnlyDictionary<string, object> map);
    void recordADFeaturePv(int adSpace);
    void recordADFeaturePv(int adSpace, IReadOnlyDictionary<string, object> map);
    void recordADShouldShow(int adSpace, string eventId);
    void recordADShouldShow(int adSpace, IReadOnlyDictionary<string, object> map, string eventId);
    void recordADShouldShowUnique(int adSpace, string eventId);
    void recordADShouldShowUnique(int adSpace, IReadOnlyDictionary<string, object> map, string eventId);
    /// <summary>
    /// The event id comes before the placement id; both are strings, so swapped arguments still
    /// compile.
    /// </summary>
    void recordADShown(int adSpace, string eventId, string placementId);
    void recordADShown(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId);
    void recordADShownUnique(int adSpace, string eventId, string placementId);
    void recordADShownUnique(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId);
    /// <summary>
    /// Like the should-show calls, a load failure carries no placement id.
    /// </summary>
    void recordADLoadFail(int adSpace, string eventId);
    void recordADLoadFail(int adSpace, IReadOnlyDictionary<string, object> map, string eventId);
    void recordADClose(int adSpace, string eventId, string placementId);
    void recordADClose(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId);
    void recordADClick(int adSpace, string eventId, string placementId);
    void recordADClick(int adSpace, IReadOnlyDictionary<string, object> map, string eventId, string placementId);
    void send();
    /// <summary>The daily-active report.</summary>
    void openRdauActiveRecord(string activity);
}
