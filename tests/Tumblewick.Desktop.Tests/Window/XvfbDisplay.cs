using System.Diagnostics;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// A virtual X display for window tests: takes a free display number, starts
/// <c>Xvfb :N -screen 0 1280x1024x24</c>, waits for its socket, and kills it when disposed.
/// Use it as a class fixture (<c>IClassFixture&lt;XvfbDisplay&gt;</c>) so one display serves a test class.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    readonly Process process;

    public XvfbDisplay()
    {
        var xvfb = FindOnPath("Xvfb")
                   ?? throw new InvalidOperationException("Xvfb is not installed; run .ci/run (or apt-get install xvfb xauth xdotool).");
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int n = FreeDisplayNumber(attempt);
            var p = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x1024x24 -nolisten tcp -noreset")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            p.ErrorDataReceived += (_, _) => { };
            p.OutputDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{n}";
            var sw = Stopwatch.StartNew();
            while (!p.HasExited && !File.Exists(socket) && sw.ElapsedMilliseconds < 5000) Thread.Sleep(20);
            if (!p.HasExited && File.Exists(socket))
            {
                process = p;
                Number = n;
                return;
            }
            try { if (!p.HasExited) p.Kill(); } catch (InvalidOperationException) { }
            p.Dispose();
        }
        throw new InvalidOperationException("Xvfb could not be started on any free display.");
    }

    public int Number { get; }
    /// <summary>The value of DISPLAY for programs on this display.</summary>
    public string Name => $":{Number}";

    static int FreeDisplayNumber(int attempt)
    {
        // Spread over a range so parallel test runs on one machine rarely meet.
        int start = 90 + (Environment.ProcessId % 300) + attempt * 7;
        for (int n = start; n < start + 400; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
        throw new InvalidOperationException("No free X display number.");
    }

    internal static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>Stops Xvfb politely (so it removes its socket and lock file), by force if it lingers.</summary>
    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                using (var term = Process.Start(new ProcessStartInfo("kill", $"-TERM {process.Id}") { UseShellExecute = false }))
                    term?.WaitForExit(2000);
                if (!process.WaitForExit(3000))
                {
                    process.Kill();
                    process.WaitForExit(3000);
                }
            }
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
