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
        return PngWriter.Encode(Size, (x, y) => (r, g, b, PngWriter.InsideRounded(x, y, Size, 12) ? (byte)255 : (byte)0));
    }
}
