using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Platform.Ads;

namespace Tumblewick.Platform.Sdk;

/// <summary>
/// Close proxy of rewarded and full-screen videos; one target for the whole kind. The target is taken when the SDK
/// reports the close, so the close reaches the listener of the video that was on screen, on the main thread.
/// </summary>
public sealed class OnAdCloseCallback : IMaterialCloseListener
{
    static readonly AdProxyTarget<IOnCloseCallback> Target = new();

    public OnAdCloseCallback(IOnCloseCallback? listener) => Target.Set(listener);

    public void onMaterialClose()
    {
        var t = Target.Value;
        MainThread.Post(() =>
        {
            Ondrel.Ads.VideoEnded();
            t?.onClose();
        });
    }
}
