using System.Globalization;

namespace Tumblewick.Desktop;

/// <summary>Which edition of the texts to show: Chinese for Simplified Chinese systems, English otherwise.</summary>
public static class Edition
{
    /// <summary>True for the Chinese edition; <paramref name="language"/> ("zh" or "en") overrides the system.</summary>
    public static bool IsChinese(string? language, CultureInfo? system = null) => language switch
    {
        "zh" => true,
        "en" => false,
        _ => IsSimplifiedChinese(system ?? CultureInfo.CurrentUICulture),
    };

    /// <summary>zh-Hans, zh-CN and zh-SG (and their children); Traditional Chinese and a bare "zh" are not.</summary>
    public static bool IsSimplifiedChinese(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
            if (c.Name is "zh-Hans" or "zh-CN" or "zh-SG" or "zh-Hans-CN" or "zh-Hans-SG") return true;
        return false;
    }
}
