using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// Everything that makes one race scene its own: the slide laid from its start gate section by
/// section, where its tunnels, bumpers, obstacles and boost arrows sit (distances in metres from the
/// start along the centre line), its colours and the park around it.
/// </summary>
internal sealed class SlideLayout
{
    /// <summary>The name on the menu screen.</summary>
    public required string Title { get; init; }

    /// <summary>The centre of the channel floor at the start gate.</summary>
    public required Vector3 Start { get; init; }

    /// <summary>Compass heading at the start, degrees (0 runs along +z, 90 along +x).</summary>
    public required float StartHeading { get; init; }

    public required SlideSection[] Sections { get; init; }

    public SlideSpan[] Tunnels { get; init; } = [];

    public BumperSpan[] Bumpers { get; init; } = [];

    public ObstacleSpot[] Obstacles { get; init; } = [];

    public ArrowSpot[] Arrows { get; init; } = [];

    public required SlideLook Look { get; init; }

    public required ParkTheme Scenery { get; init; }

    /// <summary>Height of the pool's water surface above the ground, metres (a little below the deck).</summary>
    public float PoolWaterLevel { get; init; } = -0.3f;

    /// <summary>Depth of the pool under its surface, metres.</summary>
    public float PoolDepth { get; init; } = 1.9f;

    /// <summary>The seed for the scenery's scattered props, so a scene looks the same every time.</summary>
    public int ScenerySeed { get; init; } = 1;
}
