using System.Diagnostics;
using System.Text;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// Runs the built desktop program (the copy beside the tests) with flags, on a display, with a timeout.
/// Each run gets its own work folder (for --data and screenshots) under the test output.
/// </summary>
public static class DesktopProgram
{
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Tumblewick.Desktop.dll");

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
    public static Running StartFirstRun(string? display, string workFolder, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workFolder,
        };
        psi.ArgumentList.Add(ProgramPath);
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
        readonly StringBuilder stdout = new(), stderr = new();
        readonly string workFolder;

        internal Running(Process p, string folder)
        {
            process = p;
            workFolder = folder;
            p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (stdout) stdout.AppendLine(e.Data); };
            p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (stderr) stderr.AppendLine(e.Data); };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
        }

        public int ProcessId => process.Id;
        public bool HasExited => process.HasExited;

        /// <summary>What the program has printed so far.</summary>
        public string OutputSoFar { get { lock (stdout) return stdout.ToString(); } }

        /// <summary>Waits until the output holds <paramref name="text"/>; false on timeout or exit.</summary>
        public bool WaitForOutput(string text, TimeSpan timeout)
        {
            var sw = Stopwatch.StartNew();
            while (sw.Elapsed < timeout)
            {
                if (OutputSoFar.Contains(text, StringComparison.Ordinal)) return true;
                if (process.HasExited) return OutputSoFar.Contains(text, StringComparison.Ordinal);
                Thread.Sleep(10);
            }
            return false;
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
            lock (stdout) o = stdout.ToString();
            lock (stderr) e = stderr.ToString();
            return new DesktopRun(timedOut ? -1 : process.ExitCode, o, e, workFolder, timedOut);
        }
    }
}
