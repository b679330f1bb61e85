namespace Tumblewick.Sdk;

/// <summary>One scheduled local notification; <see cref="FireTime"/> is local time.</summary>
public sealed record LocalNotification(
    string Title,
    string Text,
    DateTime FireTime,
    string ChannelId,
    string SmallIcon = "icon_small",
    string LargeIcon = "icon_large",
    TimeSpan? RepeatInterval = null);
