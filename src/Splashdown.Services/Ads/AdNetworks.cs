namespace Splashdown.Services;

/// <summary>The ad networks of the host running on this thread, for the game's ad scripts.</summary>
public static class AdNetworks
{
    public static PrimaryNet Primary => AdSandbox.Current.Primary;

    public static LocationNet Location => AdSandbox.Current.Location;

    public static VideoNet Video => AdSandbox.Current.Video;

    public static IncentNet Incent => AdSandbox.Current.Incent;
}
