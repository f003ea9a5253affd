namespace PosePatrol.Engine;

/// How the internet can be reached from this machine.
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
