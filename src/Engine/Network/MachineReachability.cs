using System.Net.NetworkInformation;

namespace PosePatrol.Engine;

/// The machine's own answer to "is there a network", asked on a worker and kept: asking the
/// system walks every interface, which is too slow for the frame loop.
internal static class MachineReachability
{
    private const long RefreshTicks = 2 * TimeSpan.TicksPerSecond;

    private static int _current = -1;
    private static long _askedAt;
    private static int _asking;

    /// The last answer; the first read asks at once, later reads refresh it in the background.
    public static NetworkReachability Current
    {
        get
        {
            int known = Volatile.Read(ref _current);
            if (known < 0) return Ask();
            if (Environment.TickCount64 * TimeSpan.TicksPerMillisecond - Volatile.Read(ref _askedAt) > RefreshTicks
                && Interlocked.Exchange(ref _asking, 1) == 0)
                ThreadPool.UnsafeQueueUserWorkItem(static _ => { Ask(); Volatile.Write(ref _asking, 0); }, null);
            return (NetworkReachability)known;
        }
    }

    private static NetworkReachability Ask()
    {
        NetworkReachability answer;
        try
        {
            answer = NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            answer = NetworkReachability.NotReachable;
        }
        Volatile.Write(ref _askedAt, Environment.TickCount64 * TimeSpan.TicksPerMillisecond);
        Volatile.Write(ref _current, (int)answer);
        return answer;
    }
}
