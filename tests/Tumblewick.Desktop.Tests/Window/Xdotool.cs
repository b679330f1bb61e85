using System.Diagnostics;
using System.Globalization;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// Drives a window on an X display through xdotool. The game samples input once a frame and loses a press
/// and release that fall in one frame, so every step waits <see cref="StepDelay"/> (two frames and more at 60 fps).
/// Coordinates are window pixels.
/// </summary>
public sealed class Xdotool(string display)
{
    public static readonly TimeSpan StepDelay = TimeSpan.FromMilliseconds(60);

    public string Display { get; } = display;

    /// <summary>The id of the first window whose title contains <paramref name="title"/>, waiting for it to appear.</summary>
    public string FindWindow(string title, TimeSpan timeout)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < timeout)
        {
            var (code, output) = Run("search", "--onlyvisible", "--name", title);
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (code == 0 && id is not null) return id;
            Thread.Sleep(50);
        }
        throw new TimeoutException($"No window titled '{title}' on {Display} within {timeout.TotalSeconds:F0} s.");
    }

    public void MoveTo(string window, int x, int y)
    {
        Must("mousemove", "--window", window, Num(x), Num(y));
        Pause();
    }

    public void Press(int button = 1) { Must("mousedown", Num(button)); Pause(); }
    public void Release(int button = 1) { Must("mouseup", Num(button)); Pause(); }

    /// <summary>Moves to a point, presses and releases there.</summary>
    public void Click(string window, int x, int y, int button = 1)
    {
        MoveTo(window, x, y);
        Press(button);
        Release(button);
    }

    /// <summary>Presses at one point, moves to another in <paramref name="steps"/> steps, releases there.</summary>
    public void Drag(string window, int fromX, int fromY, int toX, int toY, int steps = 6, int button = 1)
    {
        MoveTo(window, fromX, fromY);
        Press(button);
        for (int i = 1; i <= steps; i++)
            MoveTo(window, fromX + (toX - fromX) * i / steps, fromY + (toY - fromY) * i / steps);
        Release(button);
    }

    /// <summary>A key by its X name ("Escape", "BackSpace", "Return", "ctrl+v").</summary>
    public void Key(string window, string keys)
    {
        Must("key", "--window", window, keys);
        Pause();
    }

    public void Type(string window, string text)
    {
        Must("type", "--window", window, "--delay", "40", text);
        Pause();
    }

    public void Resize(string window, int width, int height)
    {
        Must("windowsize", window, Num(width), Num(height));
        Pause();
    }

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    static void Pause() => Thread.Sleep(StepDelay);

    void Must(params string[] args)
    {
        var (code, output) = Run(args);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
    }

    (int Code, string Output) Run(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = Display;
        using var p = Process.Start(psi)!;
        var o = p.StandardOutput.ReadToEndAsync();
        var e = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(10_000)) { p.Kill(); return (-1, "timed out"); }
        return (p.ExitCode, o.Result + e.Result);
    }
}
