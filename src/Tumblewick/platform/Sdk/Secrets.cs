using Tumblewick.Engine.Hosting;

namespace Tumblewick.Platform.Sdk;

/// <summary>
/// Texts that must never reach a log or a usage event (the campaign token, personal data typed into forms).
/// Whoever reads such a text registers it; log and usage writers pass their texts through <see cref="Redact"/>.
/// </summary>
public static class Secrets
{
    public const string Mask = "[redacted]";
    const int MinLength = 4;
    static volatile string[] known = [];
    static readonly object Gate = new();

    static Secrets() => StaticState.RegisterReset(() => { lock (Gate) known = []; });

    public static bool Any => known.Length > 0;

    /// <summary>Remembers <paramref name="secret"/> and returns it unchanged.</summary>
    public static string Register(string secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < MinLength) return secret;
        lock (Gate)
        {
            if (Array.IndexOf(known, secret) < 0) known = [.. known, secret];
        }
        return secret;
    }

    /// <summary>The text with every registered secret replaced by <see cref="Mask"/>.</summary>
    public static string Redact(string text)
    {
        var list = known;
        if (list.Length == 0 || string.IsNullOrEmpty(text)) return text;
        foreach (var s in list)
            if (text.Contains(s, StringComparison.Ordinal)) text = text.Replace(s, Mask, StringComparison.Ordinal);
        return text;
    }
}
