using System.IO.Compression;
using System.Text;

namespace Tumblewick.CampaignServer;

/// <summary>Small PNG pictures for prizes: a rounded coloured square whose colour follows the prize id.</summary>
static class PrizePicture
{
    const int Size = 64;

    public static byte[] For(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        byte r = (byte)(150 + hash % 100), g = (byte)(150 + (hash >> 8) % 100), b = (byte)(150 + (hash >> 16) % 100);

        var raw = new MemoryStream();
        for (int y = 0; y < Size; y++)
        {
            raw.WriteByte(0);
            for (int x = 0; x < Size; x++)
            {
                bool inside = Inside(x, y);
                raw.Write([r, g, b, inside ? (byte)255 : (byte)0]);
            }
        }
        var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBig(header, 0, Size);
        WriteBig(header, 4, Size);
        header[8] = 8;   // bit depth
        header[9] = 6;   // RGBA
        Chunk(png, "IHDR", header);
        var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(zs);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static bool Inside(int x, int y)
    {
        const int radius = 12;
        int cx = Math.Clamp(x, radius, Size - 1 - radius), cy = Math.Clamp(y, radius, Size - 1 - radius);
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
