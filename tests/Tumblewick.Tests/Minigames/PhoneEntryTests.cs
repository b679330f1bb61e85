/*
 * Tests what a click on the phone promotion entry leads to. The first two tests replace the
 * campaign seams with stand-alone recorders: the gold egg state decides whether the click gives a
 * notice, opens the lucky phone panel or starts the lottery. The last test runs the assembled gold
 * egg world instead and reaches the panel from both the home screen and the result page.
 */
using Tumblewick.Campaign;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Foundation.Localisation;
using Tumblewick.Minigames.GoldEgg;

namespace Tumblewick.Tests.Minigames;

public class PhoneEntryTests
{
    /// <summary>
    /// Both properties can be set freely, so a test picks readiness and variant without running the
    /// gold egg game.
    /// </summary>
    sealed class Egg : IGoldEggEntry
    {
        public bool inited { get; set; }
        public bool IsG22 { get; set; }
    }

    [Theory]
    [InlineData(true, "抽手机还没有准备好～")]
    [InlineData(false, "Sweepstake is not ready ~")]
    public void Before_the_gold_egg_is_ready_the_entry_only_says_so(bool chinese, string toast)
    {
        using var host = new HeadlessHost();
        using var log = new Foundation.LogCapture();
        var panels = new GoldEggWorld.RecordingPanels();
        CampaignSeams.LuckyPhone = panels;
        string? lottery = null;
        CampaignSeams.StartLotteryActivity = from => lottery = from;
        // The variant is set although the egg is not ready, so the test also shows that readiness
        // is checked first: neither the panel nor the lottery starts.
        CampaignSeams.GoldEgg = new Egg { IsG22 = true };
        LanguageManger.isChineseVersion = chinese;
        var entry = SceneObject.Create("Entry").AddComponent<PhonePromotionClick>();
        entry.ProcessClick("home");
        // The toast is read from the log, where it appears as an Info entry with this prefix.
        Assert.True(log.Has(Engine.Diagnostics.LogLevel.Info, "Toast: " + toast));
        Assert.Equal(0, panels.Opened);
        Assert.Null(lottery);
    }

    [Fact]
    public void A_ready_entry_opens_the_draw_its_variant_selects()
    {
        using var host = new HeadlessHost();
        var panels = new GoldEggWorld.RecordingPanels();
        var egg = new Egg { inited = true };
        CampaignSeams.LuckyPhone = panels;
        CampaignSeams.GoldEgg = egg;
        string? lottery = null;
        CampaignSeams.StartLotteryActivity = from => lottery = from;
        var entry = SceneObject.Create("Entry").AddComponent<PhonePromotionClick>();
        entry.ProcessClick("home");
        Assert.Equal(1, panels.Opened);
        // The same entry now takes the other route, so the variant is read at the click and not
        // stored at creation. The panel count stays at 1, and the lottery receives "main_entry"
        // rather than the "home" that was passed in.
        egg.IsG22 = true;
        entry.ProcessClick("home");
        Assert.Equal(1, panels.Opened);
        Assert.Equal("main_entry", lottery);
    }

    [Fact]
    public async Task The_home_screen_s_entry_reads_the_real_manager_and_the_result_page_s_button_opens_the_panel()
    {
        await using var w = await GoldEggWorld.StartAsync();
        var button = w.Screen.Buttons[PhonePromotionView.ButtonKey];
        button.Click();
        Assert.Equal(1, w.Panels.Opened);

        // Tapping an egg leads to the result dialog, whose promotion button opens the panel a
        // second time and closes the dialog.
        w.TapEggAt(2);
        w.Dialog.PressPromotion();
        Assert.Equal(2, w.Panels.Opened);
        Assert.False(w.Dialog.IsOpen);
    }
}
