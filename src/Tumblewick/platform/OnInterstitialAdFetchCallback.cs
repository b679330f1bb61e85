using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;

namespace Tumblewick.Platform;

/// <summary>Fetch proxy of full-screen videos; one target for the whole kind. Notifications reach the target on the main thread.</summary>
public sealed class OnInterstitialAdFetchCallback : IMaterialFetchCallback
{
    static readonly AdProxyTarget<IOnFetchCallback> Target = new();

    public OnInterstitialAdFetchCallback(IOnFetchCallback? listener) => Target.Set(listener);

    public void onSuccess(object? ad)
    {
        var t = Target.Value;
        MainThread.Post(() => t?.onSuccess());
    }

    public void onFailed()
    {
        var t = Target.Value;
        MainThread.Post(() =>
        {
            Ondrel.Ads.VideoEnded();
            t?.onFailed();
        });
    }
}
