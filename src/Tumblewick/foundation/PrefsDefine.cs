namespace Tumblewick.Foundation;

/// <summary>Preference keys of the current city.</summary>
public static class PrefsDefine
{
    /// <summary>The current city's name.</summary>
    public const string CURRENT_CITY = "CURRENT_CITY";
    /// <summary>Suffix of a city record's key: the city name followed by this text.</summary>
    public const string CURRENT_CITY_DATA = "CURRENT_CITY_DATA";
}
