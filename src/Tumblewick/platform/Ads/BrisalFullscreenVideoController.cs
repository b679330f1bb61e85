/*
 * Shows one cached full-screen video for a slot and asks for the next one when it closes.
 * ShowAdSlot.Builder checks a request; the static ShowAd records the funnel and, if the space has
 * a cached video, makes a new controller, gives it the slot's callbacks and hands three listeners
 * to the SDK. The listeners share that controller, so whichever of close or failure arrives first
 * sets its ended flag and runs its callback. ShowAd does not depend on Init, which sends the first
 * requests.
 */
using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Platform.Ads;

/// <summary>One full-screen video handed to the SDK. Full-screen videos reward nothing and dispatch no bus event.</summary>
public sealed class BrisalFullscreenVideoController
{
    const string SeenCountKey = "FullScreenVideoSeenCount";

    /// <summary>
    /// Both callbacks may be null; the listeners then still do their logging and records and just
    /// call nobody.
    /// </summary>
    Action? closeCallback;
    Action? failedCallback;
    int loadDelayTime = 10;
    string? adId;
    string adName = "";
    int adSpace;
    /// <summary>
    /// Set by the first close or failure and not reset, so a failure that follows a close runs no
    /// second callback. This ties a controller to a single show.
    /// </summary>
    bool ended;

    public static int FullScreenVideoSeenCount => Preferences.GetInt(SeenCountKey, 0);

    public int LoadDelayTime => loadDelayTime;

    public void SetCloseCallback(Action? callback) => closeCallback = callback;
    public void SetFailedCallback(Action? callback) => failedCallback = callback;
    public void SetAdId(string? id) => adId = id;
    public string? AdId => adId;

    /// <summary>
    /// Asks about the space stored by ShowFullScreenVideoAd; until that has run, adSpace is 0.
    /// </summary>
    public bool IsAdAvailable() => Ondrel.Instance.ads.HasCache(adSpace);

    public void LoadFullScreenVideoAd()
    {
        // A cached video makes this an error log without a request, so a filled space is not
        // requested twice.
        if (IsAdAvailable()) { Log.Error("Ad already loaded"); return; }
        Log.Info("init adspace is: " + adSpace);
        Ondrel.Instance.ads.Request(adSpace);
    }

    public bool ShowFullScreenVideoAd(string name, int space)
    {
        // Name and space are stored before the SDK call because the listeners read them from the
        // controller for their logs and records.
        adName = name;
        adSpace = space;
        var fetch = new BrisalFullscreenVideoAdListener(this);
        var click = new BrisalFullscreenVideoAdListener(this);
        var close = new BrisalFullscreenVideoAdListener(this);
        // A false from the SDK ends here, so the shown record exists just for videos it accepted.
        if (!Ondrel.Instance.ads.showAdByInterstitial(space, fetch, click, close, false)) return false;
        UsageAnalytics.RecordADShown(space, AdMap(withNetStatus: true));
        return true;
    }

    public void destroy()
    {
        // Notifications that arrive later are still recorded, and a close still requests the next
        // video, but the caller hears nothing more.
        failedCallback = null;
        closeCallback = null;
    }

    public void DisposeAds() { }

    Dictionary<string, string> AdMap(bool withNetStatus) => AdAttributes.Of(adSpace, adName, withNetStatus);

    public sealed class BrisalFullscreenVideoAdListener(BrisalFullscreenVideoController advertise)
        : IOnFetchCallback, IOnClickCallback, IOnCloseCallback
    {
        /// <summary>
        /// The longer Engine.Diagnostics.Log is needed in this class: its own Log method hides the
        /// logger's short name.
        /// </summary>
        public void onSuccess() => Engine.Diagnostics.Log.Info(advertise.adName + " onSuccess(Fetch)");

        public void onFailed()
        {
            Engine.Diagnostics.Log.Info(advertise.adName + " onFailed");
            if (advertise.ended) return;
            // Set before the callback runs, so a close or failure arriving from inside the
            // callback is ignored. No new video is requested on this path.
            advertise.ended = true;
            advertise.failedCallback?.Invoke();
        }

        public void onClick()
        {
            Engine.Diagnostics.Log.Info(advertise.adName + " onAdsClick");
            // Clicks are not held back by ended: two clicks give two records.
            UsageAnalytics.RecordADClick(advertise.adSpace, advertise.AdMap(withNetStatus: false));
            Engine.Diagnostics.Log.Info(advertise.adName + " onAdsClick");
        }

        public void onClose()
        {
            if (advertise.ended) return;
            advertise.ended = true;
            // The close is recorded before the caller's code runs, and the next video is requested
            // after it. A callback that throws therefore stops the request but not the record.
            UsageAnalytics.RecordADClose(advertise.adSpace, advertise.AdMap(withNetStatus: true));
            advertise.closeCallback?.Invoke();
            Ondrel.Instance.ads.Request(advertise.adSpace);
            Engine.Diagnostics.Log.Info(advertise.adName + " onAdsClose");
        }

        /// <summary>
        /// Waits the controller's delay, loads a video, then lengthens the delay by 60 s. A timed sequence for
        /// the owner to start; a failure ends it and leaves the delay as it was.
        /// </summary>
        public IEnumerator<Wait?> Reload()
        {
            // The first run waits 10 s and leaves the delay at 70, the second waits 70 s and
            // leaves 130. The delay also grows when the load returned early because a video was
            // cached.
            yield return Wait.Seconds(advertise.loadDelayTime);
            advertise.LoadFullScreenVideoAd();
            advertise.loadDelayTime += 60;
        }

        public void Log(string text) { }
    }

    public sealed class BrisalFullscreenVideoAdManager
    {
        static BrisalFullscreenVideoAdManager? instance;
        static bool destroyed;

        /// <summary>
        /// Registers a reset that puts both static fields back to their starting values; state
        /// added to this manager belongs in it too.
        /// </summary>
        static BrisalFullscreenVideoAdManager() => StaticState.RegisterReset(() => { instance = null; destroyed = false; });

        BrisalFullscreenVideoAdManager() { }

        public static bool IsInited => instance is not null;
        public static bool IsDestroyed => destroyed;

        /// <summary>Creates the manager once and asks for a video of every full-screen space.</summary>
        public static void Init()
        {
            // A repeated call sends no further requests; after Destroy the instance is null, so
            // Init requests every space again.
            if (instance is not null) return;
            instance = new BrisalFullscreenVideoAdManager();
            Log.Info("BrisalFullscreenVideoAdManager created");
            foreach (int space in BrisalFullScreenVideoData.TuList) Ondrel.Instance.ads.Request(space);
        }

        public static void Destroy()
        {
            destroyed = true;
            instance = null;
        }

        /// <summary>
        /// Records the funnel, then hands a cached video to the SDK (true) or records the missing cache and asks for
        /// one (false, no callback). While another video is on screen the show is refused through the failure callback.
        /// </summary>
        public static bool ShowAd(ShowAdSlot slot)
        {
            // Checked before the funnel, so a refused show leaves no usage record.
            if (Ondrel.Ads.IsVideoOnScreen)
            {
                slot.failedCallback?.Invoke();
                return false;
            }
            int space = slot.adSpace;
            var map = AdAttributes.Of(space, slot.adName);
            UsageAnalytics.RecordADFeaturePv(space, map);
            // Being offline drops just this record; the method goes on and can still show a video
            // that is already cached.
            if (Reachability.IsReachable) UsageAnalytics.RecordADShouldShow(space, map);
            var ads = Ondrel.Instance.ads;
            Log.Info("HasCache " + ads.HasCache(space) + " space " + space);
            if (!ads.HasCache(space))
            {
                UsageAnalytics.Record("FULLSCREEN_AD_NO_CACHE", map);
                ads.Request(space);
                return false;
            }
            // A fresh controller per show gives each video its own ended flag. The callbacks are
            // set before the show so that they are in place for any notification.
            var controller = new BrisalFullscreenVideoController();
            controller.SetAdId(space.ToString(CultureInfo.InvariantCulture));
            controller.SetFailedCallback(slot.failedCallback);
            controller.SetCloseCallback(slot.closeCallback);
            return controller.ShowFullScreenVideoAd(slot.adName ?? "", space);
        }

        public sealed class ShowAdSlot
        {
            public string? adId;
            public string? adName;
            public int adSpace;
            public Action? failedCallback;
            public Action? closeCallback;

            public sealed class Builder
            {
                readonly ShowAdSlot slot = new();

                public Builder SetAdName(string? adName) { slot.adName = adName; return this; }
                public Builder SetAdSpace(int adSpace) { slot.adSpace = adSpace; return this; }

                public Builder SetAdNameAndSpaceByName(string adName)
                {
                    slot.adName = adName;
                    slot.adSpace = BrisalFullScreenVideoData.GetAdSpaceByName(adName);
                    return this;
                }

                public Builder SetCloseCallback(Action? callback) { slot.closeCallback = callback; return this; }
                public Builder SetFailedCallback(Action? callback) { slot.failedCallback = callback; return this; }

                /// <summary>
                /// Refuses a null name or space 0, while an empty name passes. It returns the
                /// builder's own slot, not a copy, so a setter called after Build changes the built
                /// slot as well.
                /// </summary>
                public ShowAdSlot Build() =>
                    slot.adName is null || slot.adSpace == 0 ? throw new InvalidOperationException("adName && adSpace shoud be set") : slot;

                public void Show() { }
            }
        }
    }
}
