/*
 * Holds the rewarded-video ad names and leaves the choice of space to the running platform, since
 * GetAdSpaceByName passes the name on to it. TuList is worked out from the same lookup on first
 * use and then kept.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Platform.Ads;

/// <summary>The rewarded-video ad names and their ad spaces in the running store flavour.</summary>
public static class BrisalRewardAdData
{
    /// <summary>
    /// Null means not asked yet. The first read of TuList fills it and later reads return the same
    /// array, so a change of platform shows up there only after the registered reset has cleared
    /// it.
    /// </summary>
    static int[]? tuList;

    static BrisalRewardAdData() => StaticState.RegisterReset(() => tuList = null);

    /// <summary>The spaces the pre-request asks for: the flavour's space for an absent name.</summary>
    public static int[] TuList => tuList ??= [GetAdSpaceByName(null)];

    /// <summary>The spaces of the multi-space experiment; nothing requests them.</summary>
    public static readonly int[] TuListExp = [5039, 5040, 5038, 5041];

    public const string Ad_Name_VideoAddDoubleTime = "VideoAddDoubleTime";
    public const string Ad_Name_MysteryUpgrade = "MysteryUpgrade";
    public const string Ad_Name_VideoPromotionGetChance = "VideoPromotionGetChance";
    public const string Ad_Name_Auto_Merge_FullscreenAds = "Auto_Merge_FullscreenAds";
    public const string Ad_Name_VideoGiftCoin = "VideoGiftCoin";
    public const string Ad_Name_VideoGiftSpeedUp = "VideoGiftSpeedUp";
    public const string Ad_Name_VideoGiftMysteryBox = "VideoGiftMysteryBox";
    public const string Ad_Name_ADUpgradeSlotDialog = "ADUpgradeSlotDialog";
    public const string Ad_Name_CollectionChange = "CollectionChange";
    public const string Ad_Name_FreeMysteryUpgrade = "FreeMysteryUpgrade";
    public const string Ad_Name_VideoDoubleOfflineIncome = "VideoDoubleOfflineIncome";
    /// <summary>
    /// The value is what callers pass on, so its spelling has to stay as it is.
    /// </summary>
    public const string Ad_Name_QuestCompleteTribbleReward = "QuestCompleteTribbleReward";
    public const string Ad_Name_VideoGetHouse = "VideoGetHouse";
    public const string Ad_Name_VideoUnlockBuy = "VideoUnlockBuy";
    public const string Ad_Name_VideoQuikShopUnlock = "VideoQuikShopUnlock";
    public const string Ad_Name_VideoQuikShopADFree = "VideoQuikShopADFree";
    /// <summary>
    /// TvAd.AdName repeats this literal; change both together.
    /// </summary>
    public const string Ad_Name_HomePageTVAD = "HomePageTVAD";
    public const string Ad_Name_KnightRewardDouble = "KnightRewardDouble";
    public const string Ad_Name_KnightRevive = "KnightRevive";
    public const string Ad_Name_RedPacket = "RedPacket";
    public const string Ad_Name_FactoryLevelUp_RedPacket = "FactoryLevelUp_RedPacket";
    public const string AD_Name_GoldEgg = "VideoGoldEgg";

    /// <summary>
    /// A null name is allowed here: TuList passes it to get the platform's space for an absent
    /// name.
    /// </summary>
    public static int GetAdSpaceByName(string? adName) => Platforms.Instance.GetPlatform().GetRewardAdTU(adName);
}
