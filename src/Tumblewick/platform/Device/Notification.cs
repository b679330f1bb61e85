using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Platform.Compliance;

namespace Tumblewick.Platform.Device;

/// <summary>
/// The game's reminders through local notifications: seven daily reminders are scheduled whenever the
/// app goes to the background, and all are cancelled when it comes back. Nothing is scheduled while the
/// settings switch "NOTICE" is off.
/// </summary>
public sealed class Notification : Behaviour
{
    public const string ChannelId = "game_channel";
    public const string Title = "Pellavine";
    public const string NoticeKey = "NOTICE";

    static Notification() => StaticState.RegisterReset(() => Inited = false);

    /// <summary>Sending is allowed.</summary>
    public static bool Inited { get; set; }

    static INotificationSdk Sdk => PlatformSeams.Notifications;

    protected override void Awake() => Init();

    public static void Init()
    {
        Sdk.RegisterChannel(new NotificationChannel(ChannelId, "默认通知", "游戏内收益和活动提醒", Importance: 4));
        Inited = true;
    }

    public static void NotificationMessage(string message, DateTime newDate, bool isRepeatDay, string channelId)
    {
        if (!Inited) return;
        Log.Info("NotificationMessage: " + message);
        Sdk.Send(new LocalNotification(Title, message, newDate, channelId,
            RepeatInterval: isRepeatDay ? TimeSpan.FromDays(1) : null));
    }

    public static void NotificationMessage(string message, int hour, int min, bool isRepeatDay) =>
        NotificationMessage(message, Clock.Today.AddHours(hour).AddMinutes(min), isRepeatDay, ChannelId);

    public static void NotificationMessage(string message, int hour, bool isRepeatDay) =>
        NotificationMessage(message, hour, 0, isRepeatDay);

    public static void ClearNotification() => Sdk.CancelAll();

    protected override void OnApplicationPause(bool paused)
    {
        ClearNotification();
        if (!paused) return;
        ClearNotification();
        if (Preferences.GetInt(NoticeKey, 1) != 1) return;
        foreach (var (key, due) in ReminderTimes(Clock.Now))
            NotificationMessage(PlatformSeams.GetString(key), due, true, ChannelId);
    }

    /// <summary>The seven reminders, in order, with their first due time for a pause at <paramref name="now"/>.</summary>
    public static IReadOnlyList<(string key, DateTime due)> ReminderTimes(DateTime now) => new[]
    {
        ("noti_message_1", now.AddMinutes(10)),
        ("noti_message_2", NextAt(now, 9, 0)),
        ("noti_message_3", NextAt(now, 12, 10)),
        ("noti_message_4", now.AddHours(2)),
        ("noti_message_5", now.AddHours(8)),
        ("noti_message_6", now.AddHours(24)),
        ("noti_message_7", NextAt(now, 18, 10)),
    };

    static DateTime NextAt(DateTime now, int hour, int minute)
    {
        var today = now.Date.AddHours(hour).AddMinutes(minute);
        return now < today ? today : now.Date.AddDays(1).AddHours(hour).AddMinutes(minute);
    }
}
