/*
 * Covers the wrappers between game code and device services: app widget, location permission, app
 * wall and desktop browser. Most tests put a fake SDK into PlatformSeams, call the wrapper, then
 * let the fake answer and compare what came through. The desktop versions are used directly and
 * judged by the file they write or the lines they report. The host's clock starts at a fixed day,
 * so rules that depend on the date can be stepped through.
 */
using Tumblewick.Platform;
using System.Text.Json;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Sdk.Fake;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Tests.Compliance;

public sealed class DeviceBridgeTests : IDisposable
{
    readonly HeadlessHost host = new(new DateTime(2026, 6, 17, 10, 0, 0));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Values below one are raised to one and others pass unchanged: -3 and 0 are shown as 1, while
    /// 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    public void The_widget_never_shows_a_level_below_one(int level, int shown)
    {
        var sdk = new FakeAppWidgetSdk();
        PlatformSeams.Widget = sdk;
        AppWidget.GetInstance().OnLevelChanged(level);
        Assert.Equal(shown, sdk.Level);
    }

    [Theory]
    [InlineData("0020TA", false)]
    [InlineData("0020TB", true)]
    [InlineData("", true)]
    public void The_lucky_wheel_entry_is_off_only_on_one_channel(string channel, bool enabled)
    {
        var core = (FakeSdk)Ondrel.getNativeCore();
        // The channel must be in the settings before GetInstance, since that call is what passes
        // the wheel switch on to the SDK. An empty channel counts as any other and leaves the
        // wheel on.
        core.Settings = core.Settings with { ChannelCode = channel };
        var sdk = new FakeAppWidgetSdk();
        PlatformSeams.Widget = sdk;
        AppWidget.GetInstance();
        Assert.Equal(enabled, sdk.LuckyWheelEnabled);
        Assert.Contains($"setEnableLuckyWheel({enabled})", sdk.Calls.All);
    }

    [Fact]
    public void Only_the_latest_timer_listener_hears_the_ticks()
    {
        var sdk = new FakeAppWidgetSdk();
        PlatformSeams.Widget = sdk;
        var first = new Ticks(); var second = new Ticks();
        AppWidget.GetInstance().SetTimerCallback(first);
        // Keeps the proxy registered for the first listener. A tick sent through it later must
        // still reach the second listener, so a proxy forwards to the current callback and not to
        // the one it was registered with.
        var firstProxy = sdk.TimerListener!;
        AppWidget.GetInstance().SetTimerCallback(second);

        firstProxy.OnTickCoins("12");
        sdk.TimerListener!.OnTick();

        Assert.Empty(first.Seen);
        Assert.Equal(new[] { "coins 12", "tick" }, second.Seen);
    }

    sealed class Ticks : AppWidget.ITimerCallback
    {
        public List<string> Seen { get; } = new();
        public void OnTick() => Seen.Add("tick");
        public void OnTickCoins(string coins) => Seen.Add("coins " + coins);
    }

    [Fact]
    public void The_desktop_widget_writes_its_feed()
    {
        string path = Path.Combine(Path.GetTempPath(), $"widget-{Guid.NewGuid():N}.json");
        try
        {
            PlatformSeams.Widget = new DesktopAppWidgetSdk(path);
            var widget = AppWidget.GetInstance();
            widget.onOfflineCoinBySecond("Shanghai", "1250");
            widget.OnLevelChanged(4);

            var feed = JsonSerializer.Deserialize<WidgetFeed>(File.ReadAllText(path))!;
            // City and coins come from one call and the level from another, so the second write
            // must keep what the first one stored.
            Assert.Equal(("Shanghai", "1250", 4), (feed.city, feed.coinsPerSecond, feed.level));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Location_is_asked_once_a_day_and_never_after_three_refusals()
    {
        var sdk = new FakePermissionSdk();
        sdk.Denied.Add(PermissionUtils.ACCESS_FINE_LOCATION);
        PlatformSeams.Permissions = sdk;
        var denied = new List<int>();

        Assert.True(PermissionManager.NeedCheckForOldUser());
        for (int day = 0; day < 3; day++)
        {
            // The count is read inside the callback, so the expected 1, 2, 3 also proves that a
            // refusal is counted before the caller is told.
            PermissionManager.StartCheckLocationPermission(null, _ => denied.Add(PermissionManager.DeniedLocationCount));
            Assert.Equal("2026-06-" + (17 + day), Preferences.GetString("LAST_CHECK_LOCATION_TIMESTAMP"));
            Assert.False(PermissionManager.NeedCheckForOldUser());       // asked today already
            sdk.Deny();
            // Moving on a day lifts the once-a-day limit, so the next round is stopped by nothing
            // but the number of refusals.
            host.AdvanceClock(TimeSpan.FromDays(1));
        }

        Assert.Equal(new[] { 1, 2, 3 }, denied);
        // A month later the daily limit cannot be the reason any more; the three refusals alone
        // keep the answer at false.
        host.AdvanceClock(TimeSpan.FromDays(30));
        Assert.False(PermissionManager.NeedCheckForOldUser());
    }

    [Fact]
    public void A_newer_permission_request_takes_over_the_answer()
    {
        var sdk = new FakePermissionSdk();
        PlatformSeams.Permissions = sdk;
        var heard = new List<string>();
        // The first request is still unanswered when the second arrives. One grant must reach the
        // newer callback only, and the older one is dropped.
        PermissionManager.StartCheckLocationPermission(_ => heard.Add("first"), null);
        PermissionManager.StartCheckLocationPermission(_ => heard.Add("second"), null);   // same day: allowed
        sdk.Grant();
        Assert.Equal(new[] { "second" }, heard);
    }

    [Theory]
    [InlineData("""[{"appUrl":"u","title":"Sky Farm","rank":3,"displayPackage":"p"}]""", "Sky Farm:3")]
    [InlineData("[]", "")]
    [InlineData("not json", "failed")]
    public void App_wall_answers_are_parsed_into_the_list(string json, string expected)
    {
        var sdk = new FakeAppWallSdk();
        PlatformSeams.AppWallData = sdk;
        string? got = null;
        var wall = new AppWall();
        // The result starts as null and each callback writes a different value, so an empty list
        // (success, "") can be told from unreadable JSON ("failed") and from no answer at all
        // (null).
        wall.RequestDataWithCallback(list => got = string.Join(",", list.Select(a => $"{a.title}:{a.rank}")), () => got = "failed");
        wall.RequestData();
        sdk.Answer(json);
        Assert.Equal(expected, got);
        // Registering the callbacks and requesting the data must together reach the SDK once.
        Assert.Equal(1, sdk.Calls.Count("requestData"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("not an address")]
    public void The_desktop_browser_opens_web_pages_only(string address)
    {
        var lines = new List<string>();
        // The rows cover a file address, a script address, a string shaped like a command-line
        // option and plain text. Each must be refused with false, and the refused address must not
        // be repeated in the output lines.
        Assert.False(new DesktopSystemBrowser(lines.Add).Open(address));
        Assert.DoesNotContain(lines, l => l.Contains(address));
    }
}
