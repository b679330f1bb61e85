using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;

namespace Tumblewick.Platform.Sdk;

/// <summary>Reward proxy of rewarded videos; one target for the whole kind. Notifications reach the target on the main thread.</summary>
public sealed class OnAdRewardCallback : IIncentiveMaterialListener
{
    static readonly AdProxyTarget<IOnRewardCallback> Target = new();

    public OnAdRewardCallback(IOnRewardCallback? listener) => Target.Set(listener);

    public void onRewarded(float amount, object? currency)
    {
        var t = Target.Value;
        string text = currency?.ToString() ?? "";
        MainThread.Post(() => t?.onReward(amount, text));
    }

    public void onDismissed() { }
}
