/*
 * Gives the network tests a real HTTP server that they script with a Handler. The constructor
 * finds a port and starts Loop, which accepts requests and hands each to its own Serve task; Serve
 * records the request, asks the handler for a status and body, and writes them back as JSON.
 * Requests may overlap, so the record is a concurrent queue and the index is counted atomically.
 * Disposing stops the listener, which also ends Loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tumblewick.Engine.Tests.Net;

/// <summary>A small HTTP server on 127.0.0.1 and a free port; answers as the test scripts it and records what arrived.</summary>
sealed class LoopbackServer : IDisposable
{
    public sealed record Received(string Method, string Path, string? Cookie, int CookieHeaders, string Body);

    public delegate Task<(int Status, string Body)> Handler(Received request, int index);

    readonly HttpListener listener = new();
    readonly Handler handler;
    readonly ConcurrentQueue<Received> received = new();
    int count;

    public LoopbackServer(Handler handler)
    {
        this.handler = handler;
        // Another program can take the port between FreePort letting go of it and Start, so a
        // failed start tries a new port. Five failures are swallowed; the sixth is thrown.
        for (int attempt = 0; ; attempt++)
        {
            Port = FreePort();
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            try { listener.Start(); break; }
            catch (HttpListenerException) when (attempt < 5) { }
        }
        _ = Task.Run(Loop);
    }

    public static LoopbackServer Answering(int status, string body) => new((_, _) => Task.FromResult((status, body)));

    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}";
    public string Authority => $"127.0.0.1:{Port}";
    /// <summary>
    /// A snapshot, so a test can read it while requests are still arriving.
    /// </summary>
    public IReadOnlyList<Received> Requests => received.ToArray();

    async Task Loop()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so a handler that delays its answer does not hold up the next request.
            _ = Task.Run(() => Serve(ctx));
        }
    }

    async Task Serve(HttpListenerContext ctx)
    {
        try
        {
            string body;
            using (var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8)) body = await reader.ReadToEndAsync();
            var cookies = ctx.Request.Headers.GetValues("Cookie");
            var r = new Received(ctx.Request.HttpMethod, ctx.Request.Url!.AbsolutePath, cookies is null ? null : string.Join("; ", cookies), cookies?.Length ?? 0, body);
            // Recorded before the handler runs, so a test can see a request whose answer is still
            // pending.
            received.Enqueue(r);
            // The index starts at 0: the first increment returns 1.
            var (status, answer) = await handler(r, Interlocked.Increment(ref count) - 1);
            var bytes = Encoding.UTF8.GetBytes(answer);
            ctx.Response.StatusCode = status;
            ctx.Response.ContentType = "application/json";
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
        catch (Exception) { try { ctx.Response.Abort(); } catch (Exception) { } }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port, which is read back before the listener stops.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    public void Dispose()
    {
        try { listener.Stop(); listener.Close(); } catch (Exception) { }
    }
}
