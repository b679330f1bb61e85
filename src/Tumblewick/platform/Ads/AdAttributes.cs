using System.Globalization;
using Tumblewick.Platform.Device;

namespace Tumblewick.Platform.Ads;

/// <summary>The attribute maps of the ad-funnel records: the space, the ad name and, for some, the network state.</summary>
static class AdAttributes
{
    public static Dictionary<string, string> Of(int adSpace, string? adName, bool withNetStatus = false)
    {
        var m = new Dictionary<string, string>(3, StringComparer.Ordinal)
        {
            ["ad_space"] = adSpace.ToString(CultureInfo.InvariantCulture),
            ["ad_name"] = adName ?? "",
        };
        if (withNetStatus) m["net_status"] = Reachability.StatusName;
        return m;
    }
}
