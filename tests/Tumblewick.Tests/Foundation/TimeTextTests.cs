/*
 * Covers the helpers that turn durations, numbers and dates into text and, for dates, back again.
 * Duration formats are checked on carries and limits, and the ones with units also depend on the
 * translation table and the edition switch. The date tests run under a foreign culture to show
 * that stored texts do not depend on the machine's settings.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;

namespace Tumblewick.Tests.Foundation;

public class TimeTextTests
{
    /// <summary>
    /// Hours do not wrap into days, so 360000 seconds is 100 hours, and a negative time is shown as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-5, "00:00:00")]
    public void FormatTime_writes_hours_minutes_seconds(long seconds, string text) =>
        Assert.Equal(text, MTimeUtil.FormatTime(seconds));

    [Fact]
    public void FormatTwoTime_and_FormatDayTime_carry_as_documented()
    {
        Assert.Equal("61:40", MTimeUtil.FormatTwoTime(3700));
        Assert.Equal("01:01:01:01", new MTimeUtil().FormatDayTime(90061));
    }

    /// <summary>
    /// The units change at 3600 seconds: below it minutes and seconds, from there on hours and
    /// minutes. English pads to two digits and Chinese does not.
    /// </summary>
    [Theory]
    [InlineData(3599, true, "59分59秒")]
    [InlineData(3600, true, "1小时0分")]
    [InlineData(65, true, "1分5秒")]
    [InlineData(3599, false, "59m 59s")]
    [InlineData(3600, false, "01h 00m")]
    [InlineData(65, false, "01m 05s")]
    public void FormatTwoWithUnit_uses_the_translated_formats(long seconds, bool chinese, string text)
    {
        using var host = new HeadlessHost();
        LanguageManger.Instance.checkLanguage();
        // Set after the manager's own language check, so the case's value is the one in force.
        LanguageManger.isChineseVersion = chinese;
        Assert.Equal(text, MTimeUtil.FormatTwoWithUnit(seconds));
    }

    [Fact]
    public void Floats_in_texts_use_at_most_seven_digits()
    {
        // The float product is 15.000001 when written in full; seven digits bring it back to 15.
        Assert.Equal("15", TextFormat.Format("{0}", 0.15f * 100));
        Assert.Equal("0.1 / 3", TextFormat.Format("{0} / {1}", 0.1f, 3));
        using var log = new LogCapture();
        // One argument cannot fill {1}, so the format comes back unchanged and an error is logged
        // instead of an exception.
        Assert.Equal("bad {1}", TextFormat.Format("bad {1}", 1));
        Assert.True(log.Has(LogLevel.Error, "Bad text format"));
    }

    [Fact]
    public void Dates_round_trip_in_one_culture_and_bad_texts_count_as_missing()
    {
        // The 999 milliseconds show which formats drop fractions: the text and Unix forms return
        // the whole second, and ticks return the exact time.
        var t = new DateTime(2026, 6, 15, 10, 20, 30, 999, DateTimeKind.Local);
        var whole = new DateTime(2026, 6, 15, 10, 20, 30, DateTimeKind.Local);
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // This culture uses a different default calendar, so formatting by the current culture
            // would give another year.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("2026-06-15 10:20:30", DateCodec.FormatDateTime(t));
            Assert.Equal(whole, DateCodec.ParseDateTime(DateCodec.FormatDateTime(t)));
            Assert.Equal("2026-06-15", DateCodec.FormatDay(t));
            Assert.Equal(t.Date, DateCodec.ParseDay("2026-06-15"));
            Assert.Equal("2026/06/15", DateCodec.FormatSlashDay(t));
            Assert.Equal(t, DateCodec.ParseTicks(DateCodec.FormatTicks(t)));
            Assert.Equal("06_15_2026", DateCodec.KeyDay(t));
            Assert.Equal(whole, DateCodec.ParseUnixSeconds(DateCodec.FormatUnixSeconds(t)));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = previous; }

        using var log = new LogCapture();
        // An empty text counts as missing without a warning; the three bad texts below log one
        // each. The last is a valid number but lies far beyond the dates DateTime can hold.
        Assert.Null(DateCodec.ParseDateTime(""));
        Assert.Empty(log.Entries);
        Assert.Null(DateCodec.ParseDateTime("15.06.2026 10:20"));
        Assert.Null(DateCodec.ParseTicks("soon"));
        Assert.Null(DateCodec.ParseUnixSeconds("99999999999999999"));
        Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
