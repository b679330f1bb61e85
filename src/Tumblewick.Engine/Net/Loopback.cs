using System.Net;

namespace Tumblewick.Engine.Net;

/// <summary>Tells loopback hosts (127.0.0.0/8, "localhost", [::1]) from every other host.</summary>
public static class Loopback
{
    public static bool IsLoopbackHost(string? host)
    {
        if (string.IsNullOrEmpty(host)) return false;
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return true;
        string bare = host.StartsWith('[') && host.EndsWith(']') ? host[1..^1] : host;
        return IPAddress.TryParse(bare, out var ip) && IPAddress.IsLoopback(ip);
    }

    /// <summary>True when <paramref name="uri"/> is HTTPS, or plain HTTP to a loopback host.</summary>
    public static bool IsSecureOrLoopback(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && IsLoopbackHost(uri.Host));
}
