using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Engine.Storage;

/// <summary>
/// Integers, floats and texts by key, kept in memory and written to one JSON file.
/// Changes are written within a second (see <see cref="Tick"/>) and at once on <see cref="Save"/>;
/// the file is written under a temporary name and renamed over the old one. A file that does not parse
/// is moved aside and reported, and the store starts empty.
/// </summary>
public sealed class PreferencesStore
{
    enum Kind { Int, Float, Text }
    readonly record struct Entry(Kind Kind, long Int, float Float, string? Text);

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    readonly object gate = new();
    bool dirty;
    float dirtySince = -1f;

    /// <summary>The file behind the store, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Where a damaged file was moved, when one was found at load.</summary>
    public string? SetAsidePath { get; private set; }

    public int WriteCount { get; private set; }

    public PreferencesStore(string? filePath = null)
    {
        FilePath = filePath;
        if (filePath is not null) Load(filePath);
    }

    void Load(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                       ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject o) continue;
                string type = (string?)o["t"] ?? "";
                var v = o["v"];
                entries[key] = type switch
                {
                    "i" => new Entry(Kind.Int, v!.GetValue<long>(), 0, null),
                    "f" => new Entry(Kind.Float, 0, v!.GetValue<float>(), null),
                    "s" => new Entry(Kind.Text, 0, 0, v!.GetValue<string>()),
                    _ => throw new JsonException($"unknown type '{type}' for key '{key}'"),
                };
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or IOException)
        {
            entries.Clear();
            string aside = path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try { File.Move(path, aside, overwrite: true); SetAsidePath = aside; }
            catch (IOException) { }
            Log.Warning($"Preferences file was damaged ({ex.Message}); moved to {aside} and starting empty.");
        }
    }

    public bool HasKey(string key) { lock (gate) return entries.ContainsKey(key); }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return entries.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new Entry(Kind.Text, 0, 0, value ?? ""));

    void Set(string key, Entry e)
    {
        lock (gate)
        {
            if (entries.TryGetValue(key, out var old) && old == e) return;
            entries[key] = e;
            MarkDirty();
        }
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

    /// <summary>Called every frame with the real time: writes changes that are a second old.</summary>
    public void Tick(float realtime)
    {
        lock (gate)
        {
            if (!dirty) return;
            if (float.IsNaN(dirtySince)) { dirtySince = realtime; return; }
            if (realtime - dirtySince < 1f) return;
        }
        Save();
    }

    /// <summary>Writes the store now when anything changed.</summary>
    public void Save()
    {
        string json;
        lock (gate)
        {
            if (!dirty) return;
            dirty = false;
            dirtySince = -1f;
            if (FilePath is null) { WriteCount++; return; }
            json = Serialize();
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            string tmp = FilePath + ".tmp";
            File.WriteAllText(tmp, json);
            File.Move(tmp, FilePath, overwrite: true);
            WriteCount++;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            lock (gate) { dirty = true; dirtySince = float.NaN; }
            Log.Error($"Preferences could not be written: {ex.Message}");
        }
    }

    string Serialize()
    {
        var root = new JsonObject();
        foreach (var (k, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = e.Kind switch
            {
                Kind.Int => new JsonObject { ["t"] = "i", ["v"] = e.Int },
                Kind.Float => new JsonObject { ["t"] = "f", ["v"] = e.Float },
                _ => new JsonObject { ["t"] = "s", ["v"] = e.Text },
            };
        }
        return root.ToJsonString(new JsonSerializerOptions
        {
            WriteIndented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
    }
}
