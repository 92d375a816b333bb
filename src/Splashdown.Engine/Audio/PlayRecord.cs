namespace Splashdown.Engine;

/// <summary>A sound that started: the clip, the object of the source that played it, whether as a one-shot, and when (unscaled seconds).</summary>
public readonly record struct PlayRecord(string Clip, string Source, bool OneShot, double Time);
