using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;

namespace Tumblewick.Platform.Sdk;

/// <summary>Click proxy of every ad kind; one target for the whole kind. Notifications reach the target on the main thread.</summary>
public sealed class OnAdClickCallback : IMaterialClickListener
{
    static readonly AdProxyTarget<IOnClickCallback> Target = new();

    public OnAdClickCallback(IOnClickCallback? listener) => Target.Set(listener);

    public void onMaterialClick()
    {
        var t = Target.Value;
        MainThread.Post(() => t?.onClick());
    }
}
