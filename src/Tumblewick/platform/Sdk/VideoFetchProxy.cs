using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Platform.Ads;

namespace Tumblewick.Platform.Sdk;

/// <summary>
/// A fetch proxy of a video kind: one target for the whole kind, notifications handed to the main thread; a failure
/// also ends the video on screen.
/// </summary>
public abstract class VideoFetchProxy : IMaterialFetchCallback
{
    readonly AdProxyTarget<IOnFetchCallback> target;
    readonly string? logName;

    protected VideoFetchProxy(AdProxyTarget<IOnFetchCallback> kindTarget, IOnFetchCallback? listener, string? logName)
    {
        target = kindTarget;
        this.logName = logName;
        kindTarget.Set(listener);
    }

    public void onSuccess(object? ad)
    {
        if (logName is not null) Ondrel.LogUtil.LogInfo("Ads", logName + " onSuccess");
        var t = target.Value;
        MainThread.Post(() => t?.onSuccess());
    }

    public void onFailed()
    {
        if (logName is not null) Ondrel.LogUtil.LogInfo("Ads", logName + " onFailed");
        var t = target.Value;
        MainThread.Post(() =>
        {
            Ondrel.Ads.VideoEnded();
            t?.onFailed();
        });
    }
}
