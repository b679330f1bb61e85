using System.Text.Json;

namespace Tumblewick.CampaignServer;

/// <summary>
/// The server's players by token, kept in a JSON file written under a temporary name and renamed
/// over the old one. A file that does not read is set aside and the server starts empty.
/// </summary>
public sealed class CampaignState
{
    static readonly JsonSerializerOptions FileOptions = new() { WriteIndented = true };
    readonly object gate = new();
    readonly object fileGate = new();
    readonly string? file;

    public Dictionary<string, PlayerState> Players { get; set; } = new();

    public CampaignState() { }

    CampaignState(string? file) => this.file = file;

    public static CampaignState Load(string? file)
    {
        var state = new CampaignState(file);
        if (file is null || !File.Exists(file)) return state;
        try
        {
            var saved = JsonSerializer.Deserialize<CampaignState>(File.ReadAllText(file));
            if (saved?.Players is not null) state.Players = saved.Players;
        }
        catch (JsonException)
        {
            File.Move(file, file + ".damaged", overwrite: true);
        }
        return state;
    }

    public bool Knows(string token) { lock (gate) return Players.ContainsKey(token); }

    public void Register(string token)
    {
        lock (gate)
        {
            if (Players.ContainsKey(token)) return;
            Players[token] = new PlayerState();
        }
        Save();
    }

    /// <summary>Runs <paramref name="change"/> on the player's state under the lock and writes the file.</summary>
    public T Change<T>(string token, Func<PlayerState, T> change)
    {
        T result;
        lock (gate)
        {
            if (!Players.TryGetValue(token, out var p)) Players[token] = p = new PlayerState();
            result = change(p);
        }
        Save();
        return result;
    }

    public T Read<T>(string token, Func<PlayerState, T> read)
    {
        lock (gate) return read(Players.TryGetValue(token, out var p) ? p : new PlayerState());
    }

    void Save()
    {
        if (file is null) return;
        string json;
        lock (gate) json = JsonSerializer.Serialize(new { Players }, FileOptions);
        lock (fileGate)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            string tmp = file + ".tmp";
            File.WriteAllText(tmp, json);
            File.Move(tmp, file, overwrite: true);
        }
    }
}
