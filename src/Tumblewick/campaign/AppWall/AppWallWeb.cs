using System.Net;
using System.Security.Cryptography;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;

namespace Tumblewick.Campaign.AppWall;

/// <summary>
/// The app wall's GET for installers and icons: https only (plain http to a loopback host), checked again
/// at every redirect hop; no cookie and no default header ever goes with it. An answer counts only when it
/// is 2xx, declares its length, stays under the size cap and brings exactly that many bytes.
/// </summary>
public static class AppWallWeb
{
    public sealed record Result(bool Ok, long Length, string Sha256, string? Error)
    {
        public static Result Fail(string error) => new(false, 0, "", error);
    }

    static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        UseCookies = false,
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    { Timeout = TimeSpan.FromSeconds(20) };

    static readonly TimeSpan DefaultReadTimeout = TimeSpan.FromSeconds(20);

    /// <summary>Seconds a read may stall before the transfer counts as failed.</summary>
    public static TimeSpan ReadTimeout { get; set; } = DefaultReadTimeout;

    static AppWallWeb() => StaticState.RegisterReset(() => ReadTimeout = DefaultReadTimeout);

    /// <summary>Whether the address may be fetched: https, or plain http to a loopback host.</summary>
    public static bool IsAllowed(string? url, out Uri uri)
    {
        uri = null!;
        return Uri.TryCreate(url, UriKind.Absolute, out uri!) && Loopback.IsSecureOrLoopback(uri);
    }

    /// <summary>
    /// Streams the answer of <paramref name="url"/> into <paramref name="target"/>, reporting (bytes so far, bytes
    /// declared) after every read. Runs on the calling task; never throws except for cancellation.
    /// </summary>
    public static async Task<Result> GetAsync(string url, Stream target, long maxBytes, Action<long, long>? progress, CancellationToken cancel)
    {
        if (!InternetReachability.IsReachable) return Result.Fail("the network is not reachable");
        if (!IsAllowed(url, out var uri)) return Result.Fail("address refused: not https");
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                using var answer = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
                int status = (int)answer.StatusCode;
                if (status is 301 or 302 or 303 or 307 or 308)
                {
                    if (hop >= AppWallConfig.MAX_REDIRECTS) return Result.Fail("too many redirects");
                    if (answer.Headers.Location is not { } location) return Result.Fail($"HTTP {status} without a location");
                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    if (!Loopback.IsSecureOrLoopback(next)) return Result.Fail("redirect refused: not https");
                    uri = next;
                    continue;
                }
                if (answer.StatusCode is < HttpStatusCode.OK or > (HttpStatusCode)299) return Result.Fail($"HTTP {status}");
                if (answer.Content.Headers.ContentLength is not long declared) return Result.Fail("the answer declares no length");
                if (declared > maxBytes) return Result.Fail($"the answer is too large ({declared} bytes)");
                return await Copy(answer, target, declared, progress, cancel).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return Result.Fail("no answer in time");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException)
        {
            return Result.Fail(ex.GetBaseException().Message);
        }
    }

    static async Task<Result> Copy(HttpResponseMessage answer, Stream target, long declared, Action<long, long>? progress, CancellationToken cancel)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        await using var body = await answer.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[64 * 1024];
        long total = 0;
        progress?.Invoke(0, declared);
        while (true)
        {
            using var stall = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            stall.CancelAfter(ReadTimeout);
            int n = await body.ReadAsync(buffer, stall.Token).ConfigureAwait(false);
            if (n == 0) break;
            total += n;
            if (total > declared) return Result.Fail("the answer is longer than it declared");
            sha.AppendData(buffer, 0, n);
            await target.WriteAsync(buffer.AsMemory(0, n), cancel).ConfigureAwait(false);
            progress?.Invoke(total, declared);
        }
        if (total != declared) return Result.Fail($"the answer was cut short ({total} of {declared} bytes)");
        return new Result(true, total, Convert.ToHexString(sha.GetHashAndReset()), null);
    }
}
