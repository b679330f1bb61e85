using System.Numerics;
using Tumblewick.Campaign;
using Tumblewick.Campaign.RedPacket;
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Game;
using Tumblewick.Game.Board;
using Tumblewick.Game.Tutorial;
using Tumblewick.Platform.Ads;
using Tumblewick.Tests.Game;

namespace Tumblewick.Tests.Campaign;

/// <summary>The red envelope with its switch forced on (it is off in this build), against the local campaign server.</summary>
public class RedPacketTests
{
    sealed class World : IAsyncDisposable
    {
        public required CampaignTestBed Bed;
        public required RedPacketView View;
        public readonly List<string> Notices = [];
        public readonly List<string> Events = [];
        public int Videos;

        public RedPacketIcon Icon => View.Icon;
        public RedPacketUI Popup => View.Popup;
        public SceneObject Envelope => View.Icon.SceneObject;

        /// <summary>
        /// Sets what the ad SDK reports for the envelope's own ad space. The envelope polls this
        /// before it flies, so it stays hidden until a test calls this.
        /// </summary>
        public void VideoCached(bool cached = true) =>
            Bed.Sdk.SetCache(BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.Ad_Name_RedPacket), cached);

        /// <summary>
        /// Every claim received is listed, refused ones included.
        /// </summary>
        public IReadOnlyList<ReceivedRequest> Claims =>
            Bed.Server.Requests.Where(r => r.Method == "PUT" && r.Body.Contains("red_packet_video")).ToList();

        /// <summary>Frames of <paramref name="frame"/> seconds until <paramref name="done"/> holds; the game time it took.</summary>
        public float StepUntil(Func<bool> done, float frame = 0.05f, float max = 200f)
        {
            // Running into the limit raises nothing: the caller notices through the returned time
            // or a state that does not hold. The result is exact only to one frame, so callers
            // compare it with a range.
            float start = Time.GameTime;
            while (!done() && Time.GameTime - start < max) Bed.Host.Step(frame);
            return Time.GameTime - start;
        }

        /// <summary>Watches the video from the open popup; the claim goes out at the end of the frame.</summary>
        public void WatchVideo()
        {
            Popup.OpenPanel();
            Popup.OnClickAd();
            Bed.Host.Step();
        }

        /// <summary>
        /// Both conditions are needed: the count alone is reached while the answer is still on its
        /// way, and a popup with no claim under way may not have sent one yet.
        /// </summary>
        public void WaitForAnswer(int claims) => Bed.Host.StepUntil(() => Claims.Count >= claims && !Popup.ClaimUnderWay);

        public ValueTask DisposeAsync() => Bed.DisposeAsync();
    }

    static async Task<World> Build(bool switchOn = true, bool tutorial = false, params ScriptedAnswer[] scripted)
    {
        var bed = await CampaignTestBed.StartAsync(null, scripted);
        LanguageManger.ForcedChinese = true;
        // The switch, and the tutorial below, are in place before the view is created, so its
        // first show already meets them.
        CampaignSeams.HasRedPocket = () => switchOn;
        var notices = new List<string>();
        GameSeams.Feedback = new RecordingFeedback(notices);
        if (tutorial) GameSeams.Tutorial = new InTutorial();
        var view = RedPacketView.Create(Ui.Canvas("Home").SceneObject);
        var w = new World { Bed = bed, View = view };
        // Notices raised while the view was being created are carried over, so a test that expects
        // none also covers that time.
        w.Notices.AddRange(notices);
        GameSeams.Feedback = new RecordingFeedback(w.Notices);
        // Stands in for the ad: it closes at once, so the popup goes on as if the video had been
        // watched.
        view.Popup.requestVideo = (name, close, _) => { w.Videos++; Assert.Equal("RedPacket", name); close(); };
        // Both events go into one list, so a test can assert that the envelope hides before the
        // campaign refreshes.
        EventManager.Instance.AddEventListener(EventDefine.HideRedPacket, (_, _) => w.Events.Add("hide"));
        EventManager.Instance.AddEventListener(EventDefine.PromotionUpdate, (_, _) => w.Events.Add("update"));
        bed.Host.Step();
        return w;
    }

    /// <summary>
    /// Reports a tutorial in progress; the other hooks do nothing, as only the two answers matter
    /// here.
    /// </summary>
    sealed class InTutorial : ITutorialHooks
    {
        public bool IsInTutorial => true;
        public bool ShouldTutorial() => true;
        public void Next() { }
        public void MarkGuide(MergeHouse house, string guideId) { }
        public void OnPieceClicked(MergeHouse house) { }
    }

    [Fact]
    public async Task The_envelope_waits_5_s_polls_the_video_every_second_flies_19_5_s_and_rests_45_s()
    {
        await using var w = await Build();
        Assert.False(w.Envelope.ActiveSelf);
        // Polls at seconds 5, 6, 7 and 8 find no video. From 8.3 s the next one is 0.7 s away,
        // which gives the range of 0.6 to 0.8 below.
        w.Bed.Host.Run(8.3f, 0.05f);
        Assert.False(w.Icon.IsFlying, "no video, no flight");
        w.VideoCached();
        float wait = w.StepUntil(() => w.Icon.IsFlying);
        Assert.InRange(wait, 0.6f, 0.8f);      // the poll of second 9
        Assert.True(w.Envelope.ActiveSelf);
        w.Bed.Host.Run(1.5f, 0.05f);
        // The position is compared within 25 units because the flight advances by whole frames and
        // need not stop exactly on the middle.
        Assert.True(Vector2.Distance(RedPacketView.MiddleR, w.Envelope.Rect.Position) < 25f, $"at {w.Envelope.Rect.Position}");
        // 1.5 s in, four sways of 3 s, then 6 s out to the end.
        float flight = 1.5f + w.StepUntil(() => !w.Icon.IsFlying);
        // 1.5 + 4 × 3 + 6 makes 19.5 s; the margin leaves room for frames of 0.05 s at either end.
        Assert.InRange(flight, 19.45f, 19.65f);
        Assert.Equal(["hide"], w.Events);
        Assert.False(w.Envelope.ActiveSelf);
        Assert.True(w.Icon.isColdingRedPacket);
        // The envelope is put back at its starting point during the rest, ready for the next
        // flight.
        Assert.Equal(RedPacketView.From, w.Envelope.Rect.Position);
        Assert.InRange(w.StepUntil(() => w.Icon.IsFlying), 44.95f, 45.1f);
    }

    [Fact]
    public async Task With_the_switch_off_the_envelope_stays_hidden_after_its_poll_and_no_claim_goes_out()
    {
        await using var w = await Build(switchOn: false);
        w.VideoCached();
        // A minute is longer than the 5 s wait and a 45 s rest together, so a second show would
        // have turned up by now.
        w.Bed.Host.Run(60f, 0.1f);
        Assert.False(w.Envelope.ActiveSelf);
        Assert.False(w.Icon.IsFlying);
        Assert.False(RedPacketManager.Instance!.IsWaitingToShow, "the show sequence ended with its one show");
        Assert.Empty(w.Bed.Server.Requests);
    }

    [Fact]
    public async Task During_the_first_run_tutorial_the_envelope_stays_hidden_even_with_a_video()
    {
        await using var w = await Build(tutorial: true);
        w.VideoCached();
        // Six seconds pass the first poll at 5 s, at which a cached video would otherwise start
        // the flight.
        w.Bed.Host.Run(6f, 0.1f);
        Assert.False(w.Envelope.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_close_button_counts_3_2_1_a_second_apart_then_shows_the_cross(bool countdown)
    {
        await using var w = await Build();
        var close = w.Popup.closeImage!;
        // Set before the panel opens, since opening is what starts the count or shows the cross at
        // once.
        w.Popup.showCountdown = countdown;
        w.Popup.OpenPanel();
        if (!countdown)
        {
            Assert.True(close.Enabled && close.RaycastTarget);
            w.Popup.OnClickClose();
            Assert.False(w.Popup.IsOpen);
            return;
        }
        Assert.False(close.RaycastTarget);
        var seen = new List<string?>();
        // Each round looks 0.01 s into a second and then uses up the rest, so the button is read
        // at 0.01, 1.01, 2.01 and 3.01 s: 3, 2, 1 and the cross.
        for (int i = 0; i < 4; i++)
        {
            w.Bed.Host.Step(0.01f);
            seen.Add(close.SpritePath);
            if (i < 3)
            {
                // A tap during the count must be ignored by the handler itself, because this call
                // does not go through the image's raycast setting.
                w.Popup.OnClickClose();
                Assert.True(w.Popup.IsOpen, "the close button takes no tap while it counts");
            }
            w.Bed.Host.Step(0.99f);
        }
        Assert.Equal([w.Popup.sprite3, w.Popup.sprite2, w.Popup.sprite1, w.Popup.spriteX], seen);
        Assert.True(close.RaycastTarget);
        w.Popup.OnClickClose();
        Assert.False(w.Popup.IsOpen);
        Assert.Contains(w.Bed.Usage, u => u.Event == "Orvanel_Homepage_Red_Packet_Click");
    }

    [Fact]
    public async Task A_watched_video_claims_a_chance_rests_the_flying_envelope_and_refreshes_the_campaign()
    {
        await using var w = await Build();
        w.VideoCached();
        // The video is watched in mid-flight, so the claim has a running flight to stop and not
        // just a hidden envelope.
        w.StepUntil(() => w.Icon.IsFlying);
        // Read beforehand, since the player's starting number of chances is the server's affair
        // and only the gain of one is checked.
        int chances = w.Bed.Server.State.Read(CampaignTestBed.Token, p => p.RemainChance);
        w.WatchVideo();
        Assert.False(w.Popup.IsOpen);
        w.WaitForAnswer(1);

        var claim = Assert.Single(w.Claims);
        Assert.Matches("^/promotion/v3/[^/]+/my$", claim.Path);
        Assert.Contains("\"ez_tag\":\"", claim.Body);
        Assert.Equal(chances + 1, w.Bed.Server.State.Read(CampaignTestBed.Token, p => p.RemainChance));
        Assert.Contains(("Fragment_Luckphone_GetReward_Succeed", "code_0"), w.Bed.Usage);
        Assert.Equal(["hide", "update"], w.Events);
        Assert.False(w.Icon.IsFlying, "the flight stops at once");
        Assert.False(w.Envelope.ActiveSelf);
        Assert.Equal(0, RedPacketUI.PendingClaims);
        Assert.Empty(w.Notices);
        // One rest of 45 s, not a second show from the interrupted flight.
        Assert.InRange(w.StepUntil(() => w.Icon.IsFlying), 44.9f, 45.1f);
        // The next flight has begun and there is still a single hide, so the interrupted flight
        // did not also run to its own end.
        Assert.Equal(["hide", "update"], w.Events);
    }

    [Fact]
    public async Task Offline_after_the_video_the_player_is_told_and_the_claim_goes_out_when_the_network_returns()
    {
        await using var w = await Build();
        InternetReachability.Override = false;
        w.WatchVideo();
        Assert.Equal(["网络异常，请检查网络后重试"], w.Notices);
        // The claim is stored as soon as the video ends, before any request has succeeded, so it
        // is not lost with the network.
        Assert.Equal(1, Preferences.GetInt(RedPacketUI.PendingKey));
        w.Bed.Host.Run(3f, 0.1f);
        Assert.Empty(w.Claims);

        InternetReachability.Override = true;
        // One frame after the network is back is enough for the popup to notice and send what is
        // pending, without another tap.
        w.Bed.Host.Step();
        w.WaitForAnswer(1);
        Assert.Single(w.Claims);
        Assert.Equal(0, RedPacketUI.PendingClaims);
        Assert.Equal(["hide", "update"], w.Events);
        // The only notice is still the offline one: a late success adds none.
        Assert.Single(w.Notices);
    }

    [Fact]
    public async Task A_refused_claim_is_shown_kept_and_asked_for_again_when_the_next_envelope_shows()
    {
        // Only the first claim is refused; the second meets the server's own handling and is
        // granted.
        await using var w = await Build(scripted: new ScriptedAnswer("PUT", "/promotion/v3/*", Body: "{\"error_code\":4,\"message\":\"busy\"}") { Times = 1 });
        w.WatchVideo();
        w.WaitForAnswer(1);
        Assert.Equal(["奖励暂未到账，稍后会自动补发"], w.Notices);
        Assert.Contains(("Fragment_Luckphone_GetReward_Failed", "code_4"), w.Bed.Usage);
        Assert.Equal(1, RedPacketUI.PendingClaims);
        Assert.Empty(w.Events);

        // Nothing is sent again until an envelope shows, so the test makes a video available and
        // waits for the flight.
        w.VideoCached();
        w.StepUntil(() => w.Icon.IsFlying);
        w.WaitForAnswer(2);
        Assert.Equal(2, w.Claims.Count);
        Assert.Equal(0, RedPacketUI.PendingClaims);
        Assert.Single(w.Notices);
    }

    [Fact]
    public async Task Two_videos_in_quick_succession_are_claimed_one_after_the_other()
    {
        await using var w = await Build(scripted: new ScriptedAnswer("PUT", "/promotion/v3/*", Body: "{\"error_code\":0,\"remain_chance\":3,\"message\":\"\"}") { Delay = TimeSpan.FromMilliseconds(300), Times = 1 });
        w.WatchVideo();
        // The second video ends while the first answer is still held back for 300 ms, so its claim
        // has to queue: two are pending and one is under way.
        w.WatchVideo();
        Assert.Equal(2, RedPacketUI.PendingClaims);
        Assert.True(w.Popup.ClaimUnderWay);
        w.WaitForAnswer(2);
        var claims = w.Claims;
        Assert.Equal(2, claims.Count);
        // Claims sent together would arrive almost at once. A gap of at least 250 ms, a little
        // under the 300 ms delay to allow for timing, shows that the second waited for the first
        // answer.
        Assert.True(claims[1].ReceivedAtUtc >= claims[0].ReceivedAtUtc.AddMilliseconds(250), "the second left after the first answer");
        Assert.Equal(0, RedPacketUI.PendingClaims);
    }
}
