namespace Tumblewick.Foundation.Seams;

/// <summary>The native-ad manager's close call; filled by the ad slots.</summary>
public interface INativeAds
{
    void CloseNativeAd(string adName);
}
