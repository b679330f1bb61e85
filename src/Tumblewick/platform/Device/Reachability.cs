using Tumblewick.Platform.Sdk;

namespace Tumblewick.Platform.Device;

/// <summary>
/// Network reachability for the ad slots and the "net_status" attribute: the SDK's network type, and, when set,
/// the device's own answer (<see cref="PlatformSeams.NetworkProbe"/>); either one saying "no network" makes it unreachable.
/// </summary>
public static class Reachability
{
    public static NetworkReachability Current
    {
        get
        {
            int type = Ondrel.Utility.GetNetworkType();
            if (type == Ondrel.Utility.NETWORK_NO_CONNECTION || PlatformSeams.NetworkProbe?.Invoke() == false) return NetworkReachability.NotReachable;
            return type == Ondrel.Utility.NETWORK_MOBILE
                ? NetworkReachability.ReachableViaCarrierDataNetwork
                : NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }

    public static bool IsReachable => Current != NetworkReachability.NotReachable;

    /// <summary>The reachability's name, as the "net_status" attribute.</summary>
    public static string StatusName => Current.ToString();
}
