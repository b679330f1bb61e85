using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in memory and written to one JSON file.
/// Changes are written within a second (see <see cref="Tick"/>) and at once on <see cref="Save"/>;
/// the file is written under a temporary name, flushed to the disk and renamed over the old one.
/// Damage costs only itself: an entry that does not read is dropped with a warning while every other entry
/// loads, and the damaged file is copied aside whole (under a name of its own) before it is ever written over.
/// A value replaced by one of another kind, or set aside by the game, is kept under the key + ".damaged".
/// </summary>
public sealed class PreferencesStore
{
    internal enum Kind { Int, Float, Text }

    /// <summary>
    /// Where a text entry's characters come from: given as a string, or a whole number (decimal, invariant) or a date
    /// (with <see cref="Entry.Format"/>, invariant) kept as it is and written out only when the text is asked for or
    /// saved, so that a value replaced every frame or every few seconds makes no text in between.
    /// </summary>
    internal enum TextFrom : byte { Given, Decimal, Date }

    /// <summary>One value; for a text made later, <see cref="Text"/> is null until it is made.</summary>
    internal readonly record struct Entry(Kind Kind, long Int, float Float, string? Text,
        TextFrom From = TextFrom.Given, BigInteger Number = default, DateTime Date = default, string? Format = null)
    {
        public string TextValue => Text ?? From switch
        {
            TextFrom.Decimal => Number.ToString(CultureInfo.InvariantCulture),
            TextFrom.Date => Date.ToString(Format, CultureInfo.InvariantCulture),
            _ => "",
        };

        /// <summary>The same stored value (and so the same file), however the text is held.</summary>
        public bool SameValue(in Entry o)
        {
            if (Kind != o.Kind) return false;
            if (Kind == Kind.Int) return Int == o.Int;
            if (Kind == Kind.Float) return Float.Equals(o.Float);
            if (From == o.From)
            {
                if (From == TextFrom.Decimal) return Number == o.Number;
                if (From == TextFrom.Date) return Date == o.Date && Format == o.Format;
            }
            return string.Equals(TextValue, o.TextValue, StringComparison.Ordinal);
        }
    }

    /// <summary>What a key that holds a value set aside gets after its own name.</summary>
    public const string DamagedSuffix = ".damaged";

    const int MaxKeysNamed = 20;

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly HashSet<string> warnedKinds = new(StringComparer.Ordinal);
    readonly object gate = new();
    bool dirty;
    float dirtySince = -1f;
    bool unreadable;
    int failedTries;

    /// <summary>The file behind the store, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Where a damaged file was copied, when one was found at load.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>The keys dropped at load because their entries did not read.</summary>
    public IReadOnlyList<string> DroppedKeys { get; private set; } = [];

    public int WriteCount { get; private set; }

    /// <summary>Why the last write failed; <see cref="SaveProblem.None"/> once a write succeeds.</summary>
    public SaveProblem Problem { get; private set; }

    /// <summary>Counts the runs of failed writes: it grows when a write fails after one that succeeded.</summary>
    public int ProblemRuns { get; private set; }

    public PreferencesStore(string? filePath = null)
    {
        FilePath = filePath;
        if (filePath is not null) Load(filePath);
    }

    void Load(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Never write over a file that may hold the player's progress but could not be read.
            unreadable = true;
            Problem = SaveProblem.Unreadable;
            ProblemRuns = 1;
            Log.Error($"Preferences file {path} could not be read ({ex.Message}); it is left as it is and nothing is saved.");
            return;
        }

        var dropped = new List<(string Key, string Why)>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                CopyAside(path, $"the top level is {doc.RootElement.ValueKind}, not an object", keptAny: false);
                return;
            }
            var seen = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject()) seen[p.Name] = seen.GetValueOrDefault(p.Name) + 1;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (seen[p.Name] > 1)
                {
                    if (!dropped.Exists(d => d.Key == p.Name)) dropped.Add((p.Name, $"given {seen[p.Name]} times"));
                    continue;
                }
                if (Read(p.Value, out var entry) is string why) dropped.Add((p.Name, why));
                else entries[p.Name] = entry;
            }
        }
        catch (JsonException ex)
        {
            entries.Clear();
            CopyAside(path, "it is not JSON: " + ex.Message, keptAny: false);
            return;
        }
        if (dropped.Count == 0) return;
        DroppedKeys = dropped.Select(d => d.Key).ToArray();
        string named = string.Join(", ", dropped.Take(MaxKeysNamed).Select(d => $"\"{d.Key}\" ({d.Why})"));
        if (dropped.Count > MaxKeysNamed) named += $" and {dropped.Count - MaxKeysNamed} more";
        CopyAside(path, $"{dropped.Count} entr{(dropped.Count == 1 ? "y" : "ies")} did not read: {named}", keptAny: true);
    }

    /// <summary>Reads one entry, {"t": "i"|"f"|"s", "v": value}; null when it reads, else why not.</summary>
    static string? Read(JsonElement node, out Entry entry)
    {
        entry = default;
        if (node.ValueKind != JsonValueKind.Object) return $"a {node.ValueKind.ToString().ToLowerInvariant()}, not an entry";
        if (!node.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String) return "no type";
        if (!node.TryGetProperty("v", out var v) || v.ValueKind == JsonValueKind.Null) return "no value";
        switch (t.GetString())
        {
            case "i":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return "not a whole number of the integer range";
                entry = new Entry(Kind.Int, i, 0, null);
                return null;
            case "f":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out float f) || !float.IsFinite(f)) return "not a number of the float range";
                entry = new Entry(Kind.Float, 0, f, null);
                return null;
            case "s":
                if (v.ValueKind != JsonValueKind.String) return "not a text";
                try { entry = new Entry(Kind.Text, 0, 0, v.GetString() ?? ""); }
                catch (InvalidOperationException) { return "a text that does not decode"; }
                return null;
            default:
                return $"unknown type \"{t.GetString()}\"";
        }
    }

    /// <summary>Copies the damaged file aside under a name no earlier copy has, and says what was kept.</summary>
    void CopyAside(string path, string why, bool keptAny)
    {
        string stamp = path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string? aside = null;
        for (int n = 1; n < 1000 && aside is null; n++)
        {
            string candidate = n == 1 ? stamp : $"{stamp}-{n}";
            try
            {
                File.Copy(path, candidate, overwrite: false);
                PrivateFiles.Restrict(candidate);
                aside = candidate;
            }
            catch (IOException) when (File.Exists(candidate)) { }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Without a copy the file must not be written over: the store keeps it until it can be copied.
                unreadable = true;
                Problem = SaveProblem.Unreadable;
                ProblemRuns = 1;
                Log.Error($"Preferences file {path} is damaged ({why}) and could not be copied aside ({ex.Message}); nothing is saved over it.");
                return;
            }
        }
        SetAsidePath = aside;
        string kept = keptAny ? $"the other {entries.Count} entries were kept" : "nothing could be kept";
        Log.Warning($"Preferences file was damaged ({why}); {kept}, and the file was copied to {aside}.");
    }

    public bool HasKey(string key) { lock (gate) return entries.ContainsKey(key); }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return TryGet(key, Kind.Int, out var e) ? (int)e.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return TryGet(key, Kind.Float, out var e) ? e.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            if (!TryGet(key, Kind.Text, out var e)) return defaultValue;
            if (e.Text is not null) return e.Text;
            // A number or date kept as it is: its text is made once and kept with it.
            string text = e.TextValue;
            entries[key] = e with { Text = text };
            return text;
        }
    }

    bool TryGet(string key, Kind kind, out Entry e)
    {
        if (!entries.TryGetValue(key, out e)) return false;
        if (e.Kind == kind) return true;
        if (warnedKinds.Add(key))
            Log.Warning($"Preference \"{key}\" holds {Name(e.Kind)}, not {Name(kind)}: the default is used, and the stored value is kept under \"{key}{DamagedSuffix}\" when it is replaced.");
        return false;
    }

    static string Name(Kind k) => k switch { Kind.Int => "an integer", Kind.Float => "a float", _ => "a text" };

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Entry(Kind.Text, 0, 0, value ?? ""));

    /// <summary>
    /// Stores the text of a whole number in decimal digits (invariant culture), as <see cref="SetString"/> would; the
    /// text is made only when it is read or written to the file.
    /// </summary>
    public void SetDecimal(string key, BigInteger value) =>
        Set(key, new Entry(Kind.Text, 0, 0, null, TextFrom.Decimal, Number: value));

    /// <summary>
    /// Stores the text of <paramref name="time"/> in <paramref name="format"/> (invariant culture), as
    /// <see cref="SetString"/> would; the text is made only when it is read or written to the file.
    /// </summary>
    public void SetDate(string key, DateTime time, string format) =>
        Set(key, new Entry(Kind.Text, 0, 0, null, TextFrom.Date, Date: time, Format: format));

    void Set(string key, Entry e)
    {
        lock (gate)
        {
            if (entries.TryGetValue(key, out var old))
            {
                if (old.SameValue(e)) return;
                // A value of another kind was not readable as what the game stores here: keep it recoverable.
                if (old.Kind != e.Kind) MoveAsideLocked(key, old);
            }
            entries[key] = e;
            MarkDirty();
        }
    }

    /// <summary>
    /// Moves the value under <paramref name="key"/> to a key of its own (the key + ".damaged", numbered when that is taken),
    /// for a value the game could not read; returns that key, or null when there was no value.
    /// </summary>
    public string? SetAside(string key, string why)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var old)) return null;
            string aside = MoveAsideLocked(key, old);
            entries.Remove(key);
            MarkDirty();
            Log.Warning($"Preference \"{key}\" could not be read ({why}); it is kept under \"{aside}\".");
            return aside;
        }
    }

    string MoveAsideLocked(string key, Entry old)
    {
        string aside = key + DamagedSuffix;
        for (int n = 2; entries.TryGetValue(aside, out var there) && !there.SameValue(old); n++) aside = $"{key}{DamagedSuffix}-{n}";
        entries[aside] = old;
        warnedKinds.Remove(key);
        return aside;
    }

    public void DeleteKey(string key)
    {
        lock (gate) { if (entries.Remove(key)) MarkDirty(); }
    }

    public void DeleteAll()
    {
        lock (gate) { if (entries.Count > 0) { entries.Clear(); MarkDirty(); } }
    }

    public IReadOnlyCollection<string> Keys { get { lock (gate) return entries.Keys.ToArray(); } }

    void MarkDirty() { dirty = true; if (dirtySince < 0) dirtySince = float.NaN; }

    /// <summary>
    /// Called every frame with the real time: writes changes that are a second old (a failed write is tried again a
    /// second later). With <see cref="WriteInBackground"/> the frame only takes a copy of the entries.
    /// </summary>
    public void Tick(float realtime)
    {
        lock (gate)
        {
            if (!dirty) return;
            if (float.IsNaN(dirtySince)) { dirtySince = realtime; return; }
            if (realtime - dirtySince < 1f) return;
            if (WriteInBackground && FilePath is not null && !unreadable)
            {
                // One write at a time: while one is under way the changes wait for the next frame.
                if (writeUnderWay) return;
                // The copy goes into an array kept for these writes (no write is using it now), and the worker is
                // handed a work item kept too: a frame that saves makes no garbage.
                int count = entries.Count;
                if (backgroundSnapshot.Length < count) backgroundSnapshot = new KeyValuePair<string, Entry>[Math.Max(count, backgroundSnapshot.Length * 2)];
                ((ICollection<KeyValuePair<string, Entry>>)entries).CopyTo(backgroundSnapshot, 0);
                dirty = false;
                dirtySince = -1f;
                backgroundCount = count;
                writeUnderWay = true;
                writeDone.Reset();
                backgroundWrite ??= new BackgroundWrite(this);
                ThreadPool.UnsafeQueueUserWorkItem(backgroundWrite, preferLocal: false);
                return;
            }
        }
        Save();
    }

    /// <summary>
    /// Writes the entries, sorted by key, on a worker thread when <see cref="Tick"/> finds changes a second old; the
    /// frame only copies them. <see cref="Save"/> always writes at once and waits for a write under way.
    /// </summary>
    public bool WriteInBackground { get; init; }

    // The background write: its entries (the first backgroundCount of the kept array), whether one is under way, its
    // end, and a failure other than the disk's, handed to the next WaitForWrite as a task's would be.
    KeyValuePair<string, Entry>[] backgroundSnapshot = [];
    int backgroundCount;
    bool writeUnderWay;
    readonly ManualResetEventSlim writeDone = new(true);
    BackgroundWrite? backgroundWrite;
    System.Runtime.ExceptionServices.ExceptionDispatchInfo? writeFailure;

    sealed class BackgroundWrite(PreferencesStore store) : IThreadPoolWorkItem
    {
        public void Execute()
        {
            try { store.Write(store.backgroundSnapshot.AsSpan(0, store.backgroundCount)); }
            catch (Exception ex) { lock (store.gate) store.writeFailure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex); }
            finally
            {
                lock (store.gate) store.writeUnderWay = false;
                store.writeDone.Set();
            }
        }
    }

    /// <summary>Writes the store now when anything changed (after a background write under way has finished).</summary>
    public void Save()
    {
        KeyValuePair<string, Entry>[] snapshot;
        while (true)
        {
            WaitForWrite();
            Monitor.Enter(gate);
            // A background write started on another thread since: wait for that one too.
            if (!writeUnderWay) break;
            Monitor.Exit(gate);
        }
        try
        {
            if (!dirty) return;
            if (FilePath is null) { dirty = false; dirtySince = -1f; WriteCount++; return; }
            if (unreadable) { dirtySince = float.NaN; return; }
            snapshot = TakeSnapshotLocked();
        }
        finally { Monitor.Exit(gate); }
        Write(snapshot);
    }

    /// <summary>Waits for a background write under way, if any.</summary>
    public void WaitForWrite()
    {
        writeDone.Wait();
        System.Runtime.ExceptionServices.ExceptionDispatchInfo? failure;
        lock (gate) { failure = writeFailure; writeFailure = null; }
        failure?.Throw();
    }

    KeyValuePair<string, Entry>[] TakeSnapshotLocked()
    {
        dirty = false;
        dirtySince = -1f;
        return entries.ToArray();
    }

    // One write at a time, whichever thread it runs on: it owns the kept buffer and the temporary file.
    readonly object writeGate = new();
    readonly System.Buffers.ArrayBufferWriter<byte> fileBuffer = new(4096);
    Utf8JsonWriter? fileWriter;

    void Write(Span<KeyValuePair<string, Entry>> snapshot)
    {
        lock (writeGate) WriteLocked(snapshot);
    }

    void WriteLocked(Span<KeyValuePair<string, Entry>> snapshot)
    {
        string path = FilePath!;
        try
        {
            fileBuffer.ResetWrittenCount();
            if (fileWriter is null) fileWriter = new Utf8JsonWriter(fileBuffer, WriterOptions);
            else fileWriter.Reset(fileBuffer);
            Serialize(snapshot, fileWriter);
            PrivateFiles.WriteAllBytesAtomically(path, fileBuffer.WrittenSpan);
            lock (gate)
            {
                WriteCount++;
                if (Problem != SaveProblem.None)
                {
                    Log.Info($"Preferences written again after {failedTries} failed tr{(failedTries == 1 ? "y" : "ies")}.");
                    Problem = SaveProblem.None;
                    failedTries = 0;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var problem = Classify(ex, path);
            lock (gate)
            {
                dirty = true;
                dirtySince = float.NaN;
                failedTries++;
                if (Problem == SaveProblem.None) ProblemRuns++;
                // One line when the trouble starts or changes, not one a second for as long as it lasts.
                if (problem != Problem) Log.Error($"Preferences could not be written ({problem}): {ex.Message} Trying again every second.");
                Problem = problem;
            }
            try { File.Delete(path + ".tmp"); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    static SaveProblem Classify(Exception ex, string path)
    {
        if (ex is UnauthorizedAccessException) return SaveProblem.NotWritable;
        // Something that is not a folder holds the data folder's place.
        if (File.Exists(Path.GetDirectoryName(Path.GetFullPath(path)))) return SaveProblem.NotWritable;
        // ENOSPC (28) and EDQUOT (122) on Linux; ERROR_DISK_FULL (112) and ERROR_HANDLE_DISK_FULL (39) on Windows.
        int code = ex.HResult & 0xFFFF;
        if (code is 28 or 122 or 112 or 39) return SaveProblem.DiskFull;
        // EACCES (13), EPERM (1) and EROFS (30) arrive as IOExceptions from some calls; ENOTDIR (20) and EISDIR (21)
        // mean that something else holds the place of the data folder or of the file.
        if (code is 13 or 1 or 30 or 20 or 21) return SaveProblem.NotWritable;
        return SaveProblem.Other;
    }

    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>{"key": {"t": "i"|"f"|"s", "v": value}, …} in key order, indented.</summary>
    static void Serialize(Span<KeyValuePair<string, Entry>> snapshot, Utf8JsonWriter w)
    {
        snapshot.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        w.WriteStartObject();
        foreach (var (k, e) in snapshot)
        {
            w.WriteStartObject(k);
            switch (e.Kind)
            {
                case Kind.Int: w.WriteString("t", "i"); w.WriteNumber("v", e.Int); break;
                case Kind.Float: w.WriteString("t", "f"); w.WriteNumber("v", e.Float); break;
                default: w.WriteString("t", "s"); WriteText(w, e); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.Flush();
    }

    /// <summary>A text entry's value; a number or a date not yet made into a string is written from its characters.</summary>
    static void WriteText(Utf8JsonWriter w, in Entry e)
    {
        if (e.Text is null && e.From != TextFrom.Given)
        {
            Span<char> chars = stackalloc char[64];
            bool made = e.From == TextFrom.Decimal
                ? e.Number.TryFormat(chars, out int n, default, CultureInfo.InvariantCulture)
                : e.Date.TryFormat(chars, out n, e.Format, CultureInfo.InvariantCulture);
            if (made) { w.WriteString("v", chars[..n]); return; }
        }
        w.WriteString("v", e.TextValue);
    }
}
