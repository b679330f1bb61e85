using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Web;

namespace Tumblewick.CampaignServer;

/// <summary>
/// The local campaign server: the runtime's own HTTP listener on 127.0.0.1, the campaign routes under "/promotion" and "/game",
/// state per token in a JSON file, and a second port that serves prize pictures (a host of its own, so
/// the campaign cookie is never needed there). Every campaign request must carry "Cookie: auth_token="
/// with a token the server knows; otherwise it answers error code 1001. A body over <see cref="MaxBodyBytes"/> is
/// refused with <see cref="BodyTooLarge"/>, a body that is not a readable JSON object with <see cref="BadBody"/>, and an
/// action the server does not know with <see cref="CampaignActions.UnknownAction"/>. Tests script answers and, when
/// they ask for it at start, read the requests that arrived (the newest ones, up to the number they asked for).
/// </summary>
public sealed class CampaignServerHost : IAsyncDisposable
{
    /// <summary>The error code of an answer to a request whose token is missing or unknown.</summary>
    public const int TokenRefused = 1001;

    /// <summary>The error code (with HTTP 413) of an answer to a body over <see cref="MaxBodyBytes"/>.</summary>
    public const int BodyTooLarge = 1002;

    /// <summary>The error code of an answer to a body that is not a JSON object, or holds a text that does not decode.</summary>
    public const int BadBody = 1003;

    /// <summary>The largest request body read: every campaign record is far smaller.</summary>
    public const int MaxBodyBytes = 64 * 1024;

    readonly HttpListener listener = new() { IgnoreWriteExceptions = true };
    readonly CancellationTokenSource stopping = new();
    readonly ConcurrentDictionary<Task, byte> serving = new();
    Task? accepting;
    readonly ConcurrentQueue<ReceivedRequest> received = new();
    readonly List<ScriptedAnswer> scripts = new();
    readonly CampaignAnswers answers;
    readonly int keepRequests;
    readonly Action<string> warn;
    int picturePort;

    CampaignServerHost(CampaignState state, IEnumerable<ScriptedAnswer>? scripted, int keepRequests, Action<string> warn)
    {
        this.keepRequests = Math.Max(keepRequests, 0);
        this.warn = new WarningThrottle(warn).Warn;
        State = state;
        answers = new CampaignAnswers(state, () => PictureBaseUrl);
        if (scripted is not null) scripts.AddRange(scripted);
    }

    /// <summary>"http://127.0.0.1:port", the domain the game points at.</summary>
    public string BaseUrl { get; private set; } = "";

    /// <summary>Where prize pictures are served.</summary>
    public string PictureBaseUrl { get; private set; } = "";

    public CampaignState State { get; }

    /// <summary>The app wall's installer archives and icons.</summary>
    public AppWallPackages AppWall { get; } = new();

    /// <summary>The requests received, oldest first: empty unless the server was started with <c>keepRequests</c>.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => received.ToArray();

    /// <summary>
    /// Starts the server on 127.0.0.1 (port 0 picks a free port). <paramref name="stateFile"/> keeps the
    /// players between runs (null keeps them in memory); <paramref name="tokens"/> are accepted from the start.
    /// <paramref name="keepRequests"/> is how many of the newest requests <see cref="Requests"/> keeps (for tests;
    /// 0, the default, keeps none). <paramref name="warn"/> hears refused and damaged input (<paramref name="log"/> when null).
    /// </summary>
    public static Task<CampaignServerHost> StartAsync(
        int port = 0,
        string? stateFile = null,
        IEnumerable<ScriptedAnswer>? scripted = null,
        IEnumerable<string>? tokens = null,
        Action<string>? log = null,
        int keepRequests = 0,
        Action<string>? warn = null)
    {
        warn ??= log ?? (_ => { });
        var host = new CampaignServerHost(CampaignState.Load(stateFile, warn), scripted, keepRequests, warn);
        foreach (var t in tokens ?? []) host.RegisterToken(t);
        try { host.Listen(port); }
        catch
        {
            host.listener.Close();
            throw;
        }
        host.accepting = Task.Run(host.Accept);
        log?.Invoke($"Campaign server listening on {host.BaseUrl} (prize pictures on {host.PictureBaseUrl})");
        return Task.FromResult(host);
    }

    /// <summary>
    /// Listens on <paramref name="port"/> (a free one when 0) and on a free port for the prize pictures. The listener
    /// cannot be handed port 0, so free ports are found first; one another program took in between is tried again.
    /// </summary>
    void Listen(int port)
    {
        for (int attempt = 0; ; attempt++)
        {
            int campaign = port == 0 ? FreeLoopbackPort() : port;
            int pictures = FreeLoopbackPort();
            if (pictures == campaign) continue;
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{campaign}/");
            listener.Prefixes.Add($"http://127.0.0.1:{pictures}/");
            try { listener.Start(); }
            catch (HttpListenerException) when (attempt < 8) { continue; }
            BaseUrl = $"http://127.0.0.1:{campaign}";
            PictureBaseUrl = $"http://127.0.0.1:{pictures}";
            picturePort = pictures;
            return;
        }
    }

    /// <summary>A loopback port free at the moment of asking.</summary>
    public static int FreeLoopbackPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        try { return ((IPEndPoint)probe.LocalEndpoint).Port; }
        finally { probe.Stop(); }
    }

    async Task Accept()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try { ctx = await listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception) when (stopping.IsCancellationRequested || !listener.IsListening) { return; }
            catch (HttpListenerException) { continue; }
            var task = Task.Run(() => Serve(ctx));
            serving.TryAdd(task, 0);
            _ = task.ContinueWith(t => serving.TryRemove(t, out _), TaskScheduler.Default);
        }
    }

    /// <summary>Accepts <paramref name="token"/> from now on (a new player when it is not known yet).</summary>
    public void RegisterToken(string token)
    {
        if (!string.IsNullOrEmpty(token)) State.Register(token);
    }

    /// <summary>Adds an answer that wins over the server's own (later scripts win over earlier ones).</summary>
    public void Script(ScriptedAnswer answer)
    {
        lock (scripts) scripts.Insert(0, answer);
    }

    public void ClearScripts()
    {
        lock (scripts) scripts.Clear();
    }

    public void ClearRequests() => received.Clear();

    internal static string? TokenFromCookie(string? cookie)
    {
        if (cookie is null) return null;
        foreach (var part in cookie.Split(';'))
        {
            var kv = part.Trim();
            if (kv.StartsWith("auth_token=", StringComparison.Ordinal)) return Uri.UnescapeDataString(kv["auth_token=".Length..]);
        }
        return null;
    }

    async Task Serve(HttpListenerContext ctx)
    {
        try { await ServeRequest(ctx).ConfigureAwait(false); }
        catch (Exception ex) when (Gone(ex))
        {
            // The client went away (or the server is stopping): there is no one to answer.
            ctx.Response.Abort();
            return;
        }
        catch (Exception ex)
        {
            // Whatever went wrong, the client gets the campaign's error shape, and the log a line.
            warn($"Campaign server: {ctx.Request.HttpMethod} {ctx.Request.Url?.AbsolutePath} failed: {ex.GetType().Name}: {ex.Message}");
            try { await Write(ctx, 500, "application/json", Encoding.UTF8.GetBytes("{\"error_code\":500,\"message\":\"server error\"}"), stopping.Token).ConfigureAwait(false); }
            catch (Exception) { ctx.Response.Abort(); return; }
        }
        try { ctx.Response.Close(); }
        catch (Exception ex) when (Gone(ex) || ex is InvalidOperationException) { ctx.Response.Abort(); }
    }

    static bool Gone(Exception ex) => ex is OperationCanceledException or HttpListenerException or IOException or ObjectDisposedException;

    /// <summary>The body as text, or null when it is longer than <see cref="MaxBodyBytes"/> (it is not read further).</summary>
    static async Task<string?> ReadBody(HttpListenerRequest req, CancellationToken cancel)
    {
        if (req.ContentLength64 > MaxBodyBytes) return null;
        if (!req.HasEntityBody || req.ContentLength64 == 0) return "";
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(MaxBodyBytes + 1);
        try
        {
            int filled = 0;
            while (filled <= MaxBodyBytes)
            {
                int n = await req.InputStream.ReadAsync(buffer.AsMemory(filled, MaxBodyBytes + 1 - filled), cancel).ConfigureAwait(false);
                if (n == 0) break;
                filled += n;
            }
            return filled > MaxBodyBytes ? null : Encoding.UTF8.GetString(buffer, 0, filled);
        }
        finally { System.Buffers.ArrayPool<byte>.Shared.Return(buffer); }
    }

    async Task ServeRequest(HttpListenerContext ctx)
    {
        var req = ctx.Request;
        string[] cookies = req.Headers.GetValues("Cookie") ?? [];
        string? cookie = cookies.Length == 0 ? null : string.Join("; ", cookies);
        bool toPictures = req.LocalEndPoint.Port == picturePort;
        // The target as the request line has it: the path unescaped, the query as sent.
        string target = req.RawUrl is { Length: > 0 } raw && raw[0] == '/' ? raw : req.Url?.PathAndQuery ?? "/";
        int q = target.IndexOf('?');
        string path = Uri.UnescapeDataString(q < 0 ? target : target[..q]);
        string queryText = q < 0 ? "" : target[q..];
        string? body = await ReadBody(req, stopping.Token).ConfigureAwait(false);
        Record(new ReceivedRequest(req.HttpMethod, path, queryText, cookie, cookies.Length, body ?? "", toPictures, DateTime.UtcNow));
        if (body is null)
        {
            warn($"Campaign server: {req.HttpMethod} {path} refused, the body is over {MaxBodyBytes} bytes.");
            var refused = CampaignAnswers.Refuse(BodyTooLarge, $"body over {MaxBodyBytes} bytes");
            ctx.Response.KeepAlive = false;
            await Write(ctx, 413, refused.ContentType, Encoding.UTF8.GetBytes(refused.Body), stopping.Token).ConfigureAwait(false);
            return;
        }

        var scripted = TakeScript(req.HttpMethod, path);
        if (scripted is not null)
        {
            if (scripted.Delay > TimeSpan.Zero)
            {
                await Task.Delay(scripted.Delay, stopping.Token).ConfigureAwait(false);
            }
            await Write(ctx, scripted.Status, scripted.ContentType, Encoding.UTF8.GetBytes(scripted.Body), stopping.Token).ConfigureAwait(false);
            return;
        }

        if (!toPictures && AppWallPackages.Handles(path))
        {
            await AppWall.Serve(ctx, path, stopping.Token).ConfigureAwait(false);
            return;
        }

        if (toPictures)
        {
            if (req.HttpMethod == "GET" && path.StartsWith("/prize/", StringComparison.Ordinal) && path.EndsWith(".png", StringComparison.Ordinal))
                await Write(ctx, 200, "image/png", PrizePicture.For(path["/prize/".Length..^4]), stopping.Token).ConfigureAwait(false);
            else
                await Write(ctx, 404, "text/plain", "not found"u8.ToArray(), stopping.Token).ConfigureAwait(false);
            return;
        }

        if (body.Length > 0 && BodyFault(body) is string fault)
        {
            warn($"Campaign server: {req.HttpMethod} {path} refused, the body {fault}.");
            var refused = CampaignAnswers.Refuse(BadBody, "the body is not a JSON object");
            await Write(ctx, refused.Status, refused.ContentType, Encoding.UTF8.GetBytes(refused.Body), stopping.Token).ConfigureAwait(false);
            return;
        }

        // The rules page opens in a web view that carries the token in its query instead of a cookie.
        NameValueCollection query = HttpUtility.ParseQueryString(queryText);
        string? token = TokenFromCookie(cookie) ?? (path.EndsWith("/rules", StringComparison.Ordinal) ? query["auth_token"] ?? "" : null);
        var answer = token is not null && State.Knows(token)
            ? answers.Answer(req.HttpMethod, path, query, body, token)
            : CampaignAnswers.Json(new { error_code = TokenRefused, message = "auth_token not accepted" });
        await Write(ctx, answer.Status, answer.ContentType, Encoding.UTF8.GetBytes(answer.Body), stopping.Token).ConfigureAwait(false);
    }

    void Record(ReceivedRequest request)
    {
        if (keepRequests == 0) return;
        received.Enqueue(request);
        while (received.Count > keepRequests) received.TryDequeue(out _);
    }

    /// <summary>Why a body cannot be taken: not JSON, not an object, or a text in it that does not decode; null when it can.</summary>
    static string? BodyFault(string body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return $"is a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object";
            return TextsDecode(doc.RootElement) ? null : "holds a text that does not decode (a lone surrogate)";
        }
        catch (JsonException) { return "is not JSON"; }
    }

    static bool TextsDecode(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                try { return !HasLoneSurrogate(e.GetString()!); }
                catch (InvalidOperationException) { return false; }
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    if (HasLoneSurrogate(p.Name) || !TextsDecode(p.Value)) return false;
                return true;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    if (!TextsDecode(item)) return false;
                return true;
            default:
                return true;
        }
    }

    static bool HasLoneSurrogate(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            if (char.IsSurrogate(s[i])) return true;
        }
        return false;
    }

    ScriptedAnswer? TakeScript(string method, string path)
    {
        lock (scripts)
        {
            int i = scripts.FindIndex(s => s.Matches(method, path));
            if (i < 0) return null;
            var s = scripts[i];
            if (s.Times > 0)
            {
                if (s.Times == 1) scripts.RemoveAt(i);
                else scripts[i] = s with { Times = s.Times - 1 };
            }
            return s;
        }
    }

    static async Task Write(HttpListenerContext ctx, int status, string contentType, byte[] bytes, CancellationToken cancel)
    {
        var response = ctx.Response;
        response.StatusCode = status;
        response.ContentType = contentType;
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes, cancel).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        if (stopping.IsCancellationRequested) return;
        stopping.Cancel();
        // Requests being answered get two seconds to finish; waits inside them end at once.
        try { await Task.WhenAll(serving.Keys).WaitAsync(TimeSpan.FromSeconds(2)).ConfigureAwait(false); }
        catch (Exception) { }
        listener.Close();
        if (accepting is not null)
        {
            try { await accepting.ConfigureAwait(false); }
            catch (Exception) { }
        }
        stopping.Dispose();
    }
}
