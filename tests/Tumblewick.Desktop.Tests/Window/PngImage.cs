/*
 * Turns a screenshot file into RGBA bytes that tests can read by position, count over a region and
 * compare by colour distance. Load reads the file for Decode, which walks the chunks, inflates the
 * joined image data, undoes each row's filter and widens the samples to four channels. The
 * constructor is private and Decode calls it last, so an image exists only once every step has
 * succeeded. The pixels do not change after that.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tumblewick.Engine.Rendering;

namespace Tumblewick.Desktop.Tests.Window;

/// <summary>
/// A decoded 8-bit PNG (grey, grey+alpha, RGB or RGBA, not interlaced) as RGBA pixels, with counting over regions.
/// </summary>
public sealed class PngImage
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    readonly byte[] rgba;

    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y]
    {
        get
        {
            // Rows lie one after another, four bytes a pixel: in an image 10 wide, pixel (2, 1)
            // starts at (10 + 2) * 4 = 48. Callers keep x below Width, as x = Width would land on
            // the next row.
            int i = (y * Width + x) * 4;
            return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    public static PngImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, bitDepth = 0, colorType = 0, interlace = 0;
        // The IDAT chunks are pieces of one zlib stream, so they are joined before inflating.
        using var idat = new MemoryStream();
        int pos = 8;
        while (pos + 8 <= file.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            var data = file.AsSpan(pos + 8, len);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    bitDepth = data[8];
                    colorType = data[9];
                    interlace = data[12];
                    break;
                case "IDAT":
                    idat.Write(data);
                    break;
            }
            // A break inside the switch would leave only the switch, so the end of the loop is
            // decided here.
            if (type == "IEND") break;
            // Besides its data, a chunk has 4 bytes of length, 4 of type and 4 of checksum, which
            // is skipped.
            pos += 12 + len;
        }
        // A file without an IHDR chunk also stops here, because its depth is still 0.
        if (bitDepth != 8 || interlace != 0) throw new InvalidDataException($"Unsupported PNG: depth {bitDepth}, interlace {interlace}.");
        int channels = colorType switch { 0 => 1, 4 => 2, 2 => 3, 6 => 4, _ => throw new InvalidDataException($"Unsupported PNG colour type {colorType}.") };

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Each row has one filter byte before its samples: an RGB row 10 pixels wide takes 31
        // bytes.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);

        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var line = raw.AsSpan(y * (stride + 1) + 1, stride);
            // Filters predict from bytes already restored, so cur and prev are slices of the
            // output, and rows must go top down, left to right.
            var cur = pixels.AsSpan(y * stride, stride);
            var prev = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            for (int i = 0; i < stride; i++)
            {
                // a is the same channel one pixel to the left, b the one above, c the one above
                // left; outside the image they count as 0.
                int a = i >= channels ? cur[i - channels] : 0;
                int b = y > 0 ? prev[i] : 0;
                int c = i >= channels && y > 0 ? prev[i - channels] : 0;
                int v = filter switch
                {
                    0 => line[i],
                    1 => line[i] + a,
                    2 => line[i] + b,
                    3 => line[i] + (a + b) / 2,
                    4 => line[i] + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Bad PNG filter {filter}."),
                };
                // The sum is kept modulo 256, as PNG filters require: 200 + 100 = 300 is stored as
                // 44.
                cur[i] = (byte)v;
            }
        }

        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            int s = p * channels, d = p * 4;
            switch (channels)
            {
                case 1: rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s]; rgba[d + 3] = 255; break;
                case 2: rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s]; rgba[d + 3] = pixels[s + 1]; break;
                case 3: rgba[d] = pixels[s]; rgba[d + 1] = pixels[s + 1]; rgba[d + 2] = pixels[s + 2]; rgba[d + 3] = 255; break;
                default: pixels.AsSpan(s, 4).CopyTo(rgba.AsSpan(d)); break;
            }
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 50, 60 and 55
    /// the estimate is 55, so c is taken.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>Pixels of a region (clipped to the image) that match.</summary>
    public int Count(Rect region, Func<Color, bool> match)
    {
        // Edges are rounded outwards, so partly covered pixels count: X 10.5 to Right 12.2 visits
        // columns 10, 11 and 12. A region outside the image gives 0.
        int x0 = Math.Max(0, (int)region.X), y0 = Math.Max(0, (int)region.Y);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(region.Right)), y1 = Math.Min(Height, (int)MathF.Ceiling(region.Bottom));
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(this[x, y])) n++;
        return n;
    }

    /// <summary>How far two colours are apart: the largest channel difference (alpha ignored).</summary>
    public static int Distance(Color a, Color b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
