using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Tumblewick.Engine.Diagnostics;

namespace Tumblewick.Engine.Resources;

/// <summary>
/// Pictures drawn by code, kept as files so that a later start reads them instead of drawing them again. A file
/// holds one sprite's straight RGBA pixels with the version of the art code and the name of the drawing that made
/// them, the sprite's path and size, and a checksum: a file of another art version or drawing is made again and
/// replaced, a damaged one is made again, replaced and reported. Files are written on a worker thread, each to a
/// temporary name and renamed into place. A list names the pictures of the last start's first frame, for the next
/// start to read ahead (<see cref="ReadAhead"/>, <see cref="StartShown"/>).
/// </summary>
public sealed class SpriteDiskCache
{
    const uint Magic = 0x58505754;   // "TWPX"
    const int FormatVersion = 1;
    readonly object writeGate = new();
    Task writes = Task.CompletedTask;

    public SpriteDiskCache(string folder, string artVersion)
    {
        Folder = folder;
        ArtVersion = artVersion;
    }

    public string Folder { get; }
    /// <summary>Names the build of the code (and the fonts) that draws the pictures: a picture made by another is not used.</summary>
    public string ArtVersion { get; }

    /// <summary>The file that holds the picture of <paramref name="path"/> at a size.</summary>
    public string FileOf(string path, int width, int height)
    {
        var name = new StringBuilder(path.Length + 16);
        foreach (char c in path) name.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '.' ? c : '_');
        // Paths that differ only in the characters replaced above keep files of their own.
        name.Append('-').Append(Checksum(MemoryMarshal.AsBytes(path.AsSpan())).ToString("x8"));
        name.Append('-').Append(width).Append('x').Append(height).Append(".px");
        return Path.Combine(Folder, name.ToString());
    }

    /// <summary>
    /// The pixels kept for <paramref name="path"/> at this size by <paramref name="drawing"/> of this art version;
    /// null when there are none, when another art version or drawing made them, or when the file is damaged (then a
    /// warning names it).
    /// </summary>
    public ReadOnlyMemory<byte>? TryLoad(string path, string drawing, int width, int height)
    {
        var file = FileOf(path, width, height);
        NoteStartPicture(file);
        if (readAhead.TryRemove(file, out var ahead))
        {
            bool other = false;
            if (Check(ahead, path, drawing, width, height, ref other) is { } kept) return kept;
        }
        byte[] data;
        try
        {
            if (!File.Exists(file)) return null;
            data = File.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture cache file {file} could not be read ({ex.Message}); drawing '{path}' again.");
            return null;
        }
        var pixels = Decode(data, path, drawing, width, height, out bool otherVersion);
        if (pixels is null && !otherVersion) Log.Warning($"Picture cache file {file} is damaged; drawing '{path}' again.");
        return pixels;
    }

    /// <summary>Keeps the pixels <paramref name="drawing"/> made for <paramref name="path"/>; the file is written on a worker thread.</summary>
    public void Save(string path, string drawing, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixels do not match the size.", nameof(rgba));
        var file = FileOf(path, width, height);
        NoteStartPicture(file);
        lock (writeGate) writes = writes.ContinueWith(_ => Write(file, Encode(path, drawing, width, height, rgba)), TaskScheduler.Default);
    }

    // The pictures of the start: read or drawn until the first frame is drawn, read ahead on the next start.
    const string StartListName = "start-pictures.list";
    readonly System.Collections.Concurrent.ConcurrentDictionary<string, Entry> readAhead = new(StringComparer.Ordinal);
    readonly List<string> startPictures = new();
    string[] listedAtStart = [];
    volatile bool startOver;

    void NoteStartPicture(string file)
    {
        lock (startPictures) if (!startOver) startPictures.Add(Path.GetFileName(file));
    }

    /// <summary>
    /// Reads, in turn, the files of the pictures the previous start showed in its first frame, so that the
    /// first frame's <see cref="TryLoad"/> finds them read and checked. A list or file that does not read costs only
    /// itself: those pictures are read when they are asked for, as without a list.
    /// </summary>
    public void ReadAhead()
    {
        string[] names;
        try { names = File.Exists(StartList) ? File.ReadAllLines(StartList) : []; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture cache list {StartList} could not be read ({ex.Message}); the first pictures are read as they are drawn.");
            return;
        }
        listedAtStart = names;
        foreach (var name in names.Where(IsPictureName).Distinct(StringComparer.Ordinal))
        {
            if (startOver) return;
            var file = Path.Combine(Folder, name);
            try
            {
                if (File.Exists(file) && Read(File.ReadAllBytes(file), out _) is Entry entry) readAhead.TryAdd(file, entry);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    static bool IsPictureName(string name) =>
        name.EndsWith(".px", StringComparison.Ordinal) && name.IndexOfAny(['/', '\\']) < 0 && !name.StartsWith('.');

    string StartList => Path.Combine(Folder, StartListName);

    /// <summary>
    /// The first frame is drawn: the pictures it read or drew are kept as the list the next start reads ahead (written
    /// on the worker that writes the pictures, when it changed), and what was read ahead and not asked for is dropped.
    /// </summary>
    public void StartShown()
    {
        string[] names;
        lock (startPictures)
        {
            if (startOver) return;
            startOver = true;
            names = startPictures.Distinct(StringComparer.Ordinal).ToArray();
        }
        readAhead.Clear();
        if (names.SequenceEqual(listedAtStart, StringComparer.Ordinal)) return;
        var bytes = Encoding.UTF8.GetBytes(string.Join("\n", names) + "\n");
        lock (writeGate) writes = writes.ContinueWith(_ => Write(StartList, bytes), TaskScheduler.Default);
    }

    /// <summary>Waits until every file saved so far is written.</summary>
    public void WaitForWrites()
    {
        Task pending;
        lock (writeGate) pending = writes;
        pending.Wait();
    }

    void Write(string file, byte[] bytes)
    {
        var temp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture cache file {file} could not be written: {ex.Message}");
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    // Layout: magic, format version, art version with the drawing, and path (each a length and UTF-8), width,
    // height, the pixels, and a checksum of everything before it. Numbers are little-endian.
    byte[] Encode(string path, string drawing, int width, int height, byte[] rgba)
    {
        var version = Encoding.UTF8.GetBytes(VersionOf(drawing));
        var name = Encoding.UTF8.GetBytes(path);
        var bytes = new byte[4 * 6 + version.Length + name.Length + rgba.Length + 4];
        int at = 0;
        void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), v); at += 4; }
        void Bytes(ReadOnlySpan<byte> b) { b.CopyTo(bytes.AsSpan(at)); at += b.Length; }
        Int(unchecked((int)Magic));
        Int(FormatVersion);
        Int(version.Length); Bytes(version);
        Int(name.Length); Bytes(name);
        Int(width);
        Int(height);
        Bytes(rgba);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), Checksum(bytes.AsSpan(0, at)));
        return bytes;
    }

    string VersionOf(string drawing) => ArtVersion + "|" + drawing;

    ReadOnlyMemory<byte>? Decode(byte[] data, string path, string drawing, int width, int height, out bool otherVersion) =>
        Check(Read(data, out otherVersion), path, drawing, width, height, ref otherVersion);

    ReadOnlyMemory<byte>? Check(Entry? entry, string path, string drawing, int width, int height, ref bool otherVersion)
    {
        if (entry is null || entry.Path != path || entry.Width != width || entry.Height != height) return null;
        // Checked after the checksum, so that a damaged file is reported as damaged whatever its version reads.
        if (entry.Version != VersionOf(drawing)) { otherVersion = true; return null; }
        return entry.Pixels;
    }

    // The pixels stay in the file's bytes as read: no copy of them is made.
    sealed record Entry(string Version, string Path, int Width, int Height, ReadOnlyMemory<byte> Pixels);

    /// <summary>A whole file's contents; null when it is damaged or of another format (then <paramref name="otherFormat"/>).</summary>
    static Entry? Read(byte[] data, out bool otherFormat)
    {
        otherFormat = false;
        int at = 0;
        bool Int(out int v)
        {
            v = 0;
            if (data.Length - at < 4) return false;
            v = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at));
            at += 4;
            return true;
        }
        bool Text(out string s)
        {
            s = "";
            if (!Int(out int n) || n < 0 || data.Length - at < n) return false;
            try { s = new UTF8Encoding(false, true).GetString(data, at, n); }
            catch (DecoderFallbackException) { return false; }
            at += n;
            return true;
        }
        if (!Int(out int magic) || unchecked((uint)magic) != Magic) return null;
        if (!Int(out int format)) return null;
        if (format != FormatVersion) { otherFormat = true; return null; }
        if (!Text(out var version)) return null;
        if (!Text(out var name) || !Int(out int w) || !Int(out int h) || w <= 0 || h <= 0) return null;
        long size = (long)w * h * 4;
        if (data.Length - at != size + 4) return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan((int)(at + size))) != Checksum(data.AsSpan(0, (int)(at + size)))) return null;
        return new Entry(version, name, w, h, data.AsMemory(at, (int)size));
    }

    /// <summary>FNV-1a over the bytes, four at a time.</summary>
    static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint hash = 2166136261;
        var words = MemoryMarshal.Cast<byte, uint>(bytes);
        foreach (uint w in words) hash = (hash ^ w) * 16777619;
        for (int i = words.Length * 4; i < bytes.Length; i++) hash = (hash ^ bytes[i]) * 16777619;
        return hash;
    }
}
