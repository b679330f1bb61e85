using Tumblewick.Campaign.Lottery;
using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign;

/// <summary>
/// What the campaign asks of features built after it (the gold egg, the lucky-phone panel, the lottery), and its
/// feature switches. Each starts as a do-nothing default; only the composition root fills them. The switches read
/// the A/B helper, whose answers keep the red packets and the check-in strip off in this build; a test, or the
/// command line's <c>--open</c> of such a feature, turns one on here.
/// </summary>
public static class CampaignSeams
{
    static CampaignSeams() => StaticState.RegisterReset(Reset);

    /// <summary>The gold-egg feature as the phone entry sees it (not ready by default).</summary>
    public static IGoldEggEntry GoldEgg { get; set; } = NoGoldEggEntry.Instance;

    /// <summary>The lucky-phone panels of both editions (none by default).</summary>
    public static ILuckyPhonePanels LuckyPhone { get; set; } = NoLuckyPhonePanels.Instance;

    /// <summary>Opens the maker's lottery screen with its source ("main_entry"); logged by default.</summary>
    public static Action<string> StartLotteryActivity { get; set; } = DefaultLottery;

    /// <summary>The maker's lottery library behind <see cref="Lottery.Lottery"/> (none by default: its configuration is never valid).</summary>
    public static ILotteryLibrary LotteryLibrary { get; set; } = NoLotteryLibrary.Instance;

    /// <summary>The red envelope is offered.</summary>
    public static Func<bool> HasRedPocket { get; set; } = DefaultRedPocket;

    /// <summary>The seven-day check-in strip is shown.</summary>
    public static Func<bool> HasPhoneCheckIn { get; set; } = DefaultPhoneCheckIn;

    static void DefaultLottery(string from) => Log.Info($"Lottery screen not available (from {from}).");
    static bool DefaultRedPocket() => ABTestHelper.Instance.HasRedPocket();
    static bool DefaultPhoneCheckIn() => ABTestHelper.Instance.HasPhoneCheckIn();

    public static void Reset()
    {
        GoldEgg = NoGoldEggEntry.Instance;
        LuckyPhone = NoLuckyPhonePanels.Instance;
        StartLotteryActivity = DefaultLottery;
        LotteryLibrary = NoLotteryLibrary.Instance;
        HasRedPocket = DefaultRedPocket;
        HasPhoneCheckIn = DefaultPhoneCheckIn;
    }
}
