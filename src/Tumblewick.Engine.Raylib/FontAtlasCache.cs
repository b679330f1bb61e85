using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using System.IO.Hashing;
using System.Text;
using Raylib_cs;
using Tumblewick.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// Rasterised font atlases kept on disk: baked by the build beside the program (see <see cref="Bake"/>), and kept in
/// the data folder's cache when those are missing, so a start reads the glyph table and the atlas instead of
/// rasterising thousands of glyphs. A file is keyed by a hash of the font file, the codepoint list, the size,
/// the padding, the atlas width and raylib's version; one of another key is made again and replaced. A file that
/// cannot be read back whole (cut short, bytes changed) is set aside next to itself and the face rasterised anew.
/// </summary>
/// <remarks>
/// Layout: "TWATLAS" and a format byte, the 32-byte key, five int32 (glyphs, size, padding, width, height), a
/// 32-byte record a glyph (value, offsetX, offsetY, advanceX as int32; the atlas rectangle as four float32), the
/// atlas's coverage bytes row by row, and an XXH128 of everything before it. Integers are little-endian.
/// </remarks>
internal static unsafe class FontAtlasCache
{
    const byte FormatVersion = 2;
    static ReadOnlySpan<byte> Magic => "TWATLAS"u8;
    const int HeaderSize = 8 + 32 + 5 * 4;
    const int GlyphRecordSize = 32;
    const int HashSize = 16;

    /// <summary>The cache file of a face: its font file's name with ".atlas".</summary>
    public static string FileFor(string cacheFolder, string fontPath) =>
        Path.Combine(cacheFolder, Path.GetFileNameWithoutExtension(fontPath) + ".atlas");

    /// <summary>The key of the face of the font file at <paramref name="fontPath"/>.</summary>
    static byte[] KeyOf(string fontPath, int[] codepoints, int size, int padding)
    {
        using var font = new FileStream(fontPath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        return Key(font, codepoints, size, padding);
    }

    /// <summary>The key of a face, its font file read from <paramref name="font"/> a piece at a time.</summary>
    static byte[] Key(Stream font, int[] codepoints, int size, int padding)
    {
        // Two 128-bit hashes with different seeds make the 32-byte key.
        XxHash128[] hashes = [new XxHash128(0), new XxHash128(1)];
        var text = Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"format {FormatVersion}, raylib {Rl.RAYLIB_VERSION}, size {size}, padding {padding}, width {FontRaster.AtlasWidth}, {codepoints.Length} codepoints\n"));
        foreach (var hash in hashes)
        {
            hash.Append(text);
            hash.Append(MemoryMarshal.AsBytes(codepoints.AsSpan()));
        }
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            int n;
            while ((n = font.Read(buffer)) > 0)
                foreach (var hash in hashes) hash.Append(buffer.AsSpan(0, n));
        }
        finally { ArrayPool<byte>.Shared.Return(buffer); }
        var key = new byte[32];
        hashes[0].GetCurrentHash(key.AsSpan(0, 16));
        hashes[1].GetCurrentHash(key.AsSpan(16, 16));
        return key;
    }

    const string BakedAtlas = "Baked font atlas", CacheFile = "Font cache";

    /// <summary>Where a face's atlas came from.</summary>
    public enum Source { Rasterised, Cache, Baked }

    /// <summary>
    /// Loads the face of the font file at <paramref name="fontPath"/>: from the atlas baked beside the program when that
    /// holds its key, else from its cache file, else rasterised and written to the cache. A baked file that is damaged or
    /// made for another key is set aside and logged (the build that made it was not this one); a damaged cache file too,
    /// while one of another key is silently made again. A cache that cannot be written only costs the next start. The
    /// font file is hashed a piece at a time and read whole only to rasterise.
    /// </summary>
    public static FontRaster.Raster Load(string? bakedFolder, string? cacheFolder, string fontPath, int size, int padding, int[] codepoints, out Source source)
    {
        byte[] key = KeyOf(fontPath, codepoints, size, padding);
        if (bakedFolder is not null)
        {
            string baked = FileFor(bakedFolder, fontPath);
            var read = Read(baked, key, fontPath, BakedAtlas, out bool stale);
            if (read is not null) { source = Source.Baked; return read; }
            if (stale) SetAside(baked, BakedAtlas, "stale", "made for another font file, character list, size or atlas code");
        }
        source = Source.Rasterised;
        if (cacheFolder is null) return FontRaster.Rasterise(File.ReadAllBytes(fontPath), fontPath, size, padding, codepoints);
        string file = FileFor(cacheFolder, fontPath);
        var cached = Read(file, key, fontPath, CacheFile, out _);
        if (cached is not null) { source = Source.Cache; return cached; }

        var raster = FontRaster.Rasterise(File.ReadAllBytes(fontPath), fontPath, size, padding, codepoints);
        try { Write(file, key, raster); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font cache {file} could not be written ({ex.Message}); the next start rasterises the font again.");
        }
        return raster;
    }

    /// <summary>
    /// Rasterises the face and writes it to <paramref name="folder"/> under the name <see cref="Load"/> looks for, for
    /// the program to ship: the build makes these, so that no player's machine has to.
    /// </summary>
    public static void Bake(string folder, string fontPath, int size, int padding, int[] codepoints)
    {
        byte[] key = KeyOf(fontPath, codepoints, size, padding);
        var raster = FontRaster.Rasterise(File.ReadAllBytes(fontPath), fontPath, size, padding, codepoints);
        try { Write(FileFor(folder, fontPath), key, raster); }
        finally { raster.Discard(); }
    }

    /// <summary>
    /// The face from <paramref name="file"/>, or null when there is none, it holds another key (<paramref name="stale"/>
    /// then) or it is damaged (set aside and logged) or cannot be read (logged).
    /// </summary>
    static FontRaster.Raster? Read(string file, byte[] key, string fontPath, string what, out bool stale)
    {
        stale = false;
        try
        {
            var read = TryRead(file, key, fontPath);
            stale = read is null && File.Exists(file);
            return read;
        }
        catch (InvalidDataException ex) { SetAside(file, what, "damaged", ex.Message); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} {file} could not be read ({ex.Message}); {(what == BakedAtlas ? "trying the data folder's cache" : "rasterising the font")}.");
        }
        return null;
    }

    static void SetAside(string file, string what, string state, string why)
    {
        string then = what == BakedAtlas ? "the face is read from the data folder's cache or rasterised" : "rasterising the font again";
        string aside = file + "." + state + "-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(file, aside, overwrite: true);
            Log.Warning($"{what} {file} is {state} ({why}); set aside as {Path.GetFileName(aside)}; {then}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} {file} is {state} ({why}) and could not be set aside ({ex.Message}); {then}.");
        }
    }

    public static void Write(string file, byte[] key, FontRaster.Raster raster)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var head = new byte[HeaderSize + raster.Count * GlyphRecordSize];
        Magic.CopyTo(head);
        head[7] = FormatVersion;
        key.CopyTo(head, 8);
        var ints = head.AsSpan(40);
        BinaryPrimitives.WriteInt32LittleEndian(ints, raster.Count);
        BinaryPrimitives.WriteInt32LittleEndian(ints[4..], raster.Size);
        BinaryPrimitives.WriteInt32LittleEndian(ints[8..], raster.Padding);
        BinaryPrimitives.WriteInt32LittleEndian(ints[12..], raster.Atlas.Width);
        BinaryPrimitives.WriteInt32LittleEndian(ints[16..], raster.Atlas.Height);
        var glyphs = raster.GlyphTable;
        var recs = raster.Rectangles;
        for (int i = 0; i < raster.Count; i++)
        {
            var r = head.AsSpan(HeaderSize + i * GlyphRecordSize, GlyphRecordSize);
            BinaryPrimitives.WriteInt32LittleEndian(r, glyphs[i].Value);
            BinaryPrimitives.WriteInt32LittleEndian(r[4..], glyphs[i].OffsetX);
            BinaryPrimitives.WriteInt32LittleEndian(r[8..], glyphs[i].OffsetY);
            BinaryPrimitives.WriteInt32LittleEndian(r[12..], glyphs[i].AdvanceX);
            BinaryPrimitives.WriteSingleLittleEndian(r[16..], recs[i].X);
            BinaryPrimitives.WriteSingleLittleEndian(r[20..], recs[i].Y);
            BinaryPrimitives.WriteSingleLittleEndian(r[24..], recs[i].Width);
            BinaryPrimitives.WriteSingleLittleEndian(r[28..], recs[i].Height);
        }
        var hash = new XxHash128();
        hash.Append(head);
        hash.Append(raster.Pixels);

        // Written beside the file and moved over it, so a reader never sees half a file.
        string temp = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var s = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                s.Write(head);
                s.Write(raster.Pixels);
                s.Write(hash.GetCurrentHash());
            }
            File.Move(temp, file, overwrite: true);
        }
        finally { if (File.Exists(temp)) File.Delete(temp); }
    }

    /// <summary>The face from <paramref name="file"/>, or null when there is none or it holds another key.</summary>
    /// <exception cref="InvalidDataException">The file is there but not whole.</exception>
    public static FontRaster.Raster? TryRead(string file, byte[] key, string fontPath)
    {
        if (!File.Exists(file)) return null;
        using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = RandomAccess.GetLength(handle);
        var header = new byte[HeaderSize];
        if (length < HeaderSize + HashSize || RandomAccess.Read(handle, header, 0) != HeaderSize)
            throw new InvalidDataException("cut short");
        if (!header.AsSpan(0, 7).SequenceEqual(Magic)) throw new InvalidDataException("not a font atlas");
        if (header[7] != FormatVersion || !header.AsSpan(8, 32).SequenceEqual(key)) return null;
        var ints = header.AsSpan(40);
        int count = BinaryPrimitives.ReadInt32LittleEndian(ints);
        int size = BinaryPrimitives.ReadInt32LittleEndian(ints[4..]);
        int padding = BinaryPrimitives.ReadInt32LittleEndian(ints[8..]);
        int width = BinaryPrimitives.ReadInt32LittleEndian(ints[12..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(ints[16..]);
        if (count <= 0 || width <= 0 || height <= 0 || (long)width * height > int.MaxValue)
            throw new InvalidDataException("bad header");
        long pixels = (long)width * height;
        if (length != HeaderSize + (long)count * GlyphRecordSize + pixels + HashSize)
            throw new InvalidDataException($"{length} bytes where {HeaderSize + (long)count * GlyphRecordSize + pixels + HashSize} were expected");

        var table = new byte[count * GlyphRecordSize];
        var data = FontRaster.AllocatePixels(width, height);
        var glyphs = (GlyphInfo*)Rl.MemAlloc((uint)(sizeof(GlyphInfo) * count));
        var recs = (Rectangle*)Rl.MemAlloc((uint)(sizeof(Rectangle) * count));
        var atlas = FontRaster.AtlasImage(data, width, height);
        var raster = new FontRaster.Raster((nint)glyphs, (nint)recs, atlas, count, size, padding, fontPath);
        try
        {
            var stored = new byte[HashSize];
            if (RandomAccess.Read(handle, table, HeaderSize) != table.Length
                || RandomAccess.Read(handle, raster.Pixels, HeaderSize + table.Length) != pixels
                || RandomAccess.Read(handle, stored, length - HashSize) != HashSize)
                throw new InvalidDataException("cut short");
            var hash = new XxHash128();
            hash.Append(header);
            hash.Append(table);
            hash.Append(raster.Pixels);
            if (!hash.GetCurrentHash().AsSpan().SequenceEqual(stored)) throw new InvalidDataException("its bytes do not match their hash");
            for (int i = 0; i < count; i++)
            {
                var r = table.AsSpan(i * GlyphRecordSize, GlyphRecordSize);
                glyphs[i] = new GlyphInfo
                {
                    Value = BinaryPrimitives.ReadInt32LittleEndian(r),
                    OffsetX = BinaryPrimitives.ReadInt32LittleEndian(r[4..]),
                    OffsetY = BinaryPrimitives.ReadInt32LittleEndian(r[8..]),
                    AdvanceX = BinaryPrimitives.ReadInt32LittleEndian(r[12..]),
                };
                recs[i] = new Rectangle(
                    BinaryPrimitives.ReadSingleLittleEndian(r[16..]), BinaryPrimitives.ReadSingleLittleEndian(r[20..]),
                    BinaryPrimitives.ReadSingleLittleEndian(r[24..]), BinaryPrimitives.ReadSingleLittleEndian(r[28..]));
            }
            return raster;
        }
        catch
        {
            raster.Discard();
            throw;
        }
    }
}
