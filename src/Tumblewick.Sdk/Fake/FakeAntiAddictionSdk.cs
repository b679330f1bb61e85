using Tumblewick.Sdk;

namespace Tumblewick.Sdk.Fake;

/// <summary>
/// A scripted anti-addiction service for tests: age, play time, trial start and the current time are set
/// by the test; an authentication is answered at once with <see cref="AuthResult"/>, or held until
/// <see cref="Answer"/> when <see cref="HoldAnswers"/> is set. Every call is recorded.
/// </summary>
public sealed class FakeAntiAddictionSdk : IAntiAddictionSdk
{
    readonly Queue<Action<bool>> pending = new();

    public SdkCallLog Calls { get; } = new();
    public bool Authenticated { get; set; }
    public bool AuthResult { get; set; } = true;
    public bool HoldAnswers { get; set; }
    public int Age { get; set; } = 30;
    public int Mode { get; set; }
    public long TrialTime { get; set; }
    public long DurationOfDay { get; set; }
    public long CurrentTime { get; set; }
    public int PendingAnswers => pending.Count;

    public void AuthenticateUser(string name, string idCard, int policyMode, Action<bool> onAuthenticated)
    {
        // Recorded without the personal data.
        Calls.Add("authenticateUser", policyMode);
        if (HoldAnswers) { pending.Enqueue(onAuthenticated); return; }
        Authenticated |= AuthResult;
        onAuthenticated(AuthResult);
    }

    /// <summary>Delivers the oldest held answer.</summary>
    public void Answer(bool result)
    {
        var cb = pending.Dequeue();
        Authenticated |= result;
        cb(result);
    }

    public bool IsAuthenticated() { Calls.Add("isAuthenticated"); return Authenticated; }
    public int GetAge() { Calls.Add("getAge"); return Age; }
    public void Start(int mode) { Calls.Add("start", mode); Mode = mode; }
    public void Stop() => Calls.Add("stop");
    public int GetPlayMode() => Mode;
    public long GetTrialTime() => TrialTime;
    public long GetPlayDurationOfDay() => DurationOfDay;
    public long GetCurrentTime() => CurrentTime;
    public string GetIdentifier() => "fake";
}
