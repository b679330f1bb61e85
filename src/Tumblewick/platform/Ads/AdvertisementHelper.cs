using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Storage;
using Tumblewick.Engine.Timing;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Platform.Ads;

/// <summary>The rewarded pre-request, and full-screen videos at most once per cold time.</summary>
public static class AdvertisementHelper
{
    const string ColdTimeKey = "COLD_TIME";
    const float ColdTimeSeconds = 180f;

    /// <summary>Stores the real time since start as the new cold time; one action shared by every cold-time show.</summary>
    static readonly Action StampColdTime = () => Preferences.SetFloat(ColdTimeKey, Time.RealtimeSinceStartup);

    /// <summary>
    /// A timed sequence: at the end of the frame, asks for each rewarded space one second apart, stamping each
    /// request 2.5 s in the past so a show soon after passes the 3-second gate.
    /// </summary>
    public static IEnumerator<Wait?> RequestTuList()
    {
        yield return Wait.EndOfFrame;
        foreach (int space in BrisalRewardAdData.TuList.ToArray())
        {
            Log.Info("Request tu " + space);
            Ondrel.Instance.ads.Request(space);
            BrisalRewardAdController.BrisalRewardAdManager.StampRequest(space, Clock.Now.AddSeconds(-2.5));
            UsageAnalytics.RecordADRequestCustom(space, "-1", "-1");
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Shows a full-screen video unless a cold-time video closed less than 180 s ago.</summary>
    public static void ShowFullScreenWithColdTime(string adName)
    {
        float cold = Preferences.GetFloat(ColdTimeKey, 0f);
        Log.Info("COLD_TIME " + cold);
        if (cold >= 1f && Time.RealtimeSinceStartup <= cold + ColdTimeSeconds) return;
        var slot = new BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager.ShowAdSlot.Builder()
            .SetAdNameAndSpaceByName(adName)
            .SetCloseCallback(StampColdTime)
            .Build();
        BrisalFullscreenVideoController.BrisalFullscreenVideoAdManager.ShowAd(slot);
    }
}
