/*
 * Checks that WebClient refuses answers larger than its cap, both when the server states the
 * length and when it streams without one. The first test uses LoopbackServer with bodies sized
 * around DefaultMaxAnswerBytes; the second needs a raw TcpListener, to send an endless body with
 * no Content-Length. Callbacks arrive while the host steps, so each test steps until one has set
 * its local variable.
 */
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;
using System.Net.Sockets;
using System.Text;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;

namespace Tumblewick.Engine.Tests.Net;

public class AnswerCapTests
{
    [Theory]
    [InlineData(1000, true)]
    [InlineData(WebClient.DefaultMaxAnswerBytes - 100, true)]
    [InlineData(WebClient.DefaultMaxAnswerBytes + 1, false)]
    [InlineData(3 * WebClient.DefaultMaxAnswerBytes, false)]
    public void An_answer_over_the_cap_fails_without_being_read_and_is_not_retried(int length, bool read)
    {
        using var host = new HeadlessHost();
        // The JSON around the filler takes 14 characters, so the whole answer is exactly length
        // bytes: 1000 gives 986 times 'x'.
        string answer = "{\"message\":\"" + new string('x', length - 14) + "\"}";
        using var server = LoopbackServer.Answering(200, answer);
        string? text = null;
        Exception? failure = null;
        WebClient.SendText(new WebRequest("GET", server.BaseUrl + "/big") { Retries = 2 }).Then(t => text = t).Catch(e => failure = e);
        host.StepUntil(() => text is not null || failure is not null);
        // Steps on after the outcome, so that the requests are not counted in the very frame of
        // the failure.
        host.StepFrames(5);
        Assert.Single(server.Requests);
        if (read) Assert.Equal(answer.Length, text!.Length);
        else
        {
            Assert.Contains("longer than", failure!.Message);
            Assert.False(((WebRequestException)failure).IsTransferFailure);
        }
    }

    [Fact]
    public async Task A_streamed_answer_without_a_length_stops_at_the_cap()
    {
        using var host = new HeadlessHost();
        // A server that sends without end and without a Content-Length: the client must stop reading on its own.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        long sent = 0;
        var serving = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            // Reads the request up to the blank line that ends its headers.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n"));
            var chunk = new byte[64 * 1024];
            Array.Fill(chunk, (byte)'x');
            try
            {
                // The 64 MiB limit only ends the loop if the client never stops reading. Normally
                // the client closes the connection and a write fails with the IOException caught
                // below.
                while (sent < 64L * 1024 * 1024) { await stream.WriteAsync(chunk); Interlocked.Add(ref sent, chunk.Length); }
            }
            catch (IOException) { }
        });
        Exception? failure = null;
        WebClient.SendText(new WebRequest("GET", $"http://127.0.0.1:{port}/stream")).Catch(e => failure = e);
        host.StepUntil(() => failure is not null);
        Assert.Contains("longer than", failure!.Message);
        // Waits for the sender to finish, so that the byte count is final when it is checked.
        await serving.WaitAsync(TimeSpan.FromSeconds(10));
        listener.Stop();
        // Counts bytes written, not bytes read: socket buffers take in more than the client reads,
        // so the limit is a loose one.
        Assert.True(Interlocked.Read(ref sent) < 16L * 1024 * 1024, $"{Interlocked.Read(ref sent)} bytes were sent before the client stopped");
    }
}
