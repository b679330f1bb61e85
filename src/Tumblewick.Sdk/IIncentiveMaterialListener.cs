namespace Tumblewick.Sdk;

public interface IIncentiveMaterialListener
{
    /// <summary>The player earned the reward; <paramref name="currency"/> may be absent.</summary>
    void onRewarded(float amount, object? currency);
    void onDismissed();
}
