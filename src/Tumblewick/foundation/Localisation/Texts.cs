namespace Tumblewick.Foundation.Localisation;

/// <summary>
/// The one way a screen gets a text a player reads: its row of the translation table (assets/CSV/translate.csv) in
/// the current edition. A screen never holds the two editions' words inline.
/// </summary>
public static class Texts
{
    public static string Get(string key) => LanguageManger.Instance.GetString(key);
}
