/*
 * Checks which reminders are scheduled when the game is paused, when scheduling is held back, and
 * how the desktop notification service handles due entries. The first two run the Notification
 * component in a headless host with a fake SDK, where Pause fills the schedule and Resume empties
 * it. The last one talks to the desktop class directly with its own fixed clock.
 */
using Tumblewick.Platform;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Sdk;
using Tumblewick.Sdk.Desktop;
using Tumblewick.Sdk.Fake;
using Tumblewick.Platform.Compliance;
using Tumblewick.Platform.Device;

namespace Tumblewick.Tests.Compliance;

public sealed class NotificationTests
{
    /// <summary>
    /// Expected times are in message order, not time order: 10 minutes after the pause, 09:00,
    /// 12:10, then 2, 8 and 24 hours after it, then 18:10. A fixed time that has passed moves to
    /// the next day, and one equal to the pause counts as passed: pausing at 12:10 gives 12:10
    /// tomorrow. Pausing at 23:00 pushes the offsets over midnight as well, so two hours later is
    /// 01:00 on the next day.
    /// </summary>
    [Theory]
    [InlineData("08:30", "08:40", "D 09:00", "D 12:10", "10:30", "16:30", "D+1 08:30", "D 18:10")]
    [InlineData("12:10", "12:20", "D+1 09:00", "D+1 12:10", "14:10", "20:10", "D+1 12:10", "D 18:10")]
    [InlineData("23:00", "23:10", "D+1 09:00", "D+1 12:10", "D+1 01:00", "D+1 07:00", "D+1 23:00", "D+1 18:10")]
    public void A_pause_schedules_seven_daily_reminders(string pausedAt, params string[] expected)
    {
        var day = new DateTime(2026, 6, 17);
        using var host = new HeadlessHost(day + TimeSpan.Parse(pausedAt));
        var sdk = new FakeNotificationSdk();
        PlatformSeams.Notifications = sdk;
        PlatformSeams.GetString = key => "text of " + key;
        host.Spawn<Notification>();

        host.Pause();

        var sent = sdk.Scheduled;
        Assert.Equal(expected.Select(e => Expected(day, e)), sent.Select(n => n.FireTime));
        // Ties each position to its text key, so the first reminder must carry noti_message_1 and
        // the seventh noti_message_7.
        Assert.Equal(Enumerable.Range(1, 7).Select(i => "text of noti_message_" + i), sent.Select(n => n.Text));
        Assert.All(sent, n =>
        {
            Assert.Equal("game_channel", n.ChannelId);
            Assert.Equal(TimeSpan.FromDays(1), n.RepeatInterval);
        });
        Assert.Equal("game_channel", Assert.Single(sdk.Channels).Id);

        host.Resume();
        Assert.Empty(sdk.Scheduled);
    }

    static DateTime Expected(DateTime day, string text)
    {
        // "HH:mm" on the pause day, "D HH:mm" likewise, "D+1 HH:mm" the day after.
        var parts = text.Split(' ');
        // Only the "D+1" prefix shifts the day, so "D+1 07:00" becomes the next day plus seven
        // hours, while a bare "D" changes nothing.
        var d = parts.Length == 2 && parts[0] == "D+1" ? day.AddDays(1) : day;
        return d + TimeSpan.Parse(parts[^1]);
    }

    [Theory]
    [InlineData(false, 1)]   // silenced by the consent screen
    [InlineData(true, 0)]    // the settings switch is off
    public void Nothing_is_scheduled_while_silenced_or_switched_off(bool inited, int noticeSwitch)
    {
        using var host = new HeadlessHost();
        var sdk = new FakeNotificationSdk();
        PlatformSeams.Notifications = sdk;
        host.Spawn<Notification>();
        // Each row turns off one condition and leaves the other on, so either of them alone must
        // be enough to stop the scheduling.
        Notification.Inited = inited;
        Preferences.SetInt("NOTICE", noticeSwitch);

        host.Pause();

        Assert.Empty(sdk.Scheduled);
    }

    [Fact]
    public void The_desktop_stand_in_shows_what_came_due_and_keeps_repeats()
    {
        var now = new DateTime(2026, 6, 17, 9, 0, 0);
        // The clock is frozen and the check interval is an hour, so the background check does not
        // interfere and ShowDue is what delivers the entries.
        using var sdk = new DesktopNotificationSdk(now: () => now, checkInterval: TimeSpan.FromHours(1));
        sdk.Send(new LocalNotification("T", "once", now.AddMinutes(-1), "game_channel"));
        sdk.Send(new LocalNotification("T", "daily", now.AddMinutes(-1), "game_channel", RepeatInterval: TimeSpan.FromDays(1)));
        sdk.Send(new LocalNotification("T", "later", now.AddHours(1), "game_channel"));

        var shown = sdk.ShowDue();

        Assert.Equal(new[] { "once", "daily" }, shown.Select(n => n.Text));
        Assert.Equal(new[] { "daily", "later" }, sdk.Scheduled.Select(n => n.Text));
        // A repeat moves on from its own fire time, not from the moment it was shown: due at 08:59
        // and shown at 09:00, it is next due at 08:59 the following day. The single entry is
        // dropped once shown.
        Assert.Equal(now.AddDays(1).AddMinutes(-1), sdk.Scheduled[0].FireTime);
    }
}
