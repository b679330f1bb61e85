/*
 * Checks what the preferences store does when its file, one of its values or its folder is bad:
 * what can be read is kept, the rest is copied aside, and trouble is logged without flooding the
 * log. Some tests open a PreferencesStore straight on a prepared file; others start a
 * HeadlessHost, after which the static Preferences calls work on the host's store. Each test uses
 * a temporary folder of its own, so copies set aside by one cannot be mistaken for another's. The
 * last test puts the log file, not the store, on a full disk.
 */
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;

namespace Tumblewick.Engine.Tests;

public class PreferencesDamageTests
{
    /// <summary>
    /// The inside of a JSON object without its braces, so that a test can append a bad entry before
    /// closing it. It has one entry of each type: text, integer and float.
    /// </summary>
    const string Good = """
        "ShanghaiCURRENT_CITY_DATA": { "t": "s", "v": "{\"exp\":\"5\"}" },
        "GDPR_ACCEPTED": { "t": "i", "v": 1 },
        "COLD_TIME": { "t": "f", "v": 1.5 }
        """;

    static string NewFile(string text)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("prefs").FullName, "preferences.json");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// Runs the action with a temporary log sink and returns what was logged above or beside Info,
    /// so ordinary messages do not disturb the counts. The sink is removed before the list is
    /// filtered; the lock covers entries logged from another thread meanwhile.
    /// </summary>
    static List<LogEntry> Warnings(Action run)
    {
        var seen = new List<LogEntry>();
        using (Log.AddSink(e => { lock (seen) seen.Add(e); })) run();
        return seen.Where(e => e.Level != LogLevel.Info).ToList();
    }

    static void AssertGoodEntriesKept(PreferencesStore store)
    {
        Assert.Equal("{\"exp\":\"5\"}", store.GetString("ShanghaiCURRENT_CITY_DATA"));
        Assert.Equal(1, store.GetInt("GDPR_ACCEPTED"));
        Assert.Equal(1.5f, store.GetFloat("COLD_TIME"));
    }

    [Theory]
    [InlineData("\"BAD\": { \"t\": \"i\" }", "no value")]
    [InlineData("\"BAD\": { \"t\": \"i\", \"v\": null }", "no value")]
    [InlineData("\"BAD\": { \"t\": \"i\", \"v\": 1 }, \"BAD\": { \"t\": \"i\", \"v\": 2 }", "given 2 times")]
    [InlineData("\"BAD\": { \"t\": \"x\", \"v\": 1 }", "unknown type")]
    [InlineData("\"BAD\": { \"t\": \"i\", \"v\": \"12\" }", "not a whole number")]
    [InlineData("\"BAD\": { \"t\": \"i\", \"v\": 99999999999 }", "not a whole number")]
    [InlineData("\"BAD\": { \"t\": \"f\", \"v\": 1e60 }", "not a number of the float range")]
    [InlineData("\"BAD\": { \"t\": \"s\", \"v\": 3 }", "not a text")]
    [InlineData("\"BAD\": 5", "a number, not an entry")]
    [InlineData("\"BAD\": [1]", "a array, not an entry")]
    public void A_damaged_entry_costs_only_itself_and_the_whole_file_is_copied_aside(string badEntry, string why)
    {
        string text = "{" + Good + ",\n" + badEntry + "}";
        var file = NewFile(text);
        PreferencesStore? store = null;
        var warnings = Warnings(() => store = new PreferencesStore(file));

        AssertGoodEntriesKept(store!);
        Assert.False(store!.HasKey("BAD"));
        // A key given twice is listed once here and neither of its values is kept, since nothing
        // tells which one is right.
        Assert.Equal(["BAD"], store.DroppedKeys);
        Assert.Equal(text, File.ReadAllText(store.SetAsidePath!));
        var warning = Assert.Single(warnings);
        Assert.Contains("\"BAD\" (" + why, warning.Message);
        // The 3 is the number of entries in Good; adding one there means changing this text too.
        Assert.Contains("the other 3 entries were kept", warning.Message);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    public void A_file_that_is_not_an_object_of_entries_is_copied_aside_and_reported(string text)
    {
        var file = NewFile(text);
        PreferencesStore? store = null;
        var warnings = Warnings(() => store = new PreferencesStore(file));
        // Text such as [1] or null is valid JSON but has no entries to pick from, so the store
        // starts with no keys, and the copy aside is the only place the old content remains.
        Assert.Empty(store!.Keys);
        Assert.Equal(text, File.ReadAllText(store.SetAsidePath!));
        Assert.Contains("nothing could be kept", Assert.Single(warnings).Message);
    }

    [Fact]
    public void A_file_of_the_wrong_shape_is_damage_not_an_empty_store()
    {
        // This parses as an object, but 5 and "7" are bare values without the "t" and "v" fields,
        // so both keys are dropped. Treating it as merely empty would let the next save wipe it
        // without a copy.
        var file = NewFile("{\"coins\": 5, \"level\": \"7\"}");
        var store = new PreferencesStore(file);
        Assert.Equal(["coins", "level"], store.DroppedKeys);
        Assert.NotNull(store.SetAsidePath);
    }

    [Fact]
    public void Two_damages_in_the_same_second_keep_two_copies()
    {
        var file = NewFile("{ first");
        var first = new PreferencesStore(file).SetAsidePath!;
        File.WriteAllText(file, "{ second");
        // The second store opens the same path moments later, so a copy named by the time in
        // seconds alone would replace the first one.
        var second = new PreferencesStore(file).SetAsidePath!;
        Assert.NotEqual(first, second);
        Assert.Equal("{ first", File.ReadAllText(first));
        Assert.Equal("{ second", File.ReadAllText(second));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_the_default_with_a_warning_and_survives_being_replaced()
    {
        var file = NewFile("{ \"ShanghaiCOINS\": { \"t\": \"i\", \"v\": 5000 } }");
        using var host = new HeadlessHost(preferencesFile: file);
        var warnings = Warnings(() =>
        {
            // The same mismatched read is made twice on purpose: a game may ask on every frame,
            // and the single warning expected below shows that the second read stays silent.
            Assert.Equal("", Preferences.GetString("ShanghaiCOINS"));
            Assert.Equal("", Preferences.GetString("ShanghaiCOINS"));
        });
        Assert.Contains("\"ShanghaiCOINS\" holds an integer, not a text", Assert.Single(warnings).Message);

        // Writing a text over the integer moves the 5000 to the key with DamagedSuffix instead of
        // losing it. Pause then brings both to disk, where a fresh store can read them.
        Preferences.SetString("ShanghaiCOINS", "0");
        host.Pause();
        var back = new PreferencesStore(file);
        Assert.Equal("0", back.GetString("ShanghaiCOINS"));
        Assert.Equal(5000, back.GetInt("ShanghaiCOINS" + PreferencesStore.DamagedSuffix));
    }

    [Fact]
    public void A_value_the_game_cannot_read_is_set_aside_under_a_key_of_its_own_each_time()
    {
        using var host = new HeadlessHost();
        Preferences.SetString("ShanghaiCURRENT_CITY_DATA", "{ broken");
        Assert.Equal("ShanghaiCURRENT_CITY_DATA.damaged", Preferences.SetAside("ShanghaiCURRENT_CITY_DATA", "test"));
        Assert.False(Preferences.HasKey("ShanghaiCURRENT_CITY_DATA"));
        Preferences.SetString("ShanghaiCURRENT_CITY_DATA", "{ broken again");
        // The plain ".damaged" key is taken by the first value, so the second gets "-2". The first
        // must still read "{ broken" afterwards, and a key that does not exist gives null.
        Assert.Equal("ShanghaiCURRENT_CITY_DATA.damaged-2", Preferences.SetAside("ShanghaiCURRENT_CITY_DATA", "test"));
        Assert.Equal("{ broken", Preferences.GetString("ShanghaiCURRENT_CITY_DATA.damaged"));
        Assert.Null(Preferences.SetAside("missing", "test"));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_reported_once_and_resumes_by_itself()
    {
        var dir = Directory.CreateTempSubdirectory("prefs").FullName;
        // The data folder's place is taken by a file: no write can succeed until it is gone.
        var folder = Path.Combine(dir, "data");
        File.WriteAllText(folder, "in the way");
        var file = Path.Combine(folder, "preferences.json");
        using var host = new HeadlessHost(preferencesFile: file);
        var errors = Warnings(() =>
        {
            Preferences.SetInt("COINS", 1);
            // Ten steps of 1.1 seconds make 11 seconds, time for several attempts. They all fail
            // without a success between them, so they count as one run and log one entry.
            for (int i = 0; i < 10; i++) host.Step(1.1f);
        });
        Assert.NotEqual(SaveProblem.None, host.Prefs.Problem);
        Assert.Equal(1, host.Prefs.ProblemRuns);
        Assert.Single(errors);

        File.Delete(folder);
        // COINS is not set again: the value left over from the failed attempts has to be written
        // by the steps alone, and the recovery may log nothing but Info.
        var resumed = Warnings(() => { host.Step(1.1f); host.Step(1.1f); });
        Assert.Empty(resumed);
        Assert.Equal(SaveProblem.None, host.Prefs.Problem);
        Assert.Equal(1, new PreferencesStore(file).GetInt("COINS"));

        File.Delete(file);
        Directory.Delete(folder);
        File.WriteAllText(folder, "in the way again");
        // A new value gives the store something to write into the blocked place. Because a save
        // succeeded in between, this failure opens a second run.
        Preferences.SetInt("COINS", 2);
        host.Step(1.1f);
        host.Step(1.1f);
        Assert.Equal(2, host.Prefs.ProblemRuns);
        File.Delete(folder);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over()
    {
        if (OperatingSystem.IsWindows()) return;
        var dir = Directory.CreateTempSubdirectory("prefs").FullName;
        // A folder where the file should be: it exists but does not read.
        var file = Path.Combine(dir, "preferences.json");
        Directory.CreateDirectory(file);
        var store = new PreferencesStore(file);
        Assert.Equal(SaveProblem.Unreadable, store.Problem);
        store.SetInt("x", 1);
        // Unlike damaged text, which can be copied aside and then replaced, content that cannot be
        // read cannot be preserved first. The store therefore refuses to save, and even an
        // explicit Save leaves WriteCount at 0.
        store.Save();
        Assert.True(Directory.Exists(file));
        Assert.Equal(0, store.WriteCount);
    }

    [Fact]
    public void The_data_folder_is_created_private_and_the_file_is_the_owners_only()
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = Path.Combine(Directory.CreateTempSubdirectory("prefs").FullName, "new", "data");
        var store = new PreferencesStore(Path.Combine(folder, "preferences.json"));
        store.SetInt("x", 1);
        store.Save();
        // Both modes are compared for equality, 700 for the folder and 600 for the file, so one
        // extra bit for group or others fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "preferences.json")));
        Assert.False(File.Exists(Path.Combine(folder, "preferences.json.tmp")));
    }

    [Fact]
    public void Closing_the_log_on_a_full_disk_loses_lines_not_the_program()
    {
        if (!File.Exists("/dev/full")) return;
        // This device opens normally but refuses every write for lack of space. There is no
        // assert: the test passes if none of the log calls throws, including the close, where
        // buffered lines may first meet the error.
        Log.OpenFile("/dev/full");
        Log.Info("a line the disk has no room for");
        Log.CloseFile();
        Log.Info("the log goes on without its file");
    }
}
