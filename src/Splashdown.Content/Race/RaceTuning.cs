namespace Splashdown.Content.Race;

/// <summary>
/// The numbers that make a race feel right, in one place. Speeds are metres of slide per second;
/// offsets are metres across the channel from its centre line (1 is high on the wall, past it a
/// racer leaves the slide).
/// </summary>
internal static class RaceTuning
{
    /// <summary>The player's cruising speed: about a minute for a 430 m slide.</summary>
    public const float RoadSpeed = 7f;

    /// <summary>Every rival's speed until its first boost.</summary>
    public const int EnemySpeed = 7;

    /// <summary>A drag can push the player this far across; past 1 the player flies off.</summary>
    public const float PlayerMaxOffset = 1.3f;

    /// <summary>Screen widths of drag per unit of offset, times the width: a third of the screen crosses one unit.</summary>
    public const float MoveSpeedCoef = 3f;

    /// <summary>Forward speed in flight.</summary>
    public const float FlySpeed = 9f;

    /// <summary>Falling speed as a flight begins, m/s.</summary>
    public const float FallingSpeed = 1f;

    /// <summary>Falling speed gained per physics step (player) or frame (rivals).</summary>
    public const float FallingSpeedIncrease = 0.15f;

    /// <summary>How hard the arrow keys turn a flight.</summary>
    public const float FlyingRotationCoef = 60f;

    /// <summary>Speed right after a boost arrow.</summary>
    public const float BoostSpeed = 14f;

    /// <summary>Share of the gap back to cruising speed closed each frame after a boost (about 3.5 s).</summary>
    public const float SmoothBoost = 0.02f;

    /// <summary>
    /// Rivals wander across at most this far. A ducks' ball reaches a rider from about 0.27 off the
    /// centre on its side, so at this range about one race in ten sees a rival ride into one.
    /// </summary>
    public const float AiMaxOffset = 0.24f;

    /// <summary>How quickly a rival slides across to its chosen offset (per second).</summary>
    public const float AiAngleSmooth = 2.2f;

    /// <summary>Seconds between a rival's changes of line, give or take two.</summary>
    public const float AiTimeBetweenChange = 3f;

    /// <summary>Lowest and highest cruising speeds of the rivals after their first boost.</summary>
    public const float AiSlowest = 6.5f;

    public const float AiFastest = 7.5f;

    /// <summary>How fast the boost arrows ride down the slide.</summary>
    public const float ArrowSpeed = 3f;

    /// <summary>Radius of a racer's ball collider; its bottom is the racer's origin, on the channel floor.</summary>
    public const float RacerRadius = 0.3f;

    /// <summary>Metres between racers on the start grid.</summary>
    public const float GridSpacing = 1.7f;

    /// <summary>Offset of the side bumpers' centre lines: a rival that wanders past about 0.6 brushes one.</summary>
    public const float BumperOffset = 0.95f;
}
