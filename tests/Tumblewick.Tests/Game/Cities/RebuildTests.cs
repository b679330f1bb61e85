/*
 * Checks what happens when the player confirms or declines a city rebuild, and when the hint
 * bubbles show. RebuildDialog starts the action, and the city, shop, buffs, coins and preferences
 * are then read to see what changed. The static GameSeams and EventManager let a test put
 * recorders or failing stubs in the path. The first test also runs a local campaign server, so the
 * report is checked as a real request; the bubble tests move the simulated clock instead.
 */
using System.Text.Json;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Storage;
using Tumblewick.Sdk;
using Tumblewick.Campaign.Client;
using Tumblewick.Foundation;
using Tumblewick.Game;
using Tumblewick.Game.Buffs;
using Tumblewick.Game.Cities;
using Tumblewick.Game.Events;
using Tumblewick.Game.Shops;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Tests.Game.Cities;

public class RebuildTests
{
    /// <summary>Notes each later step of the cascade with what was already stored at that moment.</summary>
    sealed class CascadeRecorder(List<string> trail, ITimedBuffs buffs) : IProgressHooks, ITimedBuffs
    {
        /// <summary>
        /// Left empty because it is no step of the rebuild cascade and would only blur the trail.
        /// </summary>
        public void UpdateAchiGot(int level) { }
        public void ResetAchi() => trail.Add("achievements");
        public void ResetQuest() => trail.Add("quests");
        public void ResetTaskWhenRebuild() => trail.Add("tasks");
        /// <summary>
        /// The queries and AddAutoMergeTime go on to the real buffs, so the game behaves the same
        /// with the recorder in place.
        /// </summary>
        public bool HasBetterBoxBuff() => buffs.HasBetterBoxBuff();
        public bool HasFasterBoxBuff() => buffs.HasFasterBoxBuff();
        public bool HasAutoMergeBuff() => buffs.HasAutoMergeBuff();
        public void AddAutoMergeTime() => buffs.AddAutoMergeTime();

        public void ResetBuffWhenRebuild()
        {
            // Reads the stored text and not the live record, so the trail shows that the new city
            // data was already saved when the buffs were reset. The null-conditional below covers
            // text that yields no city.
            var stored = City.FromJson(Preferences.GetString("GuangzhouCURRENT_CITY_DATA", ""));
            bool shopFresh = ShopManager.Instance.Items("Guangzhou").All(i => i.buyTimes == 0);
            trail.Add($"buffs (stored rebuilds {stored?.rebuildCount}, coins {Preferences.GetString("GuangzhouCOINS", "")}, shop fresh {shopFresh})");
            // The real reset runs after the snapshot; without this call the box buff would outlast
            // the rebuild and the HasBetterBoxBuff check would fail.
            buffs.ResetBuffWhenRebuild();
        }
    }

    [Fact]
    public async Task Confirming_rebuilds_the_current_city_in_order_and_reports_it_to_the_campaign_server()
    {
        // Port 0 lets the system choose a free port, so the client below takes its address from
        // server.BaseUrl. Requests are kept so that the test can look at them afterwards.
        await using var server = await CampaignServerHost.StartAsync(0, null, [], tokens: ["player-token-1"], keepRequests: 100);
        using var w = new CitiesWorld(() =>
            Ondrel.Connect(new Tumblewick.Sdk.Fake.FakeSdk { Settings = new SdkSettings { ServerDomain = server.BaseUrl, Token = "player-token-1", ApplicationId = NormalPlatform.PACKAGE } }));
        PromotionConst.SetToken();
        GameSeams.ReportRebuild = city => PromotionResetReport.Send(city);

        w.Cities.currentCityName = "Guangzhou";
        w.Board.Place(0, w.Board.Parts.Spawner.GetBuildingIdByLevel(5));
        // Everything a rebuild should clear gets a value other than its default, and the count
        // starts at 1 so that a raised count (2) differs from a reset one.
        w.City.rebuildCount = 1;
        w.Coins = 5000;
        ShopManager.Instance.Items("Guangzhou")[0].buyTimes = 3;
        w.Buffs.AddBetterBoxTime(600);
        var trail = new List<string>();
        var recorder = new CascadeRecorder(trail, w.Buffs);
        // One recorder sits behind both seams, so calls made through either interface land in the
        // same list and their order can be compared.
        GameSeams.Progress = recorder;
        GameSeams.Buffs = recorder;
        EventManager.Instance.AddEventListener(EventDefine.CityChange, (_, a) => trail.Add("city change " + ((ChangeCityTimeArgs)a!).seconds));

        var rebuild = w.Host.Spawn<RebuildBubble>(RebuildBubble.ObjectName);
        var dialog = w.Host.Spawn<RebuildDialog>();
        w.Step();
        dialog.Open();
        Assert.Equal("重置广州", dialog.Title);
        dialog.OnConfirmClick();

        // The whole list is compared, so a missing, doubled or moved step fails. Buffs come first
        // and already see stored data; the city change comes last, with a fixed 20 seconds.
        Assert.Equal(["buffs (stored rebuilds 2, coins 0, shop fresh True)", "achievements", "quests", "tasks", "city change 20"], trail);
        Assert.False(dialog.panelShown);
        Assert.Equal(2, w.City.rebuildCount);
        Assert.True(w.City.IsEmpty(0));
        Assert.False(w.Buffs.HasBetterBoxBuff());
        Assert.False(rebuild.guangzhouRebuildBubbleShown);

        // The request can reach the server after OnConfirmClick has returned, so the host keeps
        // stepping until a PUT is recorded. Single then rejects a second report.
        w.Host.StepUntil(() => server.Requests.Any(r => r.Method == "PUT"));
        var put = server.Requests.Single(r => r.Method == "PUT");
        Assert.EndsWith("/my", put.Path);
        using var body = JsonDocument.Parse(put.Body);
        Assert.Equal("reset", body.RootElement.GetProperty("action").GetString());
        Assert.Equal("whatever", body.RootElement.GetProperty("reason").GetString());
        Assert.Equal("guangzhou", body.RootElement.GetProperty("city").GetString());
        Assert.Equal("player-token-1", put.Token);
    }

    [Fact]
    public void A_failed_report_is_logged_and_the_rebuild_stays_done_and_on_disk()
    {
        // The GUID gives each run a file of its own, so runs side by side cannot read each other's
        // records.
        string file = Path.Combine(Path.GetTempPath(), "tumblewick-rebuild-" + Guid.NewGuid().ToString("N") + ".json");
        using var w = new CitiesWorld(() => Preferences.Store = new PreferencesStore(file));
        // The stub throws inside the confirm path: the exception must end up in the log, while the
        // count, the closed dialog and the saved data stay as after a good report.
        GameSeams.ReportRebuild = _ => throw new InvalidOperationException("server away");
        var dialog = w.Host.Spawn<RebuildDialog>();
        dialog.Open();
        dialog.OnConfirmClick();
        Assert.Equal(1, w.City.rebuildCount);
        Assert.False(dialog.panelShown);
        Assert.Contains(w.LogLines, l => l.Contains("server away"));
        // Written through at once, not within the next second: a rebuild is never half-stored.
        var onDisk = new PreferencesStore(file);
        // A second store opened on the same path knows just what has reached the disk, so values
        // still held in memory by the first one cannot make these checks pass.
        Assert.Equal(1, City.FromJson(onDisk.GetString("ShanghaiCURRENT_CITY_DATA", ""))!.rebuildCount);
        Assert.Equal("0", onDisk.GetString("ShanghaiCOINS", ""));
        File.Delete(file);
    }

    [Fact]
    public void Declining_points_once_at_the_other_city_for_ten_seconds()
    {
        using var w = new CitiesWorld();
        var bubble = w.Host.Spawn<RebuildBubble>(RebuildBubble.ObjectName);
        var dialog = w.Host.Spawn<RebuildDialog>();
        w.Step();
        dialog.Open();
        dialog.OnCloseClick();
        w.Step();
        Assert.True(bubble.guangzhouRebuildBubbleShown);
        Assert.Equal(1, Preferences.GetInt("CITY_REBUILD_BUBBLE_SHOWN" + "Guangzhou"));
        // 10.1 seconds go just past the ten for which the bubble shows.
        w.Step(10.1f);
        Assert.False(bubble.guangzhouRebuildBubbleShown);
        // The flag for Guangzhou is already stored as 1, so declining again must not raise the
        // bubble a second time.
        dialog.OnCloseClick();
        w.Step();
        Assert.False(bubble.guangzhouRebuildBubbleShown);
    }

    [Fact]
    public void The_daily_hint_shows_once_a_day_while_the_rebuild_button_shows()
    {
        using var w = new CitiesWorld();
        bool button = true;
        var bubble = w.Host.Spawn<RebuildBubble>(RebuildBubble.ObjectName);
        // The lambda reads the local variable at each call, so setting button to false further
        // down takes effect without assigning a new delegate.
        bubble.rebuildButtonActive = () => button;
        w.Step();
        w.Step(0.3f);
        Assert.True(bubble.rebuildBubbleShown);
        Assert.Equal("点击重新建设上海", bubble.rebuildBubbleText);
        w.Host.Spawn<RebuildDialog>().Open();                 // opening the dialog hides the hint
        Assert.False(bubble.rebuildBubbleShown);
        w.Step(10.1f);
        // A city change asks for the hint again on the same day; it stays hidden although its
        // earlier showing is long over.
        bubble.OnCityChange(null, null);
        w.Step(0.3f);
        Assert.False(bubble.rebuildBubbleShown);
        // The new day lifts the once-a-day limit, which leaves the hidden rebuild button as the
        // reason why no hint appears.
        w.Host.AdvanceClock(TimeSpan.FromDays(1));
        button = false;
        bubble.OnCityChange(null, null);
        w.Step(0.3f);
        Assert.False(bubble.rebuildBubbleShown);
    }


}
