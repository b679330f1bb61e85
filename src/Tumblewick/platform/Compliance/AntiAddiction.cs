using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Platform.Device;

namespace Tumblewick.Platform.Compliance;

/// <summary>
/// The bridge to the anti-addiction service (<see cref="PlatformSeams.AntiAddiction"/>). The answer to an
/// authentication is handed to the main thread before it reaches the game.
/// </summary>
public sealed class AntiAddiction
{
    static AntiAddiction? instance;
    static AntiAddiction() => StaticState.RegisterReset(() => { instance = null; OnAuthCallback.Reset(); });

    /// <summary>The bridge the SDK root hands out.</summary>
    public static AntiAddiction Instance => instance ??= new AntiAddiction();

    /// <summary>The game side of an authentication answer.</summary>
    public interface AuthCallback
    {
        void auth(bool isAuth);
    }

    static IAntiAddictionSdk mAntiAddictionSDK => PlatformSeams.AntiAddiction;

    public void AuthenticateUser(string name, string idCard, int policyMode, AuthCallback callback) =>
        mAntiAddictionSDK.AuthenticateUser(name, idCard, policyMode, new OnAuthCallback(callback).onAuthenticated);

    public bool IsAuthenticated() => mAntiAddictionSDK.IsAuthenticated();
    public int GetAge() => mAntiAddictionSDK.GetAge();
    public void Start(int mode) => mAntiAddictionSDK.Start(mode);
    public void Stop() => mAntiAddictionSDK.Stop();
    public int GetMode() => mAntiAddictionSDK.GetPlayMode();
    public long GetTrialTime() => mAntiAddictionSDK.GetTrialTime();
    public long GetDurationOfDay() => mAntiAddictionSDK.GetPlayDurationOfDay();
    public long GetCurrentTime() => mAntiAddictionSDK.GetCurrentTime();
    public string GetIdentifier() => mAntiAddictionSDK.GetIdentifier();
    public void Initialize() { }

    /// <summary>
    /// The service's answer proxy: it keeps one game-side callback for the whole class, so a newer
    /// registration replaces an older one that is still waiting.
    /// </summary>
    sealed class OnAuthCallback
    {
        static AuthCallback? callback;

        public OnAuthCallback(AuthCallback cb) => callback = cb;

        public static void Reset() => callback = null;

        public void onAuthenticated(bool isAuth) => MainThread.Run(() => callback?.auth(isAuth));
    }
}
