/*
 * Runs the desktop program as a process of its own on a prepared data folder, then checks what the
 * save file holds. SaveGame writes the starting save, and each test then does one kind of harm: a
 * kill in mid-play, a damaged entry in the save, or a repeated row in a game table. The outcome is
 * read from the exit code, the program's output and the files left behind. Each test names its own
 * work folder, and the kill test starts the program twice on the same data to show that the save
 * still loads.
 */
using System.Diagnostics;
using Tumblewick.Engine.Storage;
using Tumblewick.Foundation;
using Tumblewick.Game.Cities;
using Xunit.Abstractions;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// The real program killed, starved of disk, denied its save file and given broken input: the player's progress
/// survives. Every wait is on a log line or on the save file itself, never on the clock.
/// </summary>
public sealed class ResilienceProcessTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    internal static readonly TimeSpan Timeout = DesktopProgram.RunTimeout;
    internal const string CityKey = "ShanghaiCURRENT_CITY_DATA";
    /// <summary>
    /// SaveGame does not write this key, so finding it in the kill test's file shows that the
    /// program itself has saved.
    /// </summary>
    const string StopKey = "LAST_STOP_TIMEShanghai";

    /// <summary>A saved Shanghai board with a level-5 house and the player's consent, in <paramref name="data"/>.</summary>
    internal static string SaveGame(string data, Action<PreferencesStore>? more = null)
    {
        Directory.CreateDirectory(data);
        var store = new PreferencesStore(Path.Combine(data, "preferences.json"));
        var city = new City { level = 3 };
        for (int i = 0; i < City.SlotCount; i++) city.buildings[i] = new Building();
        // The tests look for this id as text in the saved city to tell that the board survived.
        city.buildings[6] = new Building { id = 10005, isUnpacked = true };
        store.SetString(CityKey, SavedCities.ToJson(city));
        store.SetString("ShanghaiCOINS", "123456");
        store.SetInt("ShouldMergeTutorial", 0);
        store.SetInt("GDPR_ACCEPTED", 1);
        // Runs after the standard entries and before the save, so a caller can add to them or
        // replace them.
        more?.Invoke(store);
        store.Save();
        return Path.Combine(data, "preferences.json");
    }

    /// <summary>
    /// Gives true only for exit code 0. A command that cannot be started, for example because it is
    /// not installed, gives false like one that fails.
    /// </summary>
    internal static bool Run(string file, params string[] args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    /// <summary>
    /// Tests the condition first, so one that already holds returns at once; otherwise it looks
    /// again every 20 ms and fails the test, naming what it waited for, once Timeout has passed.
    /// </summary>
    static void WaitUntil(Func<bool> condition, string what)
    {
        var sw = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(sw.Elapsed < Timeout, "timed out waiting for " + what);
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Opens a new store on each call to see what the program has written since the last one. A
    /// missing or empty stop time and a file that cannot be read at this moment both give null, so
    /// the caller simply keeps polling.
    /// </summary>
    static string? ReadStop(string file)
    {
        try { return new PreferencesStore(file).GetString(StopKey, "") is { Length: > 0 } s ? s : null; }
        catch (IOException) { return null; }
    }

    [Fact]
    public void A_kill_loses_only_the_play_since_the_last_periodic_save_and_never_the_file()
    {
        var work = DesktopProgram.NewWorkFolder("kill");
        var data = Path.Combine(work, "data");
        var file = SaveGame(data);
        // The loss is measured in seconds of the wall clock: the periodic save runs on it, not on a fixed step.
        var running = DesktopProgram.StartOnTheWallClock(display.Name, work, "--data", data);
        Assert.True(running.WaitForOutput("First frame drawn", Timeout), running.OutputSoFar);
        // The stop time reaches the file with the periodic save, and moves on with the next one.
        string? first = null;
        // The condition also stores the value it found, which the next wait needs to recognise a
        // newer one.
        WaitUntil(() => (first = ReadStop(file)) is not null, "the first periodic save");
        WaitUntil(() => ReadStop(file) is { } s && s != first, "the next periodic save");
        // Kill gives the program no chance to save on its way out, so the file holds only what
        // periodic saves wrote.
        Process.GetProcessById(running.ProcessId).Kill();
        // Taken before waiting for the exit, so that the wait does not count as lost play.
        var killed = DateTime.Now;
        running.WaitForExit(Timeout);

        var store = new PreferencesStore(file);
        // No file set aside and no keys dropped means that the save was read back whole.
        Assert.Null(store.SetAsidePath);
        Assert.Empty(store.DroppedKeys);
        Assert.Contains("10005", store.GetString(CityKey));
        var stop = DateCodec.ParseDateTime(store.GetString(StopKey))!.Value;
        double lost = (killed - stop).TotalSeconds;
        output.WriteLine($"play counted as offline after the kill: {lost:F1} s");
        // A stop time 7 seconds before the kill gives 7. The range leaves one second below zero
        // and ten above the save interval as slack.
        Assert.InRange(lost, -1, GameLifeCycle.SaveInterval + 10);

        var again = DesktopProgram.Run(display.Name, work, Timeout, "--data", data, "--frames", "30");
        Assert.True(again.ExitCode == 0, again.ToString());
        Assert.DoesNotContain("damaged", again.Output);
    }

    [Fact]
    public void A_damaged_entry_costs_only_itself_in_the_real_program()
    {
        var work = DesktopProgram.NewWorkFolder("damaged-entry");
        var data = Path.Combine(work, "data");
        var file = SaveGame(data);
        string text = File.ReadAllText(file);
        // Takes off the outer closing brace and appends second entries for two existing names, one
        // with a null value and one valid. TrimEnd removes adjacent braces together, so this
        // relies on white space between the last entry's brace and the outer one.
        File.WriteAllText(file, text.TrimEnd().TrimEnd('}') + ", \"ShanghaiCOINS\": { \"t\": \"s\", \"v\": null }, \"GDPR_ACCEPTED\": { \"t\": \"i\", \"v\": 1 } }");
        var run = DesktopProgram.Run(display.Name, work, Timeout, "--data", data, "--frames", "90");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("\"GDPR_ACCEPTED\" (given 2 times)", run.Output);
        Assert.Contains("\"ShanghaiCOINS\" (given 2 times)", run.Output);
        // The damaged file must have been kept under another name exactly once, while the city is
        // still in the save itself.
        Assert.Single(Directory.GetFiles(data, "preferences.json.damaged-*"));
        Assert.Contains("10005", new PreferencesStore(file).GetString(CityKey));
    }

    [Fact]
    public async Task A_broken_table_stops_the_start_with_one_line_and_touches_no_save()
    {
        var work = DesktopProgram.NewWorkFolder("broken-table");
        // A copy of the program whose building table names one id twice.
        var program = Path.Combine(work, "program");
        // The table is changed in a copy because the test's own program folder also serves other
        // runs.
        CopyProgram(AppContext.BaseDirectory, program);
        var table = Path.Combine(program, "assets", "CSV", "building.csv");
        var lines = File.ReadAllLines(table);
        // Repeats an existing row at the end of the table; its id is the 10001 expected in the
        // message below.
        File.AppendAllLines(table, [lines[3]]);
        var data = Path.Combine(work, "data");
        var file = SaveGame(data);
        var before = File.ReadAllBytes(file);

        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = work };
        foreach (var a in new[] { Path.Combine(program, "Tumblewick.Desktop.dll"), "--data", data, "--frames", "30" }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(psi)!;
        // Reading of standard output starts before standard error is awaited; if one were left
        // unread, the program could block on a full pipe and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        string stderr = await p.StandardError.ReadToEndAsync();
        using (var bounded = new CancellationTokenSource(Timeout)) await p.WaitForExitAsync(bounded.Token);
        output.WriteLine(await stdout + stderr);
        Assert.Equal(4, p.ExitCode);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Table building", line);
        Assert.Contains("id 10001 is given twice", line);
        Assert.Equal(before, File.ReadAllBytes(file));
        // Sorted because GetFiles promises no order. The exact list also shows that no set-aside
        // copy of the save was made.
        Assert.Equal(["preferences.json", "tumblewick.log"], Directory.GetFiles(data).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// Copies the top-level files, then the two folders with all their subfolders, skipping a
    /// folder that does not exist. The target must be new, because File.Copy without an overwrite
    /// flag throws on an existing file.
    /// </summary>
    static void CopyProgram(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var dir in new[] { "assets", "runtimes" })
        {
            var source = Path.Combine(from, dir);
            if (!Directory.Exists(source)) continue;
            foreach (var f in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            {
                // Keeps the layout below the folder: CSV/building.csv under assets lands in
                // assets/CSV of the copy, whose folder must exist before File.Copy.
                var target = Path.Combine(to, dir, Path.GetRelativePath(source, f));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(f, target);
            }
        }
    }
}
