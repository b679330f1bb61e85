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

    /// <summary>
    /// Makes ready what a first line needs (the local time zone, the culture's date format, the console's writers)
    /// without writing anything: a program runs it on a worker as it starts, so its first line costs it little.
    /// </summary>
    public static void Prepare()
    {
        _ = Format(new LogEntry(DateTime.Now, LogLevel.Info, "", null));
        if (!ToConsole) return;
        _ = Console.Out;
        _ = Console.Error;
    }

    /// <summary>Appends every later line to <paramref name="path"/> (folders are created).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            Storage.PrivateFiles.CreateFolderOf(path);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
            { AutoFlush = true };
        }
    }

    /// <summary>Flushes and closes the log file; a disk that is full or gone loses the last lines, never the program.</summary>
    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    static void CloseFileLocked()
    {
        var f = file;
        file = null;
        if (f is null) return;
        try { f.Dispose(); }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // The writer still holds what it could not flush; drop it so that nothing tries again.
            try { f.BaseStream.Dispose(); } catch (Exception again) when (again is IOException or ObjectDisposedException) { }
            if (ToConsole) Console.Error.WriteLine($"The log file could not be closed: {ex.Message}");
        }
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
