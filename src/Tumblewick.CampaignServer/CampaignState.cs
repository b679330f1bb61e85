using System.Globalization;
using System.Text.Json;

namespace Tumblewick.CampaignServer;

/// <summary>
/// The server's players by token, kept in a JSON file (readable by its owner only) written under a temporary name
/// and renamed over the old one. Every change is written by one writer that never puts an older state over a newer
/// one. A file that does not read is copied aside and the server starts empty; a player's entry that does not read
/// is left out (the file is copied aside whole) and that player starts anew.
/// </summary>
public sealed class CampaignState
{
    static readonly JsonSerializerOptions FileOptions = new() { WriteIndented = true };
    readonly object gate = new();
    readonly object fileGate = new();
    readonly string? file;
    readonly Action<string> warn;
    long version;
    long writtenVersion;
    bool writeFailing;

    public Dictionary<string, PlayerState> Players { get; set; } = new();

    public CampaignState() => warn = _ => { };

    CampaignState(string? file, Action<string>? warn)
    {
        this.file = file;
        this.warn = warn ?? (_ => { });
    }

    /// <summary>Where a damaged state file was copied at load, or null.</summary>
    public string? SetAsidePath { get; private set; }

    public static CampaignState Load(string? file, Action<string>? warn = null)
    {
        var state = new CampaignState(file, warn);
        if (file is null || !File.Exists(file)) return state;
        var damaged = new List<string>();
        int trimmed = 0;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Object ||
                !doc.RootElement.TryGetProperty(nameof(Players), out var players) || players.ValueKind != JsonValueKind.Object)
            {
                state.SetAside(file, "it holds no players", damaged);
                return state;
            }
            foreach (var p in players.EnumerateObject())
            {
                PlayerState? player = null;
                try { player = p.Value.Deserialize<PlayerState>(); }
                catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException) { }
                if (player is null || !player.IsWhole()) damaged.Add(p.Name);
                else
                {
                    if (player.Bound()) trimmed++;
                    state.Players[p.Name] = player;
                }
            }
        }
        catch (JsonException ex)
        {
            state.Players.Clear();
            state.SetAside(file, "it is not JSON: " + ex.Message, damaged);
            return state;
        }
        if (trimmed > 0 && damaged.Count == 0)
            state.SetAside(file, $"{trimmed} player(s) held actions the server does not accept or more key actions than it keeps; those were dropped", damaged);
        if (damaged.Count > 0) state.SetAside(file, $"{damaged.Count} player entr{(damaged.Count == 1 ? "y" : "ies")} did not read", damaged);
        return state;
    }

    void SetAside(string path, string why, List<string> players)
    {
        string stamp = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n < 1000; n++)
        {
            string candidate = n == 1 ? stamp : $"{stamp}-{n}";
            if (File.Exists(candidate)) continue;
            try
            {
                File.Copy(path, candidate);
                PrivateMode(candidate);
                SetAsidePath = candidate;
                break;
            }
            catch (IOException) when (File.Exists(candidate)) { }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                warn($"Campaign state file could not be copied aside: {ex.Message}");
                break;
            }
        }
        // Tokens are secrets: the warning counts the players it could not read and never names them.
        string who = players.Count > 0 ? $"; {players.Count} player(s) start anew" : "; the server starts empty";
        warn($"Campaign state file was damaged ({why}){who}; the file was copied to {SetAsidePath ?? "(nowhere)"}.");
    }

    public bool Knows(string token) { lock (gate) return Players.ContainsKey(token); }

    public void Register(string token)
    {
        long v;
        string json;
        lock (gate)
        {
            if (Players.ContainsKey(token)) return;
            Players[token] = new PlayerState();
            (v, json) = Snapshot();
        }
        Write(v, json);
    }

    /// <summary>Runs <paramref name="change"/> on the player's state under the lock and writes the file.</summary>
    public T Change<T>(string token, Func<PlayerState, T> change)
    {
        T result;
        long v;
        string json;
        lock (gate)
        {
            if (!Players.TryGetValue(token, out var p)) Players[token] = p = new PlayerState();
            result = change(p);
            (v, json) = Snapshot();
        }
        Write(v, json);
        return result;
    }

    public T Read<T>(string token, Func<PlayerState, T> read)
    {
        lock (gate) return read(Players.TryGetValue(token, out var p) ? p : new PlayerState());
    }

    /// <summary>The state as it stands, numbered: a later snapshot always has the higher number.</summary>
    (long, string) Snapshot() => file is null ? (0, "") : (++version, JsonSerializer.Serialize(new { Players }, FileOptions));

    /// <summary>Writes a snapshot unless a newer one is on disk already, so that the file never goes back in time.</summary>
    void Write(long v, string json)
    {
        if (file is null) return;
        lock (fileGate)
        {
            if (v <= writtenVersion) return;
            try { WriteLocked(json); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The players stay in memory; the next change tries the file again. One line a run of failures.
                if (!writeFailing) warn($"Campaign state file could not be written: {ex.Message}");
                writeFailing = true;
                return;
            }
            if (writeFailing) warn("Campaign state file written again.");
            writeFailing = false;
            writtenVersion = v;
        }
    }

    void WriteLocked(string json)
    {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file!))!);
            string tmp = file + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(tmp, options))
            {
                stream.Write(new System.Text.UTF8Encoding(false).GetBytes(json));
                stream.Flush(flushToDisk: true);
            }
            PrivateMode(tmp);
            File.Move(tmp, file!, overwrite: true);
    }

    static void PrivateMode(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try { if ((File.GetUnixFileMode(path) & ~Private) != 0) File.SetUnixFileMode(path, Private); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
