namespace Tumblewick.Sdk;

/// <summary>One call the game made on the fake SDK: the method's name and its arguments.</summary>
public sealed record SdkCall(string Method, IReadOnlyList<object?> Args)
{
    /// <summary>The first integer argument (the ad space of ad and usage calls), or null.</summary>
    public int? Space => Args.OfType<int>().Cast<int?>().FirstOrDefault();

    /// <summary>The first text argument (a usage path), or null.</summary>
    public string? Path => Args.OfType<string>().FirstOrDefault();

    /// <summary>The attribute map of the call, if it carried one.</summary>
    public IReadOnlyDictionary<string, object>? Map =>
        Args.OfType<IReadOnlyDictionary<string, object>>().FirstOrDefault()
        ?? (Args.OfType<IReadOnlyDictionary<string, string>>().FirstOrDefault() is { } m
            ? m.ToDictionary(p => p.Key, p => (object)p.Value) : null);

    /// <summary>An attribute's text, or null.</summary>
    public string? Attr(string key) => Map is { } m && m.TryGetValue(key, out var v) ? v?.ToString() : null;

    public override string ToString() => Method + "(" + string.Join(", ", Args.Select(Show)) + ")";

    static string Show(object? a) => a switch
    {
        null => "null",
        string s => s,
        IReadOnlyDictionary<string, object> m => "{" + string.Join(", ", m.Select(p => p.Key + "=" + p.Value)) + "}",
        IReadOnlyDictionary<string, string> m => "{" + string.Join(", ", m.Select(p => p.Key + "=" + p.Value)) + "}",
        _ => a.GetType().IsPrimitive ? Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture)! : a.GetType().Name,
    };
}
