/*
 * Hooks a sink into the static Log when built and unhooks it on Dispose, so a test keeps it in a
 * using declaration around the code whose lines it checks.
 */
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Tests.Foundation;

/// <summary>Collects the log lines written while it lives.</summary>
sealed class LogCapture : IDisposable
{
    readonly IDisposable sink;
    public List<LogEntry> Entries { get; } = new();

    /// <summary>
    /// List.Add is not thread-safe, so writers on different threads take turns.
    /// </summary>
    public LogCapture() => sink = Log.AddSink(e => { lock (Entries) Entries.Add(e); });

    public bool Has(LogLevel level, string text) => Entries.Any(e => e.Level == level && e.Message.Contains(text));

    public void Dispose() => sink.Dispose();
}
