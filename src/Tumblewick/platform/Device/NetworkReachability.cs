namespace Tumblewick.Platform.Device;

/// <summary>The device's network state, by the names the usage events carry.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
