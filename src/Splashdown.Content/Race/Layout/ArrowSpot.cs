namespace Splashdown.Content.Race;

/// <summary>A boost arrow starting <see cref="At"/> metres down the slide, <see cref="Offset"/> units right of centre.</summary>
internal readonly record struct ArrowSpot(float At, float Offset);
