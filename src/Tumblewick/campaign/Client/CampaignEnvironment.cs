using Tumblewick.Engine.Hosting;
using Tumblewick.Platform.Usage;

namespace Tumblewick.Campaign.Client;

/// <summary>
/// The campaign's version-3 switch as the client reads it, anew at every call: the A/B switch unless a
/// test fixes it (the older version's addresses are only reached that way).
/// </summary>
public static class CampaignEnvironment
{
    static CampaignEnvironment()
    {
        Reset();
        StaticState.RegisterReset(Reset);
    }

    /// <summary>Whether the version-3 campaign addresses are used.</summary>
    public static Func<bool> HasPromotionV3 { get; set; } = null!;

    static void Reset() => HasPromotionV3 = () => ABTestHelper.Instance.HasPromotionV3();
}
