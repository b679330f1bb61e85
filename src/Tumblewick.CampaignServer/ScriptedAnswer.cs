namespace Tumblewick.CampaignServer;

/// <summary>
/// An answer the server gives in place of its own: for requests whose method matches (null for any)
/// and whose path equals <see cref="Path"/> (or starts with it, when it ends with "*").
/// </summary>
public sealed record ScriptedAnswer(string? Method, string Path, int Status = 200, string Body = "{\"error_code\":0,\"message\":\"\"}")
{
    /// <summary>How long the server waits before answering.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>How many requests it answers before the server's own answers return; 0 for every request.</summary>
    public int Times { get; init; }

    public string ContentType { get; init; } = "application/json";

    internal bool Matches(string method, string path) =>
        (Method is null || string.Equals(Method, method, StringComparison.OrdinalIgnoreCase)) &&
        (Path.EndsWith('*') ? path.StartsWith(Path[..^1], StringComparison.Ordinal) : path == Path);
}
