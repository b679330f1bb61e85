/*
 * Answers feature-variant questions through one shared object, so that callers such as
 * NormalPlatform need not know whether an answer is fixed or fetched. Fixed answers are constants
 * in the method bodies and need no earlier trigger call. The mystery-difference and promotion 2.0
 * switches go through the A/B bridge instead: a diversion is triggered by its division name, then
 * a parameter is read as text and compared exactly. The spawn-level maximum is separate static
 * state that can be written from outside and is put back by the StaticState reset.
 */
using Tumblewick.Engine.Hosting;
using Tumblewick.Foundation;
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Stores;

namespace Tumblewick.Platform.Usage;

/// <summary>
/// The one place that answers which feature variant is active. Two switches ask the A/B service; every other one
/// answers the variant this build ships, and its trigger does nothing.
/// </summary>
public sealed class ABTestHelper : TSingleton<ABTestHelper>
{
    public enum GoldEggExp { type0 = 0, type1 = 1, type2 = 2, type3 = 3, type4 = 4, type5 = 5 }

    /// <summary>
    /// Mutable and shared by the whole process; no switch in this class reads or changes it,
    /// NeedSpawnLevelLimit included.
    /// </summary>
    public static int MAX_SPAWN_LEVEL = DefaultMaxSpawnLevel;

    const int DefaultMaxSpawnLevel = 8;

    /// <summary>
    /// An explicit static constructor runs before the first access to MAX_SPAWN_LEVEL, so the reset
    /// is registered before a caller can change the value. After a change to 12, for example, a
    /// reset brings back 8.
    /// </summary>
    static ABTestHelper() => StaticState.RegisterReset(() => MAX_SPAWN_LEVEL = DefaultMaxSpawnLevel);

    /// <summary>
    /// The constants below pair a division, the name given to triggerDiversion, with a parameter,
    /// the name whose value is read. Within this class just the MYSTERY_DIFF and PROMOTION_2_0
    /// pairs are passed to the bridge. Their texts are lookup keys, so a changed spelling asks for
    /// a different entry.
    /// </summary>
    public const string COLLECTION_DIVISION = "DIV_HANDBOOK";
    public const string COLLECTION_PARAM = "has_handbook";
    public const string MYSTERY_BOX_DIVISION = "DIV_UPGRADE_MYSTERY_BOX";
    public const string MYSTERY_BOX_PARAM = "has_upgrade_mystery_box";
    public const string MYSTERY_DIFF_DIVISION = "DIV_MYSTERY_DIFF";
    public const string MYSTERY_DIFF_PARAM = "has_mystery_diff";
    public const string NEW_TASK_DIVISION = "DIV_NEW_TASK_SYSTEM";
    public const string NEW_TASK_PARAM = "has_new_task_system";
    public const string AUTO_MERGE_DIVISION = "DIV_AUTO_MERGE";
    public const string AUTO_MERGE_PARAM = "has_auto_merge";
    public const string REWARD_FLOW_DIVISION = "DIV_REWARD_FLOW";
    public const string REWARD_FLOW = "reward_flow";
    public const string MERGE_SHAKE_DIVISION = "DIV_MERGE_SHAKE";
    public const string MERGE_SHAKE_PARAM = "has_merge_shake";
    public const string HOME_AD_DIVISION = "DIV_HOME_AD";
    public const string HOME_AD_PARAM = "has_home_ad";
    public const string PHONE_CHECK_IN_DIVISION = "DIV_PHONE_CHECK_IN";
    public const string PHONE_CHECK_IN_PARAM = "has_phone_check_in";
    public const string PROMOTION_NEW_REWARD_DIVISION = "DIV_PROMOTION_LIPSTICK";
    public const string PROMOTION_NEW_REWARD_PARAM = "has_promotion_lipstick";
    public const string REBUILD_DIVISION = "DIV_REBUILD";
    public const string REBUILD_PARAM = "has_rebuild";
    public const string HAWAII_CONFIG_DIVISION = "DIV_HAWAII_CONFIG";
    public const string USE_HAWAII_CONFIG = "use_hawaii";
    /// <summary>
    /// The suffix pattern breaks here: this name holds the division, and USE_SPAWN_LIMIT holds its
    /// parameter.
    /// </summary>
    public const string SPAWN_LEVEL_LIMIT = "DIV_SPAWN_CONFIG";
    public const string USE_SPAWN_LIMIT = "use_spawn_limit";
    public const string DIV_NEW_SHARE = "DIV_NEW_SHARE";
    public const string HAS_NEW_SHARE = "has_new_share";
    public const string DIV_SCROLL_HEADER = "DIV_SCROLL_HEADER";
    public const string HAS_SCROLL_HEADER = "has_scroll_header";
    public const string DIV_LARGE_PROMOTION = "DIV_LARGE_PROMOTION";
    public const string HAS_LARGE_PROMOTION = "has_large_promotion";
    /// <summary>
    /// One division serves two parameters, HAS_ICON_AD and HAS_NATIVE_AD.
    /// </summary>
    public const string DIV_SPLASH_ICON_NATIVE_AD = "DIV_SPLASH_ICON_NATIVE_AD";
    public const string HAS_ICON_AD = "has_icon_ad";
    public const string HAS_NATIVE_AD = "has_native_ad";
    public const string NEW_LOTTERY_PHONE = "DIV_NEW_LOTTERY_PHONE";
    public const string USE_NEW_LPHONE = "use_new_lphone";
    public const string DIV_HAMSTER_KNIGHT = "DIV_HAMSTER_KNIGHT";
    public const string HAS_HAMSTER_KNIGHT = "has_hamster_knight";
    public const string DIV_RED_PACKET = "DIV_RED_PACKET";
    public const string HAS_RED_PACKET = "has_red_packet";
    public const string DIV_APPWALL_REWARD_DIFF = "DIV_APPWALL_REWARD_DIFF";
    public const string HAS_APPWALL_DIFF = "has_appwall_diff";
    public const string DIV_PROMOTION_1_3_AND_2_0 = "DIV_PROMOTION_1_3_AND_2_0";
    public const string HAS_PROMOTION_2_0 = "has_promotion_2_0";
    public const string DIV_PROMOTION_V3 = "DIV_PROMOTION_V3";
    public const string HAS_PROMOTION_V3 = "has_promotion_v3";
    public const string DIV_MULTI_TU_208 = "DIV_MULTI_TU_208";
    public const string HAS_MULTI_TU_208 = "has_multi_tu_208";
    public const string DIV_GOLD_EGG_EXP = "DIV_GOLD_EGG_EXP";
    public const string HAS_GOLD_EGG_EXP = "has_gold_egg_exp";

    readonly Ondrel.ABTest abTest;

    /// <summary>
    /// Builds a bridge of its own instead of taking Ondrel.Instance.abTest; Ondrel.Connect replaces
    /// the root but does not touch this field.
    /// </summary>
    ABTestHelper() => abTest = new Ondrel.ABTest();

    public void TriggerCollection() { }
    public bool EnableCollection() => false;
    public void TriggerMysteryBoxIOS() { }
    public bool HasUpgradeMysteryBox() => true;
    /// <summary>
    /// HasMysteryBoxDiff only reads the parameter, so a caller that wants the diversion triggered
    /// has to call this itself, unlike with HasPromotion20.
    /// </summary>
    public void TriggerMysteryDiff() => abTest.triggerDiversion(MYSTERY_DIFF_DIVISION);
    /// <summary>True exactly when the service's "has_mystery_diff" is the text "1".</summary>
    public bool HasMysteryBoxDiff() => string.Equals(abTest.GetParamStringValue(MYSTERY_DIFF_PARAM, "0"), "1", StringComparison.Ordinal);
    public void TriggerSpawnLevelLimit() { }
    public bool NeedSpawnLevelLimit() => false;
    public void TriggerNewTaskMode() { }
    public bool UseNewTaskMode() => false;
    public void TriggerAutoMerge() { }
    public bool EnableAutoMerge() => true;
    public void TriggerRewardFlowExp() { }
    public bool HasRewardFlow() => false;
    public void TriggerHaptic() { }
    public bool HasHaptic() => false;
    public bool isAboveIphone7() => true;
    public void TriggerHomeAd() { }
    /// <summary>
    /// SdkLinks gives the same fixed answer for the home ad, new share and promotion V3; change
    /// both places together or the compliance screens will disagree with the rest.
    /// </summary>
    public bool HasHomeAd() => false;
    public void TriggerPhoneCheckIn() { }
    public bool HasPhoneCheckIn() => false;
    public void TriggerPromotionNewReward() { }
    public bool HasNewReward() => true;
    public void TriggerRebuild() { }
    public bool HasRebuild() => false;
    public void TriggerHawaiiConfig() { }
    public bool UseHawaiiConfig() => true;
    public bool HasNewShare() => false;
    public bool HasScrollHeader() => false;
    public bool HasMultiTu() => false;
    public bool HasLargePromotion() => false;
    public void TriggerSplashIconNativeAd() { }
    public bool HasNativeAd() => false;
    public bool HasIconAd() => false;
    public void TriggerNewLootteryPhone() { }
    public bool UseNewLotteryPhone() => true;
    public void TriggerHamsterKnight() { }
    public GoldEggExp GetGoldEggType() => GoldEggExp.type2;
    public bool HasRedPocket() => false;
    public void TriggerPromotion20() => abTest.triggerDiversion(DIV_PROMOTION_1_3_AND_2_0);

    /// <summary>Triggers its diversion on every call; true exactly when "has_promotion_2_0" is the text "true".</summary>
    public bool HasPromotion20()
    {
        // Triggering comes before the read, so the diversion has been requested by the time the
        // parameter is looked up.
        TriggerPromotion20();
        // The comparison is ordinal and expects a word, not a digit: "1" or "True" gives false
        // here, whereas HasMysteryBoxDiff expects "1". The fallback "false" also gives false.
        return string.Equals(abTest.GetParamStringValue(HAS_PROMOTION_2_0, "false"), "true", StringComparison.Ordinal);
    }

    public bool HasPromotionV3() => true;
    /// <summary>
    /// NormalPlatform.GetRewardAdTU depends on this: false keeps each reward name on space 5073,
    /// while true would spread non-empty names over 5038 to 5041. HasMultiTu has no part in that
    /// choice.
    /// </summary>
    public bool HasMultiTu208() => false;
    /// <summary>
    /// Fixed, and not derived from HasPromotion20, so the two can give different pictures of the
    /// promotion version.
    /// </summary>
    public LotteryVersion GetNewLotteryPhoneGroup() => LotteryVersion.V_2_0;
}
