using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Tumblewick.CampaignServer;

/// <summary>
/// The local campaign server: Kestrel on 127.0.0.1, the campaign routes under "/promotion" and "/game",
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

    readonly WebApplication app;
    readonly ConcurrentQueue<ReceivedRequest> received = new();
    readonly List<ScriptedAnswer> scripts = new();
    readonly CampaignAnswers answers;
    readonly int keepRequests;
    readonly Action<string> warn;
    int picturePort;

    CampaignServerHost(WebApplication app, CampaignState state, IEnumerable<ScriptedAnswer>? scripted, int keepRequests, Action<string> warn)
    {
        this.app = app;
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
    public static async Task<CampaignServerHost> StartAsync(
        int port = 0,
        string? stateFile = null,
        IEnumerable<ScriptedAnswer>? scripted = null,
        IEnumerable<string>? tokens = null,
        Action<string>? log = null,
        int keepRequests = 0,
        Action<string>? warn = null)
    {
        warn ??= log ?? (_ => { });
        // The bare host: Kestrel and the one request handler, no configuration sources, logging providers or routing.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = typeof(CampaignServerHost).Assembly.GetName().Name });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, port);
            k.Listen(IPAddress.Loopback, 0);
        });
        var app = builder.Build();
        var host = new CampaignServerHost(app, CampaignState.Load(stateFile, warn), scripted, keepRequests, warn);
        foreach (var t in tokens ?? []) host.RegisterToken(t);
        app.Run(host.Serve);
        await app.StartAsync().ConfigureAwait(false);

        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses
            .Select(a => new Uri(a)).ToArray();
        var campaign = port == 0 ? addresses[0] : addresses.First(a => a.Port == port);
        var pictures = addresses.First(a => a.Port != campaign.Port);
        host.BaseUrl = $"http://127.0.0.1:{campaign.Port}";
        host.PictureBaseUrl = $"http://127.0.0.1:{pictures.Port}";
        host.picturePort = pictures.Port;
        log?.Invoke($"Campaign server listening on {host.BaseUrl} (prize pictures on {host.PictureBaseUrl})");
        return host;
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

    async Task Serve(HttpContext ctx)
    {
        try { await ServeRequest(ctx).ConfigureAwait(false); }
        catch (Exception ex) when (ex is not OperationCanceledException)
        {
            // Whatever went wrong, the client gets the campaign's error shape, and the log a line.
            warn($"Campaign server: {ctx.Request.Method} {ctx.Request.Path} failed: {ex.GetType().Name}: {ex.Message}");
            if (!ctx.Response.HasStarted)
                await Write(ctx, 500, "application/json", Encoding.UTF8.GetBytes("{\"error_code\":500,\"message\":\"server error\"}")).ConfigureAwait(false);
        }
    }

    /// <summary>The body as text, or null when it is longer than <see cref="MaxBodyBytes"/> (it is not read further).</summary>
    static async Task<string?> ReadBody(HttpRequest req, CancellationToken cancel)
    {
        if (req.ContentLength > MaxBodyBytes) return null;
        if (req.ContentLength == 0) return "";
        var buffer = System.Buffers.ArrayPool<byte>.Shared.Rent(MaxBodyBytes + 1);
        try
        {
            int filled = 0;
            while (filled <= MaxBodyBytes)
            {
                int n = await req.Body.ReadAsync(buffer.AsMemory(filled, MaxBodyBytes + 1 - filled), cancel).ConfigureAwait(false);
                if (n == 0) break;
                filled += n;
            }
            return filled > MaxBodyBytes ? null : Encoding.UTF8.GetString(buffer, 0, filled);
        }
        finally { System.Buffers.ArrayPool<byte>.Shared.Return(buffer); }
    }

    async Task ServeRequest(HttpContext ctx)
    {
        var req = ctx.Request;
        var cookies = req.Headers.Cookie;
        string? cookie = cookies.Count == 0 ? null : string.Join("; ", cookies.ToArray());
        bool toPictures = ctx.Connection.LocalPort == picturePort;
        string path = req.Path.Value ?? "/";
        string? body = await ReadBody(req, ctx.RequestAborted).ConfigureAwait(false);
        Record(new ReceivedRequest(req.Method, path, req.QueryString.Value ?? "", cookie, cookies.Count, body ?? "", toPictures, DateTime.UtcNow));
        if (body is null)
        {
            warn($"Campaign server: {req.Method} {path} refused, the body is over {MaxBodyBytes} bytes.");
            var refused = CampaignAnswers.Refuse(BodyTooLarge, $"body over {MaxBodyBytes} bytes");
            await Write(ctx, 413, refused.ContentType, Encoding.UTF8.GetBytes(refused.Body)).ConfigureAwait(false);
            return;
        }

        var scripted = TakeScript(req.Method, path);
        if (scripted is not null)
        {
            if (scripted.Delay > TimeSpan.Zero)
            {
                try { await Task.Delay(scripted.Delay, ctx.RequestAborted).ConfigureAwait(false); }
                catch (OperationCanceledException) { return; }
            }
            await Write(ctx, scripted.Status, scripted.ContentType, Encoding.UTF8.GetBytes(scripted.Body)).ConfigureAwait(false);
            return;
        }

        if (!toPictures && AppWallPackages.Handles(path))
        {
            await AppWall.Serve(ctx, path).ConfigureAwait(false);
            return;
        }

        if (toPictures)
        {
            if (req.Method == "GET" && path.StartsWith("/prize/", StringComparison.Ordinal) && path.EndsWith(".png", StringComparison.Ordinal))
                await Write(ctx, 200, "image/png", PrizePicture.For(path["/prize/".Length..^4])).ConfigureAwait(false);
            else
                await Write(ctx, 404, "text/plain", "not found"u8.ToArray()).ConfigureAwait(false);
            return;
        }

        if (body.Length > 0 && BodyFault(body) is string fault)
        {
            warn($"Campaign server: {req.Method} {path} refused, the body {fault}.");
            var refused = CampaignAnswers.Refuse(BadBody, "the body is not a JSON object");
            await Write(ctx, refused.Status, refused.ContentType, Encoding.UTF8.GetBytes(refused.Body)).ConfigureAwait(false);
            return;
        }

        // The rules page opens in a web view that carries the token in its query instead of a cookie.
        string? token = TokenFromCookie(cookie) ?? (path.EndsWith("/rules", StringComparison.Ordinal) ? req.Query["auth_token"].ToString() : null);
        var answer = token is not null && State.Knows(token)
            ? answers.Answer(req.Method, path, req.Query, body, token)
            : CampaignAnswers.Json(new { error_code = TokenRefused, message = "auth_token not accepted" });
        await Write(ctx, answer.Status, answer.ContentType, Encoding.UTF8.GetBytes(answer.Body)).ConfigureAwait(false);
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

    static async Task Write(HttpContext ctx, int status, string contentType, byte[] bytes)
    {
        ctx.Response.StatusCode = status;
        ctx.Response.ContentType = contentType;
        ctx.Response.ContentLength = bytes.Length;
        await ctx.Response.Body.WriteAsync(bytes).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        try { await app.StopAsync(cts.Token).ConfigureAwait(false); }
        catch (OperationCanceledException) { }
        await app.DisposeAsync().ConfigureAwait(false);
    }
}
