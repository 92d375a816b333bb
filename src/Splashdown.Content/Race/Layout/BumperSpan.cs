namespace Splashdown.Content.Race;

/// <summary>Side bumpers on one wall of a stretch: they throw AI racers that brush them off the slide.</summary>
internal readonly record struct BumperSpan(float From, float To, bool Right);
