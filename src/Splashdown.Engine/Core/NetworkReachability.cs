namespace Splashdown.Engine;

/// <summary>Whether the internet can be reached, and how.</summary>
public enum NetworkReachability
{
    /// <summary>No connection.</summary>
    NotReachable = 0,

    /// <summary>Connected through a mobile data network (never reported on the desktop).</summary>
    ReachableViaCarrierDataNetwork = 1,

    /// <summary>Connected through a local network (what a reachable desktop reports).</summary>
    ReachableViaLocalAreaNetwork = 2,
}
