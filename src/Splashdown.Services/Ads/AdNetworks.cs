using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>The ad networks of the host running on this thread, for the game's ad scripts.</summary>
public static class AdNetworks
{
    /// <summary>Creates the sandboxes of <paramref name="host"/> and adds them to its frame; once per host.</summary>
    /// <exception cref="InvalidOperationException">The host has its sandboxes already.</exception>
    public static AdSandbox Install(EngineHost host, AdSandboxOptions? options = null, INetworkProbe? network = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.GetSystem<AdSandbox>() is not null)
        {
            throw new InvalidOperationException("this host has its ad sandboxes already");
        }
        var sandbox = new AdSandbox(host, options, network);
        host.AddSystem(sandbox);
        return sandbox;
    }

    /// <summary>The current host's sandboxes.</summary>
    /// <exception cref="InvalidOperationException">No host runs on this thread, or it has no sandboxes.</exception>
    public static AdSandbox Sandbox
    {
        get
        {
            var host = EngineHost.Current ?? throw new InvalidOperationException("no engine host is running on this thread");
            return host.GetSystem<AdSandbox>() ?? throw new InvalidOperationException("no ad sandboxes on this host; install them with AdNetworks.Install or GameServices.Install");
        }
    }

    public static PrimaryNet Primary => Sandbox.Primary;

    public static LocationNet Location => Sandbox.Location;

    public static VideoNet Video => Sandbox.Video;

    public static IncentNet Incent => Sandbox.Incent;
}
