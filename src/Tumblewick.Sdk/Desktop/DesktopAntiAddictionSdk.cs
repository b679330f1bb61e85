namespace Tumblewick.Sdk.Desktop;

/// <summary>
/// The desktop stand-in of the anti-addiction service. A real-name check is accepted after a short
/// delay when both fields hold text, and the configured age is reported. Neither the name nor the
/// identity number is kept: only the result.
/// </summary>
public sealed class DesktopAntiAddictionSdk : IAntiAddictionSdk
{
    readonly object gate = new();
    readonly TimeSpan answerDelay;
    readonly int age;
    bool authenticated;
    int mode;
    long trialStart;
    DateTime? playStartedUtc;
    long playedBefore;

    public DesktopAntiAddictionSdk(int age = 30, TimeSpan? answerDelay = null)
    {
        this.age = age;
        this.answerDelay = answerDelay ?? TimeSpan.FromMilliseconds(600);
    }

    public void AuthenticateUser(string name, string idCard, int policyMode, Action<bool> onAuthenticated)
    {
        bool accepted = !string.IsNullOrWhiteSpace(name) && !string.IsNullOrWhiteSpace(idCard);
        // The answer comes from a worker thread, as the service's own would.
        _ = Task.Delay(answerDelay).ContinueWith(_ =>
        {
            lock (gate) authenticated |= accepted;
            onAuthenticated(accepted);
        }, TaskScheduler.Default);
    }

    public bool IsAuthenticated() { lock (gate) return authenticated; }
    public int GetAge() => age;

    public void Start(int playMode)
    {
        lock (gate)
        {
            mode = playMode;
            if (playMode == 1 && trialStart == 0) trialStart = GetCurrentTime();
            playStartedUtc ??= DateTime.UtcNow;
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            if (playStartedUtc is { } s) playedBefore += (long)(DateTime.UtcNow - s).TotalSeconds;
            playStartedUtc = null;
        }
    }

    public int GetPlayMode() { lock (gate) return mode; }
    public long GetTrialTime() { lock (gate) return trialStart; }

    public long GetPlayDurationOfDay()
    {
        lock (gate)
            return playedBefore + (playStartedUtc is { } s ? (long)(DateTime.UtcNow - s).TotalSeconds : 0);
    }

    public long GetCurrentTime() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
    public string GetIdentifier() => "desktop";
}
