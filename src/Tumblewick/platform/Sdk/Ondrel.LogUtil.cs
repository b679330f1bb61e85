using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Platform.Sdk;

public sealed partial class Ondrel
{
    /// <summary>
    /// The bridge's tagged logger: lines "time L/tag: message" go to the engine log and, when file writing is switched on,
    /// to a background writer that appends them to the log file of the day each line was logged, rotating a file past
    /// <see cref="MAXSIZE"/> KiB into numbered ".n.BAK" copies. Callers only format and enqueue; the writer catches its own failures.
    /// </summary>
    public static class LogUtil
    {
        const string logFormat = "{0} {1}/{2}: {3}";
        const string dateFormat = "yyyy-MM-dd HH:mm:ss";
        const string FileSuffix = "-tessaly.log";
        /// <summary>Size limit of one log file, in KiB.</summary>
        public const int MAXSIZE = 5120;

        readonly record struct Line(DateTime Day, string Text);

        static readonly Queue<Line> msgQueue = new();
        static readonly AutoResetEvent aEvent = new(false);
        static readonly ManualResetEventSlim idle = new(true);
        static readonly Thread writeThread;
        static volatile bool flag = true;
        static volatile bool enableLog2File;
        static volatile bool enableLog = true;
        static volatile bool debug = true;
        static volatile string filePath;

        static LogUtil()
        {
            filePath = DefaultFolder() + "/";
            StaticState.RegisterReset(() =>
            {
                lock (msgQueue) msgQueue.Clear();
                enableLog2File = false;
                enableLog = true;
                debug = true;
                filePath = DefaultFolder() + "/";
            });
            writeThread = new Thread(WriteMsg) { IsBackground = true, Name = "LogUtil writer" };
            writeThread.Start();
        }

        /// <summary>The log folder; the desktop program points it at its data folder.</summary>
        public static string GetFilePath()
        {
            string folder = filePath.TrimEnd('/');
            PrintLog("FilePath: " + folder);
            return folder;
        }

        public static void SetFilePath(string folder) => filePath = folder.TrimEnd('/', '\\') + "/";

        static string DefaultFolder() =>
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Tumblewick");

        public static void LogInfo(string tag, string msg) => Write("I", tag, msg, print: debug);
        public static void LogWarn(string tag, string msg) => Write("W", tag, msg, print: debug);
        public static void LogError(string tag, string msg) => Write("E", tag, msg, print: true);

        static void Write(string level, string tag, string msg, bool print)
        {
            var now = Clock.Now;
            string line = Secrets.Redact(string.Format(CultureInfo.InvariantCulture, logFormat,
                now.ToString(dateFormat, CultureInfo.InvariantCulture), level, tag, msg));
            if (enableLog2File)
            {
                lock (msgQueue)
                {
                    msgQueue.Enqueue(new Line(now.Date, line));
                    idle.Reset();
                }
                aEvent.Set();
            }
            if (print) PrintLog(line);
        }

        public static void PrintLog(string log)
        {
            if (enableLog) Log.Info(Secrets.Redact(log));
        }

        public static void EnableLogWriter(bool on)
        {
            enableLog2File = on;
            if (on) aEvent.Set();
        }

        public static void EnableLog(bool on) => enableLog = on;
        public static void EnableDebug(bool on) => debug = on;

        public static void ExitThread()
        {
            flag = false;
            aEvent.Set();
        }

        /// <summary>Waits until the writer has written every queued line (for tests and shutdown).</summary>
        public static bool Flush(TimeSpan timeout) => idle.Wait(timeout);

        /// <summary>The file's size in KiB, 0 when it does not exist.</summary>
        public static long GetFileSize(string fileName) => File.Exists(fileName) ? new FileInfo(fileName).Length / 1024 : 0;

        /// <summary>Copies the file to the first backup name (".n.BAK", n from 1) not yet taken.</summary>
        public static void CopyToBak(string sFileName)
        {
            int n = 1;
            while (File.Exists(sFileName + "." + n + ".BAK")) n++;
            File.Copy(sFileName, sFileName + "." + n + ".BAK");
        }

        public static string FileNameOfDay(DateTime day) => filePath + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + FileSuffix;

        static void WriteMsg()
        {
            while (flag)
            {
                if (enableLog2File)
                {
                    try { WritePending(); }
                    catch (Exception ex) { Log.Error("Log writer failed: " + ex.Message); }
                }
                lock (msgQueue) { if (msgQueue.Count == 0 || !enableLog2File) idle.Set(); }
                aEvent.WaitOne();
            }
        }

        static void WritePending()
        {
            Directory.CreateDirectory(filePath);
            StreamWriter? writer = null;
            string? open = null;
            try
            {
                while (true)
                {
                    Line line;
                    lock (msgQueue)
                    {
                        if (msgQueue.Count == 0) break;
                        line = msgQueue.Peek();
                    }
                    string name = FileNameOfDay(line.Day);
                    if (name != open)
                    {
                        writer?.Dispose();
                        writer = new StreamWriter(name, append: true);
                        open = name;
                    }
                    writer!.WriteLine(line.Text);
                    lock (msgQueue) msgQueue.Dequeue();
                    writer.Flush();
                    if (GetFileSize(name) > MAXSIZE)
                    {
                        writer.Dispose();
                        CopyToBak(name);
                        File.WriteAllBytes(name, []);
                        writer = new StreamWriter(name, append: true);
                    }
                }
            }
            finally
            {
                writer?.Dispose();
            }
        }
    }
}
