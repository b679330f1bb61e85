namespace Tumblewick.CampaignServer;

/// <summary>The icon of a made-up game: a rounded square in a colour of its own with a white ball and a coloured dot.</summary>
static class AppWallIcon
{
    const int Size = 96;

    public static byte[] For(string package)
    {
        uint hash = 2166136261;
        foreach (char c in package) hash = (hash ^ c) * 16777619;
        var (r, g, b) = Hue(hash % 360 / 360.0);
        var (dr, dg, db) = Hue((hash % 360 + 150) % 360 / 360.0);
        return PngWriter.Encode(Size, (x, y) =>
        {
            if (!PngWriter.InsideRounded(x, y, Size, 22)) return (0, 0, 0, 0);
            double ball = Distance(x, y, 48, 52), dot = Distance(x, y, 60, 42);
            double shade = 1 - y / (double)Size * 0.25;
            if (dot < 9) return (dr, dg, db, 255);
            if (ball < 26) return (255, 255, 255, 255);
            return ((byte)(r * shade), (byte)(g * shade), (byte)(b * shade), 255);
        });
    }

    static double Distance(int x, int y, int cx, int cy) => Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    /// <summary>A saturated, light colour of hue <paramref name="h"/> (0 to 1).</summary>
    static (byte, byte, byte) Hue(double h)
    {
        double Channel(double shift)
        {
            double k = (h * 6 + shift) % 6;
            return 1 - Math.Max(0, Math.Min(Math.Min(k, 4 - k), 1));
        }
        const double s = 0.55, v = 0.97;
        byte C(double shift) => (byte)(255 * v * (1 - s * Channel(shift)));
        return (C(5), C(3), C(1));
    }
}
