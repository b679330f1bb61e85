using System.Globalization;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Foundation;

/// <summary>
/// The one codec for dates stored as text, in the invariant culture so that a stored value reads back on any
/// machine: local date and time to the whole second, day texts "yyyy-MM-dd", tick counts, Unix seconds, and the short date
/// with "_" for use inside a key. A stored text that does not parse counts as missing and is logged.
/// </summary>
public static class DateCodec
{
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";
    public const string DayFormat = "yyyy-MM-dd";
    public const string SlashDayFormat = "yyyy/MM/dd";
    const string KeyDayFormat = "MM_dd_yyyy";

    static CultureInfo Inv => CultureInfo.InvariantCulture;

    /// <summary>Local date and time, whole seconds.</summary>
    public static string FormatDateTime(DateTime time) => time.ToString(DateTimeFormat, Inv);

    public static DateTime? ParseDateTime(string? text) => ParseExact(text, DateTimeFormat);

    /// <summary>The day text "yyyy-MM-dd".</summary>
    public static string FormatDay(DateTime time) => time.ToString(DayFormat, Inv);

    public static DateTime? ParseDay(string? text) => ParseExact(text, DayFormat);

    /// <summary>The day text "yyyy/MM/dd".</summary>
    public static string FormatSlashDay(DateTime time) => time.ToString(SlashDayFormat, Inv);

    public static DateTime? ParseSlashDay(string? text) => ParseExact(text, SlashDayFormat);

    /// <summary>Ticks (100-nanosecond units since the first day of year 1) as decimal text.</summary>
    public static string FormatTicks(DateTime time) => time.Ticks.ToString(Inv);

    public static DateTime? ParseTicks(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (long.TryParse(text, NumberStyles.Integer, Inv, out long ticks) &&
            ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks, DateTimeKind.Local);
        Log.Warning($"Stored tick count '{text}' does not parse; treated as missing.");
        return null;
    }

    /// <summary>Whole seconds since 1970-01-01 UTC as decimal text (campaign cool-downs).</summary>
    public static string FormatUnixSeconds(DateTime time) =>
        new DateTimeOffset(time).ToUnixTimeSeconds().ToString(Inv);

    /// <summary>The local time of a Unix-seconds text.</summary>
    public static DateTime? ParseUnixSeconds(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (long.TryParse(text, NumberStyles.Integer, Inv, out long seconds) &&
            seconds >= -62135596800L && seconds <= 253402300799L)
            return DateTimeOffset.FromUnixTimeSeconds(seconds).LocalDateTime;
        Log.Warning($"Stored Unix time '{text}' does not parse; treated as missing.");
        return null;
    }

    /// <summary>The short date with "_" in place of "/", for use inside a preference key ("06_15_2026").</summary>
    public static string KeyDay(DateTime time) => time.ToString(KeyDayFormat, Inv);

    static DateTime? ParseExact(string? text, string format)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (DateTime.TryParseExact(text, format, Inv, DateTimeStyles.AssumeLocal, out var value)) return value;
        Log.Warning($"Stored date '{text}' does not match {format}; treated as missing.");
        return null;
    }
}
