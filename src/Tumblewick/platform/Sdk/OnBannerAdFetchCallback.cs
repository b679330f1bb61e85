using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;

namespace Tumblewick.Platform.Sdk;

/// <summary>Fetch proxy of strip ads; each proxy keeps its own target. Notifications reach it on the main thread.</summary>
public sealed class OnBannerAdFetchCallback(IOnFetchCallback? listener) : IMaterialFetchCallback
{
    public void onSuccess(object? ad) => MainThread.Post(() => listener?.onSuccess());

    public void onFailed() => MainThread.Post(() => listener?.onFailed());
}
