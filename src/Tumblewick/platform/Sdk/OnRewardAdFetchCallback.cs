namespace Tumblewick.Platform.Sdk;

/// <summary>Fetch proxy of rewarded videos; it logs each notification under the tag "Ads".</summary>
public sealed class OnRewardAdFetchCallback(IOnFetchCallback? listener)
    : VideoFetchProxy(Target, listener, nameof(OnRewardAdFetchCallback))
{
    static readonly AdProxyTarget<IOnFetchCallback> Target = new();
}
