/*
 * Checks an address, downloads its body on a worker task and hands the result to the main thread.
 * GetBytes reports through one callback: bytes with a null error, or null bytes with a message.
 */
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation.Seams;

namespace Tumblewick.Foundation.Download;

/// <summary>
/// Fetches bytes over HTTPS (plain HTTP only from a loopback address, for tests and local play) with a shared
/// client; completion is posted to the main thread.
/// </summary>
public sealed class HttpWebFetcher : IWebFetcher
{
    /// <summary>
    /// GetAsync buffers the body by default, so this limit covers the whole download; a timeout
    /// ends in the catch below.
    /// </summary>
    static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(20) };

    /// <summary>
    /// The uri is null when parsing fails but set when only the scheme is refused, so use it only
    /// after true.
    /// </summary>
    public static bool IsAllowed(string url, out Uri uri)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri!)) return false;
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
    }

    public void GetBytes(string url, Action<byte[]?, string?> done)
    {
        if (!IsAllowed(url, out var uri))
        {
            MainThread.Post(() => done(null, "unsupported address"));
            return;
        }
        _ = Task.Run(async () =>
        {
            try
            {
                using var response = await Client.GetAsync(uri).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode)
                {
                    // Read now, because the response is disposed before the posted callback may
                    // run.
                    string status = "HTTP " + (int)response.StatusCode;
                    MainThread.Post(() => done(null, status));
                    return;
                }
                byte[] bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                MainThread.Post(() => done(bytes, null));
            }
            catch (Exception ex)
            {
                string message = ex.Message;
                MainThread.Post(() => done(null, message));
            }
        });
    }
}
