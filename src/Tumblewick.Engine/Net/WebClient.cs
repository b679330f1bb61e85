using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Net;

/// <summary>
/// The game's HTTP client: JSON bodies, default headers bound to one host, retries a given number of
/// times a given interval apart, a time-out on every try, and completion on the main thread.
/// The transfer runs on the thread pool; its result, the retry waits and every callback run in the
/// frame loop, so game code only ever sees them on the main thread.
/// </summary>
public static class WebClient
{
    static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        // Cookies are default headers set by the game, never a jar filled by answers.
        UseCookies = false,
        // A redirect could carry the default headers to another host: it counts as an error answer.
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    static readonly object Gate = new();
    static readonly Dictionary<string, Dictionary<string, string>> HeadersByHost = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, Task> HeldUntil = new(StringComparer.OrdinalIgnoreCase);
    static int generation;

    static WebClient() => StaticState.RegisterReset(Reset);

    /// <summary>Seconds a try may take when the request names no time-out.</summary>
    public static float DefaultTimeout { get; set; } = 15f;

    /// <summary>Tries waiting now for a host held by <see cref="HoldRequestsUntil"/> (none of them has been sent yet).</summary>
    internal static int HeldCount { get { lock (Gate) return Holding.Count; } }
    static readonly HashSet<object> Holding = new();

    /// <summary>The longest answer read; a longer one fails the request (every answer the game expects is far smaller).</summary>
    public static int MaxAnswerBytes { get; set; } = DefaultMaxAnswerBytes;

    public const int DefaultMaxAnswerBytes = 1024 * 1024;

    /// <summary>Requests sent since the last reset (every try counts).</summary>
    public static int SentCount { get; private set; }

    static int inFlight;

    /// <summary>Requests whose promise has not settled yet (tests step frames until it is 0).</summary>
    public static int InFlight => Math.Max(0, Volatile.Read(ref inFlight));

    /// <summary>
    /// Sets header <paramref name="name"/> on every later request to <paramref name="authority"/>
    /// ("host" or "host:port", as the address writes it) that goes over HTTPS or to a loopback host.
    /// A header of the same name set before, for any host, is replaced.
    /// </summary>
    public static void SetDefaultHeader(string authority, string name, string value)
    {
        if (value.Any(char.IsControl)) throw new ArgumentException("A header value may not hold control characters.", nameof(value));
        lock (Gate)
        {
            RemoveDefaultHeaderLocked(name);
            if (!HeadersByHost.TryGetValue(authority, out var headers))
                HeadersByHost[authority] = headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            headers[name] = value;
        }
    }

    /// <summary>
    /// Holds every request to <paramref name="authority"/> ("host:port") until <paramref name="ready"/> completes, within
    /// the request's own time-out: for a server that is still starting when the first request is made.
    /// </summary>
    public static void HoldRequestsUntil(string authority, Task ready)
    {
        lock (Gate) HeldUntil[authority] = ready;
    }

    public static void RemoveDefaultHeader(string name)
    {
        lock (Gate) RemoveDefaultHeaderLocked(name);
    }

    /// <summary>The default headers a request to <paramref name="url"/> carries.</summary>
    public static IReadOnlyDictionary<string, string> DefaultHeadersFor(string url)
    {
        var result = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !Loopback.IsSecureOrLoopback(uri)) return result;
        lock (Gate)
        {
            foreach (var key in new[] { uri.Authority, uri.IsDefaultPort ? uri.Host + ":" + uri.Port : null })
                if (key is not null && HeadersByHost.TryGetValue(key, out var h))
                    foreach (var (n, v) in h) result[n] = v;
        }
        return result;
    }

    /// <summary>
    /// Loads the code a first request runs before it leaves the calling thread (the client, a request message with its
    /// headers, the answer's field check) and sends nothing: called on a worker at start-up, so that the first request,
    /// made in the first frame, does not pay for it on the main thread.
    /// </summary>
    public static void WarmUp()
    {
        lock (Gate) _ = HeadersByHost.Count;
        using var message = new HttpRequestMessage(HttpMethod.Get, new Uri("http://127.0.0.1/"));
        message.Headers.TryAddWithoutValidation("X-Warm-Up", "1");
        message.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        message.Content = new StringContent("{}", new UTF8Encoding(false), "application/json");
        _ = HasTopLevelField("{\"error_code\":0}", "error_code");
    }

    /// <summary>Sends the request and reads the answer into <typeparamref name="T"/>.</summary>
    public static Promise<T> Send<T>(WebRequest request) => Send<T>(request, null);

    /// <summary>Sends the request and reads the answer into <typeparamref name="T"/> with generated metadata (null: by reflection).</summary>
    public static Promise<T> Send<T>(WebRequest request, JsonTypeInfo<T>? answerInfo)
    {
        var typed = new Promise<T>();
        SendText(request)
            .Then(text =>
            {
                T value;
                try
                {
                    if (request.RequiredField is string field && !HasTopLevelField(text, field))
                    {
                        typed.Reject(new WebRequestException($"The answer carries no {field}.", 200) { IsTransferFailure = false });
                        return;
                    }
                    value = answerInfo is null ? WireJson.Deserialize<T>(text) : WireJson.Deserialize(text, answerInfo);
                }
                catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
                {
                    typed.Reject(new WebRequestException("The answer could not be read: " + ex.Message, 200, ex) { IsTransferFailure = false });
                    return;
                }
                typed.Resolve(value);
            })
            .Catch(typed.Reject);
        return typed;
    }

    static bool HasTopLevelField(string json, string field)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(field, out _);
    }

    /// <summary>Sends the request; the promise gets the answer's text, settled on the main thread.</summary>
    public static Promise<string> SendText(WebRequest request)
    {
        var promise = new Promise<string>();
        int gen;
        lock (Gate) gen = generation;
        Interlocked.Increment(ref inFlight);
        promise.Then(_ => Interlocked.Decrement(ref inFlight)).Catch(_ => Interlocked.Decrement(ref inFlight));
        string? body = null;
        try
        {
            if (request.Body is not null)
                body = request.BodyTypeInfo is { } info
                    ? JsonSerializer.Serialize(request.Body, info)
                    : JsonSerializer.Serialize(request.Body, request.Body.GetType(), WireJson.Options);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException)
        {
            Settle(gen, () => promise.Reject(new WebRequestException("The body could not be written: " + ex.Message, 0, ex) { IsTransferFailure = false }));
            return promise;
        }
        Try(request, body, promise, gen, attempt: 0);
        return promise;
    }

    static void Try(WebRequest request, string? body, Promise<string> promise, int gen, int attempt)
    {
        lock (Gate)
        {
            if (gen != generation) return;
            SentCount++;
        }
        // The whole transfer starts on the pool: even its first steps (the connection pool, the socket) stay off the caller's thread.
        _ = Task.Run(() => TransferAsync(request, body)).ContinueWith(t =>
        {
            var (text, error) = t.IsCompletedSuccessfully ? t.Result : (null, new WebRequestException("The request failed: " + t.Exception?.GetBaseException().Message));
            Settle(gen, () =>
            {
                if (error is null) { promise.Resolve(text!); return; }
                if (error.IsTransferFailure && attempt < request.Retries)
                {
                    int next = attempt + 1;
                    Log.Warning($"{request.Method} {Describe(request)} failed ({error.Message}); try {next + 1} of {request.Retries + 1} in {request.RetryDelay:0.##} s.");
                    After(gen, request.RetryDelay, () =>
                    {
                        try { request.OnRetry?.Invoke(next, error); }
                        catch (Exception ex) { Log.Exception(ex, "Retry callback"); }
                        Try(request, body, promise, gen, next);
                    });
                    return;
                }
                promise.Reject(error);
            });
        }, TaskScheduler.Default);
    }

    static async Task<(string? Text, WebRequestException? Error)> TransferAsync(WebRequest request, string? body)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return (null, new WebRequestException("The address is not an http or https address.") { IsTransferFailure = false });
        if (!InternetReachability.IsReachable)
            return (null, new WebRequestException("The network is not reachable."));

        float seconds = request.Timeout > 0 ? request.Timeout : DefaultTimeout;
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            Task? held;
            lock (Gate) held = HeldUntil.GetValueOrDefault(uri.Authority);
            if (held is not null && !held.IsCompleted)
            {
                var waiting = new object();
                lock (Gate) Holding.Add(waiting);
                try { await held.WaitAsync(cts.Token).ConfigureAwait(false); }
                catch (Exception ex) when (ex is not OperationCanceledException) { }
                finally { lock (Gate) Holding.Remove(waiting); }
            }
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), uri);
            foreach (var (name, value) in DefaultHeadersFor(request.Url))
                message.Headers.TryAddWithoutValidation(name, value);
            message.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
            if (body is not null) message.Content = new StringContent(body, new UTF8Encoding(false), "application/json");

            using var answer = await Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode)
                return (null, new WebRequestException($"HTTP {(int)answer.StatusCode} ({answer.ReasonPhrase})", (int)answer.StatusCode));
            string? text = await ReadCapped(answer.Content, MaxAnswerBytes, cts.Token).ConfigureAwait(false);
            if (text is null)
                return (null, new WebRequestException($"The answer is longer than {MaxAnswerBytes} bytes; it was not read.", (int)answer.StatusCode) { IsTransferFailure = false });
            return (text, null);
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return (null, new WebRequestException($"No answer within {seconds:0.##} s."));
        }
        catch (HttpRequestException ex)
        {
            return (null, new WebRequestException("No answer: " + ex.Message, ex.StatusCode is HttpStatusCode s ? (int)s : 0, ex));
        }
        catch (IOException ex)
        {
            return (null, new WebRequestException("The answer broke off: " + ex.Message, 0, ex));
        }
    }

    /// <summary>The answer's text, or null when it is longer than <paramref name="cap"/> bytes (reading stops there).</summary>
    static async Task<string?> ReadCapped(HttpContent content, int cap, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > cap) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var bytes = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (n == 0) break;
            if (bytes.Length + n > cap) return null;
            bytes.Write(buffer, 0, n);
        }
        var charset = content.Headers.ContentType?.CharSet;
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        var data = bytes.GetBuffer().AsSpan(0, (int)bytes.Length);
        var preamble = encoding.Preamble;
        if (data.StartsWith(preamble)) data = data[preamble.Length..];
        return encoding.GetString(data);
    }

    static string Describe(WebRequest r) =>
        r.LogUrl && Uri.TryCreate(r.Url, UriKind.Absolute, out var u) ? u.GetLeftPart(UriPartial.Path) : "(address withheld)";

    /// <summary>Runs <paramref name="action"/> on the main thread, unless the client was reset meanwhile.</summary>
    static void Settle(int gen, Action action) => MainThread.Post(() =>
    {
        bool current;
        lock (Gate) current = gen == generation;
        if (current) action();
    });

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="seconds"/> of real frame time have passed.</summary>
    static void After(int gen, float seconds, Action action)
    {
        float due = Time.RealtimeSinceStartup + seconds;
        void Check()
        {
            if (Time.RealtimeSinceStartup + 1e-4f >= due) action();
            else Settle(gen, Check);
        }
        Settle(gen, Check);
    }

    static void RemoveDefaultHeaderLocked(string name)
    {
        foreach (var headers in HeadersByHost.Values) headers.Remove(name);
    }

    static void Reset()
    {
        lock (Gate)
        {
            generation++;
            HeadersByHost.Clear();
            HeldUntil.Clear();
            Holding.Clear();
            SentCount = 0;
        }
        Volatile.Write(ref inFlight, 0);
        DefaultTimeout = 15f;
        MaxAnswerBytes = DefaultMaxAnswerBytes;
    }
}
