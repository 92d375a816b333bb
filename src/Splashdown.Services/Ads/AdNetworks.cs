namespace Splashdown.Services;

/// <summary>The ad networks of the host running on this thread, for the game's ad scripts.</summary>
public static class AdNetworks
{
    /// <summary>The banner and interstitial network of the current host.</summary>
    public static PrimaryNet Primary => AdSandbox.Current.Primary;

    /// <summary>The interstitial network cached per moment of the game, of the current host.</summary>
    public static LocationNet Location => AdSandbox.Current.Location;

    /// <summary>The video network of the current host.</summary>
    public static VideoNet Video => AdSandbox.Current.Video;

    /// <summary>The incentive network of the current host, whose events come back as texts.</summary>
    public static IncentNet Incent => AdSandbox.Current.Incent;
}
