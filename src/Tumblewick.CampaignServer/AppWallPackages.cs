using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Tumblewick.CampaignServer;

/// <summary>A way the package route misbehaves for one package, for tests of the downloader.</summary>
public enum PackageFault
{
    None,
    /// <summary>Declares the whole length, sends half and drops the connection.</summary>
    CutShort,
    /// <summary>Sends the whole archive without declaring its length.</summary>
    NoLength,
    /// <summary>Declares a length far above any installer's.</summary>
    TooLarge,
    /// <summary>Answers 302 to a plain-http address of another host.</summary>
    RedirectToPlainHttp,
    /// <summary>Answers 302 to the same package on this server.</summary>
    RedirectHere,
    /// <summary>Serves an archive that declares another package.</summary>
    WrongPackage,
}

/// <summary>
/// The app wall's files for local play and tests: the desktop stand-in's installer archives under
/// "/appwall/packages/{package}.apk" (first line "TWPKG 1", then "package: {package}", an empty line and filler),
/// sent with their Content-Length at a set rate so that progress can be watched, and a small icon per game under
/// "/appwall/icons/{package}.png". No token is needed and none is read.
/// </summary>
public sealed class AppWallPackages
{
    public const string PackagePrefix = "/appwall/packages/";
    public const string IconPrefix = "/appwall/icons/";

    readonly ConcurrentDictionary<string, PackageFault> faults = new(StringComparer.Ordinal);

    /// <summary>Bytes of every archive served.</summary>
    public int PackageSize { get; set; } = 3 * 1024 * 1024;

    /// <summary>Sending rate; 0 sends as fast as the connection takes it.</summary>
    public int BytesPerSecond { get; set; } = 512 * 1024;

    public void Fault(string package, PackageFault fault) => faults[package] = fault;

    public static bool Handles(string path) =>
        path.StartsWith(PackagePrefix, StringComparison.Ordinal) || path.StartsWith(IconPrefix, StringComparison.Ordinal);

    /// <summary>The archive of <paramref name="package"/> as the route serves it.</summary>
    public byte[] Archive(string package)
    {
        byte[] header = Encoding.ASCII.GetBytes("TWPKG 1\npackage: " + package + "\n\n");
        var bytes = new byte[Math.Max(header.Length, PackageSize)];
        header.CopyTo(bytes, 0);
        for (int i = header.Length; i < bytes.Length; i++) bytes[i] = (byte)('a' + i % 26);
        return bytes;
    }

    internal async Task Serve(HttpListenerContext ctx, string path, CancellationToken cancel)
    {
        var response = ctx.Response;
        if (ctx.Request.HttpMethod != "GET") { response.StatusCode = 405; return; }
        if (path.StartsWith(IconPrefix, StringComparison.Ordinal) && path.EndsWith(".png", StringComparison.Ordinal))
        {
            byte[] png = AppWallIcon.For(path[IconPrefix.Length..^4]);
            response.ContentType = "image/png";
            response.ContentLength64 = png.Length;
            await response.OutputStream.WriteAsync(png, cancel).ConfigureAwait(false);
            return;
        }
        if (!path.StartsWith(PackagePrefix, StringComparison.Ordinal) || !path.EndsWith(".apk", StringComparison.Ordinal))
        {
            response.StatusCode = 404;
            return;
        }
        string package = path[PackagePrefix.Length..^4];
        var fault = faults.GetValueOrDefault(package);
        switch (fault)
        {
            case PackageFault.RedirectToPlainHttp:
                response.StatusCode = 302;
                response.RedirectLocation = "http://appwall.example.com" + path;
                return;
            case PackageFault.RedirectHere:
                faults.TryRemove(package, out _);
                response.StatusCode = 302;
                response.RedirectLocation = path + "?moved=1";
                return;
            case PackageFault.TooLarge:
                response.ContentType = "application/vnd.android.package-archive";
                response.ContentLength64 = 1L << 40;
                await response.OutputStream.WriteAsync(Archive(package).AsMemory(0, 1024), cancel).ConfigureAwait(false);
                await response.OutputStream.FlushAsync(cancel).ConfigureAwait(false);
                response.Abort();
                return;
        }

        byte[] bytes = Archive(fault == PackageFault.WrongPackage ? package + ".other" : package);
        response.ContentType = "application/vnd.android.package-archive";
        if (fault == PackageFault.NoLength) response.SendChunked = true;
        else response.ContentLength64 = bytes.Length;
        int end = fault == PackageFault.CutShort ? bytes.Length / 2 : bytes.Length;
        const int Chunk = 32 * 1024;
        for (int at = 0; at < end; at += Chunk)
        {
            int n = Math.Min(Chunk, end - at);
            await response.OutputStream.WriteAsync(bytes.AsMemory(at, n), cancel).ConfigureAwait(false);
            await response.OutputStream.FlushAsync(cancel).ConfigureAwait(false);
            int rate = BytesPerSecond;
            if (rate > 0) await Task.Delay(TimeSpan.FromSeconds((double)n / rate), cancel).ConfigureAwait(false);
        }
        // Cut short: the connection drops with half the declared bytes sent.
        if (fault == PackageFault.CutShort) response.Abort();
    }
}
