using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;

namespace Tumblewick.Platform;

/// <summary>Fetch proxy of rewarded videos; one target for the whole kind. Notifications reach the target on the main thread.</summary>
public sealed class OnRewardAdFetchCallback : IMaterialFetchCallback
{
    static readonly AdProxyTarget<IOnFetchCallback> Target = new();

    public OnRewardAdFetchCallback(IOnFetchCallback? listener) => Target.Set(listener);

    public void onSuccess(object? ad)
    {
        Ondrel.LogUtil.LogInfo("Ads", "OnRewardAdFetchCallback onSuccess");
        var t = Target.Value;
        MainThread.Post(() => t?.onSuccess());
    }

    public void onFailed()
    {
        Ondrel.LogUtil.LogInfo("Ads", "OnRewardAdFetchCallback onFailed");
        var t = Target.Value;
        MainThread.Post(() =>
        {
            Ondrel.Ads.VideoEnded();
            t?.onFailed();
        });
    }
}
