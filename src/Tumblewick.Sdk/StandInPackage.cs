using System.Text;

namespace Tumblewick.Sdk;

/// <summary>
/// The installer archive of the desktop stand-in: a first line "TWPKG 1", a line "package: " and the package id,
/// an empty line, then the payload. Nothing in it is ever run.
/// </summary>
public static class StandInPackage
{
    public const string Magic = "TWPKG 1";
    const string PackageLine = "package: ";
    const int MaxHeader = 512;

    /// <summary>An archive of <paramref name="packageId"/> padded with filler bytes to <paramref name="totalSize"/> (at least the header).</summary>
    public static byte[] Build(string packageId, int totalSize = 0)
    {
        byte[] header = Encoding.ASCII.GetBytes(Magic + "\n" + PackageLine + packageId + "\n\n");
        var bytes = new byte[Math.Max(header.Length, totalSize)];
        header.CopyTo(bytes, 0);
        for (int i = header.Length; i < bytes.Length; i++) bytes[i] = (byte)('a' + i % 26);
        return bytes;
    }

    /// <summary>The package id the archive declares, or null when it is not such an archive.</summary>
    public static string? ReadPackage(ReadOnlySpan<byte> archive)
    {
        var head = archive[..Math.Min(archive.Length, MaxHeader)];
        int end = head.IndexOf("\n\n"u8);
        if (end < 0) return null;
        string text;
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(head[..end]); }
        catch (DecoderFallbackException) { return null; }
        var lines = text.Split('\n');
        if (lines.Length != 2 || lines[0] != Magic || !lines[1].StartsWith(PackageLine, StringComparison.Ordinal)) return null;
        string id = lines[1][PackageLine.Length..];
        return id.Length == 0 || id.Any(c => c <= ' ' || c > '~') ? null : id;
    }
}
