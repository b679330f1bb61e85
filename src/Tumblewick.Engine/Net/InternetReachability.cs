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

    /// <summary>
    /// The system's answer. Reading it walks every network interface (tens of kilobytes of garbage on Linux), so
    /// the answer is kept until the system reports a change of addresses or availability; where the system cannot
    /// report changes it is asked every time.
    /// </summary>
    public static bool AskSystem() => Watcher.Ask();

    // One watch of the system's network for the process: its subscription cannot be taken back by a reset.
    static readonly SystemWatch Watcher = new();

    sealed class SystemWatch
    {
        readonly object gate = new();
        // Counts the changes the system reported; the kept answer is good while it was read at the current count.
        int changes;
        int answerAt = -1;
        volatile bool answer;
        int watching; // 0 not yet tried, 1 watching, -1 the system reports no changes

        public bool Ask()
        {
            int seen = Volatile.Read(ref changes);
            if (Watch() && Volatile.Read(ref answerAt) == seen) return answer;
            bool now = NetworkInterface.GetIsNetworkAvailable();
            answer = now;
            // A change reported while the interfaces were read leaves the answer stale: the next question asks again.
            Volatile.Write(ref answerAt, seen);
            return now;
        }

        /// <summary>The next question asks the system again.</summary>
        public void Forget() => Volatile.Write(ref answerAt, -1);

        bool Watch()
        {
            int state = Volatile.Read(ref watching);
            if (state != 0) return state > 0;
            lock (gate)
            {
                if (watching != 0) return watching > 0;
                try
                {
                    NetworkChange.NetworkAddressChanged += (_, _) => Interlocked.Increment(ref changes);
                    NetworkChange.NetworkAvailabilityChanged += (_, _) => Interlocked.Increment(ref changes);
                    watching = 1;
                }
                catch (Exception ex) when (ex is NetworkInformationException or PlatformNotSupportedException or System.Net.Sockets.SocketException)
                {
                    watching = -1;
                }
                return watching > 0;
            }
        }
    }

    static void Reset()
    {
        Probe = AskSystem;
        Override = null;
        Watcher.Forget();
    }
}
