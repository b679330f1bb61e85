/*
 * Checks how key actions and campaign requests behave when delivery fails. SendAction makes one
 * try and up to three more, a second apart; what is still undelivered stays in Pending and goes
 * out again when PromotionConst.SetToken runs. The tests step game time by hand and wait
 * separately for the server or the network, because answers arrive off the main thread and are
 * handled only when a frame runs. Two further tests cover a request that times out and the
 * server's state file.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Timing;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.Records;

namespace Tumblewick.Tests.Campaign;

public class PromotionKeyActionTests
{
    [Fact]
    public async Task A_failing_server_gets_the_key_action_three_more_times_a_second_apart_and_it_arrives()
    {
        // Three scripted failures use up the first three tries, so the fourth meets the server's
        // own handling.
        await using var bed = await CampaignTestBed.StartAsync(null,
            new ScriptedAnswer("POST", "/promotion/game/keyaction", 503, "busy") { Times = 3 });
        PromotionKeyAction.SendAction("user_level_5");

        for (int tries = 1; tries <= 3; tries++)
        {
            // Both waits come before any frame: the request must have arrived and its failure must
            // be queued. Otherwise the frame below could run too early, and the second would be
            // counted from an unknown moment.
            HeadlessNet.WaitFor(() => bed.Server.Requests.Count == tries);
            HeadlessNet.WaitFor(() => MainThread.Pending > 0);
            bed.Host.Step(0.1f);             // the failure reaches the main thread
            bed.Host.Step(0.8f);
            // A try is counted on the main thread as it is sent: none may have gone out before the second is up.
            Assert.Equal(tries, Tumblewick.Engine.Net.WebClient.SentCount);
            // 0.8 s and 0.2 s make up the full second after the failure was handled, so the next
            // try goes out in this frame.
            bed.Host.Step(0.2f);             // a second after the failure
        }
        HeadlessNet.WaitFor(() => bed.Server.Requests.Count == 4);
        Assert.All(bed.Server.Requests, r => Assert.Equal("{\"action\":\"user_level_5\"}", r.Body));
        // Seeing the request at the server does not yet prove that its action was stored, so the
        // stored action is awaited on its own.
        HeadlessNet.WaitFor(() => bed.Server.State.Read(CampaignTestBed.Token, p => p.KeyActions.Count) == 1);
        Assert.Equal(["user_level_5"], bed.Server.State.Read(CampaignTestBed.Token, p => p.KeyActions.ToArray()));
    }

    [Fact]
    public async Task Offline_the_key_action_is_tried_four_times_and_reports_nothing()
    {
        await using var bed = await CampaignTestBed.StartAsync();
        InternetReachability.Override = false;
        PromotionKeyAction.SendAction("user_level_5");
        for (int tries = 1; tries <= 4; tries++)
        {
            // SentCount goes up for tries made offline too, though none reaches the server, so it
            // is the only count to follow here.
            HeadlessNet.WaitFor(() => WebClient.SentCount == tries && MainThread.Pending > 0);
            bed.Host.Step(0.1f);
            bed.Host.Step(1f);
        }
        // One more second would bring out a fifth try if the limit of four did not hold.
        bed.Host.Step(1f);
        Assert.Equal(4, WebClient.SentCount);
        Assert.Empty(bed.Server.Requests);
        Assert.Empty(bed.Usage);
    }

    [Fact]
    public async Task A_campaign_request_whose_answer_never_comes_reaches_its_failure_callback()
    {
        // The answer is held for 10 s against a timeout of 0.3 s, so the timeout must end the
        // request. It is set before the request is made.
        await using var bed = await CampaignTestBed.StartAsync(null,
            new ScriptedAnswer("PUT", "*") { Delay = TimeSpan.FromSeconds(10) });
        WebClient.DefaultTimeout = 0.3f;
        Exception? failure = null;
        var put = PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrlV2OrV3(), new PromotionPutBody { action = "see_video" })
            .Catch(e => failure = e);
        bed.Settle(put);
        Assert.IsType<WebRequestException>(failure);
    }

    [Fact]
    public async Task The_server_keeps_its_players_in_its_state_file()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("campaign").FullName, "state.json");
        // The inner block disposes the first server before a second one opens the same file. What
        // the second knows about the player can then only have come from the file.
        await using (var bed = await CampaignTestBed.StartAsync(file))
        {
            var reset = PromotionRequest.Put<PromotionAwardResult>(PromotionConst.GetMyInfoUrl(), new PromotionPutBody { action = "reset", reason = "whatever", city = "shanghai" });
            bed.Settle(reset);
        }
        await using var again = await CampaignServerHost.StartAsync(0, file);
        Assert.Equal(1, again.State.Read(CampaignTestBed.Token, p => p.ResetTimes));
        Assert.True(again.State.Knows(CampaignTestBed.Token));
    }

    [Fact]
    public async Task An_undelivered_key_action_is_sent_again_at_the_next_start_and_never_once_delivered()
    {
        using var log = new Tumblewick.Tests.Foundation.LogCapture();
        await using var bed = await CampaignTestBed.StartAsync(null,
            new ScriptedAnswer("POST", "/promotion/game/keyaction", 503, "down"));
        PromotionKeyAction.SendAction("user_level_5");
        // The log line marks the end of the tries: the first and three more make the four requests
        // counted next.
        bed.Host.StepUntil(() => log.Has(LogLevel.Info, "sent again at the next start"), frameSeconds: 0.25f, realSeconds: 20);
        Assert.Equal(4, bed.Server.Requests.Count);
        Assert.Equal(["user_level_5"], PromotionKeyAction.Pending());

        // The next start: the server is up again; setting the token sends what is waiting.
        bed.Server.ClearScripts();
        // Clearing the requests lets the last assertion count only what is sent from this start
        // on.
        bed.Server.ClearRequests();
        PromotionConst.SetToken();
        bed.Host.StepUntil(() => PromotionKeyAction.Pending().Count == 0);
        Assert.Equal(["user_level_5"], bed.Server.State.Read(CampaignTestBed.Token, p => p.KeyActions.ToArray()));

        // A second start with nothing pending: two seconds of frames pass and the request count
        // must stay at the one resend.
        PromotionConst.SetToken();
        for (int i = 0; i < 10; i++) bed.Host.Step(0.2f);
        Assert.Single(bed.Server.Requests);
    }

    [Fact]
    public async Task A_key_action_refused_for_its_token_waits_but_one_refused_otherwise_is_done()
    {
        using var log = new Tumblewick.Tests.Foundation.LogCapture();
        // Each script answers once, in order: the first try gets 1001 for its token, the resend
        // gets 1004 for its action.
        await using var bed = await CampaignTestBed.StartAsync(null,
            new ScriptedAnswer("POST", "/promotion/game/keyaction", 200, "{\"error_code\":1001,\"message\":\"auth_token not accepted\"}") { Times = 1 },
            new ScriptedAnswer("POST", "/promotion/game/keyaction", 200, "{\"error_code\":1004,\"message\":\"unknown action\"}") { Times = 1 });
        PromotionKeyAction.SendAction("user_level_5");
        bed.Host.StepUntil(() => log.Has(LogLevel.Info, "refused for its token"));
        Assert.Equal(["user_level_5"], PromotionKeyAction.Pending());
        PromotionConst.SetToken();
        // Error 1004 empties the list as a delivery would, only with a warning in the log. Error
        // 1001 left the action waiting for the next SetToken.
        bed.Host.StepUntil(() => PromotionKeyAction.Pending().Count == 0);
        Assert.Equal(2, bed.Server.Requests.Count);
        Assert.True(log.Has(LogLevel.Warning, "refused with error_code 1004"));
    }
}
