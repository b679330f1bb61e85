using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Engine.Scene;
using Tumblewick.Engine.Timing;
using Tumblewick.Foundation;
using Tumblewick.Platform.Ads;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Game.Buffs;

/// <summary>
/// The double-income popup: how long the buff still runs, and more time for a rewarded video (2 hours when
/// no buff runs, 4 hours on top of a running one). <see cref="IsDoubleCoin"/> tells production the buff runs.
/// </summary>
public sealed class DoubleIncome : Behaviour
{
    static DoubleIncome() => StaticState.RegisterReset(() => IsDoubleCoin = false);

    /// <summary>True while the double-income buff runs; written by the buff manager only.</summary>
    public static bool IsDoubleCoin { get; set; }

    public const string VideoAdName = BrisalRewardAdData.Ad_Name_VideoAddDoubleTime;

    public bool shown;
    public bool give2HShown = true, give4HShown;
    public string RemainTimeText = "00:00:00";

    public void Show()
    {
        UsageAnalytics.Record("Orvanel_Homepage_Doublecoins_Click");
        UsageAnalytics.Record("Orvanel_Doublecoinspop_Show");
        shown = true;
        Refresh();
    }

    public void Hide()
    {
        UsageAnalytics.Record("Orvanel_Doublecoinspop_Back_Click");
        shown = false;
    }

    protected override void Update()
    {
        if (shown) Refresh();
    }

    void Refresh()
    {
        if (BuffManager.Instance is not { } buffs) return;
        var now = Clock.Now;
        var end = buffs.DoubleTimeTo;
        bool running = end > now;
        RemainTimeText = running ? MTimeUtil.FormatTime(BuffManager.Remaining(end, now)) : "00:00:00";
        if (give2HShown == running) give2HShown = !running;
        if (give4HShown != running) give4HShown = running;
    }

    public void OnVideoAddTimeClick()
    {
        UsageAnalytics.Record("Orvanel_Doublecoinspop_DoubleAd_Click");
        if (!ABTestHelper.Instance.UseHawaiiConfig()) return;
        RewardedVideo.Request(VideoAdName, Reward, RewardNotices.NotReady);
    }

    /// <summary>The video closed: 2 hours from now when the buff was over, else 4 hours on top of its end.</summary>
    void Reward()
    {
        if (BuffManager.Instance is not { } buffs)
        {
            Log.Warning("Double-income video closed without a buff manager; no time added.");
            return;
        }
        var now = Clock.Now;
        var end = buffs.DoubleTimeTo;
        bool expired = end <= now;
        Log.Info($"Double income ends {DateCodec.FormatDateTime(end)}; {(expired ? "should be 2" : "should be 4")}");
        buffs.DoubleTimeTo = AddedEnd(end, now);
        Refresh();
    }

    /// <summary>The new end: now + 2 h when <paramref name="end"/> has passed, else <paramref name="end"/> + 4 h.</summary>
    public static DateTime AddedEnd(DateTime end, DateTime now) =>
        end <= now ? now.AddHours(2) : end.AddHours(4);
}
