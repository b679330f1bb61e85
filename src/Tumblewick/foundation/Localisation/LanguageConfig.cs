namespace Tumblewick.Foundation.Localisation;

public static class LanguageConfig
{
    /// <summary>The resource path of the translation table.</summary>
    public static readonly string CSV_FILE_PATH = "CSV/translate";
}
