using System.Text;

namespace Tumblewick.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>A line of the engine log as sinks receive it.</summary>
public readonly record struct LogEntry(DateTime Time, LogLevel Level, string Message, string? Context);

/// <summary>
/// The engine's debug log. Lines go to the console and, once <see cref="OpenFile"/> was called,
/// to a log file. Tests add a sink to read what was written.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<Action<LogEntry>> Sinks = new();
    static StreamWriter? file;

    /// <summary>Write to standard output as well (on by default; tests may switch it off).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception ex, string where) =>
        Write(LogLevel.Error, $"{where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}", null);

    public static IDisposable AddSink(Action<LogEntry> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Unsubscriber(() => { lock (Gate) Sinks.Remove(sink); });
    }

    /// <summary>Appends every later line to <paramref name="path"/> (folders are created).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
            { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { file?.Dispose(); file = null; }
    }

    static void Write(LogLevel level, string message, object? context)
    {
        var entry = new LogEntry(DateTime.Now, level, message, context?.ToString());
        Action<LogEntry>[] sinks;
        lock (Gate)
        {
            string line = Format(entry);
            try { file?.WriteLine(line); } catch (IOException) { }
            if (ToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.WriteLine(line);
            }
            sinks = Sinks.ToArray();
        }
        foreach (var s in sinks) s(entry);
    }

    static string Format(LogEntry e) =>
        $"{e.Time:HH:mm:ss.fff} [{e.Level}] {e.Message}" + (e.Context is null ? "" : $" ({e.Context})");

    sealed class Unsubscriber(Action dispose) : IDisposable
    {
        Action? action = dispose;
        public void Dispose() { action?.Invoke(); action = null; }
    }
}
