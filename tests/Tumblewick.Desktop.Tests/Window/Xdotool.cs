using System.Diagnostics;
using System.Globalization;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// Drives a window on an X display through xdotool. The game samples input once a frame and loses a press and a
/// release that fall in one frame, so each step waits for the program to log that a frame took it in (the input log
/// every run has, see <see cref="DesktopProgram"/>), however slowly the frames come. Coordinates are window pixels.
/// </summary>
public sealed class Xdotool(string display, DesktopProgram.Running program)
{
    public string Display { get; } = display;
    (int X, int Y)? pointer;
    bool held;

    /// <summary>The id of the first window whose title contains <paramref name="title"/>, waiting for it to appear.</summary>
    public string FindWindow(string title, TimeSpan timeout)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < timeout)
        {
            var (code, output) = Run("search", "--onlyvisible", "--name", title);
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (code == 0 && id is not null) return id;
            if (program.HasExited) break;
            Thread.Sleep(50);   // polling the X server, not pacing the game
        }
        throw new TimeoutException($"No window titled '{title}' on {Display} within {timeout.TotalSeconds:F0} s.\n{program.OutputSoFar}");
    }

    /// <summary>Moves the pointer; while a button is held, waits until a frame has seen it there.</summary>
    public void MoveTo(string window, int x, int y)
    {
        if (pointer == (x, y)) return;
        StepAndWait(held ? Line("pointer held at", x, y) : null, "mousemove", "--window", window, Num(x), Num(y));
        pointer = (x, y);
    }

    public void Press(int button = 1)
    {
        StepAndWait("Input: pointer down at", "mousedown", Num(button));
        held = true;
    }

    public void Release(int button = 1)
    {
        StepAndWait("Input: pointer up at", "mouseup", Num(button));
        held = false;
    }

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

    /// <summary>A key by its X name ("Escape", "BackSpace", "Return"), pressed and released, each seen by a frame.</summary>
    public void Key(string key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>Presses keys (X names) to the focused window and waits until a frame has seen each pressed.</summary>
    public void KeyDown(params string[] keys) => KeyStep("keydown", "pressed", keys);

    /// <summary>Releases keys and waits until a frame has seen each released.</summary>
    public void KeyUp(params string[] keys) => KeyStep("keyup", "released", keys);

    void KeyStep(string command, string seen, string[] keys)
    {
        var lines = keys.Select(k => $"Input: key {GameKeyName(k)} {seen}").ToArray();
        var before = lines.Select(program.Count).ToArray();
        var (code, output) = Run([command, .. keys]);
        if (code != 0) throw new InvalidOperationException($"xdotool {command} failed ({code}): {output}");
        for (int i = 0; i < lines.Length; i++)
            if (!program.WaitForCount(lines[i], before[i] + 1, DesktopProgram.LineTimeout))
                throw new TimeoutException($"After xdotool {command} the program never printed \"{lines[i]}\".\n{program.OutputSoFar}");
    }

    static string GameKeyName(string xName) => xName switch { "Return" => "Enter", "BackSpace" => "Backspace", _ => xName };

    /// <summary>Resizes the window and waits until the program has seen the new size.</summary>
    public void Resize(string window, int width, int height) =>
        StepAndWait($"Window resized to {width}x{height}.", "windowsize", window, Num(width), Num(height));

    /// <summary>Asks for a new size and waits up to <paramref name="timeout"/> for the program to see it; false if it did not.</summary>
    public bool TryResize(string window, int width, int height, TimeSpan timeout)
    {
        string line = $"Window resized to {width}x{height}.";
        int before = program.Count(line);
        var (code, output) = Run("windowsize", window, Num(width), Num(height));
        if (code != 0) throw new InvalidOperationException($"xdotool windowsize failed ({code}): {output}");
        return program.WaitForCount(line, before + 1, timeout);
    }

    static string Line(string what, int x, int y) => string.Create(CultureInfo.InvariantCulture, $"Input: {what} {x},{y}");

    static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    void StepAndWait(string? line, params string[] args)
    {
        int before = line is null ? 0 : program.Count(line);
        var (code, output) = Run(args);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
        if (line is not null && !program.WaitForCount(line, before + 1, DesktopProgram.LineTimeout))
            throw new TimeoutException($"After xdotool {string.Join(' ', args)} the program never printed \"{line}\".\n{program.OutputSoFar}");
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
        if (!p.WaitForExit(30_000)) { p.Kill(); return (-1, "timed out"); }
        return (p.ExitCode, o.Result + e.Result);
    }
}
