using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Minigames.Knight;

/// <summary>The knight game's texts, from the translation table.</summary>
internal static class KnightTexts
{
    public static string Get(string key) => LanguageManger.Instance.GetString(key);
}
