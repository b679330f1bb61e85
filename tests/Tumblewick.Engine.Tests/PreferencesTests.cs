/*
 * Checks the normal life of saved preferences: values set through the store or the static
 * Preferences calls reach the file in time, read back after a restart, and are not rewritten when
 * nothing changed. One test compares two stores directly, one given texts and one given numbers
 * and dates. The others use a HeadlessHost, whose steps move time forward, and reopen the file to
 * see what was really saved.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Engine.Tests;

public class PreferencesTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("-42")]
    [InlineData("123456789012345678901234567890")]
    public void A_number_or_a_date_kept_as_it_is_reads_and_saves_as_its_text_would(string number)
    {
        var dir = Directory.CreateTempSubdirectory("prefs").FullName;
        var value = System.Numerics.BigInteger.Parse(number);
        // The 321 milliseconds have no place in the format, so the date must come out as the same
        // text the other store is given.
        var time = new DateTime(2026, 6, 15, 9, 5, 7, 321, DateTimeKind.Local);
        const string format = "yyyy-MM-dd HH:mm:ss";
        var asTexts = new PreferencesStore(Path.Combine(dir, "texts.json"));
        asTexts.SetString("ShanghaiCOINS", number);
        asTexts.SetString("LAST_STOP_TIMEShanghai", "2026-06-15 09:05:07");
        var asValues = new PreferencesStore(Path.Combine(dir, "values.json"));
        asValues.SetDecimal("ShanghaiCOINS", value);
        asValues.SetDate("LAST_STOP_TIMEShanghai", time, format);
        asTexts.Save();
        asValues.Save();

        // Comparing bytes shows that the file holds no trace of how a value was set, so either
        // kind of store can read the other's file.
        Assert.Equal(File.ReadAllBytes(Path.Combine(dir, "texts.json")), File.ReadAllBytes(Path.Combine(dir, "values.json")));
        Assert.Equal(number, asValues.GetString("ShanghaiCOINS"));
        Assert.Equal("2026-06-15 09:05:07", asValues.GetString("LAST_STOP_TIMEShanghai"));
        // The same value again, as a value or as its text, is no change and writes nothing.
        asValues.SetDecimal("ShanghaiCOINS", value);
        asValues.SetString("ShanghaiCOINS", number);
        asValues.SetDate("LAST_STOP_TIMEShanghai", time, format);
        asValues.Save();
        // This is the second Save on this store, yet the count stays at 1: setting equal values
        // does not mark the store as changed. Adding one to the number does, which gives 2 below.
        Assert.Equal(1, asValues.WriteCount);
        asValues.SetDecimal("ShanghaiCOINS", value + 1);
        asValues.Save();
        Assert.Equal(2, asValues.WriteCount);
        Assert.Equal((value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new PreferencesStore(Path.Combine(dir, "values.json")).GetString("ShanghaiCOINS"));
    }

    [Fact]
    public void Values_survive_a_restart_of_the_host_and_are_written_within_a_second()
    {
        var dir = Directory.CreateTempSubdirectory("prefs");
        var file = Path.Combine(dir.FullName, "prefs.json");
        using (var host = new HeadlessHost(preferencesFile: file))
        {
            Preferences.SetInt("COLD", 3);
            Preferences.SetFloat("F", 1.5f);
            Preferences.SetString("ShanghaiCURRENT_CITY_DATA", "{\"exp\":\"1\"} 上海");
            host.Step(0.5f);
            Assert.False(File.Exists(file));
            // At 0.5 seconds the file must not exist yet. This step brings the total to 1.1 and
            // the next to 1.7, by which time it must.
            host.Step(0.6f);
            host.Step(0.6f);
            Assert.True(File.Exists(file));
        }
        using (new HeadlessHost(preferencesFile: file))
        {
            Assert.Equal(3, Preferences.GetInt("COLD"));
            Assert.Equal(1.5f, Preferences.GetFloat("F"));
            Assert.Equal("{\"exp\":\"1\"} 上海", Preferences.GetString("ShanghaiCURRENT_CITY_DATA"));
            // F holds the float 1.5; asked for as an integer it gives the default 0, not a rounded
            // 1 or 2.
            Assert.Equal(0, Preferences.GetInt("F"));
        }
    }

    [Fact]
    public void A_damaged_file_is_set_aside_not_lost()
    {
        var dir = Directory.CreateTempSubdirectory("prefs");
        var file = Path.Combine(dir.FullName, "prefs.json");
        File.WriteAllText(file, "{ not json");
        using var host = new HeadlessHost(preferencesFile: file);
        Assert.False(Preferences.HasKey("x"));
        Assert.NotNull(host.Prefs.SetAsidePath);
        Assert.Equal("{ not json", File.ReadAllText(host.Prefs.SetAsidePath!));
        // Once the damaged text is copied aside, the original path is free for use again, and
        // Pause writes the new value there without any step of time.
        Preferences.SetInt("x", 1);
        host.Pause();
        Assert.Equal(1, new PreferencesStore(file).GetInt("x"));
    }
}
