using Tumblewick.Campaign.LuckyPhone;
using Tumblewick.Engine.Diagnostics;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Campaign;

/// <summary>
/// What the campaign asks of features built after it (the gold egg, the lucky-phone panel, the lottery).
/// Each starts as a do-nothing default; only the composition root fills them.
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

    static void DefaultLottery(string from) => Log.Info($"Lottery screen not available (from {from}).");

    public static void Reset()
    {
        GoldEgg = NoGoldEggEntry.Instance;
        LuckyPhone = NoLuckyPhonePanels.Instance;
        StartLotteryActivity = DefaultLottery;
    }
}
