namespace Tumblewick.Foundation.Localisation;

/// <summary>The device language as far as the edition cares.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    English,
    /// <summary>Chinese without a named script.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Other,
}
