/*
 * Runs the assembled home scene in a headless host and checks it from the player's side, through
 * clicks by object name, back-key presses and short runs of simulated time. Each test creates the
 * host, installs the recording seams and only then loads the scene, because the scene's objects
 * call the seams as soon as they are created.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Ui;
using Tumblewick.Foundation;

namespace Tumblewick.Tests.Foundation.Screens;

public class FoundationSceneTests
{
    [Fact]
    public void The_home_screen_opens_settings_notice_toast_and_banner_and_the_back_key_closes_them()
    {
        using var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        var scene = FoundationScene.Load();
        host.Run(0.5f);
        Assert.Equal("game", scene.Player.CurrentMusic?.Name);
        Assert.False(string.IsNullOrEmpty(host.TextOf("Title")));

        host.Click(scene.Home.settingsButton!);
        Assert.True(scene.Settings.IsShown);
        host.PressBack();
        Assert.False(scene.Settings.IsShown);

        host.Click("NoticeBtn");
        Assert.True(scene.Notice.IsOpen);
        host.PressBack();
        Assert.False(scene.Notice.IsOpen);

        host.Click("ToastBtn");
        Assert.True(scene.Toast.Text!.ActiveSelf);
        host.Click("BannerBtn");
        Assert.Equal("Coins Collected", scene.Banner.prevText);
        // The first click of the test, on the settings button, recorded this event; the seams keep
        // events for the whole test, so it can be checked last.
        Assert.Contains(seams.Events, e => e.Name == "Orvanel_Homepage_Setting_Click");
    }

    [Fact]
    public void The_lifecycle_object_keeps_the_home_screen_red_dots()
    {
        using var host = new HeadlessHost();
        var seams = RecordingSeams.Install();
        seams.ShopDot = true;
        var scene = FoundationScene.Load();
        // Long enough to pass the once-a-second dot refresh. The Guangzhou dot shows because the
        // seams answer true for that city alone, and the task dot stays hidden because no task
        // flag was set.
        host.Run(1.1f);
        Assert.True(scene.Home.shopRedDot!.ActiveSelf);
        Assert.True(scene.Home.guangzhouRedDot!.ActiveSelf);
        Assert.False(scene.Home.taskRedDot!.ActiveSelf);
        Assert.True(scene.Home.promotionPhone!.ActiveSelf);
    }
}
