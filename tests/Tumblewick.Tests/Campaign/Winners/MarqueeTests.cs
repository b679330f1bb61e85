/*
 * Drives the lucky phone panel in simulated time and checks what it shows and which requests it
 * sends: the participants notice, the winners poll with its ticker, the prize picture wait and the
 * winners list's frame. Panel tests start a LuckyPhoneBed, advance its host with Step, Run or
 * Settle, then read the panel, the recorded requests and the usage events. The ticker and list
 * tests need no server, so they build their scene objects directly on a HeadlessHost. Time moves
 * only as frames are stepped, so each timing check depends on the steps taken before it.
 */
using Tumblewick.CampaignServer;
using Tumblewick.Engine.Net;
using Tumblewick.Engine.Rendering;
using Tumblewick.Engine.Ui;
using Tumblewick.Campaign.Client;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Campaign.Records;
using Tumblewick.Campaign.Winners;
using Tumblewick.Foundation.Download;
using Tumblewick.Foundation.Seams;
using Tumblewick.Platform.Usage;
using Tumblewick.Tests.Campaign.LuckyPhone;

namespace Tumblewick.Tests.Campaign.Winners;

public class MarqueeTests
{
    const string ParticipantsPath = "/promotion/43/participants";
    const string WinnersPath = "/game/luckydraw3/winners";

    /// <summary>
    /// Counts from the start of the bed, not since the last check, so a rise from 1 to 2 means
    /// exactly one further poll.
    /// </summary>
    static int WinnersRequests(LuckyPhoneBed bed) => bed.Requests.Count(r => r.Path == WinnersPath);

    /// <summary>Waits for the answers in flight with frames so short that the game's clock barely moves.</summary>
    static void Answers(LuckyPhoneBed bed) => bed.Host.StepUntil(() => WebClient.InFlight == 0, frameSeconds: 0.0005f);

    [Fact]
    public async Task Participants_show_in_order_about_2_3_s_each_and_start_over_until_the_panel_closes()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        bed.Open();
        // The list arrives with an answer from the server, so it may still be null or empty in the
        // first frames; the pattern covers both.
        bed.Settle(() => bed.Panel.participantsList is { Count: > 0 });
        var notice = bed.Panel.noticeText!;
        var seen = new List<(float At, string Text)>();
        float t = 0f;
        string last = "";
        // At about 2.3 s a text, the fourth comes at about 6.9 s and a fifth would come at about
        // 9.2 s, so 7.2 s takes in exactly four.
        while (t < 7.2f)
        {
            // Only a change is recorded, with the time it was first seen. Starting from "" keeps a
            // notice that is still blank out of the results.
            if (notice.Content != last) { last = notice.Content; seen.Add((t, last)); }
            bed.Host.Step(0.05f);
            t += 0.05f;
        }
        // The fourth text is the first one again, which shows the list starting over after its
        // third entry.
        Assert.Equal(["恭喜10086获得iPhone 11碎片*1", "恭喜20417获得神秘礼物", "恭喜31552获得疯狂模式", "恭喜10086获得iPhone 11碎片*1"],
            seen.Select(s => s.Text));
        // Read in 0.05 s steps, summed in floats: a hundredth either way is the steps' rounding.
        for (int i = 1; i < seen.Count; i++) Assert.InRange(seen[i].At - seen[i - 1].At, 2.19f, 2.46f);
        Assert.Contains((UsageConst.Fragment_Luckphone_GetParticipants_Succeed, "code_0"), bed.Usage);

        bed.Panel.ClosePanel();
        Assert.Empty(bed.Panel.participantsList!);
        Assert.False(bed.Panel.IsMarqueeRunning);
        // The 3 s run below is longer than one 2.3 s turn, so a marquee still running would have
        // changed this text.
        string shown = notice.Content;
        bed.Host.Run(3f);
        Assert.Equal(shown, notice.Content);
    }

    [Fact]
    public async Task Opening_again_restarts_the_marquee_instead_of_running_a_second_one()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        bed.Open();
        bed.Host.Run(1f);
        // Opened again 1 s into the first text. A second marquee beside the first would change the
        // notice at its own times and put repeated or misplaced texts in the list.
        bed.Open();
        var notice = bed.Panel.noticeText!;
        var texts = new List<string>();
        // 100 steps of 0.05 s make 5 s. Counted from the second opening, texts fall at about 0,
        // 2.3 and 4.6 s, hence three and no repeat.
        for (int i = 0; i < 100; i++)
        {
            bed.Host.Step(0.05f);
            if (texts.LastOrDefault() != notice.Content) texts.Add(notice.Content);
        }
        Assert.Equal(["恭喜10086获得iPhone 11碎片*1", "恭喜20417获得神秘礼物", "恭喜31552获得疯狂模式"], texts);
    }

    /// <summary>
    /// The first answer carries a usable list beside error code 5, and the list must still not be
    /// shown. The second cannot be parsed; its usage value is compared by the prefix msg_ only, so
    /// the wording after it may change.
    /// </summary>
    [Theory]
    [InlineData("{\"error_code\":5,\"participants_list\":[{\"user\":1,\"reward\":\"x\"}]}", "code_5")]
    [InlineData("not json", "msg_")]
    public async Task A_refused_or_failed_participants_request_records_the_failure_and_shows_nothing(string answer, string value)
    {
        await using var bed = await LuckyPhoneBed.StartAsync(scripted: new ScriptedAnswer("GET", ParticipantsPath, Body: answer));
        bed.Open();
        bed.Host.Run(1f);
        Assert.Equal("", bed.Panel.noticeText!.Content);
        Assert.False(bed.Panel.IsMarqueeRunning);
        Assert.Contains(bed.Usage, u => u.Event == UsageConst.Fragment_Luckphone_GetParticipants_Failed && u.Value!.StartsWith(value));
        Assert.DoesNotContain(bed.Usage, u => u.Event == UsageConst.Fragment_Luckphone_GetParticipants_Succeed);
    }

    [Fact]
    public async Task The_winners_are_polled_every_8_s_only_while_the_panel_shows()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        // 20 s would hold two full polling periods, so a poll that ignored the hidden panel would
        // show up here.
        bed.Host.Run(20f);
        Assert.Equal(0, WinnersRequests(bed));                         // hidden: nothing is sent
        bed.Panel.OpenPanel();
        Answers(bed);
        Assert.Equal(1, WinnersRequests(bed));                         // asked in the first frame it shows
        // 7.8 s plus the tiny frames of Answers stays under 8 s. The 0.4 s that follow bring the
        // total to about 8.2 s and so let exactly one more request out.
        bed.Host.Run(7.8f);
        Answers(bed);
        Assert.Equal(1, WinnersRequests(bed));
        bed.Host.Run(0.4f);
        Answers(bed);
        Assert.Equal(2, WinnersRequests(bed));
        // The server's three winners replace the built-in numbers.
        Assert.Equal(3, CircleText.phoneList.Count);
        var ticker = bed.Panel.CircleText!;
        Assert.True(ticker.SceneObject.ActiveSelf);
        // The check accepts whichever number of the list is on show, because the ticker's pick is
        // not fixed.
        Assert.Contains(CircleText.phoneList, p => ticker.ContextText!.Content == p + "抽中手机一台！");

        bed.Panel.ClosePanel();
        Assert.False(ticker.SceneObject.ActiveSelf);
        Assert.Equal(CircleText.StartPosition, ticker.ContextText!.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_ticker_announces_a_built_in_number_slides_in_8_s_and_an_empty_list_shows_nothing()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        // The flag chooses the wording, so it has to be set before RandomShow writes the English
        // text matched below.
        global::Tumblewick.Foundation.Localisation.LanguageManger.isChineseVersion = false;
        var line = Engine.Scene.SceneObject.Create("Line");
        var ticker = line.AddComponent<CircleText>();
        ticker.ContextText = Engine.Ui.Ui.Text(line, "Text", "", 20f, 600f, 40f, Color.White);
        ticker.RandomShow();
        Assert.Matches(@"^\*{8}\d{3} got a mobile phone$", ticker.ContextText.Content);
        host.Run(4f);
        // The middle is (331 - 650) / 2 = -159.5. At an even 981 units in 8 s, the range allows
        // about 0.08 s either way for frame rounding.
        Assert.InRange(ticker.ContextText.Rect.AnchoredPosition.X, -170f, -150f);   // half way from 331 to -650
        // Brings the total to 8.1 s, just past the end of the slide, where the text must rest
        // exactly on EndPosition.
        host.Run(4.1f);
        Assert.Equal(CircleText.EndPosition, ticker.ContextText.Rect.AnchoredPosition);

        // The property is static, so reflection sets it with a null target. Reset then clears the
        // finished run before RandomShow meets the empty list and hides the whole line.
        typeof(CircleText).GetProperty(nameof(CircleText.phoneList))!.SetValue(null, new List<string>());
        ticker.Reset();
        ticker.RandomShow();
        Assert.False(line.ActiveSelf);
    }

    [Fact]
    public async Task A_context_request_under_way_is_not_sent_again_and_a_dead_picture_ends_the_wait_after_three_tries()
    {
        await using var bed = await LuckyPhoneBed.StartAsync(
            scripted: new ScriptedAnswer("GET", "/prize/IPHONE.png", Status: 404, Body: "gone"));
        // A new, empty folder, so no picture kept by an earlier run can count as already
        // downloaded.
        FileHelper.PersistentDataPath = Directory.CreateTempSubdirectory("prizes").FullName;
        // Stands in for image decoding, so the bytes the server sends for the other pictures need
        // not form a real image.
        FoundationSeams.TextureLoader = _ => new Texture(1, 1, 1, "prize");
        var panel = bed.Panel;
        panel.GetPromotionContext();
        // Called before any frame has run, so the first request is still under way; the single
        // recorded request below shows that this call sent nothing.
        panel.GetPromotionContext();
        bed.Settle(() => panel.isContextInit);
        Assert.Single(bed.Requests, r => r.Path == "/promotion/v3/43");
        // IPHONE.png is answered with 404 every time, so the flag can only turn true if the panel
        // gives up on that picture.
        bed.Host.StepUntil(() => panel.isSlotIconInit, frameSeconds: 0.25f, realSeconds: 20);
        Assert.Equal(SlotMachineUINew.PictureAttempts, bed.Requests.Count(r => r.ToPictureHost && r.Path == "/prize/IPHONE.png"));
    }

    [Fact]
    public async Task Offline_a_cached_context_whose_pictures_are_all_kept_ends_the_picture_wait()
    {
        await using var bed = await LuckyPhoneBed.StartAsync();
        FileHelper.PersistentDataPath = Directory.CreateTempSubdirectory("prizes").FullName;
        var context = new PromotionContextResult
        {
            awards_control = [new Awards_control { image = "http://127.0.0.1:1/a.png", name = "nothing" }, new Awards_control { image = "http://127.0.0.1:1/b.png", name = "IPHONE" }],
        };
        // With the network reported as unreachable, the saved context is the only source.
        // GetPromotionContext takes it up within the call, so the flags are read without stepping
        // a frame.
        PromotionContextCache.SaveContext(context);
        InternetReachability.Override = false;
        bed.Panel.GetPromotionContext();
        Assert.True(bed.Panel.isContextInit);
        Assert.False(bed.Panel.isSlotIconInit);                        // no file copies yet

        // Three arbitrary bytes are enough: what ends the wait is that a file exists for each
        // award, and both awards need one.
        foreach (var a in context.awards_control) FileHelper.WriteFile(FileHelper.PicturePath(a.image), [1, 2, 3]);
        bed.Panel.GetPromotionContext();
        Assert.True(bed.Panel.isSlotIconInit);
        Assert.Empty(bed.Requests);
    }

    [Fact]
    public void The_winners_list_frame_follows_its_items_as_they_open_and_close()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        var root = Engine.Scene.SceneObject.Create("Winners");
        var list = root.AddComponent<PromotionWinner>();
        list.bgRect = Engine.Scene.SceneObject.Create("Bg", root).Rect;
        for (int i = 0; i < 5; i++)
        {
            var o = Engine.Scene.SceneObject.Create("Item" + i, root);
            var item = o.AddComponent<PromotionWinnerItem>();
            item.bgRect = o.Rect;
            item.upRect = Engine.Scene.SceneObject.Create("Up", o).Rect.SetSize(600f, 100f);
            item.downRect = Engine.Scene.SceneObject.Create("Down", o).Rect.SetSize(600f, 150f);
            item.downBtn = Engine.Scene.SceneObject.Create("DownBtn", o);
            item.SetItem(false, false);
            list.itemList.Add(item);
        }
        list.Init();
        list.OnSizeChange();
        // h is 580, so the background stands 60 above it (640) and the root 260 above it (840).
        Assert.Equal((640f, 840f), (list.bgRect.Height, root.Rect.Height));   // h = 5 × 100 + 4 × 20
        // Opening adds only the item's lower part: 640 + 150 = 790, and 840 + 150 = 990.
        // OnSizeChange is not called here, so the click itself has to reach the list.
        list.itemList[2].OnClickDown();
        Assert.Equal((790f, 990f), (list.bgRect.Height, root.Rect.Height));
        Assert.False(list.itemList[2].downBtn!.ActiveSelf);
        list.itemList[2].OnClickUp();
        Assert.Equal(640f, list.bgRect.Height);
    }
}
