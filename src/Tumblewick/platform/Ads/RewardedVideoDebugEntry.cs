using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Sdk;
using Tumblewick.Platform.Sdk;
using Manager = Tumblewick.Platform.Ads.BrisalRewardAdController.BrisalRewardAdManager;

namespace Tumblewick.Platform.Ads;

/// <summary>
/// A debug entry (the desktop program's --debug-video): asks for a rewarded video, shows it as soon as it is cached,
/// and logs when its close callback runs and whether that was on the main thread.
/// </summary>
public sealed class RewardedVideoDebugEntry : Behaviour
{
    const float WaitForCacheSeconds = 10f;

    public bool Closed { get; private set; }

    protected override void Start()
    {
        Manager.Init();
        StartSequence(AdvertisementHelper.RequestTuList());
        StartSequence(WatchOne());
    }

    IEnumerator<Wait?> WatchOne()
    {
        int space = BrisalRewardAdData.GetAdSpaceByName(BrisalRewardAdData.Ad_Name_VideoGiftCoin);
        float waited = 0f;
        while (!Ondrel.Instance.ads.HasCache(space) && waited < WaitForCacheSeconds)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        // The pre-request stamps its time; the gate lets a show through 3 s after that stamp.
        yield return Wait.Until(() => Manager.ShowAd(Slot()));
        Log.Info("Debug video: shown");
        yield return Wait.Until(() => (Ondrel.getNativeCore() as IVideoScreen)?.Playing is not { Closable: false });
        Log.Info("Debug video: closable");
    }

    Manager.ShowAdSlot Slot() => new Manager.ShowAdSlot.Builder()
        .SetAdNameAndSpaceByName(BrisalRewardAdData.Ad_Name_VideoGiftCoin)
        .SetCloseCallback(() =>
        {
            Closed = true;
            Log.Info("Debug video closed on the main thread: " + MainThread.IsMainThread);
        })
        .SetFailedCallback(() => Log.Info("Debug video: not ready yet"))
        .Build();
}
