using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>The colours of one slide: its outer shell, rim, tunnels, supports and start tower.</summary>
internal sealed class SlideLook
{
    public required Color Shell { get; init; }

    public required Color Rim { get; init; }

    public required Color Tunnel { get; init; }

    public required Color TunnelRib { get; init; }

    public required Color Support { get; init; }

    public required Color Tower { get; init; }

    public required Color TowerRoof { get; init; }
}
