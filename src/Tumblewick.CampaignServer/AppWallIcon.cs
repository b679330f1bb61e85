/*
 * Draws a 96 by 96 icon pixel by pixel and encodes it as a PNG by hand. For hashes the package
 * name into two hues, fills a raw RGBA buffer, then has Chunk wrap the header, the compressed
 * pixels and the end marker in the order PNG requires. The same name gives the same picture.
 */
using System.IO.Compression;
using System.Text;

namespace Tumblewick.CampaignServer;

/// <summary>The icon of a made-up game: a rounded square in a colour of its own with a white ball and a coloured dot.</summary>
static class AppWallIcon
{
    const int Size = 96;

    public static byte[] For(string package)
    {
        // 32-bit FNV-1a over the UTF-16 characters; the multiplication relies on unsigned
        // wrap-around.
        uint hash = 2166136261;
        foreach (char c in package) hash = (hash ^ c) * 16777619;
        var (r, g, b) = Hue(hash % 360 / 360.0);
        // The dot's hue is 150 degrees further round the wheel: 300 becomes 450 % 360 = 90.
        var (dr, dg, db) = Hue((hash % 360 + 150) % 360 / 360.0);
        var raw = new MemoryStream();
        for (int y = 0; y < Size; y++)
        {
            // PNG rows start with a filter byte, 0 meaning unfiltered, so each row takes 1 + 96 *
            // 4 = 385 bytes.
            raw.WriteByte(0);
            for (int x = 0; x < Size; x++)
            {
                if (!InsideSquare(x, y)) { raw.Write([0, 0, 0, 0]); continue; }
                double ball = Distance(x, y, 48, 52), dot = Distance(x, y, 60, 42);
                double shade = 1 - y / (double)Size * 0.25;
                // The dot is tested first because it lies wholly inside the ball: the centres are
                // about 15.6 apart, and 15.6 + 9 is below 26.
                if (dot < 9) raw.Write([dr, dg, db, 255]);
                else if (ball < 26) raw.Write([255, 255, 255, 255]);
                else raw.Write([(byte)(r * shade), (byte)(g * shade), (byte)(b * shade), 255]);
            }
        }
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        Big(header, 0, Size);
        Big(header, 4, Size);
        // 8 bits per channel and colour type 6, RGBA; this must match the four bytes written per
        // pixel.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        var z = new MemoryStream();
        // Disposing the ZLibStream writes the last block and checksum, so z is complete only after
        // this statement.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(zs);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static double Distance(int x, int y, int cx, int cy) => Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    static bool InsideSquare(int x, int y)
    {
        const int radius = 22;
        // Clamping finds the nearest point of the inner square 22 to 73. Pixel (0, 0) is 968 away
        // squared, above 484, so the corner is cut; (0, 22) is exactly 484 and stays.
        int cx = Math.Clamp(x, radius, Size - 1 - radius), cy = Math.Clamp(y, radius, Size - 1 - radius);
        return (x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius;
    }

    /// <summary>A saturated, light colour of hue <paramref name="h"/> (0 to 1).</summary>
    static (byte, byte, byte) Hue(double h)
    {
        double Channel(double shift)
        {
            double k = (h * 6 + shift) % 6;
            return 1 - Math.Max(0, Math.Min(Math.Min(k, 4 - k), 1));
        }
        const double s = 0.55, v = 0.97;
        // Each byte falls between 111, where Channel is 1, and 247, where it is 0.
        byte C(double shift) => (byte)(255 * v * (1 - s * Channel(shift)));
        return (C(5), C(3), C(1));
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        Big(len, 0, data.Length);
        s.Write(len);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The CRC-32 covers type and data but not the length; it starts with all bits set and is
        // inverted at the end.
        uint c = 0xFFFFFFFF;
        foreach (var part in new[] { typeBytes, data })
            foreach (byte x in part)
            {
                c ^= x;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }
        var crc = new byte[4];
        Big(crc, 0, (int)~c);
        s.Write(crc);
    }

    /// <summary>
    /// Writes big-endian, as PNG requires: 96 becomes 0, 0, 0, 96. A negative v, possible for a
    /// CRC, keeps its bit pattern.
    /// </summary>
    static void Big(byte[] buf, int at, int v)
    {
        buf[at] = (byte)(v >> 24); buf[at + 1] = (byte)(v >> 16); buf[at + 2] = (byte)(v >> 8); buf[at + 3] = (byte)v;
    }
}
