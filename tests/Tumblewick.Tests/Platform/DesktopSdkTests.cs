/*
 * Runs the desktop SDK against a temporary folder: its settings and token, the usage file, and a
 * simulated video ad. Make hands the SDK a clock that reads the seconds field, so a test moves ad
 * time by assigning to it. The usage writer and the delivery of callbacks don't follow that clock,
 * so those tests wait in real time. Tests that go through Ondrel connect the SDK first, after
 * creating the PlatformWorld.
 */
using System.Text.Json;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;
using Manager = Tumblewick.Platform.Ads.BrisalRewardAdController.BrisalRewardAdManager;

namespace Tumblewick.Tests.Platform;

public sealed class DesktopSdkTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a folder of its own and can't see
    /// another's token or usage file.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tw-desktop-sdk-" + Guid.NewGuid().ToString("N"));
    double seconds;

    public void Dispose()
    {
        // A test may end without the folder having been created, and deleting a missing folder
        // would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    DesktopSdk Make(SdkSettings? settings = null) =>
        new(new DesktopSdkOptions(folder) { Settings = settings, Seconds = () => seconds });

    [Fact]
    public void Settings_come_from_the_settings_file_with_defaults_and_a_token_is_made_once_and_kept()
    {
        Directory.CreateDirectory(folder);
        // The file names only some settings; the others keep their defaults. The metaData entries
        // are merged key by key, so the NORMAL key keeps its default although the file gives only
        // the VIVO one.
        File.WriteAllText(Path.Combine(folder, "sdk-settings.json"), """{ "serverDomain": "http://127.0.0.1:6001", "channelCode": "0020TA", "metaData": { "UMENG_APPKEY_VIVO": "00000000000000000000beef" } }""");
        // The number 2 must come back as the text "2", and a name missing from this file returns
        // the default passed by the caller.
        File.WriteAllText(Path.Combine(folder, "abtest.json"), """{ "has_mystery_diff": "1", "n": 2 }""");
        string token;
        using (var sdk = new DesktopSdk(new DesktopSdkOptions(folder)))
        {
            Assert.Equal("http://127.0.0.1:6001", sdk.GetDomain());
            Assert.Equal("0020TA", sdk.GetChannelCode());
            Assert.Equal("1.9.1", sdk.getVersionName());
            Assert.Equal("com.gravelin.zelmo.game.collect.android", sdk.getPackageName());
            Assert.Equal("7c2fb47076c1f633e588a167", sdk.getMetaData("UMENG_APPKEY_NORMAL"));
            Assert.Equal("00000000000000000000beef", sdk.getMetaData("UMENG_APPKEY_VIVO"));
            Assert.Equal("1", sdk.getParamStringValue("has_mystery_diff", "0"));
            Assert.Equal("2", sdk.getParamStringValue("n", "0"));
            Assert.Equal("false", sdk.getParamStringValue("has_promotion_2_0", "false"));
            token = sdk.GetToken();
            Assert.Matches("^[0-9a-f]{32}$", token);
        }
        // The first SDK is disposed before this one opens the same folder, so an equal token can
        // only have come from disk.
        using (var again = new DesktopSdk(new DesktopSdkOptions(folder)))
            Assert.Equal(token, again.GetToken());
    }

    [Fact]
    public void Usage_calls_are_appended_as_json_lines_and_the_file_is_rotated_past_its_limit()
    {
        using var world = new PlatformWorld();
        // Six records exceed 600 bytes, so at least one rotation must happen and leave copy 1
        // behind.
        using var sdk = Make(new SdkSettings { UsageFileLimitBytes = 600 });
        Ondrel.Connect(sdk);
        UsageAnalytics.StartAnalytics("key", "0010DK");
        for (int i = 0; i < 6; i++) UsageAnalytics.Record("/a/b", new Dictionary<string, string> { ["i"] = i.ToString() });
        // Lines are written in the background, so the files may be read only after the flush has
        // reported success.
        Assert.True(sdk.FlushUsage(TimeSpan.FromSeconds(5)));
        var writer = sdk.UsageWriter;
        Assert.True(File.Exists(writer.CopyName(1)));
        // The lines may be spread over the copy and the current file, and the current file need
        // not exist just after a rotation.
        var lines = File.ReadAllLines(writer.CopyName(1)).Concat(File.Exists(writer.FilePath) ? File.ReadAllLines(writer.FilePath) : [])
            .Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        var usage = lines.Where(l => l.GetProperty("channel").GetString() == "usage").ToArray();
        Assert.NotEmpty(usage);
        Assert.All(usage, l => Assert.Equal("/a/b", l.GetProperty("path").GetString()));
        Assert.Contains(lines, l => l.GetProperty("channel").GetString() == "analytics" && l.GetProperty("method").GetString() == "onEvent");
        // The analytics key given above must not reach the file. The search is for key followed by
        // a quote, so a property name ending in key would fail it too.
        Assert.DoesNotContain(File.ReadAllText(writer.CopyName(1)), "key\"");
    }

    [Fact]
    public void A_video_is_cached_after_a_request_plays_a_countdown_and_its_close_reaches_the_main_thread()
    {
        using var world = new PlatformWorld();
        using var sdk = Make(new SdkSettings { CacheSeconds = 1.5, VideoSeconds = 5 });
        Ondrel.Connect(sdk);
        var ads = Ondrel.Instance.ads;
        ads.Request(5073);
        Assert.False(ads.HasCache(5073));
        // The request was made at 0 s and caching takes 1.5 s, so the video becomes ready exactly
        // now.
        seconds = 1.5;
        Assert.True(ads.HasCache(5073));

        int? closeThread = null;
        var slot = new Manager.ShowAdSlot.Builder().SetAdNameAndSpaceByName("RedPacket")
            .SetCloseCallback(() => closeThread = Environment.CurrentManagedThreadId).Build();
        Assert.True(Manager.ShowAd(slot));
        var video = Assert.IsType<VideoPlayback>(sdk.Playing);
        Assert.Equal(AdKind.Rewarded, video.Kind);
        Assert.Equal(5.0, video.SecondsLeft);
        // The video began at 1.5 s, so at 4 s it has 5 - 2.5 = 2.5 s left and refuses to close. At
        // 6.5 s nothing is left and the close succeeds.
        seconds = 4;
        Assert.False(video.Close());
        Assert.Equal(2.5, video.SecondsLeft);
        seconds = 6.5;
        Assert.True(video.Close());
        Assert.Null(sdk.Playing);

        // The close callback arrives through world.Step at a moment the test can't predict, so it
        // polls for up to five real seconds. The thread check then proves it ran on the stepping
        // thread.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (closeThread is null && DateTime.UtcNow < until)
        {
            world.Step();
            Thread.Sleep(5);
        }
        Assert.Equal(Environment.CurrentManagedThreadId, closeThread);
        Assert.False(ads.HasCache(5073));                    // the close asked for the next video
        // The next request went out with the close at 6.5 s, so its video is ready at 6.5 + 1.5 =
        // 8 s.
        seconds = 8;
        Assert.True(ads.HasCache(5073));
    }
}
