namespace Splashdown.Engine;

/// <summary>How a playing voice should sound now: volume 0..1 (master volume not included), pitch, looping and pause.</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loop, bool Paused);
