using System.Diagnostics;
using System.Globalization;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// A virtual X display for window tests: starts <c>Xvfb -displayfd 1 -screen 0 1280x1024x24</c>, which takes a free
/// display number itself (so test classes running side by side, and other programs on the machine, never share one)
/// and prints it once it accepts connections; kills it when disposed.
/// Use it as a class fixture (<c>IClassFixture&lt;XvfbDisplay&gt;</c>) so one display serves a test class.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    readonly Process process;

    public XvfbDisplay()
    {
        var xvfb = FindOnPath("Xvfb")
                   ?? throw new InvalidOperationException("Xvfb is not installed; run .ci/run (or apt-get install xvfb xauth xdotool).");
        process = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            Stop();
            throw new InvalidOperationException($"Xvfb did not report a display within {StartTimeout.TotalSeconds:F0} s.");
        }
        Number = n;
    }

    public int Number { get; }
    /// <summary>The value of DISPLAY for programs on this display.</summary>
    public string Name => $":{Number}";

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
        Stop();
        process.Dispose();
    }

    void Stop()
    {
        try
        {
            if (process.HasExited) return;
            using (var term = Process.Start(new ProcessStartInfo("kill", $"-TERM {process.Id}") { UseShellExecute = false }))
                term?.WaitForExit(2000);
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                process.WaitForExit(3000);
            }
        }
        catch (InvalidOperationException) { }
    }
}
