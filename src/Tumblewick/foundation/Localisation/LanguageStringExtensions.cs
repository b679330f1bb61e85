namespace Tumblewick.Foundation.Localisation;

public static class LanguageStringExtensions
{
    /// <summary>The key's text in the current edition.</summary>
    public static string Value(this string key) => LanguageManger.Instance.GetString(key);

    /// <summary>Every carriage return and every line feed replaced by one space each.</summary>
    public static string TrimLineBreak(this string text) => text.Replace('\r', ' ').Replace('\n', ' ');
}
