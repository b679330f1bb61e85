using System.Diagnostics;
using System.Text;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// Runs the built desktop program (the copy beside the tests) with flags, on a display, with a timeout.
/// Each run gets its own work folder (for --data and screenshots) under the test output. Tests wait for the lines
/// the program prints (<see cref="Running.Expect"/>), never for the clock.
/// </summary>
public static class DesktopProgram
{
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Tumblewick.Desktop.dll");

    /// <summary>The title of the program's window.</summary>
    public const string WindowTitle = "Pellavine";

    /// <summary>How long a test waits for a line the program prints: generous, as a busy machine may be slow.</summary>
    public static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(180);
    /// <summary>How long a whole run may take before it is killed: a guard against a hang, far beyond any run on a busy machine.</summary>
    public static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(300);

    /// <summary>
    /// Flags every run gets: frames of exactly 1/60 s (frame N is the same moment on any machine) and a log line for
    /// each pointer step, which <see cref="Xdotool"/> waits for.
    /// </summary>
    static readonly string[] CommonFlags = ["--fixed-step", "--log-input"];

    /// <summary>A fresh folder for one run's data and screenshots.</summary>
    public static string NewWorkFolder(string label)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "window-runs", $"{label}-{DateTime.UtcNow:HHmmss}-{Guid.NewGuid():N}"[..40]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Starts the program as a player who accepted the privacy terms on an earlier start (consent is stored in
    /// a data folder that has no preferences yet); <paramref name="display"/> null clears DISPLAY and WAYLAND_DISPLAY.
    /// </summary>
    public static Running Start(string? display, string workFolder, params string[] args)
    {
        StoreConsent(DataFolderOf(workFolder, args));
        return StartFirstRun(display, workFolder, args);
    }

    /// <summary>Starts the program on a data folder left as it is: with a new folder, the very first start.</summary>
    public static Running StartFirstRun(string? display, string workFolder, params string[] args) =>
        Launch(display, workFolder, CommonFlags, args);

    /// <summary>
    /// As <see cref="Start"/>, but frames advance game time by their measured length: only for a test about the wall
    /// clock itself (what a kill loses in seconds), whose timings a fixed step would stretch on a busy machine.
    /// </summary>
    public static Running StartOnTheWallClock(string? display, string workFolder, params string[] args)
    {
        StoreConsent(DataFolderOf(workFolder, args));
        return Launch(display, workFolder, CommonFlags.Where(f => f != "--fixed-step"), args);
    }

    static Running Launch(string? display, string workFolder, IEnumerable<string> flags, string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workFolder,
        };
        psi.ArgumentList.Add(ProgramPath);
        foreach (var a in flags) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display ?? "";
        psi.Environment["WAYLAND_DISPLAY"] = "";
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(workFolder, "xdg");
        return new Running(Process.Start(psi)!, workFolder);
    }

    /// <summary>Runs to the end (or kills it after <paramref name="timeout"/>).</summary>
    public static DesktopRun Run(string? display, string workFolder, TimeSpan timeout, params string[] args) =>
        Start(display, workFolder, args).WaitForExit(timeout);

    /// <summary>As <see cref="Run"/>, on a data folder left as it is (<see cref="StartFirstRun"/>).</summary>
    public static DesktopRun RunFirstRun(string? display, string workFolder, TimeSpan timeout, params string[] args) =>
        StartFirstRun(display, workFolder, args).WaitForExit(timeout);

    /// <summary>The folder the program keeps its preferences in: --data, else its default under XDG_DATA_HOME.</summary>
    static string DataFolderOf(string workFolder, string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--data" && i + 1 < args.Length) return Path.GetFullPath(args[i + 1], workFolder);
            if (args[i].StartsWith("--data=", StringComparison.Ordinal)) return Path.GetFullPath(args[i]["--data=".Length..], workFolder);
        }
        return Path.Combine(workFolder, "xdg", "tumblewick");
    }

    static void StoreConsent(string dataFolder)
    {
        var file = Path.Combine(dataFolder, "preferences.json");
        if (File.Exists(file)) return;
        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(file, """{ "GDPR_ACCEPTED": { "t": "i", "v": 1 } }""");
    }

    public sealed class Running
    {
        readonly Process process;
        readonly object gate = new();
        readonly StringBuilder stdout = new(), stderr = new();
        readonly List<string> lines = new();
        readonly string workFolder;

        internal Running(Process p, string folder)
        {
            process = p;
            workFolder = folder;
            p.OutputDataReceived += (_, e) => Take(stdout, e.Data);
            p.ErrorDataReceived += (_, e) => Take(stderr, e.Data);
            p.EnableRaisingEvents = true;
            p.Exited += (_, _) => { lock (gate) Monitor.PulseAll(gate); };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
        }

        void Take(StringBuilder into, string? line)
        {
            if (line is null) return;
            lock (gate)
            {
                into.AppendLine(line);
                lines.Add(line);
                Monitor.PulseAll(gate);
            }
        }

        public int ProcessId => process.Id;
        public bool HasExited => process.HasExited;

        /// <summary>What the program has printed so far (standard output, then standard error).</summary>
        public string OutputSoFar { get { lock (gate) return stdout.ToString() + stderr; } }

        /// <summary>How many lines printed so far (either stream) contain <paramref name="text"/>.</summary>
        public int Count(string text)
        {
            lock (gate) return lines.Count(l => l.Contains(text, StringComparison.Ordinal));
        }

        /// <summary>Waits until the output holds <paramref name="text"/>; false on timeout or exit.</summary>
        public bool WaitForOutput(string text, TimeSpan timeout) => WaitForCount(text, 1, timeout);

        /// <summary>
        /// Waits until <paramref name="count"/> lines contain <paramref name="text"/>, woken by each line the program
        /// prints; false when the program exits without them or the (generous) <paramref name="timeout"/> passes.
        /// </summary>
        public bool WaitForCount(string text, int count, TimeSpan timeout)
        {
            var deadline = Stopwatch.StartNew();
            lock (gate)
            {
                while (true)
                {
                    if (lines.Count(l => l.Contains(text, StringComparison.Ordinal)) >= count) return true;
                    if (process.HasExited) break;
                    var left = timeout - deadline.Elapsed;
                    if (left <= TimeSpan.Zero) return false;
                    Monitor.Wait(gate, left < TimeSpan.FromSeconds(1) ? left : TimeSpan.FromSeconds(1));
                }
            }
            process.WaitForExit();   // drains the output readers
            return Count(text) >= count;
        }

        /// <summary>Waits for a line holding <paramref name="text"/> and fails the test, with the output so far, when none comes.</summary>
        public void Expect(string text, TimeSpan? timeout = null)
        {
            if (!WaitForOutput(text, timeout ?? LineTimeout))
                throw new Xunit.Sdk.XunitException($"The program never printed \"{text}\".\n--- output ---\n{OutputSoFar}");
        }

        public DesktopRun WaitForExit(TimeSpan timeout)
        {
            bool timedOut = !process.WaitForExit((int)timeout.TotalMilliseconds);
            if (timedOut)
            {
                try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
                process.WaitForExit(5000);
            }
            else process.WaitForExit();   // drains the output readers
            string o, e;
            lock (gate) { o = stdout.ToString(); e = stderr.ToString(); }
            return new DesktopRun(timedOut ? -1 : process.ExitCode, o, e, workFolder, timedOut);
        }
    }
}
