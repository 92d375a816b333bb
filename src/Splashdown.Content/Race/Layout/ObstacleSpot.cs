namespace Splashdown.Content.Race;

/// <summary>An obstacle <see cref="At"/> metres down the slide, <see cref="Offset"/> units right of the centre line (negative left).</summary>
internal readonly record struct ObstacleSpot(float At, float Offset);
