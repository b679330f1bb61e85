namespace Tumblewick.Sdk;

/// <summary>The system's local notifications.</summary>
public interface INotificationSdk
{
    void RegisterChannel(NotificationChannel channel);
    void Send(LocalNotification notification);
    /// <summary>Cancels every notification of the app, scheduled or shown.</summary>
    void CancelAll();
    IReadOnlyList<LocalNotification> Scheduled { get; }
}
