using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Desktop;

/// <summary>
/// Looks up the title screen's texts ("game_title", "game_subtitle") in both editions. The lookup is handed in,
/// so the screen does not care where translations come from; a key the lookup lacks falls back to the
/// built-in text with a warning.
/// </summary>
public static class TitleTexts
{
    public const string TitleKey = "game_title";
    public const string SubtitleKey = "game_subtitle";

    static readonly Dictionary<string, (string Cn, string En)> BuiltIn = new()
    {
        [TitleKey] = ("Pellavine", "Pellavine"),
        [SubtitleKey] = ("合成灵兽，建造属于你的城市", "Merge cute hamsters and build your city"),
    };

    /// <summary>The lines for the edition; <paramref name="lookup"/> answers a key's (Chinese, English) texts or null.</summary>
    public static TitleLines For(bool chinese, Func<string, (string Cn, string En)?> lookup)
    {
        var title = Get(TitleKey, lookup);
        var subtitle = Get(SubtitleKey, lookup);
        // The second line speaks to the other edition: its name, or its tagline when the name reads the same in both.
        string otherTitle = title.Cn == title.En ? (chinese ? subtitle.En : subtitle.Cn) : chinese ? title.En : title.Cn;
        return chinese
            ? new TitleLines(title.Cn, subtitle.Cn, otherTitle)
            : new TitleLines(title.En, subtitle.En, otherTitle);
    }

    static (string Cn, string En) Get(string key, Func<string, (string Cn, string En)?> lookup)
    {
        (string Cn, string En)? found = null;
        try { found = lookup(key); }
        catch (Exception ex) { Log.Exception(ex, $"Text lookup of '{key}'"); }
        if (found is { } f && f.Cn.Length > 0 && f.En.Length > 0) return f;
        Log.Warning($"The translation table has no texts for '{key}'; the built-in ones are shown.");
        return BuiltIn[key];
    }
}
