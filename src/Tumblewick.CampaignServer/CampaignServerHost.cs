using System.Collections.Concurrent;
using System.Net;
using System.Text;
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
/// with a token the server knows; otherwise it answers error code 1001. Tests script answers and read
/// the requests that arrived.
/// </summary>
public sealed class CampaignServerHost : IAsyncDisposable
{
    /// <summary>The error code of an answer to a request whose token is missing or unknown.</summary>
    public const int TokenRefused = 1001;

    readonly WebApplication app;
    readonly ConcurrentQueue<ReceivedRequest> received = new();
    readonly List<ScriptedAnswer> scripts = new();
    readonly CampaignAnswers answers;
    int picturePort;

    CampaignServerHost(WebApplication app, CampaignState state, IEnumerable<ScriptedAnswer>? scripted)
    {
        this.app = app;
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

    public IReadOnlyList<ReceivedRequest> Requests => received.ToArray();

    /// <summary>
    /// Starts the server on 127.0.0.1 (port 0 picks a free port). <paramref name="stateFile"/> keeps the
    /// players between runs (null keeps them in memory); <paramref name="tokens"/> are accepted from the start.
    /// </summary>
    public static async Task<CampaignServerHost> StartAsync(
        int port = 0,
        string? stateFile = null,
        IEnumerable<ScriptedAnswer>? scripted = null,
        IEnumerable<string>? tokens = null,
        Action<string>? log = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ApplicationName = typeof(CampaignServerHost).Assembly.GetName().Name });
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, port);
            k.Listen(IPAddress.Loopback, 0);
        });
        var app = builder.Build();
        var host = new CampaignServerHost(app, CampaignState.Load(stateFile), scripted);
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
        var req = ctx.Request;
        string body;
        using (var reader = new StreamReader(req.Body, Encoding.UTF8)) body = await reader.ReadToEndAsync().ConfigureAwait(false);
        var cookies = req.Headers.Cookie;
        string? cookie = cookies.Count == 0 ? null : string.Join("; ", cookies.ToArray());
        bool toPictures = ctx.Connection.LocalPort == picturePort;
        string path = req.Path.Value ?? "/";
        received.Enqueue(new ReceivedRequest(req.Method, path, req.QueryString.Value ?? "", cookie, cookies.Count, body, toPictures, DateTime.UtcNow));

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

        // The rules page opens in a web view that carries the token in its query instead of a cookie.
        string? token = TokenFromCookie(cookie) ?? (path.EndsWith("/rules", StringComparison.Ordinal) ? req.Query["auth_token"].ToString() : null);
        var answer = token is not null && State.Knows(token)
            ? answers.Answer(req.Method, path, req.Query, body, token)
            : CampaignAnswers.Json(new { error_code = TokenRefused, message = "auth_token not accepted" });
        await Write(ctx, answer.Status, answer.ContentType, Encoding.UTF8.GetBytes(answer.Body)).ConfigureAwait(false);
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
