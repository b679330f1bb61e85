using System.Globalization;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Foundation;

/// <summary>Texts of remaining times. A negative count (a timer that has run past zero) reads as zero.</summary>
public sealed class MTimeUtil
{
    /// <summary>"hh:mm:ss", each field at least two digits (100 hours show as 100).</summary>
    public static string FormatTime(long totalSeconds)
    {
        long t = Math.Max(0, totalSeconds);
        return $"{Two(t / 3600)}:{Two(t % 3600 / 60)}:{Two(t % 60)}";
    }

    /// <summary>"mm:ss" with the minutes not carried into hours (3700 s gives 61:40).</summary>
    public static string FormatTwoTime(long totalSeconds)
    {
        long t = Math.Max(0, totalSeconds);
        return $"{Two(t / 60)}:{Two(t % 60)}";
    }

    /// <summary>"dd:hh:mm:ss".</summary>
    public string FormatDayTime(long totalSeconds)
    {
        long t = Math.Max(0, totalSeconds);
        return $"{Two(t / 86400)}:{Two(t % 86400 / 3600)}:{Two(t % 3600 / 60)}:{Two(t % 60)}";
    }

    /// <summary>
    /// Hours and minutes from an hour on ("time_format_hour_minute"), else minutes and seconds
    /// ("time_format_minute_second"); plain numbers in the Chinese edition, two digits in the English one.
    /// </summary>
    public static string FormatTwoWithUnit(long totalSeconds)
    {
        long t = Math.Max(0, totalSeconds);
        long h = t / 3600, m = t % 3600 / 60, s = t % 60;
        bool chinese = LanguageManger.isChineseVersion;
        string Field(long v) => chinese ? v.ToString(CultureInfo.InvariantCulture) : Two(v);
        return t >= 3600
            ? TextFormat.Format(LanguageManger.Instance.GetString(LanguageConst.time_format_hour_minute), Field(h), Field(m))
            : TextFormat.Format(LanguageManger.Instance.GetString(LanguageConst.time_format_minute_second), Field(m), Field(s));
    }

    static string Two(long v) => v.ToString("00", CultureInfo.InvariantCulture);
}
