using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Platform.Ads;

namespace Tumblewick.Platform.Sdk;

public sealed partial class Ondrel
{
    /// <summary>
    /// The bridge to the SDK's ads: each operation is one SDK call; listeners are wrapped in callback proxies that hand
    /// every notification to the main thread. While a rewarded or full-screen video is on screen a second show is
    /// refused through its fetch listener's failure, so every close reaches the listener of the video that showed.
    /// </summary>
    public sealed class Ads
    {
        public const int POSITION_TOP = 48;
        public const int POSITION_CENTER = 17;
        public const int POSITION_BOTTOM = 80;

        static volatile bool videoOnScreen;

        static Ads() => StaticState.RegisterReset(() => videoOnScreen = false);

        readonly IAdManager mNativeAds;

        internal Ads(IAdManager manager) => mNativeAds = manager;

        /// <summary>A rewarded or full-screen video was handed to the SDK and its close or failure has not arrived yet.</summary>
        public static bool IsVideoOnScreen => videoOnScreen;

        /// <summary>The close or failure of the video on screen reached the main thread.</summary>
        internal static void VideoEnded() => videoOnScreen = false;

        public void Request(int sellivoId) => runInUiThread(() => mNativeAds.requestAds(sellivoId));

        /// <summary>Whether a video for the space can be shown now; asked at once on the caller's thread.</summary>
        public bool HasCache(int sellivoId) => mNativeAds.hasCache(sellivoId);

        /// <summary>
        /// Hands a rewarded video to the SDK; false when it was refused or the SDK call threw, in which case the fetch
        /// listener has heard of the failure and no video counts as on screen.
        /// </summary>
        public bool showAdByReward(int sellivoId, IOnFetchCallback? fetch, IOnClickCallback? click, IOnCloseCallback? close,
            IOnRewardCallback? reward, bool record)
        {
            if (RefuseWhileOnScreen(fetch)) return false;
            if (click is null) LogUtil.PrintLog("click call back is null");
            var f = new OnRewardAdFetchCallback(fetch);
            var c = new OnAdClickCallback(click);
            var cl = new OnAdCloseCallback(close);
            var r = new OnAdRewardCallback(reward);
            return ShowVideo(() => mNativeAds.showIncentive(sellivoId, r, c, cl, f, record), fetch);
        }

        public bool showAdByReward(int sellivoId, IOnFetchCallback? fetch, IOnClickCallback? click, IOnCloseCallback? close,
            IOnRewardCallback? reward) => showAdByReward(sellivoId, fetch, click, close, reward, true);

        public void fetchRewardAdByNet(int sellivoId, IOnFetchCallback? fetch)
        {
            var f = new OnRewardAdFetchCallback(fetch);
            runInUiThread(() => mNativeAds.fetchIncentiveMaterialByNet(sellivoId, f));
        }

        /// <summary>Hands a full-screen video to the SDK; false as for <see cref="showAdByReward(int, IOnFetchCallback?, IOnClickCallback?, IOnCloseCallback?, IOnRewardCallback?, bool)"/>.</summary>
        public bool showAdByInterstitial(int sellivoId, IOnFetchCallback? fetch, IOnClickCallback? click, IOnCloseCallback? close, bool record)
        {
            if (RefuseWhileOnScreen(fetch)) return false;
            var f = new OnInterstitialAdFetchCallback(fetch);
            var c = new OnAdClickCallback(click);
            var cl = new OnAdCloseCallback(close);
            return ShowVideo(() => mNativeAds.showMaterialByPopup(sellivoId, c, cl, f, record), fetch);
        }

        public bool showAdByInterstitial(int sellivoId, IOnFetchCallback? fetch, IOnClickCallback? click, IOnCloseCallback? close) =>
            showAdByInterstitial(sellivoId, fetch, click, close, true);

        public void fetchInterstitialAdByNet(int sellivoId, IOnFetchCallback? fetch)
        {
            LogUtil.LogInfo("AdsLog", "fetchInterstitialAdByNet Begin");
            var f = new OnInterstitialAdFetchCallback(fetch);
            runInUiThread(() => mNativeAds.fetchPopupMaterialByNet(sellivoId, f));
        }

        public void fetchNativeAdByNet(int sellivoId, IOnFetchCallback? fetch)
        {
            var f = new OnNativeAdFetchCallback(fetch);
            runInUiThread(() => mNativeAds.fetchEmbeddedMaterialByNet(sellivoId, f));
        }

        public void showAdByNativeUseTemplate(int sellivoId, int left, int top, int right, int bottom, int templateSize,
            IOnFetchCallback? fetch, IOnClickCallback? click) =>
            runInUiThread(() => mNativeAds.showEmbeddedUseQuarrow(sellivoId, left, top, right, bottom, templateSize,
                new OnNativeAdFetchCallback(fetch), new OnAdClickCallback(click)));

        public void closeNativeAndBannerAds() => runInUiThread(mNativeAds.closeAdsLoaderActivity);

        public void fetchBannerAdByNet(int sellivoId, IOnFetchCallback? fetch)
        {
            var f = new OnBannerAdFetchCallback(fetch);
            runInUiThread(() => mNativeAds.fetchStripMaterialByNet(sellivoId, f));
        }

        public void showAdByBanner(int sellivoId, IOnClickCallback? click) =>
            runInUiThread(() => mNativeAds.showStrip(sellivoId, new OnAdClickCallback(click)));

        public void showPopUpByMiddleMan(int sellivoId) => runInUiThread(() => mNativeAds.checkAndShowInterstitialAd(sellivoId));

        public void fetchIconAdByNet(int sellivoId, IOnFetchCallback? fetch)
        {
            var f = new OnNativeAdFetchCallback(fetch);
            runInUiThread(() => mNativeAds.fetchIconAdByNet(sellivoId, f));
        }

        public string getIconAdImageUrl(int sellivoId) => mNativeAds.getCurrentIconAdImageUrl(sellivoId);

        public void clickIconAd(int sellivoId) => runInUiThread(() => mNativeAds.clickOnCurrentIconAd(sellivoId));

        public void destroyIconAd(int sellivoId) => runInUiThread(() => mNativeAds.destroyIconAd(sellivoId));

        /// <summary>
        /// Runs an SDK call that the game does not wait for. The desktop SDK has no UI thread of its own and returns
        /// at once from every call, so the call runs now; a failure is logged and never reaches the caller.
        /// </summary>
        public void runInUiThread(Action runnable)
        {
            try { runnable(); }
            catch (Exception ex) { Log.Error("SDK call failed: " + ex.Message); }
        }

        /// <summary>
        /// Marks a video as on screen and makes the SDK call. A call that throws clears the mark and tells the fetch
        /// listener at once, so the caller's failure callback runs and no later video is refused because of it.
        /// </summary>
        static bool ShowVideo(Action show, IOnFetchCallback? fetch)
        {
            videoOnScreen = true;
            try
            {
                show();
                return true;
            }
            catch (Exception ex)
            {
                Log.Error("SDK video show failed: " + ex.Message);
                videoOnScreen = false;
                fetch?.onFailed();
                return false;
            }
        }

        bool RefuseWhileOnScreen(IOnFetchCallback? fetch)
        {
            if (!videoOnScreen) return false;
            Log.Warning("A video is on screen; the show is refused.");
            MainThread.Post(() => fetch?.onFailed());
            return true;
        }
    }
}
