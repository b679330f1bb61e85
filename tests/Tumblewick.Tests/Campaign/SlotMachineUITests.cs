/*
 * Runs the older lucky-phone panel in a stepped headless game against a local campaign server,
 * covering the opening requests and the turning of the prize ring. Build starts the server and
 * makes the panel with its alert dialog, and World.Open steps the game until the opening's answers
 * are applied. Tests then script the answer to the next draw, press start and judge the lit cell,
 * the dialog and the chances left. Two clocks are at work: scripted delays pass in real time,
 * while laps are measured in game time that moves only when the host steps.
 */
using System.Numerics;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Economy;
using static Tumblewick.Campaign.LuckyPhone.PromotionAlertDialog;

namespace Tumblewick.Tests.Campaign;

/// <summary>The older lucky-phone panel against the local campaign server.</summary>
public class SlotMachineUITests
{
    /// <summary>
    /// Holds what one test works with and owns the test bed: disposing it disposes the bed.
    /// </summary>
    sealed class World : IAsyncDisposable
    {
        public required CampaignTestBed Bed;
        public required SlotMachineUI Panel;
        public required PromotionAlertDialog Alert;

        /// <summary>
        /// Matches the end of the path, so "/my" finds the player route whatever version prefix it
        /// has and leaves out "/my/reward/draw".
        /// </summary>
        public IReadOnlyList<ReceivedRequest> Sent(string method, string pathEnd) =>
            Bed.Server.Requests.Where(r => r.Method == method && r.Path.EndsWith(pathEnd, StringComparison.Ordinal)).ToList();

        public void Open()
        {
            // Needs a player who ends up with at least one chance, since the wait below asks for
            // remainCount above 0.
            Panel.OpenPanel("");
            // Every answer of the opening (the list, the player's state, the day's free chance) is in and applied.
            Bed.Host.StepUntil(() => Panel.slotItems[7].promotionId.Length > 0 && Panel.remainCount > 0);
            // On a second opening the conditions above can already hold from the first one. A
            // request counts as finished once nothing is in flight and no answer is still queued
            // for the main thread; checking just one of them could miss an answer between the two.
            Bed.Host.StepUntil(() => Tumblewick.Engine.Net.WebClient.InFlight == 0 && MainThread.Pending == 0);
            Bed.Host.Run(0.2f);
        }

        /// <summary>Presses start and steps until the ring stands still; the game time it turned.</summary>
        public float Draw()
        {
            float start = Time.GameTime;
            Panel.OnStartClick();
            Bed.Host.Step(0.01f);
            // Small frames keep the ring's timing fine, and the real-time limit keeps a ring that
            // never stops from hanging the run.
            Bed.Host.StepUntil(() => !Panel.isRotating, frameSeconds: 0.01f, realSeconds: 20);
            return Time.GameTime - start;
        }

        /// <summary>
        /// Gives -1 when no cell is lit, which cannot be mistaken for cell 0, the "nothing" cell.
        /// </summary>
        public int Lit => Array.FindIndex(Panel.slotItems, c => c.IsLit);

        public ValueTask DisposeAsync() => Bed.DisposeAsync();
    }

    static async Task<World> Build(params ScriptedAnswer[] scripted)
    {
        var bed = await CampaignTestBed.StartAsync(null, scripted);
        // Set before the views are built, as the button texts checked below are the Chinese ones.
        LanguageManger.ForcedChinese = true;
        var popups = Ui.Canvas("Popups", 270).SceneObject;
        var alert = PromotionAlertDialogView.Build(popups);
        var panel = SlotMachineUIView.Build(Ui.Canvas("DialogCanvas", 140).SceneObject, alert, null);
        bed.Host.Step();
        return new World { Bed = bed, Panel = panel, Alert = alert };
    }

    [Fact]
    public async Task The_first_opening_of_a_day_claims_the_free_chance_and_shows_the_list_in_its_order()
    {
        await using var w = await Build();
        w.Open();
        var free = Assert.Single(w.Sent("PUT", "/my"));
        Assert.Contains("\"action\":\"daily_free\",\"reason\":\"whatever\"", free.Body);
        // One chance from the player's state plus the free one of the day.
        Assert.Equal(2, w.Panel.remainCount);
        Assert.Equal("<size=35>立即抽奖</size>\n当前剩余2次机会", w.Panel.myChanceText!.Content);
        Assert.Equal(w.Panel.todayStr, Preferences.GetString("KEY_LAST_POPUP_DATE"));
        Assert.Equal(["nothing", "secret_gift", "IPHONE_piece_one", "crazy_mode", "secret_box", "IPHONE_piece_two", "IPHONE_piece_three", "IPHONE"],
            w.Panel.slotItems.Select(c => c.promotionId).ToArray());
        // The list request is picked out by its ez_tag, and it must carry no language parameter.
        var list = Assert.Single(w.Bed.Server.Requests, r => r.Method == "GET" && r.Query.Contains("ez_tag=", StringComparison.Ordinal));
        Assert.DoesNotContain("lan=", list.Query);

        w.Panel.ClosePanel();
        w.Open();
        // Still one PUT after two openings, because the date stored by the first marks the day as
        // claimed.
        Assert.Single(w.Sent("PUT", "/my"));
    }

    [Fact]
    public async Task A_refused_free_chance_leaves_the_day_open_for_the_next_opening()
    {
        // Times = 1 refuses the first claim and lets the second reach the real route.
        await using var w = await Build(new ScriptedAnswer("PUT", "/promotion/v3/*", Body: "{\"error_code\":7,\"message\":\"busy\"}") { Times = 1 });
        w.Panel.OpenPanel("");
        w.Bed.Host.StepUntil(() => w.Sent("PUT", "/my").Count == 1 && MainThread.Pending == 0);
        // The server having recorded the request does not mean that its answer was applied, so the
        // game runs a little longer before the stored date is read.
        w.Bed.Host.Run(0.3f);
        Assert.Equal("", Preferences.GetString("KEY_LAST_POPUP_DATE"));
        w.Panel.ClosePanel();
        w.Open();
        Assert.Equal(2, w.Sent("PUT", "/my").Count);
        Assert.Equal(w.Panel.todayStr, Preferences.GetString("KEY_LAST_POPUP_DATE"));
    }

    [Fact]
    public async Task A_player_state_read_before_the_free_chance_but_answered_after_it_keeps_the_newer_count()
    {
        // The state left the server with the count from before the day's grant and comes back last.
        await using var w = await Build(new ScriptedAnswer("GET", "/promotion/43/my",
            Body: "{\"error_code\":0,\"remain_chance\":1,\"rewards_list\":[]}") { Delay = TimeSpan.FromMilliseconds(2000), Times = 1 });
        w.Panel.OpenPanel("");
        // Waits for the delayed state answer as well, so that the count is judged after the stale
        // value has arrived.
        w.Bed.Host.StepUntil(() => w.Bed.Server.Requests.Count(r => r.Method == "GET" && r.Path.EndsWith("/my", StringComparison.Ordinal)) == 1 &&
                                   Tumblewick.Engine.Net.WebClient.InFlight == 0 && MainThread.Pending == 0, realSeconds: 20);
        w.Bed.Host.Run(0.2f);
        // The grant set the count to 2 and the late state says 1; taking whichever answer came
        // last would show 1 here.
        Assert.Equal(2, w.Panel.remainCount);
        Assert.Equal("<size=35>立即抽奖</size>\n当前剩余2次机会", w.Panel.myChanceText!.Content);
    }

    [Fact]
    public async Task A_slow_answer_keeps_the_ring_in_fast_laps_and_the_stop_lap_starts_at_cell_0()
    {
        await using var w = await Build();
        w.Open();
        // Scripted after the opening is complete, so that the delay concerns the draw alone. The
        // 1.5 s are real time, which 0.01 s game steps can outrun by far.
        w.Bed.Server.Script(new ScriptedAnswer("POST", "/promotion/v3/*",
            Body: "{\"error_code\":0,\"remain_chance\":1,\"rewards_list\":[{\"reward\":\"IPHONE_piece_one\",\"value\":\"0.1\",\"reward_zh\":\"iPhone 11碎片*1\"}]}")
            { Delay = TimeSpan.FromMilliseconds(1500), Times = 1 });
        float start = Time.GameTime;
        w.Panel.OnStartClick();
        // The first three laps and more pass at once, while the answer is still on its way...
        for (int i = 0; i < 260; i++) w.Bed.Host.Step(0.01f);
        // isRequestResult stays true while the answer is outstanding. 260 steps make 2.6 s of game
        // time, past the 2.0 s of the first three laps, so the ring is now in its waiting laps.
        Assert.True(w.Panel.isRequestResult && w.Panel.isRotating);
        // ...and the ring keeps turning until it comes.
        while (w.Panel.isRequestResult) { w.Bed.Host.Step(0.01f); Thread.Sleep(1); }
        w.Bed.Host.StepUntil(() => !w.Panel.isRotating, frameSeconds: 0.01f);
        float turned = Time.GameTime - start;
        // 1 slow lap (1.2 s) and 2 fast ones (0.8 s), then at least one more fast lap, then the stop lap to cell 2.
        Assert.True(turned >= 2.0f + 0.4f + 0.3f, $"turned {turned} s");
        // "IPHONE_piece_one" is at index 2 in the list order, so a stop lap that began anywhere
        // but cell 0 would end on another cell.
        Assert.Equal(2, w.Lit);
        Assert.True(w.Alert.IsOpen);
        Assert.Equal(DialogInfo.GetPiece, w.Alert.dialogInfo);
        Assert.Equal(1, w.Panel.remainCount);
        Assert.Single(w.Sent("POST", "/my/reward/draw"));
    }

    [Fact]
    public async Task A_drawn_nothing_on_a_cell_opens_the_coins_dialog_of_30_s_income()
    {
        await using var w = await Build();
        w.Open();
        w.Bed.Server.Script(new ScriptedAnswer("POST", "/promotion/v3/*",
            Body: "{\"error_code\":0,\"remain_chance\":1,\"rewards_list\":[{\"reward\":\"nothing\",\"value\":\"0\",\"reward_zh\":\"谢谢参与\"}]}") { Times = 1 });
        w.Draw();
        Assert.Equal(0, w.Lit);
        Assert.Equal(DialogInfo.GetCoins, w.Alert.dialogInfo);
        Assert.Equal(PromotionHelper.ID_COINS, w.Alert.rewardId);
        // The amount is worked out from the city income, 30 times the increase, as the answer's
        // own value is "0".
        Assert.Equal(CityManager.Instance.GetIncrease() * 30, w.Alert.coinAmount);
    }

    [Fact]
    public async Task A_refused_draw_runs_the_fallback_lap_to_nothing_without_a_dialog_and_keeps_the_chances()
    {
        await using var w = await Build();
        w.Open();
        w.Bed.Server.Script(new ScriptedAnswer("POST", "/promotion/v3/*", Body: "{\"error_code\":5,\"message\":\"no\"}") { Times = 1 });
        w.Draw();
        // The same cell as a drawn "nothing", so the closed dialog is what tells a refused draw
        // from a real result.
        Assert.Equal(0, w.Lit);
        Assert.False(w.Alert.IsOpen);
        Assert.Equal(2, w.Panel.remainCount);
    }

    [Fact]
    public async Task An_answer_that_does_not_come_stops_the_fast_laps_after_their_bound()
    {
        await using var w = await Build();
        w.Open();
        // Eight real seconds outlast the stepping below, so the answer is still owed when the ring
        // gives up and when start is pressed again.
        w.Bed.Server.Script(new ScriptedAnswer("POST", "/promotion/v3/*") { Delay = TimeSpan.FromSeconds(8), Times = 1 });
        // The loop that follows is capped at 60 s of game time, so a ring without a bound fails
        // the range check instead of running on.
        float start = Time.GameTime;
        w.Panel.OnStartClick();
        while (w.Panel.isRotating && Time.GameTime - start < 60f) w.Bed.Host.Step(0.05f);
        float turned = Time.GameTime - start;
        // The lower end is the 2 s of opening laps plus the longest wait; the extra 2.5 s leave
        // room for finishing the lap under way and for the stop lap.
        Assert.InRange(turned, 2f + SlotMachineUI.MaxWaitSeconds, 2f + SlotMachineUI.MaxWaitSeconds + 2.5f);
        Assert.Equal(0, w.Lit);
        Assert.False(w.Alert.IsOpen);
        // A second press is not taken while the first draw is still owed an answer.
        w.Panel.OnStartClick();
        Assert.Single(w.Sent("POST", "/my/reward/draw"));
    }
}
