/*
 * Sent notifications gather in one private list until CancelAll empties it; registered channels
 * stay, and these calls are also noted in Calls.
 */
using Tumblewick.Sdk;

namespace Tumblewick.Sdk.Fake;

/// <summary>Local notifications for tests: keeps the scheduled list and the registered channels.</summary>
public sealed class FakeNotificationSdk : INotificationSdk
{
    readonly List<LocalNotification> scheduled = new();

    public SdkCallLog Calls { get; } = new();
    public List<NotificationChannel> Channels { get; } = new();
    /// <summary>
    /// Builds a copy at each read, so a list a test has taken survives a later CancelAll.
    /// </summary>
    public IReadOnlyList<LocalNotification> Scheduled => scheduled.ToArray();

    public void RegisterChannel(NotificationChannel channel) { Calls.Add("registerChannel", channel.Id); Channels.Add(channel); }
    public void Send(LocalNotification notification) { Calls.Add("send", notification.Text); scheduled.Add(notification); }
    public void CancelAll() { Calls.Add("cancelAll"); scheduled.Clear(); }
}
