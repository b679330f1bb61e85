/*
 * Moves usage lines from calling threads to a file of JSON lines. Enqueue adds to the queue and
 * signals wake; the thread in Run empties the queue into a batch, and WriteBatch serialises it
 * into memory, appends it in one go and rotates the file once it has grown past the limit. The
 * queue object is the lock for the queue and for changes of idle, the event Flush waits on.
 * Dispose flushes for a short while and then lets the thread end, so nothing should be queued
 * after it.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// Appends usage lines to a file from a background thread, so that callers only enqueue. Past the size limit the file
/// is renamed to "name.1.ext" (older copies move up to 3) and a new one is started.
/// </summary>
public sealed class JsonLinesWriter : IDisposable
{
    const int KeptCopies = 3;
    readonly Queue<UsageLine> queue = new();
    readonly AutoResetEvent wake = new(false);
    /// <summary>
    /// Set when the writer finds the queue empty, reset by Enqueue. It starts set, so a Flush
    /// before the first line returns at once. A batch that failed counts as done too.
    /// </summary>
    readonly ManualResetEventSlim idle = new(true);
    readonly Thread thread;
    readonly long limitBytes;
    volatile bool running = true;

    public JsonLinesWriter(string path, long limitBytes)
    {
        FilePath = path;
        this.limitBytes = limitBytes;
        thread = new Thread(Run) { IsBackground = true, Name = "Usage writer" };
        // Started last, since Run uses the path and the limit set above.
        thread.Start();
    }

    public string FilePath { get; }

    public void Enqueue(in UsageLine line)
    {
        lock (queue)
        {
            queue.Enqueue(line);
            // Reset under the same lock as the writer's empty check; otherwise idle could be set
            // just after this line was added, and Flush would return too early.
            idle.Reset();
        }
        wake.Set();
    }

    /// <summary>Waits until every queued line is on disk.</summary>
    public bool Flush(TimeSpan timeout) => idle.Wait(timeout);

    void Run()
    {
        var batch = new List<UsageLine>();
        var buffer = new MemoryStream();
        int failedBatches = 0;
        while (running)
        {
            wake.WaitOne();
            // Several signals can merge into one wake-up of the AutoResetEvent, so the queue is
            // drained until it is found empty, not once per signal.
            while (true)
            {
                batch.Clear();
                lock (queue)
                {
                    while (queue.Count > 0) batch.Add(queue.Dequeue());
                    if (batch.Count == 0) { idle.Set(); break; }
                }
                try
                {
                    WriteBatch(batch, buffer);
                    if (failedBatches > 0) Log.Info($"Usage lines written again; {failedBatches} batch(es) were lost meanwhile.");
                    failedBatches = 0;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // One line when the trouble starts (a full disk fails every batch), one when it ends.
                    if (failedBatches++ == 0) Log.Error("Usage lines could not be written: " + ex.Message);
                }
            }
        }
    }

    void WriteBatch(List<UsageLine> batch, MemoryStream buffer)
    {
        buffer.SetLength(0);
        foreach (var line in batch) WriteLine(buffer, line);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
        using (var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read))
            buffer.WriteTo(file);
        // Checked after the append, so a file can pass the limit by its last batch before it is
        // renamed.
        if (new FileInfo(FilePath).Length > limitBytes) Rotate();
    }

    static void WriteLine(MemoryStream buffer, in UsageLine line)
    {
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("time", line.Time.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            w.WriteString("channel", line.Channel);
            w.WriteString("method", line.Method);
            if (line.Path is not null) w.WriteString("path", line.Path);
            if (line.AdSpace is int s) w.WriteNumber("ad_space", s);
            if (line.Value is not null) w.WriteString("value", line.Value);
            if (line.Attributes is { } attrs)
            {
                w.WritePropertyName("attributes");
                WriteMap(w, attrs);
            }
            w.WriteEndObject();
        }
        // Written after the JSON writer is disposed, because disposing flushes its buffered text
        // into the stream; any earlier, the newline could land before the object.
        buffer.WriteByte((byte)'\n');
    }

    static void WriteMap(Utf8JsonWriter w, IReadOnlyDictionary<string, object> map)
    {
        w.WriteStartObject();
        foreach (var (k, v) in map)
        {
            w.WritePropertyName(k);
            switch (v)
            {
                case null: w.WriteNullValue(); break;
                case string t: w.WriteStringValue(t); break;
                case bool b: w.WriteBooleanValue(b); break;
                case int i: w.WriteNumberValue(i); break;
                case long l: w.WriteNumberValue(l); break;
                case float f: w.WriteNumberValue(f); break;
                case double d: w.WriteNumberValue(d); break;
                case IReadOnlyDictionary<string, object> nested: WriteMap(w, nested); break;
                // Other types become text in the invariant culture, so a decimal 1.5 is written as
                // "1.5" in quotes whatever the machine's locale.
                default: w.WriteStringValue(Convert.ToString(v, CultureInfo.InvariantCulture)); break;
            }
        }
        w.WriteEndObject();
    }

    /// <summary>The name of the n-th older copy: "usage.jsonl" → "usage.1.jsonl".</summary>
    public string CopyName(int n) =>
        Path.Combine(Path.GetDirectoryName(FilePath) ?? "", Path.GetFileNameWithoutExtension(FilePath) + "." + n + Path.GetExtension(FilePath));

    void Rotate()
    {
        // Works from the oldest copy down, because File.Move fails when its target exists: copy 3
        // is deleted, 2 becomes 3, 1 becomes 2, and then the live file becomes 1.
        File.Delete(CopyName(KeptCopies));
        for (int n = KeptCopies - 1; n >= 1; n--)
            if (File.Exists(CopyName(n))) File.Move(CopyName(n), CopyName(n + 1));
        File.Move(FilePath, CopyName(1));
    }

    public void Dispose()
    {
        Flush(TimeSpan.FromSeconds(2));
        running = false;
        wake.Set();
    }
}
