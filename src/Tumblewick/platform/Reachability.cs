namespace Tumblewick.Platform;

/// <summary>Network reachability as the SDK reports the device's network type.</summary>
public static class Reachability
{
    public static NetworkReachability Current => Ondrel.Utility.GetNetworkType() switch
    {
        Ondrel.Utility.NETWORK_NO_CONNECTION => NetworkReachability.NotReachable,
        Ondrel.Utility.NETWORK_MOBILE => NetworkReachability.ReachableViaCarrierDataNetwork,
        _ => NetworkReachability.ReachableViaLocalAreaNetwork,
    };

    public static bool IsReachable => Current != NetworkReachability.NotReachable;

    /// <summary>The reachability's name, as the "net_status" attribute.</summary>
    public static string StatusName => Current.ToString();
}
