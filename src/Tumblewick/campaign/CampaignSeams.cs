using Tumblewick.Campaign.Lottery;
using Tumblewick.Engine.Hosting;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign;

/// <summary>
/// Where the campaign reaches what it cannot name itself. The feature switches read the A/B helper, whose answers
/// keep the red packets and the check-in strip off in this build; a test, or the command line's <c>--open</c> of
/// such a feature, turns one on here.
/// </summary>
public static class CampaignSeams
{
    static CampaignSeams() => StaticState.RegisterReset(Reset);

    /// <summary>The red envelope is offered.</summary>
    public static Func<bool> HasRedPocket { get; set; } = DefaultRedPocket;

    /// <summary>The seven-day check-in strip is shown.</summary>
    public static Func<bool> HasPhoneCheckIn { get; set; } = DefaultPhoneCheckIn;

    /// <summary>The maker's lottery library (none by default: its configuration is never valid).</summary>
    public static ILotteryLibrary LotteryLibrary { get; set; } = NoLotteryLibrary.Instance;

    static bool DefaultRedPocket() => ABTestHelper.Instance.HasRedPocket();
    static bool DefaultPhoneCheckIn() => ABTestHelper.Instance.HasPhoneCheckIn();

    public static void Reset()
    {
        HasRedPocket = DefaultRedPocket;
        HasPhoneCheckIn = DefaultPhoneCheckIn;
        LotteryLibrary = NoLotteryLibrary.Instance;
    }
}
