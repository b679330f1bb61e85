using System.Globalization;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Platform.Device;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Platform.Ads;

/// <summary>
/// One rewarded video handed to the SDK, with the caller's callbacks. The reward is granted in the close callback,
/// when the SDK reports the video closed; the SDK's own reward notification only runs the reward callback.
/// </summary>
public sealed class BrisalRewardAdController
{
    const string SeenCountKey = "RewardVideoSeenCount";

    Action? closeCallback;
    Action? rewardCallback;
    Action? failedCallback;
    Action? dismissCallback;
    Action? fetchCallback;
    int loadDelayTime = 10;
    string? adId;
    string adName = "";
    int adSpace;
    /// <summary>The close or failure of this video was handled; later notifications about it are ignored.</summary>
    bool ended;

    /// <summary>Rewarded videos handed to the SDK over the app's life.</summary>
    public static int RewardVideoSeenCount
    {
        get => Preferences.GetInt(SeenCountKey, 0);
        set => Preferences.SetInt(SeenCountKey, value);
    }

    public int LoadDelayTime => loadDelayTime;

    public void SetCloseCallback(Action? callback) => closeCallback = callback;
    public void SetFailedCallback(Action? callback) => failedCallback = callback;
    public void SetDismissCallback(Action? callback) => dismissCallback = callback;
    public void SetFetchCallback(Action? callback) => fetchCallback = callback;
    public void SetAdId(string? id) => adId = id;

    /// <summary>Sets the reward callback and counts one more video handed to the SDK.</summary>
    public void SetRewardCallback(Action? callback)
    {
        rewardCallback = callback;
        RewardVideoSeenCount++;
    }

    public bool IsAdAvailable() => Ondrel.Instance.ads.HasCache(adSpace);

    public void LoadRewardAd()
    {
        if (IsAdAvailable()) { Log.Error("Ad already loaded"); return; }
        Log.Info("init adspace is: " + adSpace);
        Ondrel.Instance.ads.Request(adSpace);
        UsageAnalytics.RecordADRequestCustom(adSpace, adName, adId ?? "");
    }

    /// <summary>Hands the cached video to the SDK, then records it as shown (before it is on screen); false when the SDK failed it.</summary>
    public bool ShowRewardAd(string name, int space)
    {
        adName = name;
        adSpace = space;
        var fetch = new BrisalRewardVideoAdListener(this);
        var click = new BrisalRewardVideoAdListener(this);
        var close = new BrisalRewardVideoAdListener(this);
        var reward = new BrisalRewardVideoAdListener(this);
        if (!Ondrel.Instance.ads.showAdByReward(space, fetch, click, close, reward, false)) return false;
        UsageAnalytics.RecordADShown(space, AdMap(withNetStatus: true));
        return true;
    }

    public void destroy()
    {
        closeCallback = rewardCallback = failedCallback = dismissCallback = fetchCallback = null;
    }

    public void DisposeAds() { }

    Dictionary<string, string> AdMap(bool withNetStatus) => AdAttributes.Of(adSpace, adName, withNetStatus);

    /// <summary>Turns the SDK's notifications about one video into records, bus events and the caller's callbacks.</summary>
    public sealed class BrisalRewardVideoAdListener(BrisalRewardAdController advertise)
        : IOnFetchCallback, IOnRewardCallback, IOnClickCallback, IOnCloseCallback
    {
        public void onSuccess()
        {
            Engine.Diagnostics.Log.Info(advertise.adName + " onSuccess(Fetch)");
            advertise.fetchCallback?.Invoke();
        }

        /// <summary>The show failed after <c>ADShow</c>: <c>ADClose</c> follows without a reward, so paused buffs resume.</summary>
        public void onFailed()
        {
            Engine.Diagnostics.Log.Info(advertise.adName + " onFailed");
            if (advertise.ended) return;
            advertise.ended = true;
            EventManager.Instance.DispatchEvent(EventDefine.ADClose);
            advertise.failedCallback?.Invoke();
        }

        public void onReward(float amount, string currency)
        {
            Engine.Diagnostics.Log.Info(advertise.adName + " onRewarded: " + amount.ToString(CultureInfo.InvariantCulture) + ", " + currency);
            advertise.rewardCallback?.Invoke();
        }

        public void onClick()
        {
            Engine.Diagnostics.Log.Info(advertise.adName + " onAdsClick");
            UsageAnalytics.RecordADClick(advertise.adSpace, advertise.AdMap(withNetStatus: false));
        }

        /// <summary>Close record, <c>ADVideoComplete</c>, the inner close (<c>ADClose</c>, then the caller's close), the next request.</summary>
        public void onClose()
        {
            if (advertise.ended) { Engine.Diagnostics.Log.Info(advertise.adName + " onAdsClose ignored: the show had failed"); return; }
            advertise.ended = true;
            UsageAnalytics.RecordADClose(advertise.adSpace, advertise.AdMap(withNetStatus: true));
            EventManager.Instance.DispatchEvent(EventDefine.ADVideoComplete);
            advertise.closeCallback?.Invoke();
            Ondrel.Instance.ads.Request(advertise.adSpace);
            UsageAnalytics.RecordADRequestCustom(advertise.adSpace, advertise.adName, advertise.adId ?? "");
            Engine.Diagnostics.Log.Info(advertise.adName + " onAdsClose");
        }

        public void onDismissed()
        {
            Engine.Diagnostics.Log.Info(advertise.adName + " onDismissed");
            advertise.dismissCallback?.Invoke();
        }

        public void Log(string text) { }
    }

    /// <summary>The rewarded-video manager: the show gates, and the request times the 3-second gate reads.</summary>
    public sealed class BrisalRewardAdManager
    {
        const double GateSeconds = 3.0;
        static BrisalRewardAdManager? instance;
        static bool destroyed;
        /// <summary>Local time (whole seconds) of the last request of each ad space.</summary>
        static readonly Dictionary<int, DateTime> requestTime = new();

        static BrisalRewardAdManager() => StaticState.RegisterReset(() =>
        {
            instance = null;
            destroyed = false;
            requestTime.Clear();
        });

        BrisalRewardAdManager() { }

        public static bool IsInited => instance is not null;
        public static bool IsDestroyed => destroyed;

        public static void Init()
        {
            if (instance is not null) return;
            instance = new BrisalRewardAdManager();
            Log.Info("BrisalRewardAdManager created");
            requestTime.Clear();
        }

        public static void Destroy()
        {
            destroyed = true;
            instance = null;
        }

        /// <summary>Stores a request time of the space (whole seconds).</summary>
        internal static void StampRequest(int space, DateTime at) => requestTime[space] = WholeSeconds(at);

        static DateTime WholeSeconds(DateTime t) => new(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond, t.Kind);

        /// <summary>
        /// Refuses while a video is on screen or within 3 s of the space's last request; records the funnel; fails
        /// offline; then hands a cached video to the SDK (true), or records the missing cache, fails and asks for one (false).
        /// </summary>
        public static bool ShowAd(ShowAdSlot slot)
        {
            if (Ondrel.Ads.IsVideoOnScreen)
            {
                slot.failedCallback?.Invoke();
                return false;
            }
            int space = slot.adSpace;
            if (requestTime.TryGetValue(space, out var last) && Math.Abs((Clock.Now - last).TotalSeconds) < GateSeconds)
            {
                slot.failedCallback?.Invoke();
                return false;
            }
            var map = AdAttributes.Of(space, slot.adName);
            UsageAnalytics.RecordADFeaturePv(space, map);
            if (!Reachability.IsReachable)
            {
                slot.failedCallback?.Invoke();
                return false;
            }
            UsageAnalytics.RecordADShouldShow(space, map);
            var ads = Ondrel.Instance.ads;
            Log.Info("HasCache " + ads.HasCache(space) + " space " + space);
            if (ads.HasCache(space))
            {
                EventManager.Instance.DispatchEvent(EventDefine.ADShow);
                var controller = new BrisalRewardAdController();
                controller.SetAdId(space.ToString(CultureInfo.InvariantCulture));
                controller.SetRewardCallback(slot.rewardCallback);
                controller.SetFailedCallback(slot.failedCallback);
                controller.SetCloseCallback(slot.innerCloseCallback);
                controller.SetDismissCallback(slot.dismissCallback);
                controller.SetFetchCallback(slot.fetchCallback);
                return controller.ShowRewardAd(slot.adName ?? "", space);
            }
            UsageAnalytics.Record("REWARD_AD_NO_CACHE", map);
            slot.failedCallback?.Invoke();
            ads.Request(space);
            StampRequest(space, Clock.Now);
            UsageAnalytics.RecordADRequestCustom(space, slot.adName ?? "", slot.adId ?? "");
            return false;
        }

        /// <summary>One show request.</summary>
        public sealed class ShowAdSlot
        {
            public string? adId;
            public string? adName;
            public int adSpace;
            public Action? rewardCallback;
            public Action? failedCallback;
            public Action? closeCallback;
            public Action? innerCloseCallback;
            public Action? dismissCallback;
            public Action? fetchCallback;

            /// <summary>Describes one request; every setter returns the builder.</summary>
            public sealed class Builder
            {
                readonly ShowAdSlot slot = new();

                public Builder SetAdName(string? adName) { slot.adName = adName; return this; }
                public Builder SetAdSpace(int adSpace) { slot.adSpace = adSpace; return this; }

                public Builder SetAdNameAndSpaceByName(string adName)
                {
                    slot.adName = adName;
                    slot.adSpace = BrisalRewardAdData.GetAdSpaceByName(adName);
                    return this;
                }

                public Builder SetCloseCallback(Action? callback) { slot.closeCallback = callback; return this; }
                public Builder SetFailedCallback(Action? callback) { slot.failedCallback = callback; return this; }
                public Builder SetRewardCallback(Action? callback) { slot.rewardCallback = callback; return this; }
                public Builder SetFetchCallback(Action? callback) { slot.fetchCallback = callback; return this; }

                /// <summary>Fails without a name or a space; the inner close dispatches <c>ADClose</c>, then runs the close callback set at that moment.</summary>
                public ShowAdSlot Build()
                {
                    if (slot.adName is null || slot.adSpace == 0) throw new InvalidOperationException("adName && adSpace shoud be set");
                    var s = slot;
                    s.innerCloseCallback = () =>
                    {
                        EventManager.Instance.DispatchEvent(EventDefine.ADClose);
                        s.closeCallback?.Invoke();
                    };
                    return s;
                }

                public void Show() { }
            }
        }
    }
}
