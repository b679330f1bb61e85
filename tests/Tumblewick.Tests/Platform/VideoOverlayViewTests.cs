/*
 * Runs the video overlay against the desktop SDK, from showing a reward ad to its close callback.
 * Each test creates the PlatformWorld first and connects the desktop SDK second, since a new host
 * starts with a fake SDK that would otherwise replace it. Video time is the seconds field, which
 * tests set by hand, and world.Step lets the overlay catch up with it.
 */
using Tumblewick.Engine.Ui;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;
using Manager = Tumblewick.Platform.Ads.BrisalRewardAdController.BrisalRewardAdManager;

namespace Tumblewick.Tests.Platform;

public sealed class VideoOverlayViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder and a clock starting
    /// at zero.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tw-overlay-" + Guid.NewGuid().ToString("N"));
    double seconds;

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>The desktop SDK with 5 s videos on the test's clock, connected.</summary>
    DesktopSdk ConnectSdk()
    {
        var sdk = new DesktopSdk(new DesktopSdkOptions(folder)
        {
            Settings = new SdkSettings { CacheSeconds = 0, VideoSeconds = 5 },
            Seconds = () => seconds,
        });
        Ondrel.Connect(sdk);
        return sdk;
    }

    [Fact]
    public void The_overlay_counts_down_then_its_close_button_closes_the_video_and_pays_on_the_main_thread()
    {
        using var world = new PlatformWorld();
        using var sdk = ConnectSdk();
        var overlay = VideoOverlayView.Ensure();
        world.Step();
        Assert.False(overlay.IsShowing);

        Ondrel.Instance.ads.Request(5073);
        bool paid = false;
        bool onMain = false;
        Manager.ShowAd(new Manager.ShowAdSlot.Builder().SetAdNameAndSpaceByName("RedPacket")
            .SetCloseCallback(() => { paid = true; onMain = Engine.Timing.MainThread.IsMainThread; }).Build());
        world.Step();
        Assert.True(overlay.IsShowing);
        Assert.Equal("5", overlay.CountdownText);
        // 5 - 3.2 leaves 1.8 seconds, shown as 2; cutting off the fraction would show 1.
        seconds = 3.2;
        world.Step();
        Assert.Equal("2", overlay.CountdownText);
        Assert.False(overlay.CloseButton.ActiveSelf);

        seconds = 5;
        world.Step();
        Assert.True(overlay.CloseButton.ActiveSelf);
        world.Host.Click(overlay.CloseButton);
        Assert.False(overlay.IsShowing);
        // The callback may arrive after the click, so the loop keeps stepping the world. The limit
        // is real time, because the video clock stands still here.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!paid && DateTime.UtcNow < until) { world.Step(); Thread.Sleep(5); }
        Assert.True(paid);
        Assert.True(onMain);
        Assert.Same(overlay, VideoOverlayView.Ensure());
    }

    [Fact]
    public void Escape_under_a_playing_video_reaches_nothing_below_and_closes_the_video_once_it_may_be_closed()
    {
        using var world = new PlatformWorld();
        using var sdk = ConnectSdk();
        var overlay = VideoOverlayView.Ensure();
        var popup = Ui.Panel(Ui.Canvas("Popups", Layers.SortingOrder(UiLayer.Popups)).SceneObject, "Popup", Engine.Rendering.Color.White, 400, 400);
        int popupClosed = 0;
        Layers.Place(popup.SceneObject, UiLayer.Popups, close: () => { popupClosed++; popup.SceneObject.SetActive(false); });
        Ondrel.Instance.ads.Request(5073);
        bool paid = false;
        Manager.ShowAd(new Manager.ShowAdSlot.Builder().SetAdNameAndSpaceByName("RedPacket").SetCloseCallback(() => paid = true).Build());
        world.Step();
        Assert.True(overlay.IsShowing);

        // At 0 of 5 seconds the video can't be closed yet, but the overlay must still swallow the
        // press.
        world.Host.PressBack();
        world.Step();
        Assert.True(overlay.IsShowing);
        Assert.Equal(0, popupClosed);

        seconds = 5;
        world.Step();
        world.Host.PressBack();
        world.Step();
        Assert.False(overlay.IsShowing);
        // The press that closes the video must not also close the popup beneath it.
        Assert.Equal(0, popupClosed);
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!paid && DateTime.UtcNow < until) { world.Step(); Thread.Sleep(5); }
        Assert.True(paid);

        // With the overlay gone, the same key reaches the popup, which proves that its close
        // action was registered all along and the zero counts above mean something.
        world.Host.PressBack();
        world.Step();
        Assert.Equal(1, popupClosed);
    }
}
