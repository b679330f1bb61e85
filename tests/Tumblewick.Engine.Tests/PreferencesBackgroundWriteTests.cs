/*
 * Checks that PreferencesStore, told to write on a worker thread, still leaves a complete file and
 * reports a failed write. Each test sets values, then calls Tick with growing times more than a
 * second apart so that a save falls due, and calls WaitForWrite or Save before it looks at the
 * outcome. Results are read from the file itself or through a second store opened on the same
 * path.
 */
using Tumblewick.Engine.Storage;

namespace Tumblewick.Engine.Tests;

/// <summary>The desktop store writes its once-a-second saves on a worker thread; what reaches the disk is the same.</summary>
public class PreferencesBackgroundWriteTests
{
    static string NewFile() => Path.Combine(Directory.CreateTempSubdirectory("prefs").FullName, "preferences.json");

    [Fact]
    public void A_background_write_puts_the_entries_on_disk_in_key_order_indented_as_before()
    {
        var file = NewFile();
        var store = new PreferencesStore(file) { WriteInBackground = true };
        store.SetString("b", "\"上海\" <x>");
        store.SetFloat("a", 1.5f);
        store.SetInt("C", -3);
        store.Tick(0f);
        store.Tick(1.1f);
        store.WaitForWrite();

        Assert.Equal(1, store.WriteCount);
        // Set as b, a, C, the entries come out as C, a, b: the order goes by character code, where
        // capitals come before small letters. The Chinese text and the angle brackets stay
        // unescaped.
        Assert.Equal(
            """
            {
              "C": {
                "t": "i",
                "v": -3
              },
              "a": {
                "t": "f",
                "v": 1.5
              },
              "b": {
                "t": "s",
                "v": "\"上海\" <x>"
              }
            }
            """.ReplaceLineEndings("\n"),
            File.ReadAllText(file).ReplaceLineEndings("\n"));
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void A_save_at_once_after_a_background_write_leaves_the_latest_values_and_a_change_during_a_write_is_kept()
    {
        var file = NewFile();
        var store = new PreferencesStore(file) { WriteInBackground = true };
        for (int i = 0; i < 2000; i++) store.SetInt("K" + i, i);
        store.Tick(0f);
        store.Tick(1.1f);
        // Changed while the worker may still be writing the copy taken above.
        store.SetInt("K1", -1);
        store.SetString("LAST", "yes");
        // No WaitForWrite comes first, so Save itself has to settle with a write still under way;
        // if the older copy landed last, K1 would read 1 again.
        store.Save();

        var back = new PreferencesStore(file);
        Assert.Equal(-1, back.GetInt("K1"));
        Assert.Equal(1999, back.GetInt("K1999"));
        Assert.Equal("yes", back.GetString("LAST"));
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void A_failing_background_write_is_reported_and_tried_again()
    {
        var dir = Directory.CreateTempSubdirectory("prefs").FullName;
        var folder = Path.Combine(dir, "data");
        File.WriteAllText(folder, "in the way");
        var file = Path.Combine(folder, "preferences.json");
        var store = new PreferencesStore(file) { WriteInBackground = true };
        store.SetInt("COINS", 7);
        store.Tick(0f);
        store.Tick(1.1f);
        store.WaitForWrite();
        Assert.NotEqual(SaveProblem.None, store.Problem);

        File.Delete(folder);
        // Nothing is set after the failure, so the 7 reaches the disk only if the store still
        // holds it as unsaved.
        store.Tick(2.2f);
        store.Tick(3.3f);
        store.WaitForWrite();
        Assert.Equal(SaveProblem.None, store.Problem);
        Assert.Equal(7, new PreferencesStore(file).GetInt("COINS"));
    }
}
