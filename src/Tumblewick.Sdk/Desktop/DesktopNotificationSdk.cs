using System.Diagnostics;

namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// The desktop stand-in of local notifications. It keeps the scheduled list and checks it every few
/// seconds on a timer thread; a notification that comes due is shown through notify-send when that
/// program exists (started directly with an argument list, never through a shell), and a repeating one
/// is moved to its next time. The game schedules only while it runs minimised and cancels on resume.
/// </summary>
public sealed class DesktopNotificationSdk : INotificationSdk, IDisposable
{
    readonly object gate = new();
    readonly List<LocalNotification> scheduled = new();
    readonly Func<DateTime> now;
    readonly Action<string>? log;
    readonly string? notifySend;
    readonly Timer timer;

    public DesktopNotificationSdk(Action<string>? log = null, Func<DateTime>? now = null, TimeSpan? checkInterval = null)
    {
        this.log = log;
        this.now = now ?? (() => DateTime.Now);
        notifySend = ProgramLocator.FindOnPath("notify-send");
        var every = checkInterval ?? TimeSpan.FromSeconds(5);
        timer = new Timer(_ => ShowDue(), null, every, every);
    }

    public IReadOnlyList<LocalNotification> Scheduled { get { lock (gate) return scheduled.ToArray(); } }

    public void RegisterChannel(NotificationChannel channel) { }

    public void Send(LocalNotification notification) { lock (gate) scheduled.Add(notification); }

    public void CancelAll() { lock (gate) scheduled.Clear(); }

    /// <summary>Shows what came due and re-arms the repeating ones; returns what was shown.</summary>
    public IReadOnlyList<LocalNotification> ShowDue()
    {
        var due = new List<LocalNotification>();
        lock (gate)
        {
            var t = now();
            for (int i = 0; i < scheduled.Count; i++)
            {
                var n = scheduled[i];
                if (n.FireTime > t) continue;
                due.Add(n);
                if (n.RepeatInterval is { } every && every > TimeSpan.Zero)
                {
                    var next = n.FireTime;
                    while (next <= t) next += every;
                    scheduled[i] = n with { FireTime = next };
                }
                else scheduled.RemoveAt(i--);
            }
        }
        foreach (var n in due) Show(n);
        return due;
    }

    void Show(LocalNotification n)
    {
        if (notifySend is null) { log?.Invoke("Notification due (no notify-send): " + n.Text); return; }
        try
        {
            var psi = new ProcessStartInfo(notifySend) { UseShellExecute = false };
            psi.ArgumentList.Add("--app-name=" + n.Title);
            psi.ArgumentList.Add("--");
            psi.ArgumentList.Add(n.Title);
            psi.ArgumentList.Add(n.Text);
            using var p = Process.Start(psi);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log?.Invoke("notify-send failed: " + ex.Message);
        }
    }

    public void Dispose() => timer.Dispose();
}
