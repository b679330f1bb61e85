namespace Tumblewick.Sdk;

/// <summary>
/// The anti-addiction service: real-name checks, the player's age and the play-time counters.
/// Times are seconds since 1970-01-01 00:00 UTC; durations are seconds played today.
/// The authentication answer may arrive on any thread.
/// </summary>
public interface IAntiAddictionSdk
{
    void AuthenticateUser(string name, string idCard, int policyMode, Action<bool> onAuthenticated);
    bool IsAuthenticated();
    int GetAge();
    void Start(int mode);
    void Stop();
    int GetPlayMode();
    long GetTrialTime();
    long GetPlayDurationOfDay();
    long GetCurrentTime();
    string GetIdentifier();
}
