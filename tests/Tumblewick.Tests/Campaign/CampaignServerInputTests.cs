/*
 * Sends raw HTTP requests to a CampaignServerHost started for each test, then checks the
 * error_code in the answer and the player state behind it. Bed owns the server, the HTTP client
 * and the collected warnings, and its Send adds the token cookie and parses the answer. A new
 * player has one chance, which is the baseline for the RemainChance checks. Tests about stored
 * state pass a file path and read that file as well.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Tumblewick.CampaignServer;

namespace Tumblewick.Tests.Campaign;

/// <summary>What the local campaign server does with input it cannot take: it refuses it in the campaign's error shape and says so.</summary>
public class CampaignServerInputTests
{
    const string Token = "t-input";
    const string My = "/promotion/v3/normal/my";

    sealed class Bed : IAsyncDisposable
    {
        public readonly List<string> Warnings = new();
        /// <summary>
        /// Filled in by StartAsync, which is therefore the way to make a Bed.
        /// </summary>
        public CampaignServerHost Server = null!;
        public readonly HttpClient Http = new();

        public static async Task<Bed> StartAsync(string? stateFile = null, int keepRequests = 0)
        {
            var bed = new Bed();
            // The Bed exists before the server because the warning callback writes to its list,
            // and a damaged state file is reported while the server starts. The lock guards
            // against requests that warn at the same time.
            bed.Server = await CampaignServerHost.StartAsync(0, stateFile, tokens: [Token], keepRequests: keepRequests,
                warn: m => { lock (bed.Warnings) bed.Warnings.Add(m); });
            return bed;
        }

        /// <summary>
        /// A refusal status does not throw, so tests can compare it, but an answer that is not JSON
        /// fails in Parse.
        /// </summary>
        public async Task<(HttpStatusCode Status, JsonElement Answer)> Send(string method, string path, string body, string token = Token)
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), Server.BaseUrl + path)
            {
                Content = new StringContent(body, Encoding.UTF8, "application/json"),
            };
            request.Headers.Add("Cookie", "auth_token=" + token);
            using var response = await Http.SendAsync(request);
            string text = await response.Content.ReadAsStringAsync();
            // Clone makes the element independent of its JsonDocument, so it can be returned
            // alone.
            return (response.StatusCode, JsonDocument.Parse(text).RootElement.Clone());
        }

        public async ValueTask DisposeAsync()
        {
            Http.Dispose();
            await Server.DisposeAsync();
        }
    }

    /// <summary>
    /// GetProperty throws when error_code is missing, so an answer outside the error shape fails
    /// the test.
    /// </summary>
    static int Code(JsonElement answer) => answer.GetProperty("error_code").GetInt32();

    [Theory]
    [InlineData("[1]")]
    [InlineData("\"str\"")]
    [InlineData("null")]
    [InlineData("12")]
    [InlineData("not json")]
    [InlineData("{\"action\":\"\\ud800\"}")]
    [InlineData("{\"action\":\"see_video\",\"city\":\"\\udc00x\"}")]
    public async Task A_body_that_is_not_a_readable_object_gets_the_error_shape_and_a_warning(string body)
    {
        await using var bed = await Bed.StartAsync();
        var (status, answer) = await bed.Send("PUT", My, body);
        // The refusal is carried by error_code alone; the HTTP status stays 200, unlike the 413
        // for a body that is too large.
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(CampaignServerHost.BadBody, Code(answer));
        Assert.Contains(bed.Warnings, w => w.Contains("refused, the body"));
        // Still the starting chance: the last row names see_video, which would have raised it to 2
        // had the action been read.
        Assert.Equal(1, bed.Server.State.Read(Token, p => p.RemainChance));
    }

    [Fact]
    public async Task A_flood_of_bad_requests_does_not_flood_the_log()
    {
        await using var bed = await Bed.StartAsync();
        for (int i = 0; i < 100; i++) await bed.Send("PUT", My, "[1]");
        // All 100 requests are refused, yet exactly 20 warnings come out.
        Assert.Equal(20, bed.Warnings.Count);
    }

    [Fact]
    public async Task A_body_over_64_KB_is_refused_with_its_own_code_and_one_under_it_is_read()
    {
        await using var bed = await Bed.StartAsync();
        // The fixed text around the padding is 31 ASCII characters, so the body has exactly the
        // given length in bytes: a length of 100 gets 69 x's. Changing the text means changing the
        // 31.
        string Padded(int length) => "{\"action\":\"see_video\",\"pad\":\"" + new string('x', length - 31) + "\"}";
        var (status, answer) = await bed.Send("PUT", My, Padded(CampaignServerHost.MaxBodyBytes + 1));
        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, CampaignServerHost.BodyTooLarge), (status, Code(answer)));
        (status, answer) = await bed.Send("PUT", My, Padded(CampaignServerHost.MaxBodyBytes - 10));
        Assert.Equal((HttpStatusCode.OK, 0), (status, Code(answer)));
        // One starting chance plus one for the body that was read; the oversized one granted
        // nothing.
        Assert.Equal(2, bed.Server.State.Read(Token, p => p.RemainChance));
    }

    /// <summary>
    /// Several rows start like a real action but end in a number or package that is not accepted,
    /// so matching on the prefix alone would let them through.
    /// </summary>
    [Theory]
    [InlineData("PUT", My, "x1")]
    [InlineData("PUT", My, "sign_in_reward_99")]
    [InlineData("PUT", My, "achieve_grade_7")]
    [InlineData("PUT", My, "install_")]
    [InlineData("PUT", My, "install_com.example/../x")]
    [InlineData("POST", "/promotion/game/keyaction", "user_level_6")]
    public async Task Only_the_named_actions_are_taken_and_an_unknown_one_grants_nothing(string method, string path, string action)
    {
        await using var bed = await Bed.StartAsync();
        // Repeating the action shows that a refusal is not remembered: the third try gets the same
        // code as the first, not a limit code.
        for (int i = 0; i < 3; i++)
        {
            var (_, answer) = await bed.Send(method, path, $"{{\"action\":\"{action}\"}}");
            Assert.Equal(CampaignActions.UnknownAction, Code(answer));
        }
        Assert.Equal((1, 0, 0), bed.Server.State.Read(Token, p => (p.RemainChance, p.Actions.Count, p.KeyActions.Count)));
    }

    [Fact]
    public async Task An_app_wall_claim_is_taken_once_per_game_and_the_claims_are_bounded()
    {
        await using var bed = await Bed.StartAsync();
        const string Claim = "{\"action\":\"install_com.zelmo.games.pelthorn.android\",\"debug\":\"false\",\"city\":\"shanghai\"}";
        Assert.Equal(0, Code((await bed.Send("PUT", "/promotion/v2/normal/my", Claim)).Answer));
        // The same game claimed again answers 4, while the loop below uses a new package name each
        // time.
        Assert.Equal(4, Code((await bed.Send("PUT", "/promotion/v2/normal/my", Claim)).Answer));
        for (int i = 0; i < CampaignActions.ActionsKept + 10; i++)
            await bed.Send("PUT", "/promotion/v2/normal/my", $"{{\"action\":\"install_com.example.game{i}\"}}");
        // The player made more distinct claims than ActionsKept, but only that many are stored.
        // The chance count is still 1, so these claims grant none.
        Assert.Equal((CampaignActions.ActionsKept, 1), bed.Server.State.Read(Token, p => (p.Actions.Count, p.RemainChance)));
    }

    [Fact]
    public async Task The_key_actions_kept_are_bounded()
    {
        await using var bed = await Bed.StartAsync();
        // Unlike a claim, the same key action may be repeated: every request answers 0, even past
        // the bound, and only the stored number stops growing.
        for (int i = 0; i < CampaignActions.KeyActionsKept + 20; i++)
            Assert.Equal(0, Code((await bed.Send("POST", "/promotion/game/keyaction", "{\"action\":\"user_level_5\"}")).Answer));
        Assert.Equal(CampaignActions.KeyActionsKept, bed.Server.State.Read(Token, p => p.KeyActions.Count));
    }

    /// <summary>
    /// Twelve requests are sent, so the number kept is the smaller of the limit and 12; a limit of
    /// 0 keeps none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(100, 12)]
    public async Task Requests_are_kept_only_when_asked_for_and_only_the_newest(int keep, int kept)
    {
        await using var bed = await Bed.StartAsync(keepRequests: keep);
        for (int i = 0; i < 12; i++) await bed.Send("GET", My, "");
        Assert.Equal(kept, bed.Server.Requests.Count);
    }

    [Fact]
    public async Task A_damaged_player_entry_starts_that_player_anew_and_keeps_the_others()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("campaign").FullName, "state.json");
        // Three entries are damaged in different ways: null in place of the player, a word where a
        // number belongs, and null in place of a collection. Only t-good can be read.
        string text = """
            { "Players": {
              "t-null": null,
              "t-broken": { "RemainChance": "three" },
              "t-hole": { "Actions": null },
              "t-good": { "RemainChance": 3, "KeyActions": ["user_level_5"] }
            } }
            """;
        File.WriteAllText(file, text);
        await using var bed = await Bed.StartAsync(file);
        Assert.Equal(3, bed.Server.State.Read("t-good", p => p.RemainChance));
        // Damaged entries are left out altogether, so their tokens stay unknown until they are
        // registered again.
        foreach (var token in new[] { "t-null", "t-broken", "t-hole" }) Assert.False(bed.Server.State.Knows(token));
        // The whole former text is set aside, readable entries included, so nothing in it is lost
        // when the state file is rewritten.
        Assert.Equal(text, File.ReadAllText(bed.Server.State.SetAsidePath!));
        var warning = Assert.Single(bed.Warnings);
        Assert.Contains("3 player(s) start anew", warning);
        // The token is what a player's cookie carries, so the warning gives a count and no token.
        Assert.DoesNotContain("t-null", warning);

        // The player whose entry was damaged plays on from a new state.
        bed.Server.RegisterToken("t-null");
        var (_, answer) = await bed.Send("PUT", My, "{\"action\":\"see_video\"}", "t-null");
        // A new state begins with one chance and see_video adds one, hence 2.
        Assert.Equal((0, 2), (Code(answer), answer.GetProperty("remain_chance").GetInt32()));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public async Task Under_a_parallel_burst_the_state_file_never_goes_back_in_time()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("campaign").FullName, "state.json");
        await using var bed = await Bed.StartAsync(file);
        // Sixty seconds bound the test; the WaitAsync calls below enforce it even when a request
        // hangs.
        using var bounded = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        const int Requests = 2000, Parallel = 20;
        int next = 0;
        var writers = Enumerable.Range(0, Parallel).Select(_ => Task.Run(async () =>
        {
            // The writers share one counter, and Increment hands each number out once, so exactly
            // 2000 requests are sent between them.
            while (Interlocked.Increment(ref next) <= Requests)
            {
                var (_, answer) = await bed.Send("PUT", "/promotion/normal/my", "{\"action\":\"reset\",\"reason\":\"whatever\",\"city\":\"shanghai\"}");
                Assert.Equal(0, Code(answer));
            }
        }, bounded.Token)).ToArray();
        // Only the reader adds to this list, and it is examined after the reader has finished, so
        // it needs no lock.
        var seen = new List<int>();
        var reader = Task.Run(async () =>
        {
            while (!writers.All(w => w.IsCompleted) && !bounded.IsCancellationRequested)
            {
                // A moment without a file is passed over and read again. Half-written JSON is not:
                // Parse throws, and awaiting the reader fails the test.
                try
                {
                    using var doc = JsonDocument.Parse(await File.ReadAllTextAsync(file, bounded.Token));
                    seen.Add(doc.RootElement.GetProperty("Players").GetProperty(Token).GetProperty("ResetTimes").GetInt32());
                }
                catch (FileNotFoundException) { }
            }
        }, bounded.Token);
        await Task.WhenAll(writers).WaitAsync(bounded.Token);
        await reader.WaitAsync(bounded.Token);

        Assert.NotEmpty(seen);
        // Resets only ever count up here, so a smaller number means an older snapshot replaced a
        // newer one.
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], $"read {i} held {seen[i]} resets after a read of {seen[i - 1]}");
        Assert.Equal(Requests, bed.Server.State.Read(Token, p => p.ResetTimes));
        using var last = JsonDocument.Parse(File.ReadAllText(file));
        // Memory and file must agree once the last answer is in, so the final write may be neither
        // missing nor stale.
        Assert.Equal(Requests, last.RootElement.GetProperty("Players").GetProperty(Token).GetProperty("ResetTimes").GetInt32());
    }
}
