namespace Tumblewick.Sdk;

/// <summary>
/// The SDK's ads: cache, requests and shows per ad space, and the helper calls for native, strip and icon ads.
/// Shows return at once; their outcome arrives through the listeners, on a thread of the SDK.
/// A show of a cached video ends with exactly one close notification; a failed fetch or show with <c>onFailed</c>.
/// </summary>
public interface IAdManager
{
    /// <summary>Whether a video for the space can be shown now; answers at once.</summary>
    bool hasCache(int sellivoId);
    /// <summary>Asks for a video of the space in the background.</summary>
    void requestAds(int sellivoId);
    void showIncentive(int sellivoId, IIncentiveMaterialListener reward, IMaterialClickListener? click,
        IMaterialCloseListener close, IMaterialFetchCallback fetch, bool record);
    void showMaterialByPopup(int sellivoId, IMaterialClickListener? click, IMaterialCloseListener close,
        IMaterialFetchCallback fetch, bool record);
    void fetchIncentiveMaterialByNet(int sellivoId, IMaterialFetchCallback fetch);
    void fetchPopupMaterialByNet(int sellivoId, IMaterialFetchCallback fetch);
    void fetchEmbeddedMaterialByNet(int sellivoId, IMaterialFetchCallback fetch);
    void fetchStripMaterialByNet(int sellivoId, IMaterialFetchCallback fetch);
    void showEmbeddedUseQuarrow(int sellivoId, int left, int top, int right, int bottom, int templateSize,
        IMaterialFetchCallback fetch, IMaterialClickListener? click);
    void closeAdsLoaderActivity();
    void showStrip(int sellivoId, IMaterialClickListener? click);
    void checkAndShowInterstitialAd(int sellivoId);
    void fetchIconAdByNet(int sellivoId, IMaterialFetchCallback fetch);
    string getCurrentIconAdImageUrl(int sellivoId);
    void clickOnCurrentIconAd(int sellivoId);
    void destroyIconAd(int sellivoId);
}
