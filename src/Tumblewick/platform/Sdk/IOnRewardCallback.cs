namespace Tumblewick.Platform.Sdk;

/// <summary>The game side of a reward notification; an absent currency arrives as the empty text.</summary>
public interface IOnRewardCallback
{
    void onReward(float amount, string currency);
}
