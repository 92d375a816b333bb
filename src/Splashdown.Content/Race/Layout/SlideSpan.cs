namespace Splashdown.Content.Race;

/// <summary>A stretch of the slide between two distances from the start, in metres.</summary>
internal readonly record struct SlideSpan(float From, float To);
