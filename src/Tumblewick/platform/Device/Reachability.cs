using Tumblewick.Engine.Hosting;
using Tumblewick.Platform.Sdk;

namespace Tumblewick.Platform.Device;

/// <summary>
/// Network reachability for the ad slots and the "net_status" attribute: the SDK's network type, and, when set,
/// the device's own answer (<see cref="DeviceProbe"/>); either one saying "no network" makes it unreachable.
/// </summary>
public static class Reachability
{
    static Reachability() => StaticState.RegisterReset(() => DeviceProbe = null);

    /// <summary>The engine's reachability, when the program connects it.</summary>
    public static Func<bool>? DeviceProbe { get; set; }

    public static NetworkReachability Current
    {
        get
        {
            int type = Ondrel.Utility.GetNetworkType();
            if (type == Ondrel.Utility.NETWORK_NO_CONNECTION || DeviceProbe?.Invoke() == false) return NetworkReachability.NotReachable;
            return type == Ondrel.Utility.NETWORK_MOBILE
                ? NetworkReachability.ReachableViaCarrierDataNetwork
                : NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }

    public static bool IsReachable => Current != NetworkReachability.NotReachable;

    /// <summary>The reachability's name, as the "net_status" attribute.</summary>
    public static string StatusName => Current.ToString();
}
