/*
 * Places a native ad template over the lower part of the screen and records its views and clicks.
 * ShowAd takes a slot made by the Builder, records the feature view and gives a new controller the
 * space and size. The controller works out the rectangle from the current screen metrics and hands
 * it to the SDK with two listeners that read the name and space back from it. Init and Destroy
 * just keep the manager's flags, which ShowAd does not check.
 */
using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Platform.Ads;

/// <summary>One native ad drawn by the SDK in a template over the bottom of the screen.</summary>
public sealed class BrisalNativeAdController
{
    string? adId;
    string adName = "";
    int adSpace;

    public void SetAdId(string? id) => adId = id;
    public string? AdId => adId;

    /// <summary>
    /// Asks about the space stored by ShowNativeAd; until that has run, adSpace is 0.
    /// </summary>
    public bool IsAdAvailable() => Ondrel.Instance.ads.HasCache(adSpace);

    public void LoadNativeAd()
    {
        if (IsAdAvailable()) { Log.Error("Ad already loaded"); return; }
        Log.Info("init adspace is: " + adSpace);
        Ondrel.Instance.ads.Request(adSpace);
    }

    /// <summary>The template's rectangle: the whole width, from the computed top to the bottom of the screen.</summary>
    public static (int Left, int Top, int Right, int Bottom, int TemplateSize) NativeRect(int width, int height, int size)
    {
        // The ad's height is height * size / (2 * d). On a 1920 high screen, size 250 gives 1920 *
        // 250 * 0.5 / 300 = 800, so top is 1120; size 320 gives 960, so top is 960. Every size but
        // 250 takes divisor 320 and template 2.
        int d = size == 250 ? 300 : 320;
        // The cast cuts off the fraction, so a computed top of 1120.7 becomes 1120.
        int top = (int)((float)(height * size) * -0.5f / d + height);
        return (0, top, width, height, size == 250 ? 1 : 2);
    }

    public void ShowNativeAd(string name, int space, int size)
    {
        // Stored before the SDK call because the listeners build their logs and click records from
        // these fields.
        adName = name;
        adSpace = space;
        // Read at each show, so the rectangle follows the screen size of that moment.
        var (w, h, _) = Ondrel.Utility.ScreenMetrics;
        var r = NativeRect(w, h, size);
        var fetch = new BrisalNativeAdListener(this);
        var click = new BrisalNativeAdListener(this);
        Ondrel.Instance.ads.showAdByNativeUseTemplate(space, r.Left, r.Top, r.Right, r.Bottom, r.TemplateSize, fetch, click);
    }

    public void destroy() { }
    public void DisposeAds() { }

    public sealed class BrisalNativeAdListener(BrisalNativeAdController advertise) : IOnFetchCallback, IOnClickCallback
    {
        public void onSuccess() => Log.Info(advertise.adName + " onSuccess(Fetch)");
        public void onFailed() => Log.Info(advertise.adName + " onFailed");

        public void onClick()
        {
            Log.Info(advertise.adName + " onAdsClick");
            UsageAnalytics.RecordADClick(advertise.adSpace, AdAttributes.Of(advertise.adSpace, advertise.adName));
        }
    }

    public sealed class BrisalNativeAdManager
    {
        static BrisalNativeAdManager? instance;
        static bool destroyed;

        /// <summary>
        /// The registered reset returns both static fields to their starting values.
        /// </summary>
        static BrisalNativeAdManager() => StaticState.RegisterReset(() => { instance = null; destroyed = false; });

        BrisalNativeAdManager() { }

        public static bool IsInited => instance is not null;
        public static bool IsDestroyed => destroyed;

        public static void Init()
        {
            // A second call does nothing while an instance exists. Unlike the full-screen manager,
            // this one requests no ads here.
            if (instance is not null) return;
            instance = new BrisalNativeAdManager();
            Log.Info("BrisalNativeAdManager created");
        }

        public static void Destroy()
        {
            destroyed = true;
            instance = null;
        }

        /// <summary>Records the feature view and shows the ad; the cache is not asked.</summary>
        public static bool ShowAd(ShowAdSlot slot, int size)
        {
            string space = slot.adSpace.ToString(CultureInfo.InvariantCulture);
            UsageAnalytics.RecordADFeaturePv(slot.adSpace, AdAttributes.Of(slot.adSpace, slot.adName));
            Log.Info(space);
            var controller = new BrisalNativeAdController();
            controller.SetAdId(space);
            controller.ShowNativeAd(slot.adName ?? "", slot.adSpace, size);
            // True says that the call was made, not that an ad appeared: ShowNativeAd returns
            // nothing, and a failed fetch ends in the listener's log.
            return true;
        }

        /// <summary>
        /// A call by name records and shows nothing; the slot overload is the one that reaches the
        /// SDK.
        /// </summary>
        public static void ShowAd(string adName, int size) { }

        /// <summary>Called by the popups when they close; the native feature is off, so nothing is shown to close.</summary>
        public static void CloseAd(string adName) { }

        public sealed class ShowAdSlot
        {
            public string? adId;
            public string? adName;
            public int adSpace;

            public sealed class Builder
            {
                readonly ShowAdSlot slot = new();

                public Builder SetAdName(string? adName) { slot.adName = adName; return this; }
                public Builder SetAdSpace(int adSpace) { slot.adSpace = adSpace; return this; }

                public Builder SetAdNameAndSpaceByName(string adName)
                {
                    slot.adName = adName;
                    slot.adSpace = BrisalNativeAdData.GetAdSpaceByName(adName);
                    return this;
                }

                /// <summary>
                /// A null name or space 0 throws; an empty name passes. The returned slot is the
                /// builder's own object, so later setter calls still change it.
                /// </summary>
                public ShowAdSlot Build() =>
                    slot.adName is null || slot.adSpace == 0 ? throw new InvalidOperationException("adName && adSpace shoud be set") : slot;

                public void Show() { }
            }
        }
    }
}
