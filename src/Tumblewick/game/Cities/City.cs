/*
 * Keeps the saved state of one city as plain public fields that CityManager changes directly, and
 * turns that state into JSON text and back. CityManager stores the text from ToJson in Preferences
 * and hands it to FromJson when it first needs the city; a null result makes it start a new one.
 * The two methods must agree on the key names, because FromJson skips an unknown key without a
 * message. Changing a field saves nothing by itself: CityManager has to mark the record dirty or
 * force a save.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Foundation.Data;

namespace Tumblewick.Game.Cities;

/// <summary>
/// The save record of one city: counters, the 25 board slots and the houses obtained per level.
/// Written and read whole as one compact JSON object, keys in declaration order.
/// </summary>
public sealed class City
{
    /// <summary>
    /// FromJson drops entries past this count, so lowering it loses the houses in the upper slots
    /// once the city is loaded and saved again.
    /// </summary>
    public const int SlotCount = 25;
    public const int LevelCount = 20;

    public long exp;
    public int discover = 1;
    /// <summary>
    /// CityManager recomputes this from the highest opened house on the board whenever the city
    /// becomes current, so the stored value is replaced then.
    /// </summary>
    public int discoverRebuild = 1;
    public int level = 1;
    public int maxLevel = 1;
    public int buyCount;
    public int mergeCount;
    public int tapTap;
    public int openNormal;
    public int openMystery;
    public int watchVideoCount;
    public int spawnLevel = 1;
    public int rebuildCount;
    /// <summary>
    /// A free slot may be null or hold a record with id 0: CityManager writes null when it clears a
    /// slot, while FromJson fills free slots with records. Code that reads a slot must accept both.
    /// </summary>
    public Building?[] buildings = new Building?[SlotCount];
    /// <summary>
    /// Indexed by level - 1, so a house of level 3 is counted at index 2; CityManager.GotBuilding
    /// ignores levels outside 1 to LevelCount.
    /// </summary>
    public int[] BuildingGot = new int[LevelCount];

    /// <summary>True when slot <paramref name="index"/> has no record or a record with id 0.</summary>
    public bool IsEmpty(int index) =>
        index < 0 || index >= buildings.Length || buildings[index] is not { } b || b.IsEmpty();

    /// <summary>Restarts the city: counters and board cleared, one more rebuild, <see cref="discover"/> kept.</summary>
    public void Rebuild()
    {
        exp = 0;
        discoverRebuild = 1;
        level = 1;
        maxLevel = 1;
        watchVideoCount = 0;
        openMystery = 0;
        buyCount = 0;
        mergeCount = 0;
        tapTap = 0;
        openNormal = 0;
        spawnLevel = 1;
        // Raised, not reset, so the count lasts through restarts. Nothing here marks the record as
        // changed, which is why CityManager.Rebuild forces a save right after this call.
        rebuildCount++;
        Array.Clear(buildings);
        Array.Clear(BuildingGot);
    }

    static readonly JsonWriterOptions WriterOptions = new() { Indented = false, SkipValidation = true };

    /// <summary>
    /// One buffer and one writer per thread, reused to avoid new allocations on each save. An
    /// initialiser on a thread-static field runs for one thread only, so ToJson creates both on
    /// first use.
    /// </summary>
    [ThreadStatic] static ArrayBufferWriter<byte>? buffer;
    [ThreadStatic] static Utf8JsonWriter? writer;

    /// <summary>The record as compact JSON; an empty slot is written as id 0, packed, type 0.</summary>
    public string ToJson()
    {
        var buf = buffer ??= new ArrayBufferWriter<byte>(2048);
        // Only the written count goes back to zero; the memory is kept for this run. Without this
        // the new record would be appended to the previous one.
        buf.ResetWrittenCount();
        var w = writer ??= new Utf8JsonWriter(buf, WriterOptions);
        // Clears the nesting state left by the previous record and binds the writer to the buffer
        // again, which reuse requires.
        w.Reset(buf);
        w.WriteStartObject();
        w.WriteNumber("exp", exp);
        w.WriteNumber("discover", discover);
        w.WriteNumber("discoverRebuild", discoverRebuild);
        w.WriteNumber("level", level);
        w.WriteNumber("maxLevel", maxLevel);
        w.WriteNumber("buyCount", buyCount);
        w.WriteNumber("mergeCount", mergeCount);
        w.WriteNumber("tapTap", tapTap);
        w.WriteNumber("openNormal", openNormal);
        w.WriteNumber("openMystery", openMystery);
        w.WriteNumber("watchVideoCount", watchVideoCount);
        w.WriteNumber("spawnLevel", spawnLevel);
        w.WriteNumber("rebuildCount", rebuildCount);
        w.WriteStartArray("buildings");
        for (int i = 0; i < SlotCount; i++)
        {
            // The loop writes exactly SlotCount entries whatever the array's length, so an entry's
            // position in the JSON is its slot index.
            var b = i < buildings.Length ? buildings[i] : null;
            w.WriteStartObject();
            w.WriteNumber("id", b?.id ?? 0);
            w.WriteBoolean("isUnpacked", b?.isUnpacked ?? false);
            w.WriteNumber("type", (int)(b?.type ?? ChestType.normal));
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("BuildingGot");
        for (int i = 0; i < LevelCount; i++) w.WriteNumberValue(i < BuildingGot.Length ? BuildingGot[i] : 0);
        w.WriteEndArray();
        w.WriteEndObject();
        // The writer may still hold bytes that the buffer does not count as written; reading
        // WrittenSpan before the flush could give a cut-off record.
        w.Flush();
        return Encoding.UTF8.GetString(buf.WrittenSpan);
    }

    /// <summary>
    /// Reads a stored record. Missing keys keep the new-city defaults; a text that is not a JSON object
    /// gives null. Every slot holds a record afterwards.
    /// </summary>
    public static City? FromJson(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            // Text such as [] or 5 is valid JSON and raises no exception, so it has to be turned
            // away here.
            if (root.ValueKind != JsonValueKind.Object) return null;
            var c = new City();
            foreach (var p in root.EnumerateObject())
            {
                switch (p.Name)
                {
                    // The fallback is the field's present value, so a value of the wrong kind
                    // leaves the default of a new city in place instead of zero.
                    case "exp": c.exp = ReadLong(p.Value, c.exp); break;
                    case "discover": c.discover = ReadInt(p.Value, c.discover); break;
                    case "discoverRebuild": c.discoverRebuild = ReadInt(p.Value, c.discoverRebuild); break;
                    case "level": c.level = ReadInt(p.Value, c.level); break;
                    case "maxLevel": c.maxLevel = ReadInt(p.Value, c.maxLevel); break;
                    case "buyCount": c.buyCount = ReadInt(p.Value, c.buyCount); break;
                    case "mergeCount": c.mergeCount = ReadInt(p.Value, c.mergeCount); break;
                    case "tapTap": c.tapTap = ReadInt(p.Value, c.tapTap); break;
                    case "openNormal": c.openNormal = ReadInt(p.Value, c.openNormal); break;
                    case "openMystery": c.openMystery = ReadInt(p.Value, c.openMystery); break;
                    case "watchVideoCount": c.watchVideoCount = ReadInt(p.Value, c.watchVideoCount); break;
                    case "spawnLevel": c.spawnLevel = ReadInt(p.Value, c.spawnLevel); break;
                    case "rebuildCount": c.rebuildCount = ReadInt(p.Value, c.rebuildCount); break;
                    // When the value is not an array the case does not match, and the slots are
                    // filled with empty records further down.
                    case "buildings" when p.Value.ValueKind == JsonValueKind.Array:
                        int i = 0;
                        foreach (var e in p.Value.EnumerateArray())
                        {
                            // Leaves the inner loop only: of 30 stored entries the first 25 are
                            // used and the rest are ignored.
                            if (i >= SlotCount) break;
                            c.buildings[i++] = ReadBuilding(e);
                        }
                        break;
                    case "BuildingGot" when p.Value.ValueKind == JsonValueKind.Array:
                        int j = 0;
                        foreach (var e in p.Value.EnumerateArray())
                        {
                            if (j >= LevelCount) break;
                            // An unreadable entry counts as 0 but still takes its place, so the
                            // counts of later levels do not shift.
                            c.BuildingGot[j++] = ReadInt(e, 0);
                        }
                        break;
                }
            }
            // Covers a short or missing array: with 10 stored entries, slots 10 to 24 get their
            // empty records here.
            for (int k = 0; k < SlotCount; k++) c.buildings[k] ??= new Building();
            return c;
        }
        catch (JsonException ex)
        {
            Log.Warning($"City record could not be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Gives a record for any element, falling back to an empty one, so that a single bad entry
    /// costs one slot and not the whole city.
    /// </summary>
    static Building ReadBuilding(JsonElement e)
    {
        var b = new Building();
        if (e.ValueKind != JsonValueKind.Object) return b;
        foreach (var p in e.EnumerateObject())
        {
            switch (p.Name)
            {
                case "id": b.id = ReadInt(p.Value, 0); break;
                case "isUnpacked": b.isUnpacked = p.Value.ValueKind == JsonValueKind.True; break;
                case "type":
                    int t = ReadInt(p.Value, 0);
                    // A number that the enum does not define would survive a plain cast and match
                    // none of the chest types, so it becomes a normal chest.
                    b.type = Enum.IsDefined(typeof(ChestType), t) ? (ChestType)t : ChestType.normal;
                    break;
            }
        }
        return b;
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on anything but a number. It returns
    /// false for 1.5 or 3000000000, and the fallback is used.
    /// </summary>
    static int ReadInt(JsonElement e, int fallback) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? v : fallback;

    static long ReadLong(JsonElement e, long fallback) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var v) ? v : fallback;
}
