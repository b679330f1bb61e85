/*
 * Checks how WebClient sends, retries, holds and times out requests, and how WireJson writes
 * bodies and reads answers. Most tests start a LoopbackServer, send to it and step the
 * HeadlessHost until a callback sets a local variable, since results are delivered on the main
 * thread during a frame. Server and transfer run in real time while retry delays follow the host's
 * steps, so tests that care about timing wait for the network first and step afterwards. The
 * client's settings and counters are static, and each test sets them up after creating its host.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Timing;

namespace Tumblewick.Engine.Tests.Net;

public class WebClientTests
{
    /// <summary>
    /// The field names are the JSON names, and their order here is the order on the wire, so
    /// renaming or moving one changes the expected strings.
    /// </summary>
    public sealed class Body
    {
        public string action = "";
        public string reason = "";
        public string? city;
        public int count;
    }

    public sealed class Answer
    {
        public int error_code;
        public string message = "";
        public List<Item> items = new();
    }

    public sealed class Item { public string name = ""; public int n; }

    [Fact]
    public void A_body_keeps_field_order_and_writes_unset_texts_as_empty()
    {
        Assert.Equal("{\"action\":\"上海\",\"reason\":\"\",\"city\":\"\",\"count\":3}",
            WireJson.Serialize(new Body { action = "上海", city = null, count = 3 }));
    }

    [Theory]
    [InlineData("{\"message\":\"ok\",\"extra\":{\"x\":1}}", 0, "ok", 0)]
    [InlineData("{\"error_code\":7,\"message\":null,\"items\":null}", 7, "", 0)]
    [InlineData("{\"items\":[{\"name\":\"a\"},{\"n\":2}]}", 0, "", 2)]
    public void An_answer_ignores_unknown_names_and_reads_missing_values_as_zero_or_empty(string json, int code, string message, int items)
    {
        var a = WireJson.Deserialize<Answer>(json);
        // In the second case message and items are explicit nulls: the text becomes "" and the
        // list an empty one, so Count can be read without a null check.
        Assert.Equal((code, message, items), (a.error_code, a.message, a.items.Count));
    }

    /// <summary>
    /// The transfer itself succeeds with status 200 in these cases; the content is at fault. A
    /// number in quotes and a fraction both fail for the int field error_code.
    /// </summary>
    [Theory]
    [InlineData("{\"error_code\":\"0\"}")]
    [InlineData("{\"error_code\":0.5}")]
    [InlineData("not json")]
    public void An_answer_that_does_not_read_is_a_failure_that_is_not_retried(string json)
    {
        using var host = new HeadlessHost();
        using var server = LoopbackServer.Answering(200, json);
        Exception? failure = null;
        WebClient.Send<Answer>(new WebRequest("GET", server.BaseUrl + "/x") { Retries = 3 }).Catch(e => failure = e);
        host.StepUntil(() => failure is not null);
        host.StepFrames(5);
        // Three retries were allowed, so a single request shows that an unreadable answer does not
        // use them.
        Assert.Single(server.Requests);
        Assert.False(((WebRequestException)failure!).IsTransferFailure);
    }

    [Fact]
    public void The_warm_up_sends_nothing()
    {
        using var host = new HeadlessHost();
        WebClient.WarmUp();
        host.StepFrames(3);
        Assert.Equal((0, 0), (WebClient.SentCount, WebClient.InFlight));
    }

    [Fact]
    public void The_answer_arrives_on_the_main_thread_in_a_frame()
    {
        using var host = new HeadlessHost();
        using var server = LoopbackServer.Answering(200, "{\"error_code\":0,\"message\":\"ok\"}");
        Answer? answer = null;
        int thread = -1;
        WebClient.Send<Answer>(new WebRequest("POST", server.BaseUrl + "/my", new Body { action = "go" }))
            .Then(a => { answer = a; thread = Environment.CurrentManagedThreadId; });
        // Waits until the answer is queued for the main thread without stepping a frame, so the
        // null check that follows proves that the callback waits for a step.
        HeadlessNet.WaitFor(() => MainThread.Pending > 0);
        Assert.Null(answer);
        host.Step();
        Assert.Equal("ok", answer!.message);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(("POST", "/my", "{\"action\":\"go\",\"reason\":\"\",\"city\":\"\",\"count\":0}"),
            (server.Requests[0].Method, server.Requests[0].Path, server.Requests[0].Body));
    }

    [Fact]
    public void A_default_header_goes_only_to_its_host_and_is_replaced_not_appended()
    {
        using var host = new HeadlessHost();
        using var campaign = LoopbackServer.Answering(200, "{}");
        using var pictures = LoopbackServer.Answering(200, "{}");
        WebClient.SetDefaultHeader(campaign.Authority, "Cookie", "auth_token=first");
        // The same host and header name as the line before: the second value must take the place
        // of the first, which the server confirms by counting one Cookie header.
        WebClient.SetDefaultHeader(campaign.Authority, "Cookie", "auth_token=second");
        int done = 0;
        WebClient.Send<Answer>(new WebRequest("GET", campaign.BaseUrl + "/a")).Then(_ => done++);
        // The two servers differ only in their port, so this also shows that a header is tied to
        // host and port together.
        WebClient.Send<Answer>(new WebRequest("GET", pictures.BaseUrl + "/b.png")).Then(_ => done++);
        host.StepUntil(() => done == 2);

        Assert.Equal(("auth_token=second", 1), (campaign.Requests[0].Cookie, campaign.Requests[0].CookieHeaders));
        Assert.Null(pictures.Requests[0].Cookie);
    }

    /// <summary>
    /// Only the first case matches in scheme, host and port; each other case changes one of the
    /// three. The loopback servers are an exception to the https rule, as the test above gets its
    /// cookie over plain http.
    /// </summary>
    [Theory]
    [InlineData("https://campaign.example:8443/x", true)]
    [InlineData("http://campaign.example:8443/x", false)]
    [InlineData("https://other.example:8443/x", false)]
    [InlineData("https://campaign.example/x", false)]
    public void A_default_header_needs_its_host_and_https(string url, bool carried)
    {
        using var host = new HeadlessHost();
        WebClient.SetDefaultHeader("campaign.example:8443", "Cookie", "auth_token=t");
        Assert.Equal(carried, WebClient.DefaultHeadersFor(url).ContainsKey("Cookie"));
    }

    [Fact]
    public void A_failed_transfer_is_tried_again_the_given_times_the_given_interval_apart()
    {
        using var host = new HeadlessHost();
        using var server = LoopbackServer.Answering(500, "boom");
        int retriesSeen = 0;
        Exception? failure = null;
        // Three retries after the first try make four requests in all, with OnRetry called three
        // times.
        WebClient.Send<Answer>(new WebRequest("POST", server.BaseUrl + "/k", new Body()) { Retries = 3, RetryDelay = 1f, OnRetry = (_, _) => retriesSeen++ })
            .Catch(e => failure = e);

        for (int tries = 1; tries <= 4; tries++)
        {
            // Waits in real time for the request to arrive and for its failure to be queued; only
            // then do the steps below measure the retry delay.
            HeadlessNet.WaitFor(() => server.Requests.Count == tries);
            HeadlessNet.WaitFor(() => MainThread.Pending > 0);
            host.Step(0.1f);                 // the failure reaches the main thread
            if (tries == 4) break;
            // 0.8 s after the failure was handled, still short of the 1 s delay; the 0.2 s step
            // below completes it.
            host.Step(0.8f);
            // A try is counted on the main thread as it is sent: none may have gone out before the second is up.
            Assert.Equal(tries, WebClient.SentCount);
            host.Step(0.2f);                 // a second after the failure
        }
        host.StepUntil(() => failure is not null);
        Assert.Equal((4, 3, 500), (server.Requests.Count, retriesSeen, ((WebRequestException)failure!).StatusCode));
    }

    [Fact]
    public void An_answer_that_never_comes_times_out_into_the_failure_callback()
    {
        using var host = new HeadlessHost();
        // The server answers after 5 s, but the test gives up after 3 s of real time, so only the
        // 0.3 s timeout of the request can make it pass.
        using var server = new LoopbackServer(async (_, _) => { await Task.Delay(5000); return (200, "{}"); });
        Exception? failure = null;
        WebClient.Send<Answer>(new WebRequest("GET", server.BaseUrl + "/slow") { Timeout = 0.3f }).Catch(e => failure = e);
        host.StepUntil(() => failure is not null, realSeconds: 3);
        Assert.Contains("No answer within", failure!.Message);
    }

    [Fact]
    public void Without_network_nothing_is_sent_and_the_request_fails()
    {
        using var host = new HeadlessHost();
        using var server = LoopbackServer.Answering(200, "{}");
        InternetReachability.Override = false;
        Exception? failure = null;
        WebClient.Send<Answer>(new WebRequest("GET", server.BaseUrl + "/x")).Catch(e => failure = e);
        host.StepUntil(() => failure is not null);
        // The server is running and would have answered, so an empty record shows that the request
        // stopped before it was sent.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_request_to_a_server_still_starting_waits_until_it_is_ready()
    {
        using var host = new HeadlessHost();
        using var server = LoopbackServer.Answering(200, "{\"message\":\"ok\"}");
        var ready = new TaskCompletionSource();
        // The hold applies to one host and port, and ends when the task completes.
        WebClient.HoldRequestsUntil(server.Authority, ready.Task);
        Answer? answer = null;
        WebClient.Send<Answer>(new WebRequest("GET", server.BaseUrl + "/first")).Then(a => answer = a);
        // The request stops at the hold, before anything goes out on the wire.
        HeadlessNet.WaitFor(() => WebClient.HeldCount == 1);
        // A frame must not release the request; only completing the task does.
        host.Step();
        Assert.Equal(1, WebClient.HeldCount);
        Assert.Empty(server.Requests);
        ready.SetResult();
        host.StepUntil(() => answer is not null);
        Assert.Equal("ok", answer!.message);
    }
}
