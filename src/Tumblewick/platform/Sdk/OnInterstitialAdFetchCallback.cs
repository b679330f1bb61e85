/*
 * Gives the video proxy base one static target for the kind and a null name.
 */
namespace Tumblewick.Platform.Sdk;

/// <summary>Fetch proxy of full-screen videos.</summary>
public sealed class OnInterstitialAdFetchCallback(IOnFetchCallback? listener) : VideoFetchProxy(Target, listener, null)
{
    static readonly AdProxyTarget<IOnFetchCallback> Target = new();
}
