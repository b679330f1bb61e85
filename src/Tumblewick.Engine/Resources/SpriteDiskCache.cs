using System.Buffers;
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
/// temporary name and renamed into place.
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
    public byte[]? TryLoad(string path, string drawing, int width, int height) =>
        TryLoad(path, drawing, width, height, static pixels => pixels.ToArray());

    /// <summary>
    /// As <see cref="TryLoad(string, string, int, int)"/>, handing the pixels to <paramref name="use"/> while they lie
    /// in a pooled buffer (valid only during the call); default when there are none.
    /// </summary>
    public T? TryLoad<T>(string path, string drawing, int width, int height, Func<ReadOnlySpan<byte>, T> use)
    {
        var file = FileOf(path, width, height);
        byte[]? data = null;
        try
        {
            int length;
            try
            {
                if (!File.Exists(file)) return default;
                using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
                long size = RandomAccess.GetLength(handle);
                if (size > int.MaxValue) { Damaged(file, path); return default; }
                data = ArrayPool<byte>.Shared.Rent((int)size);
                length = RandomAccess.Read(handle, data.AsSpan(0, (int)size), 0);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Picture cache file {file} could not be read ({ex.Message}); drawing '{path}' again.");
                return default;
            }
            var pixels = Decode(data.AsSpan(0, length), path, drawing, width, height, out bool otherVersion, out int at);
            if (pixels < 0)
            {
                if (!otherVersion) Damaged(file, path);
                return default;
            }
            return use(data.AsSpan(at, pixels));
        }
        finally { if (data is { Length: > 0 }) ArrayPool<byte>.Shared.Return(data); }
    }

    static void Damaged(string file, string path) =>
        Log.Warning($"Picture cache file {file} is damaged; drawing '{path}' again.");

    /// <summary>Keeps the pixels <paramref name="drawing"/> made for <paramref name="path"/>; the file is written on a worker thread.</summary>
    public void Save(string path, string drawing, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixels do not match the size.", nameof(rgba));
        var file = FileOf(path, width, height);
        lock (writeGate) writes = writes.ContinueWith(_ => Write(file, Encode(path, drawing, width, height, rgba)), TaskScheduler.Default);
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

    /// <summary>The length of the pixels in <paramref name="data"/> (found at <paramref name="at"/>), or -1.</summary>
    int Decode(ReadOnlySpan<byte> data, string path, string drawing, int width, int height, out bool otherVersion, out int at)
    {
        otherVersion = false;
        int pos = 0;
        at = 0;
        bool Int(ReadOnlySpan<byte> data, out int v)
        {
            v = 0;
            if (data.Length - pos < 4) return false;
            v = BinaryPrimitives.ReadInt32LittleEndian(data[pos..]);
            pos += 4;
            return true;
        }
        bool Text(ReadOnlySpan<byte> data, out string s)
        {
            s = "";
            if (!Int(data, out int n) || n < 0 || data.Length - pos < n) return false;
            try { s = new UTF8Encoding(false, true).GetString(data.Slice(pos, n)); }
            catch (DecoderFallbackException) { return false; }
            pos += n;
            return true;
        }
        if (!Int(data, out int magic) || unchecked((uint)magic) != Magic) return -1;
        if (!Int(data, out int format)) return -1;
        if (format != FormatVersion) { otherVersion = true; return -1; }
        if (!Text(data, out var version)) return -1;
        if (!Text(data, out var name) || !Int(data, out int w) || !Int(data, out int h)) return -1;
        long size = (long)width * height * 4;
        if (name != path || w != width || h != height || data.Length - pos != size + 4) return -1;
        if (BinaryPrimitives.ReadUInt32LittleEndian(data[(int)(pos + size)..]) != Checksum(data[..(int)(pos + size)])) return -1;
        // Checked after the checksum, so that a damaged file is reported as damaged whatever its version reads.
        if (version != VersionOf(drawing)) { otherVersion = true; return -1; }
        at = pos;
        return (int)size;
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
