using System.Net.NetworkInformation;
using Tumblewick.Engine.Hosting;

namespace Tumblewick.Engine.Net;

/// <summary>
/// Whether the network can be reached. The desktop asks the operating system; tests (and the
/// program's flags) switch it with <see cref="Override"/>. While it reads false the web client
/// fails every transfer at once, as a phone without network would.
/// </summary>
public static class InternetReachability
{
    static InternetReachability() => StaticState.RegisterReset(Reset);

    /// <summary>The question asked of the system when no override is set.</summary>
    public static Func<bool> Probe { get; set; } = AskSystem;

    /// <summary>A fixed answer in place of <see cref="Probe"/>; null asks the probe.</summary>
    public static bool? Override { get; set; }

    public static bool IsReachable
    {
        get
        {
            if (Override is bool fixedAnswer) return fixedAnswer;
            try { return Probe(); }
            catch (Exception) { return false; }
        }
    }

    public static bool AskSystem() => NetworkInterface.GetIsNetworkAvailable();

    static void Reset()
    {
        Probe = AskSystem;
        Override = null;
    }
}
