using Tumblewick.Engine.Hosting;
using Tumblewick.Platform;

namespace Tumblewick.Campaign;

/// <summary>
/// The two switches the campaign client reads that tests (and the edition) choose: the campaign's
/// version-3 switch and the Chinese edition. Both are read anew at every call.
/// </summary>
public static class CampaignEnvironment
{
    static CampaignEnvironment()
    {
        Reset();
        StaticState.RegisterReset(Reset);
    }

    /// <summary>Whether the version-3 campaign addresses are used (the A/B switch).</summary>
    public static Func<bool> HasPromotionV3 { get; set; } = null!;

    /// <summary>Whether the game runs as the Chinese edition.</summary>
    public static Func<bool> IsChineseVersion { get; set; } = null!;

    static void Reset()
    {
        HasPromotionV3 = () => ABTestHelper.Instance.HasPromotionV3();
        IsChineseVersion = () => true;
    }
}
