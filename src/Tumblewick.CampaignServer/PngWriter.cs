using System.IO.Compression;
using System.Text;

namespace Tumblewick.CampaignServer;

/// <summary>Encodes a square RGBA picture as PNG, for the small pictures the stand-in draws itself.</summary>
static class PngWriter
{
    /// <summary>
    /// A PNG of <paramref name="size"/> × <paramref name="size"/> pixels whose colour <paramref name="pixel"/> gives for
    /// each (x, y), as red, green, blue and alpha.
    /// </summary>
    public static byte[] Encode(int size, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < size; y++)
        {
            raw.WriteByte(0);   // no filter
            for (int x = 0; x < size; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                raw.Write([r, g, b, a]);
            }
        }
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBig(header, 0, size);
        WriteBig(header, 4, size);
        header[8] = 8;   // bit depth
        header[9] = 6;   // RGBA
        Chunk(png, "IHDR", header);
        var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(zs);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Whether (x, y) lies inside a square of <paramref name="size"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static bool InsideRounded(int x, int y, int size, int radius)
    {
        int cx = Math.Clamp(x, radius, size - 1 - radius), cy = Math.Clamp(y, radius, size - 1 - radius);
        int dx = x - cx, dy = y - cy;
        return dx * dx + dy * dy <= radius * radius;
    }

    static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        WriteBig(len, 0, data.Length);
        s.Write(len);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = new byte[4];
        WriteBig(crc, 0, (int)Crc(typeBytes, data));
        s.Write(crc);
    }

    static uint Crc(byte[] a, byte[] b)
    {
        uint c = 0xFFFFFFFF;
        foreach (var part in new[] { a, b })
            foreach (byte x in part)
            {
                c ^= x;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }
        return ~c;
    }

    static void WriteBig(byte[] buf, int at, int v)
    {
        buf[at] = (byte)(v >> 24); buf[at + 1] = (byte)(v >> 16); buf[at + 2] = (byte)(v >> 8); buf[at + 3] = (byte)v;
    }
}
