/*
 * Supplies the ids, tags and analytics key of the flavour that Platforms falls back to when the
 * application id is empty or matches neither the OPPO nor the vivo package exactly.
 */
using Tumblewick.Platform.Sdk;
using Tumblewick.Platform.Usage;
namespace Tumblewick.Platform.Stores;

/// <summary>The normal store flavour.</summary>
public sealed class NormalPlatform : IPlatform
{
    public const string PACKAGE = "com.gravelin.zelmo.game.collect.android";
    const string Strategy = "43";
    const int RewardSpace = 5073;

    public string GetEzTag() => "gravelin_1_9_1";
    public string GetStrategy() => Strategy;
    public string GetV2Strategy() => Strategy;
    public string GetUMengKey() => Ondrel.Utility.GetMetaData("UMENG_APPKEY_NORMAL");
    public int GetPromotionId() => -1;
    public int GetFullScreenVideoTU(string? adName) => 5074;

    /// <summary>One space for every name, unless the multi-space experiment is on.</summary>
    public int GetRewardAdTU(string? adName)
    {
        // A null or empty name takes 5073 before the experiment is asked. With the experiment on,
        // "VideoGoldEgg" gives 5039 and an unlisted name gives 5041.
        if (string.IsNullOrEmpty(adName) || !ABTestHelper.Instance.HasMultiTu208()) return RewardSpace;
        return adName switch
        {
            "MysteryUpgrade" => 5038,
            "VideoGoldEgg" => 5039,
            "VideoPromotionGetChance" => 5040,
            _ => 5041,
        };
    }

    public string GetFileProvider() => PACKAGE + ".fileprovider";
    public string GetPackage() => PACKAGE;
}
